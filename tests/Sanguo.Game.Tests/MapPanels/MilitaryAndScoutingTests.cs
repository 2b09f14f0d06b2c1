/*
 * Covers the bar at the foot of the map and the panels it opens for recruiting and scouting, and
 * checks that troop counts agree between panels. Tests store their state first, then open the
 * scene, put up the bar for a city and click one of its commands; a step of the host lets the
 * chosen panel take the bar's place. An own city and a foreign one get different button groups.
 * The garrison and the total that includes the generals' troops are separate numbers here, and the
 * assertions keep them apart.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class MilitaryAndScoutingTests : PanelMapFixture
{
    /// <summary>
    /// Reads the city from the store by id after the scene is loaded, so a garrison set with
    /// EditCity before the call is the one the panel shows.
    /// </summary>
    JunShiPanelManager OpenMilitary()
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnJunShi");
        Host.Step();
        return Panel<JunShiPanelManager>();
    }

    /// <summary>
    /// The room is 10000 less the garrison, and the start is a third of it with the remainder
    /// dropped: 9500 / 3 gives 3166. With room for 1 the third would be 0, so the minimum of 1
    /// applies; with no room, minimum, maximum and start are all 0.
    /// </summary>
    [Theory]
    [InlineData(500, 9500, 1, 3166)]
    [InlineData(9999, 1, 1, 1)]
    [InlineData(10000, 0, 0, 0)]
    public void The_recruit_slider_runs_from_1_to_the_room_left_and_starts_at_a_third(int garrison, int max, int min, int start)
    {
        EditCity(Home.id, c => c.bingli = garrison);
        var panel = OpenMilitary();
        Assert.Equal((min, max, start), ((int)panel.slider!.MinValue, (int)panel.slider.MaxValue, (int)panel.slider.Value));
        Assert.Equal(start.ToString(), panel.textzhaomubingli!.Content);
    }

    /// <summary>
    /// A recruit costs one silver and one grain, so the silver is spent to exactly 0, which is
    /// allowed. The open panel is refreshed as well: the garrison reads 800 and the slider's
    /// maximum drops to 10000 - 800 = 9200.
    /// </summary>
    [Fact]
    public void Recruiting_300_with_300_silver_and_500_grain_spends_both_and_raises_the_garrison()
    {
        SetMoney(300, 500, 0);
        var panel = OpenMilitary();
        panel.slider!.Value = 300;
        Host.ClickButton("BtnZhaoMu");

        Assert.Equal("招募完成!<br><br>新增兵力300名!", TipText());
        Assert.Equal((0, 200), (Record.yinliang, Record.liangshi));
        Assert.Equal(800, City(Home.id).bingli);
        Assert.Equal("800", panel.textbingli!.Content);
        Assert.Equal(9200, (int)panel.slider.MaxValue);
    }

    /// <summary>
    /// With no room the slider stands at 0, so the cost is 0 and the button goes through its normal
    /// path, report included, instead of refusing.
    /// </summary>
    [Fact]
    public void A_full_garrison_recruits_nothing_for_nothing_and_still_reports_it()
    {
        EditCity(Home.id, c => c.bingli = 10000);
        SetMoney(5, 5, 0);
        OpenMilitary();
        Host.ClickButton("BtnZhaoMu");
        Assert.Equal("招募完成!<br><br>新增兵力0名!", TipText());
        Assert.Equal((5, 5, 10000), (Record.yinliang, Record.liangshi, City(Home.id).bingli));
    }

    /// <summary>
    /// Each case is one short in one resource and has plenty of the other, which shows that both
    /// are checked and that just the short one turns red. A refusal takes neither.
    /// </summary>
    [Theory]
    [InlineData(299, 1000)]
    [InlineData(1000, 299)]
    public void Recruiting_more_than_the_silver_or_the_grain_is_refused_and_the_short_cost_shows_red(int silver, int grain)
    {
        SetMoney(silver, grain, 0);
        var panel = OpenMilitary();
        panel.slider!.Value = 300;
        Assert.Equal(silver < 300, panel.textzhaomuyinliang!.Color == new Color(1, 0, 0, 1));
        Assert.Equal(grain < 300, panel.textzhaomuliangshi!.Color == new Color(1, 0, 0, 1));
        Host.ClickButton("BtnZhaoMu");

        Assert.Equal("您的银两或者粮食不足!", TipText());
        Assert.Equal((silver, grain, 500), (Record.yinliang, Record.liangshi, City(Home.id).bingli));
    }

    /// <summary>
    /// The foreign general is stored between the two own ones, so the list has to filter by city
    /// and still keep the stored order. The garrison text stays at 500, without the 1000 troops of
    /// the generals. The row object the list is built from must be inactive, or it would show as an
    /// extra row.
    /// </summary>
    [Fact]
    public void The_military_panel_lists_the_city_generals_in_stored_order_with_their_skill()
    {
        var a = General("关云长", Home.id, 700, wuli: 97);
        a.wujiangji = 1;
        Station(a, General("外人", Enemy.id, 100, Foe), General("张翼德", Home.id, 300, wuli: 95));
        var panel = OpenMilitary();

        Assert.Equal(["关云长", "张翼德"], panel.jianglingitemlist.Select(r => r.Find("TextXingMing")!.GetComponent<Text>()!.Content));
        Assert.Equal(CLSkillConfig.GetSkillNameById(1), panel.jianglingitemlist[0].Find("TextJiNeng")!.GetComponent<Text>()!.Content);
        Assert.Equal(("2", "500"), (panel.textjiangling!.Content, panel.textbingli!.Content));
        Assert.False(panel.jinaglingitem!.ActiveSelf);
    }

    /// <summary>
    /// The total is the garrison of 500 plus 700 and 300 from the generals.
    /// </summary>
    [Fact]
    public void The_bar_of_an_own_city_offers_its_three_commands_and_counts_the_generals_troops_too()
    {
        Station(General("甲", Home.id, 700), General("乙", Home.id, 300));
        Open();
        var bar = OpenBar(City(Home.id));

        Assert.True(Map.isPause);
        Assert.True(bar.BtnPanel!.ActiveSelf);
        Assert.False(bar.OtherBtnPanel!.ActiveSelf);
        Assert.Equal(("1500", "2", "红色"), (bar.bingli!.Content, bar.jiangling!.Content, bar.yanse!.Content));
    }

    /// <summary>
    /// Relies on a naming rule in the prefabs: the caption of a count is found through the parent
    /// of its text, under the text object's own name with "Caption" added. Renaming one without the
    /// other makes the lookup fail.
    /// </summary>
    static string Caption(Text value) => value.GameObject.Parent!.Find(value.GameObject.Name + "Caption")!.GetComponent<Text>()!.Content;

    /// <summary>Garrison 500 and generals with 700 and 300: each panel names the count it shows, and a count has
    /// one value everywhere (the bar's total is the scouting panel's, the garrison is the domestic, military and
    /// expedition panels').</summary>
    [Fact]
    public void Every_panel_names_the_count_it_shows_and_one_count_has_one_value()
    {
        Station(General("甲", Home.id, 700), General("乙", Home.id, 300), General("敌", Enemy.id, 900, Foe));
        EditCity(Enemy.id, c => c.bingli = 2000);
        Open();
        var bar = OpenBar(City(Home.id));
        Assert.Equal(("总兵力：", "1500"), (Caption(bar.bingli!), bar.bingli!.Content));
        // The lookups are functions because a panel does not exist until its button has been
        // clicked. The pattern "is var p" matches whatever it is given and serves to name the
        // panel, so the default branch is not reached.
        foreach (var (button, panel) in new (string, Func<(Text, Behaviour)>)[]
                 {
                     ("BtnNeiZheng", () => Panel<NeiZhengPanelManager>() is var p ? (p.textbingli!, p) : default),
                     ("BtnJunShi", () => Panel<JunShiPanelManager>() is var p ? (p.textbingli!, p) : default),
                     ("BtnChuZheng", () => Panel<Prefabs.MapPanels.Expedition.ChuZhengPanelManager>() is var p ? (p.textbingli!, p) : default),
                 })
        {
            // Panel and Has search the whole scene, so leftover bars are removed before the next
            // one is put up. ToList takes the matches first, so that destroying them does not
            // disturb the search.
            foreach (var old in Host.Scene.FindComponents<BottomPanelManager>().ToList()) old.GameObject.Destroy();
            OpenBar(City(Home.id));
            Host.ClickButton(button);
            Host.Step();
            var (shown, owner) = panel();
            Assert.Equal(("驻军：", "500"), (Caption(shown), shown.Content));
            owner.GameObject.Destroy();
            Host.Step();
        }

        foreach (var old in Host.Scene.FindComponents<BottomPanelManager>().ToList()) old.GameObject.Destroy();
        var foreign = OpenBar(City(Enemy.id));
        // A foreign city is counted the same way: 2000 in the garrison and 900 with its general.
        Assert.Equal(("总兵力：", "2900"), (Caption(foreign.bingli!), foreign.bingli!.Content));
        Host.ClickButton("BtnZhenCha");
        Host.Step();
        var scout = Panel<CLZhenChaPanelManager>();
        Assert.Equal(("总兵力：", "2900"), (Caption(scout.textbingli!), scout.textbingli!.Content));
    }

    /// <summary>
    /// The colour is set before the scene opens, and the bar and the scouting panel must both turn
    /// it into the same words.
    /// </summary>
    [Fact]
    public void An_unowned_city_goes_by_one_name_on_the_bar_and_in_scouting()
    {
        EditCity(Enemy.id, c => c.yanse = CLConfig.grey);
        Open();
        Assert.Equal("无主", OpenBar(City(Enemy.id)).yanse!.Content);
        Host.ClickButton("BtnZhenCha");
        Host.Step();
        Assert.Equal("无主", Panel<CLZhenChaPanelManager>().textyanse!.Content);
    }

    /// <summary>
    /// The purse holds exactly one fee, so the 10 silver must be accepted and the second press must
    /// neither charge again nor open a second panel; Panel would throw on two, since it asks for a
    /// single match.
    /// </summary>
    [Fact]
    public void Scouting_another_city_pays_10_silver_once_and_lists_its_generals()
    {
        Station(General("曹孟德", Enemy.id, 900, Foe), General("夏侯", Enemy.id, 100, Foe), General("自家", Home.id, 100));
        SetMoney(10, 0, 0);
        Open();
        var bar = OpenBar(City(Enemy.id));
        Assert.False(bar.BtnPanel!.ActiveSelf);
        Assert.True(bar.OtherBtnPanel!.ActiveSelf);
        Host.ClickButton("BtnZhenCha");
        bar.BtnZhenCha(); // a second press before the bar is gone
        Host.Step();

        Assert.Equal(0, Record.yinliang);
        var scout = Panel<CLZhenChaPanelManager>();
        Assert.False(Has<BottomPanelManager>());
        Assert.Equal(["曹孟德", "夏侯"], scout.jianglingitemlist.Select(r => r.Find("TextXingMing")!.GetComponent<Text>()!.Content));
        Assert.Equal("2", scout.textjiangling!.Content);
        Host.ClickButton("ClosePanel");
        Assert.False(Map.isPause);
    }

    /// <summary>
    /// One silver below the fee: the tip names the price, the purse keeps its 9 and no scouting
    /// panel opens.
    /// </summary>
    [Fact]
    public void Scouting_with_9_silver_is_refused_with_its_message()
    {
        SetMoney(9, 0, 0);
        Open();
        OpenBar(City(Enemy.id));
        Host.ClickButton("BtnZhenCha");
        Assert.Equal("侦察需要10银两!<br><br>您的银两不足10!", TipText());
        Assert.Equal(9, Record.yinliang);
        Assert.False(Has<CLZhenChaPanelManager>());
    }

    [Theory]
    [InlineData("BtnNeiZheng", typeof(NeiZhengPanelManager))]
    [InlineData("BtnJunShi", typeof(JunShiPanelManager))]
    [InlineData("BtnChuZheng", typeof(Prefabs.MapPanels.Expedition.ChuZhengPanelManager))]
    public void A_bar_command_replaces_the_bar_with_its_panel_for_the_same_city(string button, Type panel)
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton(button);
        Host.Step();
        // Looking up by the shared interface and asking for a single match also rules out a second
        // city panel opened by the same click.
        var opened = Host.Scene.FindComponents<Prefabs.MapPanels.ICityPanel>().Single();
        Assert.IsType(panel, opened);
        Assert.Equal(Home.id, opened.cityModel!.id);
        Assert.False(Has<BottomPanelManager>());
        Assert.True(Map.isPause);
    }
}
