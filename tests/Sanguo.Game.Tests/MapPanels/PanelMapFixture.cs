using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests.MapPanels;

/// <summary>
/// A campaign of the first scenario in the test's own store, trimmed to a known state (the player's city
/// <see cref="Home"/>, its neighbour <see cref="Enemy"/> of another colour, a city <see cref="Far"/> with no
/// road to it, chosen generals and money), shown on the map scene.
/// </summary>
public abstract class PanelMapFixture : GameTestBase, IDisposable
{
    public const string Player = "Red";
    public const string Foe = "Blue";

    protected PanelMapFixture()
    {
        var scenario = CLConfig.CLMapList[0];
        GameRandom.Seed(7);
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(scenario.citylist), Player, scenario, "1"));
        GameRandom.Reset();
        var cities = CLCommMethod.GetCurrentCityList();
        Home = cities[0];
        Enemy = CLCommMethod.GetLinkCityListByCity(Home)[0];
        var near = new HashSet<int>(Home.linkList) { Home.id };
        Far = cities.First(c => !near.Contains(c.id) && !c.linkList.Contains(Home.id));
        EditCity(Home.id, c => { c.yanse = Player; c.bingli = 500; c.nongye = 100; c.shangye = 100; c.chengfang = 10; c.tansuo = 0; c.baoshitansuo = 0; });
        EditCity(Enemy.id, c => c.yanse = Foe);
        EditCity(Far.id, c => c.yanse = Foe);
        CLCommMethod.SaveAllJiangLing(new List<CLJiangLingModel>());
        SetMoney(1000, 1000, 100);
    }

    protected CLCityModel Home { get; }
    protected CLCityModel Enemy { get; }
    protected CLCityModel Far { get; }
    protected new HeadlessHost Host { get; private set; } = null!;
    protected CLGameMainMapSceneManager Map => CLGameMainMapSceneManager.instance!;
    protected GameObject Canvas => Host.Scene.Find("GameCanvas")!;

    /// <summary>Loads the map scene on the campaign; call after the campaign state is set.</summary>
    protected HeadlessHost Open(TestAssets? assets = null)
    {
        Platform.RewardedVideoPlatform.Service = () => new Platform.LocalRewardedVideoService(new Platform.RewardedVideoSettings("none"));
        Host = new HeadlessHost(GameSetup.Configure, assets ?? new TestAssets());
        Host.Load(CLGameMainMapSceneManager.SceneName);
        Host.Step();
        return Host;
    }

    protected static void EditCity(int id, Action<CLCityModel> change)
    {
        var c = CLCommMethod.GetCityByCityId(id)!;
        change(c);
        CLCommMethod.SaveCurrentCity(c);
    }

    protected static CLCityModel City(int id) => CLCommMethod.GetCityByCityId(id)!;

    protected static void SetMoney(int silver, int grain, int gems)
    {
        var r = CLCommMethod.GetCurrentRecord()!;
        (r.yinliang, r.liangshi, r.baoshi) = (silver, grain, gems);
        CLCommMethod.SaveCurrentRecord(r);
    }

    protected static CLMainRecordModel Record => CLCommMethod.GetCurrentRecord()!;

    protected static CLJiangLingModel General(string name, int city, int troops, string yanse = Player, int wuli = 50) => new()
    {
        id = CLDataManager.NewId(), name = name, yanse = yanse, suozaicity = city, bingli = troops, bingzhong = "轻甲",
        wuli = wuli, zhili = 40, tili = 60, tongshuai = 45, leixing = "2", zhuangtai = "正常",
    };

    protected static List<CLJiangLingModel> Station(params CLJiangLingModel[] generals)
    {
        CLCommMethod.SaveAllJiangLing(generals.ToList());
        return generals.ToList();
    }

    /// <summary>What the map does on a press on a city: the bar at the foot of the screen, filled at once.</summary>
    protected BottomPanelManager OpenBar(CLCityModel city)
    {
        var bar = CommManager.AddPrefabForDiBu(BottomPanelManager.PrefabPath, Canvas);
        var mgr = bar.RequireComponent<BottomPanelManager>();
        mgr.cityModel = city;
        mgr.InitView();
        Map.cityBottomPaenlList.Add(bar);
        Host.Step();
        return mgr;
    }

    protected T Panel<T>() where T : class =>
        Host.Scene.FindComponents<T>().Single();

    protected bool Has<T>() where T : class => Host.Scene.FindComponents<T>().Any();

    /// <summary>The message of the one tip panel open, or null.</summary>
    protected string? TipText()
    {
        var tip = Host.Scene.FindComponents<CommWidget.GameTipManager>().SingleOrDefault();
        if (tip != null) Assert.Equal("游戏提示", tip.textDialogTitie!.Content);
        return tip?.TextDialogContent?.Content;
    }

    protected void CloseTip() => Host.ClickButton("BtnOk");

    protected void LookAt(Vector3 world) => Map.cam!.Transform.Position = new Vector3(world.X, world.Y, -10);

    /// <summary>A press and release on the map at a world point (the camera must show it).</summary>
    protected void PressMap(Vector3 world) => Host.ClickAt(Map.cam!.WorldToScreen(world));

    void IDisposable.Dispose()
    {
        MapView.Current = null;
        Dispose();
    }
}
