/*
 * Models each item from simple lathed, cylindrical and boxed pieces, painted one by one and merged
 * into a single MeshBuilder. The detail argument is handed through to each piece, so one method
 * serves every level of detail. In the matrix products the left factor applies first: a piece is
 * turned about its own origin and then moved into place, and swapping the two would swing it away
 * from its spot.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Skins.HatKit;

namespace Delvo.Content.Skins;

/// <summary>The six items a digger can carry, each about half a unit tall, standing on y = 0 and facing +x.</summary>
internal static class ItemModels
{
    private static readonly Color Gold = C("#FFC531"), Ink = C("#23284A"), Wood = C("#C17F45");

    /// <summary>
    /// Stacked by height: the base ends at 0.04, the glass runs from there to 0.34 and the cap sits
    /// on top. The flame at 0.19 is the middle of the glass. The quarter turn stands the gold ring
    /// upright; its lower edge, 0.46 - 0.09 = 0.37, sinks into the cap.
    /// </summary>
    public static MeshBuilder Lantern(Detail d)
    {
        var frame = C("#2B2F4A");
        return Merge(
            MeshKit.Cylinder(0.17f, 0.17f, 0.04f, 24, d).Paint(frame),
            MeshKit.Cylinder(0.13f, 0.13f, 0.3f, 24, d).Paint(C("#FFE58A")).Transform(At(0, 0.04f, 0)),
            Ball(d, C("#FFF8D0"), 0.07f, new Vector3(0, 0.19f, 0)),
            MeshKit.Cylinder(0.17f, 0.1f, 0.08f, 24, d).Paint(frame).Transform(At(0, 0.34f, 0)),
            MeshKit.Lathe([new(0.09f, 0), new(0.09f, 0.02f), new(0.07f, 0.08f), new(0.065f, 0.1f)], 24, detail: d).Paint(Gold).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.46f, 0.0f)));
    }

    public static MeshBuilder Compass(Detail d)
    {
        // The dial is narrower than the gold case but 0.01 thicker, so it shows as a raised disc
        // inside a gold rim instead of flickering in the same plane.
        var b = Merge(
            MeshKit.Cylinder(0.22f, 0.22f, 0.08f, 36, d).Paint(Gold),
            MeshKit.Cylinder(0.19f, 0.19f, 0.09f, 36, d).Paint(C("#FFF6E0")),
            MeshKit.Lathe([new(0.05f, 0), new(0.05f, 0.03f), new(0.035f, 0.06f)], 16, detail: d).Paint(Gold).Transform(At(0.22f, 0.02f, 0) * Matrix4x4.CreateRotationY(0)));
        // A lathed spike points up; the quarter turns lay the red one toward +x and the grey one
        // toward -x. At 0.16 long they stay within the dial's 0.19.
        b.Append(MeshKit.Lathe([new(0.04f, 0), new(0.001f, 0.16f)], 4, hardProfile: true, d).Paint(C("#FF5A5F")), Matrix4x4.CreateRotationZ(-MathF.PI / 2) * At(0.0f, 0.1f, 0));
        b.Append(MeshKit.Lathe([new(0.04f, 0), new(0.001f, 0.16f)], 4, hardProfile: true, d).Paint(C("#9AA7BD")), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(0.0f, 0.1f, 0));
        b.Append(Ball(d, Ink, 0.025f, new Vector3(0, 0.1f, 0)));
        // Tilts the whole compass, so every part must be appended before this. The low edge drops
        // by 0.22 * sin 0.9, about 0.17, and the lift of 0.2 keeps it above y = 0.
        return b.Transform(Matrix4x4.CreateRotationZ(0.9f) * At(0, 0.2f, 0));
    }

    public static MeshBuilder Crystal(Detail d)
    {
        var b = Merge(MeshKit.Lathe([new(0.22f, 0), new(0.18f, 0.05f), new(0.0f, 0.06f)], 10, hardProfile: true, d).Paint(C("#8A6A5A")));
        (Vector3 At, float H, float R, Color C)[] shards =
        [
            (new(0, 0.02f, 0), 0.5f, 0.09f, C("#5FE3F0")),
            (new(0.1f, 0.02f, 0.07f), 0.3f, 0.06f, C("#9B5CF6")),
            (new(-0.09f, 0.02f, 0.06f), 0.33f, 0.06f, C("#7FD8FF")),
            (new(0.02f, 0.02f, -0.11f), 0.26f, 0.055f, C("#B8F6FF")),
        ];
        foreach (var s in shards)
        {
            // The lean grows with the distance from the middle, so shards splay outward: the one
            // at x 0.1, z 0.07 tips 0.3 radians toward +x and 0.21 toward +z, while the central
            // one stands straight.
            var lean = Matrix4x4.CreateRotationX(s.At.Z * 3) * Matrix4x4.CreateRotationZ(-s.At.X * 3);
            // Sides run straight to 70% of the height and then close to a point: the tallest shard
            // narrows from 0.35 to 0.5. Its foot at y 0.02 is buried in the rock.
            b.Append(MeshKit.Lathe([new(s.R, 0), new(s.R, s.H * 0.7f), new(0.001f, s.H)], 6, hardProfile: true, d).Paint(s.C), lean * Matrix4x4.CreateTranslation(s.At));
        }
        return b;
    }

    public static MeshBuilder Canteen(Detail d)
    {
        var tin = C("#5BD13B");
        // The turn lays the cylinder on its side, round faces along z. With radius 0.2 around y
        // 0.22 it reaches from 0.02 to 0.42, so the neck starting at 0.4 has no gap beneath it.
        var body = MeshKit.Cylinder(0.2f, 0.2f, 0.1f, 32, d).Paint(tin).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.22f, 0.05f));
        return Merge(body,
            MeshKit.Cylinder(0.205f, 0.205f, 0.03f, 32, d).Paint(C("#3A9A22")).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.22f, 0.015f)),
            MeshKit.Cylinder(0.05f, 0.045f, 0.08f, 16, d).Paint(C("#9AA7BD")).Transform(At(0, 0.4f, 0)),
            MeshKit.Cylinder(0.055f, 0.055f, 0.03f, 16, d).Paint(Ink).Transform(At(0, 0.47f, 0)),
            MeshKit.RoundedBox(new Vector3(0.05f, 0.3f, 0.03f), 0.012f, detail: d).Paint(C("#8A5530")).Transform(At(0.2f, 0.25f, 0)),
            Ball(d, C("#FFFFFF"), 0.035f, new Vector3(-0.08f, 0.3f, -0.02f)));
    }

    public static MeshBuilder Map(Detail d)
    {
        var paper = C("#F4E1B4");
        var b = Merge(
            MeshKit.RoundedBox(new Vector3(0.42f, 0.02f, 0.34f), 0.01f, detail: d).Paint(paper).Transform(At(0, 0.03f, 0)),
            MeshKit.Cylinder(0.045f, 0.045f, 0.38f, 16, d).Paint(Wood).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * At(-0.22f, 0.05f, 0.19f)),
            MeshKit.Cylinder(0.045f, 0.045f, 0.38f, 16, d).Paint(Wood).Transform(Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0.22f, 0.05f, 0.19f)));
        // The trail and the cross that marks the treasure.
        for (var i = 0; i < 6; i++) b.Append(Ball(d, C("#C8343B"), 0.014f, new Vector3(-0.14f + i * 0.045f, 0.045f, -0.08f + MathF.Sin(i) * 0.06f)));
        b.Append(MeshKit.RoundedBox(new Vector3(0.1f, 0.012f, 0.025f), 0.005f, detail: d).Paint(C("#C8343B")), Matrix4x4.CreateRotationY(0.8f) * At(0.14f, 0.048f, 0.04f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.1f, 0.012f, 0.025f), 0.005f, detail: d).Paint(C("#C8343B")), Matrix4x4.CreateRotationY(-0.8f) * At(0.14f, 0.048f, 0.04f));
        // Tilts sheet, rolls and markings together by about 32 degrees, raising the +x edge.
        return b.Transform(Matrix4x4.CreateRotationZ(0.55f));
    }

    public static MeshBuilder Medal(Detail d)
    {
        var ribbon = C("#2FA8FF");
        // The quarter turn makes the discs face along x. The inner one is 0.01 thicker and centred
        // on the same plane, so it stands 0.005 proud on both faces.
        var b = Merge(
            MeshKit.Cylinder(0.17f, 0.17f, 0.05f, 36, d).Paint(Gold).Transform(Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(0.025f, 0.2f, 0)),
            MeshKit.Cylinder(0.12f, 0.12f, 0.06f, 36, d).Paint(C("#E0982A")).Transform(Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(0.03f, 0.2f, 0)));
        // Each ribbon leans toward its own side, so the tops spread into a V and the lower ends
        // meet behind the disc's upper rim.
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.RoundedBox(new Vector3(0.02f, 0.26f, 0.09f), 0.008f, detail: d).Paint(side < 0 ? ribbon : C("#FF5A5F")), Matrix4x4.CreateRotationX(side * 0.35f) * At(0, 0.45f, side * 0.05f));
        b.Append(MeshKit.Lathe([new(0.055f, 0), new(0.02f, 0.03f), new(0.001f, 0.09f)], 5, hardProfile: true, d).Paint(C("#FFF3B0")), Matrix4x4.CreateRotationZ(-MathF.PI / 2) * At(0.06f, 0.2f, 0));
        return b;
    }
}
