namespace Saltwake.Engine;

/// <summary>
/// Counts changes to what the pointer hit test reads: objects' activity, parents, children, components and
/// sorting order, transforms, enabled flags, widget sizes and pointer catching, canvases, scene roots. While the
/// count and the pointer stay the same, the frame reuses the last answer to "is the pointer over the interface".
/// One count for the process: a change in another host only costs that host's next test a recomputation.
/// </summary>
internal static class LayoutChanges
{
    private static long s_Count;

    public static long Count => Interlocked.Read(ref s_Count);

    public static void Note() => Interlocked.Increment(ref s_Count);
}
