using System.Runtime.InteropServices;
using System.Text.Json;
using Delvo.FontBake;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;
using Raylib_cs;

// Bakes a TrueType font into a distance-field atlas (PNG) and its metrics (JSON) for the interface.
// Run by hand when the font or the character set changes; the output is committed, so playing needs no baking:
//   dotnet run --project tools/Delvo.FontBake -- src/Delvo.Content/Fonts/LilitaOne-Regular.ttf src/Delvo.Content/Fonts/LilitaOne "Lilita One"
// A text file as the sixth argument adds every character in it, for a subset of a large font:
//   dotnet run --project tools/Delvo.FontBake -- Mplus1-Medium.otf src/Delvo.Content/Fonts/MPlus1Debug "M PLUS 1" 48 8 src/Delvo.Content/Fonts/MPlus1Debug.chars.txt
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: Delvo.FontBake <font.ttf> <output path without extension> <name> [base size] [spread] [extra characters file]");
    return 1;
}

var ttf = File.ReadAllBytes(args[0]);
var output = args[1];
var name = args[2];
var baseSize = args.Length > 3 ? int.Parse(args[3]) : 64;
var spread = args.Length > 4 ? int.Parse(args[4]) : 10;
const int Oversample = 4;

var tables = new FontTables(ttf);
// The printable Latin range and a few symbols that the screens use, where the font has them.
var extra = args.Length > 5 ? EnumerateCodes(File.ReadAllText(args[5])) : [];
var wanted = Enumerable.Range(32, 95).Concat([0x2022, 0x00D7, 0x2713, 0x2026, 0x00B0, 0x00A9]).Concat(extra).Where(c => c >= 32).Distinct().ToList();
var codes = wanted.Where(c => c == 32 || tables.GlyphOf.ContainsKey(c)).ToArray();
Console.WriteLine($"{codes.Length} of {wanted.Count} characters are in the font; missing: {string.Join(' ', wanted.Except(codes).Select(c => $"U+{c:X4}"))}");

var hiSize = baseSize * Oversample;
// The rasteriser sizes glyphs so that ascender minus descender spans the pixel size.
var unitsToBase = baseSize / (float)(tables.Ascender - tables.Descender);
var ascent = tables.Ascender * unitsToBase;
var descent = tables.Descender * unitsToBase;
var lineHeight = (tables.Ascender - tables.Descender + tables.LineGap) * unitsToBase;

var cells = new List<(FontFileGlyph Glyph, byte[] Alpha)>();
unsafe
{
    fixed (byte* data = ttf)
    fixed (int* cps = codes)
    {
        var glyphs = Raylib.LoadFontData(data, ttf.Length, hiSize, cps, codes.Length, FontType.Default);
        for (var i = 0; i < codes.Length; i++)
        {
            var g = glyphs[i];
            var img = g.Image;
            var info = new FontFileGlyph { C = codes[i], Adv = g.AdvanceX / (float)Oversample };
            if (codes[i] == ' ' || img.Width == 0 || img.Height == 0)
            {
                cells.Add((info, []));
                continue;
            }
            var pad = spread * Oversample;
            var w = (int)Math.Ceiling((img.Width + 2.0 * pad) / Oversample) * Oversample;
            var h = (int)Math.Ceiling((img.Height + 2.0 * pad) / Oversample) * Oversample;
            var cover = new float[w * h];
            var src = (byte*)img.Data;
            for (var y = 0; y < img.Height; y++)
            {
                for (var x = 0; x < img.Width; x++) cover[(y + pad) * w + x + pad] = src[y * img.Width + x] / 255f;
            }
            var sd = DistanceField.Signed(cover, w, h);
            int ow = w / Oversample, oh = h / Oversample;
            var alpha = new byte[ow * oh];
            for (var y = 0; y < oh; y++)
            {
                for (var x = 0; x < ow; x++)
                {
                    var sum = 0f;
                    for (var dy = 0; dy < Oversample; dy++)
                    {
                        for (var dx = 0; dx < Oversample; dx++) sum += sd[(y * Oversample + dy) * w + x * Oversample + dx];
                    }
                    var dist = sum / (Oversample * Oversample) / Oversample;
                    alpha[y * ow + x] = (byte)Math.Clamp((int)MathF.Round((0.5f + dist / (2f * spread)) * 255f), 0, 255);
                }
            }
            info.W = ow;
            info.H = oh;
            info.Ox = (g.OffsetX - pad) / (float)Oversample;
            // The rasteriser measures down from the ascent line; the metrics measure up from the baseline.
            info.Oy = ascent - (g.OffsetY - pad) / (float)Oversample;
            cells.Add((info, alpha));
        }
        Raylib.UnloadFontData(glyphs, codes.Length);
    }
}

// Shelf packing, tallest first, into a square-ish power-of-two atlas.
const int AtlasWidth = 512;
var order = cells.Where(c => c.Alpha.Length > 0).OrderByDescending(c => c.Glyph.H).ToList();
int penX = 1, penY = 1, shelf = 0;
foreach (var (g, _) in order)
{
    if (penX + g.W + 1 > AtlasWidth)
    {
        penX = 1;
        penY += shelf + 1;
        shelf = 0;
    }
    g.X = penX;
    g.Y = penY;
    penX += g.W + 1;
    shelf = Math.Max(shelf, g.H);
}
var atlasHeight = 64;
while (atlasHeight < penY + shelf + 1) atlasHeight *= 2;
var rgba = new byte[AtlasWidth * atlasHeight * 4];
for (var i = 0; i < AtlasWidth * atlasHeight; i++) rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
foreach (var (g, a) in order)
{
    for (var y = 0; y < g.H; y++)
    {
        for (var x = 0; x < g.W; x++) rgba[((g.Y + y) * AtlasWidth + g.X + x) * 4 + 3] = a[y * g.W + x];
    }
}

var glyphOf = tables.GlyphOf;
var codeOf = codes.Where(glyphOf.ContainsKey).ToDictionary(c => glyphOf[c], c => c);
var kerning = tables.PairKerning()
    .Where(k => codeOf.ContainsKey(k.Left) && codeOf.ContainsKey(k.Right) && k.Amount != 0)
    .Select(k => new[] { codeOf[k.Left], codeOf[k.Right], k.Amount * unitsToBase })
    .ToList();

var file = new FontFile
{
    Name = name,
    Size = baseSize,
    Ascent = ascent,
    Descent = descent,
    LineHeight = lineHeight,
    Spread = spread,
    AtlasWidth = AtlasWidth,
    AtlasHeight = atlasHeight,
    Glyphs = cells.Select(c => c.Glyph).OrderBy(g => g.C).ToList(),
    Kerning = kerning,
};
File.WriteAllBytes(output + ".png", Png.Encode(AtlasWidth, atlasHeight, rgba));
File.WriteAllText(output + ".json", JsonSerializer.Serialize(file, FontJsonContext.Default.FontFile));
Console.WriteLine($"Wrote {output}.png ({AtlasWidth} x {atlasHeight}) and {output}.json: {file.Glyphs.Count} glyphs, {kerning.Count} kerning pairs.");
return 0;

static IEnumerable<int> EnumerateCodes(string text)
{
    for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1) yield return char.ConvertToUtf32(text, i);
}
