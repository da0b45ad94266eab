using System.Numerics;
using Delvo.Platform.Graphics;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage;

/// <summary>
/// The diggers' tools, a progression that reads in silhouette: a spade, a steel pickaxe, a
/// sledgehammer, a drill, a golden crystal pick, a magma hammer, a double-bladed frost axe and a
/// star pick. Each grows a little bigger and brighter than the one before. Each is built in the
/// mitten's space: the
/// handle runs down from the grip, the working end at its foot, striking forward (+z).
/// </summary>
public static class WeaponModel
{
    public static MeshBuilder Build(int number, Detail d) => number switch
    {
        1 => Spade(d),
        2 => Pickaxe(d, P.Steel, P.SteelEdge, Color.Hex("#D9493F"), P.WoodDark),
        3 => Sledgehammer(d),
        4 => Drill(d),
        5 => GoldPick(d),
        6 => MagmaHammer(d),
        7 => FrostAxe(d),
        _ => StarPick(d),
    };

    /// <summary>The tools whose metal catches the sun.</summary>
    public static bool Shines(int number) => number >= 5;

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static MeshBuilder Handle(Detail d, Color wood, Color grip, float length = 0.6f)
    {
        var handle = MeshKit.Cylinder(0.03f, 0.034f, length, 12, d).PaintBy((p, _, _) => p.Y > length * 0.78f ? grip : wood);
        return new MeshBuilder().Append(handle, At(0, -length + 0.02f, 0));
    }

    /// <summary>The curved head, pointed at both ends and curving back toward the hands.</summary>
    public static MeshBuilder Pickaxe(Detail d, Color steel, Color edge, Color wood, Color grip, float size = 1)
    {
        var b = Handle(d, wood, grip);
        var outline = new List<Vector2>();
        const int n = 10;
        for (var side = 1; side >= -1; side -= 2)
        {
            for (var j = 0; j <= n; j++)
            {
                var i = side > 0 ? j : n - j;
                var t = i / (float)n;
                var arc = 0.08f * (1 - MathF.Pow(2 * t - 1, 2));
                var half = 0.06f * (1 - MathF.Pow(MathF.Abs(2 * t - 1), 3)) + 0.004f;
                outline.Add(new Vector2(-0.29f + 0.58f * t, arc + side * half) * size);
            }
        }
        var head = MeshKit.Extrude([.. outline], 0.075f * size, 0.022f, 2, d)
            .PaintBy((p, _, _) => MathF.Abs(p.X) > 0.2f * size ? edge : steel);
        // Outline x becomes forward (z), outline y becomes up; the slab's thickness lies across (x).
        var turn = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);
        b.Append(head, turn * At(0, -0.6f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.09f, 0.1f, 0.09f), 0.025f, 2, d).Paint(steel * 0.8f), At(0, -0.565f, 0));
        return b;
    }

    private static MeshBuilder Spade(Detail d)
    {
        var b = Handle(d, P.Wood, P.WoodDark, 0.5f);
        // A D-grip above the hands and a rounded blade with a pointed tip below.
        b.Append(MeshKit.RoundedBox(new Vector3(0.14f, 0.04f, 0.04f), 0.018f, 2, d).Paint(P.WoodDark), At(0, 0.05f, 0));
        Vector2[] blade = [new(-0.1f, 0), new(0.1f, 0), new(0.11f, -0.16f), new(0.06f, -0.26f), new(0, -0.3f), new(-0.06f, -0.26f), new(-0.11f, -0.16f)];
        var plate = MeshKit.Extrude(blade, 0.03f, 0.01f, 2, d).PaintBy((p, _, _) => p.Y < -0.22f ? P.SteelEdge : P.Steel);
        b.Append(plate, Matrix4x4.CreateRotationX(-0.35f) * At(0, -0.48f, 0.03f));
        b.Append(MeshKit.Cylinder(0.045f, 0.04f, 0.08f, 12, d).Paint(P.Steel * 0.8f), At(0, -0.52f, 0.01f));
        return b;
    }

    private static MeshBuilder Sledgehammer(Detail d)
    {
        var b = Handle(d, Color.Hex("#B8733F"), P.Ink * 1.5f);
        // The steel faces' edge lies between rows of the rounding: the head is cut only where its move would not show.
        var head = MeshKit.RoundedBox(new Vector3(0.17f, 0.17f, 0.36f), 0.04f, 3, d.Shows(0.015f) ? default : d)
            .PaintBy((p, _, _) => MathF.Abs(p.Z) > 0.15f ? P.SteelEdge : Color.Hex("#E0483E"));
        b.Append(head, At(0, -0.62f, 0.02f));
        foreach (var z in new[] { -0.1f, 0.1f })
        {
            b.Append(MeshKit.Cylinder(0.095f, 0.095f, 0.025f, 16, d).Paint(P.Buckle), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, -0.62f, z + 0.02f));
        }
        return b;
    }

    private static MeshBuilder Drill(Detail d)
    {
        var b = Handle(d, P.Ink * 1.8f, Color.Hex("#FF9F1C"));
        // A motor housing at the foot of the handle and a long bit pointing forward.
        b.Append(MeshKit.RoundedBox(new Vector3(0.16f, 0.16f, 0.2f), 0.05f, 3, d).Paint(Color.Hex("#FF9F1C")), At(0, -0.6f, -0.02f));
        b.Append(MeshKit.Cylinder(0.07f, 0.07f, 0.04f, 16, d).Paint(P.Ink * 1.6f), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, -0.6f, 0.1f));
        // Its stripes are painted by the angle of each vertex, so it keeps every segment.
        var bit = MeshKit.Lathe([new(0.065f, 0), new(0.06f, 0.05f), new(0.045f, 0.15f), new(0.03f, 0.24f), new(0, 0.33f)], 14, hardProfile: true)
            .PaintBy((p, _, _) => MathF.Sin(p.Y * 70 + MathF.Atan2(p.Z, p.X) * 1) > 0.2f ? P.SteelEdge : P.Steel);
        b.Append(bit, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, -0.6f, 0.12f));
        return b;
    }

    private static MeshBuilder GoldPick(Detail d)
    {
        var gold = Color.Hex("#FFC531");
        var b = Pickaxe(d, gold, Color.Hex("#FFE48A"), Color.Hex("#7E4A2A"), Color.Hex("#9B5CF6"), 1.2f);
        // Crystal tips on both points, glinting in the sun.
        foreach (var side in new[] { -1f, 1f })
        {
            var crystal = MeshKit.Lathe([new(0, 0), new(0.04f, 0.03f), new(0.03f, 0.1f), new(0, 0.14f)], 6, hardProfile: true, d).Flatten().Paint(P.Crystal);
            b.Append(crystal, Matrix4x4.CreateRotationX(side * MathF.PI / 2 + side * 0.25f) * At(0, -0.6f + 0.05f, side * 0.3f));
        }
        return b;
    }

    private static MeshBuilder MagmaHammer(Detail d)
    {
        const float length = 0.68f;
        var b = Handle(d, Color.Hex("#4A2F5C"), Color.Hex("#FF9F1C"), length);
        // A big faceted head of dark lava rock with glowing veins, a molten ring round its waist,
        // gold faces, and a spike behind. The veins are painted by each corner's angle, so the head
        // keeps its eight sides at every cut.
        var head = MeshKit.Lathe([new(0.12f, -0.24f), new(0.15f, -0.19f), new(0.11f, -0.1f), new(0.11f, 0.1f), new(0.15f, 0.19f), new(0.12f, 0.24f)], 8, hardProfile: true)
            .Flatten()
            .PaintBy((p, _, _) =>
                MathF.Abs(p.Y) > 0.17f ? Color.Hex("#FFC531")
                : MathF.Abs(p.Y) < 0.035f ? Color.Hex("#FFE14D")
                : MathF.Sin(MathF.Atan2(p.Z, p.X) * 3 + p.Y * 40) > 0.55f ? Color.Hex("#FF7A1C")
                : Color.Hex("#7A2738"));
        b.Append(head, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, -length, 0.04f));
        var spike = MeshKit.Lathe([new(0.07f, 0), new(0.05f, 0.06f), new(0, 0.16f)], 8, hardProfile: true, d).Flatten().Paint(Color.Hex("#FFC531"));
        b.Append(spike, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, -length, 0.27f));
        return b;
    }

    private static MeshBuilder FrostAxe(Detail d)
    {
        const float length = 0.74f;
        var b = Handle(d, Color.Hex("#9FB4D6"), Color.Hex("#2F6FE0"), length);
        // Two crescent blades of ice, forward and back, with a gem where they meet.
        var blade = new List<Vector2>();
        const int n = 12;
        for (var i = 0; i <= n; i++)
        {
            var a = (i / (float)n - 0.5f) * 2.1f;
            blade.Add(new Vector2(0.06f + 0.24f * MathF.Cos(a), 0.27f * MathF.Sin(a)));
        }
        blade.Add(new Vector2(0.13f, -0.07f));
        blade.Add(new Vector2(0.04f, -0.05f));
        blade.Add(new Vector2(0.04f, 0.05f));
        blade.Add(new Vector2(0.13f, 0.07f));
        blade.Reverse(blade.Count - 4, 4);
        var ice = MeshKit.Extrude([.. blade], 0.05f, 0.018f, 2, d)
            .PaintBy((p, _, _) => p.X > 0.24f ? Color.Hex("#F2FCFF") : Color.Hex("#7FDFFF"));
        var turn = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);
        b.Append(ice, turn * At(0, -length, 0));
        b.Append(ice, turn * Matrix4x4.CreateRotationY(MathF.PI) * At(0, -length, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.1f, 0.16f, 0.1f), 0.03f, 2, d).Paint(Color.Hex("#DCE6F5")), At(0, -length, 0));
        b.Append(TreasureContent.Gem().Transform(Matrix4x4.CreateScale(0.55f)), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(0.05f, -length, 0));
        return b;
    }

    private static MeshBuilder StarPick(Detail d)
    {
        var b = Pickaxe(d, Color.Hex("#B45CFF"), Color.Hex("#FF8AD8"), Color.Hex("#FFC531"), Color.Hex("#2FD0FF"), 1.4f);
        // A gold star on each face of the head and glowing crystal points.
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.13f : 0.055f;
            star[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var plate = MeshKit.Extrude(star, 0.03f, 0.01f, 2, d).Paint(Color.Hex("#FFE14D"));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(plate, Matrix4x4.CreateRotationY(MathF.PI / 2) * At(side * 0.065f, -0.54f, 0));
            var crystal = MeshKit.Lathe([new(0, 0), new(0.05f, 0.04f), new(0.04f, 0.13f), new(0, 0.19f)], 6, hardProfile: true, d).Flatten()
                .Paint(side > 0 ? Color.Hex("#7FF0FF") : Color.Hex("#FF9BE0"));
            b.Append(crystal, Matrix4x4.CreateRotationX(side * MathF.PI / 2 + side * 0.25f) * At(0, -0.6f + 0.06f, side * 0.37f));
        }
        return b;
    }
}
