/*
 * Drives the map scene headlessly and checks the time factor set by keys, buttons and the stop
 * toggle, and that the speed control leaves its neighbours visible. The tests open a map with
 * OpenMap, send input through the host, then read Runtime.Time.SpeedFactor or the month clock
 * MapMgr.riqijishi. The factor multiplies stepped time, so the clock moves by the step's length
 * times the factor.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game.Tests.Map;

public sealed class GameSpeedTests : MapTestBase
{
    [Fact]
    public void Keys_and_buttons_choose_the_speed_the_month_clock_runs_at_and_a_tip_leaves_it_alone()
    {
        var host = OpenMap();
        host.PressKey(Key.D3);
        Assert.Equal(4, host.Runtime.Time.SpeedFactor);
        var before = MapMgr.riqijishi;
        host.Step(0.5f);
        Assert.Equal(before + 2f, MapMgr.riqijishi, 3); // half a second at 4× is two seconds of the month

        // The tip opens and closes while the factor is 4, not the default, so a panel that reset
        // the speed would show in the next check.
        CommManager.AddPrefabGameTipPanel(MapMgr.GameObject, "游戏提示", "x");
        host.Step();
        host.ClickButton("BtnOk");
        Assert.Equal(4, host.Runtime.Time.SpeedFactor);

        host.ClickButton("BtnSpeed2");
        Assert.Equal(2, host.Runtime.Time.SpeedFactor);
        host.PressKey(Key.D1);
        Assert.Equal(1, host.Runtime.Time.SpeedFactor);

        // Half speed, for following what happens: key 0 or its button.
        host.PressKey(Key.D0);
        Assert.Equal(0.5f, host.Runtime.Time.SpeedFactor);
        before = MapMgr.riqijishi;
        host.Step(0.5f);
        Assert.Equal(before + 0.25f, MapMgr.riqijishi, 3);
        // Goes back to 1 first, so the half speed read below can come only from the button.
        host.PressKey(Key.D1);
        host.ClickButton("BtnSpeedHalf");
        Assert.Equal(0.5f, host.Runtime.Time.SpeedFactor);
    }

    [Fact]
    public void The_speed_control_covers_neither_the_top_bar_nor_the_pause_badge()
    {
        var host = OpenMap();
        host.PressKey(Key.Space);
        static RectF Of(GameObject go) => go.Rect!.WorldRect;
        var speed = Of(host.Scene.FindDeep("SpeedControl")!);
        foreach (var go in new[] { MapMgr.pauseBadge!, host.Scene.FindDeep("TopBar")! })
        {
            var r = Of(go);
            // Two rectangles are apart when a gap exists on at least one axis; touching edges
            // count as apart because the comparisons are inclusive.
            var apart = speed.XMax <= r.X || r.XMax <= speed.X || speed.YMax <= r.Y || r.YMax <= speed.Y;
            Assert.True(apart, $"the speed control {speed} lies over {go.Name} {r}");
        }
    }

    [Fact]
    public void Space_stops_and_restarts_the_battle_at_the_speed_it_had_and_leaving_never_keeps_the_game_stopped()
    {
        var host = OpenMap();
        host.PressKey(Key.D2);
        var control = host.Scene.FindDeep("SpeedControl")!.GetComponent<SpeedControl>()!;
        control.spacePauses = true; // as in battle
        host.PressKey(Key.Space);
        Assert.Equal(0, host.Runtime.Time.SpeedFactor);
        Assert.Equal(SpeedControl.PausedText, control.label!.Content);
        host.PressKey(Key.Space);
        Assert.Equal(2, host.Runtime.Time.SpeedFactor);

        // Destroys the control while the factor is 0: its removal has to give back the 2 it had
        // stored, or the next scene would stand still.
        host.PressKey(Key.Space);
        control.GameObject.Destroy();
        host.Step();
        Assert.Equal(2, host.Runtime.Time.SpeedFactor);
    }
}
