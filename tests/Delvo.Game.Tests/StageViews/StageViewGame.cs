/*
 * Gives the stage view tests a host that they step by hand. A test builds its nodes through Scene,
 * then advances time with Frames or Seconds. Errors the host reports along the way are collected
 * and thrown at the end of those calls, so a failure inside a frame fails the test.
 */
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Services;
using Delvo.Game.Tests.Services;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.StageViews;

/// <summary>A headless run with the stage's content installed and a player row, in which a test builds a scene and plays frames.</summary>
public sealed class StageViewGame : IDisposable
{
    private readonly ServiceGame _game = new();
    private readonly List<Exception> _errors = [];

    public StageViewGame()
    {
        PlayerService.I.Init();
        ModelContent.Register(Host);
        StageContent.Register(Host);
        Host.ErrorReported += (ex, _) => _errors.Add(ex);
    }

    public GameHost Host => _game.Host;

    public ServiceGame Services => _game;

    /// <summary>
    /// LoadNow runs the build callback before it returns, so the result is set by the time it is
    /// handed back.
    /// </summary>
    public T Scene<T>(Func<T> build)
    {
        T made = default!;
        Host.Scenes.Register("View", _ => made = build());
        Host.Invoke(() => Host.Scenes.LoadNow("View"));
        Check();
        return made;
    }

    public Node Make(string template) => Host.Resources.Load<Template>(template)!.Instantiate();

    public void Frames(int count, double fps = 60)
    {
        for (var i = 0; i < count; i++) Host.Step(1 / fps);
        Check();
    }

    /// <summary>
    /// Rounds to whole frames: 1.6 seconds at 60 a second is 96 steps.
    /// </summary>
    public void Seconds(double seconds, double fps = 60) => Frames((int)Math.Round(seconds * fps), fps);

    private void Check()
    {
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Dispose() => _game.Dispose();
}
