using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.DebugMenu;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;
using L = Delvo.Content.DebugMenu.DebugLook;

namespace Delvo.Content.DebugMenu;

/// <summary>The five kinds of list row. Each row is as wide as its list and tells the list its height.</summary>
internal static class DebugItemTemplates
{
    // Two lines: the title, field and OK above, the slider's band below.
    private const float SliderRowHeight = 120;

    public static Node Plain(Node? parent)
    {
        var (row, title, button) = Row(parent, "DebugItem", L.RowHeight, 1);
        row.Add(new DebugItem(title, button));
        return row;
    }

    public static Node Toggle(Node? parent)
    {
        var (row, title, button) = Row(parent, "DebugToggleItem", L.RowHeight, 0.8f);
        var track = Kit.Node(row, "switch", new Vector2(88, 44), new Vector2(1, 0.5f), new Vector2(-60, 0));
        var trackImage = L.Round(track, L.Off);
        var knob = Kit.Node(track, "knob", new Vector2(36), new Vector2(0, 0.5f), new Vector2(22, 0));
        L.Round(knob, Color.White);
        // The row's button flips the switch; the switch's own button, on the white knob, takes no pointer.
        var switchButton = knob.Add(new UiButton { Interactable = false, DisabledColor = Color.White });
        var toggle = track.Add(new UiToggle(switchButton));
        toggle.IsOn.Subscribe(on =>
        {
            trackImage.Color = on ? Theme.Theme.Go : L.Off;
            knob.Rect.AnchorMin = knob.Rect.AnchorMax = new Vector2(on ? 1 : 0, 0.5f);
            knob.Rect.AnchoredPosition = new Vector2(on ? -22 : 22, 0);
        }).AddTo(toggle);
        row.Add(new DebugToggleItem(title, button, toggle));
        return row;
    }

    public static Node InputField(Node? parent)
    {
        // Two lines: the titles are long sentences, so the field and OK sit beneath them.
        var (row, title, _) = Row(parent, "DebugInputFIeldItem", SliderRowHeight, 1, takesRowClicks: false, titleTop: true);
        var field = Field(row, new Vector2(-128, -SliderRowHeight / 4));
        var ok = L.Button(row, "ok", "OK", new Vector2(104, 52), new Vector2(1, 0.5f), new Vector2(-64, -SliderRowHeight / 4), Theme.Theme.Go);
        row.Add(new DebugInputFIeldItem(title, ok, field));
        return row;
    }

    public static Node ChangeValue(Node? parent)
    {
        var (row, title, button) = Row(parent, "DebugChangeValueItem", L.RowHeight, 0.55f, takesRowClicks: false);
        var minus = L.Button(row, "minus", "-", new Vector2(88, 52), new Vector2(1, 0.5f), new Vector2(-160, 0), L.Off, L.SignSize);
        var plus = L.Button(row, "plus", "+", new Vector2(88, 52), new Vector2(1, 0.5f), new Vector2(-56, 0), L.Accent, L.SignSize);
        row.Add(new DebugChangeValueItem(title, button, plus, minus));
        return row;
    }

    public static Node Slider(Node? parent)
    {
        var (row, title, _) = Row(parent, "DebugSliderItem", SliderRowHeight, 0.45f, takesRowClicks: false, titleTop: true);
        var field = Field(row, new Vector2(-208, SliderRowHeight / 4));
        var ok = L.Button(row, "ok", "OK", new Vector2(104, 52), new Vector2(1, 0.5f), new Vector2(-64, SliderRowHeight / 4), Theme.Theme.Go);

        var track = new UiNode("slider", row);
        track.Rect.AnchorMin = new Vector2(0, 0.5f);
        track.Rect.AnchorMax = new Vector2(1, 0.5f);
        track.Rect.SizeDelta = new Vector2(-64, 48);
        track.Rect.AnchoredPosition = new Vector2(0, -SliderRowHeight / 4);
        // Clear, but the whole band takes the pointer.
        track.Add(new UiImage()).Color = Color.White.WithAlpha(0);
        var groove = new UiNode("groove", track);
        groove.Rect.AnchorMin = new Vector2(0, 0.5f);
        groove.Rect.AnchorMax = new Vector2(1, 0.5f);
        groove.Rect.SizeDelta = new Vector2(0, 12);
        L.Round(groove, L.Off);
        var fill = new UiNode("fill", groove);
        L.Round(fill, L.Accent);
        var handle = Kit.Node(track, "handle", new Vector2(40));
        L.Round(handle, Color.White);
        var slider = track.Add(new UiSlider { Handle = handle.Rect, Fill = fill.Rect });
        row.Add(new DebugSliderItem(title, ok, slider, field));
        return row;
    }

    /// <summary>A cream number field right of the title, ending <paramref name="at"/> from the row's right edge.</summary>
    private static UiTextField Field(UiNode row, Vector2 at)
    {
        var box = Kit.Node(row, "field", new Vector2(200, 52), new Vector2(1, 0.5f), new Vector2(at.X - 100, at.Y));
        L.Round(box, L.Field);
        var text = L.Text(Kit.Fill(box, "text", 10), "", TextAlign.Right, Theme.Theme.Ink);
        return box.Add(new UiTextField(text, TextFieldContent.Integer, 20));
    }

    /// <summary>A dark row with its title on the left; by default the whole row is its button.</summary>
    private static (UiNode Row, Label Title, UiButton Button) Row(Node? parent, string name, float height, float titleShare, bool takesRowClicks = true, bool titleTop = false)
    {
        var row = new UiNode(name, parent);
        row.Rect.SizeDelta = new Vector2(560, height);
        row.Add(new LayoutHint { PreferredHeight = height });
        var bg = L.Round(row, Color.White);
        var titleNode = new UiNode("title", row);
        titleNode.Rect.AnchorMin = new Vector2(0, titleTop ? 0.5f : 0);
        titleNode.Rect.AnchorMax = new Vector2(titleShare, 1);
        // Inset by half a margin on both sides.
        titleNode.Rect.SizeDelta = new Vector2(-32, 0);
        var title = L.Text(titleNode, "");
        // Rows whose own controls act keep a button that takes no clicks, so every kind has one.
        var button = row.Add(L.Tinted(new UiButton { Target = bg, PressedScale = takesRowClicks ? 0.98f : 1, Interactable = takesRowClicks }, L.Row));
        return (row, title, button);
    }
}
