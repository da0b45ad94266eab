/*
 * Checks the settings popup and the manager's settings button: which links show, how quick
 * repeated taps are dropped, and how the button and the banner come and go around the consent
 * settings. Consent zone and master parameters are set before the popup is opened. Taps are
 * separated by game time, since the tap limits and the hide animations both depend on it. Effects
 * are read from the recorded links, opened addresses and haptic pulses that PopupGame keeps.
 */
using Delvo.Content.Popups;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Popups;

public sealed class SettingsTests
{
    /// <summary>
    /// The two consent links need both the zone and a parameter of exactly 1; a value of 2 counts
    /// as off. Terms of Use shows in all four rows.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, false)]
    public void The_consent_links_show_only_in_consent_zones_when_switched_on_by_the_master(bool zone, float param, bool shown)
    {
        using var p = PopupGame.Start();
        p.Links.IsGDPRTimeZone = zone;
        p.Run(() => PopupGame.SetParams(("is_show_eu_contact_us_btn", param), ("is_show_eu_data_setting_btn", param)));

        p.Open<ConfigPopup>(Popup.ConfigPopup);

        Assert.Equal(shown, p.Game.Shows("Contact Us"));
        Assert.Equal(shown, p.Game.Shows("Data Settings"));
        Assert.True(p.Game.Shows("Terms of Use"));
    }

    [Fact]
    public void The_sound_switch_takes_one_tap_per_fifth_of_a_second_and_greys_its_icon_while_off()
    {
        using var p = PopupGame.Start();
        p.Open<ConfigPopup>(Popup.ConfigPopup);
        // A local function, so the icon's colour is looked up anew at each check and not
        // remembered from before a tap.
        Delvo.Platform.Graphics.Color Icon() => p.Game.FindButton("Sound").Node.Find("content/icon")!.Get<UiImage>()!.Color;

        // The first tap turns the sound off. The second comes 0.1 seconds later, inside the 0.2
        // second limit, and is dropped; otherwise the sound would be on again.
        p.Game.Click("Sound");
        p.Game.Seconds(0.1);
        p.Game.Click("Sound");
        Assert.False(p.Run(() => PlayerService.I.Sound));
        Assert.NotEqual(ConfigPopup.OnColor, Icon());

        // Now 0.4 seconds have passed since the tap that counted, so the next one is taken.
        p.Game.Seconds(0.3);
        p.Game.Click("Sound");
        Assert.True(p.Run(() => PlayerService.I.Sound));
        Assert.Equal(ConfigPopup.OnColor, Icon());
    }

    [Fact]
    public void Three_taps_on_a_link_within_half_a_second_open_it_once()
    {
        using var p = PopupGame.Start();
        p.Open<ConfigPopup>(Popup.ConfigPopup);

        // No time passes between these taps, so they open one page. After the half second another
        // link works again, which makes 2 in all.
        for (var i = 0; i < 3; i++) p.Game.Click("Terms of Use");
        p.Game.Seconds(0.5);
        p.Game.Click("Privacy Policy");

        Assert.Equal(2, p.Urls.Opened.Count);
        Assert.EndsWith("terms.html", p.Urls.Opened[0]);
        Assert.EndsWith("privacy.html", p.Urls.Opened[1]);
    }

    [Fact]
    public void The_data_setting_hides_the_banner_and_the_settings_button_until_the_consent_settings_close()
    {
        // The consent popup is given the common popup's template here, so it has an OK button that
        // the test can close it with.
        using var p = PopupGame.Start(host => host.Resources.RegisterTemplate(
            PopupContent.BuiltIn(ZKPopupManager.PathOf(Popup.GDPRConfigPopup)!), CommonPopupTemplate.Build));
        p.Links.IsGDPRTimeZone = true;
        p.Run(() => PopupGame.SetParams(("is_show_eu_data_setting_btn", 1)));
        p.Run(() => p.Manager.ShowSetting());
        var settings = p.Run(() => p.Manager.Node.Find("Setting")!);
        p.Game.Frames();

        p.Game.Click(settings.GetInChildren<UiButton>()!);
        p.Game.Seconds(0.5);
        Assert.False(settings.ActiveSelf);
        p.Game.Click("Data Settings");
        p.Game.Seconds(0.5);

        Assert.Equal(["banner hidden"], p.Links.Calls);
        // The settings popup has gone, so the one popup counted below is the consent popup.
        Assert.False(p.Game.Shows("Terms of Use"));
        Assert.False(settings.ActiveSelf);
        Assert.Equal(1, p.Manager.PopupCount);

        // Closing the consent popup undoes both steps: the banner returns and the settings button
        // becomes active again.
        p.Game.Click("OK");
        p.Game.Seconds(0.5);
        Assert.Equal(["banner hidden", "banner shown"], p.Links.Calls);
        Assert.True(settings.ActiveSelf);
        Assert.Equal(0, p.Manager.PopupCount);
    }

    [Fact]
    public void Outside_the_consent_zones_the_settings_button_stays_away_once_used()
    {
        using var p = PopupGame.Start();
        var settings = p.Run(() => p.Manager.Node.Find("Setting")!);
        // The button is switched on directly, since this player is outside the consent zones.
        p.Run(() => settings.SetActive(true));
        p.Game.Frames();

        p.Game.Click(settings.GetInChildren<UiButton>()!);
        p.Game.Seconds(0.5);
        Assert.Equal([Delvo.Platform.Services.HapticPulse.Medium], p.Haptics.Pulses);
        p.Game.Click(p.Game.Find<Delvo.Content.Theme.PopupFrame>().CloseButton);
        p.Game.Seconds(0.5);

        Assert.Equal(0, p.Manager.PopupCount);
        Assert.False(settings.ActiveSelf);
    }
}
