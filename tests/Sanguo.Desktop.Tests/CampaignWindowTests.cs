using System.Globalization;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// One campaign played in a real window as a player plays it, with the mouse and keyboard only: the menu, a new
/// campaign, the map, the home city's domestic, military and scouting panels, an expedition against a defended
/// neighbour, the ready-for-battle panel, the setup by drags, the battle with the sortie and every skill slot
/// pressed, the result panel with the captives released (a win) or the road home (a loss), the settled map, the
/// pause panel, the menu, the records screen and the resumed campaign, which must be the one that was left.
/// The scenario is SANGUO_E2E_SCENARIO (1–3) or the day of the year's turn; every step's screenshot is kept in
/// the folder the test prints.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class CampaignWindowTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;
    string _shots = "";
    int _step;
    static readonly (string City, string Button)[] MapPanels =
        [("map/Home", "bar/BtnNeiZheng"), ("map/Home", "bar/BtnJunShi"), ("map/Neighbour", "foreign-bar/BtnZhenCha")];

    [NeedsToolFact("xdotool", "sudo apt-get install -y xdotool")]
    public void A_campaign_from_the_menu_through_a_battle_to_the_records_and_back_is_the_same_campaign()
    {
        var layout = CampaignLayout.For(W, H, CampaignLayout.ScenarioOfTheDay());
        var fight = BattleLayout.For(W, H);
        var shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(),
            "e2e-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture))).FullName;
        output.WriteLine($"scenario {layout.Scenario + 1} {layout.ScenarioName} as {layout.Colour} from {layout.Home} against {layout.Neighbour}; screenshots in {shots}");
        using var x = XvfbDisplay.Start(W, H);
        using var first = RunningGame.Start(x.Display);
        var game = first;
        _shots = shots;
        Image Shot(string name) => game.Screenshot(Path.Combine(shots, $"{++_step:D2}-{name}.png"));
        try
        {
            game.WaitForScene(CLMainMenuSceneManager.SceneName);
            Shot("menu");
            game.Click(layout["menu/BtnStart"]);
            game.WaitForScene(CLSelectSceneManager.SceneName);
            foreach (var p in new[] { "select/Scenario", "select/Colour", "select/BtnNormal" }) game.Click(layout[p]);
            Shot("new-campaign");
            game.Click(layout["select/BtnStart"]);
            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
            var map = Shot("map");

            foreach (var (city, button) in MapPanels)
            {
                OpenBar(game, layout, map, city);
                game.Click(layout[button]);
                game.WaitForChange(map, H / 2 - 150, H / 2 + 150, $"the {button} panel did not open");
                Shot("panel-" + button.Split('/')[1]);
                CloseToMap(game, map);
            }

            OpenBar(game, layout, map);
            Shot("city-bar");
            game.Click(layout["bar/BtnChuZheng"]);
            game.WaitForChange(map, H / 2 - 150, H / 2 + 150, "the expedition panel did not open");
            foreach (var row in layout.Points.Keys.Where(k => k.StartsWith("expedition/Row", StringComparison.Ordinal)).Order()) game.Click(layout[row]);
            Shot("expedition-generals");
            game.Key("Return");
            Thread.Sleep(500);
            output.WriteLine($"the expedition goes against {layout.Neighbour}, the best defended neighbour at the start ({layout.Neighbours})");
            game.Click(layout["map/Neighbour"]);
            Thread.Sleep(700);
            var marching = Shot("marching");
            var setups = game.SeenScene(CLBattleSetSceneManager.SceneName);
            game.WaitForChange(marching, H / 2 - 200, H / 2 + 200, "the ready-for-battle panel never came", share: 0.35, seconds: 150);
            Shot("ready-for-battle");
            var maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
            game.Key("Return");
            // The defenders may have marched out meanwhile: then the city falls without a fight and the map returns.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (game.SeenScene(CLBattleSetSceneManager.SceneName) <= setups && game.SeenScene(CLGameMainMapSceneManager.SceneName) <= maps)
            {
                if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException("the ready-for-battle panel led nowhere\n" + game.Log);
                Thread.Sleep(100);
            }
            if (game.SeenScene(CLBattleSetSceneManager.SceneName) > setups)
            {
                game.WaitForScene(CLBattleSetSceneManager.SceneName, setups);
                Shot("setup");
                BattleDriver.Place(game, fight);
                Shot("setup-placed");
                var battles = game.SeenScene(CLBattleSceneManager.SceneName);
                maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
                game.Click(fight["setup/BtnStart"]);
                game.WaitForScene(CLBattleSceneManager.SceneName, battles, seconds: 30);
                Shot("battle");
                var skills = BattleDriver.FightToTheMap(game, fight, maps, Shot, _shots, () => _step);
                output.WriteLine(skills == 0 ? "no skill slots in the battle" : $"{skills} skill slots pressed again and again during the battle");
            }
            else output.WriteLine($"no battle: {layout.Neighbour} was left undefended and fell without a fight");
            game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
            Thread.Sleep(800);
            var settled = Shot("map-settled");
            // Esc opens the pause panel; a city bar a last click opened on the returning map closes first.
            game.Key("Escape");
            try { game.WaitForChange(settled, H / 2 - 60, H / 2 + 60, "no pause panel", seconds: 4); }
            catch (Xunit.Sdk.XunitException)
            {
                settled = Shot("map-settled-bar-closed");
                game.Key("Escape");
                game.WaitForChange(settled, H / 2 - 60, H / 2 + 60, "no pause panel");
            }
            Shot("pause");
            var menus = game.SeenScene(CLMainMenuSceneManager.SceneName);
            game.Click(layout["pause/BtnQuit"]);
            game.WaitForScene(CLMainMenuSceneManager.SceneName, menus);
            Shot("menu-again");
            // The running game holds its store alone: it is read with the game closed from the menu, and the
            // records and the resume are played in the game started again.
            game.Click(layout["menu/BtnQuitGame"]);
            game.WaitForExit();
            var left = StoredCampaign(game.StorePath);
            using var again = RunningGame.Start(x.Display, game.DataDir);
            game = again;
            game.WaitForScene(CLMainMenuSceneManager.SceneName);
            game.Click(layout["menu/BtnRecord"]);
            game.WaitForScene(CLRecordSceneManager.SceneName);
            Shot("records");
            maps = game.SeenScene(CLGameMainMapSceneManager.SceneName);
            game.Click(layout["record/Resume"]);
            game.WaitForScene(CLGameMainMapSceneManager.SceneName, maps);
            game.Key("space");
            Thread.Sleep(400);
            var resumed = Shot("resumed");
            game.Key("Escape");
            game.WaitForChange(resumed, H / 2 - 60, H / 2 + 60, "no pause panel after resuming");
            menus = game.SeenScene(CLMainMenuSceneManager.SceneName);
            game.Click(layout["pause/BtnQuit"]);
            game.WaitForScene(CLMainMenuSceneManager.SceneName, menus);
            game.Click(layout["menu/BtnQuitGame"]);
            game.WaitForExit();
            var back = StoredCampaign(game.StorePath);
            foreach (var (key, text) in left)
                Assert.True(back[key] == text, $"{key} differs after resuming:\nleft    {Cut(text)}\nresumed {Cut(back[key])}");
            Assert.True(Screens.Changed(settled, resumed, 90, H - 40) < 0.1, "the resumed map does not show the campaign that was left");
        }
        finally { output.WriteLine(game.Log); }
    }

    static string Cut(string s) => s.Length > 300 ? s[..300] + "…" : s;

    static void OpenBar(RunningGame game, CampaignLayout layout, Image map, string city = "map/Home")
    {
        game.Click(layout[city]);
        game.WaitForChange(map, H - 130, H, "the city's command bar did not appear");
    }

    /// <summary>Esc closes the panel; a bar left under it closes with a second Esc (a third would pause).</summary>
    static void CloseToMap(RunningGame game, Image map)
    {
        game.Key("Escape");
        Thread.Sleep(400);
        if (Screens.Changed(map, game.Screenshot(), H - 130, H) > 0.2) game.Key("Escape");
        Thread.Sleep(400);
    }

    /// <summary>The campaign's keys as the game left them in its store, read with the game's own store.</summary>
    static Dictionary<string, string> StoredCampaign(string path)
    {
        var before = SettingsStore.Current;
        var store = SettingsStore.Open(path);
        SettingsStore.Current = store;
        try
        {
            var biaoshi = CLCommMethod.GetCurrentBiaoShi();
            var keys = CLStoreKeys.SlotPrefixes.Where(p => p is not (CLStoreKeys.CamPoistion or CLStoreKeys.ChuZhengBuDui)).Select(p => p + biaoshi)
                .Append(CLStoreKeys.MainRecord).ToDictionary(k => k, store.GetString);
            // Armies on the road move on in the moment between the resumed map's first frame and its pause: the
            // armies are compared by who marches where, not by how far they have come.
            keys["armies"] = string.Join("; ", CLCommMethod.GetAllChuZhengBuDuiList().OrderBy(a => a.id, StringComparer.Ordinal)
                .Select(a => $"{a.id} {a.yanse} {a.fromcityid}->{a.tocityid} {a.bingli} [{string.Join(",", a.jianglingid)}] {a.isshibai}"));
            return keys;
        }
        finally
        {
            SettingsStore.Current = before;
            store.Dispose();
        }
    }
}
