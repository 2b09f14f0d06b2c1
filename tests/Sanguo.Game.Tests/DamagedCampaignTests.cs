/*
 * Damages one of three saved campaigns in a known way and follows it through the records screen,
 * the map scene, the repair and the deletion. ThreeCampaigns comes first in each test: it creates
 * the slots, applies one entry of the Damages table to the second and leaves the third as the
 * current one. The tests then click through a headless host and compare the dialogs with the
 * table's texts, and the stored data with copies taken beforehand. CampaignLists and CampaignCheck
 * serve as the direct view of what the store holds.
 */
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Tests.Support;
using Sanguo.TestSupport;
using static Sanguo.Game.Tests.Support.CampaignScreens;

namespace Sanguo.Game.Tests;

/// <summary>
/// A campaign whose save was damaged inside a store that still opens, on the test's own store file: it is not
/// opened, the player reads what is wrong, the file is byte for byte as it was, and the other campaigns open.
/// Where a sound repair exists, 修复 changes exactly what it listed.
/// </summary>
public sealed class DamagedCampaignTests : GameTestBase
{
    /// <summary>Each way a save gets damaged: what is done to the stored text of slot <c>b</c>, what the player
    /// is told, and for a repairable one what the repair should leave (applied to the lists as they were).</summary>
    public static TheoryData<string> Cases => new(Damages.Keys);

    /// <summary>
    /// Repair and Expected belong together: both are null where no repair exists, and Repairable
    /// selects rows by Repair while the test then calls Expected unchecked, so a new row must fill
    /// both or neither. The two troop rows differ in kind: 99999999999 does not fit an int, so the
    /// whole list is unreadable, whereas 1000000000 fits, can be read and is only out of range, so
    /// it can be cut back to 1000.
    /// </summary>
    static readonly Dictionary<string, (Action<string> Damage, string Problem, string? Repair, Action<CampaignLists>? Expected)> Damages = new()
    {
        ["generals list cut in half"] = (b => Edit(CLStoreKeys.JiangLingList + b, t => t[..(t.Length / 2)]), "武将名单无法读取", null, null),
        ["city list stored as a number"] = (b => SettingsStoreCurrent.SetString(CLStoreKeys.CityList + b, "5"), "城池名单无法读取", null, null),
        ["troops beyond the integer range"] = (b => Edit(CLStoreKeys.JiangLingList + b, t => ReplaceFirst(t, "\"bingli\":1000", "\"bingli\":99999999999")), "武将名单无法读取", null, null),
        ["troops beyond their limit"] = (b => Edit(CLStoreKeys.JiangLingList + b, t => ReplaceFirst(t, "\"bingli\":1000", "\"bingli\":1000000000")),
            "的兵力 1000000000 超出了 0 到 1000 的范围", "的兵力由 1000000000 改为 1000", l => l.Generals!.First(g => g.bingli == 1000000000).bingli = 1000),
        ["a city of an unknown colour"] = (b => Edit(CLStoreKeys.CityList + b, t => ReplaceFirst(t, "\"yanse\":\"Grey\"", "\"yanse\":\"Pink\"")),
            "属于不存在的势力「Pink」", "改为无主", l => l.Cities!.First(c => c.yanse == "Pink").yanse = CLConfig.grey),
        ["an army without generals"] = (b => SettingsStoreCurrent.SetString(CLStoreKeys.ChuZhengBuDui + b,
            GameJson.WriteList(new List<CLChuZhengBuDui> { new() { id = "empty", yanse = CLConfig.blue, fromcityid = 4, tocityid = 9 } })),
            "一支蓝色势力的出征部队没有武将", "删除这支没有武将的蓝色势力部队", l => l.Armies!.RemoveAll(a => a.id == "empty")),
    };

    /// <summary>
    /// Asks for the current store at each use, so the static table acts on the store of the running
    /// test and not on one captured when the table was built.
    /// </summary>
    static Sanguo.Core.Storage.SettingsStore SettingsStoreCurrent => Sanguo.Core.Storage.SettingsStore.Current;

    /// <summary>
    /// Fails if the change had no effect. Otherwise a pattern that no longer occurs in the stored
    /// text would leave the save sound, and the test would look for damage that was never done.
    /// </summary>
    static void Edit(string key, Func<string, string> change)
    {
        var text = SettingsStoreCurrent.GetString(key);
        var changed = change(text);
        Assert.NotEqual(text, changed);
        SettingsStoreCurrent.SetString(key, changed);
    }

    /// <summary>
    /// Replaces one occurrence only, so a single general or city is damaged and the repair has
    /// exactly one thing to list. Without a match the text comes back unchanged, which Edit
    /// reports.
    /// </summary>
    static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + with + text[(at + what.Length)..];
    }

    static readonly DateTime Now = new(2026, 12, 23, 9, 5, 7);

    /// <summary>
    /// Slot ids as NewCampaign returned them; they are empty until ThreeCampaigns has run, and the
    /// helpers that build keys from them need it to have run.
    /// </summary>
    string _a = "", _b = "", _c = "";

    void ThreeCampaigns(string damage)
    {
        // Fixes the clock before the campaigns are created, so nothing in them depends on when the
        // test runs.
        GameClock.Source = () => Now;
        _a = NewCampaign(0, "Red", "1");
        _b = NewCampaign(1, "Blue", "2");
        _c = NewCampaign(2, "Green", "3");
        Damages[damage].Damage(_b);
        // The sound third campaign is the current one, so the damaged one is touched only when a
        // test asks for it.
        Store.SetString(CLStoreKeys.CurrentBiaoShi, _c);
        Store.Flush();
    }

    /// <summary>The store's file as it lies on disk (with its write-ahead log), after every write reached it.</summary>
    byte[] FileBytes()
    {
        Store.Flush();
        var db = File.ReadAllBytes(Store.FilePath);
        // Recent writes may still lie in the log beside the database, so comparing the main file
        // alone could miss a change.
        var wal = Store.FilePath + "-wal";
        return File.Exists(wal) ? [.. db, .. File.ReadAllBytes(wal)] : db;
    }

    /// <summary>
    /// Rows count from 1 in the order of creation, so the damaged slot _b is row 2.
    /// </summary>
    static string Row(int n) => $"GameCanvas/RecordPanel/RecordList/RecordItem{n}";

    static HeadlessHost Records()
    {
        var host = Host(CLRecordSceneManager.SceneName);
        host.Step();
        return host;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_campaign_is_not_opened_the_player_reads_why_nothing_changes_and_the_others_open(string damage)
    {
        ThreeCampaigns(damage);
        var (_, problem, repair, _) = Damages[damage];
        // Taken before the records screen opens, so that merely listing the campaigns also counts
        // as something that must not write.
        var before = FileBytes();
        var host = Records();
        Assert.Equal(CLRecordSceneManager.DamagedMark, TextOf(host.Scene.Find(Row(2))!, "Holdings"));
        Assert.Equal("存档数据有误，无法继续", CLRecordSceneManager.DamagedMark);
        Assert.NotEqual(CLRecordSceneManager.DamagedMark, TextOf(host.Scene.Find(Row(1))!, "Holdings"));

        host.ClickButton(Row(2) + "/BtnStart");
        host.Run(1);
        Assert.Equal(CLRecordSceneManager.SceneName, host.Scene.Name);
        var dialog = Assert.Single(host.Scene.FindComponents<DamagedCampaignDialog>());
        var text = dialog.textContent!.Content;
        Assert.Contains("「三国-赤壁之战 · 蓝色 · 208年12月」的存档数据有误，没有打开", text);
        Assert.Contains(problem, text);
        Assert.Contains("存档没有任何改动", text);
        // The repair button is there exactly when the table has a repair text; an unreadable list
        // offers only closing.
        Assert.Equal(repair != null, dialog.btnRepair != null);
        if (repair != null) Assert.Contains(repair, text);
        Assert.DoesNotContain(CLStoreKeys.JiangLingList, text); // no stored key names on screen
        host.ClickButton("BtnClose");
        host.Step();
        Assert.Empty(host.Scene.FindComponents<DamagedCampaignDialog>());
        Assert.Equal(before, FileBytes());

        // The map scene asked for directly refuses it as well, and changes nothing.
        Store.SetString(CLStoreKeys.CurrentBiaoShi, _b);
        // A second snapshot is needed because choosing the current campaign just now was itself a
        // write.
        var before2 = FileBytes();
        var map = Host(CLGameMainMapSceneManager.SceneName);
        map.Step();
        // The refusal has to come before the map is built, not as a dialog on top of a half-loaded
        // one.
        Assert.Null(map.Scene.FindDeep("MapBg"));
        Assert.Contains(problem, Assert.Single(map.Scene.FindComponents<DamagedCampaignDialog>()).textContent!.Content);
        map.ClickButton("BtnClose");
        map.Step();
        // With no campaign open there is no map to go back to, so closing the dialog leads to the
        // records.
        Assert.Equal(CLRecordSceneManager.SceneName, map.Scene.Name);
        Assert.Equal(before2, FileBytes());

        // The others open as ever.
        foreach (var (row, slot) in new[] { (1, _a), (3, _c) })
        {
            // This write comes after the last byte comparison, so it cannot disturb it.
            Store.SetInt(CLStoreKeys.Bgm, 1);
            var other = Records();
            other.ClickButton(Row(row) + "/BtnStart");
            // Starting a sound campaign makes it the current one, replacing the _b set above.
            Assert.Equal(slot, Store.GetString(CLStoreKeys.CurrentBiaoShi));
            AssertOnMap(other);
            Assert.NotNull(other.Scene.FindDeep("MapBg"));
        }
    }

    public static TheoryData<string> Repairable => new(Damages.Where(d => d.Value.Repair != null).Select(d => d.Key));

    [Theory]
    [MemberData(nameof(Repairable))]
    public void Repair_changes_exactly_what_it_listed_in_one_group_and_the_campaign_then_opens(string damage)
    {
        ThreeCampaigns(damage);
        // Reads the damaged lists and applies the one expected change by hand, so any further
        // change the repair makes shows up as a difference.
        var expected = CampaignLists.Read(_b);
        Damages[damage].Expected!(expected);
        // Copies all values outside the damaged slot, including the main record and the current
        // campaign, which the repair must leave alone.
        var others = AllKeys().Where(k => !k.EndsWith(_b, StringComparison.Ordinal)).ToDictionary(k => k, k => Store.GetString(k));
        var host = Records();
        host.ClickButton(Row(2) + "/BtnStart");
        host.Run(1);
        var listed = Assert.Single(host.Scene.FindComponents<DamagedCampaignDialog>()).textContent!.Content;
        host.ClickButton("BtnRepair");
        host.Step();

        var after = CampaignLists.Read(_b);
        // The lists are compared as written text, which covers each stored field and the order of
        // the entries.
        Assert.Equal(GameJson.WriteList(expected.Cities!), GameJson.WriteList(after.Cities!));
        Assert.Equal(GameJson.WriteList(expected.Generals!), GameJson.WriteList(after.Generals!));
        Assert.Equal(GameJson.WriteList(expected.Armies!), GameJson.WriteList(after.Armies!));
        Assert.Empty(CampaignCheck.Run(after));
        Assert.All(others, kv => Assert.Equal(kv.Value, Store.GetString(kv.Key)));
        var tip = Assert.Single(host.Scene.FindComponents<GameTipManager>()).TextDialogContent!.Content;
        Assert.StartsWith("修复完成", tip);
        Assert.Contains(Damages[damage].Repair!, tip);
        // The same sentence has to appear before and after: what was listed as a proposal is what
        // is reported as done.
        Assert.Contains(Damages[damage].Repair!, listed);
        Assert.NotEqual(CLRecordSceneManager.DamagedMark, TextOf(host.Scene.Find(Row(2))!, "Holdings"));

        // What the repair wrote is in the file: a restart reads the repaired campaign.
        host.ClickButton("BtnOk");
        // Reopening drops whatever was held only in memory, so the lists read next come from the
        // file.
        ReopenStore();
        var read = CampaignLists.Read(_b);
        Assert.Equal([GameJson.WriteList(expected.Cities!), GameJson.WriteList(expected.Generals!), GameJson.WriteList(expected.Armies!)],
            [GameJson.WriteList(read.Cities!), GameJson.WriteList(read.Generals!), GameJson.WriteList(read.Armies!)]);
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var again = Records();
        again.ClickButton(Row(2) + "/BtnStart");
        AssertOnMap(again);
    }

    /// <summary>
    /// Both rows have an unreadable list, so deletion must work without being able to read the
    /// campaign.
    /// </summary>
    [Theory]
    [InlineData("generals list cut in half")]
    [InlineData("city list stored as a number")]
    public void A_damaged_campaign_can_be_deleted_and_the_others_stay(string damage)
    {
        ThreeCampaigns(damage);
        var host = Records();
        host.ClickButton(Row(2) + "/BtnDelete");
        host.ClickButton("BtnYes");
        host.Step();
        Assert.Equal([_a, _c], CLDataManager.GetRecordMain().Select(r => r.biaoshiid));
        // Each kind of key of the slot has to go, the damaged one included, or remains would stay
        // in the store under a deleted id.
        Assert.All(CLStoreKeys.SlotPrefixes, p => Assert.False(Store.HasKey(p + _b)));
        Assert.Equal(2, CLRecordSceneManager.instance!.reacorditemlist.Count);
        Assert.Empty(host.Scene.FindComponents<GameTipManager>());
    }

    [Fact]
    public void A_repair_the_disk_refuses_on_the_map_says_so_and_asks_again()
    {
        ThreeCampaigns("troops beyond their limit");
        Store.SetString(CLStoreKeys.CurrentBiaoShi, _b);
        // Puts the setup on disk before the fault begins, so the only write that can fail is the
        // repair.
        Store.Flush();
        var map = Host(CLGameMainMapSceneManager.SceneName);
        map.Step();
        // The store refuses writes only inside this block; it works again for the check after it.
        using (StoreFaults.DiskFull(Store))
        {
            map.ClickButton("BtnRepair");
            map.Step();
            Assert.Equal(CLGameMainMapSceneManager.SceneName, map.Scene.Name);
            var tip = Assert.Single(map.Scene.FindComponents<GameTipManager>()).TextDialogContent!.Content;
            Assert.Contains("修复没有完成", tip);
            Assert.Contains("存档没有任何改动", tip);
            // The dialog is back with its repair button, so the player can try again once there is
            // room.
            Assert.NotNull(Assert.Single(map.Scene.FindComponents<DamagedCampaignDialog>()).btnRepair);
        }
        // Asked of the store and not of the screen: the fault is still there, so the failed repair
        // left nothing half done.
        Assert.NotEmpty(CampaignCheck.Run(_b));
    }

    [Fact]
    public void A_repair_is_offered_only_when_every_fault_has_one()
    {
        ThreeCampaigns("troops beyond their limit");
        Damages["generals list cut in half"].Damage(_b);
        // Called without a screen: a refusal comes back as an empty list of repairs with the
        // reason beside it.
        var (repaired, refused) = CampaignCheck.Repair(_b);
        Assert.Empty(repaired);
        Assert.Contains("无法自动修复", refused);
        var faults = CampaignCheck.Run(_b);
        Assert.Contains(faults, f => f.Problem == "武将名单无法读取");
        // One fault without a repair is enough to refuse the whole, since a partial repair would
        // leave a campaign that still cannot be opened.
        Assert.False(faults.All(f => f.Repairable));
    }

    /// <summary>
    /// Joins each slot prefix with each of the three ids and adds the two keys that belong to no
    /// slot. Only these keys are compared, so a new shared key has to be added here to be covered.
    /// </summary>
    IEnumerable<string> AllKeys()
    {
        var slots = new[] { _a, _b, _c };
        return slots.SelectMany(s => CLStoreKeys.SlotPrefixes.Select(p => p + s)).Append(CLStoreKeys.MainRecord).Append(CLStoreKeys.CurrentBiaoShi);
    }
}
