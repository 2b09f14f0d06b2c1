/*
 * Checks stored lists and the pending battle from two sides: through CLCommMethod and the store,
 * and by opening settings.db with plain SQLite. The constructor makes "s1" the current campaign,
 * so list keys written by hand here end in "s1" to match what CLCommMethod reads. The file check
 * flushes, disposes the store, reads the rows, then reopens before using CLCommMethod again.
 */
using Microsoft.Data.Sqlite;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>Whole lists reach the file as the very text the JSON form gives, however they are rendered, and the
/// cached reads (by id, the pending battle) follow every new version and hand out copies.</summary>
public sealed class StoredTextTests : StoreTestBase
{
    public StoredTextTests() => Store.SetString(CLStoreKeys.CurrentBiaoShi, "s1");

    private string FileText(string key)
    {
        // The store locks its file while open, so it is closed first. A test may call this twice,
        // so disposing an already closed store has to be harmless.
        Store.Dispose();
        // Without pooling, disposing the connection really closes the file, leaving it free for
        // the reopened store.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "settings.db")};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value, typeof(value) FROM kv WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        using var reader = cmd.ExecuteReader();
        Assert.True(reader.Read(), key + " is not in the file");
        // SQLite types each value separately, so the column alone would not show whether a row
        // holds text or a blob.
        Assert.Equal("text", reader.GetString(1));
        return reader.GetString(0);
    }

    [Theory]
    [InlineData(false, 600)]
    [InlineData(true, 600)] // a reader asked for the text first, so the writer gets the string
    [InlineData(false, 0)]
    public void AWholeListIsInTheFileAsItsJsonText_ByteForByte(bool readFirst, int generals)
    {
        var list = new List<CLJiangLingModel>();
        for (var i = 0; i < generals; i++)
        {
            var g = Fixtures.General("g" + i, i % 2 == 0 ? "Red" : "Blue", i % 41);
            // Quotes, a backslash, an emoji outside the basic plane and HTML characters are where
            // two JSON renderings could differ; i = 0 gets that name, i = 1 gets "将1".
            g.name = i % 3 == 0 ? "诸葛\"亮\"\\😀<&>'" : "将" + i;
            g.chushanshijian = "\n\t" + i;
            list.Add(g);
        }
        var expected = GameJson.WriteList(list);
        CLCommMethod.UpDataJiangLingList([]); // nothing stored yet: an empty list is written
        StoredLists.Write(CLStoreKeys.JiangLingList + "s1", list, handOver: false);
        if (readFirst)
            Assert.Equal(expected, Store.GetString(CLStoreKeys.JiangLingList + "s1"));
        // An empty string must survive as a row of its own, distinct from a missing key; HasKey
        // checks that after the reopening.
        Store.SetString("empty", "");
        Store.Flush();

        Assert.Equal(expected, FileText(CLStoreKeys.JiangLingList + "s1"));
        Assert.Equal("", FileText("empty"));
        var reopened = Reopen();
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(generals, CLCommMethod.GetAllJiangLingLis().Count);
    }

    [Fact]
    public void GeneralsByIdFollowEachNewVersionOfTheList_TheFirstOfAnIdWinning()
    {
        // Shares id "A" with the Red general stored before it, so a lookup that let the last one
        // win would return Blue.
        var twin = Fixtures.General("A", "Blue", 5);
        Store.SetString(CLStoreKeys.JiangLingList + "s1",
            GameJson.WriteList(new List<CLJiangLingModel> { Fixtures.General("A", "Red", 1), Fixtures.General("B", "Red", 2), twin }));
        Assert.Equal([("A", "Red"), ("B", "Red")], CLCommMethod.GetJiangLingListByIds(["A", "B", "none"]).Select(j => (j.id, j.yanse)));

        var a = CLCommMethod.GetJiangLingListByIds(["A"])[0];
        // The change touches only the handed-out copy: the next read still gives the fixture's
        // 1000 troops until UpDataJiangLing stores the 7.
        a.bingli = 7;
        Assert.NotEqual(7, CLCommMethod.GetJiangLingListByIds(["A"])[0].bingli);
        CLCommMethod.UpDataJiangLing(a);
        Assert.Equal(7, CLCommMethod.GetJiangLingListByIds(["A"])[0].bingli);
        CLCommMethod.AddJiangLing(Fixtures.General("C", "Red", 3));
        // Results come in the order the ids were asked for.
        Assert.Equal(["C", "A"], CLCommMethod.GetJiangLingListByIds(["C", "A"]).Select(j => j.id));
    }

    [Fact]
    public void ThePendingBattleIsReadOnceAndHandedOutAsCopies_UntilANewOneIsStored()
    {
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "ZaoYu", cityid = 4 });
        var first = CLCommMethod.GetCurrentBattleSetInfo()!;
        first.cityid = 99;
        Assert.Equal(4, CLCommMethod.GetCurrentBattleSetInfo()!.cityid);
        Assert.NotSame(CLCommMethod.GetCurrentBattleSetInfo(), CLCommMethod.GetCurrentBattleSetInfo());

        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "GongCheng", cityid = 5 });
        Assert.Equal(("GongCheng", 5), (CLCommMethod.GetCurrentBattleSetInfo()!.battleleixing, CLCommMethod.GetCurrentBattleSetInfo()!.cityid));
        // Campaign "s2" has no pending battle, so a cached one from "s1" must not be returned
        // after the switch.
        Store.SetString(CLStoreKeys.CurrentBiaoShi, "s2");
        Assert.Null(CLCommMethod.GetCurrentBattleSetInfo());
    }
}
