using Delvo.Game.Framework.Util;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>Registers the theme's font, sprites and widget templates with a host, by resource path.</summary>
public static class ThemeContent
{
    public const string FontPath = "Fonts/LilitaOne";
    public const string SpriteFolder = "Sprites/UI/";
    public const string PopupFramePath = "Prefabs/Theme/PopupFrame";

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Both are read once per process and safely from any thread, so a worker can decode them ahead.
        host.Resources.Register(FontPath, () => ThemeAssets.Font);
        host.Resources.RegisterPreparation(FontPath, () => _ = ThemeAssets.Font);
        foreach (var name in ThemeAssets.SpriteNames)
        {
            var sprite = name;
            host.Resources.Register(SpriteFolder + sprite, () => ThemeAssets.Sprite(sprite));
            host.Resources.RegisterPreparation(SpriteFolder + sprite, () => ThemeAssets.Sprite(sprite));
        }
        // Adds nothing until a copy is given its colour.
        host.Resources.Register(ZKUtil.AddColorMaterialPath, () => new Material { Name = "Add colour", Shader = ShaderKind.AddColor, BaseColor = Color.Black });
        host.Resources.RegisterTemplate(LoadingOverlay.Path, LoadingOverlay.Build);
        host.Resources.RegisterTemplate(PopupFramePath, parent => PopupFrame.Create(parent, "", "", "OK").Node);
    }
}
