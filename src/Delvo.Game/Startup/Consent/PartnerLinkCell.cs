using Delvo.Game.Framework.Constants;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Startup.Consent;

/// <summary>One partner of the consent popup: its name on a button that opens its page.</summary>
public sealed class PartnerLinkCell(UiButton linkBtn, Label btnText) : Component
{
    private string _url = "";

    public float InputInterval { get; set; } = 0.5f;

    public string Url => _url;

    public void Init(string title, string url)
    {
        btnText.Text = title;
        _url = url;
    }

    protected override void OnCreated() =>
        linkBtn.OnClick.ThrottleFirst(TimeSpan.FromSeconds(InputInterval)).Subscribe(_ => OnClickLink()).AddTo(this);

    /// <summary>The address comes from the master data: a web or mail link, or the path of a policy page.</summary>
    public void OnClickLink() => Links.Open(GlobalWord.PolicyPage(_url));
}
