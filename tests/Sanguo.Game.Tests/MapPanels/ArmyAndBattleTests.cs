/*
 * Checks the army bar, the panel that turns an army back, and the ready panel shown before a
 * battle. The tests open the map, then use March to put an army on it both as a marker and in the
 * store, because the panels work on both. OpenArmyBar and Ready stand in for the map: they add the
 * panel, fill in its fields and step a frame, so that it can build its contents from them. A
 * battle with defenders waits for the button before anything is stored, while one against a city
 * without generals is decided as the panel opens.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class ArmyAndBattleTests : PanelMapFixture
{
    /// <summary>An army marker on the map holding <paramref name="army"/>, registered and stored as the map does.</summary>
    // Generals on the march are stored after the map opened, just before their army: the map refuses to open a
    // campaign with a general on the march in no army.
    BuDuiManager March(CLChuZhengBuDui army)
    {
        var go = CommManager.AddPrefabAtPosition(CLSelectAttackCityPanelManager.BuDuiPrefabPath, army.currentposition);
        var m = go.RequireComponent<BuDuiManager>();
        // The marker gets its model before it is registered, so that marker and store describe the
        // same army.
        m.buduimodel = army;
        CLCommMethod.AddChuZhengBuDuiList(army, 1, m);
        return m;
    }

    /// <summary>
    /// Only builds the model, halfway along the road; nothing is stored or shown until March takes
    /// it.
    /// </summary>
    CLChuZhengBuDui Army(string yanse, CLCityModel from, CLCityModel to, params string[] generals) => new()
    {
        id = CLDataManager.NewId(), yanse = yanse, fromcityid = from.id, tocityid = to.id, fromposition = from.position,
        toposition = to.position, currentposition = Vector3.Lerp(from.position, to.position, 0.5f), jianglingid = generals.ToList(),
    };

    BuDuiPanelManager OpenArmyBar(BuDuiManager marker)
    {
        var bar = CommManager.AddPrefabForDiBu(BuDuiPanelManager.PrefabPath, Canvas);
        var mgr = bar.RequireComponent<BuDuiPanelManager>();
        // The bar is given the marker's own model, not a copy, so a later change of route is seen
        // on the marker.
        mgr.buduimodel = marker.buduimodel;
        Map.cityBottomPaenlList.Add(bar);
        Host.Step();
        return mgr;
    }

    [Fact]
    public void The_army_bar_shows_destination_faction_troops_and_generals_and_hides_turning_back_for_a_foreign_army()
    {
        var a = General("甲", 0, 700, Foe);
        var b = General("乙", 0, 300, Foe);
        Station(a, b);
        Open();
        var bar = OpenArmyBar(March(Army(Foe, Enemy, Home, a.id, b.id)));
        // Troops are summed over the army's generals, 700 + 300 = 1000, and the last field counts
        // them.
        Assert.Equal((City(Home.id).mingcheng, "蓝色", "1000", "2名"), (bar.cityname!.Content, bar.yanse!.Content, bar.bingli!.Content, bar.jiangling!.Content));
        Assert.False(bar.BtnPanel!.ActiveSelf);
        Assert.True(Map.isPause);
    }

    /// <summary>
    /// The new target must be one of the two ends of the army's road. A press on a third city is
    /// refused with a tip and leaves the route as it was; a press on the origin swaps the ends.
    /// </summary>
    [Fact]
    public void Turning_an_own_army_back_swaps_its_route_on_the_marker_and_in_the_store_and_other_cities_are_refused()
    {
        var a = General("甲", 0, 700);
        Station(a);
        Open();
        var marker = March(Army(Player, Home, Enemy, a.id));
        OpenArmyBar(marker);
        Host.ClickButton("BtnBianGeng");
        Host.Step();
        var panel = Panel<CLBuDuiBianGengPanelManager>();
        Assert.False(Has<BuDuiPanelManager>());

        LookAt(Far.position);
        PressMap(Far.position);
        Assert.Equal("目的地的城池必须在路线上!", panel.texttip!.Content);
        Assert.Equal(Enemy.id, marker.buduimodel.tocityid);

        LookAt(Home.position);
        PressMap(Home.position);
        var live = marker.buduimodel;
        // Ids and positions must swap together: an army with only its ids changed would march to
        // one city and arrive at another.
        Assert.Equal((Enemy.id, Home.id, Enemy.position, Home.position), (live.fromcityid, live.tocityid, live.fromposition, live.toposition));
        // A single entry shows that the stored army was updated in place, not added a second time.
        var stored = Assert.Single(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.Equal((Enemy.id, Home.id, Home.position), (stored.fromcityid, stored.tocityid, stored.toposition));
        // The panel takes a moment to go after the choice, so time passes before its absence and
        // the resumed map are checked.
        Host.Run(0.25f);
        Assert.False(Has<CLBuDuiBianGengPanelManager>());
        Assert.False(Map.isPause);

        // Turning back again towards the new origin restores the first route.
        OpenArmyBar(marker);
        Host.ClickButton("BtnBianGeng");
        Host.Step();
        LookAt(Enemy.position);
        PressMap(Enemy.position);
        Assert.Equal((Home.id, Enemy.id), (marker.buduimodel.fromcityid, marker.buduimodel.tocityid));
    }

    /// <summary>
    /// Repeats what comes before a battle on the map: the armies are stored, the map is paused, and
    /// the panel gets its battle, tip and marker before its first frame. Any outcome decided at
    /// once is therefore settled when this returns.
    /// </summary>
    CLReadyBattlePanelManager Ready(CLBattleSetInfoModel setinfo, string citytip, BuDuiManager marker)
    {
        Map.SaveAllBuDui();
        Map.ZanTing();
        var go = CommManager.AddPrefab(CLReadyBattlePanelManager.PrefabPath, Canvas);
        var p = go.RequireComponent<CLReadyBattlePanelManager>();
        (p.setinfo, p.citytip, p.buduimanager) = (setinfo, citytip, marker);
        Host.Step();
        return p;
    }

    public static TheoryData<string> Kinds => new() { "GongCheng", "ShouCheng", "ZaoYu" };

    [Theory, MemberData(nameof(Kinds))]
    public void A_defended_battle_of_each_kind_shows_both_sides_and_going_on_stores_the_pending_battle(string kind)
    {
        // City 0 means on the march. Our general is in a city only when defending and theirs only
        // when attacked; in a meeting both march.
        var ours = General("我将", kind == "ShouCheng" ? Home.id : 0, 800);
        var theirs = General("敌将", kind == "GongCheng" ? Enemy.id : 0, 600, Foe);
        Open();
        Station(ours, theirs);
        // The side that defends a city has no army, so its marker stays null and its army id below
        // becomes empty.
        var mine = kind == "ShouCheng" ? null : March(Army(Player, Home, Enemy, ours.id));
        var foe = kind == "GongCheng" ? null : March(Army(Foe, Enemy, Home, theirs.id));
        var s = new CLBattleSetInfoModel
        {
            battleleixing = kind, buduiid = mine?.buduimodel.id ?? "", enemybuduiid = foe?.buduimodel.id ?? "",
            cityid = kind == "ShouCheng" ? Home.id : Home.id, enemycityid = kind == "GongCheng" ? Enemy.id : kind == "ShouCheng" ? Enemy.id : 0,
        };
        // The marker is our army's when there is one, otherwise the attacker's.
        var panel = Ready(s, "测试: 战", (mine ?? foe)!);

        Assert.Equal("测试: 战", panel.texttip!.Content);
        Assert.False(panel.isOver);
        Assert.Contains("我将", panel.textleft!.Content);
        Assert.Contains("敌将", panel.textright!.Content);
        // Showing the panel must store no pending battle; only the button does.
        Assert.Null(CLCommMethod.GetCurrentBattleSetInfo());
        Host.ClickButton("BtnGoToBattleSetScene");
        Host.ClickButton("BtnGoToBattleSetScene"); // a double click stores and leaves once

        var stored = CLCommMethod.GetCurrentBattleSetInfo()!;
        Assert.Equal((kind, s.buduiid, s.enemybuduiid, s.cityid, s.enemycityid), (stored.battleleixing, stored.buduiid, stored.enemybuduiid, stored.cityid, stored.enemycityid));
        // Counts two sides in all: a meeting has two stored armies, the other kinds one army and
        // one city, hence the added 1. Going on must remove no army.
        Assert.Equal(2, CLCommMethod.GetAllChuZhengBuDuiList().Count + (kind == "ZaoYu" ? 0 : 1));
        Assert.Single(Host.SoundsPlayed, "Music/button");
        Host.Run(0.4f);
        Assert.Equal("CLBattleSetScene", Host.Scene.Name);
    }

    /// <summary>A city holds up to fifteen generals: every line of its side, and the side's sum, stays inside the
    /// side's well (they shrink, they never run down to the go-on button).</summary>
    [Fact]
    public void A_city_side_of_fifteen_generals_stays_inside_its_well()
    {
        var a = General("甲", 0, 700);
        // Fifteen defenders with long names and one attacker, so the right side is at its fullest
        // in both height and width.
        Station(new[] { a }.Concat(Enumerable.Range(0, 15).Select(i => General("欧阳长孙无忌" + i, Enemy.id, 1000, Foe))).ToArray());
        EditCity(Enemy.id, c => c.bingli = 10000);
        Open();
        var mine = March(Army(Player, Home, Enemy, a.id));
        var panel = Ready(new CLBattleSetInfoModel { battleleixing = "GongCheng", buduiid = mine.buduimodel.id, cityid = Home.id, enemycityid = Enemy.id }, "攻城: x", mine);
        Host.Step();

        // The sum keeps the generals' troops (15 × 1000) apart from the city's garrison of 10000.
        Assert.Equal("将领15名　将领兵力15000　驻军10000", panel.textrightsum!.Content);
        var well = panel.GameObject.FindDeep("WellRight")!;
        var canvas = well.CanvasOf()!;
        // Drawn texts are positioned in screen units, so the well's rectangle is converted from
        // canvas units before comparing.
        var box = canvas.CanvasToScreen(well.Rect!.WorldRect);
        var lines = Host.Render().Texts.Where(t => t.Source == panel.textright!.GameObject || t.Source == panel.textrightsum.GameObject).ToList();
        // Fifteen generals and the sum line. Without this count, lines that were dropped or never
        // drawn would pass the check below.
        Assert.Equal(16, lines.Count);
        // The measured height and width of each line are added to its position, so its far edges
        // must lie inside the well too, not just its start.
        Assert.All(lines, t => Assert.True(t.Position.Y >= box.Y && t.Position.Y + Host.Runtime.TextMeasurer.LineHeight(t.Size, t.Face) <= box.YMax
                                          && t.Position.X >= box.X && t.Position.X + Host.Runtime.TextMeasurer.Measure(t.Text, t.Size, t.Face, t.Bold) <= box.XMax,
            $"\"{t.Text}\" at {t.Position} size {t.Size} outside {box}"));
    }

    [Fact]
    public void Attacking_a_city_with_no_generals_wins_it_at_once_and_the_button_reloads_the_map()
    {
        var a = General("甲", 0, 700);
        Open();
        // The second general belongs to the foe but sits in another city, so the target counts as
        // empty although its owner still has generals.
        Station(a, General("别城", Far.id, 100, Foe));
        var mine = March(Army(Player, Home, Enemy, a.id));
        var panel = Ready(new CLBattleSetInfoModel { battleleixing = "GongCheng", buduiid = mine.buduimodel.id, cityid = Home.id, enemycityid = Enemy.id }, "攻城: x", mine);

        Assert.Equal("敌人城内无人防守，获得胜利!", panel.texttip!.Content);
        Assert.Equal("获得胜利", panel.btnOktext!.Content);
        Assert.True(panel.isOver);
        // The win is already stored before the button is pressed: the city changes hands, the
        // attacker moves in with his 700 troops intact, and his army is gone.
        Assert.Equal(Player, City(Enemy.id).yanse);
        Assert.Equal(Enemy.id, CLCommMethod.GetAllJiangLingLis()[0].suozaicity);
        Assert.Equal(700, CLCommMethod.GetAllJiangLingLis()[0].bingli);
        Assert.Empty(CLCommMethod.GetAllChuZhengBuDuiList());
        Host.ClickButton("BtnGoToBattleSetScene");
        // With the battle over, the button must leave no pending battle behind.
        Assert.Null(CLCommMethod.GetCurrentBattleSetInfo());
    }

    [Fact]
    public void An_enemy_reaching_an_own_city_with_no_generals_takes_it_at_once()
    {
        var e = General("敌", 0, 700, Foe);
        Open();
        Station(e);
        var foe = March(Army(Foe, Enemy, Home, e.id));
        var panel = Ready(new CLBattleSetInfoModel { battleleixing = "ShouCheng", enemybuduiid = foe.buduimodel.id, cityid = Home.id, enemycityid = Enemy.id }, "守城: x", foe);

        Assert.Equal("我方城内无人防守，失守!", panel.texttip!.Content);
        Assert.Equal("返回地图", panel.btnOktext!.Content); // a loss never reads as a victory
        Assert.Equal(Foe, City(Home.id).yanse);
        // The victorious enemy general is now stationed in the city he took.
        Assert.Equal(Home.id, CLCommMethod.GetAllJiangLingLis()[0].suozaicity);
        // Destroyed markers may linger in the list, so the check is that no living one is left.
        Assert.DoesNotContain(Map.buduiobjlist, o => !o.IsDestroyed);
    }

    /// <summary>
    /// Generals alone decide whether a city is defended: 100 troops take one with a garrison of
    /// 8000, and the panel is over at once.
    /// </summary>
    [Fact]
    public void A_city_with_a_garrison_but_no_generals_counts_as_undefended()
    {
        EditCity(Enemy.id, c => c.bingli = 8000);
        var a = General("甲", 0, 100);
        Open();
        Station(a);
        var mine = March(Army(Player, Home, Enemy, a.id));
        var panel = Ready(new CLBattleSetInfoModel { battleleixing = "GongCheng", buduiid = mine.buduimodel.id, cityid = Home.id, enemycityid = Enemy.id }, "攻城", mine);
        Assert.True(panel.isOver);
        Assert.Equal(Player, City(Enemy.id).yanse);
    }
}
