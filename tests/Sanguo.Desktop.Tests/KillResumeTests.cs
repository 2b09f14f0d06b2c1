using System.Globalization;
using System.Text.Json;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// kill -9 of the game in a real window at random moments of play — the map running with armies on the roads, a
/// month end, just after a development is bought in the domestic panel — each followed by a restart that resumes
/// the campaign from the records screen. After every kill the store must hold one whole campaign: each key either
/// as it was at the last kill or a complete new value, every general in exactly one place, nobody lost, every army's
/// generals alive, troops within 0–1000. The moments come from a seed the test prints (SANGUO_KILL_SEED repeats a
/// run); SANGUO_KILL_ROUNDS sets how many kills (5 by default).
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class KillResumeTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;

    enum Moment { Marching, MonthEnd, DomesticPurchase }

    [KillRoundsFact]
    public void A_campaign_killed_at_random_moments_of_play_resumes_whole_every_time()
    {
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("SANGUO_KILL_ROUNDS"), out var n) && n > 0 ? n : 5;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("SANGUO_KILL_SEED"), out var s) ? s : Environment.TickCount & 0x7fffffff;
        var random = new Random(seed);
        // Every kind of moment comes up in every run; their order and instants are the seed's.
        var moments = Enumerable.Range(0, rounds).Select(i => (Moment)(i % 3)).OrderBy(_ => random.Next()).ToList();
        var layout = CampaignLayout.For(W, H, random.Next(3));
        var fight = BattleLayout.For(W, H);
        var shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "sanguo-kill-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture))).FullName;
        output.WriteLine($"seed {seed} (SANGUO_KILL_SEED={seed} repeats it), {rounds} kills, scenario {layout.Scenario + 1} {layout.ScenarioName} as {layout.Colour}; screenshots in {shots}");

        using var x = XvfbDisplay.Start(W, H);
        var data = Path.Combine(Path.GetTempPath(), "sanguo-kill-data-" + Guid.NewGuid().ToString("N"));
        var audit = new CampaignAudit();
        Dictionary<string, string>? last = null;
        var game = RunningGame.Start(x.Display, data);
        try
        {
            game.WaitForScene(CLMainMenuSceneManager.SceneName);
            game.Click(layout["menu/BtnStart"]);
            game.WaitForScene(CLSelectSceneManager.SceneName);
            foreach (var p in new[] { "select/Scenario", "select/Colour", "select/BtnNormal", "select/BtnStart" }) game.Click(layout[p]);
            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
            game.Key("3"); // 4×: more marching and month ends in each second before a kill
            for (var round = 1; round <= rounds; round++)
            {
                FightAnyBattleWaiting(game, fight, shots, round);
                var moment = moments[round - 1];
                var wait = moment switch
                {
                    Moment.Marching => random.Next(500, 6500),
                    // A month is 30 s of map time from the map's opening, 7.5 s at 4×: the kill falls around its end.
                    Moment.MonthEnd => random.Next(6_800, 8_400),
                    _ => random.Next(0, 300),
                };
                if (moment == Moment.DomesticPurchase)
                {
                    game.Click(layout["map/Home"]);
                    game.Click(layout["bar/BtnNeiZheng"]);
                    Thread.Sleep(400);
                    game.Click(layout["domestic/BtnNongYe"]);
                }
                Thread.Sleep(wait);
                game.Screenshot(Path.Combine(shots, $"{round:D2}-{moment}-before-kill.png"));
                game.KillHard();
                output.WriteLine($"kill {round}: {moment}, {wait} ms");
                game.Dispose();

                last = CheckStore(data, audit, last, $"kill {round} ({moment}, {wait} ms)");

                game = RunningGame.Start(x.Display, data);
                game.WaitForScene(CLMainMenuSceneManager.SceneName);
                game.Click(layout["menu/BtnRecord"]);
                game.WaitForScene(CLRecordSceneManager.SceneName);
                game.Click(layout["record/Resume"]);
                game.WaitForScene(CLGameMainMapSceneManager.SceneName);
                game.Key("3");
                game.Screenshot(Path.Combine(shots, $"{round:D2}-resumed.png"));
            }
        }
        finally
        {
            output.WriteLine(game.Log);
            game.Dispose();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>An enemy army at the player's city holds the map under the ready-for-battle panel until the player
    /// fights; Enter there goes to the setup (on the bare map it does nothing). The battle is fought through, so the
    /// next kill falls on a running map again.</summary>
    void FightAnyBattleWaiting(RunningGame game, Dictionary<string, System.Numerics.Vector2> fight, string shots, int round)
    {
        var setups = game.SeenScene(CLBattleSetSceneManager.SceneName);
        var maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
        game.Key("Return");
        Thread.Sleep(1500);
        if (game.SeenScene(CLBattleSetSceneManager.SceneName) <= setups) return;
        output.WriteLine($"round {round}: a battle was waiting on the map; fought through before the kill");
        game.WaitForScene(CLBattleSetSceneManager.SceneName, setups);
        BattleDriver.Place(game, fight);
        var battles = game.SeenScene(CLBattleSceneManager.SceneName);
        game.Click(fight["setup/BtnStart"]);
        game.WaitForScene(CLBattleSceneManager.SceneName, battles, seconds: 30);
        var n = 0;
        BattleDriver.FightToTheMap(game, fight, maps, name => game.Screenshot(Path.Combine(shots, $"{round:D2}-{++n}-{name}.png")), shots, () => round);
        game.Key("3");
    }

    /// <summary>Opens the killed game's store in this process, as the game opens it, and checks the campaign in it.</summary>
    Dictionary<string, string> CheckStore(string data, CampaignAudit audit, Dictionary<string, string>? last, string when)
    {
        var before = SettingsStore.Current;
        var store = SettingsStore.Open(Path.Combine(data, "settings.db"));
        SettingsStore.Current = store;
        try
        {
            var biaoshi = CLCommMethod.GetCurrentBiaoShi();
            Assert.False(string.IsNullOrEmpty(biaoshi), $"{when}: no current campaign");
            var keys = CLStoreKeys.SlotPrefixes.Select(p => p + biaoshi).Append(CLStoreKeys.MainRecord).Append(CLStoreKeys.CurrentBiaoShi);
            var now = keys.ToDictionary(k => k, store.GetString);
            var changed = new List<string>();
            foreach (var (key, text) in now)
            {
                if (last != null && last.TryGetValue(key, out var old) && old == text) continue;
                changed.Add(key);
                if (text.Length == 0 || text[0] is not ('{' or '[')) continue;
                try { using var _ = JsonDocument.Parse(text); }
                catch (JsonException e) { Assert.Fail($"{when}: {key} is torn ({e.Message}): {text[..Math.Min(200, text.Length)]}"); }
            }
            Assert.True(CLCommMethod.GetCurrentRecord() != null, $"{when}: the campaign's record is gone");
            Assert.NotEmpty(CLCommMethod.GetAllJiangLingLis());
            Assert.NotEmpty(CLCommMethod.GetCurrentCityList());
            var whole = audit.Check(when);
            output.WriteLine($"{when}: changed {string.Join(", ", changed)}; {CampaignAudit.Line(0).Trim()}");
            Assert.True(whole, string.Join("\n", audit.Problems));
            return now;
        }
        finally
        {
            SettingsStore.Current = before;
            store.Dispose();
        }
    }
}

/// <summary>The kill run is a soak: it runs when SANGUO_KILL_ROUNDS is set (e.g. `SANGUO_KILL_ROUNDS=20 ./test.sh`),
/// not on every test run, where one slow window start under load could fail a round that proves nothing.</summary>
public sealed class KillRoundsFactAttribute : FactAttribute
{
    public KillRoundsFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SANGUO_KILL_ROUNDS")))
            Skip = "kill -9 soak: set SANGUO_KILL_ROUNDS=N to run it";
        else if (!NeedsToolFactAttribute.OnPath("xdotool"))
            Skip = "xdotool is not installed (sudo apt-get install -y xdotool)";
    }
}
