/*
 * Checks which elements lie under a screen point, in what order they are reported, and where
 * anchored elements land on screens of other shapes. Each test builds canvases in the scene
 * callback, asks the runtime's event system for every hit at a point, and compares object names
 * from the top-most down. Points are in screen pixels with y growing downwards, and world objects
 * are reached through a camera.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public class HitTestTests
{
    // 1920×1080 screen: canvas units equal pixels, canvas (0,0) is screen (960,540).
    static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Every_element_under_a_point_is_returned_top_most_first_with_its_tag()
    {
        var host = TestKit.Host(s =>
        {
            var canvas = s.CreateCanvas("GameCanvas");
            var back = UIFactory.Image(canvas.GameObject, "Back", new Vector2(400, 400));
            back.GameObject.Tag = "Backdrop";
            var panel = UIFactory.Image(back.GameObject, "Panel", new Vector2(200, 200));
            panel.GameObject.Tag = "Player";
            UIFactory.Label(panel.GameObject, "Label", "字"); // labels let the pointer through
            // Spans 475 to 525 units right of centre, so neither point tested below touches it.
            UIFactory.Image(canvas.GameObject, "Aside", new Vector2(50, 50)).Transform.LocalPosition = new Vector3(500, 0, 0);
            var cam = s.CreateObject("Cam").AddComponent<Camera>();
            s.CreateObject("Marker").AddComponent<PointerArea>().Radius = 1;
        });
        var hits = host.Runtime.Events.RaycastAll(Centre);
        Assert.Equal(["Panel", "Back", "Marker"], hits.Select(h => h.GameObject.Name));
        Assert.Equal(["Player", "Backdrop", "Untagged"], hits.Select(h => h.Tag));
        Assert.Equal([true, true, false], hits.Select(h => h.IsUI));
        // Panel reaches 100 px from the centre, so 101 px misses it. Back reaches 200 px, and
        // Marker's radius of one world unit covers 108 px.
        Assert.Equal(["Back", "Marker"], host.Runtime.Events.RaycastAll(Centre + new Vector2(101, 0)).Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_hit_first_and_hidden_or_masked_parts_are_not()
    {
        var host = TestKit.Host(s =>
        {
            var low = s.CreateCanvas("Low", sortingOrder: 5);
            var high = s.CreateCanvas("High", sortingOrder: 10);
            UIFactory.Image(low.GameObject, "First", new Vector2(100, 100));
            UIFactory.Image(low.GameObject, "Second", new Vector2(100, 100));
            UIFactory.Image(high.GameObject, "Hidden", new Vector2(100, 100)).GameObject.SetActive(false);
            // Clip takes no hits itself but cuts its child down to its own 20×20 area.
            var clip = UIFactory.Image(high.GameObject, "Clip", new Vector2(20, 20), color: Color.Clear);
            clip.RaycastTarget = false;
            clip.GameObject.AddComponent<RectMask>();
            UIFactory.Image(clip.GameObject, "Inside", new Vector2(100, 100));
        });
        Assert.Equal(["Inside", "Second", "First"], host.Runtime.Events.RaycastAll(Centre).Select(h => h.GameObject.Name));
        // At 30 px Inside would still reach, being 50 px to each side, but the mask ends at 10 px.
        Assert.Equal(["Second", "First"], host.Runtime.Events.RaycastAll(Centre + new Vector2(30, 0)).Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Anchors_keep_elements_at_their_edges_when_the_window_shape_changes()
    {
        GameObject? corner = null;
        var host = TestKit.Host(s =>
        {
            var canvas = s.CreateCanvas("C");
            corner = UIFactory.Image(canvas.GameObject, "Corner", Vector2.Zero).GameObject;
            corner.Rect!.AnchorAt(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(100, 50));
        }, screen: new Vector2(1280, 720));
        // 1280×720 is two thirds of the reference size, so margins and half sizes shrink by 2/3
        // and the centre lies near (1240, 696.67).
        Assert.Equal(new Vector2(1280 - 10 * 2 / 3f - 100 * 2 / 3f / 2, 720 - 10 * 2 / 3f - 50 * 2 / 3f / 2), host.ScreenPointOf(corner!), new Near());
        host.Runtime.ScreenSize = new Vector2(2000, 600); // wider than 16:9: the canvas grows wide
        host.Step();
        var p = host.ScreenPointOf(corner!);
        // Height is the tighter side here, so it sets the scale: 60 units from the right edge
        // become about 33.3 px.
        var scale = 600 / 1080f;
        Assert.Equal(2000 - (10 + 50) * scale, p.X, 2);
        Assert.Equal(["Corner"], host.Runtime.Events.RaycastAll(p).Select(h => h.GameObject.Name));
    }

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
