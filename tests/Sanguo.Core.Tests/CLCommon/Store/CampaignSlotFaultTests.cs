/*
 * Makes campaign deletion, reset and creation fail, through a broken campaign list or a full disk,
 * and checks the message returned and that nothing changed. Each case stores two campaigns,
 * applies the fault, takes a snapshot, runs the operation, and compares first memory and then the
 * reopened file with that snapshot. A second test covers success, which must mean the change is
 * already on disk.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Core.Tests;

/// <summary>Deleting, resetting and creating campaigns when the stored list is unreadable or the disk refuses
/// the commit: the player is told, and every campaign is as it was, in memory and in the file.</summary>
public sealed class CampaignSlotFaultTests : StoreTestBase
{
    /// <summary>
    /// The sink is shared state, so silencing it for the expected faults has to be undone in
    /// Dispose.
    /// </summary>
    public CampaignSlotFaultTests() => StoreLog.Sink = _ => { };

    public override void Dispose()
    {
        StoreLog.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData("delete", "unreadable list", "存档中的战役列表已损坏，无法读取，删除战役没有完成。<br>所有战役保持原样。")]
    [InlineData("reset", "unreadable list", "存档中的战役列表已损坏，无法读取，初始化数据没有完成。<br>所有战役保持原样。")]
    [InlineData("delete", "full disk", "磁盘空间已满，删除战役没有完成。<br>所有战役保持原样。")]
    [InlineData("reset", "full disk", "磁盘空间已满，初始化数据没有完成。<br>所有战役保持原样。")]
    [InlineData("create", "full disk", "磁盘空间已满，新战役的创建没有完成。<br>已有的战役保持原样。")]
    public void AnOperationThatCannotCompleteSaysSo_AndChangesNothing(string operation, string fault, string shown)
    {
        GameRandom.Seed(11);
        for (var i = 0; i < 2; i++)
            Assert.Equal("", CLDataManager.InitNewGameData(Fixtures.SixCities(), "Red", Fixtures.Scenario(), "1"));
        var first = CLDataManager.GetRecordMain()[0].biaoshiid;
        if (fault == "unreadable list")
            Store.SetString(CLStoreKeys.MainRecord, "{\"target\":[{\"id\":1,");
        // Memory and file must agree before the snapshot is taken; otherwise a later difference
        // could stem from the setup.
        Store.Flush();
        var before = Store.Snapshot();

        string message;
        // A null resource is allowed in a using statement, so the broken-list cases run with a
        // working disk.
        using (fault == "full disk" ? StoreFaults.DiskFull(Store) : null)
        {
            message = operation switch
            {
                "delete" => CLDataManager.DeleteRecordByBiaoShi(first),
                "reset" => CLDataManager.ChuShiHuaData(),
                _ => CLDataManager.InitNewGameData(Fixtures.SixCities(), "Blue", Fixtures.Scenario(), "2"),
            };
            // Checked while the disk is still full: the rollback in memory must not depend on a
            // later write succeeding.
            Assert.Equal(before, Store.Snapshot());
        }

        Assert.Equal(shown, message);
        // The disk works again here, so a change left pending would now reach the file and show up
        // after reopening.
        Store.Flush();
        Assert.Equal(before, Reopen().Snapshot());
    }

    [Fact]
    public void DeleteAndResetReportSuccessOnlyOnceTheFileHasIt()
    {
        GameRandom.Seed(12);
        CLDataManager.InitNewGameData(Fixtures.SixCities(), "Red", Fixtures.Scenario(), "1");
        CLDataManager.InitNewGameData(Fixtures.SixCities(), "Red", Fixtures.Scenario(), "1");
        var first = CLDataManager.GetRecordMain()[0].biaoshiid;
        Assert.Equal("", CLDataManager.DeleteRecordByBiaoShi(first));
        // The test never flushes, so the operation itself must have committed before returning.
        Assert.False(Store.HasUnwrittenChanges);
        Assert.Equal("", CLDataManager.ChuShiHuaData());
        Assert.False(Store.HasUnwrittenChanges);
        Assert.Empty(CLDataManager.GetRecordMain());
    }
}
