using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.CLCommon;

// The computer city's decision: attack a hostile neighbour, or, with none, send generals to the border.
public partial class CLCityManager
{
    /// <summary>Troops the best five must have together before five set out.</summary>
    public const int WuJiangBingLi = 4500;
    /// <summary>An unowned neighbour is taken when the draw reaches this, by a city of at least 3 generals.</summary>
    public const int GreyYuZhi = 35, GreyMinJiangLing = 3;

    /// <summary>Seconds between decisions, by difficulty: 35–49, 20–34, else 12–19 (whole seconds).</summary>
    public static float DrawInterval(string nandu)
    {
        var r = GameRandom.Create();
        return nandu switch { "1" => r.Range(35, 49), "2" => r.Range(20, 34), _ => r.Range(12, 19) };
    }

    /// <summary>The lower bound of <see cref="DrawInterval"/>.</summary>
    public static float ShortestInterval(string nandu) => nandu switch { "1" => 35, "2" => 20, _ => 12 };

    /// <summary>The draw (0–99) a decision must reach against a target, by the city's generals <paramref name="n"/>,
    /// its hostile neighbours <paramref name="h"/> and, with one, whether that is the player's and the difficulty.</summary>
    public static int Threshold(int n, int h, bool targetIsPlayer, string nandu)
    {
        var band = n >= 10 ? 0 : n >= 5 ? 1 : 2;
        if (h >= 3) return band == 0 ? 85 : 95;
        if (h == 2) return band == 1 ? 90 : 85;
        if (!targetIsPlayer) return band == 1 ? 85 : 80;
        return nandu switch
        {
            "1" => band == 1 ? 75 : 60,
            "2" => band == 1 ? 50 : 40,
            "3" => band switch { 0 => 30, 1 => 35, _ => 25 },
            _ => band == 1 ? 85 : 80,
        };
    }

    /// <summary>One decision of a computer city.</summary>
    public void CityAI()
    {
        var city = cityModel;
        if (city == null || city.yanse == CLConfig.grey || city.yanse == playerYanse) return;
        if (CLCommMethod.HasArmyOutOrMarchingOn(city)) return;
        // The decision only reads the records, so it takes the stored ones instead of copies.
        var links = CLCommMethod.ReadLinkCities(city);
        var ranked = CLCommMethod.SortJiangLingBySanWei(CLCommMethod.ReadJiangLingInCity(city.id));
        var n = ranked.Count;
        var hostile = links.Where(c => c.yanse != city.yanse).ToList();
        var friendly = links.Where(c => c.yanse == city.yanse).ToList();
        if (hostile.Count > 0) Attack(hostile, ranked);
        else Reinforce(friendly, ranked);
    }

    void Attack(List<CLCityModel> hostile, List<CLJiangLingModel> ranked)
    {
        var r = GameRandom.Create();
        var n = ranked.Count;
        foreach (var target in hostile)
        {
            var draw = r.Range(0, 99);
            if (target.yanse == CLConfig.grey)
            {
                if (draw >= GreyYuZhi && n >= GreyMinJiangLing) { BuDuiChuZheng(target, ranked, 1); return; }
                continue;
            }
            if (draw < Threshold(n, hostile.Count, target.yanse == playerYanse, nandu)) continue;
            if (n >= 5)
            {
                if (GetBingliByJiangLiAndCount(ranked, 5) >= WuJiangBingLi) BuDuiChuZheng(target, ranked, 5);
                return;
            }
            var d = CLCommMethod.GetJiangLingCountByCityMode(target);
            if (n < d + 2) continue;
            if (GetBingliByJiangLiAndCount(ranked, d + 1) >= (d + 1) * 1000) BuDuiChuZheng(target, ranked, d + 1);
            return;
        }
    }

    // No hostile neighbour: generals move up to the friendly neighbour on a border that holds the fewest.
    void Reinforce(List<CLCityModel> friendly, List<CLJiangLingModel> ranked)
    {
        var n = ranked.Count;
        if (n <= 2 || cityModel == null) return;
        CLCityModel? best = null;
        var fewest = 99;
        foreach (var f in friendly)
        {
            if (!CLCommMethod.ReadLinkCities(f).Any(c => c.yanse != cityModel.yanse)) continue;
            var count = CLCommMethod.GetJiangLingCountByCityMode(f);
            if (count < fewest) { fewest = count; best = f; }
        }
        if (best != null) BuDuiChuZheng(best, ranked, n < 5 ? 1 : 2);
    }

    /// <summary>Sends the best <paramref name="jingongcount"/> generals of the list from this city at <paramref name="tocity"/>.</summary>
    public void BuDuiChuZheng(CLCityModel tocity, List<CLJiangLingModel> cityjianglinglist, int jingongcount)
    {
        if (cityModel == null) return;
        var ids = CLCommMethod.SortJiangLingBySanWei(cityjianglinglist).Take(jingongcount).Select(j => j.id).ToList();
        var go = CommManager.AddPrefabAtPosition(CLGameMainMapSceneManager.BuDuiPath, cityModel.position);
        var bd = CLCommMethod.NewBuDui(cityModel, tocity, ids, cityModel.yanse);
        var marker = go.RequireComponent<BuDuiManager>();
        marker.buduimodel = bd;
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, marker);
        CLCommMethod.UpDataJiangLingForChuZhengByIds(ids);
        if (tocity.yanse == playerYanse) Sanguo.Core.Chronicle.ChronicleRecord.ArmySetOut(cityModel, tocity);
    }

    /// <summary>The troops of the first <paramref name="count"/> generals of the list.</summary>
    public static int GetBingliByJiangLiAndCount(List<CLJiangLingModel> jlist, int count)
    {
        var sum = 0;
        for (var i = 0; i < count && i < jlist.Count; i++) sum += jlist[i].bingli;
        return sum;
    }
}
