using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// kill -9 of the game in a real window at random moments of play — the map running with armies on the roads,
/// around a month end, just after a development is bought in the domestic panel, while a new campaign is being
/// saved, and just after a battle's result is settled (whenever an enemy army holds the map for a battle) —
/// each followed by a restart that resumes the campaign from the records screen. After every kill the store must
/// hold whole campaigns: each key either as it was or a complete new value, every campaign in the list with its
/// keys, every general in exactly one place, nobody lost, every army's generals alive, troops within 0–1000.
/// The moments come from a seed the test prints (SANGUO_KILL_SEED repeats a run); SANGUO_KILL_ROUNDS sets how
/// many kills (20 by default). Every failure names the seed, the kill and its moment.
/// </summary>
public sealed class KillResumeTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;
    const int MaxRecords = 5;
    // One new campaign is saved per such kill that lands after the save: the records screen holds five.
    const int MostNewCampaignKills = 3;

    enum Moment { Marching, MonthEnd, DomesticPurchase, NewCampaign, BattleSettled }

    /// <summary>What the test knows of the store between kills: the campaign it plays and how it stood.</summary>
    sealed class Stored
    {
        public string? Tracked;
        public Dictionary<string, string>? Last;
        public CampaignAudit Audit = new();
        public bool Ended;
        public int Records;
        public int Row;
    }

    [KillRoundsFact]
    public void A_campaign_killed_at_random_moments_of_play_resumes_whole_every_time()
    {
        var rounds = KillRoundsFactAttribute.Rounds;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("SANGUO_KILL_SEED"), out var s) ? s : Environment.TickCount & 0x7fffffff;
        var random = new Random(seed);
        var moments = Plan(rounds, random);
        var layout = CampaignLayout.For(W, H, random.Next(3));
        var fight = BattleLayout.For(W, H);
        var rows = RecordRows.For(W, H, MaxRecords);
        var shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "sanguo-kill-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + seed)).FullName;
        var repeat = $"seed {seed} (SANGUO_KILL_SEED={seed} repeats it)";
        output.WriteLine($"{repeat}, {rounds} kills, scenario {layout.Scenario + 1} {layout.ScenarioName} as {layout.Colour}; screenshots in {shots}");
        output.WriteLine("planned: " + string.Join(" ", moments));

        using var x = XvfbDisplay.Start(W, H);
        var data = Path.Combine(Path.GetTempPath(), "sanguo-kill-data-" + Guid.NewGuid().ToString("N"));
        var stored = new Stored();
        var started = Stopwatch.StartNew();
        try
        {
            for (var round = 1; round <= rounds; round++)
            {
                var moment = moments[round - 1];
                var after = 0L;
                var roundStarted = started.Elapsed;
                RunningGame? game = null;
                try
                {
                    game = RunningGame.Start(x.Display, data);
                    game.WaitForScene(CLMainMenuSceneManager.SceneName);
                    if (moment == Moment.NewCampaign && stored.Records >= MaxRecords) moment = Moment.Marching;
                    if (moment == Moment.NewCampaign)
                    {
                        StartCampaign(game, layout, Path.Combine(shots, $"{round:D2}-NewCampaign-before-kill.png"));
                        after = SleepAbout(random.Next(0, 250));
                    }
                    else
                    {
                        if (stored.Tracked == null || (stored.Ended && stored.Records < MaxRecords))
                        {
                            if (stored.Tracked != null) output.WriteLine($"round {round}: the campaign has ended; a new one is played on");
                            StartCampaign(game, layout, null);
                            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
                        }
                        else
                        {
                            game.Click(layout["menu/BtnRecord"]);
                            game.WaitForScene(CLRecordSceneManager.SceneName);
                            game.Click(rows[stored.Row]);
                            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
                        }
                        game.Key("3"); // 4×: more marching and month ends in each second before a kill
                        var onMap = Stopwatch.StartNew();
                        game.Screenshot(Path.Combine(shots, $"{round:D2}-map.png"));
                        if (BattleWaiting(game))
                        {
                            output.WriteLine($"round {round}: a battle was waiting on the map; fought through, the kill falls just after its result is settled");
                            moment = Moment.BattleSettled;
                            after = FightToTheSettlement(game, fight, shots, round, random);
                        }
                        else if (moment == Moment.BattleSettled)
                        {
                            if (Expedition(game, layout, shots, round))
                                after = FightToTheSettlement(game, fight, shots, round, random);
                            else
                            {
                                output.WriteLine($"round {round}: the expedition came to no battle; a kill on the marching map instead");
                                moment = Moment.Marching;
                                after = PlayTo(game, layout, moment, Stopwatch.StartNew(), random, Path.Combine(shots, $"{round:D2}-{moment}-before-kill.png"));
                            }
                        }
                        else after = PlayTo(game, layout, moment, onMap, random, Path.Combine(shots, $"{round:D2}-{moment}-before-kill.png"));
                    }
                    game.KillHard();
                    var log = game.Log;
                    game.Dispose();
                    game = null;
                    var when = $"{repeat}, kill {round} of {rounds} ({moment}, {after} ms)";
                    output.WriteLine($"{when} after {(started.Elapsed - roundStarted).TotalSeconds:0.0} s of the round");
                    try { Check(data, stored, moment, when); }
                    catch (Exception e) { throw new Xunit.Sdk.XunitException($"{e.Message}\nthe killed game's log:\n{log}", e); }
                }
                catch (Exception e) when (!e.Message.StartsWith(repeat, StringComparison.Ordinal))
                {
                    throw new Xunit.Sdk.XunitException($"{repeat}, kill {round} of {rounds} ({moment}): {e.Message}", e);
                }
                finally { game?.Dispose(); }
            }
            output.WriteLine($"{rounds} kills in {started.Elapsed.TotalSeconds:0} s");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>Every kind of moment in every run, in the seed's order; a new campaign's save never first (there
    /// is nothing to resume yet) and at most a few times (each one adds a record); one expedition to a battle in
    /// a run of ten kills or more (a battle takes a minute).</summary>
    static List<Moment> Plan(int rounds, Random random)
    {
        var kinds = new[] { Moment.Marching, Moment.MonthEnd, Moment.DomesticPurchase };
        var newCampaigns = Math.Min(MostNewCampaignKills, rounds / 6);
        var battles = rounds >= 10 ? 1 : 0;
        var plan = Enumerable.Range(0, rounds - newCampaigns - battles).Select(i => kinds[i % kinds.Length])
            .Concat(Enumerable.Repeat(Moment.NewCampaign, newCampaigns)).Concat(Enumerable.Repeat(Moment.BattleSettled, battles))
            .OrderBy(_ => random.Next()).ToList();
        var first = plan.FindIndex(m => m != Moment.NewCampaign);
        if (first > 0) (plan[0], plan[first]) = (plan[first], plan[0]);
        return plan;
    }

    /// <summary>The home city's generals sent against its best defended neighbour of the campaign's start, as a
    /// player sends them; true when the ready-for-battle panel led to the setup. Months on, that city may be the
    /// player's own or left bare (no battle), or the home city lost: then false, and the round kills elsewhere.</summary>
    static bool Expedition(RunningGame game, CampaignLayout layout, string shots, int round)
    {
        game.Key("Home");
        Thread.Sleep(300);
        game.Click(layout["map/Home"]);
        game.Click(layout["bar/BtnChuZheng"]);
        Thread.Sleep(400);
        foreach (var row in layout.Points.Keys.Where(k => k.StartsWith("expedition/Row", StringComparison.Ordinal)).Order()) game.Click(layout[row]);
        game.Screenshot(Path.Combine(shots, $"{round:D2}-expedition.png"));
        game.Key("Return");
        Thread.Sleep(500);
        game.Click(layout["target/Neighbour"]);
        Thread.Sleep(700);
        game.Screenshot(Path.Combine(shots, $"{round:D2}-marching.png"));
        var setups = game.SeenScene(CLBattleSetSceneManager.SceneName);
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            // Enter on the ready-for-battle panel goes to the setup; on the bare map it does nothing.
            game.Key("Return");
            Thread.Sleep(700);
            if (game.SeenScene(CLBattleSetSceneManager.SceneName) > setups) return true;
        }
        return false;
    }

    static long SleepAbout(int ms)
    {
        var t = Stopwatch.StartNew();
        Thread.Sleep(ms);
        return t.ElapsedMilliseconds;
    }

    /// <summary>The new-campaign screen as a player fills it; the last click saves the campaign.</summary>
    static void StartCampaign(RunningGame game, CampaignLayout layout, string? shot)
    {
        game.Click(layout["menu/BtnStart"]);
        game.WaitForScene(CLSelectSceneManager.SceneName);
        foreach (var p in new[] { "select/Scenario", "select/Colour", "select/BtnNormal" }) game.Click(layout[p]);
        if (shot != null) game.Screenshot(shot);
        game.Move(layout["select/BtnStart"]);
        Thread.Sleep(150);
        game.Press();
    }

    /// <summary>Plays the map to the round's moment; gives the milliseconds from the moment's start to the kill.</summary>
    static long PlayTo(RunningGame game, CampaignLayout layout, Moment moment, Stopwatch onMap, Random random, string shot)
    {
        if (moment == Moment.DomesticPurchase)
        {
            game.Key("Home"); // the camera back on the first city, where its click point is
            Thread.Sleep(300);
            game.Click(layout["map/Home"]);
            game.Click(layout["bar/BtnNeiZheng"]);
            Thread.Sleep(400);
            game.Screenshot(shot);
            game.Move(layout["domestic/BtnNongYe"]);
            Thread.Sleep(150);
            game.Press();
            return SleepAbout(random.Next(0, 300));
        }
        // A month is 30 s of map time from the map's opening: at 4× the month ends about 7.4 s after the speed
        // key, so these kills fall within a second either side of it.
        var at = moment == Moment.MonthEnd ? random.Next(6_600, 8_400) : random.Next(500, 6_500);
        if (onMap.ElapsedMilliseconds < at - 400) game.Screenshot(shot);
        var left = at - onMap.ElapsedMilliseconds;
        if (left > 0) Thread.Sleep((int)left);
        return onMap.ElapsedMilliseconds;
    }

    /// <summary>An enemy army at the player's city holds the map under the ready-for-battle panel until the
    /// player fights; Enter there goes to the setup (on the bare map it does nothing).</summary>
    static bool BattleWaiting(RunningGame game)
    {
        var setups = game.SeenScene(CLBattleSetSceneManager.SceneName);
        game.Key("Return");
        var until = DateTime.UtcNow.AddMilliseconds(1500);
        while (DateTime.UtcNow < until)
        {
            if (game.SeenScene(CLBattleSetSceneManager.SceneName) > setups) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>The battle fought as <see cref="BattleDriver"/> fights it, up to the click on the result panel
    /// that settles it and leaves for the map; gives the milliseconds from seeing the map's switch to the kill.</summary>
    long FightToTheSettlement(RunningGame game, Dictionary<string, Vector2> fight, string shots, int round, Random random)
    {
        game.WaitForScene(CLBattleSetSceneManager.SceneName);
        BattleDriver.Place(game, fight);
        var battles = game.SeenScene(CLBattleSceneManager.SceneName);
        game.Click(fight["setup/BtnStart"]);
        game.WaitForScene(CLBattleSceneManager.SceneName, battles, seconds: 30);
        var switched = "scene " + CLGameMainMapSceneManager.SceneName + Environment.NewLine;
        var maps = game.Seen(switched);
        var skills = fight.Keys.Where(k => k.StartsWith("battle/Skill", StringComparison.Ordinal)).ToList();
        var fought = Stopwatch.StartNew();
        var shot = 0;
        while (true)
        {
            if (fought.Elapsed > TimeSpan.FromSeconds(240) || game.HasExited) throw new Xunit.Sdk.XunitException("the battle never came back to the map\n" + game.Log);
            game.Click(fight["battle/Sortie"]);
            foreach (var sk in skills) game.Click(fight[sk]);
            if (fought.Elapsed < TimeSpan.FromSeconds(8)) continue;
            game.Screenshot(Path.Combine(shots, $"{round:D2}-battle-{++shot % 4}.png"));
            foreach (var b in new[] { "result/BtnOk", "result/BtnShiFang", "result/BtnOK" })
            {
                game.Click(fight[b]);
                var seen = Stopwatch.StartNew();
                while (seen.ElapsedMilliseconds < 200 && game.Seen(switched) <= maps) Thread.Sleep(20);
                if (game.Seen(switched) > maps) return SleepAbout(random.Next(0, 600)) + seen.ElapsedMilliseconds;
            }
        }
    }

    /// <summary>Opens the killed game's store in this process, as the game opens it, and checks every campaign in it.</summary>
    void Check(string data, Stored stored, Moment moment, string when)
    {
        using var open = InProcessStore.Open(Path.Combine(data, "settings.db"));
        var store = open.Store;
        List<Sanguo.Core.Model.CLMainRecordModel> records;
        try { records = CLDataManager.GetRecordMain(); }
        catch (StoredDataException e) { throw new Xunit.Sdk.XunitException($"{when}: the campaign list is unreadable: {e.InnerException?.Message}"); }
        // No campaign in the list without its keys, no campaign's keys left torn.
        foreach (var r in records)
            foreach (var prefix in new[] { CLStoreKeys.CityList, CLStoreKeys.JiangLingList })
            {
                var text = store.GetString(prefix + r.biaoshiid);
                Assert.True(text.Length > 0, $"{when}: the campaign {r.biaoshiid} of the list has no {prefix}");
                NotTorn(when, prefix + r.biaoshiid, text);
            }
        var current = CLCommMethod.GetCurrentBiaoShi();
        Assert.False(string.IsNullOrEmpty(current), $"{when}: no current campaign");
        Assert.True(records.Any(r => r.biaoshiid == current), $"{when}: the current campaign {current} is not in the list");
        stored.Records = records.Count;

        if (stored.Tracked != null && current != stored.Tracked)
        {
            if (moment == Moment.NewCampaign)
            {
                // The new campaign was saved before the kill: the one played stays exactly as it was.
                foreach (var (key, old) in stored.Last!)
                    if (key.EndsWith(stored.Tracked, StringComparison.Ordinal))
                        Assert.True(store.GetString(key) == old, $"{when}: {key} of the campaign played changed while a new one was saved");
                var fresh = new CampaignAudit();
                Assert.True(fresh.Check(when + ", the new campaign"), string.Join("\n", fresh.Problems));
                output.WriteLine($"{when}: the new campaign {current} was saved whole; {CampaignAudit.Line(0).Trim()}");
                stored.Row = records.FindIndex(r => r.biaoshiid == stored.Tracked);
                Assert.True(stored.Row >= 0, $"{when}: the campaign played, {stored.Tracked}, is gone from the list");
                return;
            }
            Assert.True(stored.Ended, $"{when}: the current campaign changed from {stored.Tracked} to {current}");
            stored.Last = null;
            stored.Audit = new CampaignAudit();
        }
        // A battle the player lost may cost him a captive by fate (beheaded); nobody else may go missing.
        if (moment == Moment.BattleSettled && stored.Last != null)
        {
            var mine = CLCommMethod.GetCurrentRecord()?.yanse;
            var alive = CLCommMethod.GetAllJiangLingLis().Select(g => g.id).ToHashSet(StringComparer.Ordinal);
            var was = Sanguo.Core.Config.GameJson.ReadList<Sanguo.Core.Model.CLJiangLingModel>(stored.Last[CLStoreKeys.JiangLingList + current], CLStoreKeys.JiangLingList);
            foreach (var g in was.Where(g => !alive.Contains(g.id)))
                Assert.True(g.yanse == mine, $"{when}: {g.name} ({g.id}) of {g.yanse} is gone after the battle (only the player's captives may be beheaded)");
            stored.Audit = new CampaignAudit();
        }
        stored.Tracked = current;
        stored.Row = records.FindIndex(r => r.biaoshiid == current);

        var keys = CLStoreKeys.SlotPrefixes.Select(p => p + current).Append(CLStoreKeys.MainRecord).Append(CLStoreKeys.CurrentBiaoShi);
        var now = keys.ToDictionary(k => k, store.GetString);
        var changed = new List<string>();
        foreach (var (key, text) in now)
        {
            if (stored.Last != null && stored.Last.TryGetValue(key, out var old) && old == text) continue;
            changed.Add(key.Replace(current, "", StringComparison.Ordinal));
            NotTorn(when, key, text);
        }
        var record = CLCommMethod.GetCurrentRecord();
        Assert.True(record != null, $"{when}: the campaign's record is gone");
        Assert.NotEmpty(CLCommMethod.GetAllJiangLingLis());
        var cities = CLCommMethod.GetCurrentCityList();
        Assert.NotEmpty(cities);
        var whole = stored.Audit.Check(when);
        output.WriteLine($"{when}: changed {string.Join(", ", changed)}; {CampaignAudit.Line(0).Trim()}");
        Assert.True(whole, string.Join("\n", stored.Audit.Problems));
        stored.Ended = cities.All(c => c.yanse != record!.yanse) || cities.All(c => c.yanse == record!.yanse);
        stored.Last = now;
    }

    static void NotTorn(string when, string key, string text)
    {
        if (text.Length == 0 || text[0] is not ('{' or '[')) return;
        try { using var _ = JsonDocument.Parse(text); }
        catch (JsonException e) { Assert.Fail($"{when}: {key} is torn ({e.Message}): {text[..Math.Min(200, text.Length)]}"); }
    }
}

/// <summary>The kill run is part of every test run (20 kills, about four minutes); SANGUO_KILL_ROUNDS=N sets
/// another number (0 leaves it out). Without xdotool it is skipped, unless SANGUO_REQUIRE_TOOLS=1 (./test.sh),
/// where it must run.</summary>
public sealed class KillRoundsFactAttribute : FactAttribute
{
    public const int DefaultRounds = 20;

    public static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("SANGUO_KILL_ROUNDS"), out var n) && n >= 0 ? n : DefaultRounds;

    public KillRoundsFactAttribute()
    {
        if (Rounds == 0)
            Skip = "kill -9 soak left out: SANGUO_KILL_ROUNDS=0";
        else if (Environment.GetEnvironmentVariable(NeedsToolFactAttribute.RequireVariable) != "1" && !NeedsToolFactAttribute.OnPath("xdotool"))
            Skip = "xdotool is not installed (sudo apt-get install -y xdotool); ./test.sh installs it and never skips this test";
    }
}
