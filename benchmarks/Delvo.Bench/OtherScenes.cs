using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Platform;

namespace Delvo.Bench;

/// <summary>A scene besides the stage, and how a player comes to it.</summary>
internal sealed record OtherScene(string Name, Func<GameHost, IEnumerable<object?>> Enter)
{
    public static IEnumerable<object?> Load(GameHost host, string scene)
    {
        host.Scenes.Load(scene);
        foreach (var wait in Steps.Until(host, () => host.Scenes.Active.Name == scene && !host.Scenes.IsLoading, 60, $"the scene {scene}")) yield return wait;
    }
}

internal static class OtherScenes
{
    public static readonly OtherScene[] All =
    [
        new("museum", host => Load(host, GlobalSceneName.Museum)),
        new("skin", host => Load(host, GlobalSceneName.Skin)),
        new("battle", Battle),
        new("wash", Wash),
    ];

    public static IEnumerable<object?> Load(GameHost host, string scene) => OtherScene.Load(host, scene);

    // The longest battle, as its quest's play button opens it.
    private static IEnumerable<object?> Battle(GameHost host)
    {
        MergeGameService.I.Select(DBModel.I.Game.Quest.Values.MaxBy(q => q.Level)!);
        return Load(host, GlobalSceneName.MergeGame);
    }

    // A find of the stage's, as its wash button opens it.
    private static IEnumerable<object?> Wash(GameHost host)
    {
        var stage = PlayerService.I.CurrentStageNum;
        var lap = ProgressService.I.CumulativeStageNumber;
        var found = WashObjectService.I.GetWashObjectDatas(stage, lap)[0].Dto;
        WashObjectService.I.Unlock(found.WashObjectId, stage, lap);
        WashObjectService.I.Select(found, false, GlobalSceneName.InGame);
        return Load(host, GlobalSceneName.WashGame);
    }
}
