using System.Runtime.CompilerServices;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Popups;

/// <summary>How long the popup layer holds on to a popup: while it is open, and no longer than its scene.</summary>
public sealed class PopupLifetimeTests
{
    private const string Next = "Next";

    private static PopupGame Start() => PopupGame.Start(host => host.Scenes.Register(Next, _ => { }));

    [Theory]
    [InlineData(Route.Opened)]
    [InlineData(Route.SettingsButton)]
    [InlineData(Route.DataSettings)]
    public void Settings_opened_and_closed_two_hundred_times_are_not_held_once_closed(Route route)
    {
        using var p = PopupGame.Start(host => host.Resources.RegisterTemplate(ZKPopupManager.PathOf(Popup.GDPRConfigPopup)!, CommonPopupTemplate.Build));
        p.Links.IsGDPRTimeZone = true;
        p.Run(() => PopupGame.SetParams(("is_show_eu_data_setting_btn", 1)));
        p.Run(() => p.Manager.ShowSetting());
        var button = p.Run(() => p.Manager.Node.Find("Setting")!.GetInChildren<UiButton>()!);
        p.Game.Frames();
        Action open = route == Route.Opened ? () => p.Run(() => p.Manager.Create<ConfigPopup>(Popup.ConfigPopup)) : () => p.Game.Click(button);
        var first = OpenAndClose(p.Game, open, route == Route.DataSettings);
        for (var i = 1; i < 200; i++) OpenAndClose(p.Game, open, route == Route.DataSettings);

        AssertLetGo(first);
        Assert.Equal(0, p.Manager.PopupCount);
    }

    public enum Route
    {
        /// <summary>Made by the popup layer and closed through its close button.</summary>
        Opened,

        /// <summary>Opened by the settings button above the popups, closed through its close button.</summary>
        SettingsButton,

        /// <summary>Opened by the settings button, left for the consent settings, which are closed with OK.</summary>
        DataSettings,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stage_settings_opened_from_its_gear_again_and_again_are_let_go_once_closed(bool throughDataSettings)
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true, Zone = "Europe/Berlin" });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        var gear = boot.Get(() => UIPresenter.I!.Parts.SettingButton);
        void Open()
        {
            ClearTheWay(boot.Game);
            boot.Game.Click(gear);
        }
        var first = OpenAndClose(boot.Game, Open, throughDataSettings);
        for (var i = 1; i < 30; i++) OpenAndClose(boot.Game, Open, throughDataSettings);

        AssertLetGo(first);
        Assert.Equal(0, boot.Get(() => ZKPopupManager.I!.PopupCount));
    }

    // As the player opens and closes them, by the close button or by OK on the consent settings
    // that the data setting opens; only weak references are kept.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<BasePopup>[] OpenAndClose(TestGame game, Action open, bool throughDataSettings)
    {
        open();
        game.Seconds(0.5);
        var settings = game.Find<ConfigPopup>();
        if (!throughDataSettings)
        {
            game.Click(settings.Node.GetInChildren<PopupFrame>()!.CloseButton);
            game.Seconds(0.5);
            return [new(settings)];
        }
        game.Click("Data Settings");
        game.Seconds(0.5);
        var consent = game.All<BasePopup>().Single(c => c is not ConfigPopup);
        game.Click("OK");
        game.Seconds(0.5);
        return [new(settings), new(consent)];
    }

    // What a new player meets over the stage comes first: the button the tutorial shows is
    // pressed, and an offer that the dig brings is closed.
    private static void ClearTheWay(TestGame game)
    {
        for (var turns = 0; turns < 10; turns++)
        {
            if (game.All<TutorialOverlay>().Count > 0)
            {
                var bar = game.Find<ControlButtonsView>().Buttons.ToList();
                game.Click(bar[game.Shows("hire a digger") ? 0 : 1].Button);
            }
            else if (game.All<PopupFrame>().FirstOrDefault() is { } offer) game.Click(offer.CloseButton);
            else return;
            game.Seconds(0.5);
        }
        throw new InvalidOperationException("The stage stays covered." + game.Showing());
    }

    private static void AssertLetGo(WeakReference<BasePopup>[] popups)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        foreach (var popup in popups) Assert.False(popup.TryGetTarget(out var held), $"the first {held?.GetType().Name} is still held");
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
