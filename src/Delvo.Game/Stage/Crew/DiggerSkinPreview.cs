using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>A head skin alone, for the skin preview; a name without a template shows nothing.</summary>
public sealed class DiggerSkinPreview(Node headTransform) : Component
{
    public void Init(string name)
    {
        if (ZKResource.LoadTemplate(Digger.SkinPath + name, ZKResource.LoadType.BuildIn) is not { } template) return;
        var skin = template.Instantiate(headTransform).Transform;
        skin.LocalPosition = Vector3.Zero;
        skin.LocalRotation = MathX.Euler(0, -90, 0);
        skin.LocalScale = Vector3.One;
    }
}
