using System.Globalization;

namespace Sanguo.Desktop;

/// <summary>
/// Where the process's resident memory lies, for SANGUO_MEMORY_LOG and the round trips: read from the kernel's
/// map of the process (the C heap, where the GL driver keeps textures and buffers; other anonymous memory: the
/// collector's heap, big C blocks in mappings of their own, compiled code; mapped files: libraries and fonts)
/// and from glibc's own count of the C heap.
/// </summary>
internal static class MemoryReport
{
    /// <summary>After a full collection, so the managed figure is what is alive.</summary>
    public static string AfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return $"{self.WorkingSet64 >> 20} MiB resident, managed {GC.GetTotalMemory(false) >> 20} MiB{Breakdown()}";
    }

    public static string Breakdown()
    {
        if (!File.Exists("/proc/self/smaps")) return "";
        long heap = 0, anon = 0, files = 0;
        var kind = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    var name = parts.Length > 5 ? parts[5].Trim() : "";
                    kind = name == "[heap]" ? 0 : name.Length == 0 || name.StartsWith('[') || name.StartsWith("/memfd:", StringComparison.Ordinal) ? 1 : 2;
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd(" kB"), CultureInfo.InvariantCulture);
                    if (kind == 0) heap += kb; else if (kind == 1) anon += kb; else files += kb;
                }
            }
        }
        catch (Exception e) when (e is IOException or FormatException) { return ""; }
        var c = NativeHeap.Count();
        return $" (C heap {heap >> 10}, other anonymous {anon >> 10} of which the collector commits {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20}, " +
            $"files {files >> 10} MiB; C blocks in use {c.InUse >> 20}, free {c.Free >> 20}, mapped apart {c.Mapped >> 20} MiB)";
    }
}
