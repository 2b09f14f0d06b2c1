using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>The map scene headless on the current campaign, with armies put on the roads for a benchmark.</summary>
internal static class MapBench
{
    public static HeadlessHost Open(bool art)
    {
        var host = new HeadlessHost(GameSetup.Configure, art ? GameSetup.CreateAssetSource() : null, new Vector2(1280, 720));
        host.Load(CLGameMainMapSceneManager.SceneName);
        host.Step();
        return host;
    }

    /// <summary>
    /// Stores <paramref name="count"/> computer armies of mixed colours out on the roads, each a third of the way
    /// along its road, none within meeting distance of another; each takes the first general of its origin.
    /// </summary>
    public static void PutArmiesOnRoads(int count, string self)
    {
        var cities = CLCommMethod.GetCurrentCityList();
        var generals = CLCommMethod.GetAllJiangLingLis();
        var placed = new List<Vector3>();
        var armies = new List<CLChuZhengBuDui>();
        foreach (var from in cities.Where(c => c.yanse != self && c.yanse != CLConfig.grey))
            foreach (var toId in from.linkList)
            {
                if (armies.Count >= count) break;
                var to = cities.First(c => c.id == toId);
                var at = Vector3.Lerp(from.position, to.position, 0.33f + 0.01f * armies.Count);
                if (placed.Any(p => Vector3.Distance(p, at) < 0.5f)) continue;
                var g = generals.FirstOrDefault(j => j.suozaicity == from.id);
                if (g == null) continue;
                g.suozaicity = 0;
                placed.Add(at);
                armies.Add(new CLChuZhengBuDui
                {
                    id = Guid.NewGuid().ToString("N"), yanse = from.yanse, fromcityid = from.id, tocityid = to.id,
                    fromposition = from.position, toposition = to.position, currentposition = at, jianglingid = [g.id],
                });
            }
        CLCommMethod.SaveAllJiangLing(generals);
        CLCommMethod.SaveAllChuZhengBuDui(armies);
    }

    public static string CreateCampaign(string dir, int mapid, int seed)
    {
        SettingsStore.Current = SettingsStore.Open(Path.Combine(dir, "settings.db"));
        GameRandom.Seed(seed);
        var map = CLConfig.CLMapList.Single(m => m.id == mapid);
        var self = CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        var error = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), self, map, "3");
        if (error != "") throw new InvalidOperationException(error);
        return self;
    }
}
