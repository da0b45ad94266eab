using Delvo.Desktop.Rendering;
using Delvo.Platform;

namespace Delvo.Bench;

/// <summary>
/// Draws with the game's own renderer and, at the start of every frame, walks one step of a
/// measuring script; when the script ends, the game quits. The script yields to wait a frame.
/// </summary>
internal sealed class BenchDrawer(SceneDrawer inner, Func<GameHost, FrameRecorder, IEnumerable<object?>> script) : ISceneDrawer
{
    private FrameRecorder? _recorder;
    private IEnumerator<object?>? _steps;

    public void Draw(GameHost host, in FrameTarget target)
    {
        _recorder ??= Start(host);
        _recorder.DrawStarts();
        // The floor is drawn as it always was, multisampled at full size, so that the figures divided
        // by it stay comparable from build to build whatever the game's own picture does.
        var floor = host.Scenes.Active.Name == FloorRun.Scene;
        inner.Draw(host, floor ? target with { Smoothing = EdgeSmoothing.Multisample, WorldScale = 1 } : target);
        _recorder.DrawEnded(inner.DrawCalls, floor ? 1 : target.WorldScale);
    }

    // Apart from Draw, so that the closure over the host is made once, not at every frame's entry to Draw.
    private FrameRecorder Start(GameHost host)
    {
        var recorder = new FrameRecorder(host, () => Advance(host));
        _steps = script(host, recorder).GetEnumerator();
        return recorder;
    }

    private void Advance(GameHost host)
    {
        if (_steps is null || host.QuitRequested) return;
        if (_steps.MoveNext()) return;
        _steps.Dispose();
        _steps = null;
        host.Quit();
    }

    public void Dispose() => inner.Dispose();
}
