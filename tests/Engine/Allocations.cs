namespace Rumblock.Tests;

static class Allocations
{
    /// <summary>The bytes that this thread allocates while the action runs.</summary>
    public static long During(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
