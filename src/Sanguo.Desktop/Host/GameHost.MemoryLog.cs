namespace Sanguo.Desktop;

// SANGUO_MEMORY_LOG=1: every 600 frames, what the process holds, how often the collector ran and what the
// frames since the last line allocated (all threads, the line's own text left out) and how many of them were
// drawn; the start-up timeline
// with the first frame.
internal sealed partial class GameHost
{
    const int MemoryLogEvery = 600;

    readonly bool _memoryLog = Environment.GetEnvironmentVariable("SANGUO_MEMORY_LOG") == "1";
    long _allocatedMark, _allocatedMarkFrame = -1, _drawnMark, _framesMark;

    // Called once per frame, drawn or not, before the frame's drawing.
    void MemoryLogFrame()
    {
        // The first window starts once the opening scene has settled; the first frames load and upload.
        if (_frames == MemoryLogEvery / 2) MarkAllocated();
        if (_frames % MemoryLogEvery == 0) LogMemory();
    }

    void MarkAllocated()
    {
        _allocatedMark = GC.GetTotalAllocatedBytes(precise: true);
        _allocatedMarkFrame = _frames;
    }

    void LogMemory()
    {
        var perFrame = _allocatedMarkFrame < 0 ? "" :
            $", allocated {(GC.GetTotalAllocatedBytes(precise: true) - _allocatedMark) / 1024.0 / (_frames - _allocatedMarkFrame):F2} KB per frame over {_frames - _allocatedMarkFrame} frames";
        var drawn = $", drawn {_framesDrawn - _drawnMark} of {_frames - _framesMark} frames";
        (_drawnMark, _framesMark) = (_framesDrawn, _frames);
        var gc = GC.GetGCMemoryInfo();
        Log($"memory: {Environment.WorkingSet / 1048576} MiB resident, managed {GC.GetTotalMemory(false) / 1048576} MiB " +
            $"(heap {gc.HeapSizeBytes / 1048576} MiB), collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}{perFrame}{drawn}, " +
            $"scene {_runtime!.ActiveScene?.Name}{MemoryReport.Breakdown()}, {GpuHeld()}");
        MarkAllocated();
    }
}
