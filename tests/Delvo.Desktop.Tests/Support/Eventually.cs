using System.Diagnostics;

namespace Delvo.Desktop.Tests.Support;

internal static class Eventually
{
    /// <summary>Asks again every quarter second until <paramref name="condition"/> holds; fails the test after <paramref name="limit"/>.</summary>
    public static void True(Func<bool> condition, TimeSpan limit, string waitingFor)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) Assert.Fail($"Gave up waiting for {waitingFor} after {limit.TotalSeconds} s.");
            Thread.Sleep(250);
        }
    }
}
