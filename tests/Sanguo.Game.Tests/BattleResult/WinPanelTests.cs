/*
 * Drives the win panel, and the captives panel opened from it, through real button clicks, with
 * each random draw scripted in advance. A test first stores a pending battle with Battle, which
 * fills Made and Host_, and only then opens a panel, since the panel's fields are taken from them.
 * Draws have to be queued before the step or click that consumes them, and AssertUsedUp then shows
 * that none was left over. Results are read from the panels' lists and texts and, once the last
 * captive is decided, from the stored campaign.
 */
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.BattleResult;

public sealed class WinPanelTests : ResultTestBase
{
    [Theory]
    [InlineData(50, 100, new[] { 49, 50, 0, 99 }, new[] { true, false, true, false })] // half strength: a draw below 50 catches
    [InlineData(100, 100, new[] { 99, 99, 99, 99 }, new[] { true, true, true, true })]
    [InlineData(620, 500, new[] { 99, 99, 99, 99 }, new[] { true, true, true, true })] // above the start strength
    [InlineData(0, 500, new[] { 0, 0, 0, 0 }, new[] { false, false, false, false })]
    public void The_surviving_share_of_strength_is_the_chance_of_each_capture(int left, int max, int[] draws, bool[] caught)
    {
        // Four enemies, because each row of data holds four draws and draw i belongs to enemy i.
        Battle("ZaoYu", enemy: 4);
        using var random = ScriptedRandom.Install(draws);

        var win = WinPanel(left, max);

        random.AssertUsedUp();
        // At 50 of 100 the draws 49, 50, 0, 99 leave enemies 0 and 2. At 0 of 500 even a draw of 0
        // catches nobody, so the comparison is strict.
        var expected = Made.Enemy.Where((_, i) => caught[i]).ToList();
        Assert.Equal(expected.Select(j => j.id), win.zhuazhudirenJiangLing.Select(j => j.id));
        Assert.Equal(expected.Count == 0 ? CLEndWinPanelManager.NoCaptive : "俘虏将领： " + string.Concat(expected.Select(j => j.name + " ")),
            win.textfulu!.Content);
        Assert.True(Host_.Render().ShowsText(expected.Count == 0 ? "返回地图" : "处置俘虏"));
    }

    /// <summary>Losses on both sides, a summons on ours: the summary counts from where the side panels' bars
    /// started (3510 with the summoned) to where they ended, never from the stored troops and never upwards.</summary>
    [Fact]
    public void The_strength_line_is_the_side_panels_figures_from_their_start_to_their_end()
    {
        Battle("ZaoYu");
        using var random = ScriptedRandom.Install(99, 99, 99);
        // Built by hand because WinPanel steps the host before returning, and the shown figures
        // must be set before that first step. The loss is then 3510 − 2400 = 1110, not 3300 − 2400
        // = 900.
        var win = CommManager.AddPrefab(CLEndWinPanelManager.PrefabPath, Host_.Canvas()).GetComponent<CLEndWinPanelManager>()!;
        win.lefcurrentJiangLing = Made.Own;
        win.direnJiangLing = Made.Enemy;
        (win.leftbingli, win.leftmaxbingli) = (2400, 3300);
        (win.leftshownstart, win.rightshownstart, win.rightshownleft) = (3510, 3300, 0);
        Host_.Step();
        Assert.StartsWith("我军兵力 3510 → 2400，损失 1110　·　敌军兵力 3300 → 0　·　敌将 3 人", win.textBingLi!.Content);
    }

    [Fact]
    public void Three_captives_are_decided_one_by_one_and_the_settlement_runs_once_with_all_three_lists()
    {
        Battle("ZaoYu");
        // At full strength any draw catches, so three zeros give three captives.
        using var random = ScriptedRandom.Install(0, 0, 0);
        WinPanel(100, 100);
        Host_.ClickButton("BtnOk");
        Host_.Step();
        var chuli = ChuLi;
        var (a, b, c) = (Made.Enemy[0], Made.Enemy[1], Made.Enemy[2]);
        AssertCurrent(chuli, a, 3);

        // 70 is still a refusal here, while the 71 queued for the next captive wins him over. Only
        // a refusal takes a second draw, the index of the line shown.
        random.Then(70, 4); // refuses, with the fifth line
        Host_.ClickButton("BtnQuanXiang");
        Assert.Equal(CLConfig.CLQuanXiangHuaList[4], chuli.TextResult!.Content);
        Assert.False(chuli.btnQuanXiang!.GameObject.ActiveSelf);
        AssertCurrent(chuli, a, 3); // he stays: only release or behead are left
        Host_.ClickButton("BtnShiFang");
        Assert.Equal("释放了" + a.name, chuli.TextResult.Content);
        // The button hidden by the refusal is back for the next captive.
        Assert.True(chuli.btnQuanXiang.GameObject.ActiveSelf);
        AssertCurrent(chuli, b, 2);

        random.Then(71);
        Host_.ClickButton("BtnQuanXiang");
        Assert.Equal("成功收服" + b.name, chuli.TextResult.Content);
        AssertCurrent(chuli, c, 1);
        Host_.ClickButton("BtnZhanShou"); // asks first: No keeps him, Yes beheads him
        Assert.Empty(chuli.zhanshouJiangLing);
        Host_.ClickButton("BtnNo");
        AssertCurrent(chuli, c, 1);
        Assert.Empty(chuli.zhanshouJiangLing);
        Host_.ClickButton("BtnZhanShou");
        Host_.ClickButton("BtnYes");
        Assert.Equal(c.name + "被斩首!", chuli.TextResult.Content);

        random.AssertUsedUp();
        Assert.Equal([a.id], chuli.shifangJiangLing.Select(j => j.id));
        Assert.Equal([b.id], chuli.touxiangJiangLing.Select(j => j.id));
        Assert.Equal([c.id], chuli.zhanshouJiangLing.Select(j => j.id));
        Assert.False(chuli.btnShiFang!.GameObject.ActiveSelf);
        Assert.Contains("Music/zhanshou", Host_.SoundsPlayed);
        // The settlement is already stored before the map opens: the recruit wears the player's
        // colour, the beheaded one is gone, the released one keeps the enemy's.
        Assert.Equal(Player, Stored(b)!.yanse);
        Assert.Null(Stored(c));
        Assert.Equal(Made.EnemyYanse, Stored(a)!.yanse);
        // Comes after AssertUsedUp and the stored checks, as the map would draw and change things
        // itself.
        MapDrawsFreely(random);
        Host_.Run(CLEndWinChuLiPanelManager.LastResultSeconds + 0.1f);
        AssertOnTheMap();
    }

    /// <summary>
    /// The captive being decided is always row 0 and decided ones leave the list, so its count is
    /// the number still open.
    /// </summary>
    static void AssertCurrent(CLEndWinChuLiPanelManager chuli, Sanguo.Core.Model.CLJiangLingModel j, int remaining)
    {
        Assert.Equal(remaining, chuli.jianglingitemlist.Count);
        var first = chuli.jianglingitemlist[0];
        Assert.Equal(j.name, first.Find("TextName")!.GetComponent<Text>()!.Content);
        // The one being decided wears the house's selected row (gold outline), never a pure red plate.
        var selected = first.Scene.Runtime.Resources.LoadSprite(Sanguo.Game.UiKit.ArtPaths.RowSelected);
        // Without this, a sprite that failed to load could match a row with no sprite, null
        // against null.
        Assert.NotNull(selected);
        Assert.Same(selected, first.GetComponent<UIImage>()!.Sprite);
        Assert.NotEqual(Color.FromBytes(255, 0, 0, 255), first.GetComponent<UIImage>()!.Color);
        Assert.All(chuli.jianglingitemlist.Skip(1), i => Assert.NotSame(selected, i.GetComponent<UIImage>()!.Sprite));
        Assert.Equal("姓名: " + j.name, chuli.TextName!.Content);
        Assert.Equal("统帅: " + j.tongshuai, chuli.TextTongShuai!.Content);
        Assert.Equal("技能: " + CLSkillConfig.GetSkillNameById(j.wujiangji), chuli.TextJiNeng!.Content);
    }

    [Fact]
    public void Deciding_all_recruits_whoever_gives_in_and_releases_the_rest_without_a_second_try()
    {
        Battle("GongCheng", enemy: 4);
        using var random = ScriptedRandom.Install(0, 0, 0, 0);
        WinPanel(100, 100);
        Host_.ClickButton("BtnOk");
        Host_.Step();
        var chuli = ChuLi;
        random.Then(10, 0); // the first refuses by hand
        Host_.ClickButton("BtnQuanXiang");

        // Had the first captive been tried again, he would have taken the 99 and shifted every
        // later draw, so the lists below would differ.
        random.Then(99, 5, 2, 80); // then: (no try for the first) yes, no with a line, yes
        Host_.ClickButton("BtnQuanBu");
        Host_.ClickButton("BtnYes");

        random.AssertUsedUp();
        var e = Made.Enemy;
        Assert.Equal([e[1].id, e[3].id], chuli.touxiangJiangLing.Select(j => j.id));
        // The one who refused by hand is released together with the one who refuses now, in the
        // enemy's order.
        Assert.Equal([e[0].id, e[2].id], chuli.shifangJiangLing.Select(j => j.id));
        Assert.Empty(chuli.zhanshouJiangLing);
        Assert.Equal("收服 2 人，释放 2 人", chuli.TextResult!.Content);
        Assert.Equal(Player, Stored(e[3])!.yanse);
    }
}
