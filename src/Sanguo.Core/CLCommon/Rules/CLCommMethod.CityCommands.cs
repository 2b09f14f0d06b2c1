using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>What the domestic panel develops.</summary>
public enum NeiZhengXiang { NongYe, ShangYe, ChengFang }

/// <summary>What a search of a city turned up.</summary>
public enum TanSuoFind { Nothing, YinLiang, LiangShi, BaoShi, JiangLing }

/// <summary>A search: refused ("" when it took place), or what it found and the message the panel shows.</summary>
public sealed record TanSuoResult(string Refusal, TanSuoFind Find = TanSuoFind.Nothing, string Message = "", CLJiangLingModel? General = null);

/// <summary>
/// The rules of the city command panels, one copy each: development, searching, recruiting the garrison and
/// scouting, with their costs, limits and refusals. The panels show the answers; the scripted players of the
/// headless runs call the same operations. Every action pays first and stores its result at once.
/// </summary>
public static partial class CLCommMethod
{
    public const int FaZhanCost = 30;
    public const int TanSuoCost = 30;
    public const int BaoShiTanSuoCost = 10;
    public const int ZhenChaCost = 10;
    public const int MaxNongShang = 999;
    public const int MaxChengFang = 99;
    public const int TanSuoPerMonth = 3;
    /// <summary>The garrison cap of a city (its own troops, apart from its generals').</summary>
    public const int MaxCityBingLi = 10000;
    public const string TanSuoNothing = "抱歉，什么都没有探索到！";
    /// <summary>The month's searches of that kind are used up (the panel's button is disabled then).</summary>
    public const string TanSuoUsedUp = "本月探索次数已用完";
    public const string ZhaoMuBuZu = "您的银两或者粮食不足!";

    public static string YinLiangBuZuFor(int cost) => $"您的银两不足{cost}!";

    /// <summary>Develops agriculture, commerce or walls of <paramref name="city"/> (the record is changed and
    /// stored): refused at the maximum (free) or without 30 silver; otherwise 30 silver buys a gain of 3–5
    /// (walls: 5), capped. Gives the refusal ("" on success) and the gain drawn, even when the cap cut it.</summary>
    public static (string Refusal, int Gain) FaZhan(CLCityModel city, NeiZhengXiang what)
    {
        var (value, cap) = what switch
        {
            NeiZhengXiang.NongYe => (city.nongye, MaxNongShang),
            NeiZhengXiang.ShangYe => (city.shangye, MaxNongShang),
            _ => (city.chengfang, MaxChengFang),
        };
        if (value > cap - 1)
            return (what switch
            {
                NeiZhengXiang.NongYe => "当前城池农业已经最大，无需发展!",
                NeiZhengXiang.ShangYe => "当前城池商业已经最大，无需发展!",
                _ => "当前城防已经最大，无需发展!",
            }, 0);
        var paid = PaySilver(FaZhanCost);
        if (paid != "")
            return (paid, 0);
        var gain = what == NeiZhengXiang.ChengFang ? 5 : GameRandom.Create().Range(3, 5);
        var next = Math.Min(value + gain, cap);
        switch (what)
        {
            case NeiZhengXiang.NongYe: city.nongye = next; break;
            case NeiZhengXiang.ShangYe: city.shangye = next; break;
            default: city.chengfang = next; break;
        }
        SaveCurrentCity(city);
        return ("", gain);
    }

    /// <summary>Searches <paramref name="city"/> for 30 silver (three times a city and month): nothing, silver,
    /// grain, gems or, one time in ten, a modest general who joins in the city.</summary>
    public static TanSuoResult TanSuo(CLCityModel city)
    {
        if (city.tansuo > TanSuoPerMonth - 1)
            return new TanSuoResult(TanSuoUsedUp);
        var paid = PaySilver(TanSuoCost);
        if (paid != "")
            return new TanSuoResult(paid);
        var r = GameRandom.Create();
        var result = r.Range(1, 99) switch
        {
            <= 9 => new TanSuoResult("", TanSuoFind.Nothing, TanSuoNothing),
            <= 24 => Found(TanSuoFind.YinLiang, r.Range(10, 84)),
            <= 69 => Found(TanSuoFind.LiangShi, r.Range(10, 84)),
            <= 89 => Found(TanSuoFind.BaoShi, r.Range(5, 9)),
            _ => FoundGeneral(r, 30, city),
        };
        CountSearch(city, c => c.tansuo++);
        return result;
    }

    /// <summary>Searches <paramref name="city"/> for 10 gems (three times a city and month): larger finds and
    /// a better general, more often.</summary>
    public static TanSuoResult BaoShiTanSuo(CLCityModel city)
    {
        if (city.baoshitansuo > TanSuoPerMonth - 1)
            return new TanSuoResult(TanSuoUsedUp);
        if ((GetCurrentRecord()?.baoshi ?? 0) < BaoShiTanSuoCost)
            return new TanSuoResult($"您的宝石不足{BaoShiTanSuoCost}!");
        var refused = BaoShiChange(-BaoShiTanSuoCost);
        if (refused != "")
            return new TanSuoResult(refused);
        var r = GameRandom.Create();
        var result = r.Range(1, 99) switch
        {
            <= 9 => new TanSuoResult("", TanSuoFind.Nothing, TanSuoNothing),
            <= 29 => Found(TanSuoFind.YinLiang, r.Range(10, 84) + r.Range(100, 199)),
            <= 69 => Found(TanSuoFind.LiangShi, r.Range(10, 84) + r.Range(100, 199)),
            <= 84 => Found(TanSuoFind.BaoShi, r.Range(5, 9) + r.Range(5, 9)),
            _ => FoundGeneral(r, 80, city),
        };
        CountSearch(city, c => c.baoshitansuo++);
        return result;
    }

    /// <summary>Recruits <paramref name="n"/> soldiers into the city's garrison, one silver and one grain each.</summary>
    public static string ZhaoMu(CLCityModel city, int n)
    {
        var record = GetCurrentRecord();
        if (record == null || record.yinliang < n || record.liangshi < n)
            return ZhaoMuBuZu;
        var refused = YinLiangAndLiangShiChange(-n, -n);
        if (refused != "")
            return refused;
        var stored = GetCityByCityId(city.id) ?? city;
        stored.bingli += n;
        SaveCurrentCity(stored);
        city.bingli = stored.bingli;
        return "";
    }

    /// <summary>The recruiting slider's range and first value: from 1 (0 when the garrison is full) to the
    /// room left under the cap, a third of the room to start with.</summary>
    public static (int Min, int Max, int Start) ZhaoMuRange(CLCityModel city)
    {
        var room = MaxCityBingLi - city.bingli;
        return (room <= 0 ? 0 : 1, room, room / 3);
    }

    /// <summary>Scouting a city costs 10 silver, paid before its generals are shown.</summary>
    public static string ZhenCha()
    {
        if ((GetCurrentRecord()?.yinliang ?? 0) < ZhenChaCost)
            return $"侦察需要{ZhenChaCost}银两!<br><br>您的银两不足{ZhenChaCost}!";
        return YinLiangChange(-ZhenChaCost);
    }

    static string PaySilver(int cost) =>
        (GetCurrentRecord()?.yinliang ?? 0) < cost ? YinLiangBuZuFor(cost) : YinLiangChange(-cost);

    static TanSuoResult Found(TanSuoFind find, int n)
    {
        var (refused, message) = find switch
        {
            TanSuoFind.YinLiang => (YinLiangChange(n), $"获得{n}银两！"),
            TanSuoFind.LiangShi => (LiangShiChange(n), $"获得{n}粮食！"),
            _ => (BaoShiChange(n), $"获得{n}宝石！"),
        };
        return new TanSuoResult("", refused == "" ? find : TanSuoFind.Nothing, refused == "" ? message : refused);
    }

    static TanSuoResult FoundGeneral(IGameRandom r, int quality, CLCityModel city)
    {
        var g = SearchedJiangLing(r, quality, city);
        AddJiangLing(g);
        Chronicle.ChronicleRecord.Joined(g, Chronicle.ChronicleRecord.BySearch, city);
        return new TanSuoResult("", TanSuoFind.JiangLing, "探索到将领：" + g.name + "加入阵营！", g);
    }

    /// <summary>A general found by searching: a random kind, abilities from the quality up, the city's colour,
    /// stationed there, no troops yet.</summary>
    public static CLJiangLingModel SearchedJiangLing(IGameRandom r, int quality, CLCityModel city)
    {
        var a = r.Range(1, 99);
        var kind = a <= 39 ? 1 : a <= 79 ? 2 : 3;
        var g = GetJiangLingByGaiLvAndLeiXing(quality, 100, kind);
        g.id = CLDataManager.NewId();
        g.yanse = city.yanse;
        g.suozaicity = city.id;
        g.zhuangtai = ZhengChang;
        g.chushanshijian = GetCurrentRecord()?.youxishijian ?? "";
        g.siwangshijian = "";
        g.bingzhong = CLConfig.CLBingZhongList[r.Range(0, CLConfig.CLBingZhongList.Count - 1)];
        g.bingli = 0;
        return g;
    }

    /// <summary>One more search of a kind this month, counted on the stored city and on the given record.</summary>
    static void CountSearch(CLCityModel city, Action<CLCityModel> count)
    {
        var stored = GetCityByCityId(city.id) ?? city;
        count(stored);
        SaveCurrentCity(stored);
        (city.tansuo, city.baoshitansuo) = (stored.tansuo, stored.baoshitansuo);
    }
}
