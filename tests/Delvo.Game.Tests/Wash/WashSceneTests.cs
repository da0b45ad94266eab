/*
 * Plays the washing scene itself: how it is entered and left, what a clear pays, and how the aim
 * and the turntable answer the controls. WashPlayer selects an object and loads the scene, the
 * tests sweep the hose or press the display's buttons, and the results are read from the services
 * and the active scene. The selection has to be made before the scene loads, since the scene works
 * on whatever is selected. A last class checks without the scene that a clear is stored as a
 * whole.
 */
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Wash;
using Delvo.Game.Wash.Popups;
using Delvo.Game.Wash.Turntable;

namespace Delvo.Game.Tests.Wash;

public sealed class WashSceneTests
{
    /// <summary>
    /// Each row gives the way in, the objects found and the scene expected after Back. The first
    /// value is more than a label: the test starts from the museum only when it reads "from the
    /// museum".
    /// </summary>
    public static TheoryData<string, int[], string> BackButtonWays => new()
    {
        // The first object ever found leads to the museum once it is left, whatever scene it came from.
        { "first object ever", [1], GlobalSceneName.Museum },
        { "from the stage", [1, 4], GlobalSceneName.InGame },
        { "from the museum", [1, 4], GlobalSceneName.Museum },
    };

    [Theory]
    [MemberData(nameof(BackButtonWays))]
    public void The_back_button_leaves_to_the_recorded_scene_or_the_museum_after_the_first_find(string way, int[] found, string expected)
    {
        using var player = new WashPlayer();
        player.Found(found);
        player.StartWash(1, way == "from the museum" ? GlobalSceneName.Museum : GlobalSceneName.InGame);
        var money = player.Money;

        player.Press("Back");
        player.Game.Until(() => player.Scene == expected, 5, expected);

        // Leaving before the object is clean neither pays nor counts as a clear.
        Assert.Equal(money, player.Money);
        Assert.Equal(0, player.Boot.Get(() => WashObjectService.I.GetClearCount(player.Lap)));
    }

    [Fact]
    public void Without_a_selection_the_scene_leaves_at_once_and_without_a_template_it_never_clears_but_can_be_left()
    {
        using var player = new WashPlayer();
        player.Boot.Do(() => player.Boot.Host.Scenes.Load(GlobalSceneName.WashGame));
        player.Game.Frames(3);
        Assert.Equal(GlobalSceneName.InGame, player.Scene);

        player.Found(1, 4);
        // A row built by hand, whose PrefabName matches no template. The scene still starts
        // playing with it, but has no object to put on the turntable.
        var lost = new WashObjectDTO { Id = 99, WashObjectId = 99, Name = "Lost", PrefabName = "Nowhere", TextureName = "Nowhere", ClearProgress = 0.8f, RewardCoin = 50 };
        player.Boot.Do(() =>
        {
            WashObjectService.I.Select(lost, false, GlobalSceneName.InGame);
            player.Boot.Host.Scenes.Load(GlobalSceneName.WashGame);
        });
        player.Game.Until(() => player.Washing?.Model?.IsPlaying == true, 5, "the washing scene");
        var until = player.Game.Host.Clock.Time + 20;
        player.Sweep(() => player.Game.Host.Clock.Time > until);
        // Twenty seconds of sweeping change nothing, because there is no object to gather progress
        // from; Back is the only way out.
        Assert.Equal(GameState.Playing, player.Washing!.Model!.State.CurrentValue);
        Assert.Null(player.Game.Host.Scenes.FindFirst<WashObject>());

        player.Press("Back");
        player.Game.Until(() => player.Scene == GlobalSceneName.InGame, 5, "the stage");
    }

    [Fact]
    public void A_clear_with_nothing_left_to_offer_counts_the_coins_and_closes_by_itself()
    {
        using var player = new WashPlayer();
        player.Found(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12);
        // Objects 2 to 12 are already part washed at 0.4, which leaves none to offer after the
        // first. Only object 1 is still untouched, and it is the one washed here.
        foreach (var id in new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }) player.Washed(id, 0.4f);
        player.StartWash(1);
        var money = player.Money;

        player.Sweep(() => player.Game.All<WashGameClearPopup>().Count > 0);
        Assert.True(player.Game.Shows("100 GET"));
        Assert.Null(player.Game.Find<WashGameClearPopup>().NextData);
        // Nothing is pressed here: the popup has to close and lead back to the stage by itself.
        player.Game.Until(() => player.Scene == GlobalSceneName.InGame, 8, "the stage");

        Assert.Equal(money + 100, player.Money);
    }

    [Fact]
    public void Past_the_continued_play_limit_a_clear_pays_and_offers_no_next_object()
    {
        using var player = new WashPlayer();
        player.Found(1, 4);
        player.Boot.Do(() =>
        {
            var teapot = WashObjectService.I.GetWashObject(1)!;
            WashObjectService.I.Select(teapot, false, GlobalSceneName.InGame);
            // The second argument marks a wash that follows on from another. One plain selection
            // and three of these reach the limit, after which IsAppealNextPlay is false.
            for (var i = 0; i < 3; i++) WashObjectService.I.Select(teapot, true, GlobalSceneName.InGame);
        });
        // StartWash would select the object again with false, so the scene is loaded on the
        // selection already made.
        player.StartWashSelected();
        Assert.False(player.Washing!.Model!.IsAppealNextPlay);
        var money = player.Money;

        player.Sweep(() => player.Game.Shows("100 GET"), 60);
        // Past the limit the reward appears without the clear popup, and pressing it leads out of
        // the scene.
        Assert.Empty(player.Game.All<WashGameClearPopup>());
        player.Game.Seconds(0.5);
        player.Game.Click("100 GET");
        player.Game.Until(() => player.Scene != GlobalSceneName.WashGame, 10, "the way out");
        Assert.Equal(money + 100, player.Money);
    }

    [Fact]
    public void Aim_stops_at_its_limits_the_turntable_keeps_its_speed_range_and_a_drag_aims_alike_in_any_window()
    {
        using var player = new WashPlayer();
        player.Found(1, 4);
        player.StartWash(1);
        var washer = player.Game.Host.Scenes.FindFirst<Delvo.Game.Wash.Hose.WasherPresenter>()!;
        var model = player.Washing!.Model!;
        player.Boot.Do(() =>
        {
            // Drags far beyond the range run the aim into its limits: up to a pitch of -10, left
            // to a turn of -35.
            washer.Move(new Vector2(0, 10000));
            washer.Move(new Vector2(-10000, 0));
        });
        Assert.Equal((-10f, -35f), (washer.RotateX, washer.RotateY));
        // One step back shows at once, from -10 to -9, so the excess of the long drag was dropped
        // and not stored up.
        player.Boot.Do(() => washer.Move(new Vector2(0, -1)));
        Assert.Equal(-9, washer.RotateX, 3);

        // Eight presses are more than the range needs, so the speed must stop at 90 and then at
        // 15.
        for (var i = 0; i < 8; i++) player.Press("Faster");
        Assert.Equal(90, model.Stage.RoateSpeed.CurrentValue);
        for (var i = 0; i < 8; i++) player.Press("Slower");
        Assert.Equal(15, model.Stage.RoateSpeed.CurrentValue);
        var view = player.Game.Host.Scenes.FindFirst<StageView>()!;
        var before = view.RotateY;
        player.Game.Seconds(24);
        // At 15 degrees a second, 24 seconds make 360 degrees, one full turn, so the table should
        // stand where it started, to the nearest degree.
        Assert.Equal((before + 24 * 15) % 360, view.RotateY, 0);

        var pitches = new List<float>();
        foreach (var (w, h) in new[] { (640, 1136), (1280, 2272), (400, 710) })
        {
            player.Game.Resize(w, h);
            player.Boot.Do(() =>
            {
                // Running to the opposite limit and then 20 back gives each window the same
                // starting pitch, with room for the drag that follows.
                washer.Move(new Vector2(0, -10000));
                washer.Move(new Vector2(0, 20));
            });
            var start = washer.RotateX;
            // The drag covers a tenth of the window's height. In the 2272-pixel window that is
            // 227.2 pixels, or 113.6 at the design height, and so about 11.4 degrees as in the
            // others.
            player.Game.Drag(new Vector2(w / 2f, h * 0.6f), new Vector2(0, h * 0.1f), frames: 6);
            pitches.Add(start - washer.RotateX);
        }
        // A tenth of a degree per pixel of the 1136-pixel design height, whatever the window.
        Assert.All(pitches, p => Assert.Equal(0.1f * 113.6f, p, 1));
    }
}

/// <summary>
/// Guards the rule that a clear's payment and its washed mark are stored together or not at all;
/// otherwise an object could end up washed without having been paid for.
/// </summary>
public sealed class WashClearStorageTests
{
    [Fact]
    public void A_clear_whose_payment_cannot_be_stored_does_not_store_the_object_as_washed_either()
    {
        using var player = new WashPlayer();
        player.Found(1, 4);
        var stored = player.Boot.Get(() =>
        {
            WashObjectService.I.Select(WashObjectService.I.GetWashObject(1)!, false, GlobalSceneName.InGame);
            // The model is made after Select, with no washing scene loaded, so Clear runs here
            // directly.
            var visit = new WashGameModel();
            var sql = Delvo.Game.Persistence.Sqlite.SQLiteHelper.I;
            // The money's table is taken by something that cannot be written: its save fails, and the washed mark must go with it.
            sql.ExecuteWithTransaction("DROP TABLE player_progress;");
            sql.ExecuteWithTransaction("CREATE VIEW player_progress AS SELECT 1 AS id;");
            visit.Clear();
            // The rows are read from the database and not from the service, as only they show what
            // was really stored. Object 1 must be back at 0 and object 4 untouched.
            return sql.GetAllData("player_wash_object").Rows.Select(r => (Convert.ToInt64(r["wash_object_id"]), Convert.ToDouble(r["progress"]))).ToList();
        });

        Assert.Equal([(1L, 0.0), (4L, 0.0)], stored.OrderBy(r => r.Item1));
    }
}
