using Raylib_cs;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// The picture the screen's cameras draw the world into before it goes on the window: the size of
/// the viewport, of which the cameras fill the lower left share the world scale gives. Multisampled,
/// it is resolved into a plain texture and copied on, stretched if smaller; with the edge filter, it
/// is drawn plain and filtered at its own size, then stretched. The interface is drawn on
/// the window afterwards, at full resolution, so scaling the world never blurs a word.
/// </summary>
internal sealed class WorldPicture : IDisposable
{
    private const int Samples = 4;

    private readonly GpuProgram _filter = new(ShaderSources.ScreenVertex, ShaderSources.EdgeFilterFragment);
    private RenderTexture2D _plain;
    // The filtered picture, when it is to be stretched afterwards.
    private RenderTexture2D _filtered;
    private uint _sampled, _sampledColor, _sampledDepth;
    private EdgeSmoothing _made;

    /// <summary>The part of the picture the cameras draw into this frame, from its lower left corner.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>How the last frame smoothed its edges: multisampling falls back on the filter where the driver cannot make samples.</summary>
    public EdgeSmoothing Smoothing => _made;

    /// <summary>What the cameras draw into this frame.</summary>
    public uint Framebuffer => _made == EdgeSmoothing.Multisample ? _sampled : _plain.Id;

    /// <summary>Makes (or keeps) the picture for a viewport, binds it and clears the part drawn into to <paramref name="backdrop"/>.</summary>
    public void Begin(EdgeSmoothing smoothing, float scale, int viewportWidth, int viewportHeight, Color backdrop)
    {
        Make(smoothing, viewportWidth, viewportHeight);
        Width = Math.Clamp((int)MathF.Round(viewportWidth * scale), 1, viewportWidth);
        Height = Math.Clamp((int)MathF.Round(viewportHeight * scale), 1, viewportHeight);
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, Width, Height);
        // What no camera covers shows the window's bars, as it would drawn straight on the window.
        Rlgl.ClearColor(backdrop.R, backdrop.G, backdrop.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Puts the picture on <paramref name="screen"/> over the viewport (card pixels, from the lower left).</summary>
    public void Present(uint screen, int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var stretched = Width != width || Height != height;
        uint finished;
        if (_made == EdgeSmoothing.Multisample)
        {
            // A multisampled picture resolves only into one of its own size.
            Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, _sampled);
            Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, _plain.Id);
            GlNative.Blit(0, 0, Width, Height, 0, 0, Width, Height, GlNative.ColorBufferBit, GlNative.Nearest);
            finished = _plain.Id;
        }
        else if (stretched)
        {
            // Filtered at its own size, where the filter pays for the fewest pixels and sees its steps
            // as they were drawn, then stretched.
            Filter(_filtered.Id, 0, 0, Width, Height);
            finished = _filtered.Id;
        }
        else
        {
            Filter(screen, x, y, width, height);
            Rlgl.EnableFramebuffer(screen);
            return;
        }
        Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, finished);
        Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, screen);
        GlNative.Blit(0, 0, Width, Height, x, y, x + width, y + height, GlNative.ColorBufferBit, stretched ? GlNative.Linear : GlNative.Nearest);
        Rlgl.EnableFramebuffer(screen);
    }

    // Draws the plain picture through the edge filter into a rectangle of the framebuffer.
    private void Filter(uint framebuffer, int x, int y, int width, int height)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(x, y, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        RenderSpace.NoCulling();
        var texel = new System.Numerics.Vector2(1f / _plain.Texture.Width, 1f / _plain.Texture.Height);
        _filter.Set(_filter["u_texel"], texel);
        // The centre of the last texel drawn into: no tap may read beyond what this frame drew.
        var edge = new System.Numerics.Vector2((Width - 0.5f) * texel.X, (Height - 0.5f) * texel.Y);
        _filter.Set(_filter["u_edge"], edge);
        Raylib.BeginShaderMode(_filter.Shader);
        Rlgl.SetTexture(_plain.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.TexCoord2f(Width * texel.X, 0);
        Rlgl.Vertex2f(1, -1);
        Rlgl.TexCoord2f(Width * texel.X, Height * texel.Y);
        Rlgl.Vertex2f(1, 1);
        Rlgl.TexCoord2f(0, Height * texel.Y);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    // Made again only when the viewport's size or the way of smoothing changes, which a player does
    // by resizing the window: the frames in between allocate nothing.
    private void Make(EdgeSmoothing smoothing, int width, int height)
    {
        if (smoothing == EdgeSmoothing.Multisample && !GlNative.CanMultisample) smoothing = EdgeSmoothing.Filter;
        if (_plain.Id != 0 && _plain.Texture.Width == width && _plain.Texture.Height == height && _made == smoothing) return;
        Release();
        _plain = Raylib.LoadRenderTexture(width, height);
        // Stretched and filtered, the picture is read between its texels.
        Raylib.SetTextureFilter(_plain.Texture, TextureFilter.Bilinear);
        // A driver that offers the calls but not this kind of buffer still gets smooth edges.
        _made = smoothing == EdgeSmoothing.Multisample && MakeSampled(width, height) ? EdgeSmoothing.Multisample : EdgeSmoothing.Filter;
        if (_made == EdgeSmoothing.Filter) _filtered = Raylib.LoadRenderTexture(width, height);
    }

    private bool MakeSampled(int width, int height)
    {
        _sampled = Rlgl.LoadFramebuffer();
        _sampledColor = GlNative.MultisampledRenderbuffer(Samples, GlNative.Rgba8, width, height);
        _sampledDepth = GlNative.MultisampledRenderbuffer(Samples, GlNative.Depth24, width, height);
        Rlgl.FramebufferAttach(_sampled, _sampledColor, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(_sampled, _sampledDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (Rlgl.FramebufferComplete(_sampled)) return true;
        ReleaseSampled();
        return false;
    }

    private void ReleaseSampled()
    {
        // Unloading the framebuffer deletes its depth buffer with it; the colour is ours to delete.
        if (_sampled != 0) Rlgl.UnloadFramebuffer(_sampled);
        else GlNative.DeleteRenderbuffer(_sampledDepth);
        GlNative.DeleteRenderbuffer(_sampledColor);
        (_sampled, _sampledColor, _sampledDepth) = (0, 0, 0);
    }

    private void Release()
    {
        ReleaseSampled();
        if (_plain.Id != 0) Raylib.UnloadRenderTexture(_plain);
        if (_filtered.Id != 0) Raylib.UnloadRenderTexture(_filtered);
        (_plain, _filtered) = (default, default);
    }

    public void Dispose()
    {
        Release();
        _filter.Dispose();
    }
}
