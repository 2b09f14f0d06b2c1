/*
 * Checks the lookups and write-backs for cities, generals, marching armies and the pending battle.
 * The constructor fills the store with six cities, five generals and four armies, and tests read
 * it through CLCommMethod, change something and read it again. Records handed out are copies, so a
 * change counts only once a write-back has stored it. Army changes take a flag: with 0 the stored
 * list is edited, while with 1 and an open map the markers are the source and the store is
 * rewritten from them.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>Queries and write-backs over a small hand-made campaign.</summary>
public sealed class QueryTests : StoreTestBase
{
    public QueryTests()
    {
        Store.SetString("CLCurrentBiaoShi", "s1");
        CLCommMethod.SaveAllCity(Fixtures.SixCities());
        var generals = new List<CLJiangLingModel>
        {
            Fixtures.General("A", "Red", 1), Fixtures.General("B", "Red", 2), Fixtures.General("C", "Blue", 1),
            Fixtures.General("D", "Blue", 3), Fixtures.General("E", "Red", 0),
        };
        // The generals go into the store as plain JSON, bypassing the rules, so this key has to be
        // the one the general queries read.
        Store.SetString("CLJiangLingLists1", Sanguo.Core.Config.GameJson.WriteList(generals));
        // The two numbers of an army are its origin and its destination. Later tests rely on this
        // order when they pick armies by index: own-home, foe-in, foe-out, own-out. General E is
        // stationed in city 0, which stands for being on the march, because own-home carries him.
        foreach (var army in new[]
                 {
                     Fixtures.Army("own-home", "Red", 2, 1, "E"), Fixtures.Army("foe-in", "Blue", 3, 1),
                     Fixtures.Army("foe-out", "Blue", 1, 3), Fixtures.Army("own-out", "Red", 1, 2),
                 })
            CLCommMethod.AddChuZhengBuDuiList(army, 0, null);
    }

    private static CLCityModel City(int id) => CLCommMethod.GetCityByCityId(id)!;

    [Fact]
    public void CityQueriesFollowTheStoredCities()
    {
        Assert.Equal(new[] { 1, 2, 4, 6 }, CLCommMethod.GetCityListByYanSe("Red").Select(c => c.id));
        Assert.Null(CLCommMethod.GetCityByCityId(99));
        // City 4 lists 3 and 5; city 3 also lists 4, but only 4's own roads count.
        Assert.Equal(new[] { 3, 5 }, CLCommMethod.GetLinkCityListByCity(City(4)).Select(c => c.id));
        // Grey counts as a colour of its own, which is why recolouring the rest to Red below still
        // leaves 2.
        Assert.Equal(3, CLCommMethod.GetCityYanSeShuLiang());

        var all = CLCommMethod.GetCurrentCityList();
        foreach (var c in all.Where(c => c.yanse != "Grey"))
            c.yanse = "Red";
        // The recoloured objects are copies, so the count changes only after this save.
        CLCommMethod.SaveAllCity(all);
        Assert.Equal(2, CLCommMethod.GetCityYanSeShuLiang());
    }

    [Fact]
    public void GeneralQueriesFilterByStationColourAndIds()
    {
        Assert.Equal(new[] { "A", "C" }, CLCommMethod.GetJiangLingListByCityId(1).Select(j => j.id));
        Assert.Equal(new[] { "A", "C" }, CLCommMethod.GetJiangLingListByCityMode(City(1)).Select(j => j.id));
        Assert.Equal(2, CLCommMethod.GetJiangLingCountByCityMode(City(1)));
        Assert.Equal(new[] { "C", "D" }, CLCommMethod.GetJiangLingListByYanSe("Blue").Select(j => j.id));
        // The unknown id X is skipped without an error, and the result follows the order of the
        // ids passed in, not the stored order, as the next assertion shows with B before A.
        Assert.Equal(new[] { "A", "B" }, CLCommMethod.GetJiangLingListByIds(new() { "X", "A", "B" }).Select(j => j.id));
        Assert.Equal(new[] { "B", "A" }, CLCommMethod.GetJiangLingListByIds(new() { "B", "A" }).Select(j => j.id));
    }

    [Fact]
    public void ArmyQueriesTellOutgoingFromHostile()
    {
        // City 1 is Red. Own-home is also bound for it but has the same colour, so only foe-in is
        // hostile. Foe-out leaves from the city but is Blue, so it does not count as the city's
        // own.
        Assert.Equal(new[] { "foe-in" }, CLCommMethod.GetChuZhengBuDuiListByToCity(City(1)).Select(b => b.id));
        Assert.Equal(new[] { "own-out" }, CLCommMethod.GetChuZhengBuDuiListByFromCity(City(1)).Select(b => b.id));
        Assert.Equal(3, CLCommMethod.GetChuZhengBuDuiById("foe-in")!.fromcityid);
        Assert.Null(CLCommMethod.GetChuZhengBuDuiById("none"));
    }

    [Fact]
    public void EveryRecordHandedOutIsAFreshCopy()
    {
        var first = CLCommMethod.GetAllJiangLingLis();
        first[0].name = "changed";
        CLCommMethod.GetJiangLingListByIds(new() { "A" })[0].wuli = 1;
        // The nested lists are changed as well: a copy that still shared linkList or jianglingid
        // with the store would fail here.
        CLCommMethod.GetCityByCityId(1)!.linkList.Add(42);
        CLCommMethod.GetAllChuZhengBuDuiList()[0].jianglingid.Clear();

        Assert.Equal("将A", CLCommMethod.GetAllJiangLingLis()[0].name);
        Assert.Equal(80, CLCommMethod.GetJiangLingListByIds(new() { "A" })[0].wuli);
        Assert.Equal(new[] { 2, 6 }, City(1).linkList);
        Assert.Equal(new[] { "E" }, CLCommMethod.GetAllChuZhengBuDuiList()[0].jianglingid);
        Assert.NotSame(CLCommMethod.GetAllJiangLingLis()[1], CLCommMethod.GetAllJiangLingLis()[1]);

        // A list handed to the store is copied: changing it afterwards changes neither the store nor its text.
        var cities = CLCommMethod.GetCurrentCityList();
        CLCommMethod.SaveAllCity(cities);
        cities[0].mingcheng = "改";
        Assert.Equal("城1", City(1).mingcheng);
        Assert.DoesNotContain("改", Store.GetString("CLCityLists1"));
    }

    [Fact]
    public void WriteBacksCopyOnlyTheFieldsTheyName()
    {
        // Every field is given a new value, so the two assertions after the save separate what
        // SaveCurrentCity copies (economy, troops, colour, search counters) from what stays as
        // stored (level, name, limit, position, roads).
        var city = City(2);
        (city.shangye, city.nongye, city.chengfang, city.bingli, city.yanse, city.tansuo, city.baoshitansuo) = (1, 2, 3, 4, "Blue", 2, 3);
        (city.dengji, city.mingcheng, city.maxjiangling, city.position) = (3, "改", 99, Vector3.One);
        city.linkList.Add(5);
        CLCommMethod.SaveCurrentCity(city);
        var c = City(2);
        Assert.Equal((1, 2, 3, 4, "Blue", 2, 3), (c.shangye, c.nongye, c.chengfang, c.bingli, c.yanse, c.tansuo, c.baoshitansuo));
        Assert.Equal((2, "城2", 12, new Vector3(2, -2, 0)), (c.dengji, c.mingcheng, c.maxjiangling, c.position));
        Assert.Equal(new[] { 1, 3 }, c.linkList);

        // For a general only colour, city, troops and date of death are written back. Name,
        // strength and formation place are changed here to show that they are ignored.
        var a = CLCommMethod.GetJiangLingListByIds(new() { "A" })[0];
        (a.yanse, a.suozaicity, a.bingli, a.siwangshijian) = ("Blue", 3, 10, "200年1月");
        (a.name, a.wuli, a.zhenxingweizhi) = ("改名", 1, "3");
        CLCommMethod.UpDataJiangLing(a);
        var s = CLCommMethod.GetJiangLingListByIds(new() { "A" })[0];
        Assert.Equal(("Blue", 3, 10, "200年1月"), (s.yanse, s.suozaicity, s.bingli, s.siwangshijian));
        Assert.Equal(("将A", 80, ""), (s.name, s.wuli, s.zhenxingweizhi));
    }

    [Fact]
    public void ListWriteBacksChangeEveryMatch_AndStoreUnchangedWhenNothingMatches()
    {
        var b = Fixtures.General("B", "Blue", 9);
        var d = Fixtures.General("D", "Red", 8);
        CLCommMethod.UpDataJiangLingList(new() { b, d, Fixtures.General("nobody", "Red", 1) });
        Assert.Equal(new[] { ("B", 9, "Blue"), ("D", 8, "Red") },
            CLCommMethod.GetJiangLingListByIds(new() { "B", "D" }).Select(j => (j.id, j.suozaicity, j.yanse)));

        // Setting out moves the generals to city 0, where E already was; entering a city gives
        // them that city's id. C is not in the second call and so stays on the march.
        CLCommMethod.UpDataJiangLingForChuZhengByIds(new() { "A", "C", "X" });
        Assert.Equal(new[] { "A", "C", "E" }, CLCommMethod.GetJiangLingListByCityId(0).Select(j => j.id));
        CLCommMethod.UpDataJiangLingForIntoCityByIds(new() { "A", "E" }, 4);
        Assert.Equal(new[] { "A", "E" }, CLCommMethod.GetJiangLingListByCityId(4).Select(j => j.id));

        // City 77 does not exist. Comparing the whole stored text shows that the save neither adds
        // it nor alters the others.
        var text = Store.GetString("CLCityLists1");
        CLCommMethod.SaveCurrentCity(Fixtures.City(77, "Red"));
        Assert.Equal(text, Store.GetString("CLCityLists1"));
    }

    [Fact]
    public void AnAddedGeneralIsLast_AndTheCallersObjectStaysItsOwn()
    {
        var f = Fixtures.General("F", "Red", 1);
        CLCommMethod.AddJiangLing(f);
        // Renaming the caller's object after the call must not reach the store, so the name read
        // back is still the first one.
        f.name = "later";
        var all = CLCommMethod.GetAllJiangLingLis();
        Assert.Equal("F", all[^1].id);
        Assert.Equal("将F", all[^1].name);
    }

    [Fact]
    public void ThePendingBattleIsStoredBare_AndAbsentUntilFirstWritten()
    {
        // Before the first write the battle itself reads as null, but its generals read as an
        // empty list, so callers need a null check for the former only.
        Assert.Null(CLCommMethod.GetCurrentBattleSetInfo());
        Assert.Empty(CLCommMethod.GetCurrentBattleJiangLingInfo());

        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "ShouCheng", cityid = 1, enemybuduiid = "foe-in", enemycityid = 3 });
        // The text opens with a brace because a single object is stored, not a list. Strings left
        // unset are written as "" rather than null.
        Assert.StartsWith("{\"zhenxingid\":\"\"", Store.GetString("CLBattleSets1"));
        Assert.Contains("\"buduiid\":\"\",\"cityid\":1", Store.GetString("CLBattleSets1"));
        Assert.Equal(3, CLCommMethod.GetCurrentBattleSetInfo()!.enemycityid);

        var json = Sanguo.Core.Config.GameJson.WriteList(new List<CLJiangLingModel> { Fixtures.General("A", "Red", 1) });
        // This method takes finished JSON instead of models and stores it unchanged, so the caller
        // has to serialise the list first.
        CLCommMethod.UpDataBattleJiangLingModel(json);
        Assert.Equal(json, Store.GetString("CLBattleJiangLings1"));
        Assert.Equal("A", Assert.Single(CLCommMethod.GetCurrentBattleJiangLingInfo()).id);
    }

    [Fact]
    public void WithoutTheMapFlagArmiesAreEditedInTheStore()
    {
        var bd = CLCommMethod.GetChuZhengBuDuiById("foe-out")!;
        (bd.tocityid, bd.fromcityid, bd.currentposition, bd.isshibai, bd.isshibaijishi, bd.yanse) = (2, 3, new Vector3(9, 9, 0), true, 0.5f, "Red");
        (bd.toposition, bd.fromposition, bd.bingli, bd.jianglingid) = (Vector3.One, Vector3.UnitY, 777, new() { "C" });
        CLCommMethod.UpDataBuDuiByModel(bd, 0);
        var s = CLCommMethod.GetChuZhengBuDuiById("foe-out")!;
        Assert.Equal((2, 3, new Vector3(9, 9, 0), true, 0.5f, "Red"), (s.tocityid, s.fromcityid, s.currentposition, s.isshibai, s.isshibaijishi, s.yanse));
        Assert.Equal((Vector3.One, Vector3.UnitY, 0, "C"), (s.toposition, s.fromposition, s.bingli, Assert.Single(s.jianglingid)));

        // Only the id is set, because a delete finds the army by id.
        CLCommMethod.DeleteChuZhengBuDuiList(new CLChuZhengBuDui { id = "foe-in" }, 0, null);
        Assert.Equal(new[] { "own-home", "foe-out", "own-out" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
    }

    [Fact]
    public void WithTheMapFlagTheMapViewsMarkersAreStored()
    {
        var view = new RecordingMapView();
        MapView.Current = view;
        var markers = CLCommMethod.GetAllChuZhengBuDuiList().Select(b => new HeadlessMapView.Marker(b)).ToList();
        markers.ForEach(view.AddArmyMarker);
        // Drops the calls made while setting up the markers, so the list checked below holds only
        // what the add and the delete caused.
        view.Calls.Clear();

        var fresh = Fixtures.Army("new", "Red", 4, 3);
        CLCommMethod.AddChuZhengBuDuiList(fresh, 1, new HeadlessMapView.Marker(fresh));
        // The position is changed on the marker alone. It still reaches the store, because the
        // delete below makes the view save all its markers.
        markers[0].buduimodel.currentposition = new Vector3(5, 5, 0);
        CLCommMethod.DeleteChuZhengBuDuiList(markers[1].buduimodel, 1, markers[1]);
        Assert.Equal(new[] { "Add new", "SaveAll", "Remove foe-in", "SaveAll" }, view.Calls);
        Assert.Equal(new[] { "own-home", "foe-out", "own-out", "new" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
        Assert.Equal(new Vector3(5, 5, 0), CLCommMethod.GetAllChuZhengBuDuiList()[0].currentposition);

        // An update first stores the markers, then rewrites the route of the one army.
        markers[2].buduimodel.currentposition = new Vector3(7, 7, 0);
        var turned = CLCommMethod.GetChuZhengBuDuiById("own-out")!;
        turned.tocityid = 6;
        CLCommMethod.UpDataBuDuiByModel(turned, 1);
        Assert.Equal("SaveAll", view.Calls[^1]);
        Assert.Equal((6, new Vector3(7, 7, 0)), (CLCommMethod.GetChuZhengBuDuiById("own-out")!.tocityid, CLCommMethod.GetChuZhengBuDuiById("foe-out")!.currentposition));
    }

    [Theory]
    // how the caller names the army: its stored copy, a fresh record with only its id and route, the live one
    [InlineData("stored copy")]
    [InlineData("bare record")]
    [InlineData("live record")]
    public void OnTheMapAnUpdateChangesTheLiveMarkerSoTheNextStoreKeepsIt(string caller)
    {
        // Opening the view gives the stored armies their markers, and from here on marker and
        // store can drift apart.
        var view = RecordingMapView.Open();
        var live = view.MarkerOf("own-out").buduimodel;
        live.currentposition = new Vector3(7, 7, 0); // marched since the last store
        var bd = caller switch
        {
            "stored copy" => CLCommMethod.GetChuZhengBuDuiById("own-out")!,
            "bare record" => Fixtures.Army("own-out", "Red", 1, 2, "E"),
            _ => live,
        };
        (bd.tocityid, bd.fromcityid, bd.toposition, bd.fromposition) = (bd.fromcityid, bd.tocityid, bd.fromposition, bd.toposition);
        (bd.currentposition, bd.isshibai, bd.jianglingid) = (new Vector3(7, 7, 0), true, new() { "E" });

        CLCommMethod.UpDataBuDuiByModel(bd, 1);
        // Had the update changed only the stored list, this save would write the marker's old
        // route over it.
        view.SaveAllBuDui(); // any later store of the markers, e.g. the next army that sets out

        var stored = CLCommMethod.GetChuZhengBuDuiById("own-out")!;
        Assert.Equal((1, 2, Fixtures.City(1, "Red").position, true, "E"),
            (stored.tocityid, stored.fromcityid, stored.toposition, stored.isshibai, Assert.Single(stored.jianglingid)));
        Assert.Equal((1, 2, true), (live.tocityid, live.fromcityid, live.isshibai));
        Assert.Equal(new Vector3(7, 7, 0), stored.currentposition);
        // Finally the whole store is compared with the markers, so a difference in another army
        // would be found as well.
        MapAssert.StoreMatchesMarkers(view);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnTheMapADeleteWithoutItsMarkerStillRemovesTheMarker(bool storedCopy)
    {
        var view = RecordingMapView.Open();
        var bd = storedCopy ? CLCommMethod.GetChuZhengBuDuiById("foe-in")! : new CLChuZhengBuDui { id = "foe-in" };

        // No marker is passed, so it has to be found through the army's id. If it were left on the
        // map, the save that follows would bring the army back.
        CLCommMethod.DeleteChuZhengBuDuiList(bd, 1, null);
        view.SaveAllBuDui();

        Assert.Null(view.FindMarker("foe-in"));
        Assert.Equal(new[] { "own-home", "foe-out", "own-out" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
        Assert.Contains("Remove foe-in", view.Calls);
    }

    [Fact]
    public void OnTheMapAnAddWithoutAMarkerPutsOneAtItsOrigin()
    {
        var view = RecordingMapView.Open();
        // The army comes from city 4 and no marker is given, so the view is asked to create one
        // there. Without it the next save of the markers would lose the new army.
        CLCommMethod.AddChuZhengBuDuiList(Fixtures.Army("new", "Red", 4, 3, "A"), 1, null);
        view.SaveAllBuDui();

        Assert.Equal("new", view.MarkerOf("new").buduimodel.id);
        Assert.Contains("AddBuDui new at 4", view.Calls);
        Assert.Equal(new[] { "own-home", "foe-in", "foe-out", "own-out", "new" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
    }

    [Fact]
    public void WithTheMapFlagButNoMapOpenTheStoredListIsEdited()
    {
        // The flag says map, but this test opens none, so there are no markers to save from and
        // add and delete fall back to the stored list.
        CLCommMethod.AddChuZhengBuDuiList(Fixtures.Army("new", "Red", 4, 3), 1, null);
        CLCommMethod.DeleteChuZhengBuDuiList(new CLChuZhengBuDui { id = "own-home" }, 1, null);
        Assert.Equal(new[] { "foe-in", "foe-out", "own-out", "new" }, CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
    }

    [Fact]
    public void StoredChangesSurviveARestart()
    {
        CLCommMethod.UpDataJiangLingForIntoCityByIds(new() { "E" }, 6);
        // Reopens the store between write and read, so the values below must come from what was
        // persisted, including the four armies added by the constructor.
        Reopen();
        Assert.Equal(6, CLCommMethod.GetJiangLingListByIds(new() { "E" })[0].suozaicity);
        Assert.Equal(4, CLCommMethod.GetAllChuZhengBuDuiList().Count);
    }
}
