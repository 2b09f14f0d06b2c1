/*
 * Checks what marching armies do on the map: meeting on a road, fleeing after a defeat, and
 * arriving at a city. The tests first write armies, generals and garrisons to the store, then open
 * the map, which builds its markers from that store, and step frames. Results are read from the
 * live markers, from the store and from the map manager's pending-battle fields. Fights between
 * computer armies settle during the stepping, while those involving the player stop the map and
 * leave a battle waiting. A scripted random source makes the settled fights repeatable.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Map;

public sealed class MarchTests : MapTestBase
{
    /// <summary>
    /// A point on the straight line between two cities: t = 0 is city a, 1 is city b, 0.5 the
    /// midpoint.
    /// </summary>
    static Vector3 Between(int a, int b, float t) => Vector3.Lerp(City(a).position, City(b).position, t);

    /// <summary>
    /// Both armies stand within meeting distance from the start, so a short run is enough. The weak
    /// side has 900 troops against 3 × 1000, which leaves the result in no doubt even with the
    /// lowest draws.
    /// </summary>
    [Fact]
    public void Two_computer_armies_meeting_on_a_road_fight_at_once_and_the_beaten_one_turns_back_defeated()
    {
        // 寿春 (20) and 建业 (21): a weak blue army heads east, a strong yellow one west; 0.15 apart.
        Army("weak", CLConfig.blue, 20, 21, Between(20, 21, 0.5f), Marching("b", CLConfig.blue, 900));
        Army("strong", CLConfig.yellow, 21, 20, Between(20, 21, 0.5f) + new Vector3(0.15f, 0, 0), Marching("y", CLConfig.yellow, 1000, 1000, 1000));
        var host = OpenMap();
        using var random = ScriptedRandom.Install();
        random.WhenEmpty = (min, _) => min; // nobody captured, winners' troops at the low end

        host.Run(0.2f);

        var weak = Marker("weak").buduimodel;
        Assert.True(weak.isshibai, "the beaten army is defeated for its time");
        // The tuple reads target first: the army set out 20 → 21, so target 20 and origin 21 mean
        // its route was swapped.
        Assert.Equal((20, 21), (weak.tocityid, weak.fromcityid));
        Assert.Equal(0, CLCommMethod.GetJiangLingListByIds(["b0"])[0].bingli);
        // The winner keeps its route, still coming from 21.
        Assert.Equal(21, Marker("strong").buduimodel.fromcityid);
        // The swap has to reach the store as well as the marker, since a reopened map is built
        // from the store.
        Assert.Equal(20, CLCommMethod.GetChuZhengBuDuiById("weak")!.tocityid);
        // A fight without the player must not stop the map.
        Assert.False(MapMgr.isPause);
    }

    [Theory]
    // blue from → to, defeated; yellow from → to, defeated; whether they fight
    [InlineData(20, 21, false, 20, 21, false, false)] // same road, same way
    [InlineData(20, 21, false, 21, 20, false, true)]  // head on
    [InlineData(28, 20, false, 20, 19, false, true)]  // one heads into the city the other just left
    [InlineData(20, 21, true, 21, 20, false, true)]   // the defeated one still finds the other on its own step
    [InlineData(20, 21, true, 21, 20, true, false)]   // two defeated armies never meet
    public void Armies_meet_only_on_each_others_road_and_never_when_both_are_defeated(int bf, int bt, bool bBeaten, int yf, int yt, bool yBeaten, bool fight)
    {
        // Both armies stand on the same spot, so distance can never be why they do not fight; only
        // the routes and the defeat flags differ between the rows.
        var at = City(20).position + new Vector3(0.05f, 0.3f, 0);
        var b = Army("b", CLConfig.blue, bf, bt, at, Marching("b", CLConfig.blue, 500));
        var y = Army("y", CLConfig.yellow, yf, yt, at, Marching("y", CLConfig.yellow, 500));
        (b.isshibai, y.isshibai) = (bBeaten, yBeaten);
        // Army has already stored both models, so flags changed afterwards must be written again
        // before the map opens and reads them.
        CLCommMethod.UpDataBuDuiByModel(b, 0);
        CLCommMethod.UpDataBuDuiByModel(y, 0);
        using var random = ScriptedRandom.Install();
        random.WhenEmpty = (min, _) => min;

        OpenMap().StepFrames(2);

        // A settled fight draws random numbers, so any entry in the log stands for a fight and an
        // empty log for none.
        Assert.Equal(fight, random.Log.Count > 0);
    }

    /// <summary>
    /// Measures the distance covered in three blocks of 60 frames, one second each. In the first
    /// the army is defeated throughout and covers about 1.2; in the last it marches normally and
    /// covers about 0.35.
    /// </summary>
    [Fact]
    public void A_defeated_army_hurries_for_its_time_then_marches_at_the_normal_pace()
    {
        var bd = Army("beaten", CLConfig.blue, 21, 20, City(21).position, Marching("b", CLConfig.blue, 0));
        bd.isshibai = true;
        CLCommMethod.UpDataBuDuiByModel(bd, 0);
        var host = OpenMap();
        var start = Marker("beaten").Transform.Position;

        host.StepFrames(60);
        var hurried = Vector3.Distance(start, Marker("beaten").Transform.Position);
        Assert.InRange(hurried, 1.15f, 1.25f);
        Assert.True(Marker("beaten").buduimodel.isshibai, "still defeated at exactly one second");
        // The defeat runs out somewhere inside this block, so its distance mixes both paces and is
        // not checked; the last measurement starts from a fresh position.
        host.StepFrames(60);
        Assert.False(Marker("beaten").buduimodel.isshibai);
        var after = Marker("beaten").Transform.Position;
        host.StepFrames(60);
        Assert.InRange(Vector3.Distance(after, Marker("beaten").Transform.Position), 0.34f, 0.36f);
    }

    /// <summary>
    /// The foe's colour also decides the tip's text, so colour and expected tip travel together in
    /// the row.
    /// </summary>
    [Theory]
    [InlineData("Blue", "ZaoYu", "遭遇: 蓝色")]
    public void A_meeting_with_the_players_army_pauses_the_map_centres_the_camera_stores_the_armies_and_opens_the_ready_panel(string foe, string kind, string tip)
    {
        Army("mine", Self, 21, 20, Between(20, 21, 0.5f) + new Vector3(0.15f, 0, 0), Marching("r", Self, 800));
        Army("theirs", foe, 20, 21, Between(20, 21, 0.5f), Marching("b", foe, 800));
        var host = OpenMap();

        host.Run(0.2f);

        var s = MapMgr.readyBattleSetInfo!;
        Assert.Equal((kind, "mine", "theirs"), (s.battleleixing, s.buduiid, s.enemybuduiid));
        Assert.Equal(tip, MapMgr.readyBattleCityTip);
        Assert.True(MapMgr.isPause);
        var detector = MapMgr.readyBattleMarker!.Transform.Position;
        // Compares X and Y only, because the camera keeps its own depth.
        Assert.Equal((detector.X, detector.Y), (MapMgr.cam!.Transform.Position.X, MapMgr.cam.Transform.Position.Y));
        var stored = CLCommMethod.GetAllChuZhengBuDuiList().ToDictionary(b => b.id);
        Assert.Equal(Marker("mine").Transform.Position, stored["mine"].currentposition);
        // The other army too, though it has stepped on since the others last saw it: the map restarts from these.
        Assert.Equal(Marker("theirs").Transform.Position, stored["theirs"].currentposition);
        var panel = Assert.Single(host.Scene.FindComponents<CLReadyBattlePanelManager>());
        Assert.Equal((s, tip), (panel.setinfo, panel.citytip));
        // The panel must hold the very marker that noticed the meeting, not an equal one.
        Assert.Same(MapMgr.readyBattleMarker, panel.buduimanager);
        var before = Marker("mine").Transform.Position;
        // A whole second passes with the panel open; an exactly equal position shows that the
        // pause holds the marches too.
        host.Run(1f);
        Assert.Equal(before, Marker("mine").Transform.Position);
    }

    /// <summary>
    /// The army already stands on its target when the map opens, so only the two colours choose the
    /// outcome. The player here is red: a red army at a foreign city attacks, a foreign army at a
    /// red city makes him defend, and two computer colours settle the matter without him.
    /// </summary>
    [Theory]
    // army colour, city colour at arrival → what happens
    [InlineData("Blue", "Blue", "enters")]
    [InlineData("Red", "Red", "enters")]
    [InlineData("Blue", "Red", "ShouCheng")]
    [InlineData("Red", "Blue", "GongCheng")]
    [InlineData("Blue", "Yellow", "settled")]
    public void An_army_on_its_target_enters_a_city_of_its_own_hands_the_player_his_battles_and_settles_the_rest(string army, string city, string outcome)
    {
        Garrison(20, city, 600);
        Army("a", army, 21, 20, City(20).position, Marching("m", army, 1000, 1000, 1000));
        var host = OpenMap();
        using var random = ScriptedRandom.Install();
        random.WhenEmpty = (min, _) => min;

        host.Step();
        host.Step();

        var s = MapMgr.readyBattleSetInfo;
        switch (outcome)
        {
            case "enters":
                Assert.Null(MapMgr.MarkerById("a"));
                Assert.Empty(CLCommMethod.GetAllChuZhengBuDuiList());
                // Entering dissolves the army: its marker and stored entry are gone, and its
                // generals, who were in no city, are now stationed in 20.
                Assert.All(CLCommMethod.GetJiangLingListByIds(["m0", "m1", "m2"]), j => Assert.Equal(20, j.suozaicity));
                break;
            case "ShouCheng":
                // When defending, cityid is the player's attacked city and enemycityid the city
                // the army came from.
                Assert.Equal(("ShouCheng", 20, 21, "a"), (s!.battleleixing, s.cityid, s.enemycityid, s.enemybuduiid));
                Assert.Equal("守城: 寿春", MapMgr.readyBattleCityTip);
                Assert.True(MapMgr.isPause);
                break;
            case "GongCheng":
                // When attacking, the roles turn round: cityid is the city the player's army left
                // (21) and enemycityid the one it attacks (20).
                Assert.Equal(("GongCheng", "a", 21, 20), (s!.battleleixing, s.buduiid, s.cityid, s.enemycityid));
                Assert.Equal("攻城: 寿春", MapMgr.readyBattleCityTip);
                break;
            default:
                Assert.Null(s);
                Assert.Equal(army, City(20).yanse); // three full generals beat one of 600
                // The town's marker holds its own city model, so the new colour has to reach it as
                // well as the store.
                var marker = MapMgr.GetCityObjById(City(20))!.GetComponent<CLCommon.CLCityManager>()!;
                Assert.Equal(army, marker.cityModel!.yanse);
                Assert.True(marker.picture!.Transform.LocalScale.X > 1.2f, "the town that changed hands swells for a moment");
                break;
        }
    }

    [Fact]
    public void An_army_whose_target_names_no_city_waits_on_its_target_point()
    {
        var bd = Army("lost", CLConfig.blue, 21, 20, City(20).position, Marching("b", CLConfig.blue, 500));
        // Only the id is changed; toposition still points at city 20, so the army has a point to
        // stand on but no city to enter or attack.
        bd.tocityid = 999;
        CLCommMethod.UpDataBuDuiByModel(bd, 0);
        var host = OpenMap();
        host.Run(1f);
        Assert.Equal(City(20).position, Marker("lost").Transform.Position);
        Assert.False(MapMgr.isPause);
    }
}
