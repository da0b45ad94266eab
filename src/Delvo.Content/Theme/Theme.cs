using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>
/// The one place for the interface's colours, sizes and fonts. One meaning per colour; sizes sit
/// on an 8-unit grid with 16-unit margins at the 640 × 1136 design size; no text under 20.
/// </summary>
public static class Theme
{
    /// <summary>Go or buy.</summary>
    public static readonly Color Go = Color.Hex("#5BD13B");

    /// <summary>Watch a video.</summary>
    public static readonly Color Video = Color.Hex("#2FA8FF");

    /// <summary>Coins.</summary>
    public static readonly Color Coin = Color.Hex("#FFC531");

    /// <summary>Close.</summary>
    public static readonly Color Close = Color.Hex("#FF5A5F");

    /// <summary>Not available now.</summary>
    public static readonly Color Unavailable = Color.Hex("#9AA7BD");

    /// <summary>Text on panels, outlines.</summary>
    public static readonly Color Ink = Color.Hex("#23284A");

    public static readonly Color PanelColor = Color.Hex("#FFF6E0");

    /// <summary>Behind popups: the world darkened, still seen.</summary>
    public static readonly Color Backdrop = Color.Hex("#23284A").WithAlpha(0.62f);

    /// <summary>Behind counters and bars that sit over the world.</summary>
    public static readonly Color Well = Color.Hex("#23284A").WithAlpha(0.55f);

    /// <summary>The empty part of a bar that sits on a panel.</summary>
    public static readonly Color PanelTrack = Color.Hex("#E3CFA6");

    public const float Grid = 8;
    public const float Margin = 16;

    /// <summary>The least height of anything pressed.</summary>
    public const float MinTouch = 72;

    public const float ButtonHeight = 96;
    public const float SmallButton = 80;
    public const float BarHeight = 32;

    /// <summary>Outline width of white text over the world, in units at its size.</summary>
    public const float TextOutline = 4;

    public static class FontSize
    {
        public const float Small = 24;
        public const float Body = 28;
        public const float Message = 34;
        public const float Button = 36;
        public const float Counter = 36;
        public const float Title = 48;
        public const float Prize = 64;
        public const float Logo = 144;
    }

    public static DistanceFont Font => ThemeAssets.Font;
}
