/*
 * Carries a colour as four floats through blending and tinting, and converts it to a vector, to
 * packed bytes and from hex text. The arithmetic never limits channels, so results can leave 0 to
 * 1 until ToRgba32 clamps them. Hex relies on TryParseHex and turns its false into a
 * FormatException.
 */
using System.Globalization;
using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>A colour with float channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped: a t outside 0 to 1 extrapolates past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales brightness only; alpha stays as it was.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packs to 8-bit RGBA, red in the lowest byte.</summary>
    public uint ToRgba32()
    {
        // Clamping after rounding keeps an overbright channel from spilling into its neighbour's
        // bits: 1.2 gives 306, then 255.
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);
    }

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' may be left out); false when it does not parse.</summary>
    public static bool TryParseHex(string? code, out Color color)
    {
        color = Clear;
        if (string.IsNullOrWhiteSpace(code)) return false;
        var s = code.Trim();
        if (s.StartsWith('#')) s = s[1..];
        // Doubles each digit, so "F80" becomes "FF8800".
        if (s.Length == 3) s = string.Concat(s.Select(c => $"{c}{c}"));
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Without alpha digits the colour is opaque: FF8000 becomes FF8000FF, putting red in the
        // top byte as with eight digits.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color Hex(string code) =>
        TryParseHex(code, out var c) ? c : throw new FormatException($"'{code}' is no colour code.");
}
