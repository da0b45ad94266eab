using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Delvo.Bench;

/// <summary>
/// Where a frame's allocations go, for mending them: the runtime reports a sample about every
/// 100 KB allocated, with the type of the object that crossed the mark. While switched on, the
/// samples are counted by type; <see cref="Dump"/> prints the commonest.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly ConcurrentDictionary<string, int> _byType = new();
    private volatile bool _counting;

    /// <summary>Whether the bench was asked for allocation samples (DELVO_BENCH_ALLOCATIONS=1).</summary>
    public static bool Wanted => Environment.GetEnvironmentVariable("DELVO_BENCH_ALLOCATIONS") == "1";

    public void Start()
    {
        _byType.Clear();
        _counting = true;
    }

    public void Dump(string what, TextWriter output)
    {
        _counting = false;
        output.WriteLine($"allocation samples, {what}:");
        foreach (var (type, n) in _byType.OrderByDescending(p => p.Value).Take(25)) output.WriteLine($"  {n,5} {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_counting || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null) return;
        var at = e.PayloadNames.IndexOf("TypeName");
        if (at >= 0 && e.Payload?[at] is string type) _byType.AddOrUpdate(type, 1, (_, n) => n + 1);
    }
}
