/*
 * Creates campaigns through CLDataManager.InitNewGameData from the configured scenario tables,
 * then reads the current record, cities and generals back through CLCommMethod. GameRandom is
 * seeded before each creation, so what is drawn from it repeats from run to run.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>Campaigns created from the real scenario tables, as the new-campaign screen creates them.</summary>
public sealed class ScenarioCampaignTests : StoreTestBase
{
    [Theory]
    [InlineData(1, "Zi", 52)]
    [InlineData(2, "Blue", 62)]
    [InlineData(4, "Green", 68)]
    public void EachScenarioStartsWithItsRosterAndMoneyPerOwnCity(int mapid, string yanse, int rosterSize)
    {
        GameRandom.Seed(mapid);
        var map = CLConfig.CLMapList.Single(m => m.id == mapid);
        var cities = CLConfig.GetCityListByName(map.citylist);

        Assert.Equal("", CLDataManager.InitNewGameData(cities, yanse, map, "3"));

        var roster = CLCommMethod.GetAllJiangLingLis();
        Assert.Equal(rosterSize, roster.Count);
        Assert.Equal(41, CLCommMethod.GetCurrentCityList().Count);
        // Counted in the scenario table, not in the campaign. Starting yinliang and liangshi are
        // both 500 for each city of the player's yanse, so three cities would give 1500 and 1500.
        var own = cities.Count(c => c.yanse == yanse);
        var record = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal((500 * own, 500 * own, map.youxishijian), (record.yinliang, record.liangshi, record.youxishijian));
        // Hard difficulty: computer generals start at leadership 70 or more, the player's own from 30.
        Assert.All(roster.Where(g => g.yanse != yanse), g => Assert.InRange(g.tongshuai, 70, 99));
        // Single also fails when a general's suozaicity matches no city of the scenario, or more
        // than one.
        Assert.All(roster, g => Assert.Equal(g.yanse, cities.Single(c => c.id == g.suozaicity).yanse));
    }

    [Fact]
    public void ChangingACampaignNeverChangesTheScenarioTable()
    {
        GameRandom.Seed(3);
        var map = CLConfig.CLMapList[0];
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), "Zi", map, "1"));
        var city = CLCommMethod.GetCityByCityId(2)!;
        city.yanse = "Red";
        city.shangye = 999;
        CLCommMethod.SaveCurrentCity(city);

        // Fetched again after the save, so a campaign sharing its city objects with the table
        // would show Red and 999 here.
        var table = CLConfig.GetCityListByName(map.citylist).Single(c => c.id == 2);
        Assert.Equal(("Zi", 280), (table.yanse, table.shangye));
    }
}
