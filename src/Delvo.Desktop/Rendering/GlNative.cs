using System.Runtime.InteropServices;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the drawing library does not pass on: the renderer's name, multisampled
/// renderbuffers and a filtered blit. They are looked up once in the system's OpenGL library, after
/// the window has made its context current; where one is missing, <see cref="CanMultisample"/> is
/// false and the renderer smooths edges without samples.
/// </summary>
internal static unsafe class GlNative
{
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Rgba8 = 0x8058;
    public const int Depth24 = 0x81A6;

    private const int Renderer = 0x1F01;
    private const int Renderbuffer = 0x8D41;

    private static bool _loaded;
    private static delegate* unmanaged<int, byte*> _getString;
    private static delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private static delegate* unmanaged<int, uint, void> _bindRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, int, void> _renderbufferStorageMultisample;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;

    /// <summary>The renderer's name as the driver gives it ("llvmpipe (LLVM 19.1.7, 256 bits)", say), or "" when it cannot be asked.</summary>
    public static string RendererName()
    {
        Load();
        if (_getString == null) return "";
        var name = _getString(Renderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    public static bool CanMultisample
    {
        get
        {
            Load();
            return _genRenderbuffers != null && _deleteRenderbuffers != null && _bindRenderbuffer != null
                && _renderbufferStorageMultisample != null && _blitFramebuffer != null;
        }
    }

    /// <summary>A renderbuffer of <paramref name="samples"/> samples a pixel in <paramref name="format"/>.</summary>
    public static uint MultisampledRenderbuffer(int samples, int format, int width, int height)
    {
        uint id;
        _genRenderbuffers(1, &id);
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0) _deleteRenderbuffers(1, &id);
    }

    /// <summary>Copies a rectangle of the bound read framebuffer into one of the bound draw framebuffer; corners, not sizes.</summary>
    public static void Blit(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, int mask, int filter) =>
        _blitFramebuffer(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, mask, filter);

    private static void Load()
    {
        if (_loaded) return;
        _loaded = true;
        if (!TryOpen(out var library, out var lookUp)) return;
        _getString = (delegate* unmanaged<int, byte*>)Find(library, lookUp, "glGetString");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, lookUp, "glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, lookUp, "glDeleteRenderbuffers");
        _bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(library, lookUp, "glBindRenderbuffer");
        _renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find(library, lookUp, "glRenderbufferStorageMultisample");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(library, lookUp, "glBlitFramebuffer");
    }

    // Windows' library exports only the oldest calls and hands out the rest through its own look-up;
    // the others export every call by name.
    private static bool TryOpen(out nint library, out delegate* unmanaged<byte*, nint> lookUp)
    {
        lookUp = null;
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out library)) return false;
        if (OperatingSystem.IsWindows() && NativeLibrary.TryGetExport(library, "wglGetProcAddress", out var wgl))
            lookUp = (delegate* unmanaged<byte*, nint>)wgl;
        return true;
    }

    private static nint Find(nint library, delegate* unmanaged<byte*, nint> lookUp, string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var export)) return export;
        if (lookUp == null) return 0;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            var found = lookUp(p);
            // The look-up answers some failures with small numbers rather than none.
            return found is > 3 or < -1 ? found : 0;
        }
    }
}
