/*
 * Drives an expedition from the city bar, through the panel that shares out troops, to an army
 * marching on the map. A test first stores its generals, garrison and money through the fixture,
 * then calls OpenExpedition, which loads the scene and returns the panel; GoToTarget goes one
 * screen further, to the choice of the city to attack. Input goes in through sliders, toggles,
 * buttons and map presses. Results are read both from the texts on screen and from the stored
 * records, so that a number merely shown is told apart from one that was saved.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class ExpeditionTests : PanelMapFixture
{
    /// <summary>
    /// Store the generals, garrison and money before calling this, because Open loads the map scene
    /// on the campaign as it then stands. The bar and the expedition panel both have a button named
    /// BtnChuZheng; after the step the bar is gone, so a later click on that name reaches the
    /// panel's button.
    /// </summary>
    ChuZhengPanelManager OpenExpedition()
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnChuZheng");
        Host.Step();
        return Panel<ChuZhengPanelManager>();
    }

    /// <summary>
    /// The slider is found by name, but the two helpers below take children 9 and 0 by position, so
    /// adding or moving a child in the row prefab makes them read another object.
    /// </summary>
    static Slider RowSlider(ChuZhengPanelManager p, int row) => p.jianglingitemlist[row].Find("BingLiSlider")!.GetComponent<Slider>()!;
    static string RowTroops(ChuZhengPanelManager p, int row) => p.jianglingitemlist[row].Transform.Children[9].GameObject.GetComponent<Text>()!.Content;
    static Toggle RowToggle(ChuZhengPanelManager p, int row) => p.jianglingitemlist[row].Transform.Children[0].GameObject.GetComponent<Toggle>()!;

    /// <summary>
    /// Garrison and general together hold 500 + 200 = 700. Asking for 900 therefore stops at 700
    /// with the garrison at 0, asking for 1000 from there changes nothing, and going down to 100
    /// hands 600 back. The moves build on one another, so their order matters.
    /// </summary>
    [Fact]
    public void Moving_troops_keeps_the_sum_of_garrison_and_generals_and_stops_when_the_garrison_is_empty()
    {
        Station(General("甲", Home.id, 200));
        var panel = OpenExpedition();
        Assert.Equal(("500", "200"), (panel.textbingli!.Content, RowTroops(panel, 0)));

        (float To, string General, string Garrison)[] moves = [(900, "700", "0"), (1000, "700", "0"), (100, "100", "600"), (0, "0", "700")];
        foreach (var (to, general, garrison) in moves)
        {
            RowSlider(panel, 0).Value = to;
            Assert.Equal((general, garrison), (RowTroops(panel, 0), panel.textbingli.Content));
        }
        Assert.Equal(500, City(Home.id).bingli); // nothing stored before a save
        Host.ClickButton("BtnSave");
        Assert.Equal(700, City(Home.id).bingli);
        Assert.Equal(0, CLCommMethod.GetAllJiangLingLis()[0].bingli);
    }

    /// <summary>
    /// The division by five comes after the sum: 1000 + 999 + 1 gives 2000 / 5 = 400, where
    /// rounding general by general would give 200 + 199 + 0 = 399. Likewise 9 and 1 give 2, not 1.
    /// The last general, with 5000 troops, stays unchosen, and would add 1000 to the cost if he
    /// were counted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000, 999, 1 }, 400)]
    [InlineData(new[] { 4 }, 0)]
    [InlineData(new[] { 9, 1 }, 2)]
    public void The_grain_cost_is_a_fifth_of_the_chosen_troops_remainder_dropped(int[] troops, int cost)
    {
        EditCity(Home.id, c => c.bingli = 0);
        Station(troops.Select((t, i) => General("将" + i, Home.id, t)).Append(General("留守", Home.id, 5000)).ToArray());
        var panel = OpenExpedition();
        for (var i = 0; i < troops.Length; i++) RowToggle(panel, i).IsOn = true;
        Assert.Equal("出征所需粮食: " + cost, panel.textliangcaotip!.Content);
        Assert.Equal(cost, panel.LiangCao());
    }

    /// <summary>
    /// Both limits are checked after the save: raising the first general from 100 to 300 takes 200
    /// from the garrison of 500, and both 300s are stored although nobody leaves. All six generals
    /// would cost 800 / 5 = 160 grain, well within the 1000 in store, so the refusal comes from the
    /// head count and not from the price.
    /// </summary>
    [Theory]
    [InlineData(0, "请至少选择一名将领!")]
    [InlineData(6, "一次出征最多选择5名将领!")]
    public void Dispatch_with_no_general_or_more_than_five_is_refused_in_the_panel_but_the_distribution_is_saved(int chosen, string message)
    {
        Station(Enumerable.Range(0, 6).Select(i => General("将" + i, Home.id, 100)).ToArray());
        var panel = OpenExpedition();
        for (var i = 0; i < chosen; i++) RowToggle(panel, i).IsOn = true;
        RowSlider(panel, 0).Value = 300;
        Host.ClickButton("BtnChuZheng");

        Assert.Equal(message, panel.texttip!.Content);
        Assert.False(Has<CLSelectAttackCityPanelManager>());
        Assert.Equal(300, CLCommMethod.GetAllJiangLingLis()[0].bingli);
        Assert.Equal(300, City(Home.id).bingli);
        Assert.Equal(1000, Record.liangshi);
    }

    /// <summary>
    /// 1000 troops cost 200 grain, so 199 is one short. This refusal opens the separate tip panel,
    /// unlike the head count messages, which appear in the expedition panel's own text.
    /// </summary>
    [Fact]
    public void Dispatch_without_the_grain_shows_the_tip_and_opens_no_target_panel()
    {
        Station(General("甲", Home.id, 1000));
        SetMoney(0, 199, 0);
        var panel = OpenExpedition();
        RowToggle(panel, 0).IsOn = true;
        Host.ClickButton("BtnChuZheng");
        Assert.Equal("您的粮食不足，无法出征!", TipText());
        Assert.False(Has<CLSelectAttackCityPanelManager>());
        Assert.Equal(199, Record.liangshi);
    }

    /// <summary>
    /// Chooses generals by the name in their row; a name that matches no row is passed over
    /// silently, and generals sharing a name are all chosen. The camera ends on the home city, so a
    /// test must call LookAt before pressing a city that may be out of view.
    /// </summary>
    CLSelectAttackCityPanelManager GoToTarget(params string[] names)
    {
        var panel = OpenExpedition();
        for (var i = 0; i < panel.jianglingitemlist.Count; i++)
            if (names.Contains(panel.jianglingitemlist[i].Find("TextXingMing")!.GetComponent<Text>()!.Content)) RowToggle(panel, i).IsOn = true;
        Host.ClickButton("BtnChuZheng");
        Host.Step();
        LookAt(Home.position);
        return Panel<CLSelectAttackCityPanelManager>();
    }

    [Fact]
    public void The_target_panel_refuses_a_city_without_a_road_and_ignores_presses_far_from_any_city()
    {
        Station(General("甲", Home.id, 1000));
        var target = GoToTarget("甲");
        LookAt(Far.position);
        PressMap(Far.position);
        Assert.Equal("进攻的城池必须相邻!", target.texttip!.Content);
        // Emptied so that the next assertion can tell an ignored press from a refused one, which
        // would write the message again.
        target.texttip.Content = "";
        var corner = new System.Numerics.Vector3(-23, 15, 0); // the painted margin, no city near
        Assert.DoesNotContain(CLCommMethod.GetCurrentCityList(), c => System.Numerics.Vector2.Distance(new(c.position.X, c.position.Y), new(corner.X, corner.Y)) <= 1.0f);
        LookAt(corner);
        PressMap(corner);
        Assert.Equal("", target.texttip.Content);
        Assert.Empty(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.True(Map.isPause);
    }

    /// <summary>
    /// The chosen 1000 + 500 troops cost 300 grain, paid once despite the second press. The first
    /// press lands 0.9 to the right of the city and still counts as a press on it.
    /// </summary>
    [Fact]
    public void Picking_an_adjacent_city_sends_the_army_pays_the_grain_once_and_closes_after_a_moment()
    {
        var a = General("甲", Home.id, 1000);
        var b = General("乙", Home.id, 500);
        Station(a, b, General("丙", Home.id, 100));
        var target = GoToTarget("甲", "乙");
        LookAt(Enemy.position);
        PressMap(Enemy.position + new System.Numerics.Vector3(0.9f, 0, 0));
        PressMap(Enemy.position); // presses while the panel lingers send nobody again

        var army = Assert.Single(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.Equal((Home.id, Enemy.id, Player), (army.fromcityid, army.tocityid, army.yanse));
        Assert.Equal((Home.position, Enemy.position, Home.position), (army.fromposition, army.toposition, army.currentposition));
        Assert.Equal([a.id, b.id], army.jianglingid);
        Assert.Equal(32, army.id.Length);
        Assert.Equal(1000 - 300, Record.liangshi);
        // A marching general is stored with city 0, while the one left behind keeps his city id.
        Assert.Equal([0, 0, Home.id], CLCommMethod.GetAllJiangLingLis().Select(j => j.suozaicity));
        // Assert.Same compares references, so the marker must hold the very string instance found
        // in the army list, not just an equal id.
        var marker = Assert.Single(Map.buduiobjlist);
        Assert.Same(army.id, marker.GetComponent<BuDuiManager>()!.buduimodel.id);
        Assert.Equal(Home.position, marker.Transform.Position);
        Host.Run(0.25f);
        Assert.False(Has<CLSelectAttackCityPanelManager>());
        Assert.False(Map.isPause);
    }

    /// <summary>Picking a target, the city under the mouse tells its owner, garrison and generals as on the open map;
    /// the cancel button stays clear of the war report.</summary>
    [Fact]
    public void While_picking_a_target_the_hovered_city_tells_owner_garrison_and_generals_and_cancel_keeps_off_the_war_report()
    {
        // The two enemy generals bring 1400 troops of their own, so a tooltip that added them to
        // the garrison would show 2634 instead of 1234.
        Station(General("甲", Home.id, 1000), General("敌一", Enemy.id, 800, Foe), General("敌二", Enemy.id, 600, Foe));
        EditCity(Enemy.id, c => c.bingli = 1234);
        GoToTarget("甲");
        LookAt(Enemy.position);
        Host.MoveTo(Map.cam!.WorldToScreen(Enemy.position));
        Host.Step();
        Host.Step();

        Assert.True(Map.tooltip!.GameObject.ActiveInHierarchy);
        Assert.Equal(Enemy.mingcheng, Map.tooltip.title!.Content);
        Assert.Equal("蓝色势力<br>驻军 1234　将领 2", Map.tooltip.body!.Content);
        Host.MoveTo(Map.cam.WorldToScreen(new System.Numerics.Vector3(-23, 15, 0)));
        Host.Step();
        Host.Step();
        Assert.False(Map.tooltip.GameObject.ActiveInHierarchy);

        var cancel = Host.Scene.FindDeep("ClosePanel")!.Rect!.WorldRect;
        foreach (var part in new[] { "MapEventLog", "BtnEventLog" })
        {
            var log = Host.Scene.FindDeep(part)!.Rect!.WorldRect;
            // Two rectangles overlap when their spans cross on both axes; the strict comparisons
            // let edges touch.
            Assert.False(cancel.X < log.XMax && log.X < cancel.XMax && cancel.Y < log.YMax && log.Y < cancel.YMax, $"取消 {cancel} over {part} {log}");
        }
    }

    [Fact]
    public void A_press_on_the_cancel_button_over_an_adjacent_city_cancels_and_sends_nobody()
    {
        Station(General("甲", Home.id, 1000));
        GoToTarget("甲");
        var cancel = Host.ScreenPointOf(Host.Scene.FindDeep("ClosePanel")!);
        var under = Map.cam!.ScreenToWorld(cancel);
        var cam = Map.cam.Transform.Position;
        // Shifts the camera so that the enemy city lies exactly under the button: if the button
        // covers the point 3 right of and 4 below the camera's centre, the camera goes 3 left of
        // and 4 above the city. The assertion after it proves the set-up, without which the click
        // would test nothing.
        LookAt(Enemy.position - new System.Numerics.Vector3(under.X - cam.X, under.Y - cam.Y, 0));
        Assert.True(System.Numerics.Vector2.Distance(Map.cam.ScreenToWorld(cancel), new(Enemy.position.X, Enemy.position.Y)) < 0.01f);

        Host.ClickButton("ClosePanel");
        Assert.Empty(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.False(Has<CLSelectAttackCityPanelManager>());
        Assert.Equal(1000, Record.liangshi);
        Assert.False(Map.isPause);
    }

    /// <summary>
    /// The slider alone changes nothing in the store: 600 would leave a garrison of 100, yet after
    /// closing the stored pair is still 500 and 200.
    /// </summary>
    [Fact]
    public void Closing_the_expedition_panel_discards_the_slider_moves_and_resumes_the_map()
    {
        Station(General("甲", Home.id, 200));
        var panel = OpenExpedition();
        RowSlider(panel, 0).Value = 600;
        Host.ClickButton("ClosePanel");
        Assert.Equal((500, 200), (City(Home.id).bingli, CLCommMethod.GetAllJiangLingLis()[0].bingli));
        Assert.False(Map.isPause);
    }
}
