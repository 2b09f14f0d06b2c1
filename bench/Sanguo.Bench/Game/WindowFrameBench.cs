using BenchmarkDotNet.Attributes;
using Sanguo.Core.Storage;
using Sanguo.Desktop;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sanguo.Bench.Game;

/// <summary>
/// A steady map frame as the real window runs it, short of the drawing itself (that needs a GPU): the tick, the
/// draw list, whether the picture changed since the one shown, the search for the opaque picture covering the
/// window, and keeping the frame as the one shown. Like the window, it must allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class WindowFrameBench
{
    static readonly Func<Image, bool> Opaque = _ => true;
    static readonly XnaRectangle Window = new(0, 0, 1280, 720);
    readonly ShownFrame _shown = new();
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-window-" + Guid.NewGuid().ToString("N"));
        var self = MapBench.CreateCampaign(_dir, 4, 3);
        MapBench.PutArmiesOnRoads(30, self);
        _host = MapBench.Open(art: true);
        _host.FrameTime = 1e-6f;
        _host.MoveTo(new System.Numerics.Vector2(640, 400));
        _host.StepFrames(10);
    }

    [Benchmark(Description = "map frame in the window: tick, draw list, change and cover checks")]
    public bool Frame()
    {
        _host.Step();
        var commands = _host.RenderFrame().Commands;
        var screen = new System.Numerics.Vector2(1280, 720);
        var alike = _shown.Alike(commands, Color.Black, screen);
        var cover = -1;
        for (var i = commands.Length - 1; i >= 0 && cover < 0; i--)
            if (CoverLayer.Covers(in commands[i], Window, Opaque)) cover = i;
        if (!alike) _shown.Remember(commands, Color.Black, screen);
        return alike && cover >= 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
