using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>
/// The map scene over a first-scenario campaign in a temporary store with 600 generals of the player's
/// colour: ten in the city the panels are opened for, twelve (a full city) in the scouted one, the rest in a
/// third city; the art library as the asset source, so pictures are cached after their first use.
/// </summary>
internal sealed class PanelBenchStage : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-panels-" + Guid.NewGuid().ToString("N"));

    public PanelBenchStage()
    {
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        GameRandom.Seed(3);
        var scenario = CLConfig.CLMapList[0];
        var cities = CLConfig.GetCityListByName(scenario.citylist);
        var me = cities.First(c => c.yanse != CLConfig.grey).yanse;
        CLDataManager.InitNewGameData(cities, me, scenario, "1");
        Home = CLCommMethod.GetCityListByYanSe(me)[0];
        Enemy = CLCommMethod.GetLinkCityListByCity(Home)[0];
        var rest = CLCommMethod.GetCurrentCityList().First(c => c.id != Home.id && c.id != Enemy.id);
        var all = new List<CLJiangLingModel>();
        for (var i = 0; i < 600; i++)
        {
            var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, 1 + i % 3);
            (g.id, g.yanse, g.bingli, g.bingzhong) = (CLDataManager.NewId(), me, 500, "轻甲");
            g.suozaicity = i < 10 ? Home.id : i < 22 ? Enemy.id : rest.id;
            all.Add(g);
        }
        CLCommMethod.SaveAllJiangLing(all);
        Army = new CLChuZhengBuDui { id = CLDataManager.NewId(), yanse = me, fromcityid = Home.id, tocityid = Enemy.id, jianglingid = all.Take(3).Select(j => j.id).ToList() };
        Host = new HeadlessHost(GameSetup.Configure, GameSetup.CreateAssetSource());
        Host.Load(CLGameMainMapSceneManager.SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public CLCityModel Home { get; }
    public CLCityModel Enemy { get; }
    public CLChuZhengBuDui Army { get; }

    public void Dispose()
    {
        MapView.Current = null;
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
