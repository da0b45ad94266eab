using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Fills what the opaque meshes left of a camera's rectangle with its sky gradient, per pixel along
/// the view ray. It lies on the far plane and is drawn after them, so that the pixels they cover,
/// most of a stage's, are never shaded twice.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly GpuProgram _sky = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment);

    public void Draw(RenderList list)
    {
        var camera = list.Camera!;
        var sky = camera.Sky;
        _sky.Set(_sky["u_skyTop"], new Vector3(sky.Top.R, sky.Top.G, sky.Top.B));
        _sky.Set(_sky["u_skyHorizon"], new Vector3(sky.Horizon.R, sky.Horizon.G, sky.Horizon.B));
        _sky.Set(_sky["u_skyBottom"], new Vector3(sky.Bottom.R, sky.Bottom.G, sky.Bottom.B));
        Matrix4x4.Invert(list.View * list.Projection, out var inverse);
        _sky.Set(_sky["u_inverseViewProj"], inverse);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        RenderSpace.NoCulling();
        Raylib.BeginShaderMode(_sky.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.Vertex2f(1, -1);
        Rlgl.Vertex2f(1, 1);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        RenderSpace.CullBackFaces();
    }

    public void Dispose() => _sky.Dispose();
}
