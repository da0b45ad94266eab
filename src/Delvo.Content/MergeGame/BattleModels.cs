using System.Numerics;
using Delvo.Content.Models;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.MergeGame;

/// <summary>
/// The battle's models: a unit's digger as one mesh per level (a full grid of them must stay
/// cheap to draw), the tiled board, the road, the goal arch, the blocks of each strength with
/// their cracks, and the present box.
/// </summary>
public static class BattleModels
{
    public const int BlockLevels = 6;
    public const int CrackCount = 4;
    public const float BlockSize = 0.98f;

    /// <summary>Block colours from the weakest to the strongest: sand, clay, brick, plum, slate, obsidian.</summary>
    public static readonly Color[] BlockColours =
    [
        Color.Hex("#F2C572"), Color.Hex("#F08A3E"), Color.Hex("#D9453B"), Color.Hex("#9B4FC8"), Color.Hex("#4F6FD0"), Color.Hex("#3A3550"),
    ];

    private static readonly Color BoardDark = Color.Hex("#6FBF4A"), BoardLight = Color.Hex("#8ED65E"), BoardRim = Color.Hex("#4E9A34");

    /// <summary>The digger of a level as one piece: body, head and both arms at rest, the pick left to the weapon.</summary>
    public static Mesh Unit(DiggerMeshes parts, int level)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var arms = Matrix4x4.CreateFromQuaternion(MathX.Euler(DiggerModel.RestArms, 0, 0));
        return Combine($"Merge unit {level}",
            (parts.Body, Matrix4x4.Identity),
            (parts.Head, Matrix4x4.CreateTranslation(DiggerModel.Neck)),
            (parts.ArmLeft, arms * Matrix4x4.CreateTranslation(DiggerModel.ShoulderLeft)),
            (parts.ArmRight, arms * Matrix4x4.CreateTranslation(DiggerModel.ShoulderRight)));
    }

    /// <summary>Where the right mitten holds the tool, in the unit's space.</summary>
    public static Vector3 Grip => DiggerModel.ShoulderRight + Vector3.Transform(DiggerModel.Grip, MathX.Euler(DiggerModel.RestArms, 0, 0));

    /// <summary>One raised tile of the grid, lit when it shows a merge partner.</summary>
    public static Mesh Tile(float cell) => MeshKit.RoundedBox(new Vector3(cell * 0.9f, 0.08f, cell * 0.9f), 0.1f, 3).Paint(Color.White).ToMesh("Merge tile");

    /// <summary>The board under the grid: a checker of grass tiles in a thick rim.</summary>
    public static Mesh Board(int columns, int rows, float cell)
    {
        var b = new MeshBuilder();
        var w = columns * cell + 0.5f;
        var d = rows * cell + 0.5f;
        b.Append(MeshKit.RoundedBox(new Vector3(w, 0.4f, d), 0.2f, 4).Paint(BoardRim), Matrix4x4.CreateTranslation(0, -0.22f, 0));
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                var colour = (x + y) % 2 == 0 ? BoardDark : BoardLight;
                var at = new Vector3((x - (columns - 1) / 2f) * cell, 0, (y - (rows - 1) / 2f) * cell);
                b.Append(MeshKit.RoundedBox(new Vector3(cell * 0.94f, 0.06f, cell * 0.94f), 0.08f, 2).Paint(colour), Matrix4x4.CreateTranslation(at));
            }
        }
        return b.ToMesh("Merge board");
    }

    /// <summary>A dirt road with grass verges and a low stone kerb, from z 0 to <paramref name="length"/>.</summary>
    public static Mesh Road(float width, float length)
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(width + 6, 0.3f, length + 8), 0.1f, 2).Paint(ModelPalette.Grass), Matrix4x4.CreateTranslation(0, -0.2f, length / 2));
        b.Append(MeshKit.RoundedBox(new Vector3(width, 0.1f, length), 0.05f, 2).Paint(Color.Hex("#D9A86A")), Matrix4x4.CreateTranslation(0, -0.04f, length / 2));
        var stones = (int)(length / 0.9f);
        for (var i = 0; i < stones; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var stone = MeshKit.RoundedBox(new Vector3(0.3f, 0.22f, 0.7f), 0.09f, 2).Paint(ModelPalette.Stone).DisplaceByNoise(0.03f, 3, i * 2 + (side > 0 ? 1 : 0));
                b.Append(stone, Matrix4x4.CreateTranslation(side * (width / 2 + 0.2f), 0.05f, 0.45f + i * 0.9f));
            }
        }
        return b.ToMesh("Merge road");
    }

    /// <summary>The goal: a striped arch over the road with a chequered banner.</summary>
    public static Mesh Goal(float width)
    {
        var b = new MeshBuilder();
        var red = Color.Hex("#FF5A5F");
        foreach (var side in new[] { -1f, 1f })
        {
            var post = MeshKit.Cylinder(0.22f, 0.2f, 3.2f, 16).PaintBy((p, _, _) => (int)MathF.Floor((p.Y + 2) * 2.5f) % 2 == 0 ? red : Color.White);
            b.Append(post, Matrix4x4.CreateTranslation(side * (width / 2 + 0.3f), 1.6f, 0));
            b.Append(MeshKit.Sphere(0.3f, 12, 8).Paint(Color.Hex("#FFC531")), Matrix4x4.CreateTranslation(side * (width / 2 + 0.3f), 3.35f, 0));
        }
        var banner = MeshKit.RoundedBox(new Vector3(width + 0.6f, 0.8f, 0.16f), 0.08f, 2)
            .PaintBy((p, _, _) => ((int)MathF.Floor(p.X * 2.5f + 50) + (int)MathF.Floor(p.Y * 2.5f + 50)) % 2 == 0 ? ModelPalette.Ink : Color.White);
        b.Append(banner, Matrix4x4.CreateTranslation(0, 2.85f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(width + 0.4f, 0.05f, 0.5f), 0.02f, 1).Paint(Color.White), Matrix4x4.CreateTranslation(0, 0.03f, 0));
        return b.ToMesh("Merge goal");
    }

    /// <summary>A chunky block of a strength: bevelled, a little lumpy, lighter on top, studded with stones as it gets harder.</summary>
    public static Mesh Block(int level)
    {
        var colour = BlockColours[Math.Clamp(level, 1, BlockLevels) - 1];
        var top = Color.Lerp(colour, Color.White, 0.25f);
        var b = MeshKit.RoundedBox(new Vector3(BlockSize, BlockSize * 0.9f, BlockSize), 0.16f, 3)
            .DisplaceByNoise(0.025f, 2.5f, level * 7)
            .PaintBy((p, n, _) => n.Y > 0.6f ? top : colour);
        b.Transform(Matrix4x4.CreateTranslation(0, BlockSize * 0.45f, 0));
        b.Append(MeshKit.Cylinder(0.68f, 0.68f, 0.01f, 20).Paint(Color.Lerp(Color.Hex("#D9A86A"), ModelPalette.Ink, 0.45f)), Matrix4x4.CreateScale(1, 1, 0.9f) * Matrix4x4.CreateTranslation(0.08f, 0.012f, 0.06f));
        for (var i = 0; i < level - 1; i++)
        {
            var a = i * 2.4f + level;
            var stud = MeshKit.Sphere(0.07f + 0.01f * level, 8, 6).Paint(Color.Lerp(colour, ModelPalette.Ink, 0.35f));
            b.Append(stud, Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.3f, 0.25f + (i % 3) * 0.2f, -BlockSize / 2 + 0.01f));
        }
        return b.ToMesh($"Block {level}");
    }

    /// <summary>A jagged dark crack over the block's front and top, each at its own angle.</summary>
    public static Mesh Crack(int i)
    {
        var b = new MeshBuilder();
        var ink = Color.Hex("#2A1E1A");
        var x = -0.25f + 0.17f * i;
        var y = 0.75f - 0.12f * (i % 2);
        for (var s = 0; s < 4; s++)
        {
            var nx = x + (s % 2 == 0 ? 0.09f : -0.07f) * (i % 2 == 0 ? 1 : -1);
            var ny = y - 0.16f;
            var mid = new Vector3((x + nx) / 2, (y + ny) / 2, -BlockSize / 2 - 0.012f);
            var length = MathF.Sqrt((nx - x) * (nx - x) + (ny - y) * (ny - y));
            var angle = MathF.Atan2(nx - x, y - ny);
            b.Append(MeshKit.RoundedBox(new Vector3(0.035f, length + 0.02f, 0.02f), 0.008f, 1).Paint(ink),
                Matrix4x4.CreateRotationZ(-angle) * Matrix4x4.CreateTranslation(mid));
            (x, y) = (nx, ny);
        }
        return b.ToMesh($"Block crack {i}");
    }

    /// <summary>A gift box: a bright box, a lid, crossed ribbons and a bow.</summary>
    public static Mesh Present()
    {
        var b = new MeshBuilder();
        var box = Color.Hex("#2FA8FF");
        var ribbon = Color.Hex("#FFC531");
        b.Append(MeshKit.RoundedBox(new Vector3(0.7f, 0.55f, 0.7f), 0.06f, 2).Paint(box), Matrix4x4.CreateTranslation(0, 0.28f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.8f, 0.16f, 0.8f), 0.05f, 2).Paint(Color.Lerp(box, Color.White, 0.2f)), Matrix4x4.CreateTranslation(0, 0.6f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.16f, 0.74f, 0.82f), 0.03f, 1).Paint(ribbon), Matrix4x4.CreateTranslation(0, 0.35f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.82f, 0.74f, 0.16f), 0.03f, 1).Paint(ribbon), Matrix4x4.CreateTranslation(0, 0.35f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.15f, 10, 8).Paint(ribbon), Matrix4x4.CreateScale(1.2f, 0.7f, 0.6f) * Matrix4x4.CreateRotationZ(side * 0.5f) * Matrix4x4.CreateTranslation(side * 0.13f, 0.78f, 0));
        }
        return b.ToMesh("Present box");
    }

    private static Mesh Combine(string name, params ReadOnlySpan<(Mesh Mesh, Matrix4x4 At)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, at) in parts)
        {
            var start = b.VertexCount;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                b.AddVertex(Vector3.Transform(mesh.Positions[i], at), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], at)), mesh.Uvs.Length > i ? mesh.Uvs[i] : default, mesh.Colors.Length > i ? mesh.Colors[i] : Color.White);
            }
            for (var i = 0; i < mesh.Indices.Length; i += 3) b.AddTriangle(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
        }
        return b.ToMesh(name);
    }
}
