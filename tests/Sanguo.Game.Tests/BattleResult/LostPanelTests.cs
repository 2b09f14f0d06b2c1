/*
 * Checks how the lost-battle panel decides what becomes of the player's generals, using scripted
 * random draws. Battle comes first, then the script is installed, then LostPanel opens the panel
 * and steps one frame, after which the fates can be read from its text and lists.
 */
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
}
