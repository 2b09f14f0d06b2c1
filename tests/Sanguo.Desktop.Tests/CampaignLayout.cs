using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// Where a player clicks to start and play one campaign of a scenario, found by playing the same screens headless
/// at the window's size: the menu, the new-campaign screen (the scenario, its first colour, the difficulty), the
/// map with the player's first city in the middle and its command bar, the domestic panel, the nearest foreign
/// neighbour, the pause panel and the saved campaign's card.
/// </summary>
internal sealed class CampaignLayout
{
    public readonly Dictionary<string, Vector2> Points = new();

    public Vector2 this[string name] => Points.TryGetValue(name, out var p) ? p
        : throw new InvalidOperationException($"no point {name}; known: {string.Join(", ", Points.Keys)}");

    public int Scenario { get; private init; }
    public string ScenarioName { get; private init; } = "";
    public string Colour { get; private init; } = "";
    public string Home { get; private init; } = "";
    public string Neighbour { get; private init; } = "";
    public int HomeId { get; private init; }
    public string Neighbours { get; private init; } = "";

    /// <summary>The scenario for this run: SANGUO_E2E_SCENARIO (1-based) or else by the day of the year, so runs
    /// on following days cover every scenario.</summary>
    public static int ScenarioOfTheDay() =>
        int.TryParse(Environment.GetEnvironmentVariable("SANGUO_E2E_SCENARIO"), out var n) && n >= 1 && n <= CLConfig.CLMapList.Count
            ? n - 1
            : DateTime.UtcNow.DayOfYear % CLConfig.CLMapList.Count;

    /// <summary>The first colour of the scenario whose first city borders a foreign city with generals in it, so
    /// an expedition from it comes to a battle; each colour is tried on a fresh campaign in a scratch store.</summary>
    static int FacingColour(int scenario, int colours)
    {
        var map = CLConfig.CLMapList[scenario];
        var keys = CLConfig.GetColorTypeByWave(map.citylist).Where(c => c != CLConfig.grey).ToList();
        for (var i = 0; i < Math.Min(colours, keys.Count); i++)
        {
            using var scratch = new HeadlessLayout(64, 64, CLMainMenuSceneManager.SceneName);
            CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), keys[i], map, "2");
            var home = CLCommMethod.GetCityListByYanSe(keys[i])[0];
            var generals = CLCommMethod.GetAllJiangLingLis();
            if (CLCommMethod.GetLinkCityListByCity(home).Any(c => c.yanse != keys[i] && generals.Count(g => g.suozaicity == c.id) >= 2)) return i;
        }
        return 0;
    }

    public static CampaignLayout For(int width, int height, int scenario)
    {
        using var layout = new HeadlessLayout(width, height, CLMainMenuSceneManager.SceneName);
        var host = layout.Host;
        var points = new Dictionary<string, Vector2>
        {
            ["menu/BtnStart"] = layout.Point("BtnStart"),
            ["menu/BtnRecord"] = layout.Point("BtnRecord"),
            ["menu/BtnQuitGame"] = layout.Point("BtnQuitGame"),
        };
        host.Runtime.LoadScene(CLSelectSceneManager.SceneName);
        host.StepFrames(2);
        var entry = "MapItem" + (scenario + 1);
        points["select/Scenario"] = layout.Point(entry);
        host.ClickButton(entry);
        host.Step();
        var select = CLSelectSceneManager.instance!;
        var colourButton = select.btnYanSelistItem[FacingColour(scenario, select.btnYanSelistItem.Count)].GameObject.Name;
        points["select/Colour"] = layout.Point(colourButton);
        host.ClickButton(colourButton);
        points["select/BtnNormal"] = layout.Point("BtnNormal");
        host.ClickButton("BtnNormal");
        points["select/BtnStart"] = layout.Point("BtnStart");
        var scenarioName = select.CLSelectMap!.mingcheng;
        var colour = select.CLYanSe;
        host.ClickButton("BtnStart");
        host.StepFrames(60);

        var map = CLGameMainMapSceneManager.instance!;
        map.isPause = true; // the layout only: nothing may move while the points are taken
        var home = CLCommMethod.GetCityListByYanSe(colour)[0];
        var cam = host.Scene.MainCamera!;
        points["map/Home"] = cam.WorldToScreen(home.position);
        // A defended neighbour, so the expedition comes to a battle rather than a walk-over.
        var generals = CLCommMethod.GetAllJiangLingLis();
        var neighbour = CLCommMethod.GetLinkCityListByCity(home).Where(c => c.yanse != colour)
            .OrderByDescending(c => generals.Count(g => g.suozaicity == c.id)).ThenBy(c => Vector3.Distance(c.position, home.position)).First();
        points["map/Neighbour"] = cam.WorldToScreen(neighbour.position);
        var neighbours = string.Join(", ", CLCommMethod.GetLinkCityListByCity(home).Select(c => $"{c.mingcheng} {c.yanse} {generals.Count(g => g.suozaicity == c.id)} generals {c.bingli} troops"));
        // Every foreign neighbour, for a target chosen from the running game's own campaign.
        foreach (var c in CLCommMethod.GetLinkCityListByCity(home).Where(c => c.yanse != colour)) points[$"city/{c.id}"] = cam.WorldToScreen(c.position);
        points["map/BtnSetting"] = layout.Point("BtnSetting");
        // Where the home city's marker answers (a neighbour's marker or label may lie over its centre).
        var centre = points["map/Home"];
        foreach (var offset in new Vector2[] { new(0, 0), new(0, -14), new(0, 14), new(-14, 0), new(14, 0), new(0, -28) })
        {
            host.ClickAt(centre + offset);
            host.Step();
            if (host.Scene.FindDeep("BtnNeiZheng", activeOnly: true) != null) { points["map/Home"] = centre + offset; break; }
            while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        }
        foreach (var b in new[] { "BtnNeiZheng", "BtnJunShi", "BtnChuZheng" }) points["bar/" + b] = layout.Point(b);
        host.ClickButton("BtnNeiZheng");
        host.Step();
        points["domestic/BtnNongYe"] = layout.Point("BtnNongYe");
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        // A foreign city's bar offers scouting.
        host.ClickAt(points["map/Neighbour"]);
        host.Step();
        points["foreign-bar/BtnZhenCha"] = layout.Point("BtnZhenCha");
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        host.ClickAt(points["map/Home"]);
        host.Step();
        host.ClickButton("BtnChuZheng");
        host.Step();
        var rows = host.Scene.FindComponents<Sanguo.Game.Prefabs.MapPanels.Expedition.ChuZhengPanelManager>().Single().jianglingitemlist;
        for (var i = 0; i < Math.Min(3, rows.Count); i++) points[$"expedition/Row{i}"] = host.ScreenPointOf(rows[i].Transform.Children[0].GameObject);
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        map.BtnSetting();
        host.StepFrames(2);
        points["pause/BtnQuit"] = layout.Point("BtnQuit");

        host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        host.StepFrames(2);
        points["record/Resume"] = host.ScreenPointOf(host.Scene.FindDeep("RecordItem1")!.Find("BtnStart")!);
        var result = new CampaignLayout { Scenario = scenario, ScenarioName = scenarioName, Colour = colour, Home = home.mingcheng, HomeId = home.id, Neighbours = neighbours, Neighbour = neighbour.mingcheng };
        foreach (var (k, v) in points) result.Points[k] = v;
        return result;
    }
}
