using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Xunit.Abstractions;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The game in a real window under Xvfb, driven by real clicks (xdotool): from the main menu through the
/// new-campaign screen onto the strategic map, a city's bar, the pause panel and back to the menu. Where to click
/// is found by laying the same screens out headless at the window's size.
/// </summary>
public sealed class MapWindowTests(ITestOutputHelper output)
{
    const int W = 1280, H = 720;

    [NeedsToolFact("xdotool", "sudo apt-get install -y xdotool")]
    public void From_the_menu_a_new_campaign_opens_the_map_where_a_city_click_opens_its_bar_and_the_pause_panel_leads_home()
    {
        var points = ButtonPoints();
        using var x = XvfbDisplay.Start(W, H);
        using var game = RunningGame.Start(x.Display);
        try
        {
            game.WaitForScene(CLMainMenuSceneManager.SceneName);
            game.Click(points["menu/BtnStart"]);
            game.WaitForScene(CLSelectSceneManager.SceneName);
            game.Click(points["select/YanSeRed"]);
            game.Click(points["select/BtnHard"]);
            game.Click(points["select/BtnStart"]);
            game.WaitForScene(CLGameMainMapSceneManager.SceneName);
            Thread.Sleep(500);

            // The camera opens over the player's first city (raised or lowered to keep his cities clear of the
            // top interface), as the headless layout found it.
            var before = game.Screenshot();
            game.Click(points["map/FirstCity"]);
            // Waits on the picture, not the clock: the city's command bar at the bottom of the window.
            game.WaitForChange(before, top: H - 130, bottom: H, "the city's command bar did not appear at the bottom of the window");

            game.Key("Escape"); // the bar closes
            Thread.Sleep(300);
            game.Key("Escape"); // nothing open: the pause panel
            game.WaitForChange(before, top: H / 2 - 60, bottom: H / 2 + 60, "no pause panel");
            var menus = game.SeenScene(CLMainMenuSceneManager.SceneName);
            game.Click(points["map/BtnQuit"]);
            game.WaitForScene(CLMainMenuSceneManager.SceneName, menus);
        }
        finally { output.WriteLine(game.Log); }
    }

    /// <summary>The screen centres of the buttons the test clicks, from the same screens laid out headless.</summary>
    static Dictionary<string, Vector2> ButtonPoints()
    {
        using var layout = new HeadlessLayout(W, H, CLMainMenuSceneManager.SceneName);
        var host = layout.Host;
        var points = new Dictionary<string, Vector2> { ["menu/BtnStart"] = layout.Point("BtnStart") };
        host.Runtime.LoadScene(CLSelectSceneManager.SceneName);
        host.StepFrames(2);
        foreach (var b in new[] { "YanSeRed", "BtnHard", "BtnStart" }) points["select/" + b] = layout.Point(b);
        host.ClickButton("YanSeRed");
        host.ClickButton("BtnStart");
        host.StepFrames(60);
        var map = host.Scene.FindComponents<CLGameMainMapSceneManager>().Single();
        var first = Sanguo.Core.CLCommon.CLCommMethod.GetCityListByYanSe(map.playerYanse)[0];
        points["map/FirstCity"] = host.Scene.MainCamera!.WorldToScreen(first.position);
        map.BtnSetting();
        host.StepFrames(2);
        points["map/BtnQuit"] = layout.Point("BtnQuit");
        return points;
    }
}
