using System.Runtime.CompilerServices;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;

namespace Delvo.Game.Tests.Popups;

/// <summary>How long the popup layer holds on to a popup: while it is open, and no longer than its scene.</summary>
public sealed class PopupLifetimeTests
{
    private const string Next = "Next";

    private static PopupGame Start() => PopupGame.Start(host => host.Scenes.Register(Next, _ => { }));

    [Fact]
    public void Settings_opened_and_closed_two_hundred_times_are_not_held_once_closed()
    {
        using var p = Start();
        var first = OpenAndClose(p);
        for (var i = 1; i < 200; i++) OpenAndClose(p);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.TryGetTarget(out _), "the first settings popup is still held");
        Assert.Equal(0, p.Manager.PopupCount);
    }

    // Through its close button, as the player closes it; only a weak reference is kept.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<ConfigPopup> OpenAndClose(PopupGame p)
    {
        var popup = p.Open<ConfigPopup>(Popup.ConfigPopup);
        p.Game.Click(p.Game.Find<PopupFrame>().CloseButton);
        p.Game.Seconds(0.5);
        return new WeakReference<ConfigPopup>(popup);
    }

    [Fact]
    public void A_popup_goes_unanswered_with_the_scene_it_opened_in_unless_handed_to_the_next()
    {
        using var p = Start();
        var answers = new List<string>();
        var left = p.Open<CommonPopup>(Popup.Common, c =>
        {
            c.Init("Left behind", "by its scene");
            c.YesEvent += () => answers.Add("left behind");
        });
        var handed = p.Open<CommonPopup>(Popup.Common, c =>
        {
            c.Init("Handed over", "to the next scene");
            c.YesEvent += () => answers.Add("handed over");
        });
        p.Run(() => p.Manager.HandToNextScene(handed));

        p.Run(() => p.Game.Host.Scenes.Load(Next));
        p.Game.Frames(2);

        Assert.True(left.IsDestroyed);
        Assert.False(p.Game.Shows("Left behind"));
        Assert.True(p.Game.Shows("Handed over"));
        Assert.Equal(1, p.Manager.PopupCount);
        p.Game.Click("OK");
        Assert.Equal(["handed over"], answers);

        // Once handed over it belongs to the scene that took it, and goes with that one.
        var again = p.Open<CommonPopup>(Popup.Common, c => c.Init("Held", "by the next scene"));
        p.Run(() => p.Manager.HandToNextScene(again));
        p.Run(() => p.Game.Host.Scenes.Load(Next));
        p.Game.Frames(2);
        p.Run(() => p.Game.Host.Scenes.Load(Next));
        p.Game.Frames(2);
        Assert.True(again.IsDestroyed);
        Assert.Equal(0, p.Manager.PopupCount);
    }
}
