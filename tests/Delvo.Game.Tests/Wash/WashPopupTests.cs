/*
 * Drives the washing popups and the washing display through a WashPlayer, which boots the game
 * into its stage. Most tests first set which objects are found or washed in the lap, then open a
 * popup, press its buttons and compare what is shown with what WashObjectService recorded. Object
 * 3 is left unfound wherever a video has to unlock something. Videos play in game time, so the
 * tests wait for them before pressing COLLECT.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Wash;
using Delvo.Game.Wash.Popups;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Wash;

public sealed class WashPopupTests
{
    /// <summary>
    /// The last argument is the scene to be recorded as the one to return to; it need not be the
    /// scene the player is in.
    /// </summary>
    private static WashObjectListPopup OpenList(WashPlayer player, string from) =>
        player.Open<WashObjectListPopup>(Popup.WashObjectListPopup, p => p.Init(player.Stage, player.Lap, from));

    /// <summary>
    /// Cells are picked by position, so this holds only while the list shows the stage's objects in
    /// id order from 1 without gaps: id 3 is the cell at index 2.
    /// </summary>
    private static Node Cell(WashPlayer player, int id) =>
        player.Game.Host.Scenes.FindAll<WashObjectListCell>()[id - 1].Node;

    /// <summary>
    /// Gathers what a cell shows into one tuple, so that a whole state is compared at once. Wash
    /// and CanWash are separate because an unfound object shows its wash button but cannot press
    /// it. Silhouette means the thumbnail is tinted half-transparent black, and a missing sprite
    /// reads as an empty name.
    /// </summary>
    private static (bool Name, string Thumb, bool Silhouette, bool Wash, bool CanWash, bool Video, bool Done) Look(Node cell) => (
        cell.Find("Name")!.Get<Label>()!.Enabled,
        cell.Find("Thumb")!.Get<UiImage>()!.Sprite?.Name ?? "",
        cell.Find("Thumb")!.Get<UiImage>()!.Color == new Color(0, 0, 0, 0.5f),
        cell.Find("Wash")!.ActiveSelf,
        cell.Find("Wash")!.Get<UiButton>()!.Interactable,
        cell.Find("Video")!.ActiveSelf,
        cell.Find("Complete")!.ActiveSelf);

    [Fact]
    public void The_list_shows_each_object_by_its_state_in_the_lap()
    {
        using var player = new WashPlayer();
        player.Found(2, 4);
        player.Washed(4, 1);
        player.Washed(2, 0.3f);
        OpenList(player, GlobalSceneName.InGame);

        Assert.Equal(player.Boot.Get(() => WashObjectService.I.GetWashObjectDatas(1, ProgressService.I.CumulativeStageNumber).Count()), player.Game.Host.Scenes.FindAll<WashObjectListCell>().Count);
        // Dug up in the plates but not found yet: nothing to go on but the unknown icon.
        Assert.Equal((false, "icon_unknown", false, true, false, false, false), Look(Cell(player, 1)));
        // Found and half washed.
        Assert.Equal((true, "robot_before", false, true, true, false, false), Look(Cell(player, 2)));
        // Bought with a video, not yet: its clean look as a silhouette.
        Assert.Equal((false, "idol_01_after", true, false, false, true, false), Look(Cell(player, 3)));
        // Washed to 1: the clean picture and the complete mark appear, and the object can still be
        // washed again.
        Assert.Equal((true, "vase_01_after", false, false, true, false, true), Look(Cell(player, 4)));
        // Only a trailing underscore with its digits goes: old_car_1 keeps its inner underscore,
        // and lamp has nothing to lose.
        Assert.Equal(["vase", "old_car", "lamp"], new[] { "vase_02", "old_car_1", "lamp" }.Select(WashObjectListCell.RemoveNumbers));
    }

    [Fact]
    public void Washing_from_the_list_records_where_it_was_opened_and_the_scene_closes_the_list()
    {
        using var player = new WashPlayer();
        player.Found(1, 2);
        // Museum differs from the stage the player is in, so finding it in PrevSceneName below
        // shows that the list passed on its own argument.
        OpenList(player, GlobalSceneName.Museum);

        player.Game.Click(Cell(player, 2).Find("Wash")!.Get<UiButton>()!);
        player.Game.Until(() => player.Washing?.Model?.IsPlaying == true, 10, "the washing scene");
        player.Game.Seconds(0.5);

        Assert.Equal((2, GlobalSceneName.Museum), player.Boot.Get(() => (WashObjectService.I.SelectWashObject!.WashObjectId, WashObjectService.I.PrevSceneName)));
        Assert.Empty(player.Game.All<WashObjectListPopup>());
        // The popup leaving the scene is not enough: the holder must let go of it too, or it would
        // still report an open popup.
        Assert.False(PopupHolderHas(player));
    }

    private static bool PopupHolderHas(WashPlayer player) => player.Boot.Get(() => PopupHolder.I.HasPopup);

    [Fact]
    public void A_video_from_the_list_unlocks_the_object_for_the_lap_and_shuts_the_list_while_it_plays()
    {
        using var player = new WashPlayer();
        player.Found(1, 2);
        var list = OpenList(player, GlobalSceneName.InGame);

        player.Game.Click(Cell(player, 3).Find("Video")!.Get<UiButton>()!);
        player.Game.Frames(2);
        // The list stops taking input as soon as the video is under way, so a second press cannot
        // start another wash.
        Assert.False(list.IsInput);
        player.Game.Seconds(3.2);
        player.Game.Click("COLLECT");
        // Waiting for the object's id as well as the scene shows that the wash started on object
        // 3, which was never among the found ones.
        player.Game.Until(() => player.Washing?.Model?.Data?.WashObjectId == 3, 10, "the washing scene");

        Assert.True(player.Boot.Get(() => WashObjectService.I.IsUnlock(3, player.Lap)));
    }

    [Fact]
    public void A_museum_stand_plays_an_unlocked_object_at_once_and_a_locked_one_after_its_video()
    {
        using var player = new WashPlayer();
        player.Found(1, 2);
        // The list counts from 0, so datas[1] is object 2, which is found, and datas[2] is object
        // 3, which is still locked.
        var datas = player.Boot.Get(() => WashObjectService.I.GetWashObjectDatas(player.Stage, player.Lap));
        var played = 0;
        var stand = player.Open<WashGamePlayPopup>(Popup.WashGamePlayPopup, p =>
        {
            p.Init(datas[1]);
            p.YesEvent += () => played++;
        });
        player.Game.Click("Wash");
        // The stand is given no scene to return to, yet Museum is recorded, though the player
        // opened it from the stage.
        Assert.Equal((1, 2, GlobalSceneName.Museum), (played, player.Boot.Get(() => WashObjectService.I.SelectWashObject!.WashObjectId), player.Boot.Get(() => WashObjectService.I.PrevSceneName)));
        Assert.False(stand.IsInput);

        // Both handlers add to this one counter, so it starts again from 0 for the locked object.
        played = 0;
        player.Open<WashGamePlayPopup>(Popup.WashGamePlayPopup, p =>
        {
            p.Init(datas[2]);
            p.YesEvent += () => played++;
        });
        player.Game.Click("Wash");
        // For a locked object the press only starts the video; YesEvent must wait until the video
        // has been collected.
        Assert.Equal(0, played);
        player.Game.Seconds(3.2);
        player.Game.Click("COLLECT");
        Assert.Equal(1, played);
        Assert.True(player.Boot.Get(() => WashObjectService.I.IsUnlock(3, player.Lap)));
        // Each log line is a JSON document of its own. Only events from the primary source are
        // kept, so the same event sent elsewhere is not counted twice.
        var unlocks = player.Boot.Outside.Log.ReadLines().Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("source").GetString() == "primary").Select(e => e.GetProperty("name").GetString()!)
            .Where(n => n.Contains("WashObjectUnlock", StringComparison.Ordinal));
        // Lap and object id are padded to four digits: in lap 1 this is
        // Museum:0001:WashObjectUnlock:0003. The event is expected once under this name and once
        // with the Unique_ prefix, in that order.
        var name = $"Museum:{player.Lap:D4}:WashObjectUnlock:0003";
        Assert.Equal([name, "Unique_" + name], unlocks);
    }

    [Fact]
    public void The_clear_flies_its_coins_into_its_counter_which_holds_the_old_balance_until_they_land_then_offers_the_next_object()
    {
        using var player = new WashPlayer();
        player.Found(1, 2);
        var clear = player.Open<WashGameClearPopup>(Popup.WashGameClearPopup, p => p.Init(600, 2400, 1));
        // The counter opens on the balance before the payment: 2400 - 600 = 1800, shown as $1.80k.
        Assert.True(player.Game.Shows("$1.80k"), player.Game.Showing());

        // The moment matters: after 1.2 seconds the coins are flying and none has yet changed the
        // counter.
        player.Game.Seconds(1.2);
        var flying = player.Game.Host.Scenes.FindFirst<Game.Rewards.CoinGatherAnimView>()!.Node.Find("flight/coin0")!;
        Assert.True(flying.ActiveInHierarchy, "the coins are in the air");
        Assert.True(player.Game.Shows("$1.80k"), "the counter waits for the last coin");
        player.Game.Until(() => player.Game.Shows("$2.40k"), 2, "the new balance");
        Assert.False(flying.ActiveInHierarchy);
        player.Game.Until(() => player.Game.ShowsButton("Back"), 3, "the next object");
        Assert.NotNull(clear.NextData);
    }

    [Fact]
    public void The_gauge_shows_whole_percents_and_its_prize_once_and_the_hint_hides_while_the_hose_is_held()
    {
        using var player = new WashPlayer();
        player.Found(1, 4);
        player.StartWash(1);
        var ui = player.Game.Host.Scenes.FindFirst<Delvo.Game.Wash.Display.UIPresenter>()!;
        var shown = new List<(string, float)>();
        player.Boot.Do(() =>
        {
            // The text rounds down while the bar keeps the exact value, so 0.999 reads 99% and
            // 100% appears only when the gauge is full. Values above 1, such as 1.37, are capped
            // in both.
            foreach (var v in new[] { 0.5f, 0.999f, 1f, 1.37f })
            {
                ui.WashGauge.UpdateValue(v);
                shown.Add((ui.WashGauge.Text, ui.WashGauge.Fill));
            }
        });
        Assert.Equal([("50%", 0.5f), ("99%", 0.999f), ("100%", 1f), ("100%", 1f)], shown);

        Assert.True(ui.Tutorial.IsShow);
        var until = player.Game.Host.Clock.Time + 2;
        // Sweep lets go of the hose as it returns, so the next check sees the hint still hidden
        // just after release; 4.5 seconds without a touch bring it back.
        player.Sweep(() => player.Game.Host.Clock.Time > until);
        Assert.False(ui.Tutorial.IsShow);
        player.Game.Seconds(4.5);
        Assert.True(ui.Tutorial.IsShow);
    }
}
