using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Skins;

/// <summary>The skin screen's selection, and the 3D figure of the worn character skin standing in the scene.</summary>
public sealed class SkinSceneModel(SkinDTO skin)
{
    /// <summary>The figure the skins are tried on: a digger with a head-skin holder.</summary>
    public const string MannequinPath = "Prefabs/Character/SkinMannequin";

    private readonly ReactiveProperty<SkinDTO> _skinReactiveProperty = new(skin);

    public ReadOnlyReactiveProperty<SkinDTO> SkinReactiveProperty => _skinReactiveProperty;

    public SkinDTO Skin => _skinReactiveProperty.Value;

    public Node? SkinModelObject { get; private set; }

    public void SetSkin(SkinDTO skin) => _skinReactiveProperty.Value = skin;

    /// <summary>Replaces the figure with one wearing <see cref="Skin"/>, at the scene's top level where its template places it.</summary>
    public void CreateSkinModelObject()
    {
        if (SkinModelObject is { IsDestroyed: false } old) old.Destroy();
        var template = ZKResource.LoadTemplate(MannequinPath, ZKResource.LoadType.BuildIn)
            ?? throw new InvalidOperationException("The skin screen has no figure to dress.");
        SkinModelObject = template.Instantiate();
        SkinModelObject.GetInChildren<Framework.Preview.IHeadSkinPreview>()?.Init(Skin.Name);
    }
}
