using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Content;

/// <summary>What the selection screen says of a start: cities, generals (one per city level), troops (1000 a
/// general and the garrison), the strongest bordering faction, and 艰难 above twice the troops.</summary>
public sealed class StartInfoTests
{
    static CLCityModel C(int id, string yanse, int dengji, params int[] links) => Fixtures.City(id, yanse, dengji, links);

    [Theory]
    // Green: one city of level 1 with a garrison of 500 = 1500 troops; Red's cities by level, and its troops.
    [InlineData(new[] { 1 }, 1500, false)]
    [InlineData(new[] { 1, 1 }, 3000, false)]   // exactly twice is not yet hard
    [InlineData(new[] { 2, 1 }, 4000, true)]
    public void A_start_is_hard_when_a_bordering_faction_has_more_than_twice_its_troops(int[] redLevels, int redTroops, bool hard)
    {
        var table = new List<CLCityModel> { C(1, "Green", 1, 2), C(9, "Blue", 3, 8), C(8, "Grey", 1, 9) };
        // Only Red's first city borders Green's; the others count with the faction all the same.
        table.AddRange(redLevels.Select((level, i) => C(2 + i, "Red", level, i == 0 ? [1] : [])));

        var info = CLStartInfo.For(table, "Green");

        Assert.Equal(("Green", 1, 1, 1500), (info.YanSe, info.Cities, info.Generals, info.Troops));
        Assert.Equal(("Red", redTroops), (info.Neighbour, info.NeighbourTroops));
        Assert.Equal(hard, info.Hard);
    }

    [Fact]
    public void Unowned_cities_are_nobody_to_fear_and_a_road_counts_from_either_end()
    {
        var alone = CLStartInfo.For([C(1, "Green", 1, 2), C(2, "Grey", 3, 1), C(3, "Blue", 3, 2)], "Green");
        Assert.Null(alone.Neighbour);
        Assert.False(alone.Hard);

        // Blue's city names the road; Green's does not.
        var beside = CLStartInfo.For([C(1, "Green", 1), C(3, "Blue", 3, 1)], "Green");
        Assert.Equal(("Blue", 3500, true), (beside.Neighbour, beside.NeighbourTroops, beside.Hard));
    }
}
