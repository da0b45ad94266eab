/*
 * Checks the shipped skin table against the built-in assets: for each row a model template and a
 * thumbnail must load, and the thumbnail must look like a drawn figure on a clear ground. The test
 * waits until the game is initialized, since it reads the rows from the loaded database. Login
 * bonus rewards of type Skin must also point at rows of that table.
 */
using System.Globalization;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.Skins;

/// <summary>The shipped skin rows against the models and thumbnails that stand for them.</summary>
public sealed class SkinContentTests
{
    [Fact]
    public void Every_shipped_skin_has_its_model_and_one_thumbnail_by_name_and_by_id_drawn_from_it()
    {
        using var boot = BootedGame.Start(new BootSetup());
        boot.Game.Until(() => boot.Get(() => Game.Startup.GM.I!.IsInitialized));
        var rows = boot.Get(() => DBModel.I.Game.Skin.Values.ToList());

        // Pins the table at 25 rows, so adding a skin means changing these counts.
        Assert.Equal([(SkinType.Normal, 13), (SkinType.Item, 6), (SkinType.Special, 6)],
            rows.GroupBy(r => (SkinType)r.SkinType).Select(g => (g.Key, g.Count())).OrderBy(g => g.Key));
        foreach (var row in rows)
        {
            var (template, byName, byId) = boot.Get(() => (
                ZKResource.LoadTemplate(ResourcesData.SkinPath + "/" + row.Name, ZKResource.LoadType.BuildIn),
                ZKResource.LoadSprite(ResourcesData.SkinThumbPath + "/" + row.Name, ZKResource.LoadType.BuildIn),
                ZKResource.LoadSprite(ResourcesData.SkinThumbPath + "/" + row.Id.ToString(CultureInfo.InvariantCulture), ZKResource.LoadType.BuildIn)));
            Assert.NotNull(template);
            // Name and id must lead to the same sprite object, not to two equal ones.
            Assert.Same(byName, byId);
            var pixels = byName!.Texture;
            var opaque = 0;
            // Samples one pixel in sixteen. A texture of 256 by 256 gives 4096 samples, of which
            // 615 to 3686 must be more than half opaque.
            for (var y = 0; y < pixels.Height; y += 4)
            {
                for (var x = 0; x < pixels.Width; x += 4) opaque += pixels.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }
            // The model fills a good part of its square, and the corners stay clear.
            Assert.InRange(opaque / (float)(pixels.Width / 4 * (pixels.Height / 4)), 0.15f, 0.9f);
            Assert.Equal(0, pixels.GetPixel(0, 0).A);
        }
        var bonusSkins = boot.Get(() => DBModel.I.Game.LoginBonus.Values.Where(r => r.RewardType == "Skin").Select(r => r.RewardId).ToList());
        Assert.All(bonusSkins, id => Assert.Contains(rows, r => r.Id == id));
    }
}
