using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Skins.HatKit;

namespace Delvo.Content.Skins;

/// <summary>Every skin's model by its name: thirteen head skins anyone can win, six special ones bought with skin coins, and six items.</summary>
public static class SkinModels
{
    private static readonly Color Gold = C("#FFC531"), GoldShade = C("#E0982A"), Ink = C("#23284A"), White = C("#FFFFFF"), Cream = C("#FFF6E0");

    public static readonly IReadOnlyDictionary<string, Func<MeshBuilder>> All = new Dictionary<string, Func<MeshBuilder>>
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

    private static MeshBuilder Miner()
    {
        var hat = C("#FF9F1C");
        return Merge(Shell(hat), Brim(hat * 0.9f, 0.29f, front: 1.15f), Band(hat * 0.85f, 0.16f, 0.2f, 0.06f).Transform(Matrix4x4.CreateScale(0.35f, 1, 1.6f)),
            MeshKit.Cylinder(0.06f, 0.065f, 0.06f, 18).PaintBy((p, _, _) => p.Y > 0.05f ? C("#FFF3B0") : Ink).Transform(Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.5f) * At(0.22f, 0.14f, 0)));
    }

    private static MeshBuilder Pirate()
    {
        var felt = C("#2B2F4A");
        var b = Merge(Shell(felt, top: 0.22f), Band(C("#C8343B"), 0.252f, 0.02f, 0.05f));
        // Three turned-up sides make the tricorne.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2 / 3;
            b.Append(MeshKit.RoundedBox(new Vector3(0.36f, 0.13f, 0.04f), 0.02f).Paint(felt * 1.15f), Matrix4x4.CreateRotationX(0.35f) * At(0, 0.07f, 0.2f) * Matrix4x4.CreateRotationY(a));
        }
        b.Append(Badge(White, 0.05f, 0.1f, 0.3f));
        b.Append(Ball(Ink, 0.016f, new Vector3(0.315f, 0.12f, -0.02f)));
        b.Append(Ball(Ink, 0.016f, new Vector3(0.315f, 0.12f, 0.02f)));
        return b;
    }

    private static MeshBuilder Astronaut()
    {
        var suit = C("#F2F5FA");
        // The visor pushed up over the brow, so that the face stays seen.
        var visor = MeshKit.Sphere(0.2f, 24, 14).Paint(C("#2FA8FF")).Transform(Matrix4x4.CreateScale(0.45f, 0.42f, 1.05f) * At(0.2f, 0.13f, 0));
        return Merge(Shell(suit, 0.28f, 0.3f).Transform(At(0, -0.06f, 0)), Band(C("#9AA7BD"), 0.285f, -0.08f, 0.06f), visor,
            Ball(White, 0.03f, new Vector3(0.25f, 0.1f, -0.07f)), Ball(C("#FF5A5F"), 0.035f, new Vector3(-0.05f, 0.24f, 0)));
    }

    private static MeshBuilder Cowboy()
    {
        var leather = C("#B5733C");
        var crown = MeshKit.Cylinder(0.23f, 0.19f, 0.2f, 32).Paint(leather).Transform(Matrix4x4.CreateScale(1.05f, 1, 0.9f));
        var brim = MeshKit.Lathe([new(0.42f, 0.06f), new(0.36f, 0.0f), new(0.2f, 0.0f)], 36).Paint(leather * 0.9f).Transform(Matrix4x4.CreateScale(1, 1, 0.82f));
        return Merge(Shell(leather, top: 0.2f), crown, brim, Band(C("#5B3420"), 0.232f, 0.02f, 0.05f), Badge(Gold, 0.035f, 0.045f, 0.235f));
    }

    private static MeshBuilder Chef()
    {
        var puff = Merge(Ball(White, 0.16f, new Vector3(0.05f, 0.36f, 0)), Ball(White, 0.14f, new Vector3(-0.08f, 0.34f, 0.1f)), Ball(White, 0.14f, new Vector3(-0.06f, 0.35f, -0.1f)));
        return Merge(Shell(White), MeshKit.Cylinder(0.255f, 0.24f, 0.26f, 32).Paint(C("#F0F2F7")), puff, Band(C("#D5DAE6"), 0.258f, 0.0f, 0.06f));
    }

    private static MeshBuilder Viking()
    {
        var steel = C("#A9B6CC");
        var b = Merge(Shell(steel, top: 0.27f), Band(C("#8A5530"), 0.258f, 0.0f, 0.06f), Band(C("#8A5530"), 0.05f, 0.0f, 0.27f).Transform(Matrix4x4.CreateScale(0.6f, 1, 5.3f)));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Lathe([new(0.075f, 0), new(0.06f, 0.11f), new(0.04f, 0.21f), new(0.006f, 0.3f)], 16).Paint(Cream),
                Matrix4x4.CreateRotationX(side * 0.9f) * At(0, 0.12f, side * 0.2f));
        }
        b.Append(MeshKit.RoundedBox(new Vector3(0.04f, 0.14f, 0.04f), 0.015f).Paint(steel * 0.9f), At(0.26f, 0.02f, 0));
        return b;
    }

    private static MeshBuilder Wizard()
    {
        var cloth = C("#7B4FE0");
        var b = Merge(Shell(cloth), Brim(cloth * 0.9f, 0.34f), Cone(cloth, 0.22f, 0.42f, new Vector3(0, 0.15f, 0), tilt: 18), Band(Gold, 0.24f, 0.02f, 0.05f));
        b.Append(Ball(Gold, 0.04f, new Vector3(0.16f, 0.25f, 0.06f)));
        b.Append(Ball(Gold, 0.03f, new Vector3(0.1f, 0.38f, -0.06f)));
        return b;
    }

    private static MeshBuilder TopHat()
    {
        var silk = C("#2B2F4A");
        return Merge(Shell(silk, top: 0.2f), Brim(silk * 1.2f, 0.33f, 0.03f), MeshKit.Cylinder(0.2f, 0.215f, 0.36f, 32).Paint(silk), Band(C("#FF5A5F"), 0.205f, 0.03f, 0.07f),
            MeshKit.Cylinder(0.216f, 0.216f, 0.015f, 32).Paint(silk * 1.3f).Transform(At(0, 0.36f, 0)));
    }

    private static MeshBuilder Beanie()
    {
        var wool = C("#FF5A5F");
        var b = Merge(Shell(wool, 0.255f, 0.28f), Band(C("#FFF6E0"), 0.27f, -0.01f, 0.09f), Ball(White, 0.08f, new Vector3(0, 0.3f, 0)));
        for (var i = 0; i < 4; i++) b.Append(Band(wool * 0.85f, 0.244f - i * 0.03f, 0.1f + i * 0.04f, 0.012f));
        return b;
    }

    private static MeshBuilder Cap()
    {
        var blue = C("#2FA8FF");
        var peak = MeshKit.Cylinder(0.2f, 0.2f, 0.025f, 24).Paint(blue * 0.85f).Transform(Matrix4x4.CreateScale(1.1f, 1, 0.9f) * At(0.22f, 0.01f, 0));
        return Merge(Shell(blue, top: 0.25f), peak, Ball(White, 0.03f, new Vector3(0, 0.25f, 0)), Badge(White, 0.06f, 0.12f, 0.225f));
    }

    private static MeshBuilder Party()
    {
        var b = Merge(Shell(C("#FFC531"), top: 0.2f), Cone(C("#FF5A5F"), 0.2f, 0.42f, new Vector3(0, 0.12f, 0)), Ball(C("#5BD13B"), 0.055f, new Vector3(0, 0.55f, 0)));
        // Stripes round the cone, narrowing with it.
        for (var i = 0; i < 3; i++)
        {
            var y = 0.17f + i * 0.11f;
            var r = 0.2f * (1 - (y - 0.12f) / 0.42f * 0.9f) + 0.008f;
            b.Append(Band(i % 2 == 0 ? C("#FFC531") : C("#2FA8FF"), r, y, 0.035f));
        }
        return b;
    }

    private static MeshBuilder Straw()
    {
        var straw = C("#F4D47A");
        var b = Merge(Shell(straw, top: 0.22f), Brim(straw * 0.95f, 0.44f, 0.025f), MeshKit.Cylinder(0.235f, 0.2f, 0.17f, 32).Paint(straw), Band(C("#FF7A3D"), 0.237f, 0.02f, 0.05f));
        b.Append(Ball(C("#FF5A5F"), 0.045f, new Vector3(0.03f, 0.06f, 0.23f)));
        b.Append(Ball(C("#FFF6E0"), 0.03f, new Vector3(-0.04f, 0.06f, 0.235f)));
        return b;
    }

    private static MeshBuilder Bunny()
    {
        var fur = C("#FFFFFF");
        var inner = C("#FFB3C1");
        var b = Merge(Shell(C("#FFD6E0")), Band(C("#FF8FAE"), 0.255f, 0.0f, 0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Matrix4x4.CreateRotationX(side * 0.25f) * At(-0.02f, 0.15f, side * 0.1f);
            b.Append(MeshKit.Capsule(0.075f, 0.5f, 16, 5).Paint(fur).Transform(Matrix4x4.CreateScale(0.55f, 1, 1) * At(0, 0.25f, 0)), tilt);
            b.Append(MeshKit.Capsule(0.045f, 0.38f, 12, 4).Paint(inner).Transform(Matrix4x4.CreateScale(0.4f, 1, 1) * At(0.028f, 0.26f, 0)), tilt);
        }
        return b;
    }

    private static MeshBuilder Golden()
    {
        var b = Merge(Shell(Gold), Brim(GoldShade, 0.29f, front: 1.15f), Band(GoldShade, 0.252f, 0.03f, 0.04f));
        b.Append(MeshKit.Cylinder(0.06f, 0.065f, 0.06f, 18).PaintBy((p, _, _) => p.Y > 0.05f ? C("#5FE3F0") : Ink), Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.5f) * At(0.22f, 0.14f, 0));
        for (var i = 0; i < 5; i++) b.Append(Ball(C("#FFF3B0"), 0.018f, new Vector3(-0.2f + 0.02f * i, 0.08f + 0.03f * i, -0.16f + 0.08f * i)));
        return b;
    }

    private static MeshBuilder Crown()
    {
        var b = Merge(Shell(C("#C8343B"), top: 0.24f), Band(Gold, 0.27f, -0.01f, 0.12f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            var (x, z) = (MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f);
            b.Append(Cone(Gold, 0.055f, 0.15f, new Vector3(x, 0.1f, z)));
            b.Append(Ball(Gold, 0.025f, new Vector3(x, 0.25f, z)));
            b.Append(Ball(i % 2 == 0 ? C("#2FA8FF") : C("#5BD13B"), 0.028f, new Vector3(x * 1.1f, 0.05f, z * 1.1f)));
        }
        b.Append(Ball(Gold, 0.04f, new Vector3(0, 0.27f, 0)));
        return b;
    }

    private static MeshBuilder Samurai()
    {
        var lacquer = C("#2B2F4A");
        var b = Merge(Shell(lacquer, 0.26f, 0.27f), Band(C("#C8343B"), 0.265f, 0.0f, 0.05f));
        // The neck guard in three flaring rings, open at the face.
        for (var i = 0; i < 3; i++)
            b.Append(MeshKit.Lathe([new(0.27f + i * 0.035f, 0.045f), new(0.3f + i * 0.035f, 0)], 28).Paint(i % 2 == 0 ? lacquer * 1.2f : C("#C8343B")), At(-0.02f, -0.04f * i - 0.01f, 0));
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.RoundedBox(new Vector3(0.03f, 0.26f, 0.05f), 0.015f).Paint(Gold), Matrix4x4.CreateRotationX(side * 0.55f) * At(0.25f, 0.2f, side * 0.09f));
        b.Append(Ball(Gold, 0.04f, new Vector3(0.26f, 0.09f, 0)));
        return b;
    }

    private static MeshBuilder Knight()
    {
        var steel = C("#C9D3E3");
        var b = Merge(Shell(steel, 0.265f, 0.28f).Transform(At(0, -0.03f, 0)), Band(steel * 0.85f, 0.27f, -0.05f, 0.08f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.04f, 0.025f, 0.3f), 0.01f).Paint(Ink), At(0.26f, 0.05f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.03f, 0.3f, 0.04f), 0.012f).Paint(steel * 0.8f), Matrix4x4.CreateRotationZ(-0.3f) * At(0.08f, 0.12f, 0));
        for (var i = 0; i < 5; i++)
            b.Append(Ball(C("#FF5A5F"), 0.06f - i * 0.006f, new Vector3(0.02f - i * 0.06f, 0.29f - i * 0.035f * i * 0.5f, 0)));
        return b;
    }

    private static MeshBuilder Diamond()
    {
        var ice = C("#5FE3F0");
        var b = Merge(Shell(ice * 0.9f, top: 0.25f), Band(C("#9FF3FF"), 0.255f, 0.0f, 0.05f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2 / 5 + 0.3f;
            b.Append(MeshKit.Lathe([new(0.05f, 0), new(0.05f, 0.05f), new(0.001f, 0.16f)], 6, hardProfile: true).Paint(i % 2 == 0 ? C("#B8F6FF") : C("#7FD8FF")),
                Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(a) * At(0, 0.15f, 0));
        }
        b.Append(MeshKit.Lathe([new(0.07f, 0), new(0.07f, 0.06f), new(0.001f, 0.2f)], 6, hardProfile: true).Paint(White), At(0, 0.22f, 0));
        return b;
    }

    private static MeshBuilder Robot()
    {
        var metal = C("#9AA7BD");
        var box = MeshKit.RoundedBox(new Vector3(0.5f, 0.34f, 0.52f), 0.07f).Paint(metal).Transform(At(0, 0.12f, 0));
        var visor = MeshKit.RoundedBox(new Vector3(0.04f, 0.1f, 0.36f), 0.02f).Paint(C("#5FE3F0")).Transform(At(0.255f, 0.12f, 0));
        var b = Merge(box, visor, MeshKit.Cylinder(0.012f, 0.012f, 0.14f, 8).Paint(Ink).Transform(At(0, 0.28f, 0)), Ball(C("#FF5A5F"), 0.04f, new Vector3(0, 0.43f, 0)));
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.Cylinder(0.06f, 0.06f, 0.04f, 16).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.12f, side * 0.28f));
        return b;
    }
}
