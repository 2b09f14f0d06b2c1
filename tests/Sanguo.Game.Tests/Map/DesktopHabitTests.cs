/*
 * Drives the map scene through simulated keys, mouse, wheel and touches, and checks pausing,
 * closing panels, camera movement, zoom and hover notes. A test usually stores a camera position,
 * opens the map, sends input and reads the result from the shared MapMgr. Input that opens or
 * changes something is often followed by a Step, which gives the scene a frame to react before the
 * next check. World positions are turned into screen points only after the map is open, since they
 * depend on the live camera.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Tests.Map;

public sealed class DesktopHabitTests : MapTestBase
{
    [Fact]
    public void Space_pauses_and_resumes_with_nothing_open_but_never_resumes_the_map_under_a_panel()
    {
        var host = OpenMap();
        host.PressKey(Key.Space);
        Assert.True(MapMgr.isPause);
        host.Step();
        Assert.True(MapMgr.pauseBadge!.ActiveSelf);
        var cam = MapMgr.cam!.Transform.Position;
        // Pausing with Space leaves the camera free, unlike ZanTing, under which a drag does
        // nothing.
        host.Drag(new Vector2(900, 700), new Vector2(800, 700));
        Assert.NotEqual(cam, MapMgr.cam.Transform.Position); // looking around while paused
        host.PressKey(Key.Space);
        Assert.False(MapMgr.isPause);

        host.ClickButton("BtnAllJiangLing"); // a roster panel (its stand-in) pauses the map
        host.Step();
        Assert.True(MapMgr.isPause);
        host.PressKey(Key.Space);
        Assert.True(MapMgr.isPause);
        // The badge stays hidden although isPause is true: it marks the pause made with Space, not
        // the one a panel causes.
        Assert.False(MapMgr.pauseBadge.ActiveSelf);
    }

    [Fact]
    public void A_bar_that_another_panel_replaced_no_longer_counts_as_open()
    {
        var jianye = City(21);
        // With the city at the centre of the view, the click below lands on its marker.
        MapView(new Vector3(jianye.position.X, jianye.position.Y, -10));
        var host = OpenMap();
        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X, jianye.position.Y)));
        host.Step();

        // The bar is destroyed directly, not closed through its own button, so a destroyed entry
        // must not count as an open panel. If it did, Space would be ignored and the last
        // assertion would fail.
        MapMgr.cityBottomPaenlList[0].Destroy(); // as the bar does when it opens the next panel in its place
        MapMgr.HuiFu();
        host.Step();
        host.PressKey(Key.Space);

        Assert.True(MapMgr.isPause);
    }

    [Fact]
    public void Esc_closes_the_top_panel_by_its_close_button_keeps_panels_without_one_and_otherwise_opens_the_pause_panel()
    {
        var host = OpenMap();
        host.PressKey(Key.Escape);
        Assert.NotNull(host.Scene.FindDeep("CLPausePanel"));
        host.Step();
        host.PressKey(Key.Escape); // its continue button
        Assert.Null(host.Scene.FindDeep("CLPausePanel"));
        Assert.False(MapMgr.isPause);

        // A child panel with no close button: Esc may neither destroy it nor open the pause panel
        // over it.
        var panel = MapMgr.GameObject.CreateUIChild("NoWayOut");
        host.PressKey(Key.Escape);
        Assert.False(panel.IsDestroyed);
        Assert.Null(host.Scene.FindDeep("CLPausePanel"));
        // Removed so that it no longer takes the Esc meant for the city bar below.
        panel.Destroy();
        host.Step();

        var jianye = City(21);
        MapMgr.cam!.Transform.Position = new Vector3(jianye.position.X, jianye.position.Y, -10);
        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X, jianye.position.Y)));
        host.Step();
        Assert.Single(MapMgr.cityBottomPaenlList);
        host.PressKey(Key.Escape);
        Assert.Empty(MapMgr.cityBottomPaenlList);
        Assert.False(MapMgr.isPause);
    }

    [Fact]
    public void Home_takes_the_camera_to_the_players_first_city_and_a_hovered_city_shows_its_values_to_its_owner_only()
    {
        // Starts away from the capital, so that only the Home key can account for the camera's
        // place.
        MapView(new Vector3(-10, 5, -10));
        var host = OpenMap();
        host.PressKey(Key.Home);
        var capital = CLCommMethod.GetCityListByYanSe(Self)[0];
        Assert.Equal((capital.position.X, capital.position.Y), (MapMgr.cam!.Transform.Position.X, MapMgr.cam.Transform.Position.Y));

        // The pointer is 0.2 units off the centre, which still counts as hovering over the city.
        host.MoveTo(ScreenOf(host, new Vector2(capital.position.X + 0.2f, capital.position.Y)));
        host.Step();
        Assert.True(MapMgr.tooltip!.GameObject.ActiveSelf);
        Assert.Equal(capital.mingcheng, MapMgr.tooltip.title!.Content);
        Assert.Contains("农业 " + capital.nongye, MapMgr.tooltip.body!.Content);

        var shouchun = City(20); // unowned in this scenario
        host.MoveTo(ScreenOf(host, new Vector2(shouchun.position.X, shouchun.position.Y)));
        host.Step();
        // The whole body is compared, so any further value shown for a city the player does not
        // own would fail here.
        Assert.Equal(("寿春", $"无主<br>驻军 {shouchun.bingli}　将领 0"), (MapMgr.tooltip.title.Content, MapMgr.tooltip.body.Content));
    }

    [Fact]
    public void A_hovered_army_names_its_generals_and_where_it_goes()
    {
        // The army stands 1.5 units above the city, so that the hover finds the army and not the
        // city's own note.
        var at = City(20).position + new Vector3(0, 1.5f, 0);
        Army("a", CLConfig.blue, 20, 21, at, Marching("b", CLConfig.blue, 500, 500));
        MapView(at with { Z = -10 });
        var host = OpenMap();
        MapMgr.ZanTing(); // it stays under the mouse

        host.MoveTo(ScreenOf(host, new Vector2(at.X, at.Y)));
        host.Step();

        Assert.Equal("蓝色军队", MapMgr.tooltip!.title!.Content);
        Assert.Equal("b将0、b将1<br>前往建业", MapMgr.tooltip.body!.Content);
    }

    /// <summary>
    /// Stores the position the map scene takes up when it opens, so call it before OpenMap; once
    /// the map is open, tests set MapMgr.cam directly.
    /// </summary>
    static void MapView(Vector3 at) => CLCommMethod.SaveCurrentMainGameCamPosition(CLCommMethod.CamPositionText(at));

    /// <summary>
    /// The camera moves against the pointer: dragging 1000 pixels left from x 17 pushes it right
    /// until it stops at 18. Screen y grows downwards, so dragging 400 down from 10.9 moves the
    /// view up to its limit of 11. The case without a drag shows that a camera exactly on a bound
    /// stays there.
    /// </summary>
    [Theory]
    // camera x, y before; drag in screen pixels; x, y after (bounds x −14…18, y −11…11)
    [InlineData(17f, 0f, -1000f, 0f, 18f, 0f)]
    [InlineData(0f, -10f, 0f, -1000f, 0f, -11f)]
    [InlineData(-14f, 0f, 0f, 0f, -14f, 0f)]
    [InlineData(0f, 10.9f, 0f, 400f, 0f, 11f)]
    public void Dragging_moves_the_map_with_the_pointer_inside_hard_bounds(float x, float y, float dx, float dy, float ex, float ey)
    {
        MapView(new Vector3(x, y, -10));
        var host = OpenMap();
        var centre = host.Runtime.ScreenSize / 2 + new Vector2(0, 100);
        host.Drag(centre, centre + new Vector2(dx, dy), steps: 4);

        var p = MapMgr.cam!.Transform.Position;
        Assert.Equal(ex, p.X, 3);
        Assert.Equal(ey, p.Y, 3);
    }

    [Fact]
    public void A_locked_camera_neither_moves_nor_is_pulled_back_and_a_pinch_scales_from_where_it_began()
    {
        MapView(new Vector3(0, 0, -10));
        var host = OpenMap();
        var zoom = MapMgr.cam!.GetComponent<MapZoom>()!;
        MapMgr.ZanTing();
        // X 30 lies beyond the right bound of 18. While the map is locked neither the drag nor the
        // bound touches it; one frame after HuiFu it is pulled back to 18.
        MapMgr.cam.Transform.Position = new Vector3(30, 0, -10);
        host.Drag(new Vector2(900, 700), new Vector2(500, 700));
        Assert.Equal(30, MapMgr.cam.Transform.Position.X);
        MapMgr.HuiFu();
        host.Step();
        Assert.Equal(18, MapMgr.cam.Transform.Position.X);

        Touch(host, (0, new Vector2(800, 700), TouchPhase.Began), (1, new Vector2(900, 700), TouchPhase.Began));
        Assert.True(zoom.isZooming);
        // The fingers go from 100 to 200 pixels apart, and 200 / 100 gives the scale of 2.
        Touch(host, (0, new Vector2(750, 700), TouchPhase.Moved), (1, new Vector2(950, 700), TouchPhase.Moved));
        Assert.Equal(2f, zoom.Scale, 3);
        // A third finger ends the pinch, and the scale reached so far is kept.
        Touch(host, (0, new Vector2(750, 700), TouchPhase.Moved), (1, new Vector2(950, 700), TouchPhase.Moved), (2, new Vector2(100, 100), TouchPhase.Began));
        Assert.False(zoom.isZooming);
        Assert.Equal(2f, zoom.Scale, 3);
    }

    /// <summary>
    /// Replaces the whole touch list and runs a single frame. A finger left out of the call is
    /// simply gone in that frame, so fingers still down must be passed again.
    /// </summary>
    static void Touch(HeadlessHost host, params (int Id, Vector2 At, TouchPhase Phase)[] touches)
    {
        host.Input.Touches.Clear();
        foreach (var t in touches) host.Input.Touches.Add(new Touch(t.Id, t.At, t.Phase));
        host.Runtime.Tick(host.FrameTime, host.Input);
    }

    [Fact]
    public void The_wheel_zooms_towards_the_cursor()
    {
        MapView(new Vector3(0, 0, -10));
        var host = OpenMap();
        var cam = MapMgr.cam!;
        // A point well off the centre, because zooming about the screen's middle would leave the
        // centre in place and prove nothing about the cursor.
        var at = new Vector2(1500, 300);
        var before = cam.ScreenToWorld(at);
        var half = cam.ViewHalfHeight;

        host.Wheel(at, 2);

        Assert.True(cam.ViewHalfHeight < half * 0.8f, "the map is larger");
        // The same screen point must show the same world point as before the zoom, to three
        // decimals.
        var after = cam.ScreenToWorld(at);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);

        var zoomed = cam.ViewHalfHeight;
        host.PressKey(Key.Minus);
        Assert.True(cam.ViewHalfHeight > zoomed, "minus shows more");
        // Six presses in all must lead past the usual half height; the twenty after that are meant
        // to run into the limit.
        for (var i = 0; i < 5; i++) host.PressKey(Key.Minus);
        Assert.True(cam.ViewHalfHeight > CLGameMainMapScene.ViewHalfHeight, "past the usual furthest view");
        for (var i = 0; i < 20; i++) host.PressKey(Key.Minus);

        // As far out as it goes: every city in sight with room for its name, the view still on the painted sheet,
        // wherever the player had panned to.
        var zoom = cam.GetComponent<MapZoom>()!;
        Assert.Equal(zoom.WholeMapScale, zoom.Scale, 3);
        var halfH = cam.ViewHalfHeight;
        // Half the view's width follows from its half height and the 1920 by 1080 screen: a half
        // height of 9 gives 16.
        var halfW = halfH * 1920f / 1080f;
        var c = cam.Transform.Position;
        foreach (var city in Sanguo.Core.CLCommon.CLCommMethod.GetCurrentCityList())
            Assert.True(MathF.Abs(city.position.X - c.X) <= halfW - 1 && MathF.Abs(city.position.Y - c.Y) <= halfH - 1, $"{city.mingcheng} out of sight");
        Assert.True(c.X - halfW >= Sanguo.Art.StrategicMap.Left && c.X + halfW <= Sanguo.Art.StrategicMap.Right
                    && c.Y - halfH >= Sanguo.Art.StrategicMap.Bottom && c.Y + halfH <= Sanguo.Art.StrategicMap.Top, "off the sheet");
        host.Drag(new Vector2(900, 500), new Vector2(100, 100));
        c = cam.Transform.Position;
        Assert.True(c.X - halfW >= Sanguo.Art.StrategicMap.Left - 0.01f && c.Y + halfH <= Sanguo.Art.StrategicMap.Top + 0.01f, "a drag pulls it off the sheet");
        host.PressKey(Key.Plus);
        Assert.True(cam.ViewHalfHeight < halfH);
    }

    /// <summary>After a zoom the note never stays on a spot its city left: it belongs to whatever is under the
    /// pointer now, or it closes.</summary>
    [Fact]
    public void After_a_zoom_the_city_note_follows_what_is_under_the_pointer_or_closes()
    {
        var capital = CLCommMethod.GetCityListByYanSe(Self)[0];
        // The camera starts 3 units left of the city. A city at the centre would not move when
        // zooming about the middle.
        MapView(new Vector3(capital.position.X - 3, capital.position.Y, -10));
        var host = OpenMap();
        var at = ScreenOf(host, new Vector2(capital.position.X, capital.position.Y));
        host.MoveTo(at);
        host.Step();
        Assert.Equal(capital.mingcheng, MapMgr.tooltip!.title!.Content);
        // Zoom in at the screen's middle: the city moves away from the pointer, which stays where it was.
        host.PressKey(Key.Plus);
        host.PressKey(Key.Plus);
        host.Step();
        var now = MapMgr.cam!.WorldToScreen(capital.position);
        // Guards the test's premise: had the city hardly moved, the note could rightly have
        // stayed.
        Assert.True(Vector2.Distance(now, at) > 100, "the city moved on the screen");
        var under = MapMgr.cam.ScreenToWorld(at);
        var stillOver = Vector2.Distance(under, new Vector2(capital.position.X, capital.position.Y)) <= 0.7f;
        // Three outcomes are right: the note is closed, the pointer is still within 0.7 units of
        // the city, or the note now names something else.
        Assert.True(!MapMgr.tooltip.GameObject.ActiveSelf || stillOver || MapMgr.tooltip.title.Content != capital.mingcheng,
            "the note stayed on the spot its city left");
    }
}
