using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Startup.Consent;

/// <summary>The pieces of the terms popup beyond the standard ones.</summary>
public sealed record TermsParts(UiButton TermsOfUseBtn, UiButton PrivacyPolicyUseBtn, UiToggle AgreeAllToggle);

/// <summary>Asks the player to agree to the terms and the privacy policy; yes can be pressed only while "agree to all" is on.</summary>
public sealed class ConfirmationOfTermsPopup(PopupParts parts, TermsParts terms) : BasePopup(parts)
{
    public float InputInterval { get; set; } = 0.5f;

    protected override void OnCreated()
    {
        base.OnCreated();
        _description?.Text = GlobalWord.ConfirmationOfTermsPopupDescription;
        var interval = TimeSpan.FromSeconds(InputInterval);
        terms.TermsOfUseBtn.OnClick.ThrottleFirst(interval).Subscribe(_ => OnClickTermsOfUse()).AddTo(this);
        terms.PrivacyPolicyUseBtn.OnClick.ThrottleFirst(interval).Subscribe(_ => OnClickPrivacyPolicy()).AddTo(this);
        terms.AgreeAllToggle.IsOn.Subscribe(on => _yesBtn?.Interactable = on).AddTo(this);
    }

    public void OnClickTermsOfUse() => Links.Open(GlobalWord.TermsURL);

    public void OnClickPrivacyPolicy() => Links.Open(GlobalWord.PrivacyPolicyURL);
}
