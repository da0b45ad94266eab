/*
 * Builds hat meshes in code out of simple solids, and offers them, together with the item models,
 * through a table keyed by name. A lookup yields a function, not a mesh: geometry is made when the
 * caller invokes it with a Detail, and again on each call, as nothing is cached here. Each hat
 * builder paints its parts, then merges or appends them into one MeshBuilder. Hats share one
 * space: Y points up, +X is the face side and Z runs across the head. System.Numerics applies the
 * left factor of a matrix product first, so swapping factors moves parts.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Skins.HatKit;

namespace Delvo.Content.Skins;

/// <summary>Every skin's model by its name: thirteen head skins anyone can win, six special ones bought with skin coins, and six items.</summary>
public static class SkinModels
{
    private static readonly Color Gold = C("#FFC531"), GoldShade = C("#E0982A"), Ink = C("#23284A"), White = C("#FFFFFF"), Cream = C("#FFF6E0");

    /// <summary>
    /// The default comparer makes names case-sensitive, and the indexer throws on an unknown one.
    /// The values are method groups, so filling the table builds no geometry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Detail, MeshBuilder>> All = new Dictionary<string, Func<Detail, MeshBuilder>>
    {
        ["Skin_Miner"] = Miner,
        ["Skin_Pirate"] = Pirate,
        ["Skin_Astronaut"] = Astronaut,
        ["Skin_Cowboy"] = Cowboy,
        ["Skin_Chef"] = Chef,
        ["Skin_Viking"] = Viking,
        ["Skin_Wizard"] = Wizard,
        ["Skin_TopHat"] = TopHat,
        ["Skin_Beanie"] = Beanie,
        ["Skin_Cap"] = Cap,
        ["Skin_Party"] = Party,
        ["Skin_Straw"] = Straw,
        ["Skin_Bunny"] = Bunny,
        ["Skin_Golden"] = Golden,
        ["Skin_Crown"] = Crown,
        ["Skin_Samurai"] = Samurai,
        ["Skin_Knight"] = Knight,
        ["Skin_Diamond"] = Diamond,
        ["Skin_Robot"] = Robot,
        ["Item_Lantern"] = ItemModels.Lantern,
        ["Item_Compass"] = ItemModels.Compass,
        ["Item_Crystal"] = ItemModels.Crystal,
        ["Item_Canteen"] = ItemModels.Canteen,
        ["Item_Map"] = ItemModels.Map,
        ["Item_Medal"] = ItemModels.Medal,
    };

    private static MeshBuilder Miner(Detail d)
    {
        var hat = C("#FF9F1C");
        // The second band becomes a ridge across the head: radius 0.16 shrinks to 0.056 in X and
        // grows to 0.256 in Z, and its detail is scaled by the same 1.6 as the stretch. The lamp
        // is painted before it is turned, because the test reads its own height: only the end
        // above 0.05 of 0.06 is pale. The turn of 0.5 less a quarter circle then points that end
        // forward and about 29 degrees up.
        return Merge(Shell(d, hat), Brim(d, hat * 0.9f, 0.29f, front: 1.15f), Band(d.Scaled(1.6f), hat * 0.85f, 0.16f, 0.2f, 0.06f).Transform(Matrix4x4.CreateScale(0.35f, 1, 1.6f)),
            MeshKit.Cylinder(0.06f, 0.065f, 0.06f, 18, d).PaintBy((p, _, _) => p.Y > 0.05f ? C("#FFF3B0") : Ink).Transform(Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.5f) * At(0.22f, 0.14f, 0)));
    }

    private static MeshBuilder Pirate(Detail d)
    {
        var felt = C("#2B2F4A");
        var b = Merge(Shell(d, felt, top: 0.22f), Band(d, C("#C8343B"), 0.252f, 0.02f, 0.05f));
        // Three turned-up sides make the tricorne.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2 / 3;
            // Order matters: lean the side outward by 0.35 radians, push it 0.2 from the axis, and
            // only then swing it round the head. With the push last, all three sides would land on
            // the same spot.
            b.Append(MeshKit.RoundedBox(new Vector3(0.36f, 0.13f, 0.04f), 0.02f, detail: d).Paint(felt * 1.15f), Matrix4x4.CreateRotationX(0.35f) * At(0, 0.07f, 0.2f) * Matrix4x4.CreateRotationY(a));
        }
        b.Append(Badge(d, White, 0.05f, 0.1f, 0.3f));
        // The two dark dots mirror each other in Z and sit a little further forward than the white
        // badge, so that they show on its face.
        b.Append(Ball(d, Ink, 0.016f, new Vector3(0.315f, 0.12f, -0.02f)));
        b.Append(Ball(d, Ink, 0.016f, new Vector3(0.315f, 0.12f, 0.02f)));
        return b;
    }

    private static MeshBuilder Astronaut(Detail d)
    {
        var suit = C("#F2F5FA");
        // The visor pushed up over the brow, so that the face stays seen.
        var visor = MeshKit.Sphere(0.2f, 24, 14, d).Paint(C("#2FA8FF")).Transform(Matrix4x4.CreateScale(0.45f, 0.42f, 1.05f) * At(0.2f, 0.13f, 0));
        // Only the shell is lowered by 0.06; the other parts already stand at their final heights.
        // The visor is flattened before it is moved, to half-sizes of 0.09, 0.084 and 0.21, so it
        // covers heights from about 0.046 to 0.214.
        return Merge(Shell(d, suit, 0.28f, 0.3f).Transform(At(0, -0.06f, 0)), Band(d, C("#9AA7BD"), 0.285f, -0.08f, 0.06f), visor,
            Ball(d, White, 0.03f, new Vector3(0.25f, 0.1f, -0.07f)), Ball(d, C("#FF5A5F"), 0.035f, new Vector3(-0.05f, 0.24f, 0)));
    }

    private static MeshBuilder Cowboy(Detail d)
    {
        var leather = C("#B5733C");
        var crown = MeshKit.Cylinder(0.23f, 0.19f, 0.2f, 32, d).Paint(leather).Transform(Matrix4x4.CreateScale(1.05f, 1, 0.9f));
        // Profile points are radius and height: the outer edge at 0.42 curls 0.06 above the flat
        // part. The squeeze in Z then leaves the brim 0.42 long to the front but only 0.344 to the
        // sides.
        var brim = MeshKit.Lathe([new(0.42f, 0.06f), new(0.36f, 0.0f), new(0.2f, 0.0f)], 36, detail: d).Paint(leather * 0.9f).Transform(Matrix4x4.CreateScale(1, 1, 0.82f));
        return Merge(Shell(d, leather, top: 0.2f), crown, brim, Band(d, C("#5B3420"), 0.232f, 0.02f, 0.05f), Badge(d, Gold, 0.035f, 0.045f, 0.235f));
    }

    private static MeshBuilder Chef(Detail d)
    {
        // The balls reach down to 0.20 or 0.21, below the 0.26 height of the cylinder, so they
        // grow out of it with no gap.
        var puff = Merge(Ball(d, White, 0.16f, new Vector3(0.05f, 0.36f, 0)), Ball(d, White, 0.14f, new Vector3(-0.08f, 0.34f, 0.1f)), Ball(d, White, 0.14f, new Vector3(-0.06f, 0.35f, -0.1f)));
        return Merge(Shell(d, White), MeshKit.Cylinder(0.255f, 0.24f, 0.26f, 32, d).Paint(C("#F0F2F7")), puff, Band(d, C("#D5DAE6"), 0.258f, 0.0f, 0.06f));
    }

    private static MeshBuilder Viking(Detail d)
    {
        var steel = C("#A9B6CC");
        // The last band is pressed into a strap over the helmet from side to side: radius 0.05
        // becomes 0.03 in X and 0.265 in Z. Its detail is scaled by the same 5.3 as the stretch;
        // change the two together.
        var b = Merge(Shell(d, steel, top: 0.27f), Band(d, C("#8A5530"), 0.258f, 0.0f, 0.06f), Band(d.Scaled(5.3f), C("#8A5530"), 0.05f, 0.0f, 0.27f).Transform(Matrix4x4.CreateScale(0.6f, 1, 5.3f)));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign goes into both the lean and the offset, which mirrors the horns. A
            // tip 0.3 along the horn ends near height 0.31 and 0.43 out from the middle.
            b.Append(MeshKit.Lathe([new(0.075f, 0), new(0.06f, 0.11f), new(0.04f, 0.21f), new(0.006f, 0.3f)], 16, detail: d).Paint(Cream),
                Matrix4x4.CreateRotationX(side * 0.9f) * At(0, 0.12f, side * 0.2f));
        }
        b.Append(MeshKit.RoundedBox(new Vector3(0.04f, 0.14f, 0.04f), 0.015f, detail: d).Paint(steel * 0.9f), At(0.26f, 0.02f, 0));
        return b;
    }

    private static MeshBuilder Wizard(Detail d)
    {
        var cloth = C("#7B4FE0");
        var b = Merge(Shell(d, cloth), Brim(d, cloth * 0.9f, 0.34f), Cone(d, cloth, 0.22f, 0.42f, new Vector3(0, 0.15f, 0), tilt: 18), Band(d, Gold, 0.24f, 0.02f, 0.05f));
        b.Append(Ball(d, Gold, 0.04f, new Vector3(0.16f, 0.25f, 0.06f)));
        b.Append(Ball(d, Gold, 0.03f, new Vector3(0.1f, 0.38f, -0.06f)));
        return b;
    }

    private static MeshBuilder TopHat(Detail d)
    {
        var silk = C("#2B2F4A");
        // The closing disc starts at 0.36, the height of the tall cylinder, and is 0.001 wider
        // than its wider end, so the lighter top keeps a thin edge of its own.
        return Merge(Shell(d, silk, top: 0.2f), Brim(d, silk * 1.2f, 0.33f, 0.03f), MeshKit.Cylinder(0.2f, 0.215f, 0.36f, 32, d).Paint(silk), Band(d, C("#FF5A5F"), 0.205f, 0.03f, 0.07f),
            MeshKit.Cylinder(0.216f, 0.216f, 0.015f, 32, d).Paint(silk * 1.3f).Transform(At(0, 0.36f, 0)));
    }

    private static MeshBuilder Beanie(Detail d)
    {
        var wool = C("#FF5A5F");
        var b = Merge(Shell(d, wool, 0.255f, 0.28f), Band(d, C("#FFF6E0"), 0.27f, -0.01f, 0.09f), Ball(d, White, 0.08f, new Vector3(0, 0.3f, 0)));
        // Knitted ridges follow the dome: as the height climbs from 0.10 to 0.22, the radius falls
        // from 0.244 to 0.154.
        for (var i = 0; i < 4; i++) b.Append(Band(d, wool * 0.85f, 0.244f - i * 0.03f, 0.1f + i * 0.04f, 0.012f));
        return b;
    }

    private static MeshBuilder Cap(Detail d)
    {
        var blue = C("#2FA8FF");
        // Stretched to 0.22 and centred at x 0.22, the disc reaches from the middle of the head to
        // 0.44, so only its front part shows as a peak.
        var peak = MeshKit.Cylinder(0.2f, 0.2f, 0.025f, 24, d).Paint(blue * 0.85f).Transform(Matrix4x4.CreateScale(1.1f, 1, 0.9f) * At(0.22f, 0.01f, 0));
        return Merge(Shell(d, blue, top: 0.25f), peak, Ball(d, White, 0.03f, new Vector3(0, 0.25f, 0)), Badge(d, White, 0.06f, 0.12f, 0.225f));
    }

    private static MeshBuilder Party(Detail d)
    {
        // The cone's tip lies at 0.12 + 0.42 = 0.54, so the ball centred at 0.55 covers it.
        var b = Merge(Shell(d, C("#FFC531"), top: 0.2f), Cone(d, C("#FF5A5F"), 0.2f, 0.42f, new Vector3(0, 0.12f, 0)), Ball(d, C("#5BD13B"), 0.055f, new Vector3(0, 0.55f, 0)));
        // Stripes round the cone, narrowing with it.
        for (var i = 0; i < 3; i++)
        {
            var y = 0.17f + i * 0.11f;
            // Repeats the cone's radius 0.2, base 0.12 and height 0.42, so a change to the cone
            // must be made here too. The added 0.008 keeps the stripe just outside the surface.
            // For heights 0.17, 0.28 and 0.39 the radii come to about 0.187, 0.139 and 0.092.
            var r = 0.2f * (1 - (y - 0.12f) / 0.42f * 0.9f) + 0.008f;
            b.Append(Band(d, i % 2 == 0 ? C("#FFC531") : C("#2FA8FF"), r, y, 0.035f));
        }
        return b;
    }

    private static MeshBuilder Straw(Detail d)
    {
        var straw = C("#F4D47A");
        var b = Merge(Shell(d, straw, top: 0.22f), Brim(d, straw * 0.95f, 0.44f, 0.025f), MeshKit.Cylinder(0.235f, 0.2f, 0.17f, 32, d).Paint(straw), Band(d, C("#FF7A3D"), 0.237f, 0.02f, 0.05f));
        // Both balls sit on the +Z side only, with centres about as far out as the ribbon's 0.237,
        // so roughly half of each stands clear of it.
        b.Append(Ball(d, C("#FF5A5F"), 0.045f, new Vector3(0.03f, 0.06f, 0.23f)));
        b.Append(Ball(d, C("#FFF6E0"), 0.03f, new Vector3(-0.04f, 0.06f, 0.235f)));
        return b;
    }

    private static MeshBuilder Bunny(Detail d)
    {
        var fur = C("#FFFFFF");
        var inner = C("#FFB3C1");
        var b = Merge(Shell(d, C("#FFD6E0")), Band(d, C("#FF8FAE"), 0.255f, 0.0f, 0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Outer and inner ear share this matrix, so the pink stays set in the fur however the
            // ear leans.
            var tilt = Matrix4x4.CreateRotationX(side * 0.25f) * At(-0.02f, 0.15f, side * 0.1f);
            b.Append(MeshKit.Capsule(0.075f, 0.5f, 16, 5, d).Paint(fur).Transform(Matrix4x4.CreateScale(0.55f, 1, 1) * At(0, 0.25f, 0)), tilt);
            // The flattened inner ear reaches x 0.028 + 0.018 = 0.046, just past the fur's 0.041,
            // so it shows from the front only.
            b.Append(MeshKit.Capsule(0.045f, 0.38f, 12, 4, d).Paint(inner).Transform(Matrix4x4.CreateScale(0.4f, 1, 1) * At(0.028f, 0.26f, 0)), tilt);
        }
        return b;
    }

    private static MeshBuilder Golden(Detail d)
    {
        var b = Merge(Shell(d, Gold), Brim(d, GoldShade, 0.29f, front: 1.15f), Band(d, GoldShade, 0.252f, 0.03f, 0.04f));
        b.Append(MeshKit.Cylinder(0.06f, 0.065f, 0.06f, 18, d).PaintBy((p, _, _) => p.Y > 0.05f ? C("#5FE3F0") : Ink), Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.5f) * At(0.22f, 0.14f, 0));
        for (var i = 0; i < 5; i++) b.Append(Ball(d, C("#FFF3B0"), 0.018f, new Vector3(-0.2f + 0.02f * i, 0.08f + 0.03f * i, -0.16f + 0.08f * i)));
        return b;
    }

    private static MeshBuilder Crown(Detail d)
    {
        var b = Merge(Shell(d, C("#C8343B"), top: 0.24f), Band(d, Gold, 0.27f, -0.01f, 0.12f));
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees starting at zero put one point exactly over the face.
            var a = i * MathF.PI / 3;
            var (x, z) = (MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f);
            b.Append(Cone(d, Gold, 0.055f, 0.15f, new Vector3(x, 0.1f, z)));
            b.Append(Ball(d, Gold, 0.025f, new Vector3(x, 0.25f, z)));
            // Pushing the gem out by a tenth gives radius 0.275, just beyond the band's 0.27. Six
            // is even, so the two colours alternate all the way round.
            b.Append(Ball(d, i % 2 == 0 ? C("#2FA8FF") : C("#5BD13B"), 0.028f, new Vector3(x * 1.1f, 0.05f, z * 1.1f)));
        }
        b.Append(Ball(d, Gold, 0.04f, new Vector3(0, 0.27f, 0)));
        return b;
    }

    private static MeshBuilder Samurai(Detail d)
    {
        var lacquer = C("#2B2F4A");
        var b = Merge(Shell(d, lacquer, 0.26f, 0.27f), Band(d, C("#C8343B"), 0.265f, 0.0f, 0.05f));
        // The neck guard in three flaring rings, open at the face.
        for (var i = 0; i < 3; i++)
            b.Append(MeshKit.Lathe([new(0.27f + i * 0.035f, 0.045f), new(0.3f + i * 0.035f, 0)], 28, detail: d).Paint(i % 2 == 0 ? lacquer * 1.2f : C("#C8343B")), At(-0.02f, -0.04f * i - 0.01f, 0));
        // The bars lean apart into a V. Their lower ends come near the middle at about height
        // 0.09, where the gold ball added next hides them.
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.RoundedBox(new Vector3(0.03f, 0.26f, 0.05f), 0.015f, detail: d).Paint(Gold), Matrix4x4.CreateRotationX(side * 0.55f) * At(0.25f, 0.2f, side * 0.09f));
        b.Append(Ball(d, Gold, 0.04f, new Vector3(0.26f, 0.09f, 0)));
        return b;
    }

    private static MeshBuilder Knight(Detail d)
    {
        var steel = C("#C9D3E3");
        var b = Merge(Shell(d, steel, 0.265f, 0.28f).Transform(At(0, -0.03f, 0)), Band(d, steel * 0.85f, 0.27f, -0.05f, 0.08f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.04f, 0.025f, 0.3f), 0.01f, detail: d).Paint(Ink), At(0.26f, 0.05f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.03f, 0.3f, 0.04f), 0.012f, detail: d).Paint(steel * 0.8f), Matrix4x4.CreateRotationZ(-0.3f) * At(0.08f, 0.12f, 0));
        // The drop grows with the square of i, so the plume arcs backwards: heights run 0.29,
        // 0.2725, 0.22, 0.1325 and 0.01 while the balls shrink from 0.06 to 0.036.
        for (var i = 0; i < 5; i++)
            b.Append(Ball(d, C("#FF5A5F"), 0.06f - i * 0.006f, new Vector3(0.02f - i * 0.06f, 0.29f - i * 0.035f * i * 0.5f, 0)));
        return b;
    }

    private static MeshBuilder Diamond(Detail d)
    {
        var ice = C("#5FE3F0");
        var b = Merge(Shell(d, ice * 0.9f, top: 0.25f), Band(d, C("#9FF3FF"), 0.255f, 0.0f, 0.05f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2 / 5 + 0.3f;
            // The shards have no outward push, so all five fan out from one foot at height 0.15.
            // Five is odd, so the last and the first, which are neighbours, share a tint.
            b.Append(MeshKit.Lathe([new(0.05f, 0), new(0.05f, 0.05f), new(0.001f, 0.16f)], 6, hardProfile: true, d).Paint(i % 2 == 0 ? C("#B8F6FF") : C("#7FD8FF")),
                Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(a) * At(0, 0.15f, 0));
        }
        b.Append(MeshKit.Lathe([new(0.07f, 0), new(0.07f, 0.06f), new(0.001f, 0.2f)], 6, hardProfile: true, d).Paint(White), At(0, 0.22f, 0));
        return b;
    }

    private static MeshBuilder Robot(Detail d)
    {
        var metal = C("#9AA7BD");
        // This box takes the place of the rounded shell the other hats use. Its front lies at x
        // 0.25, and the visor centred at 0.255 stands out from it by 0.025.
        var box = MeshKit.RoundedBox(new Vector3(0.5f, 0.34f, 0.52f), 0.07f, detail: d).Paint(metal).Transform(At(0, 0.12f, 0));
        var visor = MeshKit.RoundedBox(new Vector3(0.04f, 0.1f, 0.36f), 0.02f, detail: d).Paint(C("#5FE3F0")).Transform(At(0.255f, 0.12f, 0));
        var b = Merge(box, visor, MeshKit.Cylinder(0.012f, 0.012f, 0.14f, 8, d).Paint(Ink).Transform(At(0, 0.28f, 0)), Ball(d, C("#FF5A5F"), 0.04f, new Vector3(0, 0.43f, 0)));
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.Cylinder(0.06f, 0.06f, 0.04f, 16, d).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.12f, side * 0.28f));
        return b;
    }
}
