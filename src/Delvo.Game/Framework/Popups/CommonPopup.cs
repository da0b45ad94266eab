namespace Delvo.Game.Framework.Popups;

/// <summary>The plain popup of a title, a text and up to two answers; its yes and close buttons show by default.</summary>
public sealed class CommonPopup(PopupParts parts) : BasePopup(parts)
{
    public void Init(string title, string desc)
    {
        Init();
        _title?.Text = title;
        _description?.Text = desc;
    }

    public void Init(string title, string desc, string yes)
    {
        Init(title, desc);
        _yesTxt?.Text = yes;
        _yesBtn?.Node.SetActive(true);
    }

    /// <summary>Two answers leave no room for closing without one of them.</summary>
    public void Init(string title, string desc, string yes, string no)
    {
        Init(title, desc, yes);
        _noTxt?.Text = no;
        _noBtn?.Node.SetActive(true);
        HideCloseBtn();
    }

    public void HideCloseBtn() => _closeBtn?.Node.SetActive(false);
}
