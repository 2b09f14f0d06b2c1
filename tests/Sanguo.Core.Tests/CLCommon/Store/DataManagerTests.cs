/*
 * Covers the life of a campaign slot: creating, numbering, deleting and resetting campaigns,
 * saving the summary, and storing the camera position. CLDataManager returns an empty string on
 * success and a message for the player on failure, so the tests check that result and then the
 * store. A slot's data sits under keys that end in its generated id, and CLCurrentBiaoShi names
 * the slot that CLCommMethod works on. Many tests compare whole snapshots of the store, so a stray
 * or missing key fails them too.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

public sealed class DataManagerTests : StoreTestBase
{
    private static string Create(string yanse = "Red", string nandu = "1") =>
        CLDataManager.InitNewGameData(Fixtures.SixCities(), yanse, Fixtures.Scenario(), nandu);

    private string CurrentId => Store.GetString("CLCurrentBiaoShi");

    [Fact]
    public void ANewCampaignStartsWithItsSummaryCitiesRosterAndNoArmies_AndIsCurrent()
    {
        // Seeded because creation draws random numbers for the roster; the checks below rely on
        // counts and places, not on who was drawn.
        GameRandom.Seed(7);
        Assert.Equal("", Create());

        var id = CurrentId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        var r = Assert.Single(CLDataManager.GetRecordMain());
        // The citycount of 41 does not follow the six cities passed in.
        Assert.Equal((1, 1, "三国-群雄割据", "Red", "1", 41, id), (r.id, r.mapid, r.mapname, r.yanse, r.nandu, r.citycount, r.biaoshiid));
        Assert.Equal((2000, 2000, 100, "197年1月", "", ""), (r.yinliang, r.liangshi, r.baoshi, r.youxishijian, r.adbaoshi, r.adshenjiang));
        Assert.Equal(GameClock.NowText, r.shijian);

        Assert.Equal(GameJsonOf(Fixtures.SixCities()), Store.GetString("CLCityList" + id));
        Assert.Equal("{\"target\":[]}", Store.GetString("CLChuZhengBuDui" + id));
        // Red's cities have levels 3, 2, 1, 1 and Blue's one 2; the Grey city of level 3 gets none.
        var roster = CLCommMethod.GetAllJiangLingLis();
        // One general per city level: 3 + 2 + 1 + 1 for Red and 2 for Blue make 9.
        Assert.Equal(9, roster.Count);
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 3, 3, 4, 6 }, roster.Select(g => g.suozaicity));
        Assert.All(roster, g => Assert.Equal(g.suozaicity == 3 ? "Blue" : "Red", g.yanse));
        // A new slot has no camera or battle key; these appear only once something is saved.
        Assert.False(Store.HasKey("CLCamPoistion" + id));
        Assert.False(Store.HasKey("CLBattleSet" + id));

        var reopened = Reopen();
        Assert.Equal(id, reopened.GetString("CLCurrentBiaoShi"));
        Assert.Equal(9, CLCommMethod.GetAllJiangLingLis().Count);
    }

    [Fact]
    public void TheSixthCampaignIsRefused_AndNothingChanges()
    {
        GameRandom.Seed(1);
        for (var i = 0; i < 5; i++)
            Assert.Equal("", Create());
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, CLDataManager.GetRecordMain().Select(r => r.id));
        var current = CurrentId;
        // The snapshot includes the list, the current mark and all slot keys, so a refused
        // creation may not touch any of them.
        var keys = Snapshot();

        Assert.Equal("最多5条记录，请先删除一条记录！", Create());
        Assert.Equal(current, CurrentId);
        Assert.Equal(keys, Snapshot());
    }

    [Fact]
    public void IdsFollowTheLargestStored_AndStartAgainAtOneWhenNoneIsLeft()
    {
        GameRandom.Seed(2);
        Create(); Create(); Create();
        var records = CLDataManager.GetRecordMain();
        CLDataManager.DeleteRecordByBiaoShi(records[1].biaoshiid);
        Assert.Equal(new[] { 1, 3 }, CLDataManager.GetRecordMain().Select(r => r.id));
        // The largest id left is 3, so the next is 4; the gap at 2 is not filled.
        Create();
        Assert.Equal(new[] { 1, 3, 4 }, CLDataManager.GetRecordMain().Select(r => r.id));

        CLDataManager.ChuShiHuaData();
        Create();
        Assert.Equal(1, Assert.Single(CLDataManager.GetRecordMain()).id);
    }

    [Fact]
    public void AFailedCreationLeavesNoTrace_InMemoryOrInTheFile()
    {
        GameRandom.Seed(3);
        Create();
        var before = Snapshot();
        var current = CurrentId;

        // The roster step fails after the summary and the cities were written.
        using (var random = ScriptedRandom.Install())
        {
            // Running out of scripted draws is the fault wanted here, so it must not count against
            // the test.
            random.FailuresExpected = true;
            var message = Create();
            Assert.Contains("after the script ran out", message);
        }
        Assert.Equal(before, Snapshot());
        Assert.Equal(current, CurrentId);

        // Reopening loads what reached the file, so the half-made campaign must be missing there
        // as well.
        Reopen();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void ACreationFailingBeforeItsFirstWriteReturnsTheMessage()
    {
        // The missing scenario makes creation fail on an empty store, so even a current mark left
        // behind would show.
        var message = CLDataManager.InitNewGameData(Fixtures.SixCities(), "Red", null!, "1");
        Assert.NotEqual("", message);
        Assert.Empty(Snapshot());
    }

    [Fact]
    public void DeletingRemovesTheSlotsKeysAndSummary_ButNotTheCurrentMarkOrOtherSlots()
    {
        GameRandom.Seed(4);
        Create(); Create();
        var (first, second) = (CLDataManager.GetRecordMain()[0].biaoshiid, CLDataManager.GetRecordMain()[1].biaoshiid);
        // Creation made the second campaign current. Pointing the mark back at the first puts the
        // camera text in the slot to be deleted, adding a key that creation does not write.
        Store.SetString("CLCurrentBiaoShi", first);
        CLCommMethod.SaveCurrentMainGameCamPosition("1_2_-10");
        Store.SetInt("Bgm", 1);

        CLDataManager.DeleteRecordByBiaoShi(first);
        Assert.Equal(second, Assert.Single(CLDataManager.GetRecordMain()).biaoshiid);
        Assert.DoesNotContain(Snapshot().Keys, k => k.EndsWith(first));
        Assert.Contains("CLJiangLingList" + second, Snapshot().Keys);
        // The mark still names the deleted slot, so callers of GetCurrentRecord have to expect
        // null.
        Assert.Equal(first, CurrentId);
        Assert.Null(CLCommMethod.GetCurrentRecord());
    }

    [Fact]
    public void ResetRemovesEveryCampaign_AndKeepsTheGlobalSettings()
    {
        GameRandom.Seed(5);
        Create(); Create();
        // Camera and battle keys exist only after a save, so both are written to give the reset
        // something beyond the basic slot keys to remove.
        CLCommMethod.SaveCurrentMainGameCamPosition("1_2_-10");
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "GongCheng" });
        Store.SetInt("Bgm", 1);
        Store.SetString("UserIdForFCM", "u1");
        var current = CurrentId;

        CLDataManager.ChuShiHuaData();
        // The full content is compared: the campaign list stays as an empty list instead of losing
        // its key, and the current mark survives.
        Assert.Equal(
            new Dictionary<string, object> { ["Bgm"] = 1, ["UserIdForFCM"] = "u1", ["CLCurrentBiaoShi"] = current, ["CLMainRecord"] = "{\"target\":[]}" },
            Snapshot());
        Assert.Empty(CLDataManager.GetRecordMain());
    }

    [Fact]
    public void SavingTheSummaryWritesOnlyItsChangeableFields()
    {
        GameRandom.Seed(6);
        Create();
        // The first group of fields must be saved and the second ignored. As id is changed to 9
        // too, the stored summary has to be found by biaoshiid.
        var r = CLCommMethod.GetCurrentRecord()!;
        (r.yinliang, r.liangshi, r.baoshi, r.youxishijian, r.adshenjiang, r.adbaoshi) = (1, 2, 3, "197年2月", "done", "197年2月");
        (r.id, r.mapid, r.mapname, r.yanse, r.nandu, r.citycount) = (9, 9, "x", "Blue", "3", 9);
        // Moving the clock shows that saving stamps shijian itself.
        GameClock.Source = () => FixedNow.AddHours(1);
        CLCommMethod.SaveCurrentRecord(r);

        var s = CLCommMethod.GetCurrentRecord()!;
        Assert.Equal((1, 2, 3, "197年2月", "done", "197年2月"), (s.yinliang, s.liangshi, s.baoshi, s.youxishijian, s.adshenjiang, s.adbaoshi));
        Assert.Equal((1, 1, "三国-群雄割据", "Red", "1", 41), (s.id, s.mapid, s.mapname, s.yanse, s.nandu, s.citycount));
        Assert.Equal("2026-12-23 10:05:07", s.shijian);

        // A summary of no stored slot changes nothing.
        var text = Store.GetString("CLMainRecord");
        CLCommMethod.SaveCurrentRecord(new CLMainRecordModel { biaoshiid = "none", yinliang = 5 });
        Assert.Equal(text, Store.GetString("CLMainRecord"));
    }

    /// <summary>
    /// Two numbers are enough, and a third is ignored, so a stored 0 still yields -10. A lone
    /// number or text that is no number falls back to 0, 0.
    /// </summary>
    [Theory]
    [InlineData("3.5_-2_-10", 3.5f, -2f)]
    [InlineData("3.5_-2_0", 3.5f, -2f)]
    [InlineData("-0.25_7", -0.25f, 7f)]
    [InlineData("", 0f, 0f)]
    [InlineData("5", 0f, 0f)]
    [InlineData("a_b_c", 0f, 0f)]
    public void TheCameraPositionReadsXAndY_WithZAlwaysMinusTen(string stored, float x, float y)
    {
        Store.SetString("CLCurrentBiaoShi", "slot");
        if (stored != "")
            CLCommMethod.SaveCurrentMainGameCamPosition(stored);
        Assert.Equal(stored, Store.GetString("CLCamPoistionslot"));
        Assert.Equal(new Vector3(x, y, -10), CLCommMethod.GetCurrentMainGameCamPosition());
    }

    /// <summary>
    /// The decimal mark must be a dot and the separator an underscore, the form the position is
    /// read back from.
    /// </summary>
    [Fact]
    public void TheCameraTextIsCultureIndependent() =>
        Assert.Equal("3.5_-2_-10", CLCommMethod.CamPositionText(new Vector3(3.5f, -2, -10)));

    [Fact]
    public void AnUnreadableCampaignListIsReported_NotOverwritten()
    {
        // The text breaks off in mid-record. Creation must name the key in its message and leave
        // the damaged text in place, not start a new list over it.
        Store.SetString("CLMainRecord", "{\"target\":[{\"id\":");
        Assert.Contains("CLMainRecord", Create());
        Assert.Equal("{\"target\":[{\"id\":", Store.GetString("CLMainRecord"));
    }

    /// <summary>
    /// Uses the game's own JSON writer, so stored city lists can be compared as text.
    /// </summary>
    private static string GameJsonOf(List<CLCityModel> cities) => Sanguo.Core.Config.GameJson.WriteList(cities);

    private Dictionary<string, object> Snapshot() => Store.Snapshot();
}
