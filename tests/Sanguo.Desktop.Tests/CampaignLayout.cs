using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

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
    /// <summary>The attacked city's id.</summary>
    public int TargetId { get; private init; }
    /// <summary>The player's other cities next to home, from which generals may gather there.</summary>
    public List<(string Name, int Id)> Gather { get; private init; } = [];

    /// <summary>The scenario for this run: SANGUO_E2E_SCENARIO (1-based) or else by the day of the year, so runs
    /// on following days cover every scenario.</summary>
    public static int ScenarioOfTheDay() =>
        int.TryParse(Environment.GetEnvironmentVariable("SANGUO_E2E_SCENARIO"), out var n) && n >= 1 && n <= CLConfig.CLMapList.Count
            ? n - 1
            : DateTime.UtcNow.DayOfYear % CLConfig.CLMapList.Count;

    /// <summary>
    /// The colour to play and the neighbour to attack, from the scenario's tables: the colour of fewest cities
    /// (the video general joins in one of them at random and must reach home before the attack), whose first
    /// city faces a foreign city nearest to level 2 (a city starts with as many generals as its level: one
    /// defender is beaten before a skill has charged, three are too strong), then the highest home level. Gives
    /// the colour's index among the scenario's colours, as the selection screen lists them.
    /// </summary>
    /// <remarks>
    /// Odds, measured headless on the battle scene's own code (30 battles each, easy, the video general leading
    /// the vanguard, the best leader of the rest commanding, every skill pressed within half a second of its
    /// charge), as won / won with a cast / won with a cast and a captive on average (a defender is captured with
    /// the share of strength the winner kept): scenario 1, 濮阳's general and the video general (the start grain
    /// pays for two) against 陈留's two, 29 / 27 / 20; scenario 2, 新野 likewise against 汝南's two, 27 / 27 / 21;
    /// scenario 3, 渤海's and 辽东's generals gathered with the video general against 南皮's two, 29 / 28 / 23. So
    /// about seven campaigns in ten bring what the test needs; the others are followed by a new one
    /// (<see cref="CampaignWindowTests"/>). Against the lone defender of 梓潼 (scenario 2 from 汉中) the melee is
    /// over in 13 s, before most skills have charged: a cast in six battles of ten only.
    /// </remarks>
    static (int Index, CLCityModel Home, CLCityModel Target, int Cities) Choose(int scenario)
    {
        var map = CLConfig.CLMapList[scenario];
        var cities = CLConfig.GetCityListByName(map.citylist);
        var keys = CLConfig.GetColorTypeByWave(map.citylist).Where(c => c != CLConfig.grey).ToList();
        var options = new List<(int Index, CLCityModel Home, CLCityModel Target, int Cities)>();
        for (var i = 0; i < keys.Count; i++)
        {
            var own = cities.Where(c => c.yanse == keys[i]).ToList();
            if (own.Count == 0) continue;
            var home = own[0];
            var target = cities.Where(c => home.linkList.Contains(c.id) && c.yanse != keys[i] && c.yanse != CLConfig.grey && c.dengji >= 1)
                .OrderBy(c => Math.Abs(c.dengji - 2)).ThenBy(c => c.dengji).ThenBy(c => Vector3.Distance(c.position, home.position)).FirstOrDefault();
            if (target != null) options.Add((i, home, target, own.Count));
        }
        return options.OrderBy(o => o.Cities).ThenBy(o => Math.Abs(o.Target.dengji - 2)).ThenByDescending(o => o.Home.dengji).ThenBy(o => o.Index).First();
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
        void CloseAll() { while (map.AnyPanelOpen()) { host.PressKey(Key.Escape); host.StepFrames(2); } }
        var home = CLCommMethod.GetCityListByYanSe(colour)[0];
        var cam = host.Scene.MainCamera!;
        points["map/Home"] = cam.WorldToScreen(home.position);
        var neighbour = CLCommMethod.GetCityByCityId(choice.Target.id)!;
        points["map/Neighbour"] = cam.WorldToScreen(neighbour.position);
        points["map/BtnSetting"] = layout.Point("BtnSetting");
        // Where the home city's marker answers (a neighbour's marker or label may lie over its centre).
        var centre = points["map/Home"];
        foreach (var offset in new Vector2[] { new(0, 0), new(0, -14), new(0, 14), new(-14, 0), new(14, 0), new(0, -28) })
        {
            host.ClickAt(centre + offset);
            host.Step();
            if (host.Scene.FindDeep("BtnNeiZheng", activeOnly: true) != null) { points["map/Home"] = centre + offset; break; }
            CloseAll();
        }
        foreach (var b in new[] { "BtnNeiZheng", "BtnJunShi", "BtnChuZheng" }) points["bar/" + b] = layout.Point(b);
        CloseAll();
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
        CloseAll();
        map.isPause = true;
        host.ClickAt(points["map/Home"]);
        host.Step();
        host.ClickButton("BtnNeiZheng");
        host.Step();
        points["domestic/BtnNongYe"] = layout.Point("BtnNongYe");
        CloseAll();
        // A foreign city's bar offers scouting.
        host.ClickAt(points["map/Neighbour"]);
        host.Step();
        points["foreign-bar/BtnZhenCha"] = layout.Point("BtnZhenCha");
        CloseAll();
        // Picking the target moves the camera to frame the marching city and every neighbour it may march to:
        // the target's point is taken there, and the camera put back.
        var start = cam.Transform.Position;
        ChuZhengPanelManager OpenExpedition(Vector2 city)
        {
            host.ClickAt(city);
            host.Step();
            host.ClickButton("BtnChuZheng");
            host.Step();
            return host.Scene.FindComponents<ChuZhengPanelManager>().Single();
        }
        Vector2 Row(ChuZhengPanelManager panel, int i) => host.ScreenPointOf(panel.jianglingitemlist[i].Transform.Children[0].GameObject);
        Vector2 PickedTarget(ChuZhengPanelManager panel, CLCityModel target)
        {
            host.ClickAt(Row(panel, 0));
            host.Step();
            panel.BtnChuZheng();
            host.Step();
            var at = cam.WorldToScreen(target.position);
            CloseAll();
            cam.Transform.Position = start;
            return at;
        }
        // The player's other cities next to home, whose generals may gather there first.
        var gather = CLCommMethod.GetCityListByYanSe(colour).Where(c => c.id != home.id && home.linkList.Contains(c.id)).ToList();
        for (var i = 0; i < gather.Count; i++)
        {
            points[$"gather/{i}"] = cam.WorldToScreen(gather[i].position);
            points[$"gather-home/{i}"] = PickedTarget(OpenExpedition(points[$"gather/{i}"]), home);
        }
        // Five generals at home, so the expedition panel lays out every row an army can take.
        for (var i = CLCommMethod.GetJiangLingListByCityId(home.id).Count; i < 5; i++)
        {
            var extra = CLCommMethod.GetADJiangLing(home.id);
            extra.yanse = colour;
            CLCommMethod.AddJiangLing(extra);
        }
        var expedition = OpenExpedition(points["map/Home"]);
        for (var i = 0; i < Math.Min(5, expedition.jianglingitemlist.Count); i++) points[$"expedition/Row{i}"] = Row(expedition, i);
        points["target/Neighbour"] = PickedTarget(expedition, neighbour);
        map.BtnSetting();
        host.StepFrames(2);
        points["pause/BtnQuit"] = layout.Point("BtnQuit");

        host.Runtime.LoadScene(CLRecordSceneManager.SceneName);
        host.StepFrames(2);
        points["record/Resume"] = host.ScreenPointOf(host.Scene.FindDeep("RecordItem1")!.Find("BtnStart")!);
        var result = new CampaignLayout { TargetId = neighbour.id, Gather = gather.Select(c => (c.mingcheng, c.id)).ToList(), Scenario = scenario, ScenarioName = scenarioName, Colour = colour, Home = home.mingcheng, HomeId = home.id, Neighbour = neighbour.mingcheng };
        foreach (var (k, v) in points) result.Points[k] = v;
        return result;
    }
}
