using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Models;

/// <summary>Backdrop pieces that give a scene depth: soft clouds drifting below and behind the dig.</summary>
public static class SceneryModel
{
    /// <summary>A cloud of overlapping puffs, flat underneath, white on top and faintly blue below; about 3 units wide.</summary>
    public static Mesh Cloud(int seed)
    {
        var b = new MeshBuilder();
        var puffs = 5 + (int)(Noise.Hash(seed, 0, 1, 17) * 3);
        for (var i = 0; i < puffs; i++)
        {
            var x = (i / (float)(puffs - 1) - 0.5f) * 2.4f;
            var r = 0.45f + 0.35f * MathF.Sin(i / (float)(puffs - 1) * MathF.PI) + 0.15f * Noise.Hash(seed, i, 2, 17);
            var z = (Noise.Hash(seed, i, 3, 17) - 0.5f) * 0.6f;
            b.Append(MeshKit.Sphere(r, 20, 12), Matrix4x4.CreateTranslation(x, r * 0.35f, z));
        }
        var bottom = b.Bounds.Min.Y;
        // Squash the underside flat, the way fair-weather clouds sit on a layer of air.
        b.Displace(p => p.Y < 0 ? new Vector3(0, -p.Y * 0.7f, 0) : Vector3.Zero);
        b.RecalculateNormals(80);
        b.PaintBy((p, _, _) => Color.Lerp(Color.Hex("#DCE9FF"), Color.White, Math.Clamp((p.Y - bottom * 0.3f) / 0.8f, 0, 1)));
        return b.ToMesh($"Cloud {seed}");
    }
}
