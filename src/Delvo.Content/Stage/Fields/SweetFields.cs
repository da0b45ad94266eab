/*
 * Builds the meshes of a sweet-themed dig setting on the Field base, which receives the palette,
 * sky and light. Prop chooses small sweets by index, Landmarks reuses the same builders at larger
 * sizes in fixed places, and Hill makes the iced distance. The builders keep no state: the index
 * picks colours from a shared palette and seeds the scatter.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;

namespace Delvo.Content.Stage.Fields;

/// <summary>Pink frosting strewn with sprinkles, lollipops, candy canes and gumdrops, iced hills and a sugary pastel sky.</summary>
public sealed class Candy() : Field("Field_Candy", new(Color.Hex("#FFB0CF"), Color.Hex("#FFD6E8"), Color.Hex("#7A4A3A"), Color.Hex("#9EE0C8")),
    new(new SkyGradient(Color.Hex("#7FB0FF"), Color.Hex("#FFE6F4"), Color.Hex("#FFB8DC")), Color.Hex("#FFF0F2"), Color.Hex("#C0A8F0"), 18, 60))
{
    private static readonly Color[] Sugar = [Color.Hex("#FF5A8A"), Color.Hex("#FFC531"), Color.Hex("#5BD13B"), Color.Hex("#2FA8FF"), Color.Hex("#9B5CF6")];

    /// <summary>
    /// Of ten indices, 4 gives the iced dome and 9 the sprinkles; the other eight repeat lollipop,
    /// cane and two gumdrop groups.
    /// </summary>
    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 => Lollipop(i),
        1 => Cane(i),
        2 or 3 => Gumdrops(i),
        _ => i % 10 == 4 ? Dome(0.4f, 0.25f, Color.Hex("#6A3A2A")).Append(Dome(0.3f, 0.12f, Color.White), Move(0, 0.18f, 0)) : Sprinkles(i),
    };

    protected override MeshBuilder Hill(int i)
    {
        // The icing's edge waves seven times round the hill between heights 2.7 and 3.7. Below it
        // the paint step returns c, which keeps the dome's own colour.
        var h = Dome(8 + (i % 3) * 1.5f, 4.5f, i % 2 == 0 ? Colors.Hill : Color.Hex("#FFB8D0"), 20);
        // Icing running down from the top.
        return h.PaintBy((q, _, c) => q.Y > 3.2f + MathF.Sin(MathF.Atan2(q.Z, q.X) * 7) * 0.5f ? Color.White : c);
    }

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Lollipop(1), On(-3.2f, 5.6f, 2.4f, 10));
        b.Append(Cane(2), On(3.4f, 5f, 2.2f, 200));
        b.Append(Cane(3), On(4.4f, 7f, 1.6f, 150));
        b.Append(Gumdrops(4), On(-1.8f, 4f, 1.6f));
        // Index 6 wraps to the same sugar colour as index 1, so the two lollipops match, while
        // canes 2 and 3 differ by being even and odd.
        b.Append(Lollipop(6), On(1.9f, 5.6f, 1.2f, -15));
    }

    private static MeshBuilder Lollipop(int i)
    {
        var l = new MeshBuilder();
        l.Append(MeshKit.Cylinder(0.04f, 0.04f, 1.1f, 6).Paint(Color.White));
        var a = Sugar[i % Sugar.Length];
        // A squashed ball rather than a flat disc, so the face has rings of corners for the swirl to be painted on.
        var disc = MeshKit.Sphere(0.42f, 28, 14).Transform(Matrix4x4.CreateScale(1, 1, 0.2f) * Move(0, 1.4f, 0));
        // A swirl: the stripe's angle turns with the distance from the middle.
        disc.PaintBy((q, _, _) =>
        {
            // The disc has already been moved, so its centre at 1.4 is subtracted. Doubling the
            // angle gives two coloured arms and two white ones. The rim, 0.42 out, adds 5.88 to
            // the phase, which bends the arms by nearly half a turn.
            var d = new Vector2(q.X, q.Y - 1.4f);
            return MathF.Sin(MathF.Atan2(d.Y, d.X) * 2 + d.Length() * 14) > 0 ? a : Color.White;
        });
        l.Append(disc);
        return l;
    }

    private static MeshBuilder Cane(int i)
    {
        var c = new MeshBuilder();
        var red = i % 2 == 0 ? Color.Hex("#FF3F5A") : Color.Hex("#3FC060");
        var path = new List<Vector3>();
        for (var k = 0; k <= 8; k++) path.Add(new Vector3(0, k * 0.17f, 0));
        // The stem ends at 1.36, where the hook's half circle begins. Counting from 1 avoids
        // repeating that point, which would give a piece with no length.
        for (var k = 1; k <= 6; k++)
        {
            var a = MathF.PI * k / 6;
            path.Add(new Vector3(0.22f - MathF.Cos(a) * 0.22f, 1.36f + MathF.Sin(a) * 0.22f, 0));
        }
        for (var k = 0; k < path.Count - 1; k++)
        {
            var from = path[k];
            var dir = path[k + 1] - from;
            // The extra 0.16 is twice the radius, so neighbouring pieces overlap and the bends
            // show no gaps.
            var piece = MeshKit.Capsule(0.08f, dir.Length() + 0.16f, 8, 2).Transform(Move(0, dir.Length() / 2, 0));
            piece.Paint(k % 2 == 0 ? red : Color.White);
            // Turning +Y by an angle gives (-sin, cos), hence the negated X: a piece pointing
            // along +X gets -90 degrees.
            var turn = MathF.Atan2(-dir.X, dir.Y);
            c.Append(piece, Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(from));
        }
        return c;
    }

    // Sugar strands of every colour, dropped on the frosting.
    private static MeshBuilder Sprinkles(int i)
    {
        var s = new MeshBuilder();
        for (var k = 0; k < 12; k++)
        {
            var at = new Vector3((Noise.Hash(i, k, 1, 9) - 0.5f) * 1.4f, 0.03f, (Noise.Hash(i, k, 2, 9) - 0.5f) * 1.4f);
            var strand = MeshKit.Capsule(0.03f, 0.16f, 6, 2).Paint(Sugar[k % Sugar.Length]);
            // Each strand is laid flat before it is turned, and its height of 0.03 equals its
            // radius, so it rests on the frosting.
            s.Append(strand, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateRotationY(Noise.Hash(i, k, 3, 9) * MathF.Tau) * Matrix4x4.CreateTranslation(at));
        }
        return s;
    }

    private static MeshBuilder Gumdrops(int i)
    {
        var g = new MeshBuilder();
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3((k - 1) * 0.4f, 0, Noise.Hash(i, k, 8, 3) * 0.4f);
            g.Append(MeshKit.Lathe([new(0.2f, 0), new(0.19f, 0.16f), new(0.12f, 0.3f), new(0, 0.34f)], 12).Paint(Sugar[(i + k) % Sugar.Length]), Matrix4x4.CreateTranslation(at));
        }
        return g;
    }
}
