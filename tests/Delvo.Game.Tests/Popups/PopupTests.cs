/*
 * Checks how the popup manager and the common popup count, block input, answer and hide. A test
 * starts its own PopupGame, opens a popup with a setup callback, clicks buttons by their label and
 * then lets game time pass, because hiding is an animation and takes effect over several frames.
 * Results are read from the manager's PopupCount and IsInputBlocked, from the popup's IsDestroyed
 * and from the texts on screen. Code that touches the popups or the manager's nodes directly goes
 * through p.Run. The last two tests cover other parts of the manager: the hidden corner, the
 * loading state and the key icons.
 */
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using R3;

namespace Delvo.Game.Tests.Popups;

public sealed class PopupTests
{
    [Fact]
    public void A_common_popup_answers_its_first_yes_once_then_hides_once_even_when_closed_meanwhile_and_lets_input_through()
    {
        using var p = PopupGame.Start();
        var yes = 0;
        var hidden = 0;
        var popup = p.Open<CommonPopup>(Popup.Common, c =>
        {
            c.Init("No connection", "Check your network and try again.");
            c.OnHide.Subscribe(_ => hidden++);
            // Init has already put the hiding handler into YesEvent, so it is read after Init and
            // called from the wrapper. Without that call the popup would count the answer but stay
            // open.
            var hide = c.YesEvent!;
            c.YesEvent = () =>
            {
                yes++;
                hide();
            };
        });
        Assert.True(p.Game.Shows("No connection"));
        Assert.Equal((1, true), (p.Manager.PopupCount, p.Manager.IsInputBlocked));

        // No time passes between the clicks, so the second OK lands while the first hide is still
        // running and must not count: yes stays 1.
        p.Game.Click("OK");
        p.Game.Click("OK");
        // Closing while it hides starts a second hide; the listeners still hear of one.
        p.Game.Click(p.Game.Find<PopupFrame>().CloseButton);
        p.Game.Seconds(0.5);

        Assert.Equal((1, 1), (yes, hidden));
        Assert.True(popup.IsDestroyed);
        Assert.False(p.Game.Shows("No connection"));
        Assert.Equal((0, false), (p.Manager.PopupCount, p.Manager.IsInputBlocked));
    }

    [Fact]
    public void Yes_then_close_runs_each_event_once_and_a_replaced_event_never_hides()
    {
        using var p = PopupGame.Start();
        var (yes, close) = (0, 0);
        var popup = p.Open<CommonPopup>(Popup.Common, c =>
        {
            c.Init("Update", "A new version is ready.");
            // Here the handlers from Init are overwritten, not wrapped. Nothing hides the popup
            // any more, which is why it still stands after half a second, yet each event still
            // runs once for two clicks.
            c.YesEvent = () => yes++;
            c.CloseEvent = () => close++;
        });
        var closeButton = p.Game.Find<PopupFrame>().CloseButton;

        p.Game.Click("OK");
        p.Game.Click("OK");
        p.Game.Click(closeButton);
        p.Game.Click(closeButton);
        p.Game.Seconds(0.5);

        Assert.Equal((1, 1), (yes, close));
        Assert.False(popup.IsDestroyed);
        Assert.True(p.Game.Shows("A new version is ready."));
    }

    [Fact]
    public void Two_answers_show_both_buttons_and_no_close()
    {
        using var p = PopupGame.Start();
        var no = 0;
        p.Open<CommonPopup>(Popup.Common, c =>
        {
            c.Init("Quit?", "Your diggers keep digging.", "Stay", "Quit");
            // NoEvent is replaced, so Quit counts without hiding and the popup is still there for
            // the next click. Stay keeps the handler from Init, and that one brings the count down
            // to 0.
            c.NoEvent = () => no++;
        });

        Assert.False(p.Game.Find<PopupFrame>().CloseButton.Node.ActiveSelf);
        p.Game.Click("Quit");
        Assert.Equal(1, no);
        p.Game.Click("Stay");
        p.Game.Seconds(0.5);
        Assert.Equal(0, p.Manager.PopupCount);
    }

    [Fact]
    public void Closing_one_of_two_popups_leaves_one_counted_and_input_free()
    {
        using var p = PopupGame.Start();
        var first = p.Open<CommonPopup>(Popup.Common, c => c.Init("First", "one"));
        p.Open<CommonPopup>(Popup.Common, c => c.Init("Second", "two"));
        Assert.Equal(2, p.Manager.PopupCount);

        p.Run(() => first.Hide(null));
        p.Game.Seconds(0.5);

        // Blocking is not the same as a count above zero: 2 - 1 leaves one popup counted, yet
        // input is already free.
        Assert.Equal((1, false), (p.Manager.PopupCount, p.Manager.IsInputBlocked));
        p.Run(() =>
        {
            // The count is forced to 0 first, so one more decrease has to stop there and not reach
            // -1.
            p.Manager.PopupCount = 0;
            p.Manager.DecreaseCount();
        });
        Assert.Equal(0, p.Manager.PopupCount);
    }

    [Theory]
    [InlineData(Popup.ClearPopup)]
    [InlineData(Popup.QuestPopup)]
    public void A_kind_without_a_template_opens_nothing_and_leaves_input_free(Popup kind)
    {
        using var p = PopupGame.Start();

        // Create returns null for these kinds, and the failed attempt must leave neither a count
        // nor a block behind. The common popup opened afterwards shows that the manager still
        // works.
        Assert.Null(p.Run(() => p.Manager.Create<BasePopup>(kind)));

        Assert.Equal((0, false), (p.Manager.PopupCount, p.Manager.IsInputBlocked));
        p.Open<CommonPopup>(Popup.Common, c => c.Init("Still", "works"));
        p.Game.Click("OK");
    }

    [Fact]
    public void Waiting_for_a_popup_ends_after_its_hide_animation_and_callback_while_it_still_stands()
    {
        using var p = PopupGame.Start();
        var steps = new List<string>();
        var popup = p.Open<CommonPopup>(Popup.Common, c => c.Init("Wait", "for me"));
        var waited = p.Run(() =>
        {
            // The listener notes whether the popup is already destroyed when OnHide fires; the
            // plain "hidden" expected below proves that it is not.
            popup.OnHide.Subscribe(_ => steps.Add(popup.IsDestroyed ? "hidden after destruction" : "hidden"));
            // The wait is requested before Hide, and the task is handed out unawaited so that the
            // test can look at it between frames.
            var task = popup.WaitUntilHide();
            popup.Hide(() => steps.Add("callback"));
            return task;
        });

        // Three frames are shorter than the hide animation, so the task must still be open here
        // and be done after half a second more.
        p.Game.Frames(3);
        Assert.False(waited.IsCompleted);
        p.Game.Seconds(0.5);

        Assert.True(waited.IsCompletedSuccessfully);
        // The order matters to callers: the callback given to Hide runs before the OnHide
        // listeners.
        Assert.Equal(["callback", "hidden"], steps);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_thirtieth_tap_on_the_hidden_corner_within_thirty_seconds_opens_the_ad_diagnostics()
    {
        using var p = PopupGame.Start();
        var corner = p.Run(() => p.Manager.Node.Find("MediationCorner")!);

        // 29 taps are one short of the threshold, so nothing may have opened yet.
        for (var i = 0; i < 29; i++) p.Game.Click(corner.Get<Delvo.Platform.Ui.UiButton>()!);
        Assert.Empty(p.Links.Calls);

        p.Game.Click(corner.Get<Delvo.Platform.Ui.UiButton>()!);
        // Tap 31 opens the diagnostics again, so opening them does not start the count afresh.
        // Taps 30 and 31 give the two calls and two analytics events.
        p.Game.Click(corner.Get<Delvo.Platform.Ui.UiButton>()!);
        Assert.Equal(["debugger", "debugger"], p.Links.Calls);
        Assert.Equal(2, p.Analytics.Events.Count(e => e == "ShowMediationDebugMenu"));

        // Once the thirty seconds have run out the corner is inactive and can no longer be tapped.
        p.Game.Seconds(30);
        Assert.False(corner.ActiveSelf);
    }

    [Fact]
    public void The_loading_overlay_hides_on_the_first_frame_and_key_icons_light_up_to_three()
    {
        using var p = PopupGame.Start();
        Assert.False(p.Manager.IsLoading);
        var keys = p.Run(() => p.Manager.Node.Find("Keys")!);
        // Counts the active children whose names start with "key"; other children of the node are
        // left out.
        int Lit() => keys.Children.Count(k => k.Name.StartsWith("key", StringComparison.Ordinal) && k.ActiveSelf);

        // Five is more than there are icons to light, so the result is capped at 3.
        p.Run(() => p.Manager.ShowKey(5));
        Assert.Equal(3, Lit());
        p.Run(() => p.Manager.ShowKey(0));
        Assert.Equal(0, Lit());
        // Going from 3 down to 2 checks that ShowKey also switches icons off.
        p.Run(() => p.Manager.ShowKey(3));
        p.Run(() => p.Manager.ShowKey(2));
        Assert.Equal(2, Lit());
    }
}
