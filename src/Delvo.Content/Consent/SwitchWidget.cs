using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Content.Consent;

/// <summary>
/// An on/off switch in the theme: a rounded track, green while on and grey-blue while off, with a
/// white knob that slides to the side of the state and the state's word on the other.
/// </summary>
public static class SwitchWidget
{
    public static readonly Vector2 Size = new(136, Theme.Theme.MinTouch);

    /// <summary>A row of the panel's width: what the switch is for on the left, the switch on the right.</summary>
    public static UiToggle Row(UiNode panel, string name, string text, float y)
    {
        var row = Kit.Node(panel, name, new Vector2(480, Theme.Theme.MinTouch), at: new Vector2(0, y));
        Kit.Dark(Kit.Node(row, "label", new Vector2(320, 56), new Vector2(0, 0.5f), new Vector2(160, 0)), text, Theme.Theme.FontSize.Message, TextAlign.Left);
        var toggle = Create(row, "switch");
        var rect = toggle.Node.Transform.Cast();
        rect.Anchor = new Vector2(1, 0.5f);
        rect.AnchoredPosition = new Vector2(-Size.X / 2, 0);
        return toggle;
    }

    public static UiToggle Create(UiNode parent, string name, bool isOn = false)
    {
        var root = Kit.Node(parent, name, Size);
        var track = Kit.Image(root, "pill", Theme.Theme.Unavailable, borderScale: 0.5f, sliced: true);
        var button = root.Add(new UiButton { Target = track, PressedScale = 0.96f, NormalColor = track.Color, PressedColor = track.Color });
        var word = Kit.Node(root, "word", new Vector2(72, 48));
        var label = Kit.Bright(word, "OFF", Theme.Theme.FontSize.Small);
        var knob = Kit.Node(root, "knob", new Vector2(60));
        Kit.Image(knob, "circle");
        var toggle = root.Add(new UiToggle(button, isOn));
        toggle.IsOn.Subscribe(on =>
        {
            var c = on ? Theme.Theme.Go : Theme.Theme.Unavailable;
            track.Color = c;
            button.NormalColor = c;
            button.PressedColor = c * 0.9f;
            label.Text = on ? "ON" : "OFF";
            const float Side = 34;
            knob.Rect.AnchoredPosition = new Vector2(on ? Side : -Side, 0);
            word.Rect.AnchoredPosition = new Vector2(on ? -Side + 4 : Side - 4, 2);
        }).AddTo(toggle);
        return toggle;
    }
}
