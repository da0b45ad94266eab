/*
 * Draws a list of quads one at a time in list order, so later quads cover earlier ones. For each
 * quad Paint fetches the texture through a cache, sets the scissor rectangle, switches to the text
 * shader if the quad holds distance-field text, and emits four corners with y flipped. The
 * graphics window must be open from construction until Dispose, since the shader and the cached
 * textures live in its context.
 */
using System.Runtime.InteropServices;
using Delvo.Platform.Graphics;
using Raylib_cs;
using PlatformTexture = Delvo.Platform.Graphics.Texture;

namespace Delvo.UiShot;

/// <summary>
/// Paints an interface draw list with the graphics library, only to look at the interface:
/// textured quads with their scissor rectangles, and distance-field text with its outline.
/// </summary>
internal sealed class QuadPainter : IDisposable
{
    /// <summary>
    /// The alpha channel holds the distance, with the glyph's edge at 0.5. A softness of 0.1 gives
    /// s = 0.07, so the fill ramps from 0.43 to 0.57; an outline width of 0.2 moves the outer ramp
    /// to 0.23 to 0.37. The lower limit on s keeps the two smoothstep edges apart when softness is
    /// zero.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float softness;
        out vec4 finalColor;
        void main() {
            float d = texture(texture0, fragTexCoord).a;
            float s = max(softness * 0.7, 0.0001);
            float fill = smoothstep(0.5 - s, 0.5 + s, d);
            if (outlineWidth <= 0.0) { finalColor = vec4(fragColor.rgb, fragColor.a * fill); return; }
            float outer = smoothstep(0.5 - outlineWidth - s, 0.5 - outlineWidth + s, d);
            vec3 rgb = mix(outlineColor.rgb, fragColor.rgb, fill);
            float a = mix(outlineColor.a * fragColor.a * outer, fragColor.a, fill);
            finalColor = vec4(rgb, a);
        }
        """;

    /// <summary>
    /// One upload per texture object, kept until Dispose; pixels changed after the first upload are
    /// not sent again.
    /// </summary>
    private readonly Dictionary<PlatformTexture, Texture2D> _uploaded = [];
    private readonly Shader _text;
    private readonly int _outlineColor, _outlineWidth, _softness;

    public QuadPainter()
    {
        // A null vertex shader selects the library's default one, which supplies fragTexCoord and
        // fragColor.
        _text = Raylib.LoadShaderFromMemory(null!, Fragment);
        _outlineColor = Raylib.GetShaderLocation(_text, "outlineColor");
        _outlineWidth = Raylib.GetShaderLocation(_text, "outlineWidth");
        _softness = Raylib.GetShaderLocation(_text, "softness");
    }

    /// <summary>Draws the list into the current target, whose height converts the list's y-up pixels to the library's y-down ones.</summary>
    public void Paint(DrawList2D list, int height)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var q in list.Quads)
        {
            var tex = Upload(q.Texture);
            // Clip holds left, bottom, width and height, while the library wants the top edge
            // measured downwards: with a height of 1136, a clip at y 100 that is 50 high starts at
            // 986.
            Raylib.BeginScissorMode((int)q.Clip.X, height - (int)(q.Clip.Y + q.Clip.W), (int)q.Clip.Z, (int)q.Clip.W);
            if (q.Shading == QuadShading.DistanceText)
            {
                Raylib.BeginShaderMode(_text);
                Raylib.SetShaderValue(_text, _outlineColor, q.OutlineColor.ToVector4(), ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(_text, _outlineWidth, q.OutlineWidth, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(_text, _softness, q.Softness, ShaderUniformDataType.Float);
            }
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            // The library winds quads the other way round once y points down.
            Corner(q.P0, q.Uv0, height);
            Corner(q.P3, q.Uv3, height);
            Corner(q.P2, q.Uv2, height);
            Corner(q.P1, q.Uv1, height);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (q.Shading == QuadShading.DistanceText) Raylib.EndShaderMode();
            Raylib.EndScissorMode();
        }
    }

    private static void Corner(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, int height)
    {
        // The texture coordinate goes first because a vertex takes the one current when it is
        // emitted.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private Texture2D Upload(PlatformTexture t)
    {
        if (_uploaded.TryGetValue(t, out var done)) return done;
        // The image borrows the managed array, so it must stay pinned until the upload has copied
        // the pixels; for the same reason the image itself is not unloaded.
        var handle = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Width = t.Width,
                Height = t.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            unsafe { image.Data = (void*)handle.AddrOfPinnedObject(); }
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            _uploaded[t] = tex;
            return tex;
        }
        finally { handle.Free(); }
    }

    public void Dispose()
    {
        foreach (var t in _uploaded.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadShader(_text);
    }
}
