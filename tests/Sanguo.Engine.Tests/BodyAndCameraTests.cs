/*
 * Checks body separation and the camera on a headless host, mostly against positions worked out by
 * hand. The body tests place circles, step the host and read where they end up. The camera tests
 * convert points between screen and world, then send wheel, drag and touch input through the host
 * to a CameraController on the same object. Near supplies the tolerance where a conversion goes
 * there and back.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public class BodyTests
{
    /// <summary>
    /// Depth is set to 7 so that a test can see whether separation leaves Z alone.
    /// </summary>
    static Body2D Body(Scene s, string name, float x, float y, BodyType type = BodyType.Dynamic, float r = 0.5f)
    {
        var go = s.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, 7);
        var b = go.AddComponent<Body2D>();
        b.Radius = r; b.Type = type;
        return b;
    }

    [Fact]
    public void Overlapping_dynamic_bodies_are_pushed_apart_equally_and_kinematic_ones_do_not_move()
    {
        Body2D? a = null, b = null, wall = null, pushed = null;
        var host = TestKit.Host(s =>
        {
            a = Body(s, "a", 0, 0); b = Body(s, "b", 0.6f, 0);
            wall = Body(s, "wall", 10, 0, BodyType.Kinematic); pushed = Body(s, "pushed", 10.5f, 0);
        });
        // a and b are 0.6 apart with radii adding up to 1, so each gives way by half of the 0.4
        // overlap. The wall cannot move, so its neighbour takes the whole 0.5.
        host.Step();
        Assert.Equal(-0.2f, a!.Transform.Position.X, 3);
        Assert.Equal(0.8f, b!.Transform.Position.X, 3);
        Assert.Equal(10f, wall!.Transform.Position.X);
        Assert.Equal(11f, pushed!.Transform.Position.X, 3);
        Assert.Equal(7f, pushed.Transform.Position.Z); // depth untouched
    }

    [Fact]
    public void Separation_is_the_same_on_every_run_and_bodies_at_one_point_part_along_x()
    {
        static string Run()
        {
            Scene? scene = null;
            var host = TestKit.Host(s => scene = s);
            // The positions repeat every 15 bodies, so u0 and u15 start at the same point and the
            // run includes pairs with no direction between them.
            for (var i = 0; i < 20; i++) Body(scene!, "u" + i, (i % 3) * 0.1f, (i % 5) * 0.1f, r: 0.3f);
            host.StepFrames(5);
            return string.Join(";", scene!.FindComponents<Body2D>().Select(b => $"{b.Transform.Position.X:F5},{b.Transform.Position.Y:F5}"));
        }
        Assert.Equal(Run(), Run());
        Body2D? a = null, b = null;
        var host = TestKit.Host(s => { a = Body(s, "a", 1, 1); b = Body(s, "b", 1, 1); });
        // Two bodies at one point must still end 1 apart: the first created goes left by 0.5, the
        // second right by 0.5.
        host.Step();
        Assert.Equal(0.5f, a!.Transform.Position.X, 3);
        Assert.Equal(1.5f, b!.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_switched_to_kinematic_stops_being_pushed()
    {
        Body2D? a = null, b = null;
        var host = TestKit.Host(s => { a = Body(s, "a", 0, 0); b = Body(s, "b", 0.5f, 0); });
        a!.IsKinematic = true;
        host.Step();
        Assert.Equal(0f, a.Transform.Position.X);
        Assert.Equal(1f, b!.Transform.Position.X, 3);
    }
}

public class CameraTests
{
    /// <summary>
    /// The builder runs while the host is made, so the camera exists by the time it is returned.
    /// </summary>
    static (HeadlessHost, Camera) Cam(float size = 5)
    {
        Camera? c = null;
        var host = TestKit.Host(s => { c = s.CreateObject("Main Camera").AddComponent<Camera>(); c.OrthographicSize = size; });
        return (host, c!);
    }

    [Fact]
    public void Screen_and_world_convert_both_ways_with_y_up_and_the_object_scale_widening_the_view()
    {
        var (_, cam) = Cam(5);
        cam.Transform.LocalPosition = new Vector3(2, 1, -10);
        Assert.Equal(new Vector2(960, 540), cam.WorldToScreen(new Vector3(2, 1, 0)));
        Assert.Equal(new Vector2(960 + 108, 540 - 108), cam.WorldToScreen(new Vector3(3, 2, 0))); // 1080 px / 10 units
        var w = cam.ScreenToWorld(new Vector2(123, 456));
        Assert.Equal(new Vector2(123, 456), cam.WorldToScreen(new Vector3(w, 0)), new Near(1e-3f));
        // A scale of 2 doubles the half height from 5 to 10, so the 1080 pixels cover 20 units and
        // one unit shrinks from 108 to 54 pixels.
        cam.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(10f, cam.ViewHalfHeight);
        Assert.Equal(new Vector2(960 + 54, 540), cam.WorldToScreen(new Vector3(3, 1, 0)));
        var m = cam.WorldToScreenMatrix(new Vector2(1920, 1080));
        Assert.Equal(cam.WorldToScreen(new Vector3(7, -3, 0)), Vector2.Transform(new Vector2(7, -3), m), new Near(1e-3f));
    }

    [Fact]
    public void Wheel_zoom_keeps_the_point_under_the_cursor_and_stays_within_size_limits()
    {
        var (host, cam) = Cam(5);
        var ctl = cam.GameObject.AddComponent<CameraController>();
        ctl.MinHalfHeight = 2; ctl.MaxHalfHeight = 8;
        var cursor = new Vector2(1500, 200);
        var before = cam.ScreenToWorld(cursor);
        // Two notches multiply the size by 0.9 twice: 5 * 0.81 = 4.05. The later 40 notches the
        // other way stop at the maximum of 8.
        host.Wheel(cursor, 2);
        Assert.Equal(5 * 0.81f, cam.OrthographicSize, 3);
        Assert.Equal(before, cam.ScreenToWorld(cursor), new Near(1e-3f));
        host.Wheel(cursor, -40);
        Assert.Equal(8, cam.OrthographicSize);
    }

    [Fact]
    public void A_drag_keeps_the_grabbed_world_point_under_the_pointer_and_bounds_hold()
    {
        var (host, cam) = Cam(5);
        var ctl = cam.GameObject.AddComponent<CameraController>();
        var grabbed = cam.ScreenToWorld(new Vector2(900, 500));
        // The button stays down so that the point is compared in the middle of the drag.
        host.Drag(new Vector2(900, 500), new Vector2(700, 600), steps: 3, release: false);
        Assert.Equal(grabbed, cam.ScreenToWorld(new Vector2(700, 600)), new Near(1e-3f));
        // Ends the held drag before the camera is placed by hand; otherwise the next drag would
        // not begin afresh.
        host.Input.ButtonsHeld.Clear(); host.Step();
        // The bounds run from -14 to 18 in x and from -11 to 11 in y, so a drag towards (25, 20)
        // stops at the corner (18, 11).
        ctl.Bounds = new RectF(-14, -11, 32, 22);
        cam.Transform.Position = new Vector3(0, 0, -10);
        host.Drag(new Vector2(1900, 500), new Vector2(1900 - 25 * 108, 500 + 20 * 108), steps: 2); // would carry it to (25, 20)
        Assert.Equal(new Vector2(18, 11), cam.Center);
        ctl.CanMove = false;
        // With movement off, a centre outside the bounds stays where it was put: it is neither
        // dragged nor pulled back in.
        cam.Transform.Position = new Vector3(25, 0, -10);
        host.Drag(new Vector2(900, 500), new Vector2(700, 600), steps: 3);
        Assert.Equal(new Vector2(25, 0), cam.Center);
    }

    [Fact]
    public void A_pinch_scales_the_view_by_the_change_in_finger_distance()
    {
        var (host, cam) = Cam(6);
        cam.GameObject.AddComponent<CameraController>().MaxHalfHeight = 50;
        var t = host.Input.Touches;
        t.Add(new Touch(1, new Vector2(800, 540), TouchPhase.Began)); t.Add(new Touch(2, new Vector2(1000, 540), TouchPhase.Began));
        host.Step();
        // The fingers go from 200 to 400 pixels apart, so the size becomes 6 * 200 / 400 = 3.
        t[0] = t[0] with { Position = new Vector2(700, 540), Phase = TouchPhase.Moved }; t[1] = t[1] with { Position = new Vector2(1100, 540), Phase = TouchPhase.Moved };
        host.Step();
        Assert.Equal(3f, cam.OrthographicSize, 3); // fingers twice as far apart: half the view
    }

    sealed class Near(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < eps;
        /// <summary>
        /// Vectors that count as equal within the tolerance may differ in their bits, so only a
        /// constant hash agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
