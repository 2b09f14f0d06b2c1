/*
 * Pins the three city tables of CLConfig: the values they share, the road network, the owners, and
 * the rule that callers get copies. The tables are reached by name through GetCityListByName or
 * directly through properties such as CLCityList1. One test proves that names, positions, roads
 * and levels match across the tables, so the road and map value tests need to read only one of
 * them. The remaining tests then concentrate on yanse, the owner's colour key, which is where the
 * tables part.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.CLCommon;

public class CLConfigCityTests
{
    private static readonly string[] Names = ["CLCityList1", "CLCityList2", "CLCityList3"];

    public static TheoryData<string> TableNames => new(Names);

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Every_table_holds_41_cities_in_id_order_with_the_common_values(string table)
    {
        var cities = CLConfig.GetCityListByName(table);

        // Ids run from 1 to 41 without gaps and in order, which is what lets other tests find a
        // city at index id - 1.
        Assert.Equal(Enumerable.Range(1, 41), cities.Select(c => c.id));
        Assert.All(cities, c =>
        {
            Assert.Equal(0f, c.position.Z);
            Assert.Equal(10, c.chengfang);
            Assert.Equal(500, c.bingli);
            Assert.Equal(0, c.tansuo);
            Assert.Equal(0, c.baoshitansuo);
            Assert.Equal(c.shangye, c.nongye);
            Assert.InRange(c.dengji, 1, 3);
            // The last arm can only mean level 3, because the line above has already limited
            // dengji to 1 through 3.
            Assert.Equal(c.dengji switch { 1 => 10, 2 => 12, _ => 15 }, c.maxjiangling);
            Assert.InRange(c.shangye, 0, 999);
            Assert.False(string.IsNullOrEmpty(c.mingcheng));
        });
        Assert.Equal(41, cities.Select(c => c.mingcheng).Distinct().Count());
        Assert.Equal(41, cities.Select(c => c.position).Distinct().Count());
    }

    [Fact]
    public void The_three_tables_differ_only_in_their_owners()
    {
        var tables = Names.Select(CLConfig.GetCityListByName).ToList();
        // Folds a city into text so that cities compare by value; the road list is joined because
        // two List objects are equal only when they are the same object. The owner is left out on
        // purpose, being the one thing allowed to differ.
        static string Shape(CLCityModel c) =>
            $"{c.id}|{c.mingcheng}|{c.position}|{string.Join(",", c.linkList)}|{c.shangye}|{c.dengji}|{c.maxjiangling}";

        Assert.Equal(tables[0].Select(Shape), tables[1].Select(Shape));
        Assert.Equal(tables[0].Select(Shape), tables[2].Select(Shape));
    }

    [Fact]
    public void Every_road_names_another_city_once_and_every_city_has_a_road()
    {
        var cities = CLConfig.CLCityList1;

        Assert.All(cities, c =>
        {
            Assert.NotEmpty(c.linkList);
            Assert.Equal(c.linkList.Count, c.linkList.Distinct().Count());
            // A road must lead to an id in the table and not back to its own city. The lookup by
            // id in the next test depends on the first of these.
            Assert.All(c.linkList, to => { Assert.InRange(to, 1, 41); Assert.NotEqual(c.id, to); });
        });
    }

    [Fact]
    public void Exactly_seven_roads_are_listed_at_one_end_only()
    {
        var links = CLConfig.CLCityList1.ToDictionary(c => c.id, c => c.linkList);

        // Keeps each road whose far end does not list it back. City 4 lists 38, but 38 lists only
        // 37, 24 and 9, so (4, 38) comes out. The comparison is ordered: by city id, then by place
        // in that city's road list.
        var oneSided = links.SelectMany(kv => kv.Value.Where(to => !links[to].Contains(kv.Key)).Select(to => (kv.Key, to)));

        Assert.Equal(new[] { (4, 38), (6, 7), (13, 38), (19, 21), (30, 3), (33, 31), (41, 33) }, oneSided);
    }

    [Theory]
    [InlineData(1, "建宁", -12.5f, -8f, new[] { 2, 10 }, 80, 1)]
    [InlineData(4, "洛阳", 0f, 2f, new[] { 9, 35, 24, 38 }, 300, 3)]
    [InlineData(8, "西凉", -15f, 5f, new[] { 6 }, 110, 2)]
    [InlineData(12, "江陵", 1.5f, -4.5f, new[] { 13, 14, 17, 18 }, 235, 2)]
    [InlineData(24, "许昌", 3f, 1f, new[] { 4, 37, 38, 27, 34 }, 280, 3)]
    [InlineData(34, "陈留", 5f, 2.5f, new[] { 24, 25, 26, 27 }, 135, 2)]
    [InlineData(38, "宛城", -1f, -0.5f, new[] { 37, 24, 9 }, 200, 2)]
    [InlineData(41, "南皮", 9.5f, 7.5f, new[] { 33, 40, 26, 31 }, 190, 2)]
    public void Cities_have_the_map_values(int id, string name, float x, float y, int[] roads, int shangye, int dengji)
    {
        var city = CLConfig.CLCityList2[id - 1];

        Assert.Equal(name, city.mingcheng);
        Assert.Equal(new Vector3(x, y, 0f), city.position);
        Assert.Equal(roads, city.linkList);
        Assert.Equal(shangye, city.shangye);
        Assert.Equal(dengji, city.dengji);
    }

    [Theory]
    [InlineData("CLCityList1", 52)]
    [InlineData("CLCityList2", 62)]
    [InlineData("CLCityList3", 68)]
    public void Owned_city_levels_give_the_starting_roster_size(string table, int generals)
    {
        var owned = CLConfig.GetCityListByName(table).Where(c => c.yanse != CLConfig.grey);

        // Levels are the same in all three tables, so owned and grey levels always add up to 70:
        // 52 + 18, 62 + 8 and 68 + 2, with the grey sums taken from the next test. Changing one
        // city's level therefore shifts the figures for every table.
        Assert.Equal(generals, owned.Sum(c => c.dengji));
    }

    /// <summary>
    /// Not every owner is listed. In CLCityList3 the rows cover 32 of the 41 cities, and the other
    /// 9 belong to Green and Yellow.
    /// </summary>
    [Theory]
    [InlineData("CLCityList1", "Grey", 15, 18)]
    [InlineData("CLCityList1", "Cheng", 1, 2)]
    [InlineData("CLCityList1", "CuiLv", 1, 2)]
    [InlineData("CLCityList1", "Qing", 4, 8)]
    [InlineData("CLCityList1", "Yellow", 5, 9)]
    [InlineData("CLCityList2", "Grey", 7, 8)]
    [InlineData("CLCityList2", "Blue", 14, 29)]
    [InlineData("CLCityList2", "Green", 1, 1)]
    [InlineData("CLCityList3", "Grey", 2, 2)]
    [InlineData("CLCityList3", "Blue", 21, 40)]
    [InlineData("CLCityList3", "Red", 9, 15)]
    public void Owners_hold_their_number_of_cities_and_levels(string table, string yanse, int cities, int levels)
    {
        var owned = CLConfig.GetCityListByName(table).Where(c => c.yanse == yanse).ToList();

        Assert.Equal(cities, owned.Count);
        Assert.Equal(levels, owned.Sum(c => c.dengji));
    }

    [Fact]
    public void Tables_are_told_apart_by_their_owners()
    {
        // Indexes are one below the ids: [3] is city 4, [1] is city 2 and [37] is city 38.
        Assert.Equal("ShenLan", CLConfig.GetCityListByName("CLCityList1")[3].yanse);
        Assert.Equal("Blue", CLConfig.GetCityListByName("CLCityList2")[3].yanse);
        Assert.Equal("Green", CLConfig.GetCityListByName("CLCityList3")[1].yanse);
        Assert.Equal("Grey", CLConfig.CLCityList2[37].yanse);
    }

    /// <summary>
    /// The order follows the city ids, so the first key is the owner of city 1. In CLCityList3 city
    /// 2 is Green, which puts Green second. A name with no table gives an empty result.
    /// </summary>
    [Theory]
    [InlineData("CLCityList1", new[] { "Grey", "Zi", "ShenLan", "Cheng", "Fen", "Qing", "Red", "Green", "CuiLv", "Yellow", "Blue" })]
    [InlineData("CLCityList2", new[] { "Grey", "Zi", "Blue", "Cheng", "Fen", "Qing", "Red", "Green" })]
    [InlineData("CLCityList3", new[] { "Grey", "Green", "Blue", "Red", "Yellow" })]
    [InlineData("CLCityList4", new string[0])]
    [InlineData("", new string[0])]
    public void Colour_choices_are_the_owners_in_order_of_first_appearance(string table, string[] keys)
    {
        Assert.Equal(keys, CLConfig.GetColorTypeByWave(table));
    }

    [Fact]
    public void An_unknown_table_name_gives_no_cities()
    {
        // The result is an empty list rather than null or an exception, so callers can loop over
        // it without a check.
        Assert.Empty(CLConfig.GetCityListByName("CLCityList4"));
        Assert.Empty(CLConfig.GetCityListByName(""));
    }

    [Fact]
    public void Changing_a_handed_out_city_never_reaches_the_table()
    {
        var copy = CLConfig.GetCityListByName("CLCityList1");
        Assert.NotSame(copy, CLConfig.GetCityListByName("CLCityList1"));
        // The edits reach different depths: a plain value, the nested road list, the position and
        // the outer list itself. Copying only the outer list would let the first three leak into
        // the table, and sharing linkList would let the added 41 through.
        copy[0].yanse = "Red";
        copy[0].linkList.Add(41);
        copy[0].position = Vector3.One;
        copy.RemoveAt(40);
        CLConfig.CLCityList1[1].shangye = 0;

        var fresh = CLConfig.CLCityList1;
        Assert.Equal(41, fresh.Count);
        Assert.Equal("Grey", fresh[0].yanse);
        Assert.Equal(new[] { 2, 10 }, fresh[0].linkList);
        Assert.Equal(new Vector3(-12.5f, -8f, 0f), fresh[0].position);
        // City 2 was set to 0 through the property, so this covers that way in as well as the
        // lookup by name.
        Assert.Equal(280, fresh[1].shangye);
    }
}
