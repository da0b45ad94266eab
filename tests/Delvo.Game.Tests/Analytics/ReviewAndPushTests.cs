/*
 * Checks the store review flow and the local push notifications by the events they record and the
 * state they leave. The review tests combine two conditions, a parameter in the master and a
 * permission stored with the player, then run the popup as a routine and give it 0.1 seconds. The
 * push tests fill the master's Push rows and call PushService in the order a pause or resume
 * would. The manual clock makes fire times exact and decides when a notification falls due.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Services;
using Delvo.Platform.Services.Notifications;

namespace Delvo.Game.Tests.Analytics;

public sealed class ReviewAndPushTests : IDisposable
{
    private readonly Install _install = new();

    private static ReviewService Review => ReviewService.I;

    [Fact]
    public void After_an_update_the_first_arrival_shows_the_store_flow_once()
    {
        using var game = _install.Start();
        game.Parameters(("can_review_Android", 1));
        game.Do(() => Review.SetEnabledReview(true));

        game.Routine(Review.ShowReviewPopup());
        game.Seconds(0.1);
        // The first showing has spent the permission by now, so this one adds no second request
        // and launch.
        game.Routine(Review.ShowReviewPopup());
        game.Seconds(0.1);

        Assert.Equal(["request", "launch"], game.Events("review"));
        Assert.False(game.Get(Review.ShouldShowReview));
    }

    [Fact]
    public void A_failed_request_shows_nothing_and_still_spends_the_permission()
    {
        using var game = _install.Start();
        game.Parameters(("can_review_Android", 1));
        game.Outside.Faults.Fail(LocalCall.ReviewRequest);
        game.Do(() => Review.SetEnabledReview(true));

        game.Routine(Review.ShowReviewPopup());
        game.Seconds(0.1);

        // The request is recorded even though it fails, and the missing launch shows that the flow
        // stopped there.
        Assert.Equal(["request"], game.Events("review"));
        Assert.False(game.Get(() => DBModel.I.Player.PlayerInfo.Value!.EnableReview));
    }

    [Fact]
    public void With_reviews_off_in_the_master_nothing_is_shown_and_the_permission_stays()
    {
        using (var game = _install.Start())
        {
            // No review parameter is set in this run, so the permission alone must not be enough
            // to show anything.
            game.Do(() => Review.SetEnabledReview(true));
            game.Routine(Review.ShowReviewPopup());
            game.Seconds(0.1);
            game.Do(() =>
            {
                Review.IncreaseClearCountForReview();
                Review.IncreaseClearCountForReview();
            });
            Assert.Empty(game.Events("review"));
        }
        using (var game = _install.Start())
        {
            // Read in a second run, so both the unspent permission and the count of two clears
            // must have been saved to the install's folder.
            Assert.Equal((true, 2), game.Get(() => (DBModel.I.Player.PlayerInfo.Value!.EnableReview, DBModel.I.Player.PlayerInfo.Value!.ClearCountForReview)));
        }
    }

    [Fact]
    public void A_pause_schedules_one_notification_per_row_and_a_resume_cancels_them_all()
    {
        var shown = new Shown();
        using var game = _install.Start(new() { Notifier = shown });
        game.Do(() =>
        {
            DBModel.I.Game.Push.Cache = [new PushDTO { Id = 1, Time = 3600, Title = "Your crew", Desc = "The drill is waiting" }, new PushDTO { Id = 2, Time = 86400, Title = "Coins", Desc = "Come back" }];
            PushService.I.DeleteLocalPush();
            PushService.I.SetSubscribe(true);
            PushService.I.SetLocalPush();
        });

        var pending = game.Outside.Notifications.Scheduled;
        var now = game.Clock.UtcNow;
        // Time is in seconds from now: 3600 gives one hour and 86400 one day.
        Assert.Equal([(now.AddHours(1), "Your crew", 1, "icon_small"), (now.AddDays(1), "Coins", 1, "icon_small")], pending.Select(n => (n.FireTime, n.Title, n.Number, n.SmallIcon)));
        Assert.Equal(new NotificationChannel("fen", "Tessaline", "Tessaline", 4), game.Outside.Notifications.Channel("fen"));

        // 61 minutes pass the first row's 60 but not the second row's day, so exactly one is
        // delivered.
        game.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(1, game.Outside.Notifications.DeliverDue(game.Clock));
        Assert.Equal([("Your crew", "The drill is waiting")], shown.Items);

        // One notification is on display and one still waits, so this covers both kinds of
        // cancelling.
        game.Do(PushService.I.DeleteLocalPush);
        Assert.Empty(game.Outside.Notifications.Scheduled);
        Assert.Equal(0, game.Outside.Notifications.ShownCount);
    }

    [Fact]
    public void Without_notifications_wanted_a_pause_schedules_nothing_but_still_cancels()
    {
        using var game = _install.Start();
        game.Do(() =>
        {
            DBModel.I.Game.Push.Cache = [new PushDTO { Id = 1, Time = 60, Title = "t", Desc = "d" }];
            PushService.I.SetSubscribe(true);
            PushService.I.SetLocalPush();
            PushService.I.SetSubscribe(false);
            PushService.I.DeleteLocalPush();
            PushService.I.SetLocalPush();
        });

        Assert.Empty(game.Outside.Notifications.Scheduled);
        // Two calls to SetLocalPush leave a single "scheduled" line, because the second comes
        // after the subscription was switched off. The cancel lines show that DeleteLocalPush
        // works without a subscription.
        Assert.Equal(["register_channel", "scheduled", "register_channel", "cancel_scheduled", "cancel_displayed"], game.Events("notifications"));
    }

    public void Dispose() => _install.Dispose();

    private sealed class Shown : INotificationPresenter
    {
        public List<(string, string)> Items { get; } = [];

        public void Present(string title, string text) => Items.Add((title, text));
    }
}
