/*
 * Checks the ways a visit to the map is interrupted or ended: the pause panel and its chart,
 * quitting to the main menu, closing the window, and the end of the campaign. The tests prepare
 * the store, open the map, press buttons or keys, and compare the live scene with what was stored.
 * Leaving and returning is done by loading the map scene again, so whatever survives has come
 * through the store. Scene changes after a click need time to pass, which is why the host is run
 * for slightly more than a clip's length before the scene name is read.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests.Map;

public sealed class PauseAndEndTests : MapTestBase
{
    [Fact]
    public void The_pause_panel_pauses_and_continue_resumes()
    {
        var host = OpenMap();
        host.ClickButton("BtnSetting");
        host.Step();
        Assert.True(MapMgr.isPause);
        // The clock is read only once the map is paused; exact equality after a whole second then
        // shows that it stands still.
        var clock = MapMgr.riqijishi;
        host.Run(1f);
        Assert.Equal(clock, MapMgr.riqijishi);

        host.ClickButton("BtnContinue");

        Assert.False(MapMgr.isPause);
        Assert.Null(host.Scene.FindDeep("CLPausePanel"));
    }

    /// <summary>
    /// The chart lies on top of the pause panel, so closing it must take away the chart alone and
    /// leave the map paused beneath.
    /// </summary>
    [Fact]
    public void The_pause_panel_opens_the_campaigns_chart_over_itself_and_closing_it_goes_back_there()
    {
        var host = OpenMap();
        host.ClickButton("BtnSetting");
        host.ClickButton("BtnZhanShi");
        host.Step();
        var chart = host.Scene.FindDeep("ZhanShiPanel")?.FindDeep("Chart")?.GetComponent<UIImage>();
        Assert.Equal(Sanguo.Game.Chronicle.ChronicleChart.Width, chart?.Sprite?.Image.Width);
        Assert.True(MapMgr.isPause);

        host.ClickButton("BtnClose");
        host.Step();
        Assert.Null(host.Scene.FindDeep("ZhanShiPanel"));
        Assert.NotNull(host.Scene.FindDeep("CLPausePanel"));
        Assert.True(MapMgr.isPause);
    }

    [Theory]
    [InlineData(GameEndPanelManager.TemplatePath)]
    [InlineData(GameEndLostPanelManager.TemplatePath)]
    public void The_end_panels_show_the_campaigns_chart(string path)
    {
        var host = OpenMap();
        // Adds the panel straight to the map without ending the campaign, so the chart alone is
        // tested.
        var panel = Sanguo.Game.Config.CommManager.AddPrefab(path, MapMgr.GameObject);
        host.Step();
        Assert.NotNull(panel.FindDeep("Chart")?.GetComponent<UIImage>()?.Sprite);
    }

    [Fact]
    public void Quitting_from_the_pause_panel_and_coming_back_gives_the_same_armies_camera_money_and_date()
    {
        var a = Army("a", CLConfig.blue, 20, 21, City(20).position, Marching("b", CLConfig.blue, 700));
        // The flag is set after Army has stored the model, so the model is written again before
        // the map opens.
        a.isshibai = true;
        CLCommMethod.UpDataBuDuiByModel(a, 0);
        var host = OpenMap();
        host.Run(0.5f);
        // An uneven position that no default would match, so finding it again proves it was stored
        // and restored.
        MapMgr.cam!.Transform.Position = new Vector3(4.25f, -3.5f, -10);
        var record = CLCommMethod.GetCurrentRecord()!;

        host.ClickButton("BtnSetting");
        host.ClickButton("BtnQuit");
        // Taken right after the click, while this map's marker still exists; once the main menu
        // has loaded there is no marker to ask.
        var left = Marker("a").buduimodel;
        var (at, timer) = (left.currentposition, left.isshibaijishi);
        // Runs a little past the length of a clip, after which the main menu has replaced the map.
        host.Run(TestAssets.ClipLength + 0.05f);
        Assert.Equal(CLPausePanelManager.MainMenuScene, host.Scene.Name);

        var stored = CLCommMethod.GetChuZhengBuDuiById("a")!;
        Assert.Equal((at, true), (stored.currentposition, stored.isshibai));
        // stored in the click's frame; the defeat clock runs on while paused, a frame further by now
        Assert.InRange(timer - stored.isshibaijishi, 0f, 1 / 60f + 1e-4f);

        // A new map scene, built from the store alone.
        host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        host.Step();
        host.Step();
        var back = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal((record.yinliang, record.liangshi, record.youxishijian), (back.yinliang, back.liangshi, back.youxishijian));
        Assert.Equal(new Vector3(4.25f, -3.5f, -10), MapMgr.cam!.Transform.Position);
        var again = Marker("a");
        Assert.InRange(Vector3.Distance(at, again.Transform.Position), 0f, 0.021f); // one defeated step at most
        Assert.True(again.buduimodel.isshibai, "still defeated: its 1.2 s had not run out");
    }

    [Fact]
    public void Closing_the_window_on_the_map_stores_the_armies_where_they_stand_and_the_camera()
    {
        Army("a", CLConfig.blue, 20, 21, City(20).position, Marching("b", CLConfig.blue, 700));
        var host = OpenMap();
        host.Run(2f);
        MapMgr.cam!.Transform.Position = new Vector3(1.5f, 2.5f, -10);

        // Called directly, without the pause panel or a scene change, so the save cannot depend on
        // either.
        MapMgr.SaveForQuit();

        Assert.Equal(Marker("a").buduimodel.currentposition, CLCommMethod.GetChuZhengBuDuiById("a")!.currentposition);
        // Guards the check above: had the army never moved, equal positions would prove nothing.
        Assert.NotEqual(City(20).position, CLCommMethod.GetChuZhengBuDuiById("a")!.currentposition);
        Assert.Equal(new Vector3(1.5f, 2.5f, -10), CLCommMethod.GetCurrentMainGameCamPosition());
    }

    /// <summary>
    /// Giving all the cities one colour before the map opens ends the campaign: the player's colour
    /// wins it, blue loses it.
    /// </summary>
    [Theory]
    [InlineData(true, "GameEndPanel", "Music/gamewin")]
    [InlineData(false, "GameEndLostPanel", "Music/gamelost")]
    public void The_top_bar_refresh_finds_the_end_pauses_the_map_and_the_end_panel_comes_back_on_every_visit(bool won, string panel, string clip)
    {
        var cities = CLCommMethod.GetCurrentCityList();
        foreach (var c in cities) c.yanse = won ? Self : CLConfig.blue;
        CLCommMethod.SaveAllCity(cities);
        var host = OpenMap();
        host.Step();

        Assert.True(MapMgr.isPause);
        Assert.NotNull(host.Scene.FindDeep(panel));
        Assert.Contains(clip, host.SoundsPlayed);
        // Refreshing the top bar finds the same end again, and must not put a second panel over
        // the first.
        MapMgr.InitTopView();
        Assert.Single(host.Scene.AllObjects(), o => o.Name == panel);
        // Neither key may resume the map or close the end panel, though elsewhere they work the
        // pause.
        host.PressKey(Key.Space);
        host.PressKey(Key.Escape);
        Assert.True(MapMgr.isPause);
        Assert.NotNull(host.Scene.FindDeep(panel));

        host.ClickButton("BtnOK");
        host.Run(TestAssets.ClipLength + 0.05f);
        Assert.Equal(CLPausePanelManager.MainMenuScene, host.Scene.Name);
        host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        host.Step();
        host.Step();
        // The cities in the store still have one colour, so a fresh visit finds the end again.
        Assert.NotNull(host.Scene.FindDeep(panel));
    }

    [Fact]
    public void With_sound_off_the_end_panel_and_the_map_play_nothing()
    {
        // Set before the map opens, so that sounds started by its first frame are covered too; 1
        // means off here.
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var cities = CLCommMethod.GetCurrentCityList();
        foreach (var c in cities) c.yanse = Self;
        CLCommMethod.SaveAllCity(cities);
        var host = OpenMap();
        host.Step();

        // Without this check the silence could simply mean that the end was never reached.
        Assert.NotNull(host.Scene.FindDeep("GameEndPanel"));
        Assert.Empty(host.SoundsPlayed);
    }
}
