/*
 * Drives the loaded map scene through a headless host and checks what it shows, how clicks and
 * drags are routed, and how its clock runs and pauses. Tests that need a special state write it to
 * the store first (camera position, armies, moved cities), because OpenMap builds the scene from
 * what is saved. They then send input or run time and read the result from MapMgr and from the
 * store. Clicks are given in map units and turned into screen points by ScreenOf, so they depend
 * on where the saved camera stands.
 */
using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game.Tests.Map;

public sealed class MapSceneTests : MapTestBase
{
    [Fact]
    public void The_map_opens_with_every_city_its_roads_the_top_bar_and_the_camera_where_it_was_left()
    {
        // The saved form is x, y and z joined by underscores, so this string must come back as the
        // vector (3.5, -2, -10) checked below.
        CLCommMethod.SaveCurrentMainGameCamPosition("3.5_-2_-10");
        var host = OpenMap();

        var cities = CLCommMethod.GetCurrentCityList();
        Assert.Equal(41, MapMgr.cityobjlist.Count);
        // Compares the names as sequences, so the markers must also stand in the same order as the
        // saved city list.
        Assert.Equal(cities.Select(c => c.mingcheng), MapMgr.cityobjlist.Select(o => o.GetComponent<CLCityManager>()!.cityname));
        // One line is expected per entry in a city's linkList, so a road listed by both of its
        // ends counts twice.
        Assert.Equal(cities.Sum(c => c.linkList.Count), host.Scene.FindComponents<CLLine>().Count());
        var record = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal((record.yinliang.ToString(), record.youxishijian), (MapMgr.textYinLiang!.Content, MapMgr.textNianYue!.Content));
        Assert.Equal(new Vector3(3.5f, -2, -10), MapMgr.cam!.Transform.Position);
        Assert.Same(MapMgr, MapView.Current);
        Assert.Contains("Music/gamebg", host.SoundsPlayed);
        Assert.False(MapMgr.isPause);
        // Decision timers start apart by more than a frame, so cities with the same interval never decide together.
        var starts = MapMgr.cityobjlist.Select(o => o.GetComponent<CLCityManager>()!.aijishi).Order().ToList();
        // After sorting, the closest timers are neighbours, so checking adjacent pairs covers
        // every pair. The limit of 1/60 s is one frame.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.True(p.Second - p.First > 1 / 60f));
    }

    /// <summary>
    /// The distances run along X from the city's centre in map units. 0.69 still opens the bar and
    /// 0.75 no longer does, so the click radius must stay between the two.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.69f, true)]
    [InlineData(0.75f, false)]
    public void A_click_opens_the_bar_of_a_city_within_its_radius_and_pauses_the_map(float distance, bool opens)
    {
        var jianye = City(21);
        CLCommMethod.SaveCurrentMainGameCamPosition($"{jianye.position.X}_{jianye.position.Y}_-10");
        var host = OpenMap();

        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X + distance, jianye.position.Y)));
        host.Step(); // the bar pauses the map when it starts

        Assert.Equal(opens ? 1 : 0, MapMgr.cityBottomPaenlList.Count);
        Assert.Equal(opens, MapMgr.isPause);
        if (opens) Assert.Equal("建业", MapMgr.cityBottomPaenlList[0].GetComponent<BottomPanelManager>()!.cityModel!.mingcheng);
        // the city whose bar is open stays marked
        var marker = MapMgr.GetCityObjById(jianye)!.GetComponent<CLCityManager>()!;
        // Compares two booleans, so the missed click also proves that the name is not highlighted.
        Assert.Equal(opens, marker.mingcheng!.Color == CityMarkerTemplate.HighlightText);
    }

    [Fact]
    public void An_army_standing_on_a_city_takes_the_click_another_city_replaces_the_bar_and_empty_ground_resumes()
    {
        var jianye = City(21);
        // The army stands 0.3 to the right of the city. The first click lands 0.1 from the army
        // and about 0.32 from the city, within the city's own reach, so only the army's precedence
        // can explain the army bar.
        Army("a1", Self, 21, 20, jianye.position + new Vector3(0.3f, 0, 0), Marching("r", Self, 800));
        CLCommMethod.SaveCurrentMainGameCamPosition($"{jianye.position.X}_{jianye.position.Y}_-10");
        var host = OpenMap();

        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X + 0.3f, jianye.position.Y + 0.1f)));
        Assert.Equal("a1", MapMgr.cityBottomPaenlList.Single().GetComponent<BuDuiPanelManager>()!.buduimodel!.id);

        // This point is 0.4 from the city but 0.7 from the army, so the city takes it and the army
        // bar has to give way.
        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X - 0.4f, jianye.position.Y)));
        var bar = Assert.Single(MapMgr.cityBottomPaenlList);
        Assert.Equal("建业", bar.GetComponent<BottomPanelManager>()!.cityModel!.mingcheng);
        // The IsDestroyed filter counts live bars only, since the search may still return a
        // component whose object was destroyed in this step.
        Assert.DoesNotContain(host.Scene.FindComponents<BuDuiPanelManager>(), b => !b.GameObject.IsDestroyed);

        // About 1.8 from the city's centre, well outside its reach, so the click counts as empty
        // ground.
        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X + 1.5f, jianye.position.Y + 1f)));
        Assert.Empty(MapMgr.cityBottomPaenlList);
        Assert.DoesNotContain(host.Scene.FindComponents<BottomPanelManager>(), b => !b.GameObject.IsDestroyed);
        Assert.False(MapMgr.isPause);
    }

    [Fact]
    public void Of_two_cities_within_reach_of_a_click_the_later_in_the_list_is_taken()
    {
        var cities = CLCommMethod.GetCurrentCityList();
        var a = cities.Single(c => c.id == 21);
        var b = cities.Single(c => c.id == 22);
        // Puts city 22 at 0.4 from city 21, closer than the click radius, so that their areas
        // overlap. The map is not opened here: CityAt is static and finds the moved city through
        // the saved list.
        b.position = a.position + new Vector3(0.4f, 0, 0);
        CLCommMethod.SaveAllCity(cities);

        // The point halfway is 0.2 from both cities, so distance cannot decide and list order
        // does. Moved 0.6 to the left, it is 0.4 from city 21 and 0.8 from city 22, which leaves
        // only 21. Moved 0.75 up, it is about 0.78 from both and hits neither.
        var p = new Vector2(a.position.X + 0.2f, a.position.Y);
        Assert.Equal(22, CLGameMainMapSceneManager.CityAt(p)!.id);
        Assert.Equal(21, CLGameMainMapSceneManager.CityAt(p - new Vector2(0.6f, 0))!.id);
        Assert.Null(CLGameMainMapSceneManager.CityAt(p + new Vector2(0, 0.75f)));
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Untagged", true)]
    public void Only_screen_elements_tagged_Player_keep_a_press_from_the_map(string tag, bool reachesMap)
    {
        var jianye = City(21);
        CLCommMethod.SaveCurrentMainGameCamPosition($"{jianye.position.X}_{jianye.position.Y}_-10");
        var host = OpenMap();
        var cover = UIFactory.Image(MapMgr.GameObject, "Cover", new Vector2(300, 300));
        cover.GameObject.Tag = tag;
        // The cover is listed in hud in both cases, so the tag alone decides whether the press
        // goes on to the city.
        MapMgr.hud.Add(cover.GameObject);
        host.Step();

        host.ClickAt(ScreenOf(host, new Vector2(jianye.position.X, jianye.position.Y)));

        Assert.Equal(reachesMap, MapMgr.cityBottomPaenlList.Count == 1);
    }

    [Fact]
    public void A_drag_across_a_city_pans_the_map_without_opening_its_bar()
    {
        var jianye = City(21);
        CLCommMethod.SaveCurrentMainGameCamPosition($"{jianye.position.X}_{jianye.position.Y}_-10");
        var host = OpenMap();
        var from = ScreenOf(host, new Vector2(jianye.position.X, jianye.position.Y));

        host.Drag(from, from + new Vector2(120, 0));

        Assert.Empty(MapMgr.cityBottomPaenlList);
        // Dragging to the right moves the camera to the left, so the ground stays under the
        // pointer and X must fall.
        Assert.True(MapMgr.cam!.Transform.Position.X < jianye.position.X - 0.5f, "the map follows the pointer to the right");
    }

    [Fact]
    public void Pausing_stops_the_month_clock_the_marches_and_the_camera_and_one_resume_undoes_every_pause()
    {
        var shouchun = City(20);
        Army("a1", CLConfig.blue, 20, 21, shouchun.position, Marching("b", CLConfig.blue, 800));
        var host = OpenMap();
        // Lets the clock and the army get going first, so that the equality checks after the pause
        // compare values that were really moving.
        host.Run(1f);
        var clock = MapMgr.riqijishi;
        var at = Marker("a1").Transform.Position;

        // Pauses twice on purpose: the single HuiFu below must be enough, so pausing has to stay a
        // flag and not become a counter.
        MapMgr.ZanTing();
        MapMgr.ZanTing();
        host.Run(2f);
        Assert.Equal(clock, MapMgr.riqijishi);
        Assert.Equal(at, Marker("a1").Transform.Position);
        Assert.False(MapMgr.cam!.GetComponent<MapZoom>()!.canzoom);

        MapMgr.HuiFu();
        host.Run(1f);
        Assert.True(MapMgr.riqijishi > clock);
        // One second at the normal marching pace covers roughly 0.35 map units. A larger distance
        // would mean that the two paused seconds were caught up.
        Assert.InRange(Vector3.Distance(at, Marker("a1").Transform.Position), 0.3f, 0.4f);
    }

    [Fact]
    public void Thirty_seconds_of_play_close_one_month_and_the_top_bar_shows_the_new_date_and_income()
    {
        var host = OpenMap();
        var before = CLCommMethod.GetCurrentRecord()!;
        host.Run(29.9f);
        Assert.Equal(before.youxishijian, MapMgr.textNianYue!.Content);
        Assert.Equal(1, MapMgr.shijianSlider!.Value, 3);

        // Carries the clock from 29.9 s to 30.1 s, over the month's end once, so exactly one month
        // may close.
        host.Run(0.2f);

        var after = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal(1, MapMgr.monthsPassed);
        Assert.Equal(CLCommMethod.GetNextYouXiShiJian(before.youxishijian), MapMgr.textNianYue.Content);
        Assert.True(after.yinliang > before.yinliang);
        Assert.Equal(after.yinliang.ToString(), MapMgr.textYinLiang!.Content);
        Assert.True(MapMgr.monthCue!.GameObject.ActiveSelf, "the new month is announced");
    }
}
