using System.Globalization;

namespace Delvo.Game.Framework.Numbers;

/// <summary>
/// The one short form of a coin amount: at most three digits, or three significant digits and a
/// suffix ("1.23k", "20.0k", "999k", "1.00M"), so that amounts from a handful to trillions fit one label.
/// </summary>
public static class NumberUtil
{
    private static readonly (double Divisor, string Suffix)[] Suffixes = [(1e3, "k"), (1e6, "M"), (1e9, "B"), (1e12, "T")];

    public static string Shorten(double value)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Shorten(value, text)]);
    }

    /// <summary>The room any short form needs.</summary>
    public const int MaxLength = 32;

    /// <summary>Writes the short form into <paramref name="into"/> (<see cref="MaxLength"/> is room enough) and gives its length; it makes no garbage, for labels that change every frame.</summary>
    public static int Shorten(double value, Span<char> into)
    {
        var n = 0;
        if (value < 0)
        {
            into[n++] = '-';
            value = -value;
        }
        // Halves go away from zero here (998.5 shows 999), whatever the formatter itself would do with them.
        if (Math.Round(value, MidpointRounding.ToEven) < 1000)
        {
            Math.Round(value, MidpointRounding.AwayFromZero).TryFormat(into[n..], out var digits, "F0", CultureInfo.InvariantCulture);
            return n + digits;
        }
        foreach (var (divisor, suffix) in Suffixes)
        {
            var q = value / divisor;
            if (Math.Round(q, MidpointRounding.ToEven) >= 1000) continue;
            n += To4Letters(q, into[n..]);
            suffix.CopyTo(into[n..]);
            return n + suffix.Length;
        }
        return n + To4Letters(value, into[n..]);
    }

    /// <summary>Three significant digits, padded with zeros to four characters where shorter ("1" → "1.00", "1.5" → "1.50").</summary>
    public static string To4Letters(double value)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..To4Letters(value, text)]);
    }

    private static int To4Letters(double value, Span<char> into)
    {
        // Upper case so that huge amounts read "1E+15".
        value.TryFormat(into, out var n, "G3", CultureInfo.InvariantCulture);
        var pad = n switch
        {
            1 => ".00",
            2 => ".0",
            3 when into[..n].Contains('.') => "0",
            _ => "",
        };
        pad.CopyTo(into[n..]);
        return n + pad.Length;
    }
}
