/*
 * Brings a Red army to a city and settles the attack with scripted random draws. Arrive stores the
 * generals and the army and opens the map; Attack then passes the army from its marker together
 * with the city as stored at that moment. If the city falls, its defenders face capture and the
 * free ones withdraw; if it holds, the attackers face capture and the free ones turn back. The
 * draws follow that order, with the winners' troops last, so AssertUsedUp also proves who drew.
 * The last two tests ask the rules for a destination directly, without a battle.
 */
using Sanguo.TestSupport;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>A computer army arriving at another computer faction's city, settled through the open map.</summary>
public sealed class CityBattleTests : CampaignTestBase
{
    public CityBattleTests()
    {
        // City 2 (Blue) has roads to 1 (Red), 4 (Yellow, empty) and 6 (Blue): its forces withdraw to 6.
        Cities(Fixtures.City(1, "Red", 1, 2), Fixtures.City(2, "Blue", 1, 1, 4, 6), Fixtures.City(4, "Yellow", 1, 2),
            Fixtures.City(6, "Blue", 1, 2));
    }

    /// <summary>Army "R" of the given generals, arrived at <paramref name="city"/>.</summary>
    private static RecordingMapView Arrive(int city, params CLJiangLingModel[] generals)
    {
        Generals(generals);
        // Generals in city 0 make up the army; those given a city number are its defenders and
        // stay out of it.
        var r = Fixtures.Army("R", "Red", 1, city, generals.Where(g => g.suozaicity == 0).Select(g => g.id).ToArray());
        // Standing at its destination is what makes the army count as arrived.
        r.currentposition = r.toposition;
        Armies(r);
        return OpenMap();
    }

    private static void Attack(RecordingMapView view, int city) =>
        CLCommMethod.AIChengChiZhan(view.MarkerOf("R").buduimodel, City(city), view.MarkerOf("R"));

    /// <summary>Seven defenders ranked by leadership + strength + intelligence: 150, 180, 150, 180, 150, 170, 120.
    /// The five who fight are d2, d4, d6, d1, d3; d5 ties with d1 and d3 but comes later in stored order.</summary>
    private static CLJiangLingModel[] SevenDefenders() => new[] { 60, 90, 60, 90, 60, 80, 30 }.Select((t, i) =>
    {
        // Each starts with 777 troops, so a 777 left after the battle marks a defender who did not
        // fight.
        var g = General("d" + (i + 1), "Blue", 2, 777);
        (g.wuli, g.zhili, g.tongshuai) = (50, 40, t);
        return g;
    }).ToArray();

    /// <summary>
    /// On equal strength a draw of 50 still takes the city and 51 saves it. The attacker then keeps
    /// the 870 troops he came with, 130 short of his strength of 1000, just as 100 troops count 230
    /// further down. A defender who holds gets margin 0 plus his draw of 30.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void OnEqualStrengthTheDefendersAreFavouredAndAWinnerKeepsItsTroops(int r, bool falls)
    {
        var view = Arrive(2, Strong("r1", "Red", 0, 1000), Strong("b1", "Blue", 2, 1000));
        // The close-fight draw, the loser's capture draw, and (only if the defenders hold) their troop draw.
        using (var random = ScriptedRandom.Install(falls ? new[] { r, 0 } : new[] { r, 0, 30 }))
        {
            Attack(view, 2);
            random.AssertUsedUp();
        }
        Assert.Equal(falls ? "Red" : "Blue", City(2).yanse);
        Assert.Equal(falls ? ("Red", 2, 870) : ("Red", 0, 0), State("r1"));
        Assert.Equal(falls ? ("Blue", 0, 0) : ("Blue", 2, 30), State("b1"));
        MapAssert.StoreMatchesMarkers(view);
    }

    [Fact]
    public void AnEmptyCityFallsWithoutADrawAndTheAttackersKeepTheirTroops()
    {
        var view = Arrive(4, General("r1", "Red", 0, 777));
        // No draws are scripted: with nobody to fight or capture, and troops that stay as they
        // are, the rule has no use for one.
        using (ScriptedRandom.Install())
            Attack(view, 4);

        Assert.Equal("Red", City(4).yanse);
        Assert.Equal(("Red", 4, 777), State("r1"));
        Assert.Empty(view.ArmyMarkers);
        // The order is part of the test: the army leaves the map and the data is saved before the
        // city changes colour.
        Assert.Equal(new[] { "Remove R", "SaveAll", "Recolour 4 Red" }, view.Calls);
        MapAssert.StoreMatchesMarkers(view);
    }

    [Fact]
    public void OnlyTheFiveBestDefendersFightAndTheOthersKeepTheirTroops()
    {
        var view = Arrive(2, SevenDefenders().Append(General("r1", "Red", 0, 100)).ToArray());
        // No close fight (4615 against 230); r1 is not captured; then d for d1, d2, d3, d4, d6 in stored order.
        using (var random = ScriptedRandom.Install(0, 1, 2, 3, 4, 5))
        {
            Attack(view, 2);
            random.AssertUsedUp();
        }

        // Margin 4385 / 4845 = 0.905…: 905 thousandths plus each d.
        Assert.Equal(new[] { 906, 907, 908, 909, 777, 910, 777 }, Enumerable.Range(1, 7).Select(i => Gen("d" + i)!.bingli));
        Assert.Equal("Blue", City(2).yanse);
        Assert.Equal(("Red", 0, 0), State("r1"));
        var back = Army("R")!;
        // The beaten army heads back to city 1, starting from city 2 where it stands.
        Assert.Equal((1, 2, At(1), At(2), At(2), true), (back.tocityid, back.fromcityid, back.toposition, back.fromposition,
            back.currentposition, back.isshibai));
        MapAssert.StoreMatchesMarkers(view);
    }

    /// <summary>
    /// Here d5 and d7 draw for capture too, although they did not fight. 99 takes d3 while 74 lets
    /// d5 go, the same bound as in the field.
    /// </summary>
    [Fact]
    public void AFallenCitysDefendersAllFaceCaptureAndTheRestLeaveInArmiesOfFive()
    {
        var view = Arrive(2, SevenDefenders().Concat(new[] { Strong("r1", "Red", 0, 5000), Strong("r2", "Red", 0, 5000) }).ToArray());
        // Capture draws for d1 … d7 (d3 is taken), then d for r1 and r2.
        using (var random = ScriptedRandom.Install(0, 0, 99, 0, 74, 0, 0, -50, 49))
        {
            Attack(view, 2);
            random.AssertUsedUp();
        }

        Assert.Equal(("Red", 2, 0), State("d3"));
        foreach (var id in new[] { "d1", "d2", "d4", "d5", "d6", "d7" })
            Assert.Equal(("Blue", 0, 0), State(id));
        // No close fight: margin 5385 / 14615 = 0.368…, 368 thousandths.
        Assert.Equal(("Red", 2, 318), State("r1"));
        Assert.Equal(("Red", 2, 417), State("r2"));
        Assert.Equal("Red", City(2).yanse);

        var leaving = CLCommMethod.GetAllChuZhengBuDuiList();
        // The six who are free fill armies in stored order, five to an army, so d7 leaves alone.
        Assert.Equal(new[] { "d1,d2,d4,d5,d6", "d7" }, leaving.Select(b => string.Join(",", b.jianglingid)));
        Assert.All(leaving, b =>
        {
            Assert.Equal((6, 2, At(6), At(2), At(2), "Blue", true), (b.tocityid, b.fromcityid, b.toposition, b.fromposition,
                b.currentposition, b.yanse, b.isshibai));
            // A new army's id is a GUID written as 32 hexadecimal digits without dashes.
            Assert.Matches("^[0-9a-f]{32}$", b.id);
        });
        // Saves and marker additions are left out; what remains must show the defenders leaving
        // first, then the attackers' army removed, then the city recoloured.
        Assert.Equal(new[] { "AddBuDui", "AddBuDui", "Remove", "Recolour" },
            view.Calls.Where(c => c != "SaveAll" && !c.StartsWith("Add ")).Select(c => c.Split(' ')[0]));
        Assert.Contains("Recolour 2 Red", view.Calls);
        MapAssert.StoreMatchesMarkers(view);
    }

    /// <summary>
    /// Attackers who fail are taken from 65 up, where beaten defenders are taken only from 75. With
    /// 64 and 65, r1 turns back and r2 is caught; with 65 and 99 both are caught and their army
    /// disappears. The 0 added to the script is b1's troop draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 64, 65 }, "r1")]
    [InlineData(new[] { 65, 99 }, "")]
    public void AFailedAttackLosesAboutAThirdOfItsGeneralsToTheCity(int[] captures, string turningBack)
    {
        var view = Arrive(2, General("r1", "Red", 0, 500), General("r2", "Red", 0, 500), Strong("b1", "Blue", 2, 3000));
        using (var random = ScriptedRandom.Install(captures.Append(0).ToArray()))
        {
            Attack(view, 2);
            random.AssertUsedUp();
        }

        Assert.Equal(("Blue", 2, 0), State("r2"));
        Assert.Equal(turningBack == "" ? ("Blue", 2, 0) : ("Red", 0, 0), State("r1"));
        Assert.Equal(turningBack, Army("R") is { } back ? string.Join(",", back.jianglingid) : "");
        Assert.Equal(turningBack == "" ? 0 : 1, view.ArmyMarkers.Count);
        MapAssert.StoreMatchesMarkers(view);
    }

    /// <summary>
    /// City 2 lists its roads as 1, 4, 6. Blue finds its own colour at 6; Grey has no neighbour of
    /// its colour and takes the first, 1. The colour is changed only on the object passed in and is
    /// not saved.
    /// </summary>
    [Theory]
    [InlineData("Blue", 6)]
    [InlineData("Grey", 1)]
    public void ForcesWithdrawToTheFirstNeighbourOfTheirColourElseTheFirstNeighbour(string yanse, int to)
    {
        var city = City(2);
        city.yanse = yanse;
        Assert.Equal(to, CLCommMethod.GetCheTuiCityByCityAndMoShi(city, "any")!.id);
    }

    /// <summary>
    /// Red still holds city 1, so its captives go there without a draw. City 1 is not Blue's, so
    /// one draw chooses among 2 and 6, and 1 picks the second. Green holds nothing, which gives
    /// null, also without a draw.
    /// </summary>
    [Theory]
    [InlineData(1, "Red", new int[0], 1)]
    [InlineData(1, "Blue", new[] { 1 }, 6)]
    [InlineData(4, "Green", new int[0], null)]
    public void CaptivesGoToTheWinnersOriginWhileItIsHisElseToARandomCityOfHisElseNowhere(int cityid, string winner, int[] draws, int? to)
    {
        using var random = ScriptedRandom.Install(draws);
        Assert.Equal(to, CLCommMethod.GetCheTuiCityByForZaoYuTouXiang(cityid, winner)?.id);
        random.AssertUsedUp();
    }
}
