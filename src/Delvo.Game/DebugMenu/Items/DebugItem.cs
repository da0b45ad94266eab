using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>Colours a debug title can take.</summary>
public enum ColorEnum
{
    White = 0,
    Green = 1,
}

/// <summary>One row of a debug list: a title and a button. The plain kind runs its action on every click.</summary>
public class DebugItem(Label title, UiButton btn) : Component
{
    protected Label TitleLabel => title;

    protected UiButton Button => btn;

    public string TitleText => title.Text;

    public virtual void Init(string title, Action? callback)
    {
        TitleLabel.Text = title;
        if (callback is not null) Button.OnClick.Subscribe(_ => callback()).AddTo(this);
    }

    /// <summary>Other colour values leave the colour as it is.</summary>
    public void SetTitle(string title, ColorEnum color)
    {
        TitleLabel.Text = title;
        switch (color)
        {
            case ColorEnum.White: TitleLabel.Color = new Color(1, 1, 1, 1); break;
            case ColorEnum.Green: TitleLabel.Color = new Color(0, 1, 0, 1); break;
        }
    }

    /// <summary>Whole decimal text within the item's width, as typed; anything else is no number.</summary>
    protected static bool TryParse(string text, out long value) =>
        long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);
}
