using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Content.Theme;

/// <summary>
/// The frame every popup shares: a dimmed backdrop that takes the taps meant for the world
/// beneath, a cream panel, a ribbon title, a prize slot before turning rays, a line of text,
/// the main button below, and a close button on the panel's corner.
/// </summary>
public sealed class PopupFrame : Component
{
    public const int SortOrder = 50;

    private PopupFrame(UiButton backdrop, UiNode panel, Label title, UiNode rays, UiNode prize, Label message, FatButton main, FatButton close)
    {
        Backdrop = backdrop;
        Panel = panel;
        Title = title;
        Rays = rays;
        Prize = prize;
        Message = message;
        MainButton = main;
        CloseButton = close;
    }

    /// <summary>Taps beside the panel land here; nothing listens unless a popup wants them.</summary>
    public UiButton Backdrop { get; }

    public UiNode Panel { get; }

    public Label Title { get; }

    public UiNode Rays { get; }

    /// <summary>Where the prize goes: put its image or model view under this node.</summary>
    public UiNode Prize { get; }

    public Label Message { get; }

    public FatButton MainButton { get; }

    public FatButton CloseButton { get; }

    public Observable<Unit> OnMain => MainButton.OnClick;

    public Observable<Unit> OnClose => CloseButton.OnClick;

    /// <summary>Builds the frame under <paramref name="parent"/>, or on its own canvas above the screen when there is none.</summary>
    public static PopupFrame Create(Node? parent, string title, string message, string mainText, ButtonKind mainKind = ButtonKind.Go, string? mainIcon = null)
    {
        var root = parent is UiNode ui ? Kit.Fill(ui, "popup") : new UiNode("popup", parent);
        if (parent is null) root.Add(new UiCanvas(SortOrder));
        else root.Rect.Stretch();

        var backdrop = Kit.Fill(root, "backdrop");
        backdrop.Add(new UiImage()).Color = Theme.Backdrop;
        var takesTaps = backdrop.Add(new UiButton { PressedScale = 1, NormalColor = Theme.Backdrop, PressedColor = Theme.Backdrop, DisabledColor = Theme.Backdrop });

        var panel = Panels.Panel(root, "panel", new Vector2(544, 640), at: new Vector2(0, -16));
        var rays = Kit.Node(panel, "rays", new Vector2(520), at: new Vector2(0, 64));
        Kit.Image(rays, "rays");
        rays.Add(new Spin(24));
        var prize = Kit.Node(panel, "prize", new Vector2(240), at: new Vector2(0, 64));
        var titleLabel = Panels.Ribbon(panel, title, 368, at: new Vector2(0, 320));
        var text = Kit.Node(panel, "message", new Vector2(480, 88), at: new Vector2(0, -128));
        var messageLabel = Kit.Dark(text, message, Theme.FontSize.Message);
        var main = FatButton.Create(panel, "main", mainText, mainKind, mainIcon, new Vector2(320, Theme.ButtonHeight));
        main.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -248);
        var close = FatButton.Create(panel, "close", "", ButtonKind.Close, "icon_close", new Vector2(Theme.SmallButton));
        var closeRect = close.Node.Transform.Cast();
        closeRect.Anchor = Vector2.One;
        // On the corner, clear of the ribbon, half over the outline so that it reads as part of the panel.
        closeRect.AnchoredPosition = new Vector2(-20, 0);
        return root.Add(new PopupFrame(takesTaps, panel, titleLabel, rays, prize, messageLabel, main, close));
    }
}

public static class TransformCasts
{
    /// <summary>The rectangle of an interface node's transform.</summary>
    public static UiTransform Cast(this Transform t) => (UiTransform)t;
}
