using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>The monthly growth of the computer cities.</summary>
public static partial class CLCommMethod
{
    /// <summary>A city with this many generals never gains another by itself.</summary>
    public const int MonthAiMaxJiangLing = 12;

    /// <summary>Per difficulty: the troops each general is refilled to, and the draw (0 … 99) a new general
    /// must exceed with fewer than 8, with 8 or 9, and with 10 or 11 generals in the city.</summary>
    private readonly record struct MonthAiNanDu(int BuChong, int T8, int T10, int T12);

    private static MonthAiNanDu GetMonthAiNanDu(string? nandu) => nandu switch
    {
        "1" => new MonthAiNanDu(300, 80, 90, 97),
        "2" => new MonthAiNanDu(500, 70, 85, 95),
        _ => new MonthAiNanDu(0, 60, 80, 90),
    };

    /// <summary>
    /// Grows every computer city for one month under difficulty <paramref name="nandu"/>: economy and walls
    /// rise by 3 … 5 each, the troops of everyone stationed there are refilled, and sometimes a new general
    /// joins, unless the city is crowded or its faction already has more than 12 generals per city. Every city's
    /// search counters are reset, except in a faction over that roster cap.
    /// </summary>
    public static void MonthAiForCity(string nandu)
    {
        var r = GameRandom.Create();
        var cities = GetCurrentCityList();
        var record = GetCurrentRecord();
        var self = record?.yanse ?? "";
        var date = record?.youxishijian ?? "";
        var table = GetMonthAiNanDu(nandu);
        // PERF: one pass refills the troops of every computer city (a refill depends only on the general
        // itself, so this is what a pass per city gives), instead of a whole-list rewrite per city.
        var computer = new HashSet<int>();
        foreach (var city in cities)
            if (city.yanse != self && city.yanse != CLConfig.grey)
                computer.Add(city.id);
        int Refilled(int bingli) => table.BuChong == 0 ? CLLimits.MaxBingLi : Math.Min(bingli + table.BuChong, CLLimits.MaxBingLi);
        RewriteEach<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => computer.Contains(j.suozaicity), j => j.bingli = Refilled(j.bingli));
        var citiesKey = CurrentKey(CLStoreKeys.CityList);
        // Counted once on the stored lists and kept up as generals join: the rule needs the numbers (each
        // faction's generals and cities, each city's generals), not copies of the records. The city list
        // itself does not change until the end of the rule.
        var roster = new Dictionary<string, int>(StringComparer.Ordinal);
        var stationed = new Dictionary<int, int>();
        foreach (var j in Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList))
        {
            if (j.yanse != null)
                roster[j.yanse] = roster.GetValueOrDefault(j.yanse) + 1;
            stationed[j.suozaicity] = stationed.GetValueOrDefault(j.suozaicity) + 1;
        }
        var ownedBy = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var c in StoredLists.ReadShared<CLCityModel>(citiesKey))
            if (c.yanse != null)
                ownedBy[c.yanse] = ownedBy.GetValueOrDefault(c.yanse) + 1;
        foreach (var city in cities)
        {
            if (city.yanse != self && city.yanse != CLConfig.grey)
            {
                GrowEconomy(city, r);

                var n = stationed.GetValueOrDefault(city.id);
                if (roster.GetValueOrDefault(city.yanse) > MonthAiMaxJiangLing * ownedBy.GetValueOrDefault(city.yanse))
                    continue;
                var draw = r.Range(CLLimits.PercentMin, CLLimits.PercentMax);
                if ((n < 8 && draw > table.T8) || (n is >= 8 and <= 9 && draw > table.T10) ||
                    (n is >= 10 and <= 11 && draw > table.T12))
                {
                    GetJiangLingForMonthAi(city, date);
                    // The newcomer has the city's colour and is stationed there.
                    roster[city.yanse] = roster.GetValueOrDefault(city.yanse) + 1;
                    stationed[city.id] = n + 1;
                }
            }
            city.tansuo = 0;
            city.baoshitansuo = 0;
        }
        // The cities are this rule's own copies, so the store may keep them as they are.
        StoredLists.Write(citiesKey, cities, handOver: true);
    }

    // Agriculture, commerce, walls, in this order; a value at its ceiling makes no draw.
    private static void GrowEconomy(CLCityModel city, IGameRandom r)
    {
        if (city.nongye < CLLimits.MaxNongShang)
            city.nongye += r.Range(CLLimits.GrowthMin, CLLimits.GrowthMax);
        if (city.shangye < CLLimits.MaxNongShang)
            city.shangye += r.Range(CLLimits.GrowthMin, CLLimits.GrowthMax);
        if (city.chengfang < CLLimits.MaxChengFang)
            city.chengfang += r.Range(CLLimits.GrowthMin, CLLimits.GrowthMax);
        city.nongye = Math.Min(city.nongye, CLLimits.MaxNongShang);
        city.shangye = Math.Min(city.shangye, CLLimits.MaxNongShang);
        city.chengfang = Math.Min(city.chengfang, CLLimits.MaxChengFang);
    }

    /// <summary>A new general for the owner of <paramref name="city"/>, stationed there with full troops and
    /// appearing on <paramref name="shijian"/>; appended to the stored general list.</summary>
    public static void GetJiangLingForMonthAi(CLCityModel city, string shijian)
    {
        AddJiangLing(NewStationedGeneral(GameRandom.Create(), BaseQuality, city, shijian));
    }
}
