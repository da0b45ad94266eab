using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Draws the interface's quads in list order over the world, in screen pixels from the bottom
/// left. Quads that share a texture share a draw call; a change of clip rectangle sets the
/// scissor (render targets have no stencil to clip with), and distance text and images with an
/// added colour switch program.
/// </summary>
internal sealed class InterfacePass : IDisposable
{
    // Made on first use: few frames draw an image with an added colour.
    private GpuProgram? _add;
    private int _addedLocation;
    private Vector4 _added = new(-1);

    public void Draw(DrawList2D list, GpuCache cache, TextPass text, Vector2 screen, int vx, int vy, int vw, int vh)
    {
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vy, vw, vh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screen.X, 0, screen.Y, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        RenderSpace.NoCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var sx = vw / MathF.Max(1, screen.X);
        var sy = vh / MathF.Max(1, screen.Y);
        var clip = new Vector4(float.NaN);
        var shading = QuadShading.Plain;
        foreach (ref readonly var q in list.Quads)
        {
            if (q.Clip != clip)
            {
                Rlgl.DrawRenderBatchActive();
                clip = q.Clip;
                // An unset clip rectangle means the whole screen.
                if (clip.Z <= 0 && clip.W <= 0 && clip.X == 0 && clip.Y == 0) Rlgl.DisableScissorTest();
                else
                {
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(vx + (int)MathF.Floor(clip.X * sx), vy + (int)MathF.Floor(clip.Y * sy),
                        Math.Max(0, (int)MathF.Ceiling(clip.Z * sx)), Math.Max(0, (int)MathF.Ceiling(clip.W * sy)));
                }
            }
            if (q.Shading != shading)
            {
                shading = q.Shading;
                switch (shading)
                {
                    case QuadShading.DistanceText: Raylib.BeginShaderMode(text.Shader); break;
                    case QuadShading.AddColor: Raylib.BeginShaderMode(AddProgram().Shader); break;
                    default: Raylib.EndShaderMode(); break;
                }
            }
            if (shading == QuadShading.DistanceText) text.Outline(q.OutlineColor, q.OutlineWidth, q.Softness);
            else if (shading == QuadShading.AddColor) Added(q.AddedColor);
            var flip = q.Texture is RenderTexture;
            Rlgl.SetTexture(cache.Texture(q.Texture).Id);
            Rlgl.Begin(DrawMode.Quads);
            var c = q.Color.ToRgba32();
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            Corner(q.P0, q.Uv0, flip);
            Corner(q.P1, q.Uv1, flip);
            Corner(q.P2, q.Uv2, flip);
            Corner(q.P3, q.Uv3, flip);
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (shading != QuadShading.Plain) Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
    }

    private GpuProgram AddProgram()
    {
        if (_add is null)
        {
            _add = new GpuProgram(ShaderSources.BatchVertex, ShaderSources.AddColorFragment);
            _addedLocation = _add["u_added"];
        }
        return _add;
    }

    // The added colour is a uniform, so quads batched under another one are flushed first.
    private void Added(Color color)
    {
        var c = color.ToVector4();
        if (c == _added) return;
        Rlgl.DrawRenderBatchActive();
        _add!.Set(_addedLocation, c);
        _added = c;
    }

    public void Dispose() => _add?.Dispose();

    // What a camera drew into a texture lies bottom row first; the interface's UVs count from the top.
    private static void Corner(Vector2 p, Vector2 uv, bool flip)
    {
        Rlgl.TexCoord2f(uv.X, flip ? 1 - uv.Y : uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
