namespace Delvo.Platform.Graphics;

/// <summary>
/// An image the renderer can sample. Its pixels live here (RGBA, 8 bits a channel, rows from
/// the top), so that tests can read them and painting can change them without a window; the
/// renderer uploads a texture again whenever <see cref="Version"/> moves, and only the rows
/// in <see cref="DirtyRows"/> when it can.
/// </summary>
public class Texture
{
    private int _dirtyMin = int.MaxValue, _dirtyMax = -1;

    public Texture(int width, int height, byte[]? pixels = null, string? name = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.", nameof(pixels));
        Name = name ?? "";
    }

    /// <summary>For textures whose pixels live only on the graphics card (render targets).</summary>
    protected Texture(int width, int height, string? name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        Pixels = [];
        Name = name ?? "";
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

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

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var v = c.ToRgba32();
        Pixels[i] = (byte)v;
        Pixels[i + 1] = (byte)(v >> 8);
        Pixels[i + 2] = (byte)(v >> 16);
        Pixels[i + 3] = (byte)(v >> 24);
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
