/*
 * Turns PNG bytes into RGBA pixels, and RGBA pixels back into PNG bytes. Decoding runs in one
 * pass: the chunk walk gathers header, palette and compressed data, the data is inflated whole,
 * then rows are unfiltered from the top down, since a row may build on the one above it. Encoding
 * goes the other way with a single filter and colour type. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Reads PNG files into textures, so that sprites and font atlases load without a window.
/// Handles 8-bit grey, grey with alpha, RGB, RGBA and palette images without interlacing,
/// which is what the art export and the font baker write.
/// </summary>
public static class Png
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// A texture from a file that stays where it is (a resource of the program), which
    /// <paramref name="read"/> reads again whenever the pixels are wanted after the renderer let them go.
    /// </summary>
    public static Texture DecodeFromSource(Func<byte[]> read, string? name = null, bool smooth = true)
    {
        var pixels = Pixels(read(), name, out var width, out var height);
        // The first read gives the size the texture needs. The lambda repeats the whole decode
        // when released pixels are wanted, so the source must still yield an image of the same
        // size; Texture throws on another length.
        return new Texture(width, height, pixels, name, () => Pixels(read(), name, out _, out _)) { Smooth = smooth };
    }

    private static byte[] Pixels(byte[] file, string? name, out int width, out int height)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new FormatException($"'{name}' is not a PNG file.");
        width = height = 0;
        var colorType = 0;
        byte[]? palette = null, alphas = null;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= file.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte
            // checksum. The length counts the data alone, hence the step of 12 + len below.
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    colorType = data[9];
                    // Byte 8 of the header is the bit depth and byte 12 the interlace method.
                    if (data[8] != 8 || data[12] != 0) throw new FormatException($"'{name}': only 8-bit, non-interlaced PNG files are read.");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": alphas = data.ToArray(); break;
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
                case "IDAT": idat.Write(data); break;
            }
            // Stands outside the switch, where break would leave only the switch and not the loop.
            if (type == "IEND") break;
            pos += 12 + len;
        }
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new FormatException($"'{name}': colour type {colorType} is not read.") };
        var stride = width * channels;
        // One filter byte precedes each row: 2 by 3 pixels of RGB give a stride of 6 and (6 + 1) *
        // 3 = 21 bytes. ReadExactly throws if the stream holds fewer.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        var pixels = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so no row allocates.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(line);
            Unfilter(filter, line, prev, channels);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                var i = x * channels;
                switch (colorType)
                {
                    case 0: pixels[o] = pixels[o + 1] = pixels[o + 2] = line[i]; pixels[o + 3] = 255; break;
                    case 4: pixels[o] = pixels[o + 1] = pixels[o + 2] = line[i]; pixels[o + 3] = line[i + 1]; break;
                    case 2: pixels[o] = line[i]; pixels[o + 1] = line[i + 1]; pixels[o + 2] = line[i + 2]; pixels[o + 3] = 255; break;
                    case 6: line.AsSpan(i, 4).CopyTo(pixels.AsSpan(o)); break;
                    // Only colour type 3 gets here, as the channel switch has thrown on unknown
                    // types. Each byte is a palette index.
                    default:
                        var p = line[i];
                        pixels[o] = palette![p * 3];
                        pixels[o + 1] = palette[p * 3 + 1];
                        pixels[o + 2] = palette[p * 3 + 2];
                        // The alpha table may be shorter than the palette; entries past its end
                        // are opaque.
                        pixels[o + 3] = alphas is not null && p < alphas.Length ? alphas[p] : (byte)255;
                        break;
                }
            }
            (prev, line) = (line, prev);
        }
        return pixels;
    }

    /// <summary>
    /// Restores a row in place. It must run left to right, because a reads bytes already restored;
    /// bpp is the bytes in a pixel, so channels are compared like with like. Sums wrap at 256: 200
    /// + 100 gives 44.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] prev, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            line[i] = filter switch
            {
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) >> 1)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => line[i],
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For a = 10, b = 20, c
        // = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Writes RGBA pixels (rows from the top) as a PNG file.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var body = new MemoryStream();
        // The true leaves body open, and disposing the compressor flushes its last bytes before
        // body is read.
        using (var z = new ZLibStream(body, CompressionLevel.Optimal, true))
        {
            for (var y = 0; y < height; y++)
            {
                // Filter 0: the row is stored as it is.
                z.WriteByte(0);
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }
        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", body.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(four, (uint)data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length.
        var crc = Crc(typeBytes, data);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = Step(c, b);
        foreach (var b in data) c = Step(c, b);
        return c ^ 0xFFFFFFFFu;

        static uint Step(uint c, byte b)
        {
            c ^= b;
            // CRC-32 a bit at a time, lowest bit first, hence the reversed polynomial.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            return c;
        }
    }
}
