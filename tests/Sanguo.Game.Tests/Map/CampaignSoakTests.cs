/*
 * Runs generated campaigns on the map scene for up to 24 months with a CampaignAudit checking the
 * stored state, then damages that state on purpose to show the audit reports it. The audit keeps
 * its findings in Problems across calls, so the tests take a passing Check first and compare later
 * states after it. A lost general, for instance, can only be noticed against an earlier reading.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game.Tests.Map;

/// <summary>Whole campaigns on the real map scene, headless, every scenario and difficulty: the invariants hold
/// at every month end and the store reads back the same after reopening.</summary>
public sealed class CampaignSoakTests : MapTestBase
{
    [Theory]
    [InlineData("1:Red:1", 11)]
    [InlineData("1:Blue:2", 12)]
    [InlineData("1:Yellow:3", 13)]
    [InlineData("2:Red:1", 21)]
    [InlineData("2:Green:2", 22)]
    [InlineData("2:Blue:3", 23)]
    [InlineData("3:Red:1", 31)]
    [InlineData("3:Green:2", 32)]
    [InlineData("3:Blue:3", 33)]
    public void Months_of_play_on_the_map_keep_every_invariant(string choice, int seed)
    {
        // The fresh Guid in the folder name keeps a case from opening a store left by another case
        // or run.
        using var fresh = FreshCampaign.Create(choice, seed, Path.Combine(Path.GetTempPath(), "sanguo-soak-" + Guid.NewGuid().ToString("N")));
        var audit = new CampaignAudit();
        var start = CLCommMethod.GetCurrentCityList();
        var startGenerals = CLCommMethod.GetAllJiangLingLis().Count;
        var dispatched = 0;
        Assert.True(audit.Check("start"));

        var played = FreshCampaign.RunMonths(24, 1f / 30, m =>
        {
            // The result of Check is ignored here, because Problems gathers the findings and is
            // asserted once the run is over.
            audit.Check($"month {m}");
            // An army still out at two month ends is counted twice; only a total above zero
            // matters below.
            dispatched += CLCommMethod.GetAllChuZhengBuDuiList().Count;
        });

        Assert.Empty(audit.Problems);
        // Stopping before month 24 is accepted only if the player's colour holds no city or
        // GetCityYanSeShuLiang is down to 1.
        var ended = CLCommMethod.GetCityListByYanSe(fresh.Choice.Colour).Count == 0 || CLCommMethod.GetCityYanSeShuLiang() == 1;
        Assert.True(played == 24 || ended, $"stopped after {played} months with the campaign still going");
        // The run did something: armies were out, cities changed hands, the computers grew.
        Assert.True(dispatched > 0);
        Assert.Contains(CLCommMethod.GetCurrentCityList(), c => start.Single(o => o.id == c.id).yanse != c.yanse);
        Assert.True(CLCommMethod.GetAllJiangLingLis().Count > startGenerals);
        // The reopened store reports into the same Problems list, hence the second check that it
        // is empty.
        var reopened = audit.CheckReopen(fresh.Store, Path.Combine(fresh.Folder, "settings.db"));
        Assert.Empty(audit.Problems);
        reopened.Dispose();
    }

    [Fact]
    public void The_audit_finds_a_general_in_two_places_a_lost_one_and_an_empty_army()
    {
        var audit = new CampaignAudit();
        Assert.True(audit.Check("before"));
        var all = CLCommMethod.GetAllJiangLingLis();
        var twice = all[0];
        // The general joins army x while his suozaicity still names a city, which makes him
        // present twice.
        CLCommMethod.AddChuZhengBuDuiList(new CLChuZhengBuDui { id = "x", yanse = twice.yanse, jianglingid = [twice.id] }, 0, null);
        CLCommMethod.AddChuZhengBuDuiList(new CLChuZhengBuDui { id = "y", yanse = "Blue" }, 0, null);
        all.RemoveAt(1);
        // After RemoveAt(1), index 2 is the general who stood fourth, so the doubled, the lost and
        // the overfilled general are three different people.
        all[2].bingli = 1001;
        CLCommMethod.SaveAllJiangLing(all);

        Assert.False(audit.Check("after"));
        // Exactly four: one finding for each planted defect and no side effects reported besides.
        Assert.Equal(4, audit.Problems.Count);
        Assert.Contains(audit.Problems, p => p.Contains("both in city"));
        Assert.Contains(audit.Problems, p => p.Contains("was lost"));
        Assert.Contains(audit.Problems, p => p.Contains("has no generals"));
        Assert.Contains(audit.Problems, p => p.Contains("1001 troops"));
    }

    [Fact]
    public void The_audit_finds_a_general_stationed_in_a_city_his_faction_does_not_hold()
    {
        var audit = new CampaignAudit();
        Assert.True(audit.Check("before"));
        var all = CLCommMethod.GetAllJiangLingLis();
        // A general on the march has suozaicity 0, so a nonzero value picks one who is stationed.
        var ghost = all.First(g => g.suozaicity != 0);
        var elsewhere = CLCommMethod.GetCurrentCityList().First(c => c.yanse != ghost.yanse);
        ghost.suozaicity = elsewhere.id;
        CLCommMethod.SaveAllJiangLing(all);

        Assert.False(audit.Check("after"));
        Assert.Contains($"of {ghost.yanse} is stationed in city {elsewhere.id}, held by {elsewhere.yanse}", Assert.Single(audit.Problems));
    }
}
