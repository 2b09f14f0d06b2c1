/*
 * Plays complete battles without a display and checks that they are repeatable and end with
 * consistent books. Each battle needs a fresh campaign first, then a pending battle prepared in
 * it, then the battle scene. From there the host is stepped frame by frame while
 * HeadlessPlayer.Act plays on the current director, until that director holds an outcome. Play
 * does this with a host of its own and hands back the outcome, while the seeded theory goes
 * through the base class and also inspects the director's lists and morale.
 */
using Sanguo.Core;
using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Tests.Battle;

/// <summary>Whole battles on fresh campaigns, AI against AI as `sanguo battle` plays them.</summary>
public sealed class WholeBattleTests : BattleTestBase
{
    static BattleOutcome Play(string kind, int seed, string folder)
    {
        using var campaign = FreshCampaign.Create("1:Red:2", seed, folder);
        Assert.Equal("", PendingBattle.Prepare(kind, GameRandom.Create()));
        var host = new Sanguo.Engine.HeadlessHost(GameSetup.Configure, new BattleMomentArt());
        host.Load(CLBattleSceneManager.SceneName);
        while (CLBattleSceneManager.instance?.outcome == null)
        {
            host.Step();
            // The instance can still be null here, so the player acts once a director exists.
            if (CLBattleSceneManager.instance is { } d) HeadlessPlayer.Act(d);
        }
        return CLBattleSceneManager.instance.outcome;
    }

    [Fact]
    public void The_same_seed_plays_the_same_battle_whatever_the_data_folder()
    {
        // The two folders differ in name and depth while the seed stays 11, so a path leaking into
        // the random draws would show up as a different battle.
        var root = Path.Combine(Path.GetTempPath(), "sanguo-battle-tests");
        var a = Play("ZaoYu", 11, Path.Combine(root, Guid.NewGuid().ToString("N")));
        var b = Play("ZaoYu", 11, Path.Combine(root, "another", Guid.NewGuid().ToString("N")));
        // The times are compared without tolerance, so a drift of a single frame fails.
        Assert.Equal((a.Won, a.Seconds, a.MeleeSeconds), (b.Won, b.Seconds, b.MeleeSeconds));
        Assert.Equal(a.Generals, b.Generals);
    }

    [Theory]
    [InlineData("GongCheng", 1, 1)]
    [InlineData("ShouCheng", 2, 2)]
    [InlineData("ZaoYu", 3, 3)]
    [InlineData("GongCheng", 4, 2)]
    [InlineData("ZaoYu", 5, 1)]
    public void A_seeded_battle_always_ends_with_every_general_accounted_for(string kind, int seed, int scenario)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sanguo-battle-tests", Guid.NewGuid().ToString("N"));
        // Scenarios count from 1 and the list from 0, so scenario 3 reads entry 2. The player
        // takes the first colour in that city list that is not grey.
        var colour = CLConfig.GetColorTypeByWave(CLConfig.CLMapList[scenario - 1].citylist).First(c => c != CLConfig.grey);
        using var campaign = FreshCampaign.Create($"{scenario}:{colour}:2", seed, folder);
        Assert.Equal("", PendingBattle.Prepare(kind, GameRandom.Create()));
        // Ids are copied into a list before the battle starts, so nothing the battle does can
        // alter the expected count.
        var placed = CLCommMethod.GetCurrentBattleJiangLingInfo().Select(j => j.id).ToList();
        var host = Battle();
        // The player acts inside the condition, before the outcome is looked at; the limit of 1200
        // turns an endless battle into a failure.
        Assert.True(RunUntil(host, () =>
        {
            if (CLBattleSceneManager.instance is { } d) HeadlessPlayer.Act(d);
            return CLBattleSceneManager.instance?.outcome != null;
        }, 1200), "the battle ended");
        var o = Director.outcome!;
        Assert.Equal(placed.Count, o.Generals.Count(g => g.Side == "left"));
        Assert.Equal(Director.direnJiangLing.Count, o.Generals.Count(g => g.Side == "right"));
        Assert.InRange(Director.direnJiangLing.Count, 1, 5);
        Assert.All(o.Generals, g => Assert.InRange(g.Left, 0, 1000));
        Assert.All(o.Generals, g => Assert.InRange(g.Before, 0, 1000));
        // The side that won still has units; the other has none, and none of its generals kept troops.
        Assert.Equal(o.Won, Director.rightShiBingList.Count == 0);
        Assert.Empty(o.Won ? Director.rightShiBingList : Director.leftShiBingList);
        Assert.All(o.Generals.Where(g => g.Side == (o.Won ? "right" : "left")), g => Assert.Equal(0, g.Left));
        Assert.InRange(Director.leftshiqi, 50, 100);
        Assert.InRange(Director.rightshiqi, 50, 100);
        // Strictly greater, so part of the battle must pass outside the melee.
        Assert.True(o.Seconds > o.MeleeSeconds);
    }
}
