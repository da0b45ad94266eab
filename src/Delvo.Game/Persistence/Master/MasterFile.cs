using System.IO.Compression;
using System.Text;

namespace Delvo.Game.Persistence.Master;

/// <summary>
/// The layers of a master file, outermost first: a zip archive whose first, top-level entry is
/// UTF-8 text in which every UTF-16 unit of the JSON has been combined with one byte by
/// exclusive-or. The packer writes with <see cref="Pack"/>; the client reads with <see cref="Unpack"/>.
/// </summary>
public static class MasterFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static byte[] Pack(string json, int scrambleByte, string entryName = "master.json")
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entry = zip.CreateEntry(entryName, CompressionLevel.Optimal);
            using var stream = entry.Open();
            stream.Write(StrictUtf8.GetBytes(Scramble(json, scrambleByte)));
        }
        return buffer.ToArray();
    }

    /// <summary>The restored JSON text; <see cref="InvalidDataException"/> for anything that is not such a file of at most <paramref name="maxBytes"/> unpacked.</summary>
    public static string Unpack(byte[] archive, int scrambleByte, long maxBytes)
    {
        var bytes = ExtractEntryFromBuffer(archive, maxBytes);
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { throw new InvalidDataException("the first entry is not UTF-8 text"); }
        return Scramble(text, scrambleByte);
    }

    /// <summary>The bytes of the archive's first entry, which must lie at the top level.</summary>
    public static byte[] ExtractEntryFromBuffer(byte[] archive, long maxBytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count == 0) throw new InvalidDataException("the archive holds no entry");
            var entry = zip.Entries[0];
            if (entry.FullName != entry.Name || entry.Name.Length == 0) throw new InvalidDataException($"the first entry {entry.FullName} lies inside a folder");
            if (entry.Length > maxBytes) throw new InvalidDataException($"the first entry is larger than {maxBytes} bytes");
            using var stream = entry.Open();
            using var content = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            // The stated length may lie; count what actually comes out.
            while ((n = stream.Read(chunk)) > 0)
            {
                if (content.Length + n > maxBytes) throw new InvalidDataException($"the first entry is larger than {maxBytes} bytes");
                content.Write(chunk, 0, n);
            }
            return content.ToArray();
        }
        catch (Exception ex) when (ex is not InvalidDataException and (IOException or ArgumentException or NotSupportedException))
        {
            throw new InvalidDataException("the archive does not read: " + ex.Message, ex);
        }
    }

    /// <summary>Combines every UTF-16 unit with the byte; applying it twice gives the text back.</summary>
    public static string Scramble(string text, int scrambleByte) =>
        string.Create(text.Length, (text, (char)(scrambleByte & 0xFF)), static (span, s) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = (char)(s.text[i] ^ s.Item2);
        });
}
