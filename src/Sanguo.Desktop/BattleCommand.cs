using System.Diagnostics;
using System.Globalization;
using System.Text;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop;

/// <summary>`sanguo battle`: one battle headless, AI against AI, on the battle scene's own code.</summary>
internal static class BattleCommand
{
    /// <summary>The battle's fixed frame, the game's own; a battle that has not ended in an hour of battle time stops.</summary>
    const float Frame = 1f / 60;
    const float GiveUpAfter = 3600;

    public static int Run(CommandLine.Battle command)
    {
        if (command.Runs > 1) return BattleRuns.Run(command);
        var clock = Stopwatch.StartNew();
        FreshCampaign campaign;
        try { campaign = FreshCampaign.Create(CampaignSpec(command.Scenario), command.Seed); }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine("sanguo battle: " + e.Message);
            return 2;
        }
        using (campaign)
        {
            var why = PendingBattle.Prepare(command.Kind, GameRandom.Create(), sides: Sides(command));
            if (why.Length > 0)
            {
                Console.Error.WriteLine("sanguo battle: " + why);
                return 1;
            }
            var setup = Setup();
            var loop = Stopwatch.StartNew();
            var (outcome, frames, power) = Play();
            var played = loop.Elapsed.TotalSeconds;
            if (outcome == null)
            {
                Console.Error.WriteLine($"sanguo battle: no end after {GiveUpAfter} s of battle");
                return 1;
            }
            Console.Out.Write(Report(command, setup, power, outcome));
            var wall = clock.Elapsed.TotalSeconds;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"sanguo battle: {frames} frames in {played:F2} s ({outcome.Seconds / played:F0}x real time), {wall:F2} s with the campaign made; data folder {campaign.Folder}"));
        }
        return 0;
    }

    /// <summary>The cities named by --from and --to (names are the same in every scenario), with --walls.</summary>
    static BattleSides? Sides(CommandLine.Battle c)
    {
        if (c.From == null && c.Walls == null) return null;
        int Id(string? name) => name == null ? 0 : CLCommMethod.GetCurrentCityList().FirstOrDefault(x => x.mingcheng == name)?.id ?? 0;
        return new BattleSides(Id(c.From), Id(c.To), c.Walls);
    }

    /// <summary>Who fights from where, and the walls that count, as stored for the battle.</summary>
    static string Setup()
    {
        var set = CLCommMethod.GetCurrentBattleSetInfo()!;
        string Place(int cityid) => CLCommMethod.GetCityByCityId(cityid) is { } c ? $"{c.mingcheng} ({c.yanse})" : "?";
        string Army(string id) => CLCommMethod.GetChuZhengBuDuiById(id) is { } a ? $"an army from {Place(a.fromcityid)}" : "?";
        var inv = CultureInfo.InvariantCulture;
        return set.battleleixing switch
        {
            "GongCheng" => string.Create(inv, $"sides: left {Army(set.buduiid)} attacks the garrison of {Place(set.enemycityid)}, walls {CLCommMethod.GetCityByCityId(set.enemycityid)?.chengfang}\n"),
            "ShouCheng" => string.Create(inv, $"sides: left the garrison of {Place(set.cityid)}, walls {CLCommMethod.GetCityByCityId(set.cityid)?.chengfang}, against {Army(set.enemybuduiid)}\n"),
            _ => $"sides: left {Army(set.buduiid)} meets {Army(set.enemybuduiid)} in the field (no walls)\n",
        };
    }

    /// <summary>The scenario with its first colour, at the middle difficulty.</summary>
    static string CampaignSpec(int scenario)
    {
        var maps = CLConfig.CLMapList;
        var map = scenario >= 1 && scenario <= maps.Count ? maps[scenario - 1] : maps.FirstOrDefault(m => m.id == scenario);
        var colour = map == null ? "Red" : CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        return string.Create(CultureInfo.InvariantCulture, $"{scenario}:{colour}:2");
    }

    /// <summary>Runs the battle scene until it ends; the player's side plays as the enemy does: its sortie is pressed
    /// as soon as it is offered and its skills as soon as they are charged.</summary>
    internal static (BattleOutcome? Outcome, int Frames, string Power) Play()
    {
        var host = new HeadlessHost(GameSetup.Configure, assets: new BattleMomentArt()) { FrameTime = Frame };
        host.Load(CLBattleSceneManager.SceneName);
        var frames = 0;
        var power = "";
        while (frames * Frame < GiveUpAfter)
        {
            host.Step();
            frames++;
            var director = CLBattleSceneManager.instance;
            if (director == null) continue;
            // The 预计战力 the two sides show before the fight.
            if (power.Length == 0) power = $"{Digits(director.textleftzhanli?.Content)} {Digits(director.textrightzhanli?.Content)}";
            if (director.outcome != null) return (director.outcome, frames, power);
            HeadlessPlayer.Act(director);
        }
        return (null, frames, power);
    }

    static string Digits(string? label) => new((label ?? "").Where(char.IsAsciiDigit).ToArray());

    static string Report(CommandLine.Battle command, string setup, string power, BattleOutcome o)
    {
        var s = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        s.Append(inv, $"battle {command.Kind} seed {command.Seed} scenario {command.Scenario}\n");
        s.Append(setup);
        var p = power.Split(' ');
        s.Append(inv, $"预计战力: left {p[0]}, right {(p.Length > 1 ? p[1] : "")}\n");
        s.Append(inv, $"outcome: {(o.Won ? "left wins" : "right wins")}\n");
        s.Append(inv, $"duration: {o.Seconds:F2} s of battle, {o.MeleeSeconds} s of melee\n");
        s.Append("troops left per general (before -> after):\n");
        foreach (var g in o.Generals) s.Append(inv, $"  {g.Side,-5} {g.Name}  {g.Before} -> {g.Left}\n");
        s.Append(inv, $"lost: left {o.Lost("left")}, right {o.Lost("right")}\n");
        return s.ToString();
    }
}

/// <summary>`sanguo screenshot --new S:C:D --battle KIND`: a fresh campaign in a throw-away folder with a
/// pending battle of that kind (generals placed), so the battle scenes open on it directly.</summary>
internal static class BattleScreenshot
{
    /// <summary>Does nothing without <c>--battle</c>. With <c>--new</c> the campaign is the one its handling has
    /// already made current; without, a default fresh one is made here.</summary>
    public static void Prepare(CommandLine.Play options)
    {
        if (options.BattleKind == null) return;
        if (options.NewCampaign == null)
        {
            // Kept until the process ends: the screenshot's scenes read it.
            var campaign = FreshCampaign.Create("1:Red:2", options.Seed ?? 1);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => campaign.Dispose();
        }
        var why = PendingBattle.Prepare(options.BattleKind, GameRandom.Create());
        if (why.Length > 0) Console.Error.WriteLine("sanguo: no pending battle: " + why);
    }
}
