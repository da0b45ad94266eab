namespace Delvo.Desktop.Tests.Support;

/// <summary>A captured screen and the questions the window tests ask of it.</summary>
internal sealed class Screenshot(byte[] rgb, int width, int height)
{
    public int Width => width;

    public int Height => height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>The smallest rectangle holding every pixel of exactly this colour, or null when there is none.</summary>
    public (int X, int Y, int Width, int Height)? Bounds(byte r, byte g, byte b)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (this[x, y] != (r, g, b)) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        return maxX < 0 ? null : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
