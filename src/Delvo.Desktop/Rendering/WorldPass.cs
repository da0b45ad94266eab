using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;
using GameMaterial = Delvo.Platform.Graphics.Material;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Draws a camera's meshes with the lit program: sun, hemisphere sky light, rim, soft shadows
/// and fog. Meshes arrive gathered into <see cref="InstanceBatches"/>: each batch is one draw.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    // The texture units of the program's samplers: colour, shadow map, mask, second look, normal map.
    private const int Units = 5;
    private const int ShadowUnit = 1;

    private readonly GpuProgram _lit = new(ShaderSources.LitVertex, ShaderSources.LitFragment);
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private readonly int _viewProj, _lightViewProj, _base, _emission, _params, _doubleSided, _bump;
    private uint _shadowMap;

    public WorldPass()
    {
        (_viewProj, _lightViewProj) = (_lit["u_viewProj"], _lit["u_lightViewProj"]);
        (_base, _emission, _params, _doubleSided, _bump) = (_lit["u_baseColor"], _lit["u_emission"], _lit["u_params"], _lit["u_doubleSided"], _lit["u_bump"]);
        Rlgl.EnableShader(_lit.Shader.Id);
        for (var unit = 0; unit < Units; unit++) Rlgl.SetUniform(_lit["texture" + unit], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    /// <summary>Draws made since the count was last set to 0.</summary>
    public int Draws { get; set; }

    /// <summary>Sets what stays the same for every mesh a camera draws.</summary>
    public void Begin(RenderList list, Light? sun, ShadowMap? shadow)
    {
        var camera = list.Camera!;
        _lit.Set(_viewProj, list.View * list.Projection);
        _lit.Set(_lit["u_cameraPos"], camera.Transform.Position);
        var sky = camera.Sky;
        _lit.Set(_lit["u_skyTop"], Rgb(sky.Top));
        _lit.Set(_lit["u_skyHorizon"], Rgb(sky.Horizon));
        _lit.Set(_lit["u_skyBottom"], Rgb(sky.Bottom));
        var fog = camera.Clear == CameraClear.Sky ? new Vector2(camera.FogStart, camera.FogEnd) : Vector2.Zero;
        _lit.Set(_lit["u_fog"], fog);
        if (sun is not null)
        {
            _lit.Set(_lit["u_sunDir"], Vector3.Normalize(sun.Direction));
            _lit.Set(_lit["u_sunColor"], Rgb(sun.Color) * sun.Intensity);
            _lit.Set(_lit["u_ambientSky"], Rgb(sun.AmbientSky));
            _lit.Set(_lit["u_ambientGround"], Rgb(sun.AmbientGround));
            _lit.Set(_lit["u_rim"], new Vector4(Rgb(sun.RimColor), sun.RimStrength));
        }
        else
        {
            // No sun: even white light, so that nothing goes black.
            _lit.Set(_lit["u_sunDir"], -Vector3.UnitY);
            _lit.Set(_lit["u_sunColor"], Vector3.Zero);
            _lit.Set(_lit["u_ambientSky"], Vector3.One);
            _lit.Set(_lit["u_ambientGround"], Vector3.One);
            _lit.Set(_lit["u_rim"], Vector4.Zero);
        }
        if (shadow is not null && sun is not null)
        {
            _lit.Set(_lightViewProj, shadow.ViewProjection);
            // Taps a texel and a half apart: a wider, softer edge for the same 25 samples.
            _lit.Set(_lit["u_shadow"], new Vector4(sun.ShadowStrength, shadow.TexelSize * 1.5f, shadow.Bias, 1));
            _lit.Set(_lit["u_shadowShare"], shadow.Share);
            _shadowMap = shadow.Depth.Id;
        }
        else
        {
            _lit.Set(_lit["u_shadow"], Vector4.Zero);
            _shadowMap = _white;
        }
    }

    /// <summary>Draws every batch, in their order; each batch names its material.</summary>
    public void Draw(InstanceBatches batches, GpuCache cache)
    {
        if (batches.Count == 0) return;
        batches.Upload();
        for (var i = 0; i < batches.Count; i++)
        {
            ref readonly var b = ref batches[i];
            var mesh = cache.Mesh(b.Mesh);
            var m = b.Material!;
            SetMaterial(m, b.ReceiveShadows, cache);
            if (m.DoubleSided) RenderSpace.NoCulling();
            batches.Draw(i, mesh);
            if (m.DoubleSided) RenderSpace.CullBackFaces();
            Draws++;
        }
        for (var unit = Units - 1; unit >= 0; unit--)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
    }

    private void SetMaterial(GameMaterial m, bool receiveShadows, GpuCache cache)
    {
        _lit.Set(_base, m.BaseColor.ToVector4());
        _lit.Set(_emission, Rgb(m.Emission));
        _lit.Set(_params, new Vector4(m.Metallic, m.Smoothness, receiveShadows ? 1 : 0, (int)m.Shader));
        _lit.Set(_doubleSided, m.DoubleSided ? 1 : 0);
        _lit.Set(_bump, m.NormalMap is null ? 0f : 1f);
        var masked = m.Shader == ShaderKind.LitMasked;
        // Every texture is fetched before any is bound: a first upload binds on the active unit and then unbinds it.
        var colour = m.Texture is { } t ? cache.Texture(t).Id : _white;
        var first = masked && m.Mask is { } mask ? cache.Texture(mask).Id : _white;
        var second = masked && m.SecondTexture is { } look ? cache.Texture(look).Id : _white;
        var relief = m.NormalMap is { } bump ? cache.Texture(bump).Id : _white;
        Bind(0, colour);
        Bind(ShadowUnit, _shadowMap);
        Bind(2, first);
        Bind(3, second);
        Bind(4, relief);
    }

    private static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => _lit.Dispose();
}
