using System.Numerics;
using Delvo.Platform.Graphics;
using static System.Numerics.Matrix4x4;

namespace Delvo.Content.Museum;

/// <summary>
/// The museum's meshes, vertex-coloured and merged per piece: the patterned floor with its red
/// carpet, the walls with their wainscot, a plinth with its rope posts, the cashier's desk, the door,
/// a coin, and the balloons over the cashier and the rich visitors.
/// </summary>
public static class HallModel
{
    public const float HalfWidth = 9, Back = -21, Front = 5, WallHeight = 4f;

    // The floor runs on past the near side, under the camera, so that no edge of the room is seen.
    private const float FloorBack = -31;

    public static readonly Color Wood = Color.Hex("#C98A4B"), WoodDark = Color.Hex("#8E5A32"), Cream = Color.Hex("#FFF1D6"), Wall = Color.Hex("#F2C9A0");
    public static readonly Color Carpet = Color.Hex("#D8434F"), CarpetEdge = Color.Hex("#FFC531"), Marble = Color.Hex("#F4EEE6"), Brass = Color.Hex("#F2B632");
    public static readonly Color Velvet = Color.Hex("#B2243A"), Gold = Color.Hex("#FFC531"), CoinRim = Color.Hex("#E39A12"), Teal = Color.Hex("#3FB8AF");

    /// <summary>A parquet of two woods in 2-unit tiles, and a carpet from the door down the middle.</summary>
    public static Mesh Floor()
    {
        var b = new MeshBuilder();
        for (var x = -HalfWidth; x < HalfWidth; x += 2)
        {
            for (var z = FloorBack; z < Front; z += 2)
            {
                var dark = ((int)((x + HalfWidth) / 2) + (int)((z - FloorBack) / 2)) % 2 == 0;
                b.Append(MeshKit.RoundedBox(new Vector3(1.96f, 0.2f, 1.96f), 0.04f, 1), CreateTranslation(x + 1, -0.1f, z + 1), dark ? WoodDark : Wood);
            }
        }
        b.Append(MeshKit.RoundedBox(new Vector3(4.4f, 0.06f, Front - FloorBack - 2), 0.03f, 1), CreateTranslation(0, 0.02f, (Front + FloorBack) / 2 - 1), CarpetEdge);
        b.Append(MeshKit.RoundedBox(new Vector3(3.8f, 0.08f, Front - FloorBack - 2.4f), 0.03f, 1), CreateTranslation(0, 0.03f, (Front + FloorBack) / 2 - 1), Carpet);
        // Gold diamonds down the carpet, so that the walk to the finds has a rhythm.
        for (var z = FloorBack + 3; z < Front - 2; z += 3)
            b.Append(MeshKit.RoundedBox(new Vector3(0.9f, 0.04f, 0.9f), 0.02f, 1), CreateRotationY(MathF.PI / 4) * CreateTranslation(0, 0.08f, z), CarpetEdge);
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.RoundedBox(new Vector3(0.12f, 0.04f, Front - FloorBack - 3.4f), 0.02f, 1), CreateTranslation(side * 1.55f, 0.08f, (Front + FloorBack) / 2 - 1), CarpetEdge);
        return b.ToMesh("Museum floor");
    }

    /// <summary>Left, right and far walls, with a dark wainscot and a cream cornice; the near side stays open to the camera.</summary>
    public static Mesh Walls()
    {
        var b = new MeshBuilder();
        var depth = Front - FloorBack;
        void Wall(Vector3 size, Vector3 at)
        {
            b.Append(MeshKit.RoundedBox(size, 0.08f, 1), CreateTranslation(at), HallModel.Wall);
            b.Append(MeshKit.RoundedBox(size with { Y = 1.1f } + new Vector3(0.12f, 0, 0.12f), 0.06f, 1), CreateTranslation(at with { Y = 0.55f }), WoodDark);
            b.Append(MeshKit.RoundedBox(size with { Y = 0.3f } + new Vector3(0.2f, 0, 0.2f), 0.1f, 1), CreateTranslation(at with { Y = WallHeight }), Cream);
        }
        Wall(new Vector3(0.6f, WallHeight, depth), new Vector3(-HalfWidth - 0.3f, WallHeight / 2, (Front + FloorBack) / 2));
        Wall(new Vector3(0.6f, WallHeight, depth), new Vector3(HalfWidth + 0.3f, WallHeight / 2, (Front + FloorBack) / 2));
        Wall(new Vector3(HalfWidth * 2 + 1.2f, WallHeight, 0.6f), new Vector3(0, WallHeight / 2, Front + 0.3f));
        // Framed pictures along the far wall: colour the eye catches at the end of the hall.
        Color[] art = [Color.Hex("#2FA8FF"), Color.Hex("#5BD13B"), Color.Hex("#FF5A5F"), Color.Hex("#A66CFF")];
        for (var i = 0; i < art.Length; i++)
        {
            var x = -6f + i * 4;
            b.Append(MeshKit.RoundedBox(new Vector3(2.6f, 1.9f, 0.16f), 0.06f, 1), CreateTranslation(x, 2.7f, Front - 0.02f), Brass);
            b.Append(MeshKit.RoundedBox(new Vector3(2.2f, 1.5f, 0.2f), 0.04f, 1), CreateTranslation(x, 2.7f, Front - 0.06f), art[i]);
        }
        return b.ToMesh("Museum walls");
    }

    /// <summary>A marble plinth on a wooden step, with four brass posts and velvet ropes round it.</summary>
    public static Mesh Plinth()
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(1.7f, 0.2f, 1.7f), 0.07f, 2), CreateTranslation(0, 0.1f, 0), WoodDark);
        b.Append(MeshKit.RoundedBox(new Vector3(1.2f, 0.8f, 1.2f), 0.08f, 2), CreateTranslation(0, 0.6f, 0), Marble);
        b.Append(MeshKit.RoundedBox(new Vector3(1.36f, 0.1f, 1.36f), 0.04f, 2), CreateTranslation(0, 1.03f, 0), Cream);
        const float post = 1.15f;
        Vector3[] corners = [new(-post, 0, -post), new(post, 0, -post), new(post, 0, post), new(-post, 0, post)];
        foreach (var c in corners)
        {
            b.Append(MeshKit.Cylinder(0.16f, 0.12f, 0.08f, 10), CreateTranslation(c), Brass);
            b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.7f, 8), CreateTranslation(c), Brass);
            b.Append(MeshKit.Sphere(0.09f, 10, 6), CreateTranslation(c + new Vector3(0, 0.75f, 0)), Brass);
        }
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var d = corners[(i + 1) % 4];
            // The rope sags between its posts.
            for (var s = 0; s < 6; s++)
            {
                var t = (s + 0.5f) / 6;
                var p = Vector3.Lerp(a, d, t) + new Vector3(0, 0.64f - 0.12f * MathF.Sin(t * MathF.PI), 0);
                b.Append(MeshKit.Sphere(0.06f, 8, 5), CreateScale(d.X != a.X ? 3.3f : 1, 1, d.Z != a.Z ? 3.3f : 1) * CreateTranslation(p), Velvet);
            }
        }
        return b.ToMesh("Plinth");
    }

    /// <summary>A small gold plaque at the front of a plinth (the ordinary look of a stand).</summary>
    public static Mesh Plaque(Color face) =>
        MeshBuilder.Merge(
            MeshKit.RoundedBox(new Vector3(0.9f, 0.42f, 0.08f), 0.04f, 1).Paint(Brass),
            MeshKit.RoundedBox(new Vector3(0.74f, 0.28f, 0.1f), 0.03f, 1).Paint(face))
        .ToMesh("Plaque");

    /// <summary>The floor ring in front of a stand that says "walk in here".</summary>
    public static Mesh Marker()
    {
        var b = new MeshBuilder();
        const int n = 30;
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            b.Append(MeshKit.RoundedBox(new Vector3(0.34f, 0.04f, 0.14f), 0.02f, 1), CreateRotationY(-a) * CreateTranslation(MathF.Cos(a) * 1.55f, 0.05f, MathF.Sin(a) * 1.55f), i % 2 == 0 ? Color.White : Color.Hex("#5BD13B"));
        }
        return b.ToMesh("Stand marker");
    }

    /// <summary>The cashier's desk: a wooden counter with a cream top and a brass till.</summary>
    public static Mesh Desk()
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(4.2f, 1.1f, 1.4f), 0.15f, 2), CreateTranslation(0, 0.55f, 0), Wood);
        b.Append(MeshKit.RoundedBox(new Vector3(3.8f, 0.5f, 0.1f), 0.05f, 1), CreateTranslation(0, 0.55f, -0.72f), WoodDark);
        b.Append(MeshKit.RoundedBox(new Vector3(4.5f, 0.14f, 1.7f), 0.07f, 2), CreateTranslation(0, 1.17f, 0), Cream);
        b.Append(MeshKit.RoundedBox(new Vector3(0.8f, 0.5f, 0.6f), 0.1f, 2), CreateTranslation(1.5f, 1.5f, 0.2f), Brass);
        b.Append(MeshKit.RoundedBox(new Vector3(0.6f, 0.18f, 0.3f), 0.05f, 1), CreateRotationX(-0.5f) * CreateTranslation(1.5f, 1.82f, 0.1f), Teal);
        return b.ToMesh("Cashier desk");
    }

    /// <summary>A double door in a brass frame, with a green "exit" lamp above.</summary>
    public static Mesh Door()
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(3.2f, 3.4f, 0.3f), 0.12f, 2), CreateTranslation(0, 1.7f, 0), Brass);
        b.Append(MeshKit.RoundedBox(new Vector3(1.3f, 3f, 0.36f), 0.1f, 2), CreateTranslation(-0.68f, 1.5f, 0), WoodDark);
        b.Append(MeshKit.RoundedBox(new Vector3(1.3f, 3f, 0.36f), 0.1f, 2), CreateTranslation(0.68f, 1.5f, 0), WoodDark);
        b.Append(MeshKit.Sphere(0.1f, 10, 6), CreateTranslation(-0.18f, 1.5f, -0.22f), Brass);
        b.Append(MeshKit.Sphere(0.1f, 10, 6), CreateTranslation(0.18f, 1.5f, -0.22f), Brass);
        b.Append(MeshKit.RoundedBox(new Vector3(1.4f, 0.5f, 0.2f), 0.08f, 1), CreateTranslation(0, 3.75f, 0), Color.Hex("#5BD13B"));
        return b.ToMesh("Exit door");
    }

    /// <summary>One coin lying flat, with a raised rim.</summary>
    public static MeshBuilder Coin() =>
        MeshBuilder.Merge(
            MeshKit.Cylinder(0.24f, 0.24f, 0.07f, 14).Paint(CoinRim),
            MeshKit.Cylinder(0.19f, 0.19f, 0.075f, 14).Paint(Gold));

    /// <summary>A round speech balloon with its tail, facing along -z (toward the camera).</summary>
    public static Mesh Balloon(Color fill)
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(1.3f, 0.64f, 0.16f), 0.22f, 3), null, Color.Hex("#23284A"));
        b.Append(MeshKit.RoundedBox(new Vector3(1.2f, 0.54f, 0.18f), 0.19f, 3), CreateTranslation(0, 0, -0.02f), fill);
        b.Append(MeshKit.Cylinder(0.12f, 0.01f, 0.3f, 8), CreateRotationZ(MathF.PI) * CreateTranslation(0, -0.3f, 0), fill);
        return b.ToMesh("Balloon");
    }
}
