/*
 * Covers the ways out of the battle setup, by starting or by retreating, and the help panel that
 * lies over it. Starting is checked for its refusals and for what it writes to the store for the
 * battle scene. Retreating is checked for the soldiers it costs an army in the field and for the
 * city it loses in a defence. The host runs for a fraction of a second between the click and the
 * checks, so that the scene change can take place.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.BattleSetup;

public sealed class SetupLeaveTests : SetupTestBase
{
    const string Fill = CLBattleSetSceneManager.TipFillFormation;
    const string Commander = CLBattleSetSceneManager.TipCommander;

    /// <summary>Generals (by list index) dropped on cells 1, 2, … in order, the commander's index (−1: none),
    /// and whether he is on a cell: the start's refusal, or null when it starts.</summary>
    [Theory]
    [InlineData("ShouCheng", 7, 4, 0, Fill)]          // seven in the city, four placed
    [InlineData("ShouCheng", 7, 4, 6, Commander)]     // four placed and the commander off the field
    [InlineData("GongCheng", 3, 3, 1, null)]          // a small army, all placed
    [InlineData("GongCheng", 3, 2, 1, Fill)]          // a small army, one left out
    [InlineData("ZaoYu", 5, 5, -1, Commander)]        // five placed, nobody in command
    [InlineData("ShouCheng", 6, 5, 5, Commander)]     // five placed, the commander is the sixth
    [InlineData("ShouCheng", 6, 5, 2, null)]
    [InlineData("GongCheng", 1, 1, 0, null)]
    public void Start_needs_the_positions_filled_and_a_placed_commander(string kind, int own, int placed, int commander, string? refusal)
    {
        // The commander is judged before the positions: with four of seven placed, a commander on
        // a cell gives the fill tip, but one off the field gives the commander tip. The positions
        // count as filled at five generals, or at the whole army if it is smaller, so 3 of 3
        // starts, 2 of 3 is refused, and 5 of 6 starts.
        var host = Open(kind, own, out _);
        for (var i = 0; i < placed; i++) DragTo(host, i, Cell("WZ" + (i + 1)));
        if (commander >= 0) DragTo(host, commander, Template.zhushuaiGezi!, new(0, 60));
        // Kept to show that a refused start writes nothing: the stored text must be the same
        // afterwards.
        var storedBefore = Store.GetString(CLStoreKeys.BattleJiangLing + CLCommMethod.GetCurrentBiaoShi());

        host.ClickButton("BtnStart");
        host.Run(0.5f);

        Assert.Equal(refusal, TipShown(host));
        if (refusal != null)
        {
            Assert.Equal(CLBattleSetSceneManager.SceneName, host.Scene.Name);
            Assert.Equal(storedBefore, Store.GetString(CLStoreKeys.BattleJiangLing + CLCommMethod.GetCurrentBiaoShi()));
        }
        else
            Assert.Equal(CLBattleSetSceneManager.BattleScene, host.Scene.Name);
    }

    [Theory]
    [InlineData("GongCheng")]
    [InlineData("ShouCheng")]
    [InlineData("ZaoYu")]
    public void Start_stores_formation_stand_and_the_placed_generals_in_list_order_with_their_choices(string kind)
    {
        var host = Open(kind, 6, out var made);
        // The formation has to be chosen before the drags, because switching it clears every
        // placement.
        host.ClickButton("BtnZhenXing4");
        host.ClickButton("BtnWeiZhi2");
        // The index is the general and the value his cell, with -1 for none. The cells are out of
        // order on purpose of the check below: stored in list order they read 3, 1, 5, 2, 4, while
        // sorting by cell would give 1 to 5.
        int[] cellOf = [3, 1, 5, -1, 2, 4]; // general 3 stays in the list
        for (var i = 0; i < 6; i++) if (cellOf[i] > 0) DragTo(host, i, Cell("WZ" + cellOf[i]));
        DragTo(host, 4, Template.zhushuaiGezi!);
        DragTo(host, 3, Template.xianfengGezi!); // a vanguard who is not placed stays out of the battle

        host.ClickButton("BtnStart");
        host.Run(0.5f);

        var s = CLCommMethod.GetCurrentBattleSetInfo()!;
        Assert.Equal(("4", "2"), (s.zhenxingid, s.jianglingweizhi));
        Assert.Equal((made.Battle.battleleixing, made.Battle.buduiid, made.Battle.enemybuduiid, made.Battle.cityid, made.Battle.enemycityid),
            (s.battleleixing, s.buduiid, s.enemybuduiid, s.cityid, s.enemycityid));
        var text = Store.GetString(CLStoreKeys.BattleJiangLing + CLCommMethod.GetCurrentBiaoShi());
        // The list is stored inside an object under the key "target", not as a bare array.
        Assert.StartsWith("{\"target\":[", text);
        var stored = CLCommMethod.GetCurrentBattleJiangLingInfo();
        var listed = Setup_List(made, kind);
        Assert.Equal(new[] { 0, 1, 2, 4, 5 }.Select(i => listed[i]), stored.Select(j => j.id));
        Assert.Equal(["3", "1", "5", "2", "4"], stored.Select(j => j.zhenxingweizhi));
        // General 3 is left out, so general 4, the commander, comes fourth in the stored list, and
        // the vanguard's role appears nowhere.
        Assert.Equal(["", "", "", "ZhuShuai", ""], stored.Select(j => j.zhenxingzhiwu));
        Assert.Equal(CLBattleSetSceneManager.BattleScene, host.Scene.Name);
    }

    /// <summary>
    /// In a defence the setup lists the generals of the attacked city, in the order the store gives
    /// them; otherwise it lists the army made for the test.
    /// </summary>
    static List<string> Setup_List(SetupPendingBattle.Made made, string kind) =>
        (kind == "ShouCheng" ? CLCommMethod.GetJiangLingListByCityId(made.Battle.cityid) : made.Own).Select(j => j.id).ToList();

    [Fact]
    public void No_to_the_retreat_question_keeps_the_setup_and_the_campaign()
    {
        var host = Open("GongCheng", 3, out _);
        var before = CLCommMethod.GetAllJiangLingLis().Select(j => j.bingli).ToList();

        host.ClickButton("BtnCheTui");
        Assert.True(host.Render().ShowsText(CLBattleSetSceneManager.RetreatQuestion));
        host.ClickButton("BtnNo");
        host.Run(0.3f);

        Assert.Equal(CLBattleSetSceneManager.SceneName, host.Scene.Name);
        Assert.Equal(before, CLCommMethod.GetAllJiangLingLis().Select(j => j.bingli).ToList());
    }

    [Theory]
    [InlineData("GongCheng")]
    [InlineData("ZaoYu")]
    public void Retreating_an_army_costs_each_general_his_drawn_share_and_turns_it_back(string kind)
    {
        var host = Open(kind, 3, out var made);
        var army = CLCommMethod.GetChuZhengBuDuiById(made.Battle.buduiid)!;
        // Installed once the setup is open, so that the script holds just the retreat's draws. 70
        // and 89 are the two ends of the range asked for.
        using var random = ScriptedRandom.Install(70, 89, 80);
        random.WhenEmpty = (min, _) => min; // the map that opens afterwards draws freely

        host.ClickButton("BtnCheTui");
        host.ClickButton("BtnYes");
        host.Run(0.3f);

        random.AssertUsedUp();
        // The map's draws may land in the same log, so only the first three are compared.
        Assert.Equal([(70, 89), (70, 89), (70, 89)], random.Log.Take(3).Select(d => (d.Min, d.Max))); // one per general, first
        var after = CLCommMethod.GetJiangLingListByIds(army.jianglingid);
        // made.Own still has the strengths from before the retreat. Zip pairs general and draw by
        // position, so the draws must follow the order of the army's id list.
        Assert.Equal(made.Own.Zip([70, 89, 80], (j, p) => CLCommMethod.GetCheTuiBingLi(p, j.bingli)), after.Select(j => j.bingli));
        var back = CLCommMethod.GetChuZhengBuDuiById(army.id)!;
        Assert.True(back.isshibai);
        // army was read before the retreat, so its fromcityid is the home city that the army now
        // has to march to.
        Assert.Equal(army.fromcityid, back.tocityid);
        Assert.Equal(CLBattleSetSceneManager.MapScene, host.Scene.Name);
    }

    [Fact]
    public void Retreating_from_a_defence_hands_the_city_to_the_attackers_and_marches_the_garrison_out()
    {
        var host = Open("ShouCheng", 7, out var made);
        // The ids are noted beforehand, because afterwards the same query returns the attackers.
        var garrison = CLCommMethod.GetJiangLingListByCityId(made.Battle.cityid).Select(j => j.id).ToList();
        host.ClickButton("BtnCheTui");
        host.ClickButton("BtnYes");
        host.Run(0.3f);

        var city = CLCommMethod.GetCityByCityId(made.Battle.cityid)!;
        Assert.Equal(made.EnemyYanse, city.yanse);
        // Both sides are sorted, since who holds the city matters here and not the order they are
        // listed in.
        Assert.Equal(made.Enemy.Select(j => j.id).Order(), CLCommMethod.GetJiangLingListByCityId(city.id).Select(j => j.id).Order());
        var leaving = CLCommMethod.GetAllChuZhengBuDuiList().Where(b => b.yanse == CLCommMethod.GetCurrentYansSe()).ToList();
        Assert.Equal(garrison.Order(), leaving.SelectMany(b => b.jianglingid).Order());
        // An army takes at most five generals, so a garrison of seven has to leave in at least
        // two.
        Assert.All(leaving, b => Assert.True(b.jianglingid.Count <= 5));
        // The attackers' army is gone from the field, as its generals are now the city's garrison.
        Assert.Null(CLCommMethod.GetChuZhengBuDuiById(made.Battle.enemybuduiid));
        Assert.Equal(CLBattleSetSceneManager.MapScene, host.Scene.Name);
    }
}

public sealed class SetupHelpTests : SetupTestBase
{
    [Fact]
    public void The_help_button_shows_the_help_over_everything_and_its_button_or_Esc_closes_it()
    {
        var host = Open("GongCheng", 3, out _);
        Assert.False(host.Render().ShowsText("布阵说明"));

        host.ClickButton("BtnShuoMing");
        Assert.True(host.Render().ShowsText("布阵说明"));
        Assert.Throws<InvalidOperationException>(() => host.ClickButton("BtnStart")); // under the help's veil
        host.ClickButton("BtnCloseShuoMing");
        Assert.False(Setup.helpPanel!.ActiveSelf);

        host.ClickButton("BtnShuoMing");
        host.PressKey(Sanguo.Engine.Key.Escape);
        Assert.False(Setup.helpPanel.ActiveSelf);
        // Two openings, one close by button and one by Esc make four sounds; the blocked click on
        // BtnStart adds none.
        Assert.Equal(["Music/button", "Music/button", "Music/button", "Music/button"], host.SoundsPlayed);
    }
}
