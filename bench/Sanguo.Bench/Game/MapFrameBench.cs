using BenchmarkDotNet.Attributes;
using Sanguo.Core.Storage;
using Sanguo.Desktop;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sanguo.Bench.Game;

/// <summary>
/// One steady frame of the strategic map: 41 cities with their labels and roads, 30 armies marching with their
/// labels, the month clock and the city timers running. The frame time is a microsecond, so in the millions of
/// frames a run takes nobody arrives, meets, decides or ends a month: the steady state, not its events.
/// The last benchmark is the frame as the real window runs it, short of the drawing itself (that needs a GPU):
/// the draw list, whether the picture changed since the one shown, the opaque picture covering the window, and
/// keeping the frame as the one shown. Like the window, it must allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MapFrameBench
{
    static readonly Func<Image, bool> Opaque = _ => true;
    static readonly XnaRectangle Window = new(0, 0, 1280, 720);
    readonly ShownFrame _shown = new();
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-map-" + Guid.NewGuid().ToString("N"));
        var self = MapBench.CreateCampaign(_dir, 4, 3);
        MapBench.PutArmiesOnRoads(30, self);
        _host = MapBench.Open(art: true);
        _host.FrameTime = 1e-6f;
        _host.MoveTo(new System.Numerics.Vector2(640, 400));
        _host.StepFrames(10);
        var armies = CLGameMainMapSceneManager.instance!.buduiobjlist.Count;
        if (armies != 30) throw new InvalidOperationException($"{armies} armies on the map, not 30");
    }

    [Benchmark(Description = "map frame: 41 cities, 30 armies marching")]
    public void Frame() => _host.Step();

    [Benchmark(Description = "map frame and its draw list")]
    public int FrameAndDrawList()
    {
        _host.Step();
        return _host.RenderFrame().Count;
    }

    [Benchmark(Description = "map frame in the window: tick, draw list, change and cover checks")]
    public bool WindowFrame()
    {
        _host.Step();
        var commands = _host.RenderFrame().Commands;
        var screen = new System.Numerics.Vector2(1280, 720);
        var alike = _shown.Alike(commands, Color.Black, screen);
        var cover = CoverLayer.Find(commands, Window, Opaque);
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
