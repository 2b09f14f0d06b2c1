/*
 * Exercises the ways a battle ends without being fought: an army turns back, a garrison abandons
 * its city, or an army walks into an empty one. The constructor stores four cities; each campaign
 * test then adds generals, armies and, for retreats, a battle record, because the CLCommMethod
 * calls take little more than ids and find the rest in the stored campaign. Results are read back
 * from that store, not from the objects the test built. ScriptedRandom fixes the random draws, so
 * troop losses can be stated exactly.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>Battles handed to the player that end unfought: retreats and walk-overs.</summary>
public sealed class RetreatTests : CampaignTestBase
{
    /// <summary>
    /// Where both armies stand in the encounter case. A retreat must leave the current position
    /// here and change only the two ends of the march.
    /// </summary>
    private static readonly Vector3 Field = new(1.5f, -1.5f, 0);

    /// <summary>
    /// Roads run 1–2, 1–5 and 2–4. City 5 is the player's only other city beside city 1, so a
    /// garrison leaving city 1 has a single destination.
    /// </summary>
    public RetreatTests() =>
        Cities(Fixtures.City(1, Self, 1, 2, 5), Fixtures.City(2, "Red", 1, 1, 4), Fixtures.City(4, "Red", 1, 2),
            Fixtures.City(5, Self, 1, 1));

    /// <summary>
    /// The product is cut, not rounded: 89 percent of 999 is 889.11 and keeps 889, while 89 percent
    /// of 1 is 0.89 and keeps 0.
    /// </summary>
    [Theory]
    [InlineData(70, 1000, 700)]
    [InlineData(89, 1000, 890)]
    [InlineData(70, 500, 350)]
    [InlineData(89, 500, 445)]
    [InlineData(70, 999, 699)]
    [InlineData(89, 999, 889)]
    [InlineData(89, 1, 0)]
    [InlineData(70, 0, 0)]
    // Single precision, truncated: exact arithmetic would give 63 and 117, double precision 62.
    [InlineData(84, 75, 62)]
    [InlineData(78, 150, 116)]
    [InlineData(70, 90, 63)]
    public void ARetreatKeepsThePercentageOfTheTroopsInSinglePrecisionTruncated(int percentage, int bingli, int kept) =>
        Assert.Equal(kept, CLCommMethod.GetCheTuiBingLi(percentage, bingli));

    /// <summary>
    /// Range(70, 20) runs from 70 to 89 inclusive, the same span the retreat draws from, so 71 must
    /// give 710 and not 709.
    /// </summary>
    [Fact]
    public void AGeneralWithAThousandTroopsAlwaysKeepsAMultipleOfTen() =>
        Assert.All(Enumerable.Range(70, 20), p => Assert.Equal(10 * p, CLCommMethod.GetCheTuiBingLi(p, 1000)));

    [Theory]
    [InlineData("GongCheng")]
    [InlineData("ZaoYu")]
    public void ARetreatingArmyLosesTroopsInStoredOrderAndTurnsBack(string kind)
    {
        Generals(General("p1", Self, 0), General("p2", Self, 0, 500), General("home", Self, 1, 800), General("e1", "Red", 0));
        var p = Fixtures.Army("P1", Self, 1, 2, "p1", "p2");
        var e = Fixtures.Army("E1", "Red", 2, 1, "e1");
        p.currentposition = e.currentposition = kind == "ZaoYu" ? Field : At(2);
        Armies(p, e);
        Battle(kind, buduiid: "P1", enemybuduiid: "E1", enemycityid: 2);
        var enemyBefore = Sanguo.Core.Config.GameJson.Write(Army("E1"));
        // The ids are passed as p2, p1, yet the first draw falls on p1: 70 percent of 1000 is 700,
        // then 89 percent of 500 is 445.
        using (var random = ScriptedRandom.Install(70, 89))
        {
            if (kind == "GongCheng")
                CLCommMethod.GongChengCheTui(Ids("p2", "p1"));
            else
                CLCommMethod.ZaoYuCheTui(Ids("p2", "p1"));
            Assert.Equal(new[] { (70, 89), (70, 89) }, random.Log.Select(d => (d.Min, d.Max)));
        }

        Assert.Equal((700, 445, 800, 1000), (Gen("p1")!.bingli, Gen("p2")!.bingli, Gen("home")!.bingli, Gen("e1")!.bingli));
        var back = Army("P1")!;
        // The march from 1 to 2 now runs from 2 to 1, with the current position untouched and
        // isshibai set.
        Assert.Equal((1, 2, At(1), At(2), kind == "ZaoYu" ? Field : At(2), true, "p1,p2"),
            (back.tocityid, back.fromcityid, back.toposition, back.fromposition, back.currentposition, back.isshibai,
                string.Join(",", back.jianglingid)));
        Assert.Equal(enemyBefore, Sanguo.Core.Config.GameJson.Write(Army("E1")));
    }

    /// <summary>
    /// Leaving generals are grouped in fives, so six make two armies. With none there is no army,
    /// but the city still changes hands.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { "g1,g2,g3,g4,g5", "g6" })]
    [InlineData(0, new string[0])]
    public void AbandoningACityCostsNoTroopsButTheCityAndTheEnemyMovesIn(int garrison, string[] groups)
    {
        Generals(Enumerable.Range(1, garrison).Select(i => General("g" + i, Self, 1, 1000 - i))
            .Append(General("e1", "Red", 0, 333)).ToArray());
        var e = Fixtures.Army("E1", "Red", 2, 1, "e1");
        e.currentposition = e.toposition;
        Armies(e);
        Battle("ShouCheng", cityid: 1, enemybuduiid: "E1", enemycityid: 2);
        // The script is empty, so any random draw would fail: abandoning a city must not roll for
        // losses.
        using (ScriptedRandom.Install())
            CLCommMethod.ShouChengCheTui();

        var armies = CLCommMethod.GetAllChuZhengBuDuiList();
        // The whole stored list is compared, so E1 must also have been removed once its general
        // moved in.
        Assert.Equal(groups, armies.Select(b => string.Join(",", b.jianglingid)));
        Assert.All(armies, b => Assert.Equal((5, 1, At(5), At(1), At(1), Self, true),
            (b.tocityid, b.fromcityid, b.toposition, b.fromposition, b.currentposition, b.yanse, b.isshibai)));
        // State gives owner, city and troops; city 0 means on the march. Each general has a
        // different troop count, so swapped records would show.
        Assert.All(Enumerable.Range(1, garrison), i => Assert.Equal((Self, 0, 1000 - i), State("g" + i)));
        Assert.Equal(("Red", 1, 333), State("e1"));
        Assert.Equal("Red", City(1).yanse);
    }

    [Theory]
    [InlineData(Self, 1, 4)]
    [InlineData("Red", 2, 5)]
    public void AnArmyArrivingAtAnEmptyCityTakesItWithTheTroopsItBrought(string yanse, int from, int to)
    {
        Generals(General("a1", yanse, 0, 640), General("a2", yanse, 0, 20));
        var a = Fixtures.Army("A", yanse, from, to, "a1", "a2");
        a.currentposition = a.toposition;
        // An unrelated army that must survive, both in the store and as a marker.
        Armies(a, Fixtures.Army("other", "Blue", 2, 1));
        var view = OpenMap();
        CLCommMethod.ZhiJieShengLi(to, "A", view.MarkerOf("A"));

        Assert.Equal(yanse, City(to).yanse);
        Assert.Equal(((yanse, to, 640), (yanse, to, 20)), (State("a1"), State("a2")));
        Assert.Equal(new[] { "other" }, view.ArmyMarkers.Select(m => m.buduimodel.id));
        Assert.DoesNotContain(view.Calls, c => c.StartsWith("Recolour"));
        MapAssert.StoreMatchesMarkers(view);
    }
}
