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
        if (value < 0) return "-" + Shorten(-value);
        // Halves go away from zero here (998.5 shows 999), whatever the formatter itself would do with them.
        if (Math.Round(value, MidpointRounding.ToEven) < 1000) return Math.Round(value, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture);
        foreach (var (divisor, suffix) in Suffixes)
        {
            var q = value / divisor;
            if (Math.Round(q, MidpointRounding.ToEven) < 1000) return To4Letters(q) + suffix;
        }
        return To4Letters(value);
    }

    /// <summary>Three significant digits, padded with zeros to four characters where shorter ("1" → "1.00", "1.5" → "1.50").</summary>
    public static string To4Letters(double value)
    {
        // Upper case so that huge amounts read "1E+15".
        var t = value.ToString("G3", CultureInfo.InvariantCulture);
        return t.Length switch
        {
            1 => t + ".00",
            2 => t + ".0",
            3 when t.Contains('.') => t + "0",
            _ => t,
        };
    }
}
