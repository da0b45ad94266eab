using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Startup.Consent;

/// <summary>The pieces of the consent popup beyond the standard ones.</summary>
public sealed record GDPRConfigParts(
    UiButton DeleteAllMyDataBtn,
    Node DisableImageObject,
    Label DeleteAllMyDataBtnText,
    UiToggle ShareMyDataToggle,
    Node ScrollViewContent);

/// <summary>
/// The data-sharing settings: the sharing switch (saved at every change, and once on opening),
/// the partners' pages and the mail that asks for all the player's data to be deleted. Yes shows
/// only while sharing is on, so at start-up the player goes on only with sharing switched on;
/// deletion can be asked for only while it is off.
/// </summary>
public sealed class GDPRConfigPopup(PopupParts parts, GDPRConfigParts consent) : BasePopup(parts)
{
    public const string PartnerLinkCellPath = ResourcesData.PopupPath + "/GDPR/PartnerLinkCell";

    public float InputInterval { get; set; } = 0.5f;

    protected override void OnCreated()
    {
        base.OnCreated();
        consent.ShareMyDataToggle.Value = PlayerService.I.IsShareMyData;
        consent.DeleteAllMyDataBtn.OnClick.ThrottleFirst(TimeSpan.FromSeconds(InputInterval)).Subscribe(_ => OnClickDeleteAllMyData()).AddTo(this);
        consent.ShareMyDataToggle.IsOn.Subscribe(OnShareMyDataToggleValueChanged).AddTo(this);
        SetPartnerLinkList();
    }

    /// <summary>Opened from the settings the popup needs a way out while sharing is off; at start-up it has none.</summary>
    public void HideCloseBtn() => _closeBtn?.Node.SetActive(false);

    public void SetPartnerLinkList()
    {
        var template = ZKResource.LoadTemplate(PartnerLinkCellPath, ZKResource.LoadType.BuildIn)
            ?? throw new InvalidOperationException($"The consent popup needs the template {PartnerLinkCellPath}.");
        foreach (var link in GDPRService.I.GetGDPRPartnerLinks())
        {
            var cell = template.Instantiate(consent.ScrollViewContent).Get<PartnerLinkCell>()
                ?? throw new InvalidOperationException($"{PartnerLinkCellPath} has no {nameof(PartnerLinkCell)}.");
            cell.Init(link.Title, link.Url);
        }
    }

    public void OnClickDeleteAllMyData() => GDPRService.I.OpenDeleteAllMyDataMailer();

    public void OnShareMyDataToggleValueChanged(bool isOn)
    {
        PlayerService.I.SetShareMyData(isOn);
        _yesBtn?.Node.SetActive(isOn);
        consent.DisableImageObject.SetActive(!isOn);
        consent.DeleteAllMyDataBtn.Interactable = !isOn;
    }
}
