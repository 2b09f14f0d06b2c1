using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Searching the city (the rules are <see cref="CLCommMethod.TanSuo"/> and
/// <see cref="CLCommMethod.BaoShiTanSuo"/>): the top bar flashes what was paid and what was found.</summary>
public sealed partial class NeiZhengPanelManager
{
    public const int GemSearchCost = CLCommMethod.BaoShiTanSuoCost;
    public const string NothingFound = CLCommMethod.TanSuoNothing;

    /// <summary>Search with 30 silver: better odds of grain, a one-in-ten chance of a modest general.</summary>
    public void BtnTanSuo()
    {
        MoneyClick();
        SaveArmies();
        if (cityModel == null) return;
        if (Shown(CLCommMethod.TanSuo(cityModel), paidSilver: true)) InitView();
    }

    /// <summary>Search with 10 gems: larger finds and a better general, more often.</summary>
    public void BtnBaoShiTanSuo()
    {
        MoneyClick();
        if (cityModel == null) return;
        if (!Shown(CLCommMethod.BaoShiTanSuo(cityModel), paidSilver: false)) return;
        InitView();
        SaveArmies();
    }

    /// <summary>The search's tip and flashes; false when it was refused (a used-up month says nothing: its
    /// button is disabled).</summary>
    bool Shown(TanSuoResult result, bool paidSilver)
    {
        if (result.Refusal != "")
        {
            if (result.Refusal != CLCommMethod.TanSuoUsedUp) Tip(result.Refusal);
            return false;
        }
        RefreshTop();
        if (paidSilver) Map?.TopYinLiangShanShuo();
        else Map?.TopBaoShiShanShuo();
        switch (result.Find)
        {
            case TanSuoFind.YinLiang: Map?.TopYinLiangShanShuo(); break;
            case TanSuoFind.LiangShi: Map?.TopLiangShiShanShuo(); break;
            case TanSuoFind.BaoShi: Map?.TopBaoShiShanShuo(); break;
        }
        Tip(result.Message);
        RefreshTop();
        return true;
    }
}
