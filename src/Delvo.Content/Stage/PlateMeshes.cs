using System.Numerics;
using Delvo.Platform.Graphics;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage;

/// <summary>
/// A plate of the column, one unit high about its centre: a thick ring with a rough, bevelled
/// rim and striped strata down its side, the solid rock inside it, the mark of the next dig,
/// and the stones, roots, fossils and crystals set into its side. Rock is painted in light
/// greys, so that the plate's own colour tints it; what is set into it keeps its own colours.
/// </summary>
public static class PlateMeshes
{
    public const float Inner = 2.3f, Outer = 3.4f, Half = 0.5f;

    /// <summary>Where the hole is dug, in the plate's space.</summary>
    public static readonly Vector3 Hole = new(0, Half, 0.6f);

    private const int Segments = 32;

    // The ring's cross-section, counter-clockwise: bottom, the bevelled outer side, the top, the
    // shaft's wall. The wall is straight, so one band of quads makes it: the near half's wall is
    // always hidden by the rock inside it, and the far half's bands come from a texture.
    private static readonly Vector2[] RingProfile = BuildProfile();

    // The wall's texture: a column at each angle where the far half's segments meet, rows a hundredth
    // apart up the wall, and a last column of white for the rest of the plate, whose vertices carry
    // their own colours.
    private const float WallTop = Half * 0.9f, WallStep = 0.01f;
    private static readonly int WallRows = (int)MathF.Round((WallTop + Half) / WallStep) + 1;
    private const int WallWidth = Segments + 2;
    private static readonly Vector2 Plain = new((Segments + 1.5f) / WallWidth, 0.5f / WallRows);

    private static Vector2[] BuildProfile()
    {
        var p = new List<Vector2> { new(Inner, -Half), new(Outer * 0.96f, -Half), new(Outer, -Half * 0.8f) };
        // Many rows up the outer side, so that the strata's bands are sharp.
        for (var y = -0.36f; y < 0.3f; y += 0.04f) p.Add(new Vector2(Outer, y));
        p.AddRange([new(Outer * 0.995f, 0.3f), new(Outer * 0.975f, 0.42f), new(Outer * 0.94f, Half), new(Outer * 0.8f, Half), new(Inner + 0.4f, Half), new(Inner + 0.08f, Half), new(Inner, WallTop)]);
        return [.. p];
    }

    /// <summary>The far half of the ring, which stays when the plate breaks and becomes the shaft's back wall; its wall's bands are <see cref="WallBands"/>.</summary>
    public static Mesh Shell(int seed = 3)
    {
        var ring = Ring(0, MathF.PI, seed);
        for (var i = 0; i < ring.VertexCount; i++)
        {
            var p = ring.Positions[i];
            var n = ring.Normals[i];
            var flat = new Vector2(p.X, p.Z);
            var onWall = flat.Length() < Inner + 1e-3f && Vector2.Dot(new Vector2(n.X, n.Z), flat) < -0.5f * flat.Length();
            if (!onWall) continue;
            var column = MathF.Atan2(MathF.Max(p.Z, 0), p.X) / MathF.PI * Segments;
            ring.Uvs[i] = new Vector2((column + 0.5f) / WallWidth, ((p.Y + Half) / WallStep + 0.5f) / WallRows);
            ring.Colors[i] = Color.White;
        }
        return ring.ToMesh("Plate shell");
    }

    /// <summary>
    /// The bands of the far half's wall, for the plate's material. They are sampled every 0.04 up
    /// the wall and blended between, which at the distance the camera sees the wall from softens
    /// each band's edge over a few pixels.
    /// </summary>
    public static Texture WallBands(int seed = 3)
    {
        var samples = new List<float> { -Half };
        for (var y = -0.46f; y < 0.4f; y += 0.04f) samples.Add(y);
        samples.Add(WallTop);
        var bands = new Texture(WallWidth, WallRows, name: "Plate wall");
        for (var j = 0; j <= Segments; j++)
        {
            var a = MathF.PI * j / Segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var k = 0;
            for (var row = 0; row < WallRows; row++)
            {
                var y = -Half + row * WallStep;
                while (k < samples.Count - 2 && samples[k + 1] <= y) k++;
                var t = Math.Clamp((y - samples[k]) / (samples[k + 1] - samples[k]), 0, 1);
                var below = Stripe(dir * Inner + new Vector3(0, samples[k], 0), -dir, seed);
                var above = Stripe(dir * Inner + new Vector3(0, samples[k + 1], 0), -dir, seed);
                bands.SetPixel(j, row, Color.Lerp(below, above, t));
            }
        }
        for (var row = 0; row < WallRows; row++) bands.SetPixel(WallWidth - 1, row, Color.White);
        return bands;
    }

    private static MeshBuilder Ring(float from, float to, int seed)
    {
        var ring = Sector.Build(RingProfile, from, to, Segments);
        ring.Displace(p =>
        {
            var flat = new Vector2(p.X, p.Z);
            var d = flat.Length();
            if (d < Inner + 0.2f) return Vector3.Zero;
            var dir = new Vector3(flat.X / d, 0, flat.Y / d);
            var wobble = (Noise.Fractal3(new Vector3(p.X * 2.2f, p.Y * 3f, p.Z * 2.2f), seed) - 0.5f) * 0.2f;
            return dir * wobble;
        });
        ring.RecalculateNormals(50);
        ring.PaintBy((p, n, _) => Stripe(p, n, seed));
        for (var i = 0; i < ring.VertexCount; i++) ring.Uvs[i] = Plain;
        return ring;
    }

    // Bands of lighter and darker rock down the side, grained; the top a little lighter.
    private static Color Stripe(Vector3 p, Vector3 n, int seed)
    {
        var grain = Noise.Value3(p * 5f, seed + 4);
        if (n.Y > 0.6f) return Color.White * (0.92f + grain * 0.1f);
        var wave = (Noise.Value3(new Vector3(p.X, 0, p.Z) * 0.9f, seed + 7) - 0.5f) * 0.18f;
        var band = (int)MathF.Floor((p.Y + Half + wave) / 0.2f);
        float[] shades = [0.6f, 0.95f, 0.72f, 1.05f];
        return Color.White * (shades[((band % 4) + 4) % 4] + grain * 0.1f);
    }

    /// <summary>The near half of the ring and the solid rock inside it, shown until the plate breaks, so that the camera then looks into the shaft.</summary>
    public static Mesh Front(int seed = 3)
    {
        var b = Ring(MathF.PI, MathF.Tau, seed);
        var disc = MeshKit.Cylinder(Inner + 0.03f, Inner + 0.03f, 2 * Half - 0.02f, 48);
        disc.Transform(Matrix4x4.CreateTranslation(0, -Half + 0.01f, 0));
        b.Append(disc.PaintBy((p, n, _) => n.Y > 0.5f ? Color.White * (0.86f + Noise.Value3(p * 3, seed + 2) * 0.14f) : Color.White * 0.7f));
        for (var i = 0; i < b.VertexCount; i++) b.Uvs[i] = Plain;
        return b.ToMesh("Plate front");
    }

    /// <summary>A dark, rough ring marking where the next hole will be dug.</summary>
    public static Mesh Cover(int seed = 6)
    {
        var mark = MeshKit.Cylinder(1.3f, 1.2f, 0.03f, 32).DisplaceByNoise(0.04f, 2f, seed);
        return mark.PaintBy((p, _, _) => Color.White * (new Vector2(p.X, p.Z).Length() > 1.05f ? 0.62f : 0.8f)).ToMesh("Plate cover");
    }

    /// <summary>Stones, roots, ammonite fossils and crystals peeking out of the far half's side, which stays when the plate breaks.</summary>
    public static Mesh Deco(int seed = 9)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 14; i++)
        {
            var a = 0.15f + Noise.Hash(i, 1, 0, seed) * (MathF.PI - 0.3f);
            var y = -0.35f + Noise.Hash(i, 2, 0, seed) * 0.6f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // On the shaft's wall, facing in, where the camera sees it once the near half is gone.
            var at = dir * (Inner + 0.03f) + new Vector3(0, y, 0);
            dir = -dir;
            var size = 0.1f + Noise.Hash(i, 3, 0, seed) * 0.1f;
            switch (i % 4)
            {
                case 0:
                    var crystal = MeshKit.Lathe([new(0, 0), new(size * 0.5f, 0), new(size * 0.5f, size * 1.5f), new(0, size * 2.2f)], 6, hardProfile: true).Flatten();
                    crystal.PaintBy((_, n, _) => Color.Lerp(i % 8 == 0 ? P.Crystal : Color.Hex("#C78BFF"), Color.White, MathF.Max(0, n.Y) * 0.35f));
                    b.Append(crystal, Matrix4x4.CreateRotationZ(-1.2f) * Matrix4x4.CreateRotationY(MathF.PI - a) * Matrix4x4.CreateTranslation(at));
                    break;
                case 1:
                    var root = MeshKit.Capsule(0.03f, 0.45f, 8, 2).Paint(P.Root);
                    b.Append(root, Matrix4x4.CreateRotationZ(0.8f + Noise.Hash(i, 6, 0, seed)) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at + dir * 0.02f));
                    break;
                case 2:
                    b.Append(Fossil(size * 1.3f), Matrix4x4.CreateRotationY(-MathF.PI / 2 - a) * Matrix4x4.CreateTranslation(at + dir * 0.02f));
                    break;
                default:
                    var stone = MeshKit.Sphere(size, 8, 6).DisplaceByNoise(size * 0.25f, 6f, seed + i).Flatten();
                    stone.Paint(Color.Lerp(P.Stone, P.Stone * 0.75f, Noise.Hash(i, 7, 0, seed)));
                    b.Append(stone, Matrix4x4.CreateScale(1.3f, 0.8f, 1) * Matrix4x4.CreateTranslation(at));
                    break;
            }
        }
        return b.ToMesh("Plate deco");
    }

    // A coiled shell: beads growing along a spiral, facing out of the rock (+z). A bead is a few
    // pixels across from the stage's camera, so a coarse sphere is as round as a fine one there.
    private static MeshBuilder Fossil(float size)
    {
        var b = new MeshBuilder();
        for (var k = 0; k < 14; k++)
        {
            var t = k / 13f;
            var r = size * (0.15f + 0.85f * t);
            var a = t * MathF.PI * 3.2f;
            b.Append(MeshKit.Sphere(size * (0.12f + 0.2f * t), 6, 4).Paint(Color.Lerp(Color.Hex("#F1E3C4"), Color.Hex("#CDB58B"), k % 2)), Matrix4x4.CreateTranslation(MathF.Cos(a) * r, MathF.Sin(a) * r, 0));
        }
        return b;
    }
}
