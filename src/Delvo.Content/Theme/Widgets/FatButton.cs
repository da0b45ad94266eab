using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Content.Theme;

/// <summary>What a button does, shown by its colour: one meaning per colour. Plain (cream) is for tools such as settings.</summary>
public enum ButtonKind { Go, Video, Coin, Close, Unavailable, Plain }

/// <summary>
/// The theme's button: fat and rounded, with a darker lip below, a highlight above, an icon and
/// a white caption with a dark outline. It turns grey-blue while it cannot be pressed. The icon
/// and caption sit together in the middle of the face; a caption too long for the face shrinks.
/// </summary>
public sealed class FatButton : Component
{
    // The face of the drawing, as shares of its 128 × 144 frame: what lies above the lip.
    private const float FaceTop = 7 / 144f, FaceBottom = 25 / 144f, FaceSide = 14 / 128f;
    private const float IconGap = 8;
    private ButtonKind _kind;
    private int _laidOut = -1;
    private string? _laidText;

    private FatButton(UiButton button, UiImage face, UiNode content, Label caption, UiImage? icon, ButtonKind kind)
    {
        Button = button;
        Face = face;
        Content = content;
        Caption = caption;
        Icon = icon;
        _kind = kind;
    }

    public UiButton Button { get; }

    public UiImage Face { get; }

    public UiNode Content { get; }

    public Label Caption { get; }

    public UiImage? Icon { get; }

    public Observable<Unit> OnClick => Button.OnClick;

    public ButtonKind Kind
    {
        get => _kind;
        set
        {
            _kind = value;
            Face.Sprite = ThemeAssets.Sprite(SpriteOf(value));
            Button.Target = Face;
        }
    }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public string Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            _laidOut = -1;
        }
    }

    /// <summary>A button of the given size (at least <see cref="Theme.MinTouch"/> tall) with an optional icon sprite name.</summary>
    public static FatButton Create(UiNode parent, string name, string text, ButtonKind kind, string? icon = null, Vector2? size = null)
    {
        var sz = size ?? new Vector2(280, Theme.ButtonHeight);
        sz.Y = MathF.Max(sz.Y, Theme.MinTouch);
        var root = Kit.Node(parent, name, sz);
        // Corners as large as the face allows, so that short buttons keep their lip and highlight.
        var face = Kit.Image(root, SpriteOf(kind), borderScale: MathF.Min(0.4f, sz.Y / 240f), sliced: true);
        var button = root.Add(new UiButton
        {
            Target = face,
            NormalColor = Color.White,
            PressedColor = new Color(0.9f, 0.9f, 0.9f),
            DisabledColor = Color.White,
            DisabledSprite = ThemeAssets.Sprite("button_grey"),
        });
        var content = new UiNode("content", root);
        content.Rect.AnchorMin = new Vector2(FaceSide, FaceBottom);
        content.Rect.AnchorMax = new Vector2(1 - FaceSide, 1 - FaceTop);
        content.Rect.SizeDelta = Vector2.Zero;
        UiImage? iconImage = null;
        if (icon is not null) iconImage = Kit.Image(Kit.Node(content, "icon", Vector2.One), icon);
        var caption = Kit.Bright(Kit.Node(content, "caption", Vector2.One), text, Theme.FontSize.Button);
        return root.Add(new FatButton(button, face, content, caption, iconImage, kind));
    }

    private static string SpriteOf(ButtonKind kind) => kind switch
    {
        ButtonKind.Go => "button_green",
        ButtonKind.Video => "button_blue",
        ButtonKind.Coin => "button_gold",
        ButtonKind.Close => "button_red",
        ButtonKind.Plain => "button_cream",
        _ => "button_grey",
    };

    // A caption changed through its label, rather than through Text, is laid out again too.
    protected override void OnLateUpdate()
    {
        if (_laidOut != Content.Rect.SizeVersion || !ReferenceEquals(_laidText, Caption.Text)) Arrange();
    }

    /// <summary>Centres icon and caption as one group on the face.</summary>
    public void Arrange()
    {
        var area = Content.Rect.Size;
        _laidOut = Content.Rect.SizeVersion;
        _laidText = Caption.Text;
        var iconSize = Icon is null ? 0 : MathF.Min(area.Y * 0.92f, 72);
        var gap = Icon is null || Caption.Text.Length == 0 ? 0 : IconGap;
        var room = MathF.Max(0, area.X - iconSize - gap);
        var textWidth = Caption.Text.Length == 0 ? 0 : MathF.Min(Caption.PreferredWidth + 4, room);
        var left = -(iconSize + gap + textWidth) / 2;
        if (Icon is not null)
        {
            Icon.Rect.SizeDelta = new Vector2(iconSize);
            Icon.Rect.AnchoredPosition = new Vector2(left + iconSize / 2, 0);
        }
        Caption.Rect.SizeDelta = new Vector2(textWidth, area.Y);
        Caption.Rect.AnchoredPosition = new Vector2(left + iconSize + gap + textWidth / 2, 2);
    }

    protected override void OnCreated() => Arrange();
}
