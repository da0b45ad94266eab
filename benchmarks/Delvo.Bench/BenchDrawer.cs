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

    public void Draw(GameHost host, int x, int y, int width, int height)
    {
        _recorder ??= Start(host);
        _recorder.DrawStarts();
        inner.Draw(host, x, y, width, height);
        _recorder.DrawEnded(inner.DrawCalls);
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
