/*
 * Measures what one crowded frame costs the engine, with no game rules or stored data involved.
 * Setup hands the headless host a scene callback, loads that scene and plays a few frames; from
 * then on each benchmark call moves the same host on by one frame and asks for its draw commands.
 * Nothing is reset between calls, so small behaviours keep positions, bars and the clock text
 * changing as time passes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Bench.Engine;

/// <summary>
/// One headless frame shaped like a battle, from engine parts only: 10 generals and 100 soldiers (animated
/// sprites with bodies, hit-point bars and outlined name labels) marching at each other, 30 projectiles in
/// flight, and a UI strip of portraits with bars and a clock.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class BattleFrameBench
{
    HeadlessHost _host = null!;

    /// <summary>
    /// Walks a unit to and fro with a slight bob. The stride of 0.02 is per tick, not per second,
    /// while Phase counts seconds and drives both the bob and the bar.
    /// </summary>
    sealed class March : Behaviour
    {
        public float Phase, Dir;
        BarRenderer? _bar;
        protected override void Start() => _bar = GetComponent<BarRenderer>();
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            Transform.LocalPosition += new Vector3(Dir * 0.02f, MathF.Sin(Phase) * 0.005f, 0);
            // Turning round past 9 on either side keeps the crowd on the field however many frames
            // are played.
            if (MathF.Abs(Transform.LocalPosition.X) > 9) Dir = -Dir;
            // The cosine swings between -1 and 1, so the fraction stays within 0 and 1 and the bar
            // keeps changing from frame to frame.
            if (_bar != null) _bar.Fraction = 0.5f + 0.5f * MathF.Cos(Phase * 0.3f);
        }
    }

    sealed class Arrow : Behaviour
    {
        public Vector3 Velocity;
        protected override void Update()
        {
            var p = Transform.LocalPosition + Velocity * Time.DeltaTime;
            // An arrow that leaves on one side comes back on the other: X 10.05 becomes -10, and X
            // -10.05 becomes 10.
            if (MathF.Abs(p.X) > 10) p.X = -MathF.Sign(p.X) * 10;
            Transform.LocalPosition = p;
            // The heading in degrees: a velocity of (6, 1) gives about 9.5, and (-6, 1) about
            // 170.5.
            Transform.LocalRotation = MathF.Atan2(Velocity.Y, Velocity.X) * 180 / MathF.PI;
        }
    }

    sealed class Clock : Behaviour
    {
        public Text? Label;
        /// <summary>
        /// Starts at -1 so that second 0 already counts as a change.
        /// </summary>
        int _shown = -1;
        protected override void Update()
        {
            var s = (int)Time.TotalTime;
            if (s == _shown || Label == null) return;
            _shown = s;
            Label.Content = $"{s / 60:00}:{s % 60:00}"; // once a second, as a battle clock changes
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var img = new Image(64, 64, new byte[64 * 64 * 4]);
        var frames = Enumerable.Range(0, 6).Select(_ => new Sprite(img, new RectInt(0, 0, 64, 64), new Vector2(0.5f, 0.1f), 64)).ToList();
        var set = new AnimationSet("Units/bench", new Dictionary<string, AnimationClip>
        {
            ["Move"] = new("Move", frames, 10, true, [new AnimationEvent(0.3f, "Step")]),
            ["Attack"] = new("Attack", frames, 12, true, [new AnimationEvent(0.25f, "Strike")]),
        }, "Move");
        var arrowImg = new Image(16, 4, new byte[16 * 4 * 4]);
        var arrow = new Sprite(arrowImg, new RectInt(0, 0, 16, 4), new Vector2(0.5f, 0.5f), 64);
        var panel = new Image(32, 32, new byte[32 * 32 * 4]) { Slice = new Borders(8, 8, 8, 8) };
        _host = new HeadlessHost(rt => rt.RegisterScene("Battle", s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>().OrthographicSize = 6;
            for (var i = 0; i < 110; i++)
            {
                var general = i < 10;
                var side = i % 2 == 0 ? -1 : 1;
                var go = s.CreateObject(general ? "General" + i : "Soldier" + i);
                // Integer division puts ten units in each of eleven rows, Y -5 to 5; even numbers
                // stand on the left and odd ones on the right, 3 to 7 from the centre. Unit 27
                // starts at (5, -3).
                go.Transform.LocalPosition = new Vector3(side * (3 + i % 5), i / 10 - 5, 0);
                // Lower units get the higher order: Y -5 gives 500 and Y 5 gives -500. It is
                // worked out once from the starting place, and the bob does not update it.
                go.AddComponent<SpriteRenderer>().SortingOrder = -(int)(go.Transform.LocalPosition.Y * 100);
                go.AddComponent<Animator>().Set = set;
                go.AddComponent<Body2D>().Radius = general ? 0.45f : 0.3f;
                go.AddComponent<BarRenderer>().Fraction = 1;
                go.AddComponent(new March { Phase = i, Dir = -side });
                var label = go.CreateChild("Name").AddComponent<Text>();
                label.Content = general ? "张飞" : side < 0 ? "刀兵" : "弓兵";
                label.FontSize = general ? 26 : 20;
                label.Outline = new Color(0.1f, 0.05f, 0.03f);
                label.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
            }
            for (var i = 0; i < 30; i++)
            {
                var go = s.CreateObject("Arrow" + i);
                go.Transform.LocalPosition = new Vector3(i % 10 - 5, i / 10 - 1, 0);
                go.AddComponent<SpriteRenderer>().Sprite = arrow;
                go.AddComponent(new Arrow { Velocity = new Vector3(i % 2 == 0 ? 6 : -6, 1, 0) });
            }
            var canvas = s.CreateCanvas("GameCanvas");
            var strip = UIFactory.Image(canvas.GameObject, "Strip", new Vector2(1900, 160), new Sprite(panel, new RectInt(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100));
            strip.Type = ImageType.Sliced;
            strip.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1900, 160));
            for (var i = 0; i < 5; i++)
            {
                var card = UIFactory.Image(strip.GameObject, "Card" + i, new Vector2(300, 130));
                card.Transform.LocalPosition = new Vector3(-760 + i * 340, 0, 0);
                UIFactory.Label(card.GameObject, "Name", "关羽", 28);
                var hp = UIFactory.Image(card.GameObject, "Hp", new Vector2(260, 16), color: new Color(0.8f, 0.1f, 0.1f));
                hp.Type = ImageType.Filled;
                hp.FillAmount = 0.6f;
                hp.Transform.LocalPosition = new Vector3(0, -40, 0);
            }
            var clock = UIFactory.Label(canvas.GameObject, "Clock", "00:00", 34);
            clock.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(200, 50));
            canvas.GameObject.AddComponent(new Clock { Label = clock });
        }));
        _host.Runtime.StrictErrors = false;
        _host.Load("Battle");
        // Start calls and other first-frame work happen here, outside the measured calls.
        _host.StepFrames(3);
    }

    [Benchmark]
    public int TickAndRender()
    {
        _host.Step();
        // Returning the count gives BenchmarkDotNet a result to consume, so the work cannot be
        // dropped as unused.
        return _host.RenderFrame().Count;
    }
}
