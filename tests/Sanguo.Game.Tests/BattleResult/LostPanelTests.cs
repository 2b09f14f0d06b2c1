using Sanguo.Game.Tests.Support;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.BattleResult;

public sealed class LostPanelTests : ResultTestBase
{
    [Fact]
    public void Captures_and_fates_are_drawn_in_order_and_listed_beheaded_surrendered_released_then_escaped()
    {
        Battle("ZaoYu", own: 4);
        // Half the enemy's strength is left: draws 0 and 49 catch, 50 and 99 do not; then one fate per captive.
        using var random = ScriptedRandom.Install(0, 49, 50, 99, 96, 10);

        var lost = LostPanel(50, 100);

        // Six draws in all: four for capture and two for fates, none for the two who escaped.
        random.AssertUsedUp();
        var o = Made.Own;
        // Generals 0 and 1 are caught; 96 beheads the first and 10 releases the second.
        Assert.Equal($"{o[0].name}: 被斩首!<br><br>{o[1].name}: 被释放!<br><br>{o[2].name}: 成功撤退!<br><br>{o[3].name}: 成功撤退!<br><br>",
            lost.textResult!.Content);
    }

    [Theory]
    [InlineData(69, "shifang")]
    [InlineData(70, "touxiang")]
    [InlineData(94, "touxiang")]
    [InlineData(95, "zhanshou")]
    [InlineData(0, "shifang")]
    [InlineData(99, "zhanshou")]
    public void A_captive_is_released_below_70_surrenders_below_95_and_is_beheaded_above(int draw, string fate)
    {
        Battle("GongCheng", own: 1);
        using var random = ScriptedRandom.Install(99, draw); // the enemy at full strength catches everyone

        var lost = LostPanel(100, 100);

        var lists = new Dictionary<string, int>
        {
            ["shifang"] = lost.shifangleftJiangLing.Count, ["touxiang"] = lost.touxiangleftJiangLing.Count,
            ["zhanshou"] = lost.zhanshouleftJiangLing.Count,
        };
        Assert.Equal(1, lists[fate]);
        // With one in the expected list, a total of one proves the other two empty.
        Assert.Equal(1, lists.Values.Sum());
        // The captive stays in the list of the caught after his fate is decided.
        Assert.Single(lost.zhuazhuleftJiangLing);
    }

    /// <summary>The enemy's share left is of where his side panel's bar started (summoned units included), and
    /// any loss he took shows under 100 %: 3505 of 3510 reads 99 %, 4178 after summoning up from 3523 reads
    /// what the bar shows, not above it.</summary>
    [Theory]
    [InlineData(3505, 3510, 3510, "敌军尚存兵力 99%（3505/3510）")]
    [InlineData(4178, 3523, 4600, "敌军尚存兵力 90%（4178/4600）")]
    [InlineData(0, 3000, 3000, "敌军尚存兵力 0%（0/3000）")]
    public void The_enemy_share_left_is_his_side_panels_figure(int left, int max, int shownStart, string expected)
    {
        Battle("ZaoYu", own: 1);
        using var random = ScriptedRandom.Install(0, 0);
        random.WhenEmpty = (min, _) => min;
        foreach (var j in Made.Own) j.bingli = 0;
        var lost = CommManager.AddPrefab(CLEndLostPanelManager.PrefabPath, Host_.Canvas()).GetComponent<CLEndLostPanelManager>()!;
        lost.lefcurrentJiangLing = Made.Own;
        lost.direnJiangLing = Made.Enemy;
        (lost.rightbingli, lost.rightmaxbingli, lost.rightshownstart, lost.leftshownstart) = (left, max, shownStart, 1100);
        Host_.Step();
        Assert.StartsWith(expected + "　·　我军 1 将出战，折损兵力 1100", lost.textBingLi!.Content);
    }
}
