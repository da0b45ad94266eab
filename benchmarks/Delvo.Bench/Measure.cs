/*
 * Reads the current process's age, memory and processor time, and reduces recorded frames to
 * single figures. The statistics look only at the first count entries, since a recorder's arrays
 * are longer than most recordings, and their filter receives an index, so a caller can consult
 * another array about the same frame. When nothing is kept, the result is NaN.
 */
using System.Diagnostics;
using System.Globalization;

namespace Delvo.Bench;

/// <summary>The process's own figures, and the order statistics the bench reports.</summary>
internal static class Measure
{
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>Resident memory in bytes, after a full collection so that garbage not yet swept does not count.</summary>
    public static long Resident()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Objects awaiting finalizers survive the first collection; the second can free them once
        // those have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>
    /// Summed over all threads, so a difference can exceed the time elapsed.
    /// </summary>
    public static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>The value below which a <paramref name="share"/> of the kept values lie (nearest rank).</summary>
    public static double Percentile(double[] values, int count, double share, Func<int, bool>? keep = null)
    {
        // Sorting works on this copy, leaving the caller's values in frame order.
        var kept = Kept(values, count, keep);
        if (kept.Length == 0) return double.NaN;
        Array.Sort(kept);
        // For 240 values and a share of 0.99, the ceiling of 237.6 less one gives index 237. A
        // median of four takes index 1, the lower middle value, without averaging.
        var rank = (int)Math.Ceiling(share * kept.Length) - 1;
        return kept[Math.Clamp(rank, 0, kept.Length - 1)];
    }

    public static double Median(double[] values, int count, Func<int, bool>? keep = null) => Percentile(values, count, 0.5, keep);

    public static double Mean(long[] values, int count, Func<int, bool> keep)
    {
        long sum = 0;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (!keep(i)) continue;
            sum += values[i];
            n++;
        }
        return n == 0 ? double.NaN : sum / (double)n;
    }

    public static double[] AsDoubles(long[] values, int count) => values.Take(count).Select(v => (double)v).ToArray();

    private static double[] Kept(double[] values, int count, Func<int, bool>? keep)
    {
        var kept = new List<double>(count);
        for (var i = 0; i < count; i++)
            if (keep is null || keep(i)) kept.Add(values[i]);
        return [.. kept];
    }

    public static string Format(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
