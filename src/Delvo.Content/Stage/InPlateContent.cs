/*
 * Makes the dig hole's meshes, its two animation clips and the template that joins them. Register
 * stores a builder for each piece, and Build loads the pieces, places them under one root and adds
 * the Animator and the InPlate component. The clips find the pieces by node path, such as
 * "Cracks/Crack0", so the names in Build, Dig and Burst must stay the same. Both clips key the
 * visibility of the top, the cracks and the chunks, so neither relies on what the other left
 * showing.
 */
using System.Numerics;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Content.Stage;

/// <summary>
/// The dig hole: a rough disc whose cracks spread, one more with each share of the plate's
/// hits ("DigEffect", its time the progress), and which bursts into tumbling chunks of its
/// own colour when the plate breaks ("BreakEffect"). Its top lies just over the plate's.
/// </summary>
public static class InPlateContent
{
    public const string Path = "Prefabs/Plate/InPlate_Round";
    public const int CrackCount = 6, ChunkCount = 8;
    public const float Radius = 1.3f, Top = 0.77f;

    private static string MeshPath(string piece) => $"Models/Stage/InPlate_{piece}";

    public static void Register(ResourceStore r)
    {
        r.Register(MeshPath("Top"), () => TopMesh().ToMesh("Hole top"));
        for (var i = 0; i < CrackCount; i++)
        {
            // The builder runs later and a for loop's variable is shared by its lambdas. Without
            // this copy, a builder run after the loop would see i as 6 and not its own number.
            var n = i;
            r.Register(MeshPath($"Crack{n}"), () => Crack(n).ToMesh($"Crack {n}"));
        }
        for (var i = 0; i < ChunkCount; i++)
        {
            var n = i;
            r.Register(MeshPath($"Chunk{n}"), () => Chunk(n).ToMesh($"Chunk {n}"));
        }
        r.Register("Animators/InPlate", Controller);
        r.RegisterTemplate(Path, parent => Build(r, parent));
    }

    private static Node Build(ResourceStore r, Node? parent)
    {
        var root = new Node("InPlate_Round", parent);
        var material = r.Load<Material>(StageMaterials.Toy)!;
        Piece(root, "Top", r.Load<Mesh>(MeshPath("Top"))!, material, Vector3.Zero);
        var cracks = new Node("Cracks", root);
        // The lift is half of a crack's 0.012 thickness, which keeps the lines from lying level
        // with Top.
        for (var i = 0; i < CrackCount; i++) Piece(cracks, $"Crack{i}", r.Load<Mesh>(MeshPath($"Crack{i}"))!, material, new Vector3(0, Top + 0.006f, 0));
        var chunks = new Node("Chunks", root);
        for (var i = 0; i < ChunkCount; i++) Piece(chunks, $"Chunk{i}", r.Load<Mesh>(MeshPath($"Chunk{i}"))!, material, ChunkCentre(i));
        root.Add(new Animator(r.Load<AnimatorController>("Animators/InPlate")!));
        root.Add(new InPlate());
        return root;
    }

    /// <summary>
    /// ShownByClip gives the clips a 0 or 1 value to show or hide this renderer by.
    /// </summary>
    private static void Piece(Node parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var node = new Node(name, parent);
        var renderer = node.Add(new MeshRenderer(mesh, material) { CastShadows = false });
        node.Add(new ShownByClip(renderer));
        node.Transform.LocalPosition = at;
    }

    /// <summary>
    /// Build places the chunks here and Burst starts its moves here, so they don't jump when the
    /// burst begins. Eight chunks stand 45 degrees apart from 22.5, on a ring of 0.715.
    /// </summary>
    private static Vector3 ChunkCentre(int i)
    {
        var a = (i + 0.5f) * MathF.Tau / ChunkCount;
        return new Vector3(MathF.Cos(a) * Radius * 0.55f, Top - 0.08f, MathF.Sin(a) * Radius * 0.55f);
    }

    private static MeshBuilder TopMesh()
    {
        var disc = MeshKit.Cylinder(Radius, Radius * 0.96f, 0.12f, 40).DisplaceByNoise(0.03f, 2.5f, 21);
        disc.Transform(Matrix4x4.CreateTranslation(0, Top - 0.12f, 0));
        // Lighter where the picks have scraped it, darker towards the middle of the hole.
        return disc.PaintBy((p, n, _) =>
        {
            // d is 0 in the middle and about 1 at the rim, so before the noise the top's shade
            // runs from 0.72 through 0.79 at half way to 1.
            var d = new Vector2(p.X, p.Z).Length() / Radius;
            return Color.White * (n.Y > 0.5f ? 0.72f + 0.28f * d * d : 0.7f) * (0.94f + Noise.Value3(p * 4, 22) * 0.12f);
        });
    }

    // A jagged dark line from near the middle outwards, each crack at its own angle.
    private static MeshBuilder Crack(int i)
    {
        var b = new MeshBuilder();
        var a = i * MathF.Tau / CrackCount + Noise.Hash(i, 0, 0, 31) * 0.6f;
        var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.12f;
        for (var s = 0; s < 6; s++)
        {
            // The turn adds to the last heading, so the crack wanders. Six steps of 0.208 from
            // 0.12 out put its tip at most 1.368 from the middle.
            a += (Noise.Hash(i, s, 1, 31) - 0.5f) * 0.9f;
            var next = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius * 0.16f);
            var mid = (p + next) / 2;
            var length = (next - p).Length();
            var width = 0.05f * (1 - s / 7f);
            // The extra width in the length makes neighbouring pieces overlap, which closes the
            // joints at the bends.
            var piece = MeshKit.RoundedBox(new Vector3(width, 0.012f, length + width), width * 0.4f, 1).Paint(Color.White * 0.22f);
            // Turns the box's long z axis onto the step, then moves it: a step along x gives a
            // turn of 90 degrees. The 2D y is the world's z.
            b.Append(piece, Matrix4x4.CreateRotationY(-MathF.Atan2(next.Y - p.Y, next.X - p.X) + MathF.PI / 2) * Matrix4x4.CreateTranslation(mid.X, 0, mid.Y));
            p = next;
        }
        return b;
    }

    private static MeshBuilder Chunk(int i) =>
        MeshKit.Sphere(0.3f, 6, 4).DisplaceByNoise(0.1f, 3f, 40 + i).Flatten().Transform(Matrix4x4.CreateScale(1.2f, 0.6f, 1))
            .PaintBy((p, n, _) => Color.White * (n.Y > 0.3f ? 0.85f : 0.62f));

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("InPlate");
        c.Base.State(InPlate.DigEffect, Dig()).State(InPlate.BreakEffect, Burst());
        return c;
    }

    // The progress: the hole sinks a little and each crack appears at its share, growing out.
    private static AnimationClip Dig()
    {
        var clip = Clip(InPlate.DigEffect, 1).Move("Top", (0, Vector3.Zero), (1, new Vector3(0, -0.1f, 0)));
        for (var i = 0; i < CrackCount; i++)
        {
            // Crack 0 appears at 0.075 and each next one 0.15 later, up to 0.825 for crack 5,
            // which is full size by 0.945, before the clip ends.
            var at = (i + 0.5f) / CrackCount * 0.9f;
            var path = $"Cracks/Crack{i}";
            clip.Scale(path, (0, new Vector3(0.2f)), (at, new Vector3(0.2f)), (MathF.Min(1, at + 0.12f), Vector3.One), (1, new Vector3(1.1f, 1, 1.1f)));
        }
        clip.Interpolate(Interpolation.Step).Float("Top", ShownByClip.Property, (0, 1));
        // Must use the same moment as the scale keys above, or a crack would show before or after
        // it starts to grow.
        for (var i = 0; i < CrackCount; i++) clip.Float($"Cracks/Crack{i}", ShownByClip.Property, (0, 0), ((i + 0.5f) / CrackCount * 0.9f, 1));
        for (var i = 0; i < ChunkCount; i++) clip.Float($"Chunks/Chunk{i}", ShownByClip.Property, (0, 0));
        return clip;
    }

    // The burst: the chunks leap out and up, tumble, fall and shrink away.
    private static AnimationClip Burst()
    {
        var clip = Clip(InPlate.BreakEffect, 1.2f);
        for (var i = 0; i < ChunkCount; i++)
        {
            var start = ChunkCentre(i);
            var dir = Vector3.Normalize(new Vector3(start.X, 0, start.Z));
            var reach = 1.4f + Noise.Hash(i, 2, 0, 50) * 0.8f;
            var lift = 0.8f + Noise.Hash(i, 3, 0, 50) * 0.5f;
            var path = $"Chunks/Chunk{i}";
            // Keys are places, not offsets, so each adds start. With a reach of 1.4 and a lift of
            // 0.8, a chunk is 0.7 out and 0.8 up at 0.35, then 1.4 out and 0.24 up at 0.8, and
            // ends 1.68 out and 1.4 below its start.
            clip.Move(path, (0, start), (0.35f, start + dir * reach * 0.5f + new Vector3(0, lift, 0)), (0.8f, start + dir * reach + new Vector3(0, lift * 0.3f, 0)), (1.2f, start + dir * reach * 1.2f + new Vector3(0, -1.4f, 0)));
            var spin = new Vector3(300 + i * 40, i * 70, 200 - i * 30);
            clip.Rotate(path, (0, Vector3.Zero), (1.2f, spin));
            clip.Scale(path, (0, Vector3.One), (0.7f, new Vector3(0.85f)), (1.2f, Vector3.Zero));
        }
        clip.Interpolate(Interpolation.Step).Float("Top", ShownByClip.Property, (0, 0));
        for (var i = 0; i < CrackCount; i++) clip.Float($"Cracks/Crack{i}", ShownByClip.Property, (0, 0));
        // The chunks go just before the end at 1.2, when they have shrunk almost to nothing, so
        // the clip's last pose shows no piece.
        for (var i = 0; i < ChunkCount; i++) clip.Float($"Chunks/Chunk{i}", ShownByClip.Property, (0, 1), (1.19f, 0));
        return clip;
    }
}
