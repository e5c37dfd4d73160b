using System.Runtime;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// Hands the managed heap's garbage back to the system. What an island leaves (its scene objects, the parsed art of
/// its sprites) has lived long enough to reach the oldest generation, which the runtime collects seldom, so without
/// this the heap keeps every island's leftovers and grows from level to level.
/// </summary>
public static class ManagedHeap
{
    /// <summary>A full, compacting collection that returns the freed memory; it stops the game for a few milliseconds.</summary>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
