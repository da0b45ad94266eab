using System.Numerics;
using Delvo.Platform.Graphics;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Models;

/// <summary>
/// The rock a stage is dug through: a thick round plate with a bevelled, rough rim (its top at
/// y = 0), standing on a column of striped strata with stones, roots and crystals in its side,
/// so that going down can be seen. One mesh: it does not move.
/// </summary>
public static class PlateModel
{
    public static Mesh Build(float radius = 1.6f, float thickness = 0.45f, float strataDepth = 5f, int seed = 7)
    {
        var b = new MeshBuilder();
        b.Append(Plate(radius, thickness, seed));
        b.Append(Strata(radius * 0.93f, thickness, strataDepth, seed));
        Stones(b, radius * 0.93f, thickness, strataDepth, seed);
        Meadow(b, radius, seed);
        return b.ToMesh("Plate and strata");
    }

    private static MeshBuilder Plate(float r, float t, int seed)
    {
        Vector2[] profile =
        [
            new(0, -t), new(r * 0.94f, -t), new(r * 0.985f, -t * 0.85f), new(r, -t * 0.6f), new(r, -t * 0.3f),
            new(r * 0.985f, -t * 0.1f), new(r * 0.955f, -0.01f), new(r * 0.9f, 0), new(r * 0.8f, 0), new(r * 0.7f, 0), new(r * 0.6f, 0), new(r * 0.5f, 0),
            new(r * 0.42f, 0), new(r * 0.34f, 0), new(r * 0.26f, 0), new(r * 0.18f, 0), new(r * 0.1f, 0), new(0, 0),
        ];
        var plate = MeshKit.Lathe(profile, 72);
        // A rough rim: the edge wobbles in and out, and the top rolls gently.
        plate.Displace(p =>
        {
            var flat = new Vector2(p.X, p.Z);
            var d = flat.Length();
            if (d < 1e-4f) return Vector3.Zero;
            var dir = new Vector3(flat.X / d, 0, flat.Y / d);
            var edge = Math.Clamp((d - r * 0.75f) / (r * 0.25f), 0, 1);
            var wobble = (Noise.Fractal3(new Vector3(flat.X * 1.6f, p.Y * 2.5f, flat.Y * 1.6f), seed) - 0.5f) * 0.22f * edge;
            var roll = p.Y > -0.02f ? (Noise.Value3(new Vector3(p.X * 1.3f, 0, p.Z * 1.3f), seed + 3) - 0.5f) * 0.06f : 0;
            return dir * wobble + new Vector3(0, roll, 0);
        });
        plate.RecalculateNormals(55);
        plate.PaintBy((p, n, _) =>
        {
            var d = new Vector2(p.X, p.Z).Length();
            var shade = Noise.Value3(p * 3.1f, seed + 9);
            if (n.Y > 0.55f && p.Y > -0.08f)
            {
                // Grass on top, with a round patch of bare soil in the middle where the crew digs.
                var patch = r * 0.3f + (Noise.Value3(new Vector3(p.X * 2.2f, 0, p.Z * 2.2f), seed + 13) - 0.5f) * 0.12f;
                if (d < patch) return Color.Lerp(P.SoilDark * 0.75f, P.Soil, MathF.Min(1, MathF.Pow(d / patch, 1.5f) + shade * 0.25f));
                // Broad patches of lighter and deeper green, darkening a little toward the rim.
                var patches = Noise.Fractal3(new Vector3(p.X * 0.9f, 0, p.Z * 0.9f), seed + 17);
                var grass = Color.Lerp(P.Grass * 0.86f, P.GrassLight, MathF.Pow(patches, 1.4f) * 1.2f);
                return grass * (1 - 0.12f * Math.Clamp((d - r * 0.8f) / (r * 0.2f), 0, 1));
            }
            // The grass hangs over the rim a little before the soil shows.
            if (p.Y > -t * 0.18f + (shade - 0.5f) * 0.08f) return Color.Lerp(P.Grass, P.GrassLight, shade * 0.4f) * 0.92f;
            return Color.Lerp(P.Soil, P.SoilDark, shade * 0.6f);
        });
        return plate;
    }

    private static MeshBuilder Strata(float r, float top, float depth, int seed)
    {
        var profile = new List<Vector2> { new(0, -top - depth) };
        var steps = (int)(depth / 0.06f);
        for (var i = 0; i <= steps; i++)
        {
            var y = -top - depth + depth * i / steps;
            // A groove at each band's edge, so the bands read as plates stacked below.
            var band = (-(y + top)) / 0.5f;
            var groove = MathF.Pow(MathF.Abs(MathF.Cos(band * MathF.PI)), 24);
            profile.Add(new Vector2(r - groove * 0.05f, y));
        }
        profile.Add(new Vector2(0, -top + 0.001f));
        var strata = MeshKit.Lathe([.. profile], 56);
        strata.Displace(p =>
        {
            var flat = new Vector2(p.X, p.Z);
            var d = flat.Length();
            if (d < 1e-3f) return Vector3.Zero;
            var n = (Noise.Fractal3(new Vector3(p.X * 1.8f, p.Y * 0.9f, p.Z * 1.8f), seed + 21) - 0.5f) * 0.14f;
            return new Vector3(flat.X / d, 0, flat.Y / d) * n;
        });
        strata.RecalculateNormals(55);
        strata.PaintBy((p, _, _) =>
        {
            var wave = (Noise.Value3(new Vector3(p.X * 1.4f, 0, p.Z * 1.4f), seed + 5) - 0.5f) * 0.12f;
            var band = (int)MathF.Floor((-(p.Y + top) + wave) / 0.5f);
            var c = P.Strata[((band % P.Strata.Length) + P.Strata.Length) % P.Strata.Length];
            var grain = Noise.Value3(p * 6f, seed + 11);
            return c * (0.9f + grain * 0.16f);
        });
        return strata;
    }

    // Stones, roots and crystals set into the side of the strata, placed by the seed.
    private static void Stones(MeshBuilder into, float r, float top, float depth, int seed)
    {
        for (var i = 0; i < 20; i++)
        {
            var a = Noise.Hash(i, 1, 0, seed) * MathF.PI * 2;
            // Most of them near the top, where the camera sees the side.
            var y = -top - 0.2f - MathF.Pow(Noise.Hash(i, 2, 0, seed), 1.6f) * (depth - 0.5f);
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var size = 0.1f + Noise.Hash(i, 3, 0, seed) * 0.14f;
            var kind = i % 5;
            var place = Matrix4x4.CreateFromYawPitchRoll(a, Noise.Hash(i, 4, 0, seed), Noise.Hash(i, 5, 0, seed)) * Matrix4x4.CreateTranslation(dir * (r - size * 0.2f) + new Vector3(0, y, 0));
            if (kind == 4)
            {
                // A crystal: a six-sided prism with a point, leaning out of the rock.
                var crystal = MeshKit.Lathe([new(0, 0), new(size * 0.55f, 0), new(size * 0.55f, size * 1.6f), new(0, size * 2.3f)], 6, hardProfile: true);
                crystal.Flatten().PaintBy((p, n, _) => Color.Lerp(P.Crystal, Color.White, MathF.Max(0, n.Y) * 0.35f));
                var lean = Matrix4x4.CreateRotationZ(-1.1f) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(dir * (r - 0.05f) + new Vector3(0, y, 0));
                into.Append(crystal, lean);
            }
            else if (kind == 3 && y > -top - 1.4f)
            {
                var root = MeshKit.Capsule(0.035f, 0.5f, 8, 2).Paint(P.Root);
                into.Append(root, Matrix4x4.CreateRotationZ(0.9f + Noise.Hash(i, 6, 0, seed)) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(dir * r + new Vector3(0, y + 0.05f, 0)));
            }
            else
            {
                var stone = MeshKit.Sphere(size, 8, 6).DisplaceByNoise(size * 0.25f, 6f, seed + i).Flatten();
                stone.Paint(Color.Lerp(P.Stone, P.Stone * 0.8f, Noise.Hash(i, 7, 0, seed)));
                into.Append(stone, Matrix4x4.CreateScale(1.2f, 0.8f, 1) * place);
            }
        }
    }

    // Tufts of grass and a few flowers on the top, away from the dig.
    private static void Meadow(MeshBuilder into, float r, int seed)
    {
        for (var i = 0; i < 22; i++)
        {
            var a = Noise.Hash(i, 8, 0, seed) * MathF.PI * 2;
            var d = r * (0.45f + 0.42f * Noise.Hash(i, 9, 0, seed));
            var at = new Vector3(MathF.Cos(a) * d, -0.01f, MathF.Sin(a) * d);
            if (i % 4 == 0)
            {
                var petal = i % 8 == 0 ? Color.White : Color.Hex("#FFD23F");
                into.Append(MeshKit.Cylinder(0.008f, 0.008f, 0.09f, 5).Paint(P.Grass * 0.8f), Matrix4x4.CreateTranslation(at));
                for (var k = 0; k < 5; k++)
                {
                    var pa = k * MathF.PI * 2 / 5;
                    into.Append(MeshKit.Sphere(0.028f, 8, 5).Paint(petal), Matrix4x4.CreateScale(1, 0.45f, 1) * Matrix4x4.CreateTranslation(at + new Vector3(MathF.Cos(pa) * 0.03f, 0.09f, MathF.Sin(pa) * 0.03f)));
                }
                into.Append(MeshKit.Sphere(0.022f, 8, 5).Paint(Color.Hex("#FF9F1C")), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.1f, 0)));
                continue;
            }
            for (var k = 0; k < 3; k++)
            {
                var blade = MeshKit.Lathe([new(0.025f, 0), new(0, 0.13f + 0.04f * k)], 4, hardProfile: true).Flatten();
                blade.Paint(Color.Lerp(P.Grass, P.GrassLight, 0.3f * k) * 0.95f);
                var lean = Matrix4x4.CreateRotationZ((k - 1) * 0.35f) * Matrix4x4.CreateRotationY(a + k);
                into.Append(blade, lean * Matrix4x4.CreateTranslation(at + new Vector3((k - 1) * 0.025f, 0, 0)));
            }
        }
    }

    /// <summary>A small, faceted chunk of rock, for bursts of particles and rubble.</summary>
    public static Mesh Chunk(int seed = 3) =>
        MeshKit.Sphere(0.5f, 6, 4).DisplaceByNoise(0.18f, 2.5f, seed).Flatten().ToMesh("Rock chunk");
}
