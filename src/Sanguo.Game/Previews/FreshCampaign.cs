using System.Globalization;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.CLCommon.Player;
using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>
/// A fresh campaign in a throw-away data folder, for `sanguo simulate`, `sanguo screenshot --new` and the
/// battle previews: never the player's saves. <see cref="Create"/> makes the folder's store current and the new
/// campaign current in it; <see cref="RunMonths"/> lets game months pass on the real map scene, headless, with the
/// player's own battles settled by the auto-battle rules (there is nobody to fight them).
/// </summary>
public sealed class FreshCampaign : IDisposable
{
    const string DoneScene = "FreshCampaign/Done";

    readonly string? _dataDirBefore;

    FreshCampaign(string folder, SettingsStore store, FreshCampaignChoice choice, string? dataDirBefore)
    {
        _dataDirBefore = dataDirBefore;
        Folder = folder;
        Store = store;
        Choice = choice;
    }

    /// <summary>The throw-away data folder holding the campaign's store.</summary>
    public string Folder { get; }
    public SettingsStore Store { get; }
    public FreshCampaignChoice Choice { get; }

    /// <summary>
    /// Creates the campaign "SCENARIO:COLOUR:DIFFICULTY" (e.g. "3:Red:3": the third scenario, red, hard) with all
    /// random draws from <paramref name="seed"/>. Throws <see cref="FormatException"/> for a choice that names no
    /// scenario, colour or difficulty, <see cref="InvalidOperationException"/> when the store refuses.
    /// </summary>
    public static FreshCampaign Create(string newSpec, int seed, string? folder = null)
    {
        var choice = FreshCampaignChoice.Parse(newSpec);
        folder ??= Path.Combine(Path.GetTempPath(), "sanguo-fresh-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        // Anything that opens the default store from here on opens the throw-away one.
        var before = Environment.GetEnvironmentVariable("SANGUO_DATA_DIR");
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", folder);
        var store = SettingsStore.Open(Path.Combine(folder, DataDirectory.SettingsFileName));
        SettingsStore.Current = store;
        GameRandom.Seed(seed);
        var map = CLConfig.CLMapList.Single(m => m.id == choice.MapId);
        var error = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), choice.Colour, map, choice.NanDu);
        if (error.Length > 0)
        {
            store.Dispose();
            throw new InvalidOperationException(error);
        }
        // As the selection screen does: the map opens over the player's first city, his cities clear of the interface.
        if (CLCommMethod.GetCityListByYanSe(choice.Colour) is { Count: > 0 } own)
            CLCommMethod.SaveCurrentMainGameCamPosition(CLCommMethod.CamPositionText(FirstMapView.For(own, 16f / 9)));
        return new FreshCampaign(folder, store, choice, before);
    }

    /// <summary>
    /// Plays <paramref name="months"/> game months on the map scene headless at a fixed step, then stores the
    /// armies where they stand and leaves the map. Stops early when the campaign ends, unless
    /// <paramref name="playOn"/>: then the computer factions go on without the player to the last month, and
    /// <paramref name="onEnded"/> is told the month (1 = the first) the player's campaign ended. Gives the months played.
    /// <paramref name="onMonth"/> is told after each month end. With <paramref name="fastForward"/> the frames in
    /// which nothing can happen are passed over (<see cref="QuietFrames"/>): same campaign, far fewer steps.
    /// <paramref name="player"/> takes the player's turn once a month, between two frames, at the frame it names.
    /// With <paramref name="tactical"/> the player's battles are played on the battle scene instead of being
    /// settled by the auto-battle rules.
    /// </summary>
    public static int RunMonths(int months, float step = 1f / 30, Action<int>? onMonth = null, bool playOn = false,
        bool fastForward = false, IPlayerTurns? player = null, Action<int>? onEnded = null, TacticalBattles? tactical = null)
    {
        if (months <= 0) return 0;
        var host = new HeadlessHost(rt =>
        {
            GameSetup.Configure(rt);
            rt.RegisterScene(DoneScene, _ => { });
        }, assets: tactical == null ? null : new BattleMomentArt()) { FrameTime = step }; // a battle strikes on its animations' moments
        var options = host.Runtime.State<HeadlessRunOptions>();
        (options.AutoResolvePlayerBattles, options.PlayOnAfterEnd) = (tactical == null, playOn);
        options.Unseen = true; // the run ends on a blank scene: its frames are never drawn
        host.Load(CLGameMainMapSceneManager.SceneName);
        var map = CLGameMainMapSceneManager.instance ?? throw new InvalidOperationException("the map scene did not start");
        // Months of the map's earlier visits: a battle played on its scene brings the map back afresh.
        var earlier = 0;
        var played = 0;
        var ended = false;
        // Frames of the month so far, and the one after which the player takes this month's turn.
        var frames = 0;
        int? turnAt = player?.TurnFrame(1);
        while (played < months && (playOn || !map.campaignEnded))
        {
            if (CLGameMainMapSceneManager.instance is { } back && back != map
                && host.Runtime.ActiveScene?.Name == CLGameMainMapSceneManager.SceneName)
            {
                earlier += map.monthsPassed;
                // By the rules the month starts again on the map's return; with battles every few seconds no
                // month would ever end, so the run carries the month across the battle.
                back.monthClock.Carry(map.monthClock.riqijishi);
                map = back;
                tactical?.MapBack();
            }
            if (tactical != null && tactical.Drive(host))
            {
                host.Step(host.Runtime.ActiveScene?.Name == CLBattleSceneManager.SceneName ? TacticalBattles.BattleFrame : step);
                continue;
            }
            if (fastForward) frames += QuietFrames.Skip(host, map, turnAt is { } t ? t - frames : int.MaxValue);
            if (turnAt is { } due && frames >= due)
            {
                turnAt = null;
                if (!map.campaignEnded) player!.Take(played + 1);
            }
            var before = map.monthsPassed;
            host.Step();
            frames++;
            // Found at a month end, the end counts in the month just closed; otherwise in the month under way.
            if (map.campaignEnded && !ended)
            {
                ended = true;
                onEnded?.Invoke(earlier + (map.monthsPassed > before ? map.monthsPassed : map.monthsPassed + 1));
            }
            if (earlier + map.monthsPassed > played)
            {
                played = earlier + map.monthsPassed;
                frames = 0;
                turnAt = player?.TurnFrame(played + 1);
                onMonth?.Invoke(played);
            }
        }
        if (CLGameMainMapSceneManager.instance is { } last && host.Runtime.ActiveScene?.Name == CLGameMainMapSceneManager.SceneName)
            last.SaveAllBuDui();
        host.Runtime.LoadScene(DoneScene);
        host.Step();
        return played;
    }

    public void Dispose()
    {
        // The disposed store stays current: a stray read fails loudly instead of opening the player's saves.
        Store.Dispose();
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", _dataDirBefore);
        try { Directory.Delete(Folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>"SCENARIO:COLOUR:DIFFICULTY": the scenario by its place in the list (1–3) or its id, a colour key
/// the scenario offers (any case), the difficulty 1–3.</summary>
public sealed record FreshCampaignChoice(int MapId, string Colour, string NanDu)
{
    public static FreshCampaignChoice Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3) throw new FormatException($"--new wants SCENARIO:COLOUR:DIFFICULTY, not \"{text}\"");
        var maps = CLConfig.CLMapList;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new FormatException($"scenario \"{parts[0]}\" is not a number");
        var map = n >= 1 && n <= maps.Count ? maps[n - 1] : maps.FirstOrDefault(m => m.id == n)
            ?? throw new FormatException($"no scenario {n}; there are 1 to {maps.Count}");
        var colours = CLConfig.GetColorTypeByWave(map.citylist).Where(c => c != CLConfig.grey).ToList();
        var colour = colours.FirstOrDefault(c => string.Equals(c, parts[1], StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException($"scenario {n} has no colour \"{parts[1]}\"; it offers {string.Join(", ", colours)}");
        if (parts[2] is not ("1" or "2" or "3")) throw new FormatException($"difficulty \"{parts[2]}\" is not 1, 2 or 3");
        return new FreshCampaignChoice(map.id, colour, parts[2]);
    }
}
