/*
 * Checks the scenario table of CLConfig: its order, its dates, its camera bounds and the city
 * table each scenario names. The citylist text is a key that GetCityListByName resolves, so the
 * two tables must agree. Reading CLMapList must hand out fresh data each time.
 */
using Sanguo.Core.CLCommon;

namespace Sanguo.Core.Tests.CLCommon;

public class CLConfigScenarioTests
{
    /// <summary>
    /// Position and id are different things: the third entry has id 4, so an id must not be used as
    /// an index.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "三国-群雄割据", "clmapbg01", "CLCityList1", "197年8月")]
    [InlineData(1, 2, "三国-赤壁之战", "clmapbg02", "CLCityList2", "208年12月")]
    [InlineData(2, 4, "三国-鼎立之势", "clmapbg01", "CLCityList3", "220年3月")]
    public void Scenarios_are_listed_in_menu_order_with_their_tables_and_dates(
        int index, int id, string name, string image, string cityList, string date)
    {
        var map = CLConfig.CLMapList[index];

        Assert.Equal(id, map.id);
        Assert.Equal(name, map.mingcheng);
        Assert.Equal(image, map.mapimg);
        Assert.Equal(cityList, map.citylist);
        Assert.Equal(date, map.youxishijian);
    }

    [Fact]
    public void Every_scenario_has_the_shared_camera_bounds_and_names_a_table_of_its_city_count()
    {
        var maps = CLConfig.CLMapList;

        Assert.Equal(3, maps.Count);
        Assert.All(maps, m =>
        {
            Assert.Equal((18, 11, -14, -11), (m.maxX, m.maxY, m.minX, m.minY));
            Assert.Equal(41, m.citycount);
            // The stored count is a separate number from the city table, so adding a city means
            // changing both.
            Assert.Equal(m.citycount, CLConfig.GetCityListByName(m.citylist).Count);
        });
    }

    [Fact]
    public void A_caller_changing_a_scenario_record_does_not_change_the_table()
    {
        var first = CLConfig.CLMapList;
        first[0].youxishijian = "999年1月";
        first[0].citylist = "CLCityList3";
        first.RemoveAt(2);

        // The second read must show neither the edited fields nor the removal, which needs a new
        // list as well as new records.
        var again = CLConfig.CLMapList;
        Assert.Equal(3, again.Count);
        Assert.Equal("197年8月", again[0].youxishijian);
        Assert.Equal("CLCityList1", again[0].citylist);
    }
}
