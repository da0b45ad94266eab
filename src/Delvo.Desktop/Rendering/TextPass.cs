using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Distance-field text through the library's batch: the interface's text quads and text standing
/// in the world share one program. Its outline is a uniform, so the batch is flushed only when
/// the outline changes between runs of glyphs.
/// </summary>
internal sealed class TextPass : IDisposable
{
    private readonly GpuProgram _text = new(ShaderSources.BatchVertex, ShaderSources.TextFragment);
    private readonly int _outlineColor, _outlineWidth, _softness;
    private Vector4 _currentColor = new(-1);
    private float _currentWidth = -1, _currentSoftness = -1;

    public TextPass() => (_outlineColor, _outlineWidth, _softness) = (_text["u_outlineColor"], _text["u_outlineWidth"], _text["u_softness"]);

    public Shader Shader => _text.Shader;

    /// <summary>Sets the outline for the glyphs that follow, flushing those already batched when it changes.</summary>
    public void Outline(Color color, float width, float softness)
    {
        var c = color.ToVector4();
        if (c == _currentColor && width == _currentWidth && softness == _currentSoftness) return;
        Rlgl.DrawRenderBatchActive();
        _text.Set(_outlineColor, c);
        _text.Set(_outlineWidth, width);
        _text.Set(_softness, softness);
        (_currentColor, _currentWidth, _currentSoftness) = (c, width, softness);
    }

    /// <summary>The camera's texts standing in the world, after everything opaque.</summary>
    public void DrawWorld(RenderList list, GpuCache cache)
    {
        if (list.Texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RenderSpace.ForBatch(list.Projection));
        Rlgl.SetMatrixModelView(RenderSpace.ForBatch(list.View));
        Rlgl.DisableDepthMask();
        RenderSpace.NoCulling();
        Raylib.BeginShaderMode(_text.Shader);
        for (var i = 0; i < list.Texts.Count; i++)
        {
            var t = list.Texts[i];
            if (t.Font is not { } font) continue;
            Outline(t.OutlineColor, t.OutlineWidth / MathF.Max(1e-6f, font.DistanceRange), 0);
            var m = t.Transform.LocalToWorld;
            var c = t.Color.ToRgba32();
            Rlgl.SetTexture(cache.Texture(font.Atlas).Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            foreach (ref readonly var q in t.Quads)
            {
                Vertex(m, q.Min.X, q.Min.Y, q.UvMin.X, q.UvMax.Y);
                Vertex(m, q.Max.X, q.Min.Y, q.UvMax.X, q.UvMax.Y);
                Vertex(m, q.Max.X, q.Max.Y, q.UvMax.X, q.UvMin.Y);
                Vertex(m, q.Min.X, q.Max.Y, q.UvMin.X, q.UvMin.Y);
            }
            Rlgl.End();
        }
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        RenderSpace.CullBackFaces();
    }

    private static void Vertex(in Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => _text.Dispose();
}
