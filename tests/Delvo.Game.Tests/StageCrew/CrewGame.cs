using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Tests.Stage;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.StageCrew;

/// <summary>
/// The stage's play model with the real digger templates on a ship of five slots in a row, the
/// merge points beside them. Plates are 2 high; the swings are 1 at rest, 2 while tapping, 3 in
/// the jet boost; every digger has scale 1. The model is paused.
/// </summary>
public sealed class CrewGame : IDisposable
{
    private readonly PlayGame _play;
    private readonly List<Exception> _errors = [];

    public CrewGame(Dictionary<string, float>? parameters = null)
    {
        var tuning = new Dictionary<string, float>
        {
            ["plate_height"] = 2,
            ["normal_swing_speed"] = 1,
            ["tap_swing_speed"] = 2,
            ["boost_swing_speed"] = 3,
        };
        for (var level = 1; level <= 5; level++) tuning[$"character_scale_level_{level}"] = 1;
        foreach (var (key, value) in parameters ?? []) tuning[key] = value;
        _play = new PlayGame(tuning);
        ModelContent.Register(Host);
        StageContent.Register(Host);
        Host.ErrorReported += (ex, _) => _errors.Add(ex);
        Model = _play.Enter();
        // There is no plate column here, so the swings must not land.
        _ = Model.ClaimPause();
        Host.Scenes.Register("Crew", _ => Crew = BuildShip());
        Host.Invoke(() => Host.Scenes.LoadNow("Crew"));
        Check();
    }

    public GameHost Host => _play.Services.Host;

    public InGameModel Model { get; }

    public PlayerController Crew { get; private set; } = null!;

    public Node Root { get; private set; } = null!;

    public Node[] Slots { get; private set; } = [];

    public Node MeetPoint { get; private set; } = null!;

    /// <summary>The level of each digger's template, in crew order.</summary>
    public string[] Levels => [.. Crew.Diggers.Select(d => d.Node.Name)];

    public void Seconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) Host.Step(1 / 60.0);
        Check();
    }

    private PlayerController BuildShip()
    {
        Root = new Node("Ship");
        Slots = [.. Enumerable.Range(0, 5).Select(i => Slot($"Slot{i}", new Vector3(i - 2, 0, 3)))];
        MeetPoint = Slot("Meet", new Vector3(0, 0, 5));
        var merge = new MergeStage(Slot("Aside1", new Vector3(-1, 0, 5)), Slot("Aside2", new Vector3(1, 0, 5)), MeetPoint, null);
        var templates = Enumerable.Range(1, 5).Select(l => Host.Resources.Load<Template>(DiggerTemplate.Path(l))!).ToArray();
        var crew = new Node("Crew", Root).Add(new PlayerController(Root, Slots, templates, [], merge));
        crew.Init(Model);
        return crew;
    }

    private Node Slot(string name, Vector3 position)
    {
        var node = new Node(name, Root);
        node.Transform.LocalPosition = position;
        return node;
    }

    private void Check()
    {
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Dispose() => _play.Dispose();
}
