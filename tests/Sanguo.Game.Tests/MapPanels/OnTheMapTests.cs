/*
 * Puts the panels on the running map and checks that the two do not disturb each other. A press or
 * an Esc meant for a panel must not also act on the map behind it, an open panel holds the map
 * paused, and closing it lets the map go on. Money spent in a panel has to reach the top bar, and
 * leaving for a battle has to store the camera. Most steps are followed by Host.Step, because
 * panels start and disappear with the frames.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.MapPanels;

/// <summary>The panels with the map's own handling around them: its clicks, its Esc, its top bar and camera.</summary>
public sealed class OnTheMapTests : PanelMapFixture
{
    [Fact]
    public void A_press_on_an_own_city_opens_its_bar_and_presses_on_the_bar_and_its_panels_never_reach_the_map()
    {
        Open();
        LookAt(Home.position);
        PressMap(Home.position);
        Host.Step(); // the bar pauses the map when it starts
        var bar = Panel<BottomPanelManager>();
        Assert.Equal(Home.id, bar.cityModel!.id);
        Assert.True(Map.isPause);

        // A press on the bar's own paper (not a button) keeps the bar: the map sees it as blocked.
        Host.ClickAt(Host.ScreenPointOf(bar.cityname!.GameObject));
        Assert.True(Has<BottomPanelManager>());

        Host.ClickButton("BtnNeiZheng");
        Host.Step();
        // A point on a card inside the domestic panel; pressing it must not get through to the map
        // and replace the panel.
        var city = Host.ScreenPointOf(Host.Scene.FindDeep("CardNongYe")!);
        Host.ClickAt(city);
        Assert.True(Has<NeiZhengPanelManager>());
        Assert.True(Map.isPause);
    }

    [Fact]
    public void Esc_closes_a_panel_once_and_never_opens_the_pause_panel_behind_it()
    {
        Open();
        LookAt(Home.position);
        PressMap(Home.position);
        Host.ClickButton("BtnJunShi");
        Host.Step();
        // Counted just before Esc, so exactly one more sound shows that the key was handled once.
        var clicks = Host.SoundsPlayed.Count;

        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.False(Has<JunShiPanelManager>());
        Assert.False(Has<CLPausePanelManager>());
        Assert.Equal(clicks + 1, Host.SoundsPlayed.Count);
        Assert.False(Map.isPause);

        // The map must take presses again after the panel is gone, which also sets up the same
        // check for the bar.
        PressMap(Home.position);
        Host.Step();
        Assert.True(Has<BottomPanelManager>());
        Host.PressKey(Key.Escape); // the bar's close
        Host.Step();
        Assert.False(Has<BottomPanelManager>());
        Assert.False(Has<CLPausePanelManager>());
        Assert.False(MapPanel.AnyOpen(Host.Scene));
    }

    /// <summary>
    /// Each row names a panel and the button that closes it. The panels are added directly, not
    /// reached through the game, so the test has to hand each one its data.
    /// </summary>
    [Theory]
    [InlineData(NeiZhengPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(JunShiPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(CLZhenChaPanelManager.PrefabPath, "BtnCloseZhenCha")]
    [InlineData(ChuZhengPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(CLSelectAttackCityPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(CLBuDuiBianGengPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(Prefabs.MapPanels.Rosters.CLMyJianglingPanelManager.PrefabPath, "BtnCloseRoster")]
    [InlineData(Prefabs.MapPanels.Rosters.CLAllJianglingPanelManager.PrefabPath, "ClosePanel")]
    [InlineData(BottomPanelManager.PrefabPath, "BtnClose")]
    [InlineData(BuDuiPanelManager.PrefabPath, "BtnClose")]
    public void Every_panel_pauses_the_map_while_it_is_open_and_its_close_resumes_it(string path, string close)
    {
        Open();
        // The two bars at the bottom are added by their own method, chosen by how the path ends.
        var go = path.EndsWith("BottomPanel") || path.EndsWith("BuDuiPanel") ? CommManager.AddPrefabForDiBu(path, Canvas) : CommManager.AddPrefab(path, Canvas);
        // These lines fill in only what the panel at hand has, and do so before the first step,
        // when it starts. The bar needs its city set before InitView is called.
        if (go.GetComponent<ICityPanel>() is { } c) c.cityModel = City(Home.id);
        if (go.GetComponent<CLSelectAttackCityPanelManager>() is { } t) t.citymodel = City(Home.id);
        if (go.GetComponent<BottomPanelManager>() is { } bar) bar.InitView();
        var army = new CLChuZhengBuDui { id = "a", yanse = Player, fromcityid = Home.id, tocityid = Enemy.id };
        if (go.GetComponent<BuDuiPanelManager>() is { } bd) bd.buduimodel = army;
        if (go.GetComponent<CLBuDuiBianGengPanelManager>() is { } bg) bg.buduimodel = army;
        Host.Step();
        Assert.True(Map.isPause);
        Host.ClickButton(close);
        Host.Step();
        // Checked on the object itself, so a panel that was merely hidden would fail.
        Assert.True(go.IsDestroyed);
        Assert.False(Map.isPause);
    }

    [Fact]
    public void A_development_shows_the_new_silver_on_the_top_bar_and_flashes_it()
    {
        SetMoney(100, 0, 0);
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        Host.Step();
        using var random = ScriptedRandom.Install(4);
        Host.ClickButton("BtnNongYe");

        // 100 silver minus the price of 30.
        Assert.Equal("70", Map.textYinLiang!.Content);
        // Read right after the click while the flash is at full red; 0.2 seconds later the colour
        // must have changed.
        Assert.Equal(new Color(1, 0, 0, 1), Map.textYinLiang.Color);
        Host.Run(0.2f);
        Assert.NotEqual(new Color(1, 0, 0, 1), Map.textYinLiang.Color);
    }

    [Fact]
    public void Going_on_to_the_battle_stores_the_camera_where_it_stands()
    {
        Open();
        LookAt(new Vector3(3.5f, -2, 0));
        var go = CommManager.AddPrefab(CLReadyBattlePanelManager.PrefabPath, Canvas);
        go.RequireComponent<CLReadyBattlePanelManager>().setinfo = new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = "a", enemybuduiid = "b" };
        Host.Step();
        Host.ClickButton("BtnGoToBattleSetScene");
        // The camera was moved only in x and y, so it is stored with its own depth of -10 and not
        // the 0 given to LookAt.
        Assert.Equal(new Vector3(3.5f, -2, -10), CLCommMethod.GetCurrentMainGameCamPosition());
    }
}
