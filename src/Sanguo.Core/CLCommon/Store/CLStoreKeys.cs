namespace Sanguo.Core.CLCommon;

/// <summary>Every key of the settings store. Per-campaign keys are the prefix followed by the slot id.</summary>
public static class CLStoreKeys
{
    public const string MainRecord = "CLMainRecord";
    public const string CurrentBiaoShi = "CLCurrentBiaoShi";
    public const string CityList = "CLCityList";
    public const string JiangLingList = "CLJiangLingList";
    public const string ChuZhengBuDui = "CLChuZhengBuDui";
    public const string BattleSet = "CLBattleSet";
    public const string BattleJiangLing = "CLBattleJiangLing";
    /// <summary>Spelled so in every save.</summary>
    public const string CamPoistion = "CLCamPoistion";
    public const string Bgm = "Bgm";
    public const string UserIdForFCM = "UserIdForFCM";

    /// <summary>The per-campaign prefixes, in the order a campaign's keys are removed.</summary>
    public static readonly IReadOnlyList<string> SlotPrefixes =
        new[] { ChuZhengBuDui, JiangLingList, CityList, BattleSet, BattleJiangLing, CamPoistion };
}
