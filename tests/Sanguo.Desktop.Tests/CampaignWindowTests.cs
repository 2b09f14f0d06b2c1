using System.Globalization;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// One campaign played in a real window as a player plays it, with the mouse and keyboard only: the menu, a new
/// campaign on easy, the map, the home city's domestic, military and scouting panels, the video general, a first
/// quit and restart (the starting campaign read from the store with the game closed), in scenario 3 the generals
/// of the second city gathered at home (and the campaign read again), an expedition of the video general and the
/// best of the others at home against the chosen neighbour, the ready-for-battle panel, the setup by drags (the
/// video general leading the vanguard), the battle with the sortie and every skill slot pressed (a cast seen on
/// its slot), the result panel executing every captive, the settled store (the city taken, the executed gone
/// from the roster, the others gone home with their troops), the pause panel, the menu, the records screen and the
/// resumed campaign, which must be the one that was left. A campaign whose battle brings no captive or no cast
/// seen, or whose video general joined away from home, is followed by a new one (<c>Attempts</c>, <c>Starts</c>);
/// the odds are in <see cref="CampaignLayout"/>.
/// The scenario is SANGUO_E2E_SCENARIO (1–3) or the day of the year's turn; every step's screenshot is kept in
/// the folder the test prints.
/// </summary>
public sealed class CampaignWindowTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;
    /// <summary>Campaigns that march to a battle, played until one wins it with a captive and a cast seen (about
    /// seven in ten do, see <see cref="CampaignLayout"/>): eight keep a red run near one in ten thousand.</summary>
    const int Attempts = 8;
    /// <summary>Campaigns started at most: one whose video general joined away from home starts again at once.</summary>
    const int Starts = 24;
    string _shots = "";
    int _step;
    static readonly (string City, string Button)[] MapPanels =
        [("map/Home", "bar/BtnNeiZheng"), ("map/Home", "bar/BtnJunShi"), ("map/Neighbour", "foreign-bar/BtnZhenCha")];

    [NeedsToolFact("xdotool", "sudo apt-get install -y xdotool")]
    public void A_campaign_from_the_menu_through_a_won_battle_to_the_records_and_back_is_the_same_campaign()
    {
        var layout = CampaignLayout.For(W, H, CampaignLayout.ScenarioOfTheDay());
        var fight = BattleLayout.For(W, H);
        ForgetOldShots();
        var shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(),
            "e2e-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + $"-s{layout.Scenario + 1}-{Environment.ProcessId}")).FullName;
        output.WriteLine($"scenario {layout.Scenario + 1} {layout.ScenarioName} as {layout.Colour} from {layout.Home} against {layout.Neighbour}; screenshots in {shots}");
        using var x = XvfbDisplay.Start(W, H);
        var games = new List<RunningGame>();
        var game = RunningGame.Start(x.Display);
        games.Add(game);
        _shots = shots;
        Image Shot(string name) => game.Screenshot(Path.Combine(shots, $"{++_step:D2}-{name}.png"));
        RunningGame Restart()
        {
            game = RunningGame.Start(x.Display, game.DataDir);
            games.Add(game);
            return game;
        }
        // The campaign resumed in the game started again, the camera back over the first city (where the clicks
        // were laid out), at the normal speed until an army has set out.
        void ResumeOverHome()
        {
            Restart();
            Resume(game, layout);
            game.Key("Home");
            Thread.Sleep(500);
            game.Key("1");
        }
        // The game closed from the map; true when an enemy army at one of the player's cities held the map with
        // its ready-for-battle panel: a campaign that must first defend itself is not the one laid out, and the
        // next one is quicker.
        bool HeldOnQuit()
        {
            if (!QuitFromMap(game, layout, Shot).Held) return false;
            output.WriteLine("an enemy army held the map");
            game.Dispose();
            return true;
        }
        try
        {
            Image? settled = null;
            Dictionary<string, string>? left = null;
            int attempts = 0, started = 0;
            for (; attempts < Attempts && started < Starts && left == null; started++)
            {
                if (started > 0)
                {
                    // A new campaign in a data folder of its own, so its card is the first on the records screen.
                    game = RunningGame.Start(x.Display);
                    games.Add(game);
                    output.WriteLine($"campaign {started + 1}");
                }
                game.WaitForScene(CLMainMenuSceneManager.SceneName);
                if (started == 0) Shot("menu");
                game.Click(layout["menu/BtnStart"]);
                game.WaitForScene(CLSelectSceneManager.SceneName);
                foreach (var p in new[] { "select/Scenario", "select/Colour", "select/BtnEasy" }) game.Click(layout[p]);
                Shot("new-campaign");
                var maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
                game.Click(layout["select/BtnStart"]);
                game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
                Thread.Sleep(700);
                var map = Shot("map");
                if (started == 0)
                    foreach (var (city, button) in MapPanels)
                    {
                        OpenBar(game, layout, map, city);
                        game.Click(layout[button]);
                        game.WaitForChange(map, H / 2 - 150, H / 2 + 150, $"the {button} panel did not open");
                        Shot("panel-" + button.Split('/')[1]);
                        CloseToMap(game, map);
                    }
                VideoGeneral(game, layout, Shot);

                // The campaign as it starts, read with the game closed: who holds the city to be attacked, where
                // the video general went.
                if (HeldOnQuit()) continue;
                var start = Campaign.Read(game.StorePath);
                var garrison = start.At(layout.TargetId);
                var video = start.Generals.Single(g => g.yanse == start.Colour && g.chushanshijian == "");
                var videoCity = start.Cities.Single(c => c.id == video.suozaicity).mingcheng;
                output.WriteLine($"{layout.Neighbour} holds {string.Join(", ", garrison.Select(g => g.name))}; the video general {video.name} (skill {video.wujiangji}) is in {videoCity}; {start.Grain} grain");
                // The generals of the player's cities next to home gather there first when the grain pays for their
                // march and the attack after it (scenario 3's second city): a stronger army keeps more of its
                // strength, and each defender is captured with the share it kept.
                var gatherers = layout.Gather.Select((c, i) => (Index: i, start.At(c.Id).Count)).Where(c => c.Count > 0).ToList();
                var gathering = gatherers.Sum(c => c.Count);
                var gather = gathering > 0 && 200 * (gathering + Math.Min(5, start.At(layout.HomeId).Count + gathering)) <= start.Grain;
                // An army of another colour already on its way to the city to be attacked, or to home, would join
                // the battle or come to retake the city at once: a new campaign is quicker.
                bool Incoming(Campaign c)
                {
                    var to = c.Armies.Where(a => a.yanse != c.Colour && (a.tocityid == layout.TargetId || a.tocityid == layout.HomeId)).ToList();
                    if (to.Count > 0) output.WriteLine($"an army of {to[0].yanse} is on its way to {(to[0].tocityid == layout.HomeId ? layout.Home : layout.Neighbour)}");
                    return to.Count > 0;
                }
                if (!gather && Incoming(start)) { game.Dispose(); continue; }
                if (!gather && video.suozaicity != layout.HomeId)
                {
                    // He would have to march home first, and the grain then pays for the attack only after a month's
                    // harvest, while the computer factions send and recruit generals: a new campaign is quicker.
                    game.Dispose();
                    continue;
                }
                attempts++;
                ResumeOverHome();
                if (gather)
                {
                    foreach (var (i, count) in gatherers)
                    {
                        Expedition(game, layout, game.Screenshot(), $"gather/{i}", Enumerable.Range(0, count), $"gather-home/{i}", Shot);
                        game.Key("Home");
                        Thread.Sleep(500);
                    }
                    // 0.35 map units a second, and 辽东 is 4 units from 渤海: 11.5 s of game time, under 3 s at four
                    // times the speed. Back at the normal speed the campaign is closed before the map's first month
                    // ends at 30 s of game time (a computer city may recruit then) and its first moves come at 34 s.
                    game.Key("3");
                    Thread.Sleep(3500);
                    game.Key("1");
                    Shot("gathered");
                    // Read again with the game closed: those gathered stand at home, and the garrison may have grown.
                    if (HeldOnQuit()) continue;
                    start = Campaign.Read(game.StorePath);
                    garrison = start.At(layout.TargetId);
                    output.WriteLine($"gathered at {layout.Home}: {string.Join(", ", start.At(layout.HomeId).Select(g => g.name))}; {layout.Neighbour} holds {string.Join(", ", garrison.Select(g => g.name))}; {start.Grain} grain");
                    if (Incoming(start)) { game.Dispose(); continue; }
                    ResumeOverHome();
                }

                // The video general and the best of the others at home, as many as the grain pays for now (a fifth of
                // each one's 1000 troops): waiting for the harvest would give the computer factions time to send
                // or recruit generals into the city. On easy a map just opened makes no move for its first 34 s of
                // game time and its first month ends at 30 s: the march is over by then, so the garrison fought is
                // the one read.
                var home = start.At(layout.HomeId);
                var picked = Pick(home, video.id, Math.Min(5, start.Grain / 200));
                var army = home.Where((_, i) => picked.Contains(i)).ToList();
                var (commander, vanguard) = Roles(army, video.id);
                map = game.Screenshot();
                Expedition(game, layout, map, "map/Home", picked, "target/Neighbour", Shot);
                game.Key("3");
                var marching = Shot("marching");
                var setups = game.SeenScene(CLBattleSetSceneManager.SceneName);
                game.WaitForChange(marching, H / 2 - 200, H / 2 + 200, "the ready-for-battle panel never came", share: 0.35, seconds: 150);
                Shot("ready-for-battle");
                maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
                game.Key("Return");
                // The defenders may have marched out meanwhile: then the city falls without a fight and the map returns.
                var until = DateTime.UtcNow.AddSeconds(20);
                while (game.SeenScene(CLBattleSetSceneManager.SceneName) <= setups && game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps)
                {
                    if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException("the ready-for-battle panel led nowhere\n" + game.Log);
                    Thread.Sleep(100);
                }
                BattleDriver.Fought? fought = null;
                if (game.SeenScene(CLBattleSetSceneManager.SceneName) > setups)
                {
                    game.WaitForScene(CLBattleSetSceneManager.SceneName, setups);
                    Shot("setup");
                    BattleDriver.Place(game, fight, army.Count, commander, vanguard);
                    Shot("setup-placed");
                    var battles = game.SeenScene(CLBattleSceneManager.SceneName);
                    maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
                    game.Click(fight["setup/BtnStart"]);
                    game.WaitForScene(CLBattleSceneManager.SceneName, battles, seconds: 30);
                    // At the normal speed a charged slot is seen and pressed long before the battle is over.
                    game.Key("1");
                    Shot("battle");
                    fought = BattleDriver.FightToTheMap(game, fight, maps, Shot, _shots, () => _step, decide: "result/BtnZhanShou", watchCasts: true);
                    _step += 2;
                    output.WriteLine($"{fought.Slots} skill slots pressed again and again; a cast seen: {fought.CastShots ?? "none"}");
                }
                else
                {
                    // No battle: the defenders had marched out and the city fell without a fight, or an enemy took
                    // the emptied home city meanwhile (with the only city lost, the campaign is over). Next campaign.
                    Shot("no-battle");
                    output.WriteLine($"no battle at {layout.Neighbour}");
                    game.Dispose();
                    continue;
                }
                game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
                Thread.Sleep(800);
                Shot("map-settled");
                bool held;
                (settled, held) = QuitFromMap(game, layout, Shot);
                var end = Campaign.Read(game.StorePath);
                var executed = garrison.Where(g => end.Generals.All(e => e.id != g.id)).ToList();
                var taken = end.Cities.Single(c => c.id == layout.TargetId).yanse == end.Colour;
                if (!taken || executed.Count == 0 || fought.Casts == 0 || held)
                {
                    // Held: an army of the beaten faction, already on its way to the city, came to retake it; the
                    // resumed map would open on that battle, not on the campaign as it was left.
                    output.WriteLine(!taken ? $"{layout.Neighbour} held out" : executed.Count == 0 ? "won, but no captive"
                        : fought.Casts == 0 ? "won with a captive, but no cast seen" : "won, but an enemy army held the map at once");
                    continue;
                }
                output.WriteLine($"{layout.Neighbour} taken; executed {string.Join(", ", executed.Select(g => g.name))}");
                CheckSettlement(layout, start, end, garrison, executed);
                Assert.Contains(end.Fighters, f => f.id == video.id);
                // The video general always has a skill, so the battle had a slot to press and a cast to see.
                Assert.True(fought.Casts > 0, $"no press of the {fought.Slots} skill slots was seen to cast a skill");
                left = end.Keys;
            }
            Assert.True(left != null, $"{attempts} campaigns marched to battle ({started} started) and not one won with a captive and a skill cast seen");

            // The records and the resume are played in the game started again.
            Restart();
            Resume(game, layout, Shot);
            game.Key("space");
            RestPointer(game);
            var resumed = Shot("resumed");
            game.Key("Escape");
            game.WaitForChange(resumed, H / 2 - 60, H / 2 + 60, "no pause panel after resuming");
            var menus = game.SeenScene(CLMainMenuSceneManager.SceneName);
            game.Click(layout["pause/BtnQuit"]);
            game.WaitForScene(CLMainMenuSceneManager.SceneName, menus);
            game.Click(layout["menu/BtnQuitGame"]);
            game.WaitForExit();
            var back = Campaign.Read(game.StorePath).Keys;
            foreach (var (key, text) in left!)
                Assert.True(back[key] == text, $"{key} differs after resuming:\nleft    {Cut(text)}\nresumed {Cut(back[key])}");
            // Above the command bar: a bar a last click opened is no part of the stored campaign.
            Assert.True(Screens.Changed(settled!, resumed, 90, H - 130) < 0.1, "the resumed map does not show the campaign that was left");
        }
        finally
        {
            output.WriteLine(string.Join("\n---- restarted ----\n", games.Select(g => g.Log)));
            foreach (var g in games) g.Dispose();
        }
    }

    /// <summary>The won siege as the settlement leaves it: the city is the player's and his fighters are in it,
    /// their army gone from the road; the executed captives are gone from the roster, none of the garrison was
    /// recruited, and those not captured left for the next city with the troops they had.</summary>
    static void CheckSettlement(CampaignLayout layout, Campaign start, Campaign end, List<CLJiangLingModel> garrison, List<CLJiangLingModel> executed)
    {
        Assert.NotEmpty(end.Fighters);
        foreach (var f in end.Fighters)
        {
            var now = end.Generals.Single(g => g.id == f.id);
            Assert.True(now.suozaicity == layout.TargetId && now.yanse == end.Colour, $"{now.name} is not stationed in the city taken");
            Assert.DoesNotContain(end.Armies, a => a.jianglingid.Contains(f.id));
        }
        var target = start.Cities.Single(c => c.id == layout.TargetId);
        foreach (var g in garrison.Except(executed))
        {
            // On the road from the fallen city, or already in the next city of his colour along it.
            var now = end.Generals.Single(e => e.id == g.id);
            var away = now.suozaicity == 0
                ? end.Armies.Any(a => a.jianglingid.Contains(g.id) && a.fromcityid == layout.TargetId && a.yanse == g.yanse)
                : target.linkList.Contains(now.suozaicity) && end.Cities.Single(c => c.id == now.suozaicity).yanse == g.yanse;
            Assert.True(now.yanse == g.yanse && now.bingli == g.bingli && away,
                $"{now.name}, not captured, did not leave with his troops ({now.yanse} {now.bingli} in {now.suozaicity})");
        }
        // The executed are gone, and nobody else of the player's or of the garrison: the computer factions' own
        // battles elsewhere may take generals of theirs meanwhile.
        var kept = start.Generals.Where(g => g.yanse == start.Colour || garrison.Any(d => d.id == g.id)).ToList();
        Assert.Equal(kept.Count - executed.Count, end.Generals.Count(g => kept.Any(k => k.id == g.id)));
    }

    /// <summary>The screenshots of runs more than three days old go, so a machine that runs the tests daily
    /// does not fill its temporary folder.</summary>
    static void ForgetOldShots()
    {
        foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), "e2e-*"))
            try
            {
                if (Directory.GetLastWriteTimeUtc(dir) < DateTime.UtcNow.AddDays(-3)) Directory.Delete(dir, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Who commands and who leads the vanguard, as a player picks them from the setup's list: the video general,
    /// the ablest, leads the vanguard (the duel's loser fights the melee at far lower morale, where its hits miss
    /// most), and the best leader of the rest commands (his leadership is the army's defence bonus). Alone, the
    /// one general commands. Indexes into <paramref name="army"/>.
    /// </summary>
    static (int Commander, int? Vanguard) Roles(List<CLJiangLingModel> army, string video)
    {
        if (army.Count == 1) return (0, null);
        var vanguard = army.FindIndex(g => g.id == video);
        if (vanguard < 0) vanguard = Enumerable.Range(0, army.Count).MaxBy(i => army[i].wuli);
        var commander = Enumerable.Range(0, army.Count).Where(i => i != vanguard).MaxBy(i => army[i].tongshuai);
        return (commander, vanguard);
    }

    /// <summary>The top bar's video offer: yes, the video run to its end, closed and claimed, the tip closed.</summary>
    static void VideoGeneral(RunningGame game, CampaignLayout layout, Func<string, Image> shot)
    {
        var map = game.Screenshot();
        game.Click(layout["map/BtnADShenJiang"]);
        game.WaitForChange(map, H / 2 - 100, H / 2 + 100, "the video offer asked nothing");
        game.Click(layout["dialog/BtnYes"]);
        game.WaitForChange(map, H / 2 - 100, H / 2 + 100, "no video");
        shot("video");
        // The video runs 15 seconds of wall time; its button then turns from closing into claiming.
        Thread.Sleep(15_800);
        game.Click(layout["ad/BtnCloseAd"]);
        Thread.Sleep(600);
        var tip = shot("video-general");
        game.Click(layout["tip/BtnOk"]);
        game.WaitForChange(tip, H / 2 - 100, H / 2 + 100, "the tip of the video general did not close");
    }

    /// <summary>An army of the city's generals listed at <paramref name="rows"/> to the city at <paramref name="to"/>.</summary>
    static void Expedition(RunningGame game, CampaignLayout layout, Image map, string from, IEnumerable<int> rows, string to, Func<string, Image> shot)
    {
        OpenBar(game, layout, map, from);
        game.Click(layout["bar/BtnChuZheng"]);
        game.WaitForChange(map, H / 2 - 150, H / 2 + 150, "the expedition panel did not open");
        foreach (var i in rows.Order()) game.Click(layout[$"expedition/Row{i}"]);
        shot("expedition-generals");
        game.Key("Return");
        Thread.Sleep(500);
        game.Click(layout[to]);
        Thread.Sleep(700);
    }

    /// <summary>The rows (the city's generals in roster order) of an army of <paramref name="count"/>: the video
    /// general and the ablest of the others.</summary>
    static HashSet<int> Pick(List<CLJiangLingModel> home, string video, int count)
    {
        var rows = Enumerable.Range(0, home.Count).ToList();
        return rows.Where(i => home[i].id == video)
            .Concat(rows.Where(i => home[i].id != video).OrderByDescending(i => home[i].tongshuai + home[i].wuli + home[i].zhili))
            .Take(Math.Max(1, count)).ToHashSet();
    }

    /// <summary>The settings button (or Esc) opens the pause panel, its quit leads to the menu and the menu's quit
    /// closes the game. Gives the map as it was just before, and whether an enemy's ready-for-battle panel held
    /// it (then the game was stopped where it stood).</summary>
    static (Image Map, bool Held) QuitFromMap(RunningGame game, CampaignLayout layout, Func<string, Image> shot)
    {
        var menus = game.SeenScene(CLMainMenuSceneManager.SceneName);
        for (var tries = 0; ; tries++)
        {
            RestPointer(game);
            var map = game.Screenshot();
            // The top bar's settings button opens the pause panel whatever bar is open; Esc when it did not.
            if (tries % 2 == 0) game.Click(layout["map/BtnSetting"]);
            else game.Key("Escape");
            try { game.WaitForChange(map, H / 2 - 60, H / 2 + 60, "no pause panel", seconds: 4); }
            catch (Xunit.Sdk.XunitException) when (tries < 3) { continue; }
            catch (Xunit.Sdk.XunitException)
            {
                // An enemy army reached a city of ours meanwhile and its ready-for-battle panel holds the map: the
                // game is stopped where it stands; every change is in the store already.
                shot("held-map");
                game.KillHard();
                return (map, true);
            }
            shot("pause");
            game.Click(layout["pause/BtnQuit"]);
            // What the Esc closed may have been a last panel or bar, not opened the pause panel: then again.
            try { game.WaitForScene(CLMainMenuSceneManager.SceneName, menus, seconds: 5); }
            catch (Xunit.Sdk.XunitException) when (tries < 3) { continue; }
            game.Click(layout["menu/BtnQuitGame"]);
            game.WaitForExit();
            return (map, false);
        }
    }

    /// <summary>From the menu of a game just started, the records screen and the first campaign's card.</summary>
    static void Resume(RunningGame game, CampaignLayout layout, Func<string, Image>? shot = null)
    {
        game.WaitForScene(CLMainMenuSceneManager.SceneName);
        game.Click(layout["menu/BtnRecord"]);
        game.WaitForScene(CLRecordSceneManager.SceneName);
        shot?.Invoke("records");
        var maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
        game.Click(layout["record/Resume"]);
        game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
    }

    /// <summary>The pointer on the same bit of plain map before each picture compared with another, so no
    /// hover look differs between them.</summary>
    static void RestPointer(RunningGame game)
    {
        game.Move(new System.Numerics.Vector2(W / 2f, 70));
        Thread.Sleep(400);
    }

    static void OpenBar(RunningGame game, CampaignLayout layout, Image map, string city = "map/Home")
    {
        game.Click(layout[city]);
        game.WaitForChange(map, H - 130, H, "the city's command bar did not appear");
    }

    static string Cut(string s) => s.Length > 300 ? s[..300] + "…" : s;

    /// <summary>Esc closes the panel; a bar left under it closes with a second Esc (a third would pause).</summary>
    static void CloseToMap(RunningGame game, Image map)
    {
        game.Key("Escape");
        Thread.Sleep(400);
        if (Screens.Changed(map, game.Screenshot(), H - 130, H) > 0.2) game.Key("Escape");
        Thread.Sleep(400);
    }

    /// <summary>The current campaign as the game left it in its store, read with the game's own store.</summary>
    sealed class Campaign
    {
        public string Colour = "";
        public int Grain;
        public List<CLJiangLingModel> Generals = [], Fighters = [];
        public List<CLCityModel> Cities = [];
        public List<CLChuZhengBuDui> Armies = [];
        public Dictionary<string, string> Keys = [];

        /// <summary>The generals stationed in the city, in roster order (the order its panels list them).</summary>
        public List<CLJiangLingModel> At(int city) => Generals.Where(g => g.suozaicity == city).ToList();

        public static Campaign Read(string path)
        {
            using var open = InProcessStore.Open(path);
            var store = open.Store;
            var biaoshi = CLCommMethod.GetCurrentBiaoShi();
            // The computer factions play on in the moment between the resumed map's first frame and its pause
            // (a city of theirs may fall to another): what must be as it was left is the player's own — the
            // record, his cities, his generals and his armies (by who marches where, not how far they have come).
            var colour = CLCommMethod.GetCurrentYansSe();
            var keys = new Dictionary<string, string>
            {
                [CLStoreKeys.MainRecord] = store.GetString(CLStoreKeys.MainRecord),
                ["cities"] = GameJson.WriteList(CLCommMethod.GetCurrentCityList().Where(c => c.yanse == colour).OrderBy(c => c.id).ToList()),
                ["generals"] = GameJson.WriteList(CLCommMethod.GetAllJiangLingLis().Where(g => g.yanse == colour).OrderBy(g => g.id, StringComparer.Ordinal).ToList()),
                ["armies"] = string.Join("; ", CLCommMethod.GetAllChuZhengBuDuiList().Where(a => a.yanse == colour).OrderBy(a => a.id, StringComparer.Ordinal)
                    .Select(a => $"{a.id} {a.fromcityid}->{a.tocityid} {a.bingli} [{string.Join(",", a.jianglingid)}] {a.isshibai}")),
            };
            return new Campaign
            {
                Colour = CLCommMethod.GetCurrentYansSe(), Grain = CLCommMethod.GetCurrentRecord()?.liangshi ?? 0, Generals = CLCommMethod.GetAllJiangLingLis(), Fighters = CLCommMethod.GetCurrentBattleJiangLingInfo(),
                Cities = CLCommMethod.GetCurrentCityList(), Armies = CLCommMethod.GetAllChuZhengBuDuiList(), Keys = keys,
            };
        }
    }
}
