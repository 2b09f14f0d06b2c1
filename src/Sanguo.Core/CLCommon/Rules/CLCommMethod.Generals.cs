using System.Globalization;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>The general generator, random names, the starting roster and the rewarded-video general.
/// Draws are made in exactly the order written here.</summary>
public static partial class CLCommMethod
{
    public const string ZhengChang = "正常";

    /// <summary>A surname and one or two given-name characters.</summary>
    public static string GetNameByRandom()
    {
        var first = GameRandom.Create();
        var g = CLNameConfig.minglist[first.Range(0, CLNameConfig.minglist.Length - 1)];
        var s = CLNameConfig.xinglist[first.Range(0, CLNameConfig.xinglist.Length - 1)];
        var second = GameRandom.Create();
        if (second.Range(1, 99) >= 81)
            g += CLNameConfig.minglist[second.Range(0, CLNameConfig.minglist.Length - 1)];
        return s + g;
    }

    /// <summary>
    /// A general of kind <paramref name="jianglingleixing"/> (1 Wen, 2 Wu, 3 WenWu) with leadership from
    /// <paramref name="mingailv"/> to <paramref name="maxgailv"/> − 1; the other abilities rise with it.
    /// Fills kind, name, abilities and skill only; the caller sets the rest.
    /// </summary>
    public static CLJiangLingModel GetJiangLingByGaiLvAndLeiXing(int mingailv, int maxgailv, int jianglingleixing)
    {
        var r = GameRandom.Create();
        var top = maxgailv - 1;
        var a = r.Range(mingailv, top);
        var lo = (a - 20) / 2 + 20;
        int w = 0, z = 0, d = 0;
        switch (jianglingleixing)
        {
            case (int)JiangLingType.WenWu:
                w = r.Range(lo, top);
                d = r.Range(-10, 10);
                z = r.Range(lo, top);
                break;
            case (int)JiangLingType.Wu:
                w = r.Range(lo, top);
                d = r.Range(-10, 10);
                z = Weak(r.Range(lo, top));
                break;
            case (int)JiangLingType.Wen:
                z = r.Range(lo, top);
                w = Weak(r.Range(lo, top));
                d = r.Range(-10, 10);
                break;
        }

        var skill = 0;
        if (z >= 90 || w >= 90)
            skill = r.Range(1, 11);
        if (z == 99 || w == 99)
            skill = 12;

        return new CLJiangLingModel
        {
            leixing = jianglingleixing.ToString(CultureInfo.InvariantCulture),
            name = GetNameByRandom(),
            wuli = w,
            zhili = z,
            tili = Math.Max(Math.Min(w + d, 99), 30),
            tongshuai = a,
            wujiangji = skill,
        };
    }

    // The weak ability of a one-sided general: 0.7 of the draw, truncated, in exact integer arithmetic.
    private static int Weak(int e) => 7 * e / 10;

    /// <summary>The starting generals, city by city in table order: as many as each owned city's level.
    /// Computer cities get better generals on harder difficulties; the player's cities never do.</summary>
    public static List<CLJiangLingModel> InitJiangLingListForFristRecord(List<CLCityModel> map, CLMapListModel selectMap,
        string nandu, string yanse)
    {
        var r = GameRandom.Create();
        var roster = new List<CLJiangLingModel>();
        foreach (var city in map)
        {
            if (city.yanse == "Grey")
                continue;
            var m = city.yanse == yanse ? 30 : nandu switch { "2" => 50, "3" => 70, _ => 30 };
            for (var n = 0; n < city.dengji; n++)
            {
                var k = r.Range(1, 3);
                var g = GetJiangLingByGaiLvAndLeiXing(m, 100, k);
                g.id = CLDataManager.NewId();
                g.yanse = city.yanse;
                g.bingli = 1000;
                g.suozaicity = city.id;
                g.zhuangtai = ZhengChang;
                g.chushanshijian = selectMap.youxishijian;
                g.siwangshijian = "";
                g.bingzhong = CLConfig.CLBingZhongList[r.Range(0, CLConfig.CLBingZhongList.Count - 1)];
                roster.Add(g);
            }
        }
        return roster;
    }

    /// <summary>The strong general of the rewarded video, stationed in <paramref name="cityid"/>; the caller
    /// gives him the player's colour and stores him.</summary>
    public static CLJiangLingModel GetADJiangLing(int cityid)
    {
        var r = GameRandom.Create();
        var g = new CLJiangLingModel { id = CLDataManager.NewId(), name = GetNameByRandom(), leixing = "3" };
        g.wuli = r.Range(90, 99);
        g.zhili = r.Range(90, 99);
        g.tili = r.Range(90, 99);
        g.tongshuai = r.Range(90, 99);
        g.bingli = 1000;
        g.suozaicity = cityid;
        g.zhuangtai = ZhengChang;
        g.chushanshijian = "";
        g.siwangshijian = "";
        g.bingzhong = CLConfig.CLBingZhongList[r.Range(0, CLConfig.CLBingZhongList.Count - 1)];
        g.wujiangji = r.Range(1, 11);
        if (g.wuli == 99 || g.zhili == 99)
            g.wujiangji = 12;
        return g;
    }
}
