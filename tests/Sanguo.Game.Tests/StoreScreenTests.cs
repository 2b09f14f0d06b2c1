/*
 * Puts the save store into trouble and checks what the player is told and what is left in the
 * file. Faults come from a second holder of the file, a small mounted file system, damaged
 * contents or StoreFaults on the open store. The gate tests close the base class's store and let
 * the scene open one from SANGUO_DATA_DIR. The others work on Store, and several end by reopening
 * the file, since a value read from the open store does not prove that it was written. Dispose
 * undoes mounts, environment and log in an order that matters.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests;

/// <summary>Save-file trouble as the player meets it: on the gate at start, on every screen during play, on
/// the menu's switches, and when quitting.</summary>
public sealed class StoreScreenTests : GameTestBase
{
    /// <summary>
    /// Records Startup, so a test can tell whether the gate has let the player go on. The callback
    /// given to Init is not called, so the flow stops at the start of verification.
    /// </summary>
    sealed class FakeService : IAntiAddictionService
    {
        public List<string> Calls { get; } = [];
        public void Configure(AntiAddictionSettings settings, AntiAddictionOptions options) { }
        public void Init(AntiAddictionConfig config, Action<int, string> callback) { }
        public void Startup(string userId) => Calls.Add("startup");
        public void EnterGame() { }
    }

    readonly FakeService _service = new();
    readonly string _data = Directory.CreateTempSubdirectory("sanguo-gate-store-").FullName;
    /// <summary>
    /// Read before a test changes the variable, so Dispose can put the old value back; a null there
    /// removes the variable again.
    /// </summary>
    readonly string? _savedDir = Environment.GetEnvironmentVariable("SANGUO_DATA_DIR");
    readonly List<string> _mounts = [];

    public StoreScreenTests()
    {
        StoreLog.Sink = _ => { };
    }

    public override void Dispose()
    {
        // The store is closed first because an open file would keep its mount busy, and the mounts
        // go before the directory that contains them is deleted. No store may be open here, if the
        // gate could not open one.
        SettingsStore.CurrentIfOpen?.Dispose();
        foreach (var m in _mounts) StoreFaults.Unmount(m);
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", _savedDir);
        StoreLog.Reset();
        try { Directory.Delete(_data, true); } catch (IOException) { }
        base.Dispose();
    }

    /// <summary>The gate with no store open yet and the default store in <paramref name="dir"/>.</summary>
    HeadlessHost GateOn(string dir)
    {
        // The store must be closed and the variable set before the scene loads, because the gate
        // then opens the store from that directory itself.
        Store.Dispose();
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", dir);
        GamePlatform.AntiAddiction = () => _service;
        var host = Host(ShiMingSceneManager.SceneName);
        host.Step();
        return host;
    }

    static string Shown(HeadlessHost host, string name) =>
        host.Scene.FindDeep(ShiMingScene.StorePanelName)!.FindDeep(name)!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData("in use", "存档正被占用", "另一个正在运行的")]
    [InlineData("read-only", "存档无法写入", "只读")]
    [InlineData("full disk", "磁盘空间已满", "释放一些磁盘空间")]
    public void A_store_that_cannot_open_holds_the_gate_with_retry_and_quit_until_it_opens(string fault, string title, string says)
    {
        var dir = Path.Combine(_data, "saves");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "settings.db");
        SettingsStore? other = null;
        switch (fault)
        {
            case "in use":
                // This store stays open through the gate's attempt, which makes the file busy; the
                // flushed value shows later that the gate opened this same file.
                other = SettingsStore.Open(path);
                other.SetString("CLMainRecord", "kept");
                other.Flush();
                break;
            default:
                Assert.True(StoreFaults.TryMount(dir, 256), "this test mounts a small tmpfs");
                // Noted for Dispose before the next steps, so a failure in them still unmounts the
                // directory.
                _mounts.Add(dir);
                if (fault == "read-only") Assert.True(StoreFaults.RemountReadOnly(dir));
                else StoreFaults.Fill(dir);
                break;
        }

        var host = GateOn(dir);
        host.Run(1f);

        Assert.Equal(title, Shown(host, "Title"));
        Assert.Contains(says, Shown(host, "TextStoreMessage"));
        Assert.DoesNotContain("SQLite", Shown(host, "TextStoreMessage"));
        Assert.Empty(_service.Calls); // nothing goes on while the store is closed
        Assert.Contains("BtnRetryStore", host.VisibleButtons());
        Assert.Contains("BtnQuitStore", host.VisibleButtons());
        Assert.DoesNotContain("BtnQuitGame", host.VisibleButtons());

        // The press shows the retrying note first and the attempt follows within the next 0.1 s,
        // so the two notes can be seen one after the other.
        host.ClickButton("BtnRetryStore");
        Assert.Equal(ShiMingSceneManager.Retrying, Shown(host, "TextStoreNote"));
        host.Run(0.1f);
        Assert.Equal(ShiMingSceneManager.StillBlocked, Shown(host, "TextStoreNote"));

        // Each fault is lifted in its own way: the other holder closes, the file system becomes
        // writable again, or the filler file goes. The variable other is null in the two mount
        // cases.
        other?.Dispose();
        if (fault == "read-only") StoreFaults.RemountReadOnly(dir, readOnly: false);
        if (fault == "full disk") File.Delete(Path.Combine(dir, "filler"));
        host.ClickButton("BtnRetryStore");
        host.Run(0.1f);
        Assert.False(host.Scene.FindDeep(ShiMingScene.StorePanelName)!.ActiveSelf);
        host.Run(0.25f);
        Assert.Equal(["startup"], _service.Calls);
        if (fault == "in use") Assert.Equal("kept", SettingsStore.Current.GetString("CLMainRecord"));

        host.ClickButton("BtnQuitGame");
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_damaged_store_is_named_where_it_was_kept_before_verification_goes_on()
    {
        var path = Path.Combine(_data, "settings.db");
        // 5000 letters are no database, so the open fails on the contents and not on access.
        File.WriteAllText(path, new string('x', 5000));
        var host = GateOn(_data);

        Assert.Equal("存档已损坏", Shown(host, "Title"));
        // Single fails unless exactly one file was moved aside. Its suffix is not known
        // beforehand, so the name is looked up here and then searched for in the message.
        var moved = Directory.GetFiles(_data, "settings.db.unreadable-*").Single();
        Assert.Contains(Path.GetFileName(moved), Shown(host, "TextStoreMessage"));
        Assert.Contains(_data, Shown(host, "TextStoreMessage"));
        Assert.Equal(new string('x', 5000), File.ReadAllText(moved));
        Assert.Equal(["BtnStoreNoticeOk"], host.VisibleButtons());
        host.Run(0.5f);
        Assert.Empty(_service.Calls);

        host.ClickButton("BtnStoreNoticeOk");
        host.Run(0.25f);
        Assert.Equal(["startup"], _service.Calls);
        Assert.False(SettingsStore.Current.HasKey(CLStoreKeys.MainRecord));
    }

    [Fact]
    public void A_write_the_disk_refuses_shows_a_banner_that_stays_until_the_write_is_in()
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        var banner = host.Scene.FindDeep("StoreBanner")!;
        Assert.False(banner.ActiveInHierarchy);

        using (StoreFaults.DiskFull(Store))
        {
            Store.SetString(CLStoreKeys.CurrentBiaoShi, "abc");
            // The flush fails, but the value stays in the open store and waits; it goes in with
            // the flush after the fault is lifted, and that takes the banner down.
            Assert.Throws<SettingsStoreException>(Store.Flush);
            host.StepFrames(30);
            Assert.True(banner.ActiveInHierarchy);
            Assert.True(host.Render().ShowsText("磁盘空间已满"));
            Assert.True(host.Render().ShowsText("进度暂时无法写入存档。已做的操作都保留着"));
        }
        Store.Flush();
        host.Step();
        Assert.False(banner.ActiveInHierarchy);
        Store.Dispose();
        using var reopened = SettingsStore.Open(Store.FilePath);
        Assert.Equal("abc", reopened.GetString(CLStoreKeys.CurrentBiaoShi));
    }

    [Theory]
    [InlineData("BtnBgmOn", 0)]
    [InlineData("BtnBgmOff", 1)]
    public void The_sound_switch_turns_only_when_its_setting_is_in_the_file(string button, int before)
    {
        Store.SetInt(CLStoreKeys.Bgm, before);
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        CLMainMenuSceneManager.instance!.BtnOpenSetting();
        host.Step();
        // The fault covers just the click. With 0 stored, BtnBgmOn is pressed, the write is
        // refused, and both the stored 0 and the visible BtnBgmOn remain.
        using (StoreFaults.DiskFull(Store))
            host.ClickButton(button);
        host.Step();

        Assert.True(host.Render().ShowsText("磁盘空间已满，声音设置的保存没有完成。"));
        Assert.True(host.Render().ShowsText("声音设置保持原样。"));
        Assert.Equal(before, Store.GetInt(CLStoreKeys.Bgm));
        Assert.Contains(button, host.VisibleButtons());
        // The disk accepts writes again here: if the refused change were still queued, this flush
        // would write it and the reopened file would show it.
        Store.Flush();
        Store.Dispose();
        using var reopened = SettingsStore.Open(Store.FilePath);
        Assert.Equal(before, reopened.GetInt(CLStoreKeys.Bgm));
    }

    [Theory]
    [InlineData("full disk", "磁盘空间已满，初始化数据没有完成。")]
    [InlineData("unreadable list", "存档中的战役列表已损坏，无法读取，初始化数据没有完成。")]
    public void A_reset_that_cannot_complete_closes_the_question_says_why_and_keeps_the_campaigns(string fault, string shown)
    {
        var cities = new List<CLCityModel>
        {
            new() { id = 1, linkList = [2], yanse = "Red", mingcheng = "城1", bingli = 500, maxjiangling = 12, dengji = 2 },
            new() { id = 2, linkList = [1], yanse = "Blue", mingcheng = "城2", bingli = 500, maxjiangling = 11, dengji = 1 },
        };
        var scenario = new CLMapListModel { id = 1, mingcheng = "三国-群雄割据", citycount = 2, youxishijian = "197年1月" };
        Assert.Equal("", CLDataManager.InitNewGameData(cities, "Red", scenario, "1"));
        if (fault == "unreadable list") Store.SetString(CLStoreKeys.MainRecord, "{\"target\":[");
        Store.Flush();
        var before = StoreFaults.Contents(Store);
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        CLMainMenuSceneManager.instance!.BtnInitData();
        host.Step();
        // A using statement accepts null, so in the unreadable case the click runs with a working
        // disk.
        using (fault == "full disk" ? StoreFaults.DiskFull(Store) : null)
            host.ClickButton("BtnYes");
        host.Step();

        Assert.Null(host.Scene.FindDeep("ConfirmDialogPanel"));
        Assert.True(host.Render().ShowsText(shown));
        Assert.False(host.Render().ShowsText(CLMainMenuSceneManager.ResetDone));
        // Comparing the whole contents, both open and reopened, catches a reset that removed part
        // of the data before it failed.
        Assert.Equal(before, StoreFaults.Contents(Store));
        Store.Flush();
        Store.Dispose();
        using var reopened = SettingsStore.Open(Store.FilePath);
        Assert.Equal(before, StoreFaults.Contents(reopened));
    }

    [Fact]
    public void A_delete_on_the_save_slot_screen_that_cannot_be_written_says_so_and_keeps_the_campaign()
    {
        var a = Support.CampaignScreens.NewCampaign(0, "Red", "1");
        var b = Support.CampaignScreens.NewCampaign(1, "Blue", "2");
        Store.Flush();
        var host = Host(CLRecordSceneManager.SceneName);
        host.Step();
        host.ClickButton("GameCanvas/RecordPanel/RecordList/RecordItem1/BtnDelete");
        // Taken after the delete button, because that press already makes the campaign current and
        // so changes the store; an earlier copy would differ for that reason alone.
        var before = StoreFaults.Contents(Store);
        using (StoreFaults.DiskFull(Store))
            host.ClickButton("BtnYes");
        host.Step();

        Assert.True(host.Render().ShowsText("磁盘空间已满，删除战役没有完成。"));
        Assert.Equal([a, b], CLDataManager.GetRecordMain().Select(r => r.biaoshiid));
        Assert.Equal(2, CLRecordSceneManager.instance!.reacorditemlist.Count);
        Assert.Equal(before, StoreFaults.Contents(Store));
        Store.Flush();
        Store.Dispose();
        using var reopened = SettingsStore.Open(Store.FilePath);
        Assert.Equal(before, StoreFaults.Contents(reopened));
    }

    [Fact]
    public void Quitting_waits_for_a_slow_disk_and_says_it_is_saving()
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        using var release = new ManualResetEventSlim();
        // The write blocks until release is set, or for 5 s at most, so a failed assertion does
        // not hang the test; the null result lets the write go through.
        using (StoreFaults.Refuse(Store, () => { release.Wait(5000); return null; }))
        {
            Store.SetString(CLStoreKeys.CurrentBiaoShi, "slow");
            host.ClickButton("BtnQuitGame");
            Assert.False(QuitGuard.MayClose(host.Runtime));
            Assert.False(host.Render().ShowsText(StoreStatus.Saving)); // a moment passes in silence
            // After 0.35 s the wait is long enough to be announced; the message is there with the
            // frame that follows the second question.
            host.Run(0.35f);
            Assert.False(QuitGuard.MayClose(host.Runtime));
            host.Step();
            Assert.True(host.Render().ShowsText(StoreStatus.Saving));
            // Released first, or Flush would sit waiting for the blocked write.
            release.Set();
            Store.Flush();
        }
        Assert.True(QuitGuard.MayClose(host.Runtime));
    }

    [Fact]
    public void Quitting_while_the_disk_refuses_says_what_is_unsaved_and_leaves_only_when_asked()
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        using (StoreFaults.DiskFull(Store))
        {
            Store.SetString(CLStoreKeys.CurrentBiaoShi, "unsaved");
            Assert.Throws<SettingsStoreException>(Store.Flush);
            host.ClickButton("BtnQuitGame");
            for (var i = 0; i < 60; i++) { Assert.False(QuitGuard.MayClose(host.Runtime)); host.Step(); }
            Assert.True(host.Render().ShowsText(StoreStatus.QuitRefusedTitle));
            Assert.True(host.Render().ShowsText("退出前还有进度没有写入存档"));
            // This button is the way out while the disk still refuses: closing is then allowed
            // although the value is not written.
            host.ClickButton("BtnLeaveUnsaved");
            Assert.True(QuitGuard.MayClose(host.Runtime));
        }
    }
}
