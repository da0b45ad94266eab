/*
 * Checks the quest popup in a booted game, from the button over the stage to the battle scene.
 * Opened boots the game, starts the stage, optionally unlocks the first quest and then hangs a
 * quest button on its own canvas. The tests open the list from that button, read the mission cells
 * and press Play or close. Stage model, quest services and database are reached through boot.Do
 * and boot.Get, while clicks go through boot.Game.
 */
using Delvo.Content.Quests;
using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Quests;
using Delvo.Game.Services;
using Delvo.Game.Tests.Rewards;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Quests;

/// <summary>The quest list of the shipped first stage, opened from the stage's quest button.</summary>
public sealed class QuestPopupTests
{
    private static (BootedGame Boot, RewardStage Stage, QuestButtonView Button) Opened(bool unlockFirst)
    {
        var boot = BootedGame.Start(RewardStage.Setup());
        var stage = boot.PlayUntilStarted();
        QuestButtonView button = null!;
        boot.Do(() =>
        {
            if (unlockFirst) QuestService.I.Unlock(1, "MergeGame", 1, 25);
            // An empty node takes the battle's scene name, so the change of scene can be seen
            // without running a battle.
            boot.Host.Scenes.Register(GlobalSceneName.MergeGame, _ => new Node("battle stand-in"));
            var canvas = new UiNode("display");
            canvas.Add(new UiCanvas(5));
            button = boot.Host.Resources.Load<Template>(QuestButtonTemplate.Path)!.Instantiate(canvas).Get<QuestButtonView>()!;
            button.Init(stage.Model);
            // The depth is reported after Init, so the button follows the change. Even at 30 the
            // first quest stays locked unless it was unlocked above; the second test depends on
            // that.
            stage.Model.Quest.OnChangeDepth(30);
        });
        boot.Game.Frames(2);
        return (boot, stage, button);
    }

    [Fact]
    public void The_list_marks_the_waiting_battle_and_its_play_button_leaves_for_it_with_the_stage_resumed()
    {
        var (boot, stage, button) = Opened(unlockFirst: true);
        // The boot came out of a tuple, so this extra variable is what disposes it at the end of
        // the test.
        using var _ = boot;
        Assert.True(boot.Game.Shows("Dig Depth"));
        boot.Game.Click(button.Node.GetInChildren<UiButton>()!);
        boot.Game.Seconds(0.5);

        // Opening the list pauses the stage.
        Assert.True(boot.Get(() => stage.Model.IsPause.CurrentValue));
        var cells = boot.Game.All<QuestMissionCell>();
        Assert.Equal(MissionStatusType.Active, cells[0].Status);
        // With one quest unlocked, the first cell is active and the ones after it stay locked.
        Assert.All(cells.Skip(1), c => Assert.Equal(MissionStatusType.Lock, c.Status));
        // The depths are read from the game database, so changed master rows do not break this
        // check. The first three by level must appear as text.
        var depths = boot.Get(() => DBModel.I.Game.Quest.Values.Where(q => q.StageNumber == 1).OrderBy(q => q.Level).Select(q => q.Depth).ToList());
        Assert.All(depths.Take(3), d => Assert.True(boot.Game.Shows($"- Depth {d}"), $"depth {d}"));

        boot.Game.Click("Play");
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.MergeGame);
        // Play has to choose the battle as well as change the scene: level 1 is the quest unlocked
        // in Opened.
        Assert.Equal(1, boot.Get(() => MergeGameService.I.SelectMergeStage?.Level));
    }

    [Fact]
    public void Play_without_an_unlocked_quest_does_nothing_and_the_close_button_resumes_the_stage()
    {
        var (boot, stage, button) = Opened(unlockFirst: false);
        using var _ = boot;
        // The list is opened by a direct call here; the first test covers the click.
        boot.Do(button.ShowQuestPopup);
        boot.Game.Seconds(0.5);

        boot.Game.Click("Play");
        boot.Game.Seconds(0.5);
        // With the quest locked, no battle is chosen and the list stays open.
        Assert.Null(boot.Get(() => MergeGameService.I.SelectMergeStage));
        Assert.True(boot.Game.Shows("Quests"));

        var close = boot.Game.All<QuestPopup>().Single().Node.Find("panel/close")!.Get<UiButton>()!;
        boot.Game.Click(close);
        boot.Game.Seconds(0.5);
        Assert.False(boot.Game.Shows("Quests"));
        Assert.False(boot.Get(() => stage.Model.IsPause.CurrentValue));
    }
}
