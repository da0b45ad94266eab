/*
 * Checks start-up and the app-wide manager in a booted game: waiting for the splash screen,
 * building the caches, rebooting, saving when the player leaves, and the terms popup. Tests start
 * a BootedGame, usually play until the stage scene is active, and then act through Do and Get,
 * which run their work inside the host. Splash and Plates are the doubles handed in through
 * BootSetup.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Startup;

public sealed class AppManagerTests
{
    [Fact]
    public void The_plates_are_saved_on_focus_loss_and_pause_in_the_stage_only()
    {
        var plates = new Plates();
        using var boot = BootedGame.Start(new BootSetup { Stage = stage => stage.Add(plates) });
        boot.PlayUntilStage();

        boot.Host.SetFocus(false);
        boot.Game.Frames();
        Assert.Equal(1, plates.Saved);
        // Coming back must not save; the second save belongs to the pause.
        boot.Host.SetFocus(true);
        boot.Pause(true);
        Assert.Equal(2, plates.Saved);
        boot.Pause(false);

        // Moves to an empty scene to leave the stage. The pause there schedules notifications,
        // which shows that it was handled, yet the plates' count stays at 2.
        boot.Do(() => boot.Host.Scenes.Register("Side", _ => { }));
        boot.Do(() => boot.Host.Scenes.LoadNow("Side"));
        boot.Pause(true);
        Assert.Equal(2, plates.Saved);
        Assert.NotEmpty(boot.Outside.Notifications.Scheduled);
    }

    [Fact]
    public void Start_up_waits_for_the_splash_screen_before_it_touches_the_save()
    {
        var splash = new Splash();
        using var boot = BootedGame.Start(new BootSetup { Splash = splash });
        boot.Game.Seconds(3);
        // Three seconds of frames pass with the splash still up: progress has not moved and the
        // new data folder holds no database.
        Assert.Equal(0, boot.Presenter!.Progress);
        Assert.False(File.Exists(Path.Combine(boot.Folder, Define.DB_NAME)));

        splash.IsFinished = true;
        boot.PlayUntilStage();
    }

    [Fact]
    public void The_caches_are_built_once_and_the_time_scale_waits_for_them()
    {
        using var boot = BootedGame.Start();
        // Set before the caches exist, the value is kept but the clock stays at 1; it takes effect
        // once start-up is done.
        boot.Do(() => GM.I!.TimeScale = 0.5f);
        Assert.Equal(1, boot.Host.Clock.TimeScale);
        boot.PlayUntilStage();
        Assert.Equal(0.5, boot.Host.Clock.TimeScale, 3);

        boot.Do(() =>
        {
            // With the caches built, a new scale reaches the clock at once. The reboot mark is set
            // by hand to reveal whether the next call builds again.
            GM.I!.TimeScale = 2;
            GM.I.IsReboot = true;
            GM.I.CasheData();
        });
        Assert.Equal(2, boot.Host.Clock.TimeScale, 3);
        // A second build would have cleared the mark.
        Assert.True(boot.Get(() => GM.I!.IsReboot));
    }

    [Fact]
    public void A_reboot_runs_the_whole_start_again_and_rebuilds_the_caches()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();
        // Held on to so that the end of the test can show the same object survived the reboot.
        var manager = boot.Get(() => GM.I!);

        boot.Do(() =>
        {
            // Both calls run in one go with no frame between, so the manager is seen uninitialised
            // before the loading scene starts it again.
            manager.Reboot();
            boot.Host.Scenes.LoadNow(GlobalSceneName.Loading);
        });
        Assert.False(manager.IsInitialized);
        boot.PlayUntilStage();

        Assert.Same(manager, boot.Get(() => GM.I));
        Assert.True(manager.IsInitialized && !manager.IsReboot);
        // Start-up has run twice, once per pass, and returning to the loading scene has left no
        // second manager behind.
        Assert.Equal(2, boot.Get(() => AnalyticsService.I.AppStartCount));
        Assert.Single(boot.Host.Scenes.FindAll<ZKGameManager>());
    }

    [Fact]
    public void The_terms_popup_lets_the_player_on_only_once_all_is_agreed()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();
        boot.Do(() => ZKPopupManager.I!.Create<ConfirmationOfTermsPopup>(Popup.ConfirmationOfTermsPopup));
        boot.PlayUntilPopup(GlobalWord.ConfirmationOfTermsPopupDescription);

        // Reading both pages is not agreeing, so OK stays locked. The opener records only links
        // its policy allows, so the list also shows that both pass it.
        boot.Game.Click("Terms of use");
        boot.Game.Click("Privacy policy");
        Assert.Equal([GlobalWord.TermsURL, GlobalWord.PrivacyPolicyURL], boot.Opened);
        Assert.False(boot.Game.Texts("OK").Single().Node.GetInParent<UiButton>()!.IsInteractable);

        // Ticking the toggle unlocks OK, and half a second leaves time for the popup to close.
        boot.Game.Click(boot.Game.Find<UiToggle>());
        boot.Game.Click("OK");
        boot.Game.Seconds(0.5);
        Assert.False(boot.Game.Shows(GlobalWord.ConfirmationOfTermsPopupDescription));
    }

    private sealed class Splash : ISplashScreen
    {
        public bool IsFinished { get; set; }
    }

    private sealed class Plates : Component, IStagePlates
    {
        public int Saved { get; private set; }

        public void SavePlayerPlate() => Saved++;
    }
}
