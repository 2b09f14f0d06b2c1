/*
 * Checks what the store holds after a fought battle is settled. The GongCheng, ShouCheng and ZaoYu
 * helpers store the generals, armies and battle record for an attack on a city, a defence of one
 * and a meeting on the road; a test then calls the matching ChuLi method and reads the store back.
 * Captives are passed as three lists in the order surrendered, beheaded, released, and the NoFuLu
 * variants take none. Fought pairs carry the troops left after the fight, which some settlements
 * write back and others ignore, so the tests use numbers that differ from the starting ones.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests.Rules;

/// <summary>
/// The nine settlements of a battle the player fought. The player (Green) holds cities 1 and 5, Red holds 2
/// and 3; roads 1–2, 1–5, 2–3. Battles are settled from the battle scenes, with no map open.
/// </summary>
public sealed class SettlementTests : CampaignTestBase
{
    /// <summary>
    /// Where the two armies meet. The loser of an encounter turns round here, not at a city.
    /// </summary>
    private static readonly Vector3 Field = new(1.5f, -1.5f, 0);

    /// <summary>
    /// Each side has one other city next to the contested one, 3 beside 2 and 5 beside 1, so a
    /// departing garrison has a single destination.
    /// </summary>
    public SettlementTests() =>
        Cities(Fixtures.City(1, Self, 1, 2, 5), Fixtures.City(2, "Red", 1, 1, 3), Fixtures.City(3, "Red", 1, 2),
            Fixtures.City(5, Self, 1, 1));

    /// <summary>
    /// Numbering starts at 1, so Names("d", 3) is d1, d2, d3; a count of 0 gives an empty array,
    /// which stands for an undefended city.
    /// </summary>
    private static string[] Names(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i).ToArray();

    /// <summary>The player's army P1 (p1 … pN, 900 troops) has arrived at Red's city 2, held by d1 … dM (640).</summary>
    private static void GongCheng(int attackers, int garrison)
    {
        Generals(Names("p", attackers).Select(id => General(id, Self, 0, 900))
            .Concat(Names("d", garrison).Select(id => General(id, "Red", 2, 640))).ToArray());
        var army = Fixtures.Army("P1", Self, 1, 2, Names("p", attackers));
        // Being at the target is what counts as having arrived, and it is why a beaten army later
        // starts its way home from At(2).
        army.currentposition = army.toposition;
        Armies(army);
        Battle("GongCheng", buduiid: "P1", cityid: 1, enemycityid: 2);
    }

    /// <summary>Red's army E1 (e1 … eN, 700 troops) has arrived at the player's city 1, held by g1 … gM (1000).</summary>
    private static void ShouCheng(int attackers, int garrison)
    {
        // The attackers are in city 0, on the march, and the garrison in city 1.
        Generals(Names("e", attackers).Select(id => General(id, "Red", 0, 700))
            .Concat(Names("g", garrison).Select(id => General(id, Self, 1))).ToArray());
        var army = Fixtures.Army("E1", "Red", 2, 1, Names("e", attackers));
        army.currentposition = army.toposition;
        Armies(army);
        Battle("ShouCheng", cityid: 1, enemybuduiid: "E1", enemycityid: 2);
    }

    /// <summary>The player's army P1 (from 1) met Red's army E1 (from 2) on the road between them.</summary>
    private static void ZaoYu(int own, int enemy)
    {
        Generals(Names("p", own).Select(id => General(id, Self, 0, 900))
            .Concat(Names("e", enemy).Select(id => General(id, "Red", 0, 700))).ToArray());
        var p = Fixtures.Army("P1", Self, 1, 2, Names("p", own));
        var e = Fixtures.Army("E1", "Red", 2, 1, Names("e", enemy));
        p.currentposition = e.currentposition = Field;
        Armies(p, e);
        // No city ids are passed here, unlike in the sieges. The cities that appear in the results
        // are the ones the two armies set out from.
        Battle("ZaoYu", buduiid: "P1", enemybuduiid: "E1");
    }

    /// <summary>
    /// Compares the complete army list in stored order, so it also proves that the attacking army
    /// is gone. With no groups the list must be empty, and the second check has nothing to look at.
    /// </summary>
    private static void AssertLeaving(int from, int to, string yanse, params string[] groups)
    {
        var armies = CLCommMethod.GetAllChuZhengBuDuiList();
        Assert.Equal(groups, armies.Select(b => string.Join(",", b.jianglingid)));
        Assert.All(armies, b => Assert.Equal((to, from, At(to), At(from), At(from), yanse, true),
            (b.tocityid, b.fromcityid, b.toposition, b.fromposition, b.currentposition, b.yanse, b.isshibai)));
    }

    /// <summary>
    /// Looks the army up by id, so the existing record must have been turned round, not replaced.
    /// The current position is a separate argument because it is a city after a siege but the
    /// meeting point after an encounter.
    /// </summary>
    private static void AssertTurnedBack(string id, int to, int from, Vector3 current, string generals)
    {
        var b = Army(id)!;
        Assert.Equal((to, from, At(to), At(from), current, true, generals),
            (b.tocityid, b.fromcityid, b.toposition, b.fromposition, b.currentposition, b.isshibai, string.Join(",", b.jianglingid)));
    }

    [Fact]
    public void TakingACityTheSurrenderedStayTheBeheadedVanishAndTheReleasedLeaveWithTheGarrison()
    {
        // Of eight defenders d1 changes sides and d2 is removed. The six left, d3 to d8, march off
        // as one army of five and one of one.
        GongCheng(2, 8);
        // Kept to show that the settlement leaves the stored battle record as it was.
        var battle = Store.GetString("CLBattleSets1");
        CLCommMethod.ChuLiWinEndForGongCheng(Ids("d1"), Ids("d2"), Ids("d3"), Fought(("p1", 432), ("p2", 0)));

        Assert.Equal((Self, 2, 0), State("d1"));
        Assert.Equal(("gone", -1, -1), State("d2"));
        Assert.Equal(("Red", 0, 0), State("d3"));
        // Skipping three leaves d4 to d8, who were not captured and keep their 640 troops; the
        // released d3 travels with them but has none.
        Assert.All(Names("d", 8).Skip(3), id => Assert.Equal(("Red", 0, 640), State(id)));
        AssertLeaving(2, 3, "Red", "d3,d4,d5,d6,d7", "d8");
        Assert.Equal(((Self, 2, 432), (Self, 2, 0)), (State("p1"), State("p2")));
        Assert.Equal(Self, City(2).yanse);
        Assert.Equal(battle, Store.GetString("CLBattleSets1"));
    }

    [Theory]
    [InlineData(8, new[] { "d1,d2,d3,d4,d5", "d6,d7,d8" })]
    [InlineData(0, new string[0])]
    public void TakingACityWithoutCaptivesTheGeneralsEnterWithTheTroopsTheyHad(int garrison, string[] groups)
    {
        GongCheng(2, garrison);
        // The reported 1 and 2 are not written back: without captives the winners enter with their
        // stored 900.
        CLCommMethod.ChuLiWinEndForGongChengNoFuLu(Fought(("p1", 1), ("p2", 2)));

        Assert.Equal(((Self, 2, 900), (Self, 2, 900)), (State("p1"), State("p2")));
        AssertLeaving(2, 3, "Red", groups);
        Assert.All(Names("d", garrison), id => Assert.Equal(("Red", 0, 640), State(id)));
        Assert.Equal(Self, City(2).yanse);
    }

    [Fact]
    public void AFailedAttackTurnsThePlayersArmyBackFromTheCityWithoutItsCaptives()
    {
        GongCheng(3, 1);
        // The surrendered p1 is stationed in city 2 under Red with no troops, while the released
        // p3 is all that remains of P1. The defender's 300 is written back, as is his owner,
        // unchanged.
        CLCommMethod.ChuLiLostEndForGongCheng(Ids("p1"), Ids("p2"), Ids("p3"), Fought(("p1", 0), ("p2", 0), ("p3", 0)),
            Fought(("d1", 300)), "Red");

        Assert.Equal(("Red", 2, 0), State("p1"));
        Assert.Equal(("gone", -1, -1), State("p2"));
        Assert.Equal((Self, 0, 0), State("p3"));
        Assert.Equal(("Red", 2, 300), State("d1"));
        AssertTurnedBack("P1", 1, 2, At(2), "p3");
        Assert.Equal("Red", City(2).yanse);
    }

    [Fact]
    public void HoldingACityTheAttackersGoHomeFromItWithNoTroops()
    {
        ShouCheng(3, 2);
        // The garrison's figures are stored as reported, even the 0 of g2, who stays in the city.
        CLCommMethod.ChuLiWinEndForShouCheng(Ids("e1"), Ids("e2"), Ids("e3"), Fought(("g1", 555), ("g2", 0)),
            Fought(("e1", 0), ("e2", 0), ("e3", 0)));

        Assert.Equal((Self, 1, 0), State("e1"));
        Assert.Equal(("gone", -1, -1), State("e2"));
        Assert.Equal(("Red", 0, 0), State("e3"));
        Assert.Equal(((Self, 1, 555), (Self, 1, 0)), (State("g1"), State("g2")));
        AssertTurnedBack("E1", 2, 1, At(1), "e3");
    }

    [Fact]
    public void HoldingACityWithoutCaptivesTheWholeArmyTurnsBack()
    {
        ShouCheng(3, 1);
        // The enemy's figures come first here, whereas the variant with captives takes the
        // player's first. The attackers' 400 is not kept: they go home with 0.
        CLCommMethod.ChuLiWinEndForShouChengNoFuLu(Fought(("e1", 400), ("e2", 400), ("e3", 400)), Fought(("g1", 555)));

        Assert.All(Names("e", 3), id => Assert.Equal(("Red", 0, 0), State(id)));
        Assert.Equal((Self, 1, 555), State("g1"));
        AssertTurnedBack("E1", 2, 1, At(1), "e1,e2,e3");
    }

    [Fact]
    public void LosingACityItsGarrisonMarchesOffAndTheAttackersMoveInWithTheirOldTroops()
    {
        ShouCheng(3, 8);
        // Gives one defender a count other than the default 1000, which shows that each takes his
        // own troops along.
        var g4 = Gen("g4")!;
        g4.bingli = 620;
        CLCommMethod.UpDataJiangLing(g4);
        // g1 and g2 drop out, so g3 to g8 leave as five and one. The attackers' reported 50 is
        // ignored and they keep 700.
        CLCommMethod.ChuLiLostEndForShouCheng(Ids("g1"), Ids("g2"), Ids("g3"), Fought(("e1", 50), ("e2", 50), ("e3", 50)), "Red");

        Assert.Equal(("Red", 1, 0), State("g1"));
        Assert.Equal(("gone", -1, -1), State("g2"));
        Assert.Equal((Self, 0, 0), State("g3"));
        Assert.Equal((Self, 0, 620), State("g4"));
        AssertLeaving(1, 5, Self, "g3,g4,g5,g6,g7", "g8");
        Assert.All(Names("e", 3), id => Assert.Equal(("Red", 1, 700), State(id)));
        Assert.Null(Army("E1"));
        Assert.Equal("Red", City(1).yanse);
    }

    [Fact]
    public void WinningAFieldEncounterTheEnemyTurnsBackWhereItStandsAndCaptivesGoToThePlayersCity()
    {
        ZaoYu(1, 3);
        // With an empty script a draw would fail. The captive goes to city 1, where P1 set out
        // from, without one, as that city is still the player's.
        using (ScriptedRandom.Install())
            CLCommMethod.ChuLiWinEndForZaoYu(Ids("e1"), Ids("e2"), Ids("e3"), Fought(("p1", 321)),
                Fought(("e1", 0), ("e2", 0), ("e3", 0)));

        Assert.Equal((Self, 1, 0), State("e1"));
        Assert.Equal(("gone", -1, -1), State("e2"));
        Assert.Equal(("Red", 0, 0), State("e3"));
        Assert.Equal((Self, 0, 321), State("p1"));
        AssertTurnedBack("E1", 2, 1, Field, "e3");
        // Only the loser is marked as turned back; the winner's march goes on.
        Assert.False(Army("P1")!.isshibai);
    }

    [Fact]
    public void WinningAFieldEncounterWithoutCaptivesTheWholeEnemyArmyTurnsBack()
    {
        ZaoYu(1, 2);
        // As in the other NoFuLu win, the enemy's figures come first and are stored as 0, while
        // the player's 321 is kept.
        CLCommMethod.ChuLiWinEndForZaoYuNoFuLu(Fought(("e1", 9), ("e2", 9)), Fought(("p1", 321)));

        Assert.Equal((("Red", 0, 0), ("Red", 0, 0), (Self, 0, 321)), (State("e1"), State("e2"), State("p1")));
        AssertTurnedBack("E1", 2, 1, Field, "e1,e2");
    }

    /// <summary>
    /// The captive goes to the city E1 came from while Red holds it, without a draw. If that city
    /// is lost, a draw picks a Red city: 0 gives city 3, the only one left.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], 2)]
    [InlineData(true, new[] { 0 }, 3)]
    public void LosingAFieldEncounterWithEveryoneCapturedRemovesThePlayersArmy(bool enemyHomeLost, int[] draws, int station)
    {
        ZaoYu(1, 1);
        if (enemyHomeLost)
        {
            var home = City(2);
            home.yanse = "Blue";
            CLCommMethod.SaveCurrentCity(home);
        }
        using (var random = ScriptedRandom.Install(draws))
        {
            CLCommMethod.ChuLiLostEndForZaoYu(Ids("p1"), [], [], Fought(("p1", 0)), Fought(("e1", 250)), "Red");
            // Proves the scripted draw was really consumed, so city 3 was not reached some other
            // way.
            random.AssertUsedUp();
        }

        Assert.Equal(("Red", station, 0), State("p1"));
        Assert.Equal(("Red", 0, 250), State("e1"));
        // P1 has lost its only general, and an army without generals must not stay in the list.
        Assert.Equal(new[] { "E1" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
    }

    [Fact]
    public void GeneralsAnArmyCarriedBeyondTheBattleListAreNeverLeftNowhere()
    {
        // The battle list should hold the whole army; if it ever misses one, he still goes where his army goes.
        GongCheng(2, 1);
        // Only p1 is reported, yet p2 must enter the city with the army that carried him.
        CLCommMethod.ChuLiWinEndForGongChengNoFuLu(Fought(("p1", 0)));
        Assert.Equal((Self, 2, 900), State("p2"));

        // Stores generals, army and battle anew but not the cities, so city 2 still belongs to the
        // player from the first half; its owner is not checked below.
        GongCheng(2, 1);
        CLCommMethod.ChuLiLostEndForGongCheng(Ids("p1"), [], [], Fought(("p1", 0)), Fought(("d1", 300)), "Red");
        Assert.Equal((Self, 0, 900), State("p2"));
        AssertTurnedBack("P1", 1, 2, At(2), "p2");
    }

    [Fact]
    public void TheSettlementsEditTheStoredArmiesEvenWhileAMapViewIsRegistered()
    {
        ZaoYu(1, 2);
        var view = OpenMap();
        CLCommMethod.ChuLiWinEndForZaoYuNoFuLu(Fought(("e1", 9), ("e2", 9)), Fought(("p1", 321)));
        // The open view must receive no call at all: settling works on the store alone.
        Assert.Empty(view.Calls);
        Assert.True(Army("E1")!.isshibai);
        // The list read through CLCommMethod must match the stored text, so no change may exist
        // only in memory.
        Assert.Equal(GameJson.WriteList(CLCommMethod.GetAllChuZhengBuDuiList()), Store.GetString("CLChuZhengBuDuis1"));
    }
}
