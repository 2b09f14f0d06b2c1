using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>
/// The C heap the GL driver, OpenAL and SDL allocate from (glibc). By default glibc raises its threshold for
/// giving big blocks their own mapping each time such a block is freed, so after the first scene switch every
/// big texture lands in the main heap, and what a left scene freed there stays resident. A fixed threshold keeps
/// big blocks in mappings that go back on free; a trim after each scene switch returns the freed middle pages.
/// Elsewhere than glibc both are no-ops.
/// </summary>
internal static partial class NativeHeap
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    const int BigBlock = 256 << 10;
    static bool _off = !OperatingSystem.IsLinux();

    public static void Configure()
    {
        if (_off) return;
        try { _ = Mallopt(MmapThreshold, BigBlock); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _off = true; }
    }

    public static void Trim()
    {
        if (_off) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _off = true; }
    }

    /// <summary>glibc's count: bytes in use and free in its heaps, and in blocks mapped apart (zero elsewhere).</summary>
    public static (long InUse, long Free, long Mapped) Count()
    {
        if (_off) return default;
        try { var m = MallInfo2(); return ((long)m.uordblks, (long)m.fordblks, (long)m.hblkhd); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return default; }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo { public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost; }

    [LibraryImport("libc", EntryPoint = "mallinfo2")] private static partial MallInfo MallInfo2();
    [LibraryImport("libc", EntryPoint = "mallopt")] private static partial int Mallopt(int param, int value);
    [LibraryImport("libc", EntryPoint = "malloc_trim")] private static partial int MallocTrim(nuint pad);
}
