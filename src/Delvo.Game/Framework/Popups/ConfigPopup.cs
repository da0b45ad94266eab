using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Popups;

/// <summary>The buttons of the settings popup beyond the standard ones.</summary>
public sealed record ConfigParts(
    UiButton SoundButton,
    UiGraphic SoundIcon,
    UiButton VibeButton,
    UiGraphic VibeIcon,
    UiButton TermsOfUseButton,
    UiButton PrivacyPolicyButton,
    UiButton ContactUsButton,
    UiButton DataSettingButton,
    Color GrayColor);

/// <summary>
/// The settings: sound and vibration switches, the terms and privacy pages, a support mail and,
/// in the consent time zones, the data-sharing settings. The switches take one click per 0.2 s,
/// the four links one per <see cref="InputInterval"/>. It closes through the standard buttons.
/// </summary>
public sealed class ConfigPopup(PopupParts parts, ConfigParts config) : BasePopup(parts)
{
    private static readonly TimeSpan SwitchInterval = TimeSpan.FromSeconds(0.2);
    private readonly Subject<Unit> _onClickDataSetting = new();

    /// <summary>The tint of a switch that is on: the icon as drawn (the tint multiplies).</summary>
    public static readonly Color OnColor = Color.White;

    public float InputInterval { get; set; } = 0.5f;

    /// <summary>One event per accepted data-setting click; the opener decides what follows.</summary>
    public Observable<Unit> OnClickDataSetting => _onClickDataSetting;

    protected override void OnCreated()
    {
        base.OnCreated();
        var zone = PopupLinks.Current.IsGDPRTimeZone;
        config.ContactUsButton.Node.SetActive(zone && ParameterService.I.GetParam("is_show_eu_contact_us_btn") == 1);
        config.DataSettingButton.Node.SetActive(zone && ParameterService.I.GetParam("is_show_eu_data_setting_btn") == 1);
        Recolour();
        Bind(config.SoundButton, SwitchInterval, () =>
        {
            PlayerService.I.SwitchEnableSound();
            Recolour();
        });
        Bind(config.VibeButton, SwitchInterval, () =>
        {
            PlayerService.I.SwitchEnableVibe();
            Recolour();
        });
        var links = TimeSpan.FromSeconds(InputInterval);
        Bind(config.TermsOfUseButton, links, OnClickTermsofUse);
        Bind(config.PrivacyPolicyButton, links, OnClickPrivacyPolicy);
        Bind(config.ContactUsButton, links, OnClickContactUs);
        Bind(config.DataSettingButton, links, () => _onClickDataSetting.OnNext(Unit.Default));
    }

    private void Bind(UiButton button, TimeSpan interval, Action click) =>
        button.OnClick.ThrottleFirst(interval).Subscribe(_ => click()).AddTo(this);

    private void Recolour()
    {
        config.SoundIcon.Color = PlayerService.I.Sound ? OnColor : config.GrayColor;
        config.VibeIcon.Color = PlayerService.I.Vibe ? OnColor : config.GrayColor;
    }

    public void OnClickTermsofUse() => OpenUrl(GlobalWord.TermsURL);

    public void OnClickPrivacyPolicy() => OpenUrl(GlobalWord.PrivacyPolicyURL);

    public void OnClickContactUs() => PopupLinks.Current.OpenContactUsMailer();

    private void OpenUrl(string url) => Host.Services.TryGet<IUrlOpener>()?.Open(url);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _onClickDataSetting.Dispose();
    }
}
