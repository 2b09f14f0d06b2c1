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
                d = r.Range(CLLimits.TiLiSwingMin, CLLimits.TiLiSwingMax);
                z = r.Range(lo, top);
                break;
            case (int)JiangLingType.Wu:
                w = r.Range(lo, top);
                d = r.Range(CLLimits.TiLiSwingMin, CLLimits.TiLiSwingMax);
                z = Weak(r.Range(lo, top));
                break;
            case (int)JiangLingType.Wen:
                z = r.Range(lo, top);
                w = Weak(r.Range(lo, top));
                d = r.Range(CLLimits.TiLiSwingMin, CLLimits.TiLiSwingMax);
                break;
        }

        var skill = 0;
        if (z >= CLLimits.MingJiangNengLi || w >= CLLimits.MingJiangNengLi)
            skill = r.Range(CLLimits.SkillMin, CLLimits.SkillMax);
        if (z == CLLimits.MaxNengLi || w == CLLimits.MaxNengLi)
            skill = CLLimits.PeerlessSkill;

        return new CLJiangLingModel
        {
            leixing = jianglingleixing.ToString(CultureInfo.InvariantCulture),
            name = GetNameByRandom(),
            wuli = w,
            zhili = z,
            tili = Math.Max(Math.Min(w + d, CLLimits.MaxNengLi), CLLimits.MinTiLi),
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
            var m = city.yanse == yanse ? BaseQuality : nandu switch { "2" => 50, "3" => 70, _ => BaseQuality };
            for (var n = 0; n < city.dengji; n++)
                roster.Add(NewStationedGeneral(r, m, city, selectMap.youxishijian));
        }
        return roster;
    }

    /// <summary>Lowest leadership of an ordinary generated general (the player's and the easy computer's).</summary>
    private const int BaseQuality = 30;

    /// <summary>A fresh general of a drawn kind and troop type, serving the city's owner there with full troops
    /// from <paramref name="date"/>. Draws: kind, the generator's draws, troop type.</summary>
    private static CLJiangLingModel NewStationedGeneral(IGameRandom r, int quality, CLCityModel city, string date)
    {
        var kind = r.Range((int)JiangLingType.Wen, (int)JiangLingType.WenWu);
        var g = GetJiangLingByGaiLvAndLeiXing(quality, 100, kind);
        g.id = CLDataManager.NewId();
        g.yanse = city.yanse;
        g.bingli = CLLimits.MaxBingLi;
        g.suozaicity = city.id;
        g.zhuangtai = ZhengChang;
        g.chushanshijian = date;
        g.siwangshijian = "";
        g.bingzhong = DrawBingZhong(r);
        return g;
    }

    private static string DrawBingZhong(IGameRandom r) => CLConfig.CLBingZhongList[r.Range(0, CLConfig.CLBingZhongList.Count - 1)];

    /// <summary>The strong general of the rewarded video, stationed in <paramref name="cityid"/>; the caller
    /// gives him the player's colour and stores him.</summary>
    public static CLJiangLingModel GetADJiangLing(int cityid)
    {
        var r = GameRandom.Create();
        var g = new CLJiangLingModel { id = CLDataManager.NewId(), name = GetNameByRandom(), leixing = "3" };
        g.wuli = r.Range(CLLimits.MingJiangNengLi, CLLimits.MaxNengLi);
        g.zhili = r.Range(CLLimits.MingJiangNengLi, CLLimits.MaxNengLi);
        g.tili = r.Range(CLLimits.MingJiangNengLi, CLLimits.MaxNengLi);
        g.tongshuai = r.Range(CLLimits.MingJiangNengLi, CLLimits.MaxNengLi);
        g.bingli = CLLimits.MaxBingLi;
        g.suozaicity = cityid;
        g.zhuangtai = ZhengChang;
        g.chushanshijian = "";
        g.siwangshijian = "";
        g.bingzhong = DrawBingZhong(r);
        g.wujiangji = r.Range(CLLimits.SkillMin, CLLimits.SkillMax);
        if (g.wuli == CLLimits.MaxNengLi || g.zhili == CLLimits.MaxNengLi)
            g.wujiangji = CLLimits.PeerlessSkill;
        return g;
    }
}
