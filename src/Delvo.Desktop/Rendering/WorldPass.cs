using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;
using GameMaterial = Delvo.Platform.Graphics.Material;
using GpuMaterial = Raylib_cs.Material;

namespace Delvo.Desktop.Rendering;

/// <summary>Draws a camera's meshes with the lit program: sun, hemisphere sky light, rim, soft shadows and fog.</summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private readonly GpuProgram _lit = new(ShaderSources.LitVertex, ShaderSources.LitFragment);
    private readonly Texture2D _white;
    private readonly int _model, _normal, _viewProj, _lightViewProj, _base, _emission, _params, _doubleSided;
    private GpuMaterial _material;

    public WorldPass()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _lit.Shader;
        // The fourth sampler has no name the library looks up by itself.
        _lit.Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = _lit["texture3"];
        _lit.Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = _lit["texture4"];
        _white = GpuCache.White;
        (_model, _normal, _viewProj, _lightViewProj) = (_lit["u_model"], _lit["u_normalMatrix"], _lit["u_viewProj"], _lit["u_lightViewProj"]);
        (_base, _emission, _params, _doubleSided) = (_lit["u_baseColor"], _lit["u_emission"], _lit["u_params"], _lit["u_doubleSided"]);
    }

    public GpuMaterial Material => _material;

    /// <summary>Meshes drawn since the count was last set to 0.</summary>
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
            _material.Maps[1].Texture = shadow.Depth;
        }
        else
        {
            _lit.Set(_lit["u_shadow"], Vector4.Zero);
            _material.Maps[1].Texture = _white;
        }
    }

    public void Draw(in RenderItem item, GpuCache cache) =>
        Draw(cache.Mesh(item.Renderer.Mesh), item.Renderer.Material, item.World, item.Renderer.ReceiveShadows, cache, Color.White);

    /// <summary>Draws one mesh; <paramref name="tint"/> multiplies the material's colour (particles fade so).</summary>
    public void Draw(Raylib_cs.Mesh mesh, GameMaterial m, in Matrix4x4 world, bool receiveShadows, GpuCache cache, Color tint)
    {
        _lit.Set(_model, world);
        var n = world;
        n.Translation = Vector3.Zero;
        _lit.Set(_normal, Matrix4x4.Invert(n, out var inv) ? Matrix4x4.Transpose(inv) : n);
        _lit.Set(_base, (m.BaseColor * tint).ToVector4());
        _lit.Set(_emission, Rgb(m.Emission));
        _lit.Set(_params, new Vector4(m.Metallic, m.Smoothness, receiveShadows ? 1 : 0, (int)m.Shader));
        _lit.Set(_doubleSided, m.DoubleSided ? 1 : 0);
        _material.Maps[0].Texture = m.Texture is { } t ? cache.Texture(t) : _white;
        var masked = m.Shader == ShaderKind.LitMasked;
        _material.Maps[2].Texture = masked && m.Mask is { } mask ? cache.Texture(mask) : _white;
        _material.Maps[3].Texture = masked && m.SecondTexture is { } second ? cache.Texture(second) : _white;
        _lit.Set(_lit["u_bump"], m.NormalMap is null ? 0f : 1f);
        _material.Maps[4].Texture = m.NormalMap is { } bump ? cache.Texture(bump) : _white;
        if (m.DoubleSided) RenderSpace.NoCulling();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Draws++;
        if (m.DoubleSided) RenderSpace.CullBackFaces();
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _lit.Dispose();
        Raylib.MemFree(_material.Maps);
    }
}
