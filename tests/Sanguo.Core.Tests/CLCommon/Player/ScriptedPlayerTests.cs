using Sanguo.Core.CLCommon;
using Sanguo.Core.CLCommon.Player;
using Sanguo.Core.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Core.Tests.Player;

/// <summary>The scripted player's turn, on a small map: Green holds 1 and 3 (3 lies behind 1), Red holds 2.</summary>
public sealed class ScriptedPlayerTests : CampaignTestBase
{
    public ScriptedPlayerTests()
    {
        Cities(Fixtures.City(1, Self, 1, 2, 3), Fixtures.City(2, "Red", 1, 1), Fixtures.City(3, Self, 1, 1));
        var home = City(1);
        home.bingli = 0;
        CLCommMethod.SaveCurrentCity(home);
    }

    static void Turn(PlayerStrategy strategy, int month = 1, double margin = 1.5)
    {
        OpenMap();
        new ScriptedPlayer(strategy, margin).Take(month);
    }

    [Theory]
    // Two of three go (the weakest stays): 2 × 1130 against 1130 per defender.
    [InlineData(PlayerStrategy.Attack, 1, 1.5, 1, true)]
    [InlineData(PlayerStrategy.Attack, 1, 2.0, 1, true)]    // exactly the margin is enough
    [InlineData(PlayerStrategy.Attack, 1, 2.01, 1, false)]
    [InlineData(PlayerStrategy.Attack, 1, 1.5, 2, false)]
    [InlineData(PlayerStrategy.Defend, 1, 1.5, 1, false)]
    [InlineData(PlayerStrategy.Builder, ScriptedPlayer.BuilderAttacksFrom - 1, 1.5, 1, false)]
    [InlineData(PlayerStrategy.Builder, ScriptedPlayer.BuilderAttacksFrom, 1.5, 1, true)]
    [InlineData(PlayerStrategy.Passive, 1, 1.5, 0, false)]
    public void It_attacks_a_neighbour_only_with_the_margin_over_its_scouted_defenders(PlayerStrategy strategy, int month, double margin, int defenders, bool attacks)
    {
        var weak = General("g3", Self, 1);
        weak.tili = 10;
        Generals([General("g1", Self, 1), General("g2", Self, 1), weak, .. Enumerable.Range(1, defenders).Select(i => General("d" + i, "Red", 2))]);
        // Enough silver to scout, too little to search or develop after (their finds are luck).
        Record(yinliang: 20, liangshi: 1000);

        Turn(strategy, month, margin);

        var attack = CLCommMethod.GetAllChuZhengBuDuiList().SingleOrDefault(a => a.tocityid == 2);
        Assert.Equal(attacks, attack != null);
        if (attack == null) return;
        Assert.Equal(["g1", "g2"], attack.jianglingid);
        Assert.Equal((Self, 0), (State("g1").Yanse, State("g1").City));
        Assert.Equal(1, State("g3").City);
        // Scouting cost 10 silver, the march a fifth of its 2000 troops in grain.
        Assert.Equal((10, 1000 - 400), (CLCommMethod.GetCurrentRecord()!.yinliang, CLCommMethod.GetCurrentRecord()!.liangshi));
    }

    [Theory]
    // silver, then what the city's two generals (400 and 900 troops, garrison 100) have after the turn
    [InlineData(1000, 1000, 1000, 0, 400)]
    [InlineData(300, 800, 900, 0, 700)]
    [InlineData(0, 500, 900, 0, 1000)]
    public void It_recruits_what_its_generals_lack_and_shares_the_garrison_out(int yinliang, int g1, int g2, int garrison, int liangshi)
    {
        Generals(General("g1", Self, 1, 400), General("g2", Self, 1, 900));
        var city = City(1);
        city.bingli = 100;
        CLCommMethod.SaveCurrentCity(city);
        Record(yinliang: yinliang, liangshi: 1000);

        Turn(PlayerStrategy.Defend);

        Assert.Equal((g1, g2, garrison), (Gen("g1")!.bingli, Gen("g2")!.bingli, City(1).bingli));
        Assert.Equal(liangshi, CLCommMethod.GetCurrentRecord()!.liangshi);
    }

    [Fact]
    public void A_city_behind_the_border_sends_all_its_generals_but_one_to_the_border()
    {
        Generals(General("b1", Self, 3), General("b2", Self, 3), General("b3", Self, 3));
        Record(yinliang: 0, liangshi: 1000);

        Turn(PlayerStrategy.Defend);

        var moved = Assert.Single(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.Equal((3, 1, 2), (moved.fromcityid, moved.tocityid, moved.jianglingid.Count));
        Assert.Single(CLCommMethod.GetJiangLingListByCityId(3));
    }
}
