using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads.House;
using R3;

namespace Delvo.Game.Tests.Museum;

public sealed class MuseumStoryTests
{
    [Fact]
    public void A_new_player_washes_a_find_collects_from_the_cashier_and_a_rich_visitor_and_leaves_by_the_door()
    {
        using var visit = MuseumVisit.Start(realWash: true);
        visit.AlwaysRichVisitors(video: false);
        visit.EnterMuseum();
        Assert.Equal(CharaModel.DEFAULT_START_POSITION, visit.PlayerAt);
        // The appear rate is already 1 here, yet no rich visitor may come before the first object
        // is washed.
        Assert.Empty(visit.Game.All<RichManGimmick>());

        visit.WalkTo(visit.Stand(0).Node, () => visit.Game.Shows("Wash it?"));
        // The player has to be put back on this spot after the washing game, and again after
        // leaving by the back button and returning.
        var spot = visit.PlayerAt;
        visit.Game.Seconds(0.5);
        visit.Game.Click(WashButton(visit));
        // The washing game itself, by hand, then back to the hall.
        visit.Game.Until(() => visit.Boot.ActiveScene == GlobalSceneName.WashGame && visit.Game.All<Game.Wash.WashGamePresenter>() is [{ Model.IsPlaying: true }], 10, "the washing game");
        visit.Game.Seconds(1);
        Wash.WashHands.Sweep(visit.Game, () => visit.Game.Shows("Sparkling!") || visit.Game.Shows(" GET"));
        visit.Game.Until(() => visit.Game.ShowsButton("Back") || visit.Game.ShowsButton(" GET"), 10, "the clear's answer");
        // The clear may be answered by a plain "Back" button or by one ending in "GET", and either
        // leads back to the museum.
        if (visit.Game.ShowsButton("Back")) visit.Game.Click("Back");
        else visit.Game.Click(visit.Game.FindButton(" GET"));

        visit.Game.Until(() => visit.Boot.ActiveScene == GlobalSceneName.Museum && visit.Game.All<CharaPresenter>().Count > 0, 10, "back in the museum");
        visit.Game.Seconds(1.5);
        Assert.Equal(spot.X, visit.PlayerAt.X, 3);
        Assert.Equal(spot.Z, visit.PlayerAt.Z, 3);
        Assert.True(visit.Stand(0).IsClear);
        Assert.False(visit.Game.Shows("Wash it?"));

        // Two and a half minutes of play: two whole minutes at 10 coins for the one washed object.
        visit.PlayTheStageFor(TimeSpan.FromMinutes(2.5));
        Assert.Equal(spot.X, visit.PlayerAt.X, 3);
        // Read after the wash, so that anything the wash paid is already part of the baseline.
        var before = visit.Money;
        var cashier = visit.Game.Find<CasherGimmick>();
        visit.WalkTo(cashier.Node, () => visit.Game.Shows("20 Get"));
        Assert.True(visit.Game.Shows("40 GET"));
        visit.Game.Seconds(0.5);
        visit.Game.Click("20 Get");
        visit.Game.Until(() => visit.Get(() => Delvo.Game.Framework.Popups.ZKPopupManager.Instance!.PopupCount) == 0, 10, "the cashier's popup to close");
        visit.Game.Seconds(0.3);
        Assert.Equal(before + 20, visit.Money);
        Assert.Equal(0, visit.Pool);

        var rich = visit.Game.All<RichManGimmick>()[0];
        var gift = rich.Coin;
        visit.StepBackFrom(rich.Node);
        // CanActive turns false as soon as the visitor is walked into, while IsActive stays true
        // until the coins have arrived, so the payout is checked after the second of the two.
        visit.WalkTo(rich.Node, () => !rich.CanActive);
        visit.Game.Until(() => !rich.IsActive, 10, "the rich visitor's coins");
        Assert.Equal(before + 20 + gift, visit.Money);
        // The amount held by the scene's model has to agree with the stored money.
        Assert.Equal(before + 20 + gift, visit.Get(() => visit.Game.Find<MuseumScenePresenter>().Model!.OwnCoin.CurrentValue));

        var door = visit.Game.Find<ExitGimmick>();
        visit.WalkTo(door.Node, () => visit.Boot.ActiveScene == GlobalSceneName.InGame);
        Assert.Equal(before + 20 + gift, visit.Money);
        // Leaving by the door puts the stored position back to the start, whereas the back button
        // earlier kept the spot.
        Assert.Equal(CharaModel.DEFAULT_START_POSITION, visit.Get(() => MuseumService.I.GetPlayerPosition()));
    }

    /// <summary>
    /// The first two cases make the video fail, and null stands for a video that plays and is
    /// closed with "SKIP".
    /// </summary>
    [Theory]
    [InlineData(HouseAdFault.RewardedDisplay)]
    [InlineData(HouseAdFault.RewardedStall)]
    [InlineData(null)]
    public void A_video_that_fails_or_is_closed_early_lets_the_digger_walk_on(HouseAdFault? fault)
    {
        using var visit = WashedForAVideoVisitor();
        if (fault is { } f) visit.Boot.Ads.Fail(f);
        var before = visit.Money;

        var rich = visit.Game.All<RichManGimmick>()[0];
        var states = new List<CharaStateType>();
        // Recording each state as it is set means that a short Ready state cannot slip by between
        // two polls of WalkTo.
        using var watching = visit.Player.Model!.CurrentStateType.Subscribe(states.Add);
        visit.StepBackFrom(rich.Node);
        visit.WalkTo(rich.Node, () => states.Contains(CharaStateType.Ready));
        if (fault is null)
        {
            visit.Game.PlayUntilShown("SKIP", 5);
            visit.Game.Click("SKIP");
        }
        visit.Game.Until(() => rich.CanActive, 40, "the failed video to be over");
        visit.Game.Frames(2);
        Assert.Equal(CharaStateType.Normal, visit.Player.Model!.CurrentStateType.CurrentValue);
        Assert.Equal(before, visit.Money);
        var from = visit.PlayerAt;
        // Getting more than 1 away from the spot shows that the stick moves the digger again; the
        // target lies 3 away so that the walk does not end short of that.
        var away = from + new System.Numerics.Vector3(0, 0, -3);
        visit.WalkTo(away, () => System.Numerics.Vector3.Distance(visit.PlayerAt, from) > 1);
    }

    [Fact]
    public void Leaving_while_a_rich_visitors_coins_fly_keeps_the_gift_that_the_video_earned()
    {
        using var visit = WashedForAVideoVisitor();
        var before = visit.Money;

        var rich = visit.Game.All<RichManGimmick>()[0];
        visit.StepBackFrom(rich.Node);
        visit.WalkTo(rich.Node, () => !rich.CanActive);
        visit.WatchVideo();
        visit.Game.Seconds(0.3);
        // Guards the test itself: had the coins already landed, leaving now would prove nothing
        // about a gift still in flight.
        Assert.True(rich.IsActive, "the coins are still on their way");
        visit.Game.Click(visit.Game.All<Platform.Ui.UiButton>().First(b => b.Node.Name == "Back"));
        visit.Game.Until(() => visit.Boot.ActiveScene == GlobalSceneName.InGame, 10, "the stage");

        // 300 is the Coin of the one rich visitor that AlwaysRichVisitors puts in the table when
        // it is told about videos.
        Assert.Equal(before + 300, visit.Money);
        visit.Boot.Restart();
        visit.Boot.PlayUntilStage();
        Assert.Equal(before + 300, visit.Money);
    }

    /// <summary>A first visit in which the player washes the stand's object and comes back to a rich visitor who asks for a video.</summary>
    private static MuseumVisit WashedForAVideoVisitor()
    {
        var visit = MuseumVisit.Start();
        visit.AlwaysRichVisitors(video: true);
        visit.EnterMuseum();
        visit.WalkTo(visit.Stand(0).Node, () => visit.Game.Shows("Wash it?"));
        visit.Game.Seconds(0.5);
        visit.Game.Click(WashButton(visit));
        // The active scene is still the museum right after the click, so the rich visitor, who
        // comes only after a wash, is what shows that the player has been away and back.
        visit.Game.Until(() => visit.Boot.ActiveScene == GlobalSceneName.Museum && visit.Game.All<RichManGimmick>().Count > 0, 10, "a rich visitor");
        visit.Game.Seconds(1.5);
        return visit;
    }

    // The stand's popup's own button; the hall's wash-list button says the same.
    private static Platform.Ui.UiButton WashButton(MuseumVisit visit) =>
        visit.Game.Texts("Wash").Where(l => l.PlainText == "Wash" && l.Node.GetInParent<Game.Wash.Popups.WashGamePlayPopup>() is not null)
            .Select(l => l.Node.GetInParent<Platform.Ui.UiButton>()!).First();

}
