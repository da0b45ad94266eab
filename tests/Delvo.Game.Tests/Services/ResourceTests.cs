/*
 * Checks how ZKResource turns a name into an asset held by the host. Tests register assets or
 * templates under a path and then load by name, expecting null for a name that is unknown, of
 * another kind, or leading out of the folder. StaysInFolder is the check that rejects the last
 * sort.
 */
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using static Delvo.Game.Framework.Resources.ZKResource;

namespace Delvo.Game.Tests.Services;

public sealed class ResourceTests
{
    [Fact]
    public void An_asset_is_read_under_the_built_in_folder_whatever_the_load_type()
    {
        using var game = new TestHost();
        var icon = new Sprite(new Texture(4, 4));
        game.Host.Resources.Register("Sprites/UI/icon", () => icon);

        // The load type must not change where the asset is looked up.
        foreach (var type in Enum.GetValues<LoadType>()) Assert.Same(icon, LoadSprite("Sprites/UI/icon", type));
        Assert.Null(LoadSprite("Sprites/UI/other", LoadType.BuildIn));
    }

    [Fact]
    public void A_sprite_asked_for_as_a_template_gives_nothing()
    {
        using var game = new TestHost();
        game.Host.Resources.Register("Sprites/UI/icon", () => new Sprite(new Texture(4, 4)));

        // An asset of the wrong kind reads as missing and raises no cast error.
        Assert.Null(LoadTemplate("Sprites/UI/icon", LoadType.BuildIn));
    }

    [Fact]
    public void An_empty_path_asks_for_the_folder_itself()
    {
        using var game = new TestHost();
        Assert.Null(LoadTextAsset("", LoadType.BuildIn));

        game.Host.Resources.Register("", () => "the folder's own asset");
        Assert.Equal("the folder's own asset", LoadTextAsset("", LoadType.BuildIn));
    }

    [Theory]
    [InlineData("../Secret")]
    [InlineData("Prefabs/Field/../../../Secret")]
    [InlineData("Prefabs/..")]
    [InlineData("/BuildIn/Secret")]
    [InlineData("Prefabs\\Field\\Secret")]
    [InlineData("C:/Secret")]
    public void A_name_that_would_leave_its_folder_gives_nothing(string path)
    {
        using var game = new TestHost();
        // Templates are registered under the places such a path could resolve to, and under the
        // path itself, so a null below means the name was refused and not merely that nothing was
        // there.
        foreach (var p in new[] { "Secret", "Prefabs", "BuildIn/Secret", path, path.TrimStart('/') })
        {
            game.Host.Resources.RegisterTemplate(p, parent => new Node("secret", parent));
        }

        Assert.False(StaysInFolder(path));
        Assert.Null(LoadTemplate(path, LoadType.BuildIn));
    }

    [Fact]
    public void Names_with_dots_that_stay_inside_are_read()
    {
        using var game = new TestHost();
        // Two dots at the start of a longer name are not a parent step, so a plain search for ".."
        // would wrongly refuse this one.
        game.Host.Resources.Register("SE/..hit.v2", () => "clip");

        Assert.Equal("clip", LoadTextAsset("SE/..hit.v2", LoadType.BuildIn));
    }
}
