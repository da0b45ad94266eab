/*
 * Reads big-endian values straight out of a font file held in memory. The constructor first
 * indexes the table directory, then takes the metrics and fills the character map, so those are
 * ready once it returns; pair kerning is read from the same bytes on each call of PairKerning. The
 * head, hhea and cmap tables must exist or construction throws, whereas a font without GPOS yields
 * no pairs.
 */
using System.Buffers.Binary;

namespace Delvo.FontBake;

/// <summary>The few tables of a TrueType file the baker needs: vertical metrics, the character map and pair kerning.</summary>
internal sealed class FontTables
{
    private readonly byte[] _d;
    /// <summary>
    /// Table tag to the table's offset from the start of the file.
    /// </summary>
    private readonly Dictionary<string, int> _tables = [];

    public FontTables(byte[] data)
    {
        _d = data;
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            // The directory starts at byte 12 with 16 bytes per record: the tag comes first and
            // the offset 8 bytes in.
            var at = 12 + 16 * i;
            _tables[System.Text.Encoding.ASCII.GetString(data, at, 4)] = (int)U32(at + 8);
        }
        var head = _tables["head"];
        UnitsPerEm = U16(head + 18);
        var hhea = _tables["hhea"];
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        ReadCmap();
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Code point to glyph index, for the Basic Multilingual Plane.</summary>
    public Dictionary<int, int> GlyphOf { get; } = [];

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_d.AsSpan(at));

    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_d.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(at));

    /// <summary>
    /// Uses the first subtable of format 4 and stops there; without one GlyphOf stays empty.
    /// </summary>
    private void ReadCmap()
    {
        var cmap = _tables["cmap"];
        var n = U16(cmap + 2);
        for (var i = 0; i < n; i++)
        {
            var sub = cmap + (int)U32(cmap + 4 + 8 * i + 4);
            if (U16(sub) != 4) continue;
            var segs = U16(sub + 6) / 2;
            var ends = sub + 14;
            // The extra 2 skips the padding word between the end codes and the start codes.
            var starts = ends + 2 * segs + 2;
            var deltas = starts + 2 * segs;
            var ranges = deltas + 2 * segs;
            for (var s = 0; s < segs; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = S16(deltas + 2 * s), range = U16(ranges + 2 * s);
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int g;
                    // Glyph numbers wrap at 65536: code 65 with delta -29 gives 36, and code 10
                    // with delta -20 gives 65526.
                    if (range == 0) g = (c + delta) & 0xFFFF;
                    else
                    {
                        // The range offset counts bytes from its own position: for s = 2, range =
                        // 8 and the fourth code of the segment, the glyph lies at ranges + 4 + 8 +
                        // 6.
                        var at = ranges + 2 * s + range + 2 * (c - start);
                        g = U16(at);
                        if (g != 0) g = (g + delta) & 0xFFFF;
                    }
                    if (g != 0) GlyphOf.TryAdd(c, g);
                }
            }
            return;
        }
    }

    /// <summary>Pair adjustments of the first glyph's advance, in font units, from the positioning table's pair lookups of format 1.</summary>
    public List<(int Left, int Right, int Amount)> PairKerning()
    {
        var result = new List<(int, int, int)>();
        if (!_tables.TryGetValue("GPOS", out var gpos)) return result;
        var lookups = gpos + U16(gpos + 8);
        for (var i = 0; i < U16(lookups); i++)
        {
            var lookup = lookups + U16(lookups + 2 + 2 * i);
            if (U16(lookup) != 2) continue;
            for (var j = 0; j < U16(lookup + 4); j++)
            {
                var sub = lookup + U16(lookup + 6 + 2 * j);
                // Takes only records with an advance for the first glyph and nothing for the
                // second, which makes each record 4 bytes, the step used below.
                if (U16(sub) != 1 || U16(sub + 4) != 4 || U16(sub + 6) != 0) continue;
                var firsts = Coverage(sub + U16(sub + 2));
                for (var k = 0; k < U16(sub + 8) && k < firsts.Count; k++)
                {
                    var set = sub + U16(sub + 10 + 2 * k);
                    for (var p = 0; p < U16(set); p++) result.Add((firsts[k], U16(set + 2 + 4 * p), S16(set + 4 + 4 * p)));
                }
            }
        }
        return result;
    }

    /// <summary>
    /// The order of the list matters, because the glyph at index k owns pair set k. Format 1 lists
    /// glyphs singly; otherwise 6-byte records give ranges with both ends included.
    /// </summary>
    private List<int> Coverage(int at)
    {
        var list = new List<int>();
        var count = U16(at + 2);
        if (U16(at) == 1)
        {
            for (var i = 0; i < count; i++) list.Add(U16(at + 4 + 2 * i));
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                int start = U16(at + 4 + 6 * i), end = U16(at + 6 + 6 * i);
                for (var g = start; g <= end; g++) list.Add(g);
            }
        }
        return list;
    }
}
