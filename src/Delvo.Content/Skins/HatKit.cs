using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Skins;

/// <summary>
/// The pieces head skins are made of, in the space of a digger's head-skin holder: y up from just
/// above the brow, the face toward +x. Every skin starts from a shell that covers the digger's own
/// hard hat, so that nothing of it shows through.
/// </summary>
internal static class HatKit
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 Tilt(float degreesAboutZ) => Matrix4x4.CreateRotationZ(degreesAboutZ * MathF.PI / 180);

    public static Color C(string hex) => Color.Hex(hex);

    /// <summary>The cap over the head, up to <paramref name="top"/>.</summary>
    public static MeshBuilder Shell(Detail d, Color colour, float radius = 0.25f, float top = 0.26f)
    {
        Vector2[] dome = [new(radius, 0), new(radius * 0.99f, top * 0.25f), new(radius * 0.92f, top * 0.5f), new(radius * 0.74f, top * 0.74f), new(radius * 0.46f, top * 0.92f), new(0, top)];
        return MeshKit.Lathe(dome, 32, detail: d).Paint(colour);
    }

    /// <summary>A round brim, wider to the front when <paramref name="front"/> is above 1.</summary>
    public static MeshBuilder Brim(Detail d, Color colour, float radius, float thickness = 0.03f, float front = 1f) =>
        MeshKit.Cylinder(radius, radius * 0.97f, thickness, 36, d).Paint(colour).Transform(Matrix4x4.CreateScale(front, 1, 1) * At((front - 1) * radius * 0.5f, 0, 0));

    /// <summary>A band round the hat at a height.</summary>
    public static MeshBuilder Band(Detail d, Color colour, float radius, float y, float height = 0.05f) =>
        MeshKit.Cylinder(radius, radius * 0.98f, height, 36, d).Paint(colour).Transform(At(0, y, 0));

    public static MeshBuilder Ball(Detail d, Color colour, float radius, Vector3 at) =>
        MeshKit.Sphere(radius, 18, 12, d).Paint(colour).Transform(Matrix4x4.CreateTranslation(at));

    /// <summary>A cone standing at <paramref name="at"/>, tipped by <paramref name="tilt"/> degrees toward the back.</summary>
    public static MeshBuilder Cone(Detail d, Color colour, float radius, float height, Vector3 at, float tilt = 0) =>
        MeshKit.Lathe([new(radius, 0), new(radius * 0.55f, height * 0.5f), new(0.01f, height)], 24, detail: d).Paint(colour)
            .Transform(Tilt(tilt) * Matrix4x4.CreateTranslation(at));

    /// <summary>A flat badge on the front of a hat.</summary>
    public static MeshBuilder Badge(Detail d, Color colour, float radius, float y, float reach = 0.24f) =>
        MeshKit.Cylinder(radius, radius, 0.02f, 20, d).Paint(colour)
            .Transform(Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.25f) * At(reach, y, 0));

    public static MeshBuilder Merge(params MeshBuilder[] parts) => MeshBuilder.Merge(parts);
}
