/*
 * Registers a factory for each stage material under a constant path, which templates pass to the
 * store's Load instead of making their own. A path must be registered before a template that loads
 * it is built.
 */
using Delvo.Platform.Graphics;

namespace Delvo.Content.Stage;

/// <summary>The stage's shared materials by resource path, so that like pieces batch together.</summary>
public static class StageMaterials
{
    public const string Toy = "Materials/Stage/Toy";
    public const string Shiny = "Materials/Stage/Shiny";
    public const string Shadow = "Materials/Stage/Shadow";
    public const string Glow = "Materials/Stage/Glow";
    public const string Drop = "Materials/Stage/Drop";

    public static void Register(Delvo.Platform.Scenes.ResourceStore r)
    {
        // No base colour is set here, since pieces such as the ship's deck carry their colours in
        // their vertices.
        r.Register(Toy, () => new Material { Name = "Toy", Smoothness = 0.25f });
        r.Register(Shiny, () => new Material { Name = "Shiny", Smoothness = 0.7f, Metallic = 0.35f });
        r.Register(Shadow, () => new Material { Name = "Blob shadow", Shader = ShaderKind.Unlit, Transparent = true, BaseColor = Color.Hex("#1B2A4A") });
        r.Register(Glow, () => new Material { Name = "Glow", Shader = ShaderKind.Unlit, Transparent = true });
        r.Register(Drop, () => new Material { Name = "Drop", Smoothness = 0.9f, Transparent = true, BaseColor = Color.Hex("#CFE8FF").WithAlpha(0.7f) });
    }
}
