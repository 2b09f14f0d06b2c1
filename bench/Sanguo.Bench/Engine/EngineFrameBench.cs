/*
 * Measures the engine on a plain field of units, split so that the cost of drawing can be told
 * from the cost of the tick. Setup builds the scene through the host's callback and plays one
 * frame. Each benchmark then steps that host once, and two of them also read the frame back, each
 * in a different form.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Bench.Engine;

/// <summary>One headless frame of a busy field: 300 moving, animated sprites with bodies and 100 world labels.</summary>
[MemoryDiagnoser, MedianColumn]
public class EngineFrameBench
{
    HeadlessHost _host = null!;

    sealed class Wander : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            // The direction turns with Phase while the step stays 0.01 per tick, so a unit walks a
            // closed circle and stays near its place. At 1/60 s a tick the radius is about 0.6.
            Transform.LocalPosition += new Vector3(MathF.Cos(Phase) * 0.01f, MathF.Sin(Phase) * 0.01f, 0);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var img = new Image(64, 64, new byte[64 * 64 * 4]);
        var frames = Enumerable.Range(0, 6).Select(i => new Sprite(img, new RectInt(0, 0, 64, 64), new Vector2(0.5f, 0.1f), 64)).ToList();
        var set = new AnimationSet("Units/bench", new Dictionary<string, AnimationClip>
        {
            ["Move"] = new("Move", frames, 10, true, [new AnimationEvent(0.3f, "Step")]),
        }, "Move");
        _host = new HeadlessHost(rt => rt.RegisterScene("Field", s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>().OrthographicSize = 11;
            for (var i = 0; i < 300; i++)
            {
                var go = s.CreateObject("Unit" + i);
                go.Transform.LocalPosition = new Vector3(i % 30 - 15, i / 30 - 5, 0);
                go.AddComponent<SpriteRenderer>().SortingOrder = -(int)(go.Transform.LocalPosition.Y * 100);
                go.AddComponent<Animator>().Set = set;
                go.AddComponent<Body2D>().Radius = 0.3f;
                go.AddComponent(new Wander { Phase = i });
                // The remainder by 3 splits the units evenly: 100 get a label, 100 a bar and 100
                // neither. Of the labels, the 50 on even numbers each have a text of their own;
                // the rest share one.
                if (i % 3 == 0)
                {
                    var t = go.CreateChild("Name").AddComponent<Text>();
                    t.Content = i % 2 == 0 ? "骑兵 " + i : "弓兵";
                    t.FontSize = 22;
                }
                if (i % 3 == 1) go.AddComponent<BarRenderer>().Fraction = 0.7f;
            }
        }));
        _host.Runtime.StrictErrors = false;
        _host.Load("Field");
        _host.Step();
    }

    /// <summary>
    /// The baseline: what the other two take beyond this is the cost of reading the frame.
    /// </summary>
    [Benchmark]
    public void TickOnly() => _host.Step();

    /// <summary>A frame as the desktop host runs it: tick, then the draw commands it draws from.</summary>
    [Benchmark]
    public int TickAndRender()
    {
        _host.Step();
        return _host.RenderFrame().Count;
    }

    /// <summary>Tick and a kept draw list of immutable items, as tests read it (one object per item).</summary>
    [Benchmark]
    public int TickAndDrawList()
    {
        _host.Step();
        return _host.Render().Count;
    }
}
