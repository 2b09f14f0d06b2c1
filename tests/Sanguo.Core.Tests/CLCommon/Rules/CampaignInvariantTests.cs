/*
 * Runs long seeded campaigns through CampaignDriver and checks the whole stored state after each
 * step and each month end. The test keeps the last Snapshot and passes it to Check, which compares
 * it with a new one and returns that as the next baseline. Rules about change, such as who
 * vanished or which city was taken, therefore cover one step at a time. After the run the test
 * confirms that varied events occurred and that the saved data survives a reopening of the store.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>
/// Whole campaigns of every scenario played headless for many months: whatever the rules do, nobody is lost
/// or duplicated (only beheading removes a general), every general is in exactly one place, every army has
/// generals, troops stay within 0 … 1000, and a city changes hands only where a rule settled a fight for it.
/// </summary>
public sealed class CampaignInvariantTests : StoreTestBase
{
    /// <summary>
    /// 150 months of 6 steps give 900 steps per scenario, with one more check at each month end.
    /// </summary>
    private const int Months = 150, StepsPerMonth = 6;

    /// <summary>
    /// Holds the general, city and army lists as read at one moment. Check relies on an earlier
    /// snapshot staying as it was while the game moves on.
    /// </summary>
    private sealed record Snapshot(List<CLJiangLingModel> Generals, List<CLCityModel> Cities, List<CLChuZhengBuDui> Armies)
    {
        public static Snapshot Take() =>
            new(CLCommMethod.GetAllJiangLingLis(), CLCommMethod.GetCurrentCityList(), CLCommMethod.GetAllChuZhengBuDuiList());
    }

    [Theory]
    [InlineData(1, "1", 11)]
    [InlineData(2, "2", 22)]
    [InlineData(4, "3", 33)]
    public void MonthsOfPlayKeepEveryGeneralSomewhereAndEveryArmyManned(int mapid, string nandu, int seed)
    {
        // The seed sets the course of the run, so a failure can be repeated with the same
        // scenario, difficulty and seed.
        var driver = CampaignDriver.Start(mapid, nandu, seed);
        var start = Snapshot.Take();
        var last = start;
        var seen = new HashSet<string>();
        for (var month = 0; month < Months; month++)
        {
            for (var i = 0; i < StepsPerMonth; i++)
            {
                driver.Step();
                last = Check(driver, last, $"month {month}, {driver.LastStep}");
                // Kinds are found as substrings of the driver's step text, so rewording LastStep
                // can empty this set and fail the count of 8 below.
                foreach (var kind in new[] { "walk-over", "retreat", "won", "lost", "arrives", "meets", "/0/", "/1/" })
                    if (driver.LastStep.Contains(kind))
                        seen.Add(kind);
            }
            driver.MonthEnd();
            last = Check(driver, last, $"month {month}, month end");
        }

        // The run reached every kind of settlement, so the invariants above were not kept by luck.
        Assert.Equal(8, seen.Count);
        Assert.Contains(last.Cities, c => start.Cities.Single(o => o.id == c.id).yanse != c.yanse);
        Assert.True(last.Generals.Count > start.Generals.Count, "the computer factions grew");
        // What was stored is what a restart reads back.
        var texts = new[] { "CLJiangLingList", "CLCityList", "CLChuZhengBuDui" }
            .Select(k => Store.GetString(k + CLCommMethod.GetCurrentBiaoShi())).ToArray();
        Reopen();
        // The earlier texts were put in an array before reopening. This query is lazy and runs
        // now, so it reads the reopened store; without that ToArray both sides would be read after
        // the reopening.
        Assert.Equal(texts, new[] { "CLJiangLingList", "CLCityList", "CLChuZhengBuDui" }
            .Select(k => Store.GetString(k + CLCommMethod.GetCurrentBiaoShi())));
    }

    private static Snapshot Check(CampaignDriver driver, Snapshot before, string when)
    {
        var now = Snapshot.Take();
        var ids = now.Generals.Select(j => j.id).ToList();
        Assert.True(ids.Count == ids.Distinct().Count(), $"{when}: a general is listed twice");
        var previous = before.Generals.Select(j => j.id).ToHashSet();
        // Generals present before but absent now; each must be on the driver's list of beheaded
        // ones.
        var gone = previous.Except(ids).ToList();
        Assert.True(gone.All(driver.Beheaded.Contains), $"{when}: lost {string.Join(",", gone)}");
        Assert.True(!ids.Any(driver.Beheaded.Contains), $"{when}: a beheaded general came back");
        // The wording of the label decides whether this check runs: only text ending in "month
        // end" allows new generals, so the callers' labels must keep that form.
        if (!when.EndsWith("month end", StringComparison.Ordinal))
            Assert.True(ids.All(previous.Contains), $"{when}: a general appeared outside the month end");

        var cityIds = now.Cities.Select(c => c.id).ToHashSet();
        var inArmy = new Dictionary<string, int>();
        foreach (var bd in now.Armies)
        {
            Assert.True(bd.jianglingid.Count > 0, $"{when}: army {bd.id} has no general");
            Assert.True(cityIds.Contains(bd.tocityid) && cityIds.Contains(bd.fromcityid), $"{when}: army {bd.id} off the map");
            // Counts appearances over all armies, so a general listed twice in one army is caught
            // as well as one listed in two.
            foreach (var id in bd.jianglingid)
                inArmy[id] = inArmy.GetValueOrDefault(id) + 1;
        }
        // ToDictionary throws on a repeated key; the duplicate check above comes first and gives
        // the clearer message.
        var byId = now.Generals.ToDictionary(j => j.id);
        Assert.True(inArmy.Keys.All(byId.ContainsKey), $"{when}: an army carries a general who does not exist");
        foreach (var g in now.Generals)
        {
            // City 0 means in no city. A general in city 3 and in one army counts 2, one in
            // neither counts 0, and both fail.
            var places = (g.suozaicity != 0 ? 1 : 0) + inArmy.GetValueOrDefault(g.id);
            Assert.True(places == 1, $"{when}: {g.id} ({g.yanse}, city {g.suozaicity}) is in {places} places");
            Assert.True(g.suozaicity == 0 || cityIds.Contains(g.suozaicity), $"{when}: {g.id} in unknown city {g.suozaicity}");
            Assert.True(g.bingli is >= 0 and <= 1000, $"{when}: {g.id} has {g.bingli} troops");
        }

        // Compares owners with the previous snapshot only. Single also throws if a city has
        // appeared since then or is stored twice.
        var changed = now.Cities.Where(c => before.Cities.Single(o => o.id == c.id).yanse != c.yanse).Select(c => c.id).ToList();
        Assert.True(changed.All(id => id == driver.Contested), $"{when}: cities {string.Join(",", changed)} changed hands");
        Assert.Same(driver.View, MapView.Current);
        // Comparing the serialised lists covers order and written fields, so the markers must
        // follow the stored armies in the same sequence.
        Assert.Equal(GameJson.WriteList(driver.View.ArmyMarkers.Select(m => m.buduimodel).ToList()), GameJson.WriteList(now.Armies));
        return now;
    }
}
