using Sanguo.Core;
using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Searching the city: a draw of 1..99 picks nothing, silver, grain, gems or a new general.</summary>
public sealed partial class NeiZhengPanelManager
{
    public const int GemSearchCost = 10;
    public const string NothingFound = "抱歉，什么都没有探索到！";

    /// <summary>Search with 30 silver: better odds of grain, a one-in-ten chance of a modest general.</summary>
    public void BtnTanSuo()
    {
        MoneyClick();
        SaveArmies();
        if (cityModel == null || cityModel.tansuo > SearchesPerMonth - 1) return;
        if (!PaySilver(DevelopCost)) return;
        var r = GameRandom.Create();
        var draw = r.Range(1, 99);
        var message = draw switch
        {
            <= 9 => NothingFound,
            <= 24 => GainSilver(r.Range(10, 84)),
            <= 69 => GainGrain(r.Range(10, 84)),
            <= 89 => GainGems(r.Range(5, 9)),
            _ => FoundGeneral(r, 30),
        };
        Tip(message);
        RefreshTop();
        Counted(c => c.tansuo++);
    }

    /// <summary>Search with 10 gems: larger finds and a better general, more often.</summary>
    public void BtnBaoShiTanSuo()
    {
        MoneyClick();
        if (cityModel == null || cityModel.baoshitansuo > SearchesPerMonth - 1) return;
        if ((CLCommMethod.GetCurrentRecord()?.baoshi ?? 0) < GemSearchCost) { Tip($"您的宝石不足{GemSearchCost}!"); return; }
        var refused = CLCommMethod.BaoShiChange(-GemSearchCost);
        if (refused != "") { Tip(refused); return; }
        RefreshTop();
        Map?.TopBaoShiShanShuo();
        var r = GameRandom.Create();
        var draw = r.Range(1, 99);
        var message = draw switch
        {
            <= 9 => NothingFound,
            <= 29 => GainSilver(r.Range(10, 84) + r.Range(100, 199)),
            <= 69 => GainGrain(r.Range(10, 84) + r.Range(100, 199)),
            <= 84 => GainGems(r.Range(5, 9) + r.Range(5, 9)),
            _ => FoundGeneral(r, 80),
        };
        Tip(message);
        RefreshTop();
        Counted(c => c.baoshitansuo++);
        SaveArmies();
    }

    string GainSilver(int n)
    {
        var refused = CLCommMethod.YinLiangChange(n);
        if (refused != "") return refused;
        Map?.TopYinLiangShanShuo();
        return $"获得{n}银两！";
    }

    string GainGrain(int n)
    {
        var refused = CLCommMethod.LiangShiChange(n);
        if (refused != "") return refused;
        Map?.TopLiangShiShanShuo();
        return $"获得{n}粮食！";
    }

    string GainGems(int n)
    {
        var refused = CLCommMethod.BaoShiChange(n);
        if (refused != "") return refused;
        Map?.TopBaoShiShanShuo();
        return $"获得{n}宝石！";
    }

    string FoundGeneral(IGameRandom r, int quality)
    {
        var g = SearchedGeneral.Create(r, quality, cityModel!);
        CLCommMethod.AddJiangLing(g);
        Sanguo.Core.Chronicle.ChronicleRecord.Joined(g, Sanguo.Core.Chronicle.ChronicleRecord.BySearch, cityModel);
        return "探索到将领：" + g.name + "加入阵营！";
    }

    /// <summary>One more search of this kind this month, on the stored city.</summary>
    void Counted(Action<Sanguo.Core.Model.CLCityModel> count)
    {
        cityModel = CLCommMethod.GetCityByCityId(cityModel!.id) ?? cityModel;
        count(cityModel);
        CLCommMethod.SaveCurrentCity(cityModel);
        InitView();
    }
}
