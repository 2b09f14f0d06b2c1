using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// The demonstration campaign of the panel previews: a fresh store in a temporary folder, the first scenario,
/// a home city crowded with long-named generals and big numbers, an enemy neighbour and an empty one.
/// </summary>
internal static class DemoCampaign
{
    static readonly string[] Names = ["司马仲达", "诸葛孔明", "夏侯元让", "欧阳长风", "公孙伯圭", "太史子义", "上官云飞", "皇甫义真", "慕容千秋", "令狐长卿"];

    /// <summary>The names from this index on are the generals who march out in the demonstration army.</summary>
    const int Marching = 8;

    static readonly string File = Path.Combine(Path.GetTempPath(), "sanguo-panel-preview-" + Environment.ProcessId, "settings.db");

    public static void Ensure()
    {
        // Made once per process: the store it is kept in stays the current one.
        if (SettingsStore.CurrentIfOpen?.FilePath == File) return;
        SettingsStore.Current = SettingsStore.Open(File);
        var scenario = CLConfig.CLMapList[0];
        var cities = CLConfig.GetCityListByName(scenario.citylist);
        GameRandom.Seed(11);
        CLDataManager.InitNewGameData(cities, cities.First(c => c.yanse != CLConfig.grey).yanse, scenario, "1");
        var (home, enemy, empty) = Cities();
        var all = CLCommMethod.GetAllJiangLingLis().Where(j => j.suozaicity != home.id && j.suozaicity != empty.id).ToList();
        var r = GameRandom.Create();
        for (var i = 0; i < Names.Length; i++)
        {
            var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(60, 100, 1 + i % 3);
            g.id = CLDataManager.NewId();
            g.name = Names[i];
            g.yanse = home.yanse;
            // All start at home, so the stored campaign passes the opening check; the last two march out with Army.
            g.suozaicity = home.id;
            g.bingli = i == 0 ? 1000 : r.Range(100, 999);
            g.bingzhong = CLConfig.CLBingZhongList[i % CLConfig.CLBingZhongList.Count];
            g.wujiangji = i % 13;
            g.zhuangtai = CLCommMethod.ZhengChang;
            all.Insert(i, g);
        }
        CLCommMethod.SaveAllJiangLing(all);
        home.bingli = 9876;
        home.nongye = 998;
        home.shangye = 999;
        home.chengfang = 97;
        home.tansuo = 3;
        CLCommMethod.SaveCurrentCity(home);
        var rec = CLCommMethod.GetCurrentRecord()!;
        (rec.yinliang, rec.liangshi, rec.baoshi) = (9_999_999, 8_888_888, 777_777);
        CLCommMethod.SaveCurrentRecord(rec);
        GameRandom.Reset();
    }

    /// <summary>The most generals a city can hold: the room of a level-3 city.</summary>
    public const int MostInACity = 15;

    /// <summary>Fills a city up to <paramref name="count"/> stationed generals of its colour, with the longest names.</summary>
    public static void Crowd(CLCityModel city, int count)
    {
        var all = CLCommMethod.GetAllJiangLingLis();
        for (var i = all.Count(j => j.suozaicity == city.id); i < count; i++)
        {
            var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(60, 100, 1 + i % 3);
            g.id = CLDataManager.NewId();
            g.name = i % 2 == 0 ? "欧阳长孙无忌" : "上官司马长卿";
            g.yanse = city.yanse;
            g.suozaicity = city.id;
            g.bingli = 1000;
            g.bingzhong = CLConfig.CLBingZhongList[i % CLConfig.CLBingZhongList.Count];
            g.wujiangji = 1 + i % 12;
            g.zhuangtai = CLCommMethod.ZhengChang;
            all.Add(g);
        }
        CLCommMethod.SaveAllJiangLing(all);
        city.bingli = 10000;
        CLCommMethod.SaveCurrentCity(city);
    }

    /// <summary>The player's first city, its first neighbour of another colour and another neighbour emptied of generals.</summary>
    public static (CLCityModel Home, CLCityModel Enemy, CLCityModel Empty) Cities()
    {
        var me = CLCommMethod.GetCurrentYansSe();
        var home = CLCommMethod.GetCityListByYanSe(me)[0];
        var links = CLCommMethod.GetLinkCityListByCity(home);
        var held = CLCommMethod.GetAllJiangLingLis().Select(j => j.suozaicity).ToHashSet();
        // Prefers a neighbour that has generals stationed; if none qualifies, takes the first such
        // city of another colour anywhere, and throws when there is none.
        var enemy = links.FirstOrDefault(c => c.yanse != me && held.Contains(c.id))
            ?? CLCommMethod.GetCurrentCityList().First(c => c.yanse != me && held.Contains(c.id));
        // This only picks the city, which may be of any colour; its generals are removed in
        // Ensure.
        var empty = links.FirstOrDefault(c => c.id != enemy.id) ?? enemy;
        return (home, enemy, empty);
    }

    public static CLChuZhengBuDui Army(CLCityModel from, CLCityModel to)
    {
        var all = CLCommMethod.GetAllJiangLingLis();
        var marching = all.Where(j => j.suozaicity == from.id && j.yanse == from.yanse && Names[Marching..].Contains(j.name)).ToList();
        foreach (var g in marching) g.suozaicity = 0;
        CLCommMethod.SaveAllJiangLing(all);
        var ids = marching.Select(j => j.id).ToList();
        return new CLChuZhengBuDui
        {
            id = CLDataManager.NewId(), yanse = from.yanse, jianglingid = ids, fromcityid = from.id, tocityid = to.id,
            fromposition = from.position, toposition = to.position, currentposition = System.Numerics.Vector3.Lerp(from.position, to.position, 0.5f),
        };
    }
}
