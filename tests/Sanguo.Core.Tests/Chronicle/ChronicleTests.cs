using Microsoft.Data.Sqlite;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Core.Tests.Chronicle;

/// <summary>
/// The campaign chronicle: what the rules write into it, that it comes back after a restart, goes with its
/// campaign, and that an unreadable one never holds the campaign back. The player (Green) holds cities 1 and
/// 5, Red holds 2 and 3; roads 1–2, 1–5, 2–3.
/// </summary>
public sealed class ChronicleTests : CampaignTestBase
{
    public ChronicleTests()
    {
        CampaignChronicle.Forget();
        Cities(Fixtures.City(1, Self, 1, 2, 5), Fixtures.City(2, "Red", 1, 1, 3), Fixtures.City(3, "Red", 1, 2),
            Fixtures.City(5, Self, 1, 1));
    }

    public override void Dispose()
    {
        CampaignChronicle.Forget();
        base.Dispose();
    }

    private static List<string> Lines() => CampaignChronicle.Entries().Select(e => e.kind + " " + e.Line).ToList();

    /// <summary>The player's army took city 2 and beheaded one of its two defenders, Red walked into the player's
    /// empty city 5, and the month ended.</summary>
    private static void PlayScriptedCampaign()
    {
        Generals(General("p1", Self, 0, 900), General("d1", "Red", 2, 640), General("d2", "Red", 2, 640),
            General("e1", "Red", 0, 700), General("r3", "Red", 3));
        var own = Fixtures.Army("P1", Self, 1, 2, "p1");
        own.currentposition = own.toposition;
        var red = Fixtures.Army("E1", "Red", 3, 5, "e1");
        red.currentposition = red.toposition;
        Armies(own, red);
        Battle("GongCheng", buduiid: "P1", cityid: 1, enemycityid: 2);

        // As the result panel does: the battle first, while the generals still hold their troops from before it.
        ChronicleRecord.FoughtBattle(true, [], Ids("d1"), [], Fought(("p1", 700)), Fought(("d1", 0), ("d2", 0)));
        CLCommMethod.ChuLiWinEndForGongCheng([], Ids("d1"), [], Fought(("p1", 700)));

        using var random = ScriptedRandom.Install();
        random.WhenEmpty = (min, _) => min;
        CLCommMethod.AIChengChiZhan(CLCommMethod.GetChuZhengBuDuiById("E1")!, City(5), null);
        CLCommMethod.MonthEnd();
    }

    private static readonly string[] ScriptedLines =
    [
        "Battle 208年12月　攻城战于城2，我军胜（对红色势力）：我军折兵200，敌军折兵1280，俘获1人",
        "Captive 208年12月　俘虏将d1被斩首",
        "CityTaken 208年12月　我军攻占城2，得自红色势力",
        "CityTaken 208年12月　我方城5不战而失，落入红色势力之手",
        "Month 209年1月　月收入　银两 +320　粮食 +360",
    ];

    [Fact]
    public void AScriptedCampaignLeavesExactlyItsEntriesInOrder_AcrossARestart()
    {
        PlayScriptedCampaign();
        Assert.Equal(ScriptedLines, Lines());

        Reopen();
        CampaignChronicle.Forget();
        Assert.Equal(ScriptedLines, Lines());
        var month = CampaignChronicle.Entries()[^1];
        Assert.Equal("Green:2,Red:2", month.territory);
        Assert.True(CampaignChronicle.Entries().All(e => e.ours));
        Assert.Null(CampaignChronicle.TakeProblem());
    }

    [Fact]
    public void TheLastCityOfAFactionTakenSaysItIsEliminated()
    {
        Cities(Fixtures.City(1, Self, 1, 2), Fixtures.City(2, "Red", 1, 1));
        Generals(General("p1", Self, 0));
        Armies(Fixtures.Army("P1", Self, 1, 2, "p1"));
        CLCommMethod.ZhiJieShengLi(2, "P1", null);
        Assert.Equal(["CityTaken 208年12月　我军不战而取城2", "Eliminated 208年12月　红色势力灭亡"], Lines());
        Assert.Equal("Red", CampaignChronicle.Entries()[1].yanse);
    }

    [Fact]
    public void DeletingACampaignDeletesItsChronicle_AndOnlyIts()
    {
        CampaignChronicle.Add(new ChronicleEntry { kind = ChronicleKinds.Joined, text = "ours" });
        Store.AppendChronicle("other", "{\"kind\":\"Month\",\"text\":\"theirs\"}");
        Assert.Equal("", CLDataManager.DeleteRecordByBiaoShi("s1"));
        Assert.Equal(0, Store.ChronicleCount("s1"));

        Reopen();
        Assert.Equal(0, Store.ChronicleCount("s1"));
        Assert.Equal(["{\"kind\":\"Month\",\"text\":\"theirs\"}"], Store.ChronicleRows("other"));
    }

    [Fact]
    public void AGroupThatFailsTakesItsChronicleRowsBackToo()
    {
        CampaignChronicle.Add(new ChronicleEntry { kind = ChronicleKinds.Joined, text = "kept" });
        Assert.Throws<InvalidOperationException>(() => Store.Together(() =>
        {
            Store.DeleteChronicle("s1");
            Store.AppendChronicle("s1", "{}");
            throw new InvalidOperationException("refused");
        }));
        Assert.Equal(["Joined 208年12月　kept"], Lines());
        Reopen();
        CampaignChronicle.Forget();
        Assert.Equal(["Joined 208年12月　kept"], Lines());
    }

    /// <summary>In the game, changes wait for their frame's end: an entry appended after the frame's last change
    /// still reaches the file with that frame, serialised off the game thread, and before the next frame's rows.</summary>
    [Fact]
    public void AnEntryAppendedAfterAFramesLastChangeIsInTheFileWithThatFrame()
    {
        Store.FrameEnded();
        Store.SetString("month", "1");
        var first = new ChronicleEntry { kind = ChronicleKinds.Month, text = "第一\"行\"", cityid = 5, x = 1.5f };
        CampaignChronicle.Add(first);
        Store.FrameEnded();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Store.HasUnwrittenChanges && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.Equal("1", ReadFileDirectly()["month"]);
        // Written straight from the entry as UTF-8, the row is byte for byte the entry's JSON text.
        Assert.Equal([Sanguo.Core.Config.GameJson.Write(first)], ReadChronicleDirectly("s1"));

        CampaignChronicle.Add(new ChronicleEntry { kind = ChronicleKinds.Month, text = "second" });
        Store.SetString("month", "2");
        Reopen();
        CampaignChronicle.Forget();
        Assert.Equal(["Month 208年12月　第一\"行\"", "Month 208年12月　second"], Lines());
    }

    /// <summary>Plays the scripted campaign, closes the store and runs <paramref name="sql"/> on its file, as
    /// another program might; returns the campaign's keys as they were, to show they stay untouched.</summary>
    private Dictionary<string, object> PlayThenDamageTheClosedFile(string sql)
    {
        PlayScriptedCampaign();
        Store.Flush();
        var campaign = ReadFileDirectly();
        Store.Dispose();
        using var db = new SqliteConnection($"Data Source={Store.FilePath};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
        return campaign;
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "a row that is no entry", "INSERT INTO chronicle(slot, seq, entry) VALUES ('s1', 1, '{\"kind\":')" },
        { "a row that is no JSON object", "INSERT INTO chronicle(slot, seq, entry) VALUES ('s1', 1, '[1,2]')" },
        { "a table of another shape", "DROP TABLE chronicle; CREATE TABLE chronicle(x); INSERT INTO chronicle VALUES (1)" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void AnUnreadableChronicleIsSaidOnce_AndStartsAfresh_WithTheCampaignUntouched(string what, string sql)
    {
        _ = what;
        var campaign = PlayThenDamageTheClosedFile("DELETE FROM chronicle WHERE seq >= 1; " + sql);

        Reopen();
        CampaignChronicle.Forget();
        Assert.Empty(CampaignChronicle.Entries());
        Assert.Equal(CampaignChronicle.UnreadableText, CampaignChronicle.TakeProblem());
        Assert.Null(CampaignChronicle.TakeProblem());
        Assert.Equal(campaign, ReadFileDirectly());

        CampaignChronicle.Add(new ChronicleEntry { kind = ChronicleKinds.Joined, text = "afresh" });
        Reopen();
        CampaignChronicle.Forget();
        Assert.Equal(["Joined 209年1月　afresh"], Lines());
        Assert.Null(CampaignChronicle.TakeProblem());
        Assert.Equal(campaign, ReadFileDirectly());
    }

    /// <summary>The first thing a resumed campaign does may be to add an entry, before anything has read the
    /// chronicle: the unreadable one is then found, said once, and the new entry opens the fresh one.</summary>
    [Fact]
    public void AnEntryAddedBeforeAnUnreadableChronicleIsReadOpensTheFreshOne()
    {
        var campaign = PlayThenDamageTheClosedFile("UPDATE chronicle SET entry = '{\"kind\":' WHERE seq = 1");

        Reopen();
        CampaignChronicle.Forget();
        CampaignChronicle.Add(new ChronicleEntry { kind = ChronicleKinds.Joined, text = "afresh" });
        Assert.Equal(["Joined 209年1月　afresh"], Lines());
        Assert.Equal(CampaignChronicle.UnreadableText, CampaignChronicle.TakeProblem());
        Reopen();
        CampaignChronicle.Forget();
        Assert.Equal(["Joined 209年1月　afresh"], Lines());
        Assert.Null(CampaignChronicle.TakeProblem());
        Assert.Equal(campaign, ReadFileDirectly());
    }
}
