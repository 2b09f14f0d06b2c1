using Sanguo.Core.CLCommon;
using Sanguo.Core.CLCommon.Player;

namespace Sanguo.Game.Tests.Map;

/// <summary>A headless run whose player's battles are played on the battle scene: they are fought there, settled
/// there, and the campaign goes on with its months and invariants.</summary>
public sealed class TacticalBattlesTests : MapTestBase
{
    [Fact]
    public void An_attacking_player_fights_its_battles_on_the_battle_scene_and_the_months_go_on()
    {
        using var fresh = FreshCampaign.Create("3:Blue:1", 1, Path.Combine(Path.GetTempPath(), "sanguo-tactical-" + Guid.NewGuid().ToString("N")));
        var audit = new CampaignAudit();
        var tactical = new TacticalBattles();
        var months = new List<int>();

        var played = FreshCampaign.RunMonths(3, 1f / 30, m => { audit.Check($"month {m}"); months.Add(m); },
            player: new ScriptedPlayer(PlayerStrategy.Attack), tactical: tactical);

        Assert.Equal(3, played);
        Assert.Equal([1, 2, 3], months);
        Assert.True(tactical.Fought > 0, "no battle was played on the battle scene");
        Assert.Empty(audit.Problems);
        // Every battle handed over was settled: nothing is left pending on a map that is not running.
        Assert.DoesNotContain(CLCommMethod.GetAllChuZhengBuDuiList(), a => a.jianglingid.Count == 0);
    }
}
