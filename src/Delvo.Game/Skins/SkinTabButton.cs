using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>A tab of the skin screen in its own colour.</summary>
public sealed class SkinTabButton(UiImage mainColor, UiButton btn, Label text) : Component
{
    public UiButton Button => btn;

    public void Init(Action? onClick, Color mainColor_, Color textColor)
    {
        btn.OnClick.Subscribe(_ => onClick?.Invoke()).AddTo(this);
        mainColor.Color = mainColor_;
        // The button tints its own image by state; the tab colour must be that tint.
        if (btn.Target == mainColor)
        {
            btn.NormalColor = mainColor_;
            btn.PressedColor = mainColor_ * 0.9f;
            btn.DisabledColor = mainColor_;
        }
        text.Color = textColor;
    }
}
