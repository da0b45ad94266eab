/*
 * Builds a museum figure from primitive shapes merged into two meshes, so that the head can be
 * posed apart from the body. The body stands in figure space with its feet around y = 0, while the
 * head has its own origin at the neck and has to be placed at Neck to meet the coat. An Outfit
 * supplies the colours and the flags for headwear and gold; the proportions are the same for
 * everyone. Build caches nothing, so each call yields two new meshes.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Platform.Graphics;
using static System.Numerics.Matrix4x4;

namespace Delvo.Content.Museum;

/// <summary>The two pieces a museum figure moves by: its body (legs, coat, arms) and its head.</summary>
public sealed record FigureMeshes(Mesh Body, Mesh Head);

/// <summary>What a figure wears: the coat, trousers, hair, and for a rich visitor a hat and gold.</summary>
public sealed record Outfit(Color Coat, Color Trousers, Color Hair, bool TopHat = false, bool Crown = false, bool Gold = false);

/// <summary>
/// Museum visitors: chunky figures two and a half heads tall, about as tall as the digger, in
/// varied colours. Rich visitors wear a top hat or a crown, and gold.
/// </summary>
public static class VisitorModel
{
    /// <summary>
    /// These entries leave the three flags at false, so they come out bare-headed with white
    /// buttons.
    /// </summary>
    public static readonly Outfit[] Visitors =
    [
        new(Color.Hex("#2FA8FF"), Color.Hex("#34406B"), Color.Hex("#5A3A22")),
        new(Color.Hex("#FF8A3D"), Color.Hex("#4A5470"), Color.Hex("#2A1E18")),
        new(Color.Hex("#A66CFF"), Color.Hex("#3A3050"), Color.Hex("#E8B04A")),
        new(Color.Hex("#5BD13B"), Color.Hex("#2E4A3A"), Color.Hex("#7A3A1E")),
        new(Color.Hex("#FF5A8A"), Color.Hex("#3E3A5A"), Color.Hex("#1E1A2A")),
        new(Color.Hex("#3FC7C0"), Color.Hex("#5A4030"), Color.Hex("#C8C8D0")),
    ];

    /// <summary>
    /// Each entry sets one kind of headwear. Build tests the two flags separately, so an outfit
    /// with both would get hat and crown overlapping.
    /// </summary>
    public static readonly Outfit[] Rich =
    [
        new(Color.Hex("#2A2A3A"), Color.Hex("#2A2A3A"), Color.Hex("#D8D8E0"), TopHat: true, Gold: true),
        new(Color.Hex("#8E3BD8"), Color.Hex("#4A2A6A"), Color.Hex("#F0C040"), Crown: true, Gold: true),
    ];

    /// <summary>
    /// Where the head's origin belongs in body space. The head sphere reaches 0.6 above it, so the
    /// skull tops out at 1.65 before hair or hat.
    /// </summary>
    public static readonly Vector3 Neck = new(0, 1.05f, 0);

    public static FigureMeshes Build(Outfit o)
    {
        var body = new MeshBuilder();
        var skin = ModelPalette.Skin;
        foreach (var side in new[] { -1f, 1f })
        {
            body.Append(MeshKit.Capsule(0.12f, 0.5f, 10, 3), CreateTranslation(side * 0.13f, 0.25f, 0), o.Trousers);
            body.Append(MeshKit.RoundedBox(new Vector3(0.22f, 0.12f, 0.32f), 0.05f, 2), CreateTranslation(side * 0.13f, 0.06f, 0.05f), ModelPalette.Boot);
            // Arms hang a little out and forward, mittens at the ends.
            body.Append(MeshKit.Capsule(0.09f, 0.5f, 10, 3), CreateRotationZ(side * 0.25f) * CreateTranslation(side * 0.36f, 0.7f, 0.02f), o.Coat);
            // Placed by hand at the arm's lower end: a point 0.25 down the arm, tilted by 0.25
            // radians, lands 0.06 further out and 0.24 lower, taking (0.36, 0.7) to (0.42, 0.46).
            // A change to the arm's length, tilt or position needs a new value here.
            body.Append(MeshKit.Sphere(0.1f, 10, 6), CreateTranslation(side * 0.42f, 0.46f, 0.04f), skin);
        }
        body.Append(MeshKit.Capsule(0.3f, 0.7f, 14, 4), CreateScale(1, 1, 0.85f) * CreateTranslation(0, 0.75f, 0), o.Coat);
        // Flattening brings the coat's front to 0.3 * 0.85 = 0.255, so a button centred at 0.27
        // stands half proud of it; a deeper coat would swallow it.
        body.Append(MeshKit.Sphere(0.05f, 8, 5), CreateTranslation(0, 0.85f, 0.27f), o.Gold ? HallModel.Brass : Color.White);
        body.Append(MeshKit.Sphere(0.05f, 8, 5), CreateTranslation(0, 0.7f, 0.28f), o.Gold ? HallModel.Brass : Color.White);
        if (o.Gold) body.Append(MeshKit.Cylinder(0.2f, 0.24f, 0.06f, 14), CreateTranslation(0, 1.02f, 0), HallModel.Brass);

        var head = new MeshBuilder();
        head.Append(MeshKit.Sphere(0.3f, 16, 10), CreateTranslation(0, 0.3f, 0), skin);
        // Squashed before it is moved, and set 0.04 back, so the hair covers the crown and nape
        // but stays behind the skin at eye height.
        head.Append(MeshKit.Sphere(0.31f, 16, 10), CreateScale(1.02f, 0.7f, 1.02f) * CreateTranslation(0, 0.43f, -0.04f), o.Hair);
        foreach (var side in new[] { -1f, 1f })
        {
            head.Append(MeshKit.Sphere(0.045f, 8, 5), CreateTranslation(side * 0.11f, 0.32f, 0.27f), ModelPalette.Ink);
            head.Append(MeshKit.Sphere(0.05f, 8, 5), CreateScale(1, 0.6f, 0.5f) * CreateTranslation(side * 0.19f, 0.22f, 0.24f), ModelPalette.Cheek);
        }
        head.Append(MeshKit.Sphere(0.05f, 8, 5), CreateTranslation(0, 0.25f, 0.3f), ModelPalette.SkinShade);
        if (o.TopHat)
        {
            head.Append(MeshKit.Cylinder(0.36f, 0.36f, 0.04f, 16), CreateTranslation(0, 0.55f, 0), Color.Hex("#1E1E2A"));
            head.Append(MeshKit.Cylinder(0.22f, 0.24f, 0.42f, 16), CreateTranslation(0, 0.58f, 0), Color.Hex("#1E1E2A"));
            // Slightly wider than the hat's 0.24 at its widest, so the band shows outside it.
            head.Append(MeshKit.Cylinder(0.245f, 0.245f, 0.07f, 16), CreateTranslation(0, 0.6f, 0), Color.Hex("#D8434F"));
        }
        if (o.Crown)
        {
            head.Append(MeshKit.Cylinder(0.22f, 0.24f, 0.14f, 10), CreateTranslation(0, 0.6f, 0), HallModel.Brass);
            for (var i = 0; i < 5; i++)
            {
                // Five balls spaced 72 degrees apart around the rim: 0, 72, 144, 216 and 288.
                var a = i * MathF.Tau / 5;
                head.Append(MeshKit.Sphere(0.05f, 8, 5), CreateTranslation(MathF.Cos(a) * 0.22f, 0.78f, MathF.Sin(a) * 0.22f), Color.Hex("#FF5A8A"));
            }
        }
        return new FigureMeshes(body.ToMesh("Figure body"), head.ToMesh("Figure head"));
    }
}
