using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Skins;

/// <summary>Dresses a figure in a head skin by name, replacing the one it wore; a name without a template leaves the head bare.</summary>
public sealed class HeadSkinStand(Node headSkin) : Component, IHeadSkinPreview
{
    public Node? Worn { get; private set; }

    public void Init(string name)
    {
        Worn?.Destroy();
        Worn = null;
        if (ZKResource.LoadTemplate(ResourcesData.SkinPath + "/" + name, ZKResource.LoadType.BuildIn) is not { } template) return;
        Worn = template.Instantiate(headSkin);
        // Skins face +x; the figure faces +z.
        Worn.Transform.LocalRotation = MathX.Euler(0, -90, 0);
    }
}
