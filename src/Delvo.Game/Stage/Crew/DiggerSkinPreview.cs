using System.Numerics;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>
/// Dresses a shown digger in a head skin by name, in place of the one it wore: a preview keeps its
/// figure for the next skin it shows. A name without a template leaves the head bare.
/// </summary>
public sealed class DiggerSkinPreview(Node headTransform) : Component, IHeadSkinPreview
{
    private Node? _worn;

    public void Init(string name)
    {
        _worn?.Destroy();
        _worn = null;
        if (ZKResource.LoadTemplate(Digger.SkinPath + name, ZKResource.LoadType.BuildIn) is not { } template) return;
        _worn = template.Instantiate(headTransform);
        var skin = _worn.Transform;
        skin.LocalPosition = Vector3.Zero;
        // Skins face +x; the digger faces +z.
        skin.LocalRotation = MathX.Euler(0, -90, 0);
        skin.LocalScale = Vector3.One;
    }
}
