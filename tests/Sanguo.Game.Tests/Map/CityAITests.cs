using Sanguo.Core.CLCommon;
using Sanguo.Game.CLCommon;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Map;

/// <summary>The computer city's decisions, with the draws scripted. 寿春 (20) decides; its roads lead to 庐江 (19),
/// 建业 (21), 小沛 (28) and 汝南 (27), in that order.</summary>
public sealed class CityAITests : MapTestBase
{
    const string Blue = CLConfig.blue;

    static CLCityManager Decider => MapMgr.GetCityObjById(City(20))!.GetComponent<CLCityManager>()!;

    static void Neighbours(params string[] owners)
    {
        int[] ids = [19, 21, 28, 27];
        for (var i = 0; i < ids.Length; i++) Garrison(ids[i], owners[i], owners[i] == CLConfig.grey ? [] : [500]);
    }

    static int[] Troops(int n, int each) => Enumerable.Repeat(each, n).ToArray();

    [Theory]
    // generals, troops each, neighbours (19, 21, 28, 27), scripted draws, generals sent and to whom (0: nobody)
    [InlineData(12, 1000, "Red,Blue,Blue,Blue", new[] { 30 }, 5, 19)]          // one player neighbour, hard: r ≥ 30
    [InlineData(12, 1000, "Red,Blue,Blue,Blue", new[] { 29 }, 0, 0)]
    [InlineData(12, 899, "Red,Blue,Blue,Blue", new[] { 99 }, 0, 0)]             // best five hold 4495 < 4500
    [InlineData(12, 900, "Red,Blue,Blue,Blue", new[] { 99 }, 5, 19)]            // … exactly 4500 is enough
    [InlineData(12, 1000, "Red,Yellow,Blue,Blue", new[] { 84, 84 }, 0, 0)]      // two hostile neighbours: 85
    [InlineData(12, 1000, "Red,Yellow,Blue,Blue", new[] { 84, 85 }, 5, 21)]
    [InlineData(3, 1000, "Yellow,Blue,Blue,Blue", new[] { 80 }, 2, 19)]         // 3 against 1: the best two
    [InlineData(3, 999, "Yellow,Blue,Blue,Blue", new[] { 80 }, 0, 0)]           // … need 2000 troops
    [InlineData(2, 1000, "Grey,Blue,Blue,Blue", new[] { 99 }, 0, 0)]            // unowned: at least 3 generals
    [InlineData(3, 1000, "Grey,Blue,Blue,Blue", new[] { 35 }, 1, 19)]
    [InlineData(3, 1000, "Grey,Blue,Blue,Blue", new[] { 34 }, 0, 0)]
    public void A_computer_city_attacks_by_its_generals_its_neighbours_and_the_draw(int n, int troops, string owners, int[] draws, int sent, int to)
    {
        Neighbours(owners.Split(','));
        Garrison(20, Blue, Troops(n, troops));
        OpenMap();
        using var random = ScriptedRandom.Install(draws);

        Decider.CityAI();

        random.AssertUsedUp();
        var armies = CLCommMethod.GetAllChuZhengBuDuiList();
        if (sent == 0) { Assert.Empty(armies); return; }
        var bd = Assert.Single(armies);
        Assert.Equal((sent, to, 20, Blue), (bd.jianglingid.Count, bd.tocityid, bd.fromcityid, bd.yanse));
        // the best by leadership + strength + intelligence, in rank order, now on the march
        Assert.Equal(Enumerable.Range(0, sent).Select(i => $"g20x{i}"), bd.jianglingid);
        Assert.All(CLCommMethod.GetJiangLingListByIds(bd.jianglingid), j => Assert.Equal(0, j.suozaicity));
        Assert.Single(MapMgr.buduiobjlist);
    }

    [Fact]
    public void A_city_facing_a_garrison_it_cannot_outnumber_tries_its_next_hostile_neighbour()
    {
        Garrison(19, CLConfig.yellow, 500, 500);
        Garrison(21, CLConfig.yellow, 500);
        Garrison(28, Blue);
        Garrison(27, Blue);
        Garrison(20, Blue, Troops(3, 1000));
        OpenMap();
        using var random = ScriptedRandom.Install(99, 99); // two hostile neighbours: 85 … only the second can be outnumbered

        Decider.CityAI();

        Assert.Equal(21, Assert.Single(CLCommMethod.GetAllChuZhengBuDuiList()).tocityid);
    }

    [Theory]
    [InlineData(6, 2, 2, 28)]
    [InlineData(4, 1, 2, 28)]
    [InlineData(6, 2, 1, 21)] // a tie goes to the first in road order
    [InlineData(3, 1, 2, 28)] // three generals are the fewest that send one
    [InlineData(2, 0, 2, 0)]
    public void An_inland_city_sends_generals_to_the_border_neighbour_with_the_fewest(int n, int sent, int atJianYe, int to)
    {
        // All of 寿春's neighbours are blue; 建业 (21) and 小沛 (28) border other colours; 小沛 holds one general.
        foreach (var id in new[] { 19, 27, 39, 17, 18, 37, 24, 34 }) Garrison(id, Blue, 500);
        Garrison(21, Blue, Troops(atJianYe, 500));
        Garrison(28, Blue, 500);
        Garrison(20, Blue, Troops(n, 1000));
        OpenMap();
        using var random = ScriptedRandom.Install();

        Decider.CityAI();

        var armies = CLCommMethod.GetAllChuZhengBuDuiList();
        if (sent == 0) { Assert.Empty(armies); return; }
        var bd = Assert.Single(armies);
        Assert.Equal((to, sent), (bd.tocityid, bd.jianglingid.Count));
    }

    [Theory]
    [InlineData("Yellow", false)]
    [InlineData("Blue", true)]
    public void A_city_with_a_hostile_army_on_its_way_holds_still_but_reinforcements_do_not_stop_it(string comer, bool decides)
    {
        Neighbours("Red", "Blue", "Blue", "Blue");
        Garrison(20, Blue, Troops(12, 1000));
        Army("coming", comer, 28, 20, City(28).position, Marching("c", comer, 500));
        OpenMap();
        using var random = ScriptedRandom.Install(decides ? [99] : []);

        Decider.CityAI();

        Assert.Equal(decides ? 2 : 1, CLCommMethod.GetAllChuZhengBuDuiList().Count);
    }

    [Theory]
    [InlineData("1", 35, 49)]
    [InlineData("2", 20, 34)]
    [InlineData("3", 12, 19)]
    [InlineData("9", 12, 19)]
    public void Decision_intervals_are_whole_seconds_by_difficulty(string nandu, int min, int max)
    {
        using var random = ScriptedRandom.Install(min, max);
        Assert.Equal(min, CLCityManager.DrawInterval(nandu));
        Assert.Equal(max, CLCityManager.DrawInterval(nandu));
    }
}
