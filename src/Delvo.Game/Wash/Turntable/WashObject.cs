using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Wash.Turntable;

/// <summary>
/// The object on the turntable: a mesh whose paint mask turns its dirty look into the clean one
/// where the water has been. <see cref="WashRatio"/> is the washed share of the surface that the
/// jet can reach. Its material is its own copy, so that the object's row can set its shine.
/// </summary>
public sealed class WashObject(MeshRenderer renderer, IReadOnlyList<PaintableTexture> counters, EffectView? shinyEffect) : Component
{
    private readonly PaintableTexture _paintTex = counters[0];

    public MeshRenderer Renderer => renderer;

    public PaintableTexture PaintableTexture => _paintTex;

    /// <summary>The washed share, 0 to 1, area-weighted over every counted surface.</summary>
    public float WashRatio
    {
        get
        {
            float painted = 0;
            foreach (var c in counters) painted += c.Ratio;
            return counters.Count == 0 ? 0 : painted / counters.Count;
        }
    }

    protected override void OnCreated()
    {
        renderer.Material = renderer.Material.Clone();
        renderer.Material.Mask = _paintTex.Mask;
    }

    /// <summary>Sets the row's metal, gloss and normal map on the object's own material.</summary>
    public void SetMaterialData(WashObjectDTO? dto)
    {
        if (dto is null) return;
        var m = renderer.Material;
        m.Metallic = dto.Metallic;
        m.Smoothness = dto.Smoothness;
        if (dto.NormalMap != ResourcesData.NoNormalMap) m.NormalMap = ZKResource.LoadTexture(ResourcesData.WashObjectNormalMapPath + "/" + dto.NormalMap, ZKResource.LoadType.BuildIn);
    }

    /// <summary>Shows the clean texture everywhere at once.</summary>
    public void ReplaceTexture(Texture? clean)
    {
        _paintTex.PaintAll();
        if (clean is not null) renderer.Material.Texture = clean;
    }

    public void PlayShinyEffect() => shinyEffect?.Play();
}
