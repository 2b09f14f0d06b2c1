/*
 * Sets two computer armies on the same spot of a small map, settles their encounter with scripted
 * random draws and checks the outcome. Meet stores the generals and armies and opens the map, and
 * only then can Fight take the armies from their markers. The draws are consumed in a fixed order:
 * the close fight if there is one, one capture draw for each loser, a city for each captive if his
 * captor's origin is lost, then the winner's troops. AssertUsedUp therefore fails when a rule
 * draws less often than expected, and StoreMatchesMarkers checks that the stored data and the open
 * map still agree.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>Field encounters between computer armies, settled through the open map.</summary>
public sealed class AutoBattleTests : CampaignTestBase
{
    public AutoBattleTests()
    {
        // Red holds three cities, so that after losing city 1 it still has 3 and 5 to choose
        // between for its captives.
        Cities(Fixtures.City(1, "Red", 1, 2, 3), Fixtures.City(2, "Blue", 1, 1), Fixtures.City(3, "Red", 1, 1),
            Fixtures.City(5, "Red", 1, 3), Fixtures.City(9, Self, 1, 1));
    }

    /// <summary>
    /// r1 has strength a and b1 strength b; each extra loser adds 300 to Blue. Meet(3000, 300,
    /// "b2", "b3") is thus 3000 against 900, a margin of 2100 / 3900.
    /// </summary>
    private RecordingMapView Meet(int a, int b, params string[] extraLosers)
    {
        var losers = new[] { "b1" }.Concat(extraLosers).ToArray();
        Generals(new[] { Strong("r1", "Red", 0, a), Strong("b1", "Blue", 0, b) }
            .Concat(extraLosers.Select(id => Strong(id, "Blue", 0, 300))).ToArray());
        var r = Fixtures.Army("R", "Red", 1, 2, "r1");
        var bd = Fixtures.Army("B", "Blue", 2, 1, losers);
        // R marches from 1 to 2 and B from 2 to 1; both must stand at the same point before the
        // map opens and makes their markers.
        bd.currentposition = r.currentposition = new Vector3(1.5f, -1.5f, 0);
        Armies(r, bd);
        return OpenMap();
    }

    /// <summary>
    /// Passes the armies held by the markers, not fresh copies from the store, so the tests can
    /// read the result from either.
    /// </summary>
    private static void Fight(RecordingMapView view) =>
        CLCommMethod.AIZaoYuZhan(view.MarkerOf("R").buduimodel, view.MarkerOf("B").buduimodel, view.MarkerOf("R"), view.MarkerOf("B"));

    /// <summary>
    /// The rows sit on both sides of each turning point. With 500 between them the stronger side
    /// loses on 40 and wins on 41, whichever side it is; equal strengths give R the win on 50 and B
    /// on 51. A gap of 600 in 2600 is no longer close, so nothing is drawn for it.
    /// </summary>
    [Theory]
    // strengths of R (the side that found the other) and B, the close-fight draw (-1: none), the winner and
    // his troops after (swing 0): the margin |A − B| / (A + B) in thousandths, 500/2500, 0/2000, 600/2600
    [InlineData(1000, 1500, 40, "R", 200)]
    [InlineData(1000, 1500, 41, "B", 200)]
    [InlineData(1500, 1000, 40, "B", 200)]
    [InlineData(1500, 1000, 41, "R", 200)]
    [InlineData(1000, 1000, 50, "R", 0)]
    [InlineData(1000, 1000, 51, "B", 0)]
    [InlineData(1000, 1600, -1, "B", 231)]
    [InlineData(1600, 1000, -1, "R", 231)]
    public void CloseFightsGoToTheStrongerSide49PlusKTimesIn100(int a, int b, int r, string winner, int winnersBingLi)
    {
        var view = Meet(a, b);
        var draws = (r >= 0 ? new[] { r } : []).Concat(new[] { 0, 0 }).ToArray(); // close fight, no capture, d = 0
        using (var random = ScriptedRandom.Install(draws))
        {
            Fight(view);
            random.AssertUsedUp();
        }

        var loser = winner == "R" ? "B" : "R";
        var beaten = Army(loser)!;
        Assert.True(beaten.isshibai);
        // A beaten army turns round: its origin becomes its destination, and it starts from the
        // spot where it fought.
        Assert.Equal(loser == "R" ? (1, 2) : (2, 1), (beaten.tocityid, beaten.fromcityid));
        Assert.Equal(new Vector3(1.5f, -1.5f, 0), beaten.currentposition);
        Assert.False(Army(winner)!.isshibai);
        Assert.Equal(0, Gen(loser.ToLowerInvariant() + "1")!.bingli);
        Assert.Equal(winnersBingLi, Gen(winner.ToLowerInvariant() + "1")!.bingli);
        MapAssert.StoreMatchesMarkers(view);
    }

    /// <summary>
    /// A draw of 74 lets a general go and 75 takes him, so b1 escapes and b2 and b3 are caught.
    /// While Red holds city 1 they go there without a draw; once it is lost, each captive draws a
    /// city, and 1 picks the second of 3 and 5. The last number is d for r1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 74, 75, 99, -50 }, 1)]
    [InlineData(true, new[] { 74, 75, 99, 1, 1, -50 }, 5)]
    public void AQuarterOfTheLosersAreCapturedAndSentToTheWinnersCity(bool originLost, int[] draws, int destination)
    {
        var view = Meet(3000, 300, "b2", "b3");
        if (originLost)
        {
            var home = City(1);
            home.yanse = "Blue";
            CLCommMethod.SaveCurrentCity(home);
        }
        using (var random = ScriptedRandom.Install(draws))
        {
            Fight(view);
            random.AssertUsedUp();
        }

        Assert.Equal(("Blue", 0, 0), State("b1"));
        Assert.Equal(("Red", destination, 0), State("b2"));
        Assert.Equal(("Red", destination, 0), State("b3"));
        // Margin 2100 / 3900 = 0.538…, 538 thousandths, and d = −50.
        Assert.Equal(("Red", 0, 488), State("r1"));
        var beaten = view.MarkerOf("B").buduimodel;
        // It was marching from 2 to 1 and heads home from where it stands.
        Assert.Equal(("b1", 2, 1, true), (string.Join(",", beaten.jianglingid), beaten.tocityid, beaten.fromcityid, beaten.isshibai));
        Assert.Equal((At(2), At(1), new Vector3(1.5f, -1.5f, 0)), (beaten.toposition, beaten.fromposition, beaten.currentposition));
        MapAssert.StoreMatchesMarkers(view);
    }

    [Fact]
    public void CaptivesOfAWinnerWhoHoldsNoCityAreReleasedAndGoHomeWithTheBeaten()
    {
        var view = Meet(3000, 300, "b2", "b3");
        foreach (var id in new[] { 1, 3, 5 })
        {
            var lost = City(id);
            lost.yanse = "Blue";
            CLCommMethod.SaveCurrentCity(lost);
        }
        // Same capture draws as above, but no city draws follow: with no Red city left there is
        // nothing to choose from.
        using (var random = ScriptedRandom.Install(74, 75, 99, -50))
        {
            Fight(view);
            random.AssertUsedUp();
        }

        // Nobody ends up stationed, in Red's colour, in a city Red does not hold.
        foreach (var id in new[] { "b1", "b2", "b3" })
            Assert.Equal(("Blue", 0, 0), State(id));
        Assert.Equal("b1,b2,b3", string.Join(",", view.MarkerOf("B").buduimodel.jianglingid));
        MapAssert.StoreMatchesMarkers(view);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArmyWhoseGeneralsAreAllCapturedIsRemovedFromTheMap(bool markersGiven)
    {
        var view = Meet(3000, 300);
        // 75 captures b1, the only general of B, and 0 is d for r1.
        using (ScriptedRandom.Install(75, 0))
        {
            if (markersGiven)
                Fight(view);
            else // the rule finds the marker itself, so no ghost army stays on the map
                CLCommMethod.AIZaoYuZhan(view.MarkerOf("R").buduimodel, view.MarkerOf("B").buduimodel, null, null);
        }

        Assert.Null(Army("B"));
        Assert.Contains("Remove B", view.Calls);
        Assert.Equal(("Red", 1, 0), State("b1"));
        Assert.Equal(new[] { "R" }, view.ArmyMarkers.Select(m => m.buduimodel.id));
        MapAssert.StoreMatchesMarkers(view);
    }

    /// <summary>
    /// Thousandths of the margin plus d, held between 0 and 1000: 10 − 50 gives 0 and 1000 + 49
    /// gives 1000. Halves round to the even number, so 62.5 becomes 62 and 187.5 becomes 188.
    /// </summary>
    [Theory]
    [InlineData(0.9f, -50, 850)]
    [InlineData(0.9f, 49, 949)]
    [InlineData(0.01f, -50, 0)]
    [InlineData(0.01f, 49, 59)]
    [InlineData(0.0625f, 0, 62)]
    [InlineData(0.1875f, 0, 188)]
    [InlineData(1f, 49, 1000)]
    public void WinnersTroopsAreTheDrawPlusTheMarginInThousandths(float bili, int d, int bingli)
    {
        var view = Meet(1000, 1000);
        // The winner is already given, so there is no close-fight draw: 0 lets b1 escape, then
        // comes d.
        using (ScriptedRandom.Install(0, d))
            CLCommMethod.AIZaoYuZhanJieGuo(view.MarkerOf("R").buduimodel, view.MarkerOf("B").buduimodel, bili,
                view.MarkerOf("R"), view.MarkerOf("B"));
        Assert.Equal(bingli, Gen("r1")!.bingli);
    }
}
