namespace Delvo.Testing;

/// <summary>
/// What a steady stretch of work allocates on the calling thread. The runtime now and then
/// allocates a little on that thread itself while it recompiles methods that have grown hot, at a
/// moment no test can choose; so the stretch runs a fixed number of times and the least is kept.
/// An allocation in the work itself shows in every run.
/// </summary>
public static class Allocations
{
    public static long Least(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
