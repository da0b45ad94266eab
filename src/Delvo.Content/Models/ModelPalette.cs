using Delvo.Platform.Graphics;

namespace Delvo.Content.Models;

/// <summary>The colours models are painted with, so that every model shares one sunny toy-box palette.</summary>
public static class ModelPalette
{
    /// <summary>A digger's suit by level, 1 to 5: green, blue, purple, red, gold.</summary>
    public static Color Suit(int level) => Level(level) switch
    {
        1 => Color.Hex("#5BD13B"),
        2 => Color.Hex("#2FA8FF"),
        3 => Color.Hex("#9B5CF6"),
        4 => Color.Hex("#FF5A5F"),
        _ => Color.Hex("#FFC531"),
    };

    /// <summary>A helmet that stands out against the suit of its level.</summary>
    public static Color Helmet(int level) => Level(level) == 5 ? Color.Hex("#FF7A3D") : Color.Hex("#FFD23F");

    public static int Level(int level) => Math.Clamp(level, 1, 5);

    public static readonly Color Skin = Color.Hex("#FFCFA6");
    public static readonly Color SkinShade = Color.Hex("#F4A982");
    public static readonly Color Cheek = Color.Hex("#FF8F8F");
    public static readonly Color Ink = Color.Hex("#23284A");
    public static readonly Color Shirt = Color.Hex("#FFF6E0");
    public static readonly Color Mitten = Color.Hex("#FFFFFF");
    public static readonly Color Boot = Color.Hex("#6B4128");
    public static readonly Color Sole = Color.Hex("#3A2418");
    public static readonly Color Belt = Color.Hex("#7A4A2A");
    public static readonly Color Buckle = Color.Hex("#FFD23F");
    public static readonly Color Wood = Color.Hex("#C17F45");
    public static readonly Color WoodDark = Color.Hex("#8A5530");
    public static readonly Color Steel = Color.Hex("#A9B6CC");
    public static readonly Color SteelEdge = Color.Hex("#E4ECF7");
    public static readonly Color Lamp = Color.Hex("#FFF3B0");

    public static readonly Color Grass = Color.Hex("#58B940");
    public static readonly Color GrassLight = Color.Hex("#8FD850");
    public static readonly Color Soil = Color.Hex("#A8683A");
    public static readonly Color SoilDark = Color.Hex("#7E4A2A");
    public static readonly Color Stone = Color.Hex("#AEB4C2");
    public static readonly Color Crystal = Color.Hex("#5FE3F0");
    public static readonly Color Root = Color.Hex("#8A5A36");

    /// <summary>The bands of rock under the meadow, top to bottom, repeating.</summary>
    public static readonly Color[] Strata =
    [
        Color.Hex("#C98B4F"), Color.Hex("#E0A862"), Color.Hex("#B06A3E"), Color.Hex("#D69A5C"),
        Color.Hex("#9C6A4C"), Color.Hex("#C7A27A"),
    ];
}
