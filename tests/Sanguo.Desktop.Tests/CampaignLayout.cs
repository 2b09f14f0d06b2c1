using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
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
    /// <summary>The attacked city's id and the player's other cities, whose generals gather at home first.</summary>
    public int TargetId { get; private init; }
    public List<(string Name, int Id)> Gather { get; private init; } = [];

    /// <summary>The scenario for this run: SANGUO_E2E_SCENARIO (1-based) or else by the day of the year, so runs
    /// on following days cover every scenario.</summary>
    public static int ScenarioOfTheDay() =>
        int.TryParse(Environment.GetEnvironmentVariable("SANGUO_E2E_SCENARIO"), out var n) && n >= 1 && n <= CLConfig.CLMapList.Count
            ? n - 1
            : DateTime.UtcNow.DayOfYear % CLConfig.CLMapList.Count;

    /// <summary>
    /// The colour to play and the neighbour to attack, from the scenario's tables: the colour whose other cities
    /// all border its first city (so every general can gather there in one march), fewest cities first, then the
    /// highest home level (a city starts with as many generals as its level), facing a foreign city nearest to
    /// level 2 (one defender is beaten before a skill has charged, three are too strong). Gives the colour's index
    /// among the scenario's colours, as the selection screen lists them.
    /// </summary>
    /// <remarks>
    /// Odds, measured headless on the battle scene's own code (40 battles each, easy, the home generals with the
    /// video general against the chosen garrison, every skill pressed as soon as it is charged): scenario 1 (濮阳
    /// against 陈留's two) won 38 and won with a cast 37, keeping 76 % of its strength on average (at least 36 %),
    /// which is each defender's chance of being captured; scenario 2 (汉中 against 梓潼's one) won 40, with a cast
    /// 36, keeping 95 % (at least 59 %); scenario 3 (渤海, with 辽东's generals gathered, against 南皮's two) won
    /// 38, with a cast 37, keeping 83 % (at least 31 %). So about one campaign in eight misses a captive or a cast;
    /// such a run fights again in a new campaign (<see cref="CampaignWindowTests"/>).
    /// </remarks>
    static (int Index, CLCityModel Home, CLCityModel Target, List<CLCityModel> Gather) Choose(int scenario)
    {
        var map = CLConfig.CLMapList[scenario];
        var cities = CLConfig.GetCityListByName(map.citylist);
        var keys = CLConfig.GetColorTypeByWave(map.citylist).Where(c => c != CLConfig.grey).ToList();
        var options = new List<(int Index, CLCityModel Home, CLCityModel Target, List<CLCityModel> Gather)>();
        for (var i = 0; i < keys.Count; i++)
        {
            var own = cities.Where(c => c.yanse == keys[i]).ToList();
            if (own.Count == 0) continue;
            var home = own[0];
            if (own.Skip(1).Any(c => !home.linkList.Contains(c.id))) continue;
            var target = cities.Where(c => home.linkList.Contains(c.id) && c.yanse != keys[i] && c.yanse != CLConfig.grey && c.dengji >= 1)
                .OrderBy(c => Math.Abs(c.dengji - 2)).ThenBy(c => c.dengji).ThenBy(c => Vector3.Distance(c.position, home.position)).FirstOrDefault();
            if (target != null) options.Add((i, home, target, own.Skip(1).ToList()));
        }
        return options.OrderBy(o => o.Gather.Count).ThenByDescending(o => o.Home.dengji).ThenBy(o => Math.Abs(o.Target.dengji - 2)).ThenBy(o => o.Index).First();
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
        var choice = Choose(scenario);
        var colourButton = select.btnYanSelistItem[choice.Index].GameObject.Name;
        points["select/Colour"] = layout.Point(colourButton);
        host.ClickButton(colourButton);
        points["select/BtnNormal"] = layout.Point("BtnNormal");
        points["select/BtnEasy"] = layout.Point("BtnEasy");
        host.ClickButton("BtnEasy");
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
        var generals = CLCommMethod.GetAllJiangLingLis();
        var neighbour = CLCommMethod.GetCityByCityId(choice.Target.id)!;
        points["map/Neighbour"] = cam.WorldToScreen(neighbour.position);
        for (var i = 0; i < choice.Gather.Count; i++) points[$"gather/{i}"] = cam.WorldToScreen(choice.Gather[i].position);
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
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        // The video general: the top bar's offer, its question, the video's close button once it has run, the tip.
        points["map/BtnADShenJiang"] = layout.Point("BtnADShenJiang");
        host.ClickButton("BtnADShenJiang");
        host.StepFrames(2);
        points["dialog/BtnYes"] = layout.Point("BtnYes");
        host.ClickButton("BtnYes");
        host.StepFrames(2);
        points["ad/BtnCloseAd"] = layout.Point("BtnCloseAd");
        host.Run(16);
        host.ClickButton("BtnCloseAd");
        host.StepFrames(2);
        points["tip/BtnOk"] = layout.Point("BtnOk");
        host.ClickButton("BtnOk");
        host.StepFrames(2);
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        map.isPause = true;
        host.ClickAt(points["map/Home"]);
        host.Step();
        host.ClickButton("BtnNeiZheng");
        host.Step();
        points["domestic/BtnNongYe"] = layout.Point("BtnNongYe");
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        // A foreign city's bar offers scouting.
        host.ClickAt(points["map/Neighbour"]);
        host.Step();
        points["foreign-bar/BtnZhenCha"] = layout.Point("BtnZhenCha");
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        // Five generals at home, so the expedition panel lays out every row an army can take.
        for (var i = CLCommMethod.GetJiangLingListByCityId(home.id).Count; i < 5; i++)
        {
            var extra = CLCommMethod.GetADJiangLing(home.id);
            extra.yanse = colour;
            CLCommMethod.AddJiangLing(extra);
        }
        host.ClickAt(points["map/Home"]);
        host.Step();
        host.ClickButton("BtnChuZheng");
        host.Step();
        var rows = host.Scene.FindComponents<Sanguo.Game.Prefabs.MapPanels.Expedition.ChuZhengPanelManager>().Single().jianglingitemlist;
        for (var i = 0; i < Math.Min(5, rows.Count); i++) points[$"expedition/Row{i}"] = host.ScreenPointOf(rows[i].Transform.Children[0].GameObject);
        while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); }
        map.BtnSetting();
        host.StepFrames(2);
        points["pause/BtnQuit"] = layout.Point("BtnQuit");

        host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        host.StepFrames(2);
        points["record/Resume"] = host.ScreenPointOf(host.Scene.FindDeep("RecordItem1")!.Find("BtnStart")!);
        // A campaign fought again is a new one, listed after the first: the cards of later campaigns.
        var scenarioMap = CLConfig.CLMapList[scenario];
        for (var i = 0; i < 2; i++) CLDataManager.InitNewGameData(CLConfig.GetCityListByName(scenarioMap.citylist), colour, scenarioMap, "1");
        host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        host.StepFrames(2);
        for (var i = 1; i <= 3; i++) points[$"record/Resume{i}"] = host.ScreenPointOf(host.Scene.FindDeep("RecordItem" + i)!.Find("BtnStart")!);
        var result = new CampaignLayout { TargetId = neighbour.id, Gather = choice.Gather.Select(c => (c.mingcheng, c.id)).ToList(), Scenario = scenario, ScenarioName = scenarioName, Colour = colour, Home = home.mingcheng, HomeId = home.id, Neighbours = neighbours, Neighbour = neighbour.mingcheng };
        foreach (var (k, v) in points) result.Points[k] = v;
        return result;
    }
}
