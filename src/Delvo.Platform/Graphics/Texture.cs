namespace Delvo.Platform.Graphics;

/// <summary>
/// An image the renderer can sample. Its pixels live here (RGBA, 8 bits a channel, rows from
/// the top), so that tests can read them and painting can change them without a window; the
/// renderer uploads a texture again whenever <see cref="Version"/> moves, and only the rows
/// in <see cref="DirtyRows"/> when it can. A texture that can read its pixels again from where they
/// came from (a packed image) lets them go once the renderer holds its own copy, until someone asks.
/// </summary>
public class Texture
{
    private int _dirtyMin = int.MaxValue, _dirtyMax = -1;
    private byte[]? _pixels;
    private Func<byte[]>? _source;

    /// <param name="source">Reads the same pixels again; only for a texture that nothing writes to.</param>
    public Texture(int width, int height, byte[]? pixels = null, string? name = null, Func<byte[]>? source = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.", nameof(pixels));
        _source = source;
        Name = name ?? "";
    }

    /// <summary>For textures whose pixels live only on the graphics card (render targets).</summary>
    protected Texture(int width, int height, string? name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        _pixels = [];
        Name = name ?? "";
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; read again from the source if they were let go.</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? ReadAgain();

    /// <summary>Smooth sampling between pixels (true) or the nearest pixel.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Repeats beyond its edges instead of clamping.</summary>
    public bool Repeat { get; init; }

    /// <summary>Whether mipmaps are made on upload, for textures seen small and far.</summary>
    public bool Mipmaps { get; init; }

    public int Version { get; private set; }

    /// <summary>The rows changed since the renderer last took them, or null when none.</summary>
    public (int First, int Last)? DirtyRows => _dirtyMax < 0 ? null : (_dirtyMin, _dirtyMax);

    /// <summary>Marks rows as changed; call after writing <see cref="Pixels"/>.</summary>
    public void MarkChanged(int firstRow = 0, int lastRow = int.MaxValue)
    {
        // Written pixels can no longer be read again from the source: they are kept from now on
        // (read back first, should they have been let go).
        _ = Pixels;
        Volatile.Write(ref _source, null);
        _dirtyMin = Math.Min(_dirtyMin, Math.Max(0, firstRow));
        _dirtyMax = Math.Max(_dirtyMax, Math.Min(Height - 1, lastRow));
        Version++;
    }

    /// <summary>Called by the renderer once it has uploaded the changed rows.</summary>
    public void TakeDirtyRows()
    {
        _dirtyMin = int.MaxValue;
        _dirtyMax = -1;
    }

    /// <summary>
    /// Lets the pixels go when they can be read again and nothing has written to them; says
    /// whether it did. The renderer calls it once the graphics card holds its own copy.
    /// </summary>
    public bool ReleasePixels()
    {
        if (Volatile.Read(ref _source) is null) return false;
        Volatile.Write(ref _pixels, null);
        return true;
    }

    private byte[] ReadAgain()
    {
        var source = Volatile.Read(ref _source) ?? throw new InvalidOperationException($"The texture '{Name}' let its pixels go and has nowhere to read them from.");
        var pixels = source();
        if (pixels.Length != Width * Height * 4) throw new InvalidDataException($"The texture '{Name}' read back pixels of another size.");
        // Two threads may read at once; both get the same copy.
        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
    }

    public Color GetPixel(int x, int y)
    {
        var (p, i) = (Pixels, (y * Width + x) * 4);
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var (p, i) = (Pixels, (y * Width + x) * 4);
        var v = c.ToRgba32();
        p[i] = (byte)v;
        p[i + 1] = (byte)(v >> 8);
        p[i + 2] = (byte)(v >> 16);
        p[i + 3] = (byte)(v >> 24);
    }

    public static Texture Solid(Color c, int size = 4)
    {
        var t = new Texture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++) t.SetPixel(x, y, c);
        }
        return t;
    }
}
