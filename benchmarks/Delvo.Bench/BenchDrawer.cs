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

    /// <summary>Seconds from the start of the process to the end of the first frame drawn.</summary>
    public double? FirstFrameAt { get; private set; }

    public void Draw(GameHost host, int x, int y, int width, int height)
    {
        if (_recorder is null)
        {
            _recorder = new FrameRecorder(host, () => Advance(host));
            _steps = script(host, _recorder).GetEnumerator();
        }
        _recorder.DrawStarts();
        inner.Draw(host, x, y, width, height);
        _recorder.DrawEnded(inner.DrawCalls);
        FirstFrameAt ??= Measure.SinceProcessStart();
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
