using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests.Map;

/// <summary>A created campaign (scenario 1, the player red, hard) in the test's own store, and the map scene on it.</summary>
public abstract class MapTestBase : GameTestBase
{
    protected const string Self = CLConfig.red;

    protected MapTestBase()
    {
        GameRandom.Seed(1);
        var map = CLConfig.CLMapList[0];
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), Self, map, "3"));
        GameRandom.Reset();
        RewardedVideoPlatform.Service = () => new LocalRewardedVideoService(new RewardedVideoSettings("none"));
    }

    protected static CLGameMainMapSceneManager MapMgr => CLGameMainMapSceneManager.instance!;

    protected static CLCityModel City(int id) => CLCommMethod.GetCityByCityId(id)!;

    /// <summary>The map scene after its first frame.</summary>
    protected static HeadlessHost OpenMap()
    {
        var host = Host(CLGameMainMapSceneManager.SceneName);
        host.Step();
        return host;
    }

    /// <summary>Gives the city to <paramref name="yanse"/> with these generals stationed (stored order), and no one else.</summary>
    protected static List<CLJiangLingModel> Garrison(int cityid, string yanse, params int[] troops)
    {
        var all = CLCommMethod.GetAllJiangLingLis();
        all.RemoveAll(j => j.suozaicity == cityid);
        var added = troops.Select((t, i) => new CLJiangLingModel
        {
            id = $"g{cityid}x{i}", name = $"将{cityid}{i}", yanse = yanse, suozaicity = cityid, bingli = t,
            wuli = 50, zhili = 50, tili = 50, tongshuai = 50 - i, leixing = "2", bingzhong = "轻甲", zhuangtai = "正常",
        }).ToList();
        all.AddRange(added);
        CLCommMethod.SaveAllJiangLing(all);
        var city = City(cityid);
        city.yanse = yanse;
        CLCommMethod.SaveCurrentCity(city);
        return added;
    }

    /// <summary>A stored army of the given generals from one city to another, standing at <paramref name="at"/>.</summary>
    protected static CLChuZhengBuDui Army(string id, string yanse, int from, int to, Vector3? at = null, params string[] generals)
    {
        var f = City(from);
        var t = City(to);
        var bd = new CLChuZhengBuDui
        {
            id = id, yanse = yanse, fromcityid = from, tocityid = to, fromposition = f.position, toposition = t.position,
            currentposition = at ?? f.position, jianglingid = generals.ToList(),
        };
        CLCommMethod.AddChuZhengBuDuiList(bd, 0, null);
        return bd;
    }

    /// <summary>Generals on the march (not in any city) for an army.</summary>
    protected static string[] Marching(string prefix, string yanse, params int[] troops)
    {
        var all = CLCommMethod.GetAllJiangLingLis();
        var ids = troops.Select((t, i) => $"{prefix}{i}").ToArray();
        all.AddRange(troops.Select((t, i) => new CLJiangLingModel
        {
            id = ids[i], name = $"{prefix}将{i}", yanse = yanse, suozaicity = 0, bingli = t, wuli = 50, zhili = 50, tili = 50, tongshuai = 50,
            leixing = "2", bingzhong = "轻甲", zhuangtai = "正常",
        }));
        CLCommMethod.SaveAllJiangLing(all);
        return ids;
    }

    protected static BuDuiManager Marker(string id) => MapMgr.MarkerById(id)!;

    protected static Vector2 ScreenOf(HeadlessHost host, Vector2 world) =>
        host.Scene.MainCamera!.WorldToScreen(new Vector3(world, 0));
}
