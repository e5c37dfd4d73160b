using System.Globalization;
using System.Runtime.InteropServices;

/// <summary>
/// Where the process's resident memory lies, for the memory benchmark's checkpoints: private pages (heaps, textures of
/// the software rasterizer), pages of mapped files (code), shared pages (the runtime's compiled code), the C heap's
/// small blocks in use and its large blocks (textures, rasters), and the managed heap with what the collector keeps.
/// </summary>
internal static class ProcessMemory
{
    public static string Breakdown()
    {
        var status = File.ReadLines("/proc/self/status").Select(l => l.Split(':', 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => p[1].Trim(), StringComparer.Ordinal);
        var heap = CHeap();
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"resident private {Kib(status, "RssAnon") / 1024} MiB, files {Kib(status, "RssFile") / 1024} MiB, shared {Kib(status, "RssShmem") / 1024} MiB; C heap {heap.uordblks >> 20} MiB in use, {heap.hblkhd >> 20} MiB large blocks; managed committed {gc.TotalCommittedBytes >> 20} MiB");
    }

    private static long Kib(Dictionary<string, string> status, string key) =>
        status.TryGetValue(key, out var value) ? long.Parse(value.Split(' ')[0], CultureInfo.InvariantCulture) : 0;

    /// <summary>The C allocator's own counts (glibc's mallinfo2), in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 CHeap();
}
