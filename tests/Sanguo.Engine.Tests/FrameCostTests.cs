/*
 * Checks the engine's caches by comparing what they return with a slower or fresh computation of
 * the same thing. Scenes are built through TestKit.Host or HeadlessHost, then stepped by hand, so
 * a test decides exactly which frame sees a change. The first class measures allocation over
 * warmed-up frames, the next two change one thing after the caches have been filled and look for
 * stale transforms or pointer hits, and the last compares a body solver that keeps its sort order
 * with one created anew. Filling the caches before the change matters: an empty cache would be
 * computed fresh and could hide a missed invalidation.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine.Tests;

/// <summary>
/// What the per-frame caches promise: a steady frame makes no garbage, and cached world positions, rectangles,
/// layout and hits are never stale after any kind of change.
/// </summary>
public class FrameCostTests
{
    /// <summary>
    /// Moves its object a little in each update, so the measured frames keep invalidating cached
    /// positions and bounds instead of replaying a frozen scene. The starting Phase differs per
    /// unit, which keeps the units from moving in step.
    /// </summary>
    sealed class Wander : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            Transform.LocalPosition += new Vector3(MathF.Cos(Phase) * 0.01f, 0, 0);
        }
    }

    /// <summary>
    /// Puts many kinds of drawing and per-frame work into one scene: animated sprites with a clip
    /// event, bars, outlined text, lines, bodies, pointer areas, a masked sliced panel, a list and
    /// a slider. A component left out here is not covered by the allocation check.
    /// </summary>
    static HeadlessHost BusyField()
    {
        var img = new Image(8, 8, new byte[8 * 8 * 4]) { Slice = new Borders(2, 2, 2, 2) };
        var frames = Enumerable.Range(0, 4).Select(_ => new Sprite(img, new RectInt(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8)).ToList();
        var set = new AnimationSet("Units/test", new Dictionary<string, AnimationClip> { ["Move"] = new("Move", frames, 10, true, [new AnimationEvent(0.05f, "Step")]) }, "Move");
        var host = TestKit.Host(s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>();
            for (var i = 0; i < 40; i++)
            {
                var go = s.CreateObject("Unit" + i);
                // A grid of eight columns and five rows, using integer division: unit 13 gets x =
                // 13 % 8 - 4 = 1 and y = 13 / 8 - 2 = -1.
                go.Transform.LocalPosition = new Vector3(i % 8 - 4, i / 8 - 2, 0);
                // Falling orders are the reverse of creation order, so the draw list cannot come
                // out sorted just by walking the tree.
                go.AddComponent<SpriteRenderer>().SortingOrder = -i;
                go.AddComponent<Animator>().Set = set;
                go.AddComponent<Body2D>();
                go.AddComponent<BarRenderer>();
                go.AddComponent<PointerArea>();
                go.AddComponent(new Wander { Phase = i });
                var t = go.CreateChild("Name").AddComponent<Text>();
                t.Content = "兵" + i;
                t.Outline = Color.Black;
                var road = go.AddComponent<LineRenderer>();
                road.SetPosition(1, new Vector3(1, 1, 0));
            }
            var canvas = s.CreateCanvas("GameCanvas");
            var panel = UIFactory.Image(canvas.GameObject, "Panel", new Vector2(600, 400), new Sprite(img, new RectInt(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 100));
            panel.Type = ImageType.Sliced;
            panel.GameObject.AddComponent<RectMask>();
            UIFactory.Button(panel.GameObject, "BtnOk", "确定", new Vector2(200, 60));
            var list = UIFactory.ScrollList(canvas.GameObject, "List", new Vector2(300, 300));
            for (var i = 0; i < 10; i++) UIFactory.Label(list.Content!.GameObject, "Row" + i, "第" + i + "行", 22).GameObject.Rect!.Size = new Vector2(0, 40);
            UIFactory.Slider(canvas.GameObject, "Volume", new Vector2(300, 30), 0, 10, true).Transform.LocalPosition = new Vector3(0, -300, 0);
        });
        host.MoveTo(new Vector2(960, 540)); // resting over the button
        return host;
    }

    [Fact]
    public void A_steady_frame_of_a_busy_scene_allocates_nothing()
    {
        var host = BusyField();
        for (var i = 0; i < 60; i++) { host.Step(); host.RenderFrame(); } // warm: caches, pools, first-call paths
        // The counter is per thread, so work on other test threads does not disturb it. It has to
        // be read after the warm-up, or one-time growth would count as per-frame garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { host.Step(); host.RenderFrame(); }
        // Two seconds of frames may grow a list once more (a unit wanders under the pointer); per-frame garbage
        // of any kind (an object per draw item, a delegate per behaviour, an enumerator) is kilobytes.
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        // 1024 bytes over 120 frames is about 8.5 bytes a frame. Even one small object per frame,
        // at 24 bytes, would come to 2880 and fail.
        Assert.True(total <= 1024, $"120 steady frames allocated {total} bytes");
        // A scene that drew nothing would also allocate nothing; this shows the measured frames
        // had real work. It runs after the total is taken, so it does not affect it.
        Assert.True(host.RenderFrame().Count > 200);
    }
}

/// <summary>Cached world values agree with a from-scratch computation after every kind of change, at any depth.</summary>
public class TransformCacheTests
{
    // The world values computed from the locals alone, the slow way the cache replaces.
    static (Vector3 Pos, Vector3 Scale, float Rot, Vector2 Size) Reference(Transform t)
    {
        // With no parent the locals are already the world values, and anchors play no part. A
        // plain Transform has no size and reports zero.
        if (t.Parent == null) return (t.LocalPosition, t.LocalScale, t.LocalRotation, (t as RectTransform)?.Size ?? Vector2.Zero);
        var p = Reference(t.Parent);
        var size = Vector2.Zero;
        var anchor = Vector2.Zero;
        if (t is RectTransform r)
        {
            var ps = t.Parent is RectTransform ? p.Size : Vector2.Zero;
            // The span between the anchors takes a share of the parent's size and Size is added to
            // it. For a 400 by 300 parent and anchors (0, 0) to (1, 0.5) that is (400, 150) plus
            // Size.
            size = t.Parent is RectTransform ? ps * (r.AnchorMax - r.AnchorMin) + r.Size : r.Size;
            // Offset from the parent's pivot to the child's anchor point. For a 400 by 300 parent
            // with pivot (0.5, 0.5) and both anchors at (1, 1) it is (-200, -150) + (400, 300) =
            // (200, 150), the top-right corner.
            if (t.Parent is RectTransform pr) anchor = -pr.Pivot * ps + ps * r.AnchorMin + ps * (r.AnchorMax - r.AnchorMin) * r.Pivot;
        }
        // Through the parent's world scale and turn: a grandchild of a scaled object scales with it.
        var local = (t.LocalPosition + new Vector3(anchor, 0)) * p.Scale;
        // The turn comes after the scaling, because the offset is scaled along the parent's own
        // axes. With uneven scales, swapping the two steps would give another position.
        if (p.Rot != 0) local = new Vector3(Transform.Rotate(new Vector2(local.X, local.Y), p.Rot), local.Z);
        return (p.Pos + local, p.Scale * t.LocalScale, p.Rot + t.LocalRotation, size);
    }

    /// <summary>
    /// Each name selects a case in the switch below, so a new kind of change needs an entry in both
    /// places. A name without a case would only check the unchanged tree.
    /// </summary>
    public static TheoryData<string> Changes => new() { "root moves", "middle scales", "middle turns", "leaf moves", "reparent", "anchors", "pivot", "size", "to top level", "world position set" };

    [Theory, MemberData(nameof(Changes))]
    public void World_values_follow_a_change_anywhere_above_or_at_the_object(string change)
    {
        RectTransform root = null!, mid = null!, leaf = null!, other = null!;
        var host = TestKit.Host(s =>
        {
            root = s.CreateCanvas("C").GameObject.Rect!;
            mid = root.GameObject.CreateUIChild("Mid").Rect!;
            mid.Size = new Vector2(400, 300);
            leaf = mid.GameObject.CreateUIChild("Leaf").Rect!;
            // Anchored to the corner (1, 1) of the leaf, so its place depends on the leaf's size
            // as well as its position. It shows whether a change reaches an object further down
            // the tree.
            leaf.GameObject.CreateUIChild("Deep").Rect!.AnchorAt(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(10, 10));
            other = root.GameObject.CreateUIChild("Other").Rect!;
            other.LocalPosition = new Vector3(300, -200, 0);
            // A scale other than 1 makes the "reparent" case change the world scale of the leaf
            // and its child, not just their position.
            other.LocalScale = new Vector3(2, 2, 1);
        });
        host.Step();
        var deep = leaf.Children[0] as RectTransform ?? throw new InvalidOperationException();
        _ = deep.WorldRect; // fill every cache first, so a stale one would show
        switch (change)
        {
            case "root moves": root.LocalPosition = new Vector3(10, 20, 0); break;
            case "middle scales": mid.LocalScale = new Vector3(0.5f, 1.5f, 1); break;
            case "middle turns": mid.LocalRotation = 30; break;
            case "leaf moves": leaf.LocalPosition = new Vector3(-40, 15, 0); break;
            case "reparent": leaf.SetParent(other); break;
            case "anchors": leaf.AnchorMin = new Vector2(0, 0); leaf.AnchorMax = new Vector2(1, 0.5f); break;
            case "pivot": mid.Pivot = new Vector2(0, 1); break;
            case "size": mid.Size = new Vector2(800, 100); break;
            // The expected values are read from the locals after the move, so the check holds
            // whatever SetParent does with them.
            case "to top level": leaf.SetParent(null); break;
            case "world position set": leaf.Position = new Vector3(123, 45, 0); break;
        }
        // The changed object's descendants are checked with it, since a cache that is cleared only
        // on the object itself would leave the deeper ones stale.
        foreach (var t in new Transform[] { mid, leaf, deep })
        {
            var want = Reference(t);
            Assert.Equal(want.Pos, t.Position);
            Assert.Equal(want.Scale, t.LossyScale);
            Assert.Equal(want.Rot, t.Rotation);
            Assert.Equal(want.Size, ((RectTransform)t).RectSize);
        }
        // The loop only proves that cache and locals agree. This also proves that the setter
        // worked out a local position which leads back to the exact world position asked for.
        if (change == "world position set") Assert.Equal(new Vector3(123, 45, 0), leaf.Position);
    }
}

/// <summary>The hit test is kept while nothing moves, and redone for every change that alters what is under a still pointer.</summary>
public class HitCacheTests
{
    public static TheoryData<string> Changes => new()
    {
        "cover shown", "button moved away", "button shrunk", "button destroyed", "catching turned off", "hidden", "sibling order", "higher canvas", "window resized",
    };

    /// <summary>
    /// The pointer is placed once and never moved again, so a hit test redone only on pointer
    /// movement would fail here. Every case changes what lies under the screen centre, or could.
    /// </summary>
    [Theory, MemberData(nameof(Changes))]
    public void A_still_pointer_sees_what_changed_under_it_on_the_next_frame(string change)
    {
        Button btn = null!;
        UIImage cover = null!;
        Canvas top = null!;
        var host = TestKit.Host(s =>
        {
            var canvas = s.CreateCanvas("C");
            btn = UIFactory.Button(canvas.GameObject, "Btn", "确定", new Vector2(200, 80));
            // Created after the button, so it lies over it among the siblings once shown. It
            // starts inactive to leave the button as the first hit.
            cover = UIFactory.Image(canvas.GameObject, "Cover", new Vector2(300, 300));
            cover.GameObject.SetActive(false);
            // Sorted below the other canvas, its veil is wide enough to lie under the pointer in
            // every case. Whenever the button stops being hit, the veil is therefore the next
            // answer, not an empty list.
            top = s.CreateCanvas("Top", sortingOrder: -1);
            UIFactory.Image(top.GameObject, "Veil", new Vector2(2000, 2000));
        });
        host.MoveTo(new Vector2(960, 540));
        // Several frames with nothing changing let the hit result settle into its kept state
        // before the change.
        host.StepFrames(3);
        Assert.Equal("Btn", host.Runtime.Events.Hits[0].GameObject.Name);
        var expected = "Veil";
        switch (change)
        {
            case "cover shown": cover.GameObject.SetActive(true); expected = "Cover"; break;
            case "button moved away": btn.Transform.LocalPosition = new Vector3(500, 0, 0); break;
            // Ten high and centred 30 up, the button covers 25 to 35 above the middle, so a
            // pointer at the middle misses it.
            case "button shrunk": btn.GameObject.Rect!.Size = new Vector2(200, 10); btn.Transform.LocalPosition = new Vector3(0, 30, 0); break;
            case "button destroyed": btn.GameObject.Destroy(); break;
            case "catching turned off": btn.GetComponent<UIImage>()!.RaycastTarget = false; break;
            case "hidden": btn.GetComponent<UIImage>()!.Visible = false; break;
            // The cover becomes active but moves behind the button, so the button must stay the
            // first hit although the tree changed.
            case "sibling order": cover.GameObject.SetActive(true); cover.Transform.SetSiblingIndex(0); expected = "Btn"; break;
            case "higher canvas": top.SortingOrder = 5; break;
            case "window resized": host.Runtime.ScreenSize = new Vector2(1920, 2160); break; // the canvas grows tall: the pointer is now above the button
        }
        host.Step();
        Assert.Equal(expected, host.Runtime.Events.Hits[0].GameObject.Name);
        // The whole kept list, in order, must match a hit test made now at the same point, not
        // only its first entry.
        Assert.Equal(host.Runtime.Events.RaycastAll(new Vector2(960, 540)).Select(h => h.GameObject.Name), host.Runtime.Events.Hits.Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// Rows are added between frames and one step must be enough to place them. The same holds for
    /// the canvas scale after the screen size changes.
    /// </summary>
    [Fact]
    public void A_list_filled_this_frame_is_laid_out_before_it_is_drawn_and_a_resized_window_refits_the_canvas()
    {
        ScrollRect list = null!;
        Canvas canvas = null!;
        var host = TestKit.Host(s =>
        {
            canvas = s.CreateCanvas("C");
            list = UIFactory.ScrollList(canvas.GameObject, "List", new Vector2(300, 300));
        });
        host.StepFrames(3);
        for (var i = 0; i < 3; i++) UIFactory.Label(list.Content!.GameObject, "Row" + i, "行", 22).GameObject.Rect!.Size = new Vector2(0, 40);
        host.Step();
        Assert.Equal(-88, list.Content!.GameObject.Find("Row2")!.Transform.LocalPosition.Y); // rows of 40, 4 apart
        // Three rows and the two gaps between them make 3 x 40 + 2 x 4 = 128, with no gap after
        // the last. The third row likewise starts 2 x (40 + 4) = 88 down.
        Assert.Equal(128, list.Content.Size.Y);
        // Half of 1920 by 1080 in both directions, so the canvas scale must come out as 0.5.
        host.Runtime.ScreenSize = new Vector2(960, 540);
        host.Step();
        Assert.Equal(0.5f, canvas.Scale);
    }
}

/// <summary>
/// Covers body separation: the number of passes is kept per scene, and a solver that remembers its
/// last sort order must move bodies exactly as one that sorts from nothing. The second check runs
/// two equal crowds side by side and compares them after each frame.
/// </summary>
public class BodyIterationTests
{
    [Fact]
    public void Separation_passes_belong_to_the_scene_and_a_new_scene_starts_from_the_default()
    {
        Body2D a = null!;
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene("Still", s =>
            {
                s.BodyIterations = 0; // a scene that turns separation off
                s.CreateObject("A").AddComponent<Body2D>();
                s.CreateObject("B").AddComponent<Body2D>();
            });
            rt.RegisterScene("Crowd", s =>
            {
                a = s.CreateObject("A").AddComponent<Body2D>();
                // B starts slightly to the right of A so that the push has a known direction: A
                // must go left, to a negative x.
                s.CreateObject("B").AddComponent<Body2D>().Transform.LocalPosition = new Vector3(0.1f, 0, 0);
            });
        });
        host.Load("Still");
        host.Step();
        Assert.All(host.Scene.FindComponents<Body2D>(), b => Assert.Equal(Vector3.Zero, b.Transform.Position));
        // Loaded on the same runtime that just ran with zero passes, so a setting carried over
        // from the old scene would show. One step lets the new scene start before its setting is
        // read, and another gives its bodies time to separate.
        host.Runtime.LoadScene("Crowd");
        host.Step();
        Assert.Equal(2, host.Scene.BodyIterations);
        host.Step();
        Assert.True(a.Transform.Position.X < 0, "the new scene separates its bodies");
    }

    /// <summary>
    /// The step depends only on the frame count and the seed, so two hosts stepped equally often
    /// give their bodies the same push. Randomness or real time here would make the comparison
    /// below meaningless.
    /// </summary>
    sealed class Drift : Behaviour
    {
        public int Seed;
        protected override void Update()
        {
            // A fixed, uneven walk: some bodies overtake others along x, so the sort order changes over time.
            var t = Time.FrameCount + Seed;
            Transform.LocalPosition += new Vector3(MathF.Sin(t * 0.37f + Seed) * 0.2f, MathF.Cos(t * 0.11f * Seed) * 0.05f, 0);
        }
    }

    /// <summary>
    /// Builds the same crowd on each call apart from the number of passes. Sixty bodies with radii
    /// of 0.2, 0.3 or 0.4 share a 4 by 2 area, so many overlap.
    /// </summary>
    static HeadlessHost Crowd(int iterations)
    {
        var host = TestKit.Host(s =>
        {
            s.BodyIterations = iterations;
            for (var i = 0; i < 60; i++)
            {
                var go = s.CreateObject("B" + i);
                // A repeatable scatter that wraps at the area's edge: body 7 gets x = 4.326 % 4 =
                // 0.326 and y = 2.59 % 2 = 0.59.
                go.Transform.LocalPosition = new Vector3(i * 0.618f % 4, i * 0.37f % 2, 0);
                go.AddComponent<Body2D>().Radius = 0.2f + i % 3 * 0.1f;
                go.AddComponent(new Drift { Seed = i });
            }
        });
        return host;
    }

    [Fact]
    public void Separation_that_reuses_the_last_order_gives_the_very_positions_of_a_fresh_sort()
    {
        var kept = Crowd(2);      // the scene's own solver, carrying its order from pass to pass
        var fresh = Crowd(0);     // separated by hand below, with a new solver (a full sort) every frame
        for (var frame = 0; frame < 120; frame++)
        {
            kept.Step();
            fresh.Step();
            // Has to run after the step, once the bodies have drifted, and with the same two
            // passes as the kept scene. A solver reused across frames would bring an order along
            // and no longer serve as the reference.
            new BodySolver().Run(fresh.Scene.Bodies, 2);
            var a = kept.Scene.Bodies.Select(b => b.Transform.Position).ToList();
            var b = fresh.Scene.Bodies.Select(b => b.Transform.Position).ToList();
            // Compared without tolerance. Positions feed the next frame, so a tiny difference
            // would grow instead of fading.
            Assert.Equal(b, a);
        }
    }
}
