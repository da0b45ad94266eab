/*
 * Models five treasures as single painted meshes and offers them in a table of names, ids and
 * builder methods. Turned shapes come from lathe profiles of radius and height, flat ones from
 * boxes or an extruded outline, and small ornaments are then set on their surfaces. Those
 * ornaments are placed by numbers worked out from the main shape, not measured from the mesh, so
 * changing a profile, a tilt or a lift means changing the matching positions too.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the ruins: a lost kingdom's treasures.</summary>
internal static class Ruins
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("Trophy", "trophy_01", Trophy, Bump.Hammered),
        new("Helmet", "helmet_01", Helmet),
        new("StoneTablet", "stone_tablet_01", StoneTablet, Bump.Stone),
        new("GoldenGoblet", "golden_goblet_01", GoldenGoblet, Bump.Hammered),
        new("AncientShield", "ancient_shield_01", AncientShield, Bump.Hammered),
    ];

    public static MeshBuilder Trophy()
    {
        var b = Lathe(Gold, 32, new(0.001f, 0.36f), new(0.12f, 0.36f), new(0.1f, 0.52f), new(0.16f, 0.62f), new(0.44f, 0.86f), new(0.52f, 1.22f), new(0.5f, 1.26f), new(0.001f, 1.18f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.62f, 0.34f, 0.62f), 0.06f).Paint(Color.Hex("#7A4CC2")), At(0, 0.17f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.34f, 0.1f, 0.04f), 0.02f).Paint(Cream), At(0, 0.18f, -0.31f));
        // Each handle is a lathed ring stood upright by the turn about x. It reaches from 0.34 to
        // 0.78 sideways while the bowl is about 0.47 wide at that height, so its inner part is
        // buried in the cup.
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.Lathe([new(0.17f, -0.04f), new(0.22f, 0), new(0.17f, 0.04f)], 20).Paint(GoldDark), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(side * 0.56f, 1.0f, 0));
        return b;
    }

    public static MeshBuilder Helmet()
    {
        var b = Lathe(Steel, 32, new(0.001f, 1.2f), new(0.2f, 1.18f), new(0.4f, 1.06f), new(0.48f, 0.8f), new(0.48f, 0.3f), new(0.44f, 0.02f), new(0.4f, 0.001f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.66f, 0.08f, 0.1f), 0.03f).Paint(Color.Hex("#2E3448")), At(0, 0.72f, -0.44f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.08f, 0.5f, 0.1f), 0.03f).Paint(Color.Hex("#2E3448")), At(0, 0.5f, -0.44f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.1f, 0.5f, 0.9f), 0.05f).Paint(Red), At(0, 1.3f, 0.04f));
        b.Append(Lathe(Gold, 32, new(0.5f, 0.9f), new(0.52f, 0.95f), new(0.5f, 1f)));
        return b;
    }

    public static MeshBuilder StoneTablet()
    {
        var stone = Color.Hex("#E3B873");
        var carved = Color.Hex("#2E8C9E");
        // An arched slab with rows of signs inlaid in its face, on a low step.
        var outline = new List<Vector2> { new(-0.46f, 0), new(0.46f, 0) };
        // The outline must go round the slab in order: along the bottom from left to right, then
        // over the arch from right to left. The 12 steps give 13 points, and the last, at x =
        // -0.46, stands above the first corner, so the closing edge is the left side.
        foreach (var p in Arc(Vector3.Zero, 0.46f, 0, MathF.PI, 12)) outline.Add(new Vector2(p.X, 0.86f + p.Y));
        var b = MeshKit.Extrude([.. outline], 0.22f, 0.06f).Paint(stone).Transform(At(0, 0.16f, 0));
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var (x, y) = (-0.24f + col * 0.24f, 0.36f + row * 0.22f);
                var sign = Noise.Hash(col, row, 0, 31);
                // The arms are tried from the top, so each one only needs its upper bound: 0.3
                // fails the first and becomes a cross. The ring is turned because Torus lies flat.
                // In the last arm the first bar is turned before the second is appended; turning
                // afterwards would rotate both and spoil the X.
                var mark = sign switch
                {
                    < 0.25f => Torus(carved, 0.06f, 0.018f, 18, 6).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2)),
                    < 0.5f => Box(carved, 0.14f, 0.035f, 0.03f, 0.012f).Append(Box(carved, 0.035f, 0.14f, 0.03f, 0.012f)),
                    < 0.75f => Box(carved, 0.035f, 0.14f, 0.03f, 0.012f).Append(Ball(carved, 0.035f, 8), At(0, 0.09f, 0)),
                    _ => Box(carved, 0.13f, 0.035f, 0.03f, 0.012f).Transform(Matrix4x4.CreateRotationZ(0.6f)).Append(Box(carved, 0.13f, 0.035f, 0.03f, 0.012f), Matrix4x4.CreateRotationZ(-0.6f)),
                };
                // The extra 0.16 repeats the slab's lift onto the step, and -0.11 is its front
                // face, half of the 0.22 thickness.
                b.Append(mark, At(x, y + 0.16f, -0.11f));
            }
        }
        b.Append(Box(Color.Hex("#C9975A"), 1.16f, 0.16f, 0.5f, 0.05f), At(0, 0.08f, 0));
        b.Append(Ball(Emerald, 0.07f).Transform(Matrix4x4.CreateScale(1, 1, 0.5f)), At(0, 1.34f, -0.11f));
        return b;
    }

    /// <summary>
    /// The red fill is paint on the surface above 1.3 that faces upwards; the test on the normal
    /// leaves the outer wall gold.
    /// </summary>
    public static MeshBuilder GoldenGoblet()
    {
        // Tall and narrow beside the trophy: a deep bowl on a knotted stem, set with stones all round.
        var b = Lathe(Gold, 32, new(0.001f, 0), new(0.34f, 0), new(0.36f, 0.04f), new(0.24f, 0.12f), new(0.08f, 0.28f), new(0.07f, 0.46f), new(0.14f, 0.52f), new(0.07f, 0.58f), new(0.08f, 0.7f), new(0.3f, 0.84f), new(0.42f, 1.1f), new(0.45f, 1.4f), new(0.41f, 1.4f), new(0.001f, 1.3f))
            .PaintBy((p, n, c) => p.Y > 1.3f && n.Y > 0.5f ? Color.Hex("#C8324D") : c);
        b.Append(Torus(GoldDark, 0.43f, 0.03f, 36, 8), At(0, 1.3f, 0));
        b.Append(Torus(GoldDark, 0.33f, 0.03f, 32, 8), At(0, 0.04f, 0));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            // Eight stones do not divide evenly by three colours, yet the ring closes well: the
            // last, 7 % 3 = 1, is a sapphire beside the first ruby. Seven stones would put two
            // rubies together.
            var gem = (i % 3) switch { 0 => Ruby, 1 => Sapphire, _ => Emerald };
            b.Append(Ball(gem, 0.07f, 12).Transform(Matrix4x4.CreateScale(1, 1.2f, 1)), At(MathF.Cos(a) * 0.43f, 1.14f, MathF.Sin(a) * 0.43f));
        }
        return b;
    }

    public static MeshBuilder AncientShield()
    {
        var field = Color.Hex("#D8344A");
        // A round shield leaning back on a stand: bronze rim with studs, a red field, a white ring, a blue heart and a gold boss.
        var face = Lathe(field, 48, new(0.001f, -0.04f), new(0.6f, -0.04f), new(0.62f, -0.01f), new(0.6f, 0.01f), new(0.52f, 0.045f), new(0.5f, 0.05f), new(0.3f, 0.115f), new(0.28f, 0.12f), new(0.22f, 0.135f), new(0.2f, 0.14f), new(0.001f, 0.16f))
            .PaintBy((p, n, c) =>
            {
                var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                // The shield still lies flat here, so r is the distance from its middle and a
                // negative height is its back. Each limit lies midway between two profile points
                // 0.02 apart, such as 0.3 and 0.28, which keeps the colour edges narrow. Move both
                // together.
                return r > 0.51f || p.Y < 0 ? GoldDark : r > 0.29f ? c : r > 0.21f ? White : Sapphire;
            });
        var tilt = Matrix4x4.CreateRotationX(-MathF.PI / 2 + 0.18f) * At(0, 0.8f, 0);
        var b = face.Transform(tilt);
        // The boss is placed as if the shield already stood upright facing -z, so it needs only
        // the 0.18 lean, not the full quarter turn. Its 0.16 is the height of the dome's middle.
        // The lean and the 0.8 lift must match tilt, here and for the studs.
        b.Append(Ball(Gold, 0.13f, 18).Transform(Matrix4x4.CreateScale(1, 1, 0.7f)), Matrix4x4.CreateTranslation(0, 0, -0.16f) * Matrix4x4.CreateRotationX(0.18f) * At(0, 0.8f, 0));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var local = new Vector3(MathF.Cos(a) * 0.56f, MathF.Sin(a) * 0.56f, -0.04f);
            // Only the stud's centre is tilted, as a ball looks the same however it is turned.
            var placed = Vector3.Transform(local, Matrix4x4.CreateRotationX(0.18f)) + new Vector3(0, 0.8f, 0);
            b.Append(Ball(Gold, 0.04f, 10), At(placed.X, placed.Y, placed.Z));
        }
        b.Append(Box(WoodDark, 0.9f, 0.12f, 0.5f, 0.05f), At(0, 0.06f, 0.1f));
        b.Append(Rod(Wood, new(0, 0.1f, 0.22f), new(0, 0.9f, 0.2f), 0.05f, 0.04f));
        return b;
    }
}
