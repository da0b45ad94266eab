using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Wash.Turntable;

/// <summary>
/// On every display model of a wash object: places and sizes it in a popup preview, on a stage
/// plate or on a museum stand, and dresses a washed one in its clean material. Adjust a model
/// once, right after it is made: the size multiplies.
/// </summary>
public sealed class WashObjectAdjuster(MeshRenderer renderer, Material? afterMat) : Component
{
    public MeshRenderer Renderer => renderer;

    public Vector3 PreviewPos { get; init; }

    public Vector3 PreviewRot { get; init; }

    public float PreviewSize { get; init; } = 1;

    public Vector3 MuseumPos { get; init; }

    public Vector3 MuseumRot { get; init; }

    public float MuseumSize { get; init; } = 1;

    public void AdjustPreview(WashObjectDTO? dto) => Adjust(PreviewPos, PreviewRot, PreviewSize, dto);

    /// <summary>Buried in a plate the object is always dirty.</summary>
    public void AdjustInGame(Vector3 pos, WashObjectDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        Adjust(pos, new Vector3(dto.IngameRotateX, dto.IngameRotateY, dto.IngameRotateZ), dto.IngameSize, null);
    }

    public void AdjustMuseum(WashObjectDTO? dto) => Adjust(MuseumPos, MuseumRot, MuseumSize, dto);

    public void Adjust(Vector3 pos, Vector3 rot, float size, WashObjectDTO? dto)
    {
        Transform.LocalPosition = pos;
        Transform.LocalRotation = MathX.Euler(rot.X, rot.Y, rot.Z);
        Transform.LocalScale *= size;
        if (dto is null || afterMat is null) return;
        var m = afterMat.Clone();
        m.Metallic = dto.Metallic;
        m.Smoothness = dto.Smoothness;
        m.Texture = ZKResource.LoadTexture(ResourcesData.WashObjectTexturePath + "/" + dto.TextureName, ZKResource.LoadType.BuildIn);
        if (dto.NormalMap != ResourcesData.NoNormalMap) m.NormalMap = ZKResource.LoadTexture(ResourcesData.WashObjectNormalMapPath + "/" + dto.NormalMap, ZKResource.LoadType.BuildIn);
        renderer.Material = m;
    }
}
