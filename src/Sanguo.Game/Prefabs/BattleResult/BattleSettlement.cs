using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>
/// The result panels' way into the campaign rules: the settlement for the pending battle's kind and outcome,
/// written as one group and flushed before the call returns, so a game killed at any moment afterwards keeps it
/// (and one killed during it keeps the campaign as it was before the battle).
/// </summary>
public static class BattleSettlement
{
    public const string MapScene = "CLGameMainMapScene";

    /// <summary>The battle kind of the pending battle ("" when there is none).</summary>
    public static string Kind => CLCommMethod.GetCurrentBattleSetInfo()?.battleleixing ?? "";

    /// <summary>A win without captives: the enemy's and the player's fighters as the battle left them.</summary>
    public static string WinNoFuLu(List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> direnJiangLing) =>
        Together(() =>
        {
            ChronicleRecord.FoughtBattle(true, null, null, null, lefcurrentJiangLing, direnJiangLing);
            switch (Kind)
            {
                case "GongCheng": CLCommMethod.ChuLiWinEndForGongChengNoFuLu(lefcurrentJiangLing); break;
                case "ShouCheng": CLCommMethod.ChuLiWinEndForShouChengNoFuLu(direnJiangLing, lefcurrentJiangLing); break;
                case "ZaoYu": CLCommMethod.ChuLiWinEndForZaoYuNoFuLu(direnJiangLing, lefcurrentJiangLing); break;
            }
        });

    /// <summary>A win after every captive was recruited, beheaded or released.</summary>
    public static string Win(List<CLJiangLingModel> touxiang, List<CLJiangLingModel> zhanshou, List<CLJiangLingModel> shifang,
        List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> direnJiangLing) =>
        Together(() =>
        {
            ChronicleRecord.FoughtBattle(true, touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing);
            switch (Kind)
            {
                case "GongCheng": CLCommMethod.ChuLiWinEndForGongCheng(touxiang, zhanshou, shifang, lefcurrentJiangLing); break;
                case "ShouCheng": CLCommMethod.ChuLiWinEndForShouCheng(touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing); break;
                case "ZaoYu": CLCommMethod.ChuLiWinEndForZaoYu(touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing); break;
            }
        });

    /// <summary>A loss: the player's captured generals by fate; the enemy's colour is the first enemy general's.</summary>
    public static string Lost(List<CLJiangLingModel> touxiang, List<CLJiangLingModel> zhanshou, List<CLJiangLingModel> shifang,
        List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> direnJiangLing) =>
        Together(() =>
        {
            var yanse = direnJiangLing.Count > 0 ? direnJiangLing[0].yanse : "";
            ChronicleRecord.FoughtBattle(false, touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing);
            switch (Kind)
            {
                case "GongCheng":
                    CLCommMethod.ChuLiLostEndForGongCheng(touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing, yanse);
                    break;
                case "ShouCheng": CLCommMethod.ChuLiLostEndForShouCheng(touxiang, zhanshou, shifang, direnJiangLing, yanse); break;
                case "ZaoYu": CLCommMethod.ChuLiLostEndForZaoYu(touxiang, zhanshou, shifang, lefcurrentJiangLing, direnJiangLing, yanse); break;
            }
        });

    static string Together(Action settle) => SavedTogether.Run(settle, SaveFailed, "battle settlement");

    public const string SaveFailed = "战果未能完整保存，地图上的战况可能与这场战斗不符。";
}
