/*
 * Measures the engine on a map-like scene where little moves but much is on show. Setup lays out
 * one array of city positions, and roads, cities and armies are all placed from it, so the markers
 * travel exactly along the drawn lines. After loading, the pointer is placed and a few frames are
 * played; each benchmark call then steps the same host once and collects its draw commands. Motion
 * carries on from call to call, with armies turning at their road's ends and the camera swaying.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Bench.Engine;

/// <summary>
/// One headless frame shaped like the campaign map, from engine parts only: a painted backdrop, 41 clickable
/// cities with outlined name labels, about 70 roads, 30 army markers with labels marching along roads, the
/// camera drifting, the pointer resting over the map, and a top bar with the date and treasury.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MapFrameBench
{
    HeadlessHost _host = null!;

    /// <summary>
    /// Moves a marker between two points. T is the share of the way covered and Speed the share per
    /// second, so 0.05 takes 20 seconds from end to end.
    /// </summary>
    sealed class Marcher : Behaviour
    {
        public Vector3 From, To;
        public float T, Speed;
        protected override void Update()
        {
            T += Speed * Time.DeltaTime;
            // At either end the direction flips and T is put back on the end itself, so the marker
            // never leaves its road and the next step leads inward: 1.02 becomes 1 with a negative
            // Speed.
            if (T > 1 || T < 0) { Speed = -Speed; T = Math.Clamp(T, 0, 1); }
            Transform.LocalPosition = Vector3.Lerp(From, To, T);
        }
    }

    sealed class Drift : Behaviour
    {
        /// <summary>
        /// The place is set from total time, not added up, so it cannot creep away: X sways between
        /// -2 and 2, once in about 31 seconds.
        /// </summary>
        protected override void Update() => Transform.LocalPosition = new Vector3(MathF.Sin((float)Time.TotalTime * 0.2f) * 2, 0, -10);
    }

    [GlobalSetup]
    public void Setup()
    {
        var backdrop = new Image(256, 160, new byte[256 * 160 * 4]);
        var cityImg = new Image(48, 48, new byte[48 * 48 * 4]);
        var flagImg = new Image(24, 32, new byte[24 * 32 * 4]);
        var city = new Sprite(cityImg, new RectInt(0, 0, 48, 48), new Vector2(0.5f, 0.5f), 48);
        var flag = new Sprite(flagImg, new RectInt(0, 0, 24, 32), new Vector2(0.5f, 0.1f), 48);
        var cities = new Vector3[41];
        // Seven cities to a row, 3.2 apart, with rows 3 apart; the sixth and last row holds only
        // six. City 8 lies at (-6.8, -5).
        for (var i = 0; i < 41; i++) cities[i] = new Vector3(i % 7 * 3.2f - 10, i / 7 * 3f - 8, 0);
        _host = new HeadlessHost(rt => rt.RegisterScene("Map", s =>
        {
            var cam = s.CreateObject("Cam");
            cam.AddComponent<Camera>().OrthographicSize = 9;
            cam.AddComponent<Drift>();
            var land = s.CreateObject("Land");
            land.AddComponent<SpriteRenderer>().Sprite = new Sprite(backdrop, new RectInt(0, 0, 256, 160), new Vector2(0.5f, 0.5f), 10);
            // The orders set in this scene stack from the back: land -1000, roads -500, city names
            // 10, armies 20, army names 21.
            land.GetComponent<SpriteRenderer>()!.SortingOrder = -1000;
            var roads = 0;
            for (var i = 0; i < 41; i++)
                foreach (var j in new[] { i + 1, i + 7 })
                {
                    // Each city links to its right-hand neighbour and the one a row up, so no road
                    // is made twice. City 6 ends its row: the link to 7 is skipped, the one to 13
                    // kept.
                    if (j >= 41 || (j == i + 1 && i % 7 == 6)) continue;
                    var road = s.CreateObject($"Road{i}-{j}").AddComponent<LineRenderer>();
                    road.SetPosition(0, cities[i]);
                    road.SetPosition(1, cities[j]);
                    road.Width = 0.08f;
                    road.SortingOrder = -500;
                    roads++;
                }
            for (var i = 0; i < 41; i++)
            {
                var go = s.CreateObject("City" + i);
                go.Transform.LocalPosition = cities[i];
                go.AddComponent<SpriteRenderer>().Sprite = city;
                go.AddComponent<PointerArea>().Radius = 0.6f;
                var label = go.CreateChild("Name").AddComponent<Text>();
                label.Content = "城" + i;
                label.FontSize = 24;
                label.Outline = new Color(0.1f, 0.05f, 0.03f);
                label.Transform.LocalPosition = new Vector3(0, -0.8f, 0);
                label.SortingOrder = 10;
            }
            for (var i = 0; i < 30; i++)
            {
                var go = s.CreateObject("Army" + i);
                go.AddComponent<SpriteRenderer>().Sprite = flag;
                go.GetComponent<SpriteRenderer>()!.SortingOrder = 20;
                go.AddComponent<PointerArea>().Radius = 0.4f;
                // City i + 7 is the one a row up, so each army follows a road that exists. The
                // starting T of i / 30 spreads the armies from 0 to about 0.97 of the way.
                go.AddComponent(new Marcher { From = cities[i], To = cities[(i + 7) % 41], T = i / 30f, Speed = 0.05f });
                var label = go.CreateChild("Name").AddComponent<Text>();
                label.Content = "曹操军 " + (i + 1) * 1000;
                label.FontSize = 20;
                label.Outline = new Color(0.1f, 0.05f, 0.03f);
                label.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
                label.SortingOrder = 21;
            }
            var canvas = s.CreateCanvas("GameCanvas");
            var bar = UIFactory.Image(canvas.GameObject, "TopBar", new Vector2(0, 80), color: new Color(0.2f, 0.15f, 0.1f, 0.8f));
            bar.GameObject.Rect!.AnchorMin = new Vector2(0, 1);
            // With anchors from X 0 to X 1 along the top edge, the bar spans the canvas although
            // its own width was given as 0.
            bar.GameObject.Rect!.AnchorMax = new Vector2(1, 1);
            bar.GameObject.Rect!.Pivot = new Vector2(0.5f, 1);
            UIFactory.Label(bar.GameObject, "Date", "建安五年 三月", 30);
            UIFactory.Label(bar.GameObject, "Gold", "金 12000  粮 30000", 26).Transform.LocalPosition = new Vector3(600, 0, 0);
            UIFactory.Button(canvas.GameObject, "BtnMenu", "菜单", new Vector2(160, 60)).GameObject.Rect!.AnchorAt(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(160, 60));
        }));
        _host.Runtime.StrictErrors = false;
        _host.Load("Map");
        _host.MoveTo(new Vector2(900, 500)); // resting over the map, as a player's pointer usually is
        // Played after the pointer is placed, so that its first effects are over before measuring
        // starts.
        _host.StepFrames(3);
    }

    [Benchmark]
    public int TickAndRender()
    {
        _host.Step();
        return _host.RenderFrame().Count;
    }
}
