/*
 * Follows a battle from its first announcement to the moment battlejieduan becomes 2 and the melee
 * runs. The tests that play it through store two armies, install scripted draws before Battle()
 * builds the scene, then run the headless host for simulated seconds and read the stage texts,
 * morale and vanguards from Director. With no vanguard the melee is announced at once; a lone one
 * wins unopposed, and two fight a duel whose remaining points set the loser's morale. The last
 * theory checks that morale sum alone, without a host.
 */
using Sanguo.Engine;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

public sealed class DirectorOpeningTests : BattleTestBase
{
    /// <summary>
    /// Joins the five stage texts with bars, so an empty text still keeps its slot: a line with
    /// only the first two set reads "a|b|||". The texts must exist, so call it only after Battle().
    /// </summary>
    static string Shown(HeadlessHost host) => string.Join("|",
        new[] { Director.textjieduan, Director.textjieduanmingcheng, Director.textjieduandesleft, Director.textjieduandes, Director.textjieduandesright }
            .Select(t => t!.Content));

    [Fact]
    public void The_speed_control_covers_neither_the_announcement_nor_the_side_panels()
    {
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai")], [General("e1", "Blue")]);
        var host = Battle();
        host.Step();
        static RectF Of(GameObject go) => go.Rect!.WorldRect;
        var speed = Of(host.Scene.FindDeep("SpeedControl")!);
        var covered = new[] { Director.textjieduan!.GameObject.Parent!, Director.jieDuanTipPanel!, host.Scene.FindDeep("LeftStatusPanel")!, host.Scene.FindDeep("RightStatusPanel")! };
        foreach (var go in covered)
        {
            var r = Of(go);
            // Two rectangles are apart when one ends before the other begins on either axis.
            // Touching edges count as apart.
            var apart = speed.XMax <= r.X || r.XMax <= speed.X || speed.YMax <= r.Y || r.YMax <= speed.Y;
            Assert.True(apart, $"the speed control {speed} lies over {go.Name} {r}");
        }
    }

    [Fact]
    public void Without_vanguards_the_melee_starts_two_seconds_after_the_announcement()
    {
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai")], [General("e1", "Blue")]);
        // The draws are taken in order: formation 0, then the enemy's stand 2, which needs no
        // further draw for a waiting general.
        using var random = ScriptedRandom.Install(0, 2);
        var host = Battle();
        host.Step();
        Assert.Equal("第二阶段|全军对战||双方皆无先锋|", Shown(host));
        Assert.True(Director.jieDuanTipPanel!.ActiveSelf);
        // The two runs bracket the two-second wait: still stage 0 at 1.9 s, stage 2 by 2.05 s.
        host.Run(1.9f);
        Assert.Equal(0, Director.battlejieduan);
        host.Run(0.15f);
        Assert.Equal(2, Director.battlejieduan);
        Assert.False(Director.jieDuanTipPanel.ActiveSelf);
        Assert.Equal((100, 100), (Director.leftshiqi, Director.rightshiqi));
    }

    [Theory]
    // A lone vanguard wins at once with his stamina + 75 duel points: even 30 + 75 = 105 takes 60 off, to the floor.
    [InlineData("left", 70, 50)]
    [InlineData("right", 30, 50)]
    public void A_lone_vanguard_wins_unopposed_and_the_other_side_loses_morale(string side, int tili, int loserMorale)
    {
        var lone = General("v", side == "left" ? "Red" : "Blue", "XianFeng", tili: tili, tongshuai: 10);
        var player = side == "left" ? [General("p1", "Red", "ZhuShuai", tongshuai: 90), lone] : new List<Sanguo.Core.Model.CLJiangLingModel> { General("p1", "Red", "ZhuShuai") };
        var enemy = side == "right" ? [General("e1", "Blue", tongshuai: 90), lone] : new List<Sanguo.Core.Model.CLJiangLingModel> { General("e1", "Blue") };
        StoreBattle("GongCheng", player, enemy);
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        var host = Battle();
        host.Step();
        Assert.Equal(side == "left" ? "第一阶段|先锋对战|将v|VS|无先锋" : "第一阶段|先锋对战|无先锋|VS|将v", Shown(host));
        host.Run(1.05f);
        Assert.Equal("第一阶段|将v获得胜利!|||", Shown(host));
        // Both cases end on the floor: 70 + 75 = 145 points give 145 * 100 / 175 = 82, and 100 -
        // 82 = 18 is lifted to 50.
        Assert.Equal(loserMorale, side == "left" ? Director.rightshiqi : Director.leftshiqi);
        Assert.Equal(100, side == "left" ? Director.leftshiqi : Director.rightshiqi);
        // The 75 duel points are gone again by now, so the general goes on with the stamina he
        // came with.
        Assert.Equal(tili, (side == "left" ? Director.leftxianfengjiangling : Director.rightxianfengjiangling)!.tili);
        Assert.Null(host.Scene.Find("XFWu"));
        // Result + 1 s announces it, + 1 hides, + 1 announces the melee, + 1.5 starts it: 4.5 s after the result.
        host.Run(2.0f);
        // About 3.05 s have passed since the result, just beyond the announcement at 3 s; the last
        // run ends near 4.55 s, just beyond the start at 4.5 s.
        Assert.Equal("第二阶段|全军对战|||", Shown(host));
        Assert.NotEqual(2, Director.battlejieduan);
        host.Run(1.5f);
        Assert.Equal(2, Director.battlejieduan);
    }

    [Fact]
    public void Two_vanguards_duel_and_the_winner_s_points_left_take_the_loser_s_morale()
    {
        // 99 strength against 40: the strong one strikes for 24, the weak one for 10.
        var strong = General("a", "Red", "XianFeng", wuli: 99, tili: 90, tongshuai: 10);
        // With 75 points added this one has 105 against 165, so five blows of 24 bring him down.
        var weak = General("b", "Blue", "XianFeng", wuli: 40, tili: 30, tongshuai: 10);
        StoreBattle("ZaoYu", [General("p1", "Red", "ZhuShuai", tongshuai: 90), strong], [General("e1", "Blue", tongshuai: 90), weak]);
        using var random = ScriptedRandom.Install(0, 2);
        random.WhenEmpty = (min, _) => min;
        var host = Battle();
        host.Step();
        Assert.Equal("第一阶段|先锋对战|将a|VS|将b", Shown(host));
        // The stronger general also strikes about twice as often, which is why he can be named as
        // the winner below.
        Assert.Equal(0.61f, Director.leftxianfeng!.cdAttackSpeed, 2);
        Assert.Equal(1.21f, Director.rightxianfeng!.cdAttackSpeed, 2);
        host.Run(2.05f);
        Assert.Equal(1, Director.battlejieduan);
        Assert.False(Director.jieDuanTipPanel!.ActiveSelf);
        Assert.True(RunUntil(host, () => Director.winnerxianfeng != null, 20));
        var winner = Director.winnerxianfeng!;
        Assert.Same(Director.leftxianfeng, winner);
        var h = winner.jiangling.tili;
        // 165 is left out of the range on purpose: the weak general must have landed at least one
        // blow.
        Assert.InRange(h, 1, 164);
        // Integer division drops the remainder, so this holds only for a loss in whole tens: 20
        // points lost passes, 23 would not.
        Assert.Equal(165 - h, (165 - h) / 10 * 10); // the weak one's blows, 10 each
        // Morale is read only after this run because it changes with the announcement, one second
        // after the result.
        host.Run(1.05f);
        Assert.Equal(Math.Max(100 - Math.Max(h * 100 / 175, 1), 50), Director.rightshiqi);
        // The duel points were on loan: both generals go into the melee with their own stamina.
        Assert.Equal((90, 30), (Director.leftxianfengjiangling!.tili, Director.rightxianfengjiangling!.tili));
    }

    /// <summary>
    /// The drop is h * 100 / 175 in whole numbers: 87 gives 49 and leaves 51, 70 gives 40 and
    /// leaves 60. For h = 0 the drop is raised to 1, and for 175 the full 100 is stopped at the
    /// floor of 50.
    /// </summary>
    [Theory]
    [InlineData(100, 175, 50)]
    [InlineData(100, 87, 51)]
    [InlineData(100, 70, 60)]
    [InlineData(100, 1, 99)]
    [InlineData(100, 0, 99)]
    [InlineData(60, 175, 50)]
    public void The_duel_s_morale_drop_is_at_least_one_and_never_below_fifty(int before, int h, int after) =>
        Assert.Equal(after, CLBattleSceneManager.MoraleAfterDuel(before, h));
}
