using Delvo.Game.Framework.Constants;
using Delvo.Game.Quests;
using Delvo.Game.Services;
using Delvo.Game.Tests.MergeGame;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.StageScene;

/// <summary>From the real stage's quest button into the merge battle and back, through pointer events only.</summary>
public sealed class QuestBattleTests
{
    [Fact]
    public void A_player_opens_the_first_quest_from_the_stage_wins_the_battle_and_finds_its_coins_in_the_stage_once()
    {
        using var battle = BattleGame.Start(new BootSetup { RealStage = true });
        var boot = battle.Boot;
        var steady = new SteadyPlayer(boot);
        // The quest button shows once the stage reaches its depth, marked while a battle waits.
        steady.PlayUntil(() => boot.Game.All<QuestButtonView>().Count > 0 && boot.Get(() => QuestService.I.GetNowQuest(1, "MergeGame")) is not null, 10 * 60);
        // With no offer or find in the way, as a player would wait for one to be answered first.
        steady.PlayUntil(() => !boot.Get(() => Game.Stage.Game.I!.Model.IsPause.CurrentValue) && !boot.Game.All<Game.Stage.Offers.RewardPopUp>().Any(p => p.IsActive), 60);
        boot.Game.Seconds(0.5);
        var depth = boot.Get(() => Game.Stage.Game.I!.Model.CurrentDepth.CurrentValue);
        boot.Game.Click(boot.Game.All<QuestButtonView>()[0].Node.GetInChildren<Platform.Ui.UiButton>()!);
        boot.Game.Seconds(0.5);
        boot.Game.Click("Play");
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.MergeGame && boot.Host.Scenes.FindFirst<Game.MergeGame.MergeGameVM>()?.Model is not null, 10, "the battle");
        boot.Game.Frames(2);
        var money = boot.Get(() => ProgressService.I.GetCurrentProgress().Money);

        Assert.InRange(battle.WinGreedily(), 1, 6);
        battle.TakePrizeAndReturn();

        Assert.True(battle.InStage && boot.Get(() => Game.Stage.Game.I) is not null, "back on the stage");
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        Assert.True(boot.Get(() => QuestService.I.IsClear(1, "MergeGame", 1)));
        // The first battle pays 300 coins, once, and the stage carries on from where it was left.
        Assert.InRange(boot.Get(() => model.Money.Value), money + 300, money + 300 + 200);
        Assert.InRange(boot.Get(() => model.CurrentDepth.CurrentValue), depth, depth + 1);
    }
}
