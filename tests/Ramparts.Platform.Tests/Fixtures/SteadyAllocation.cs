namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>
/// Bytes a stretch of steady-state frames allocates on the test's thread. A stretch is measured a few times and the
/// smallest count taken: an allocation the code makes every frame shows in every stretch, while the runtime's own
/// occasional bookkeeping on this thread (seen only when the whole suite runs in parallel) shows in one at most.
/// </summary>
public static class SteadyAllocation
{
    public static long Of(Action stretch, int tries = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < tries && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
