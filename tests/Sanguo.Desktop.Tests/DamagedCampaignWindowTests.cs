using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// A campaign damaged by hand inside a store that still opens, resumed from the records in a real window with
/// real clicks: the map is not opened, the message is on screen, nothing of that campaign changes, and the
/// other campaign still opens. The screenshot of the message is kept in the folder the test prints.
/// </summary>
public sealed class DamagedCampaignWindowTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;

    [NeedsToolFact("xdotool", "sudo apt-get install -y xdotool")]
    public void A_damaged_campaign_resumed_from_the_records_shows_what_is_wrong_and_the_other_one_opens()
    {
        var (menuRecords, rows, close) = Points();
        var data = Directory.CreateTempSubdirectory("sanguo-window-damaged-").FullName;
        var (damaged, kept) = Store(Path.Combine(data, DataDirectory.SettingsFileName));
        var shots = Directory.CreateTempSubdirectory("sanguo-window-damaged-shots-").FullName;
        output.WriteLine("screenshots in " + shots);
        using var x = XvfbDisplay.Start(W, H);
        var game = RunningGame.Start(x.Display, data);
        try
        {
            game.WaitForScene(CLMainMenuSceneManager.SceneName);
            game.Click(menuRecords);
            game.WaitForScene(CLRecordSceneManager.SceneName);
            var before = game.Screenshot(Path.Combine(shots, "1-records.png"));
            Assert.Contains("breaks 1 rule(s)", game.Log);

            game.Click(rows[1]);
            var message = game.WaitForChange(before, top: H / 2 - 120, bottom: H / 2 + 120, "no message over the records");
            game.Screenshot(Path.Combine(shots, "2-damaged-message.png"));
            // The dialog's paper, where the records' second card was.
            var (r, g, b) = Pixel(message, W / 2, H / 2 + 40);
            Assert.True(r > 200 && g > 190 && b > 160, $"no paper dialog in the middle of the window: {r},{g},{b}");
            Thread.Sleep(1000);
            Assert.DoesNotContain($"scene {CLGameMainMapSceneManager.SceneName}", game.Log);

            game.Click(close);
            game.Click(rows[0]);
            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
            game.Screenshot(Path.Combine(shots, "3-other-campaign-on-the-map.png"));
        }
        finally
        {
            output.WriteLine(game.Log);
            game.Dispose();
        }
        using var store = SettingsStore.Open(Path.Combine(data, DataDirectory.SettingsFileName));
        Assert.All(kept, kv => Assert.Equal(kv.Value, store.GetString(kv.Key)));
        Assert.NotEqual(damaged, store.GetString(CLStoreKeys.CurrentBiaoShi));
        store.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>Two campaigns, the second's generals list cut short; gives its slot and its stored texts.</summary>
    static (string Slot, Dictionary<string, string> Kept) Store(string path)
    {
        using var open = InProcessStore.Open(path);
        var store = open.Store;
        var map = CLConfig.CLMapList[0];
        foreach (var colour in new[] { CLConfig.red, CLConfig.blue })
            Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), colour, map, "2"));
        var slot = CLDataManager.GetRecordMain()[1].biaoshiid;
        var key = CLStoreKeys.JiangLingList + slot;
        store.SetString(key, store.GetString(key)[..300]);
        store.Flush();
        return (slot, CLStoreKeys.SlotPrefixes.Select(p => p + slot).ToDictionary(k => k, store.GetString));
    }

    /// <summary>Where the menu's records button, the two cards' resume buttons and the message's close button are.</summary>
    static (Vector2 Records, List<Vector2> Rows, Vector2 Close) Points()
    {
        Vector2 records;
        using (var layout = new HeadlessLayout(W, H, CLMainMenuSceneManager.SceneName))
            records = layout.Point("BtnRecord");
        var rows = RecordRows.For(W, H, 2);
        return (records, rows, DialogClose());
    }

    // The message's close button, laid out over the records as the window will show it.
    static Vector2 DialogClose()
    {
        using var layout = new HeadlessLayout(W, H, CLMainMenuSceneManager.SceneName);
        var map = CLConfig.CLMapList[0];
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), CLConfig.red, map, "2"));
        var slot = CLDataManager.GetRecordMain()[0].biaoshiid;
        SettingsStore.Current.SetString(CLStoreKeys.JiangLingList + slot, "{cut");
        layout.Host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        layout.Host.StepFrames(2);
        CLRecordSceneManager.instance!.GotoMainGameScene(slot);
        layout.Host.StepFrames(2);
        return layout.Point("BtnClose");
    }

    static (int, int, int) Pixel(Image img, int x, int y)
    {
        var i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2]);
    }
}
