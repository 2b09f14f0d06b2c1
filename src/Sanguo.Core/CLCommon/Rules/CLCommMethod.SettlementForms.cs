using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// The nine settlements of a battle the player fought, one per battle kind and outcome. The result panels
/// pass the captives by the decision taken on them (surrendered, beheaded, released) and the fighters with
/// the troops the battle left them; the pending battle names the armies and cities involved.
/// </summary>
public static partial class CLCommMethod
{
    /// <summary>The player took the attacked city and decided on its captured defenders.</summary>
    public static void ChuLiWinEndForGongCheng(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> lefcurrentJiangLing)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleCityTaken(s.enemycityid, GetCurrentYansSe(), s.buduiid, touxianglist, zhanshoulist, shifanglist,
                lefcurrentJiangLing, fightersTroopsFromBattle: true);
    }

    /// <summary>The player took the attacked city and captured nobody; his generals keep the troops they had.</summary>
    public static void ChuLiWinEndForGongChengNoFuLu(List<CLJiangLingModel> lefcurrentJiangLing)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleCityTaken(s.enemycityid, GetCurrentYansSe(), s.buduiid, null, null, null, lefcurrentJiangLing,
                fightersTroopsFromBattle: false);
    }

    /// <summary>The player's attack failed: his army turns back from the city, its captives join the defender there.</summary>
    public static void ChuLiLostEndForGongCheng(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> rightJiangLing,
        string direnyanse)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleArmyBeaten(direnyanse, s.buduiid, lefcurrentJiangLing, touxianglist, zhanshoulist, () => s.enemycityid,
                rightJiangLing, keepArmyList: false, fromItsTarget: true);
    }

    /// <summary>The player held his city: the attackers turn back from it, its captives stay in it as his.</summary>
    public static void ChuLiWinEndForShouCheng(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> rightJiangLing)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleArmyBeaten(GetCurrentYansSe(), s.enemybuduiid, rightJiangLing, touxianglist, zhanshoulist, () => s.cityid,
                lefcurrentJiangLing, keepArmyList: false, fromItsTarget: true);
    }

    /// <summary>The player held his city and captured nobody.</summary>
    public static void ChuLiWinEndForShouChengNoFuLu(List<CLJiangLingModel> rightcurrentJiangLing,
        List<CLJiangLingModel> leftcurrentJiangLing)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleArmyBeaten(GetCurrentYansSe(), s.enemybuduiid, rightcurrentJiangLing, null, null, () => null,
                leftcurrentJiangLing, keepArmyList: true, fromItsTarget: true);
    }

    /// <summary>The player lost his city: the garrison leaves it, the attackers move in with the troops they had.</summary>
    public static void ChuLiLostEndForShouCheng(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> rightcurrentJiangLing, string direnyanse)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleCityTaken(s.cityid, direnyanse, s.enemybuduiid, touxianglist, zhanshoulist, shifanglist,
                rightcurrentJiangLing, fightersTroopsFromBattle: false);
    }

    /// <summary>The player won a field encounter: the enemy army turns back where it stands, its captives go to
    /// the player's army's home city while it is still his, else to a random city of his.</summary>
    public static void ChuLiWinEndForZaoYu(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> rightJiangLing)
    {
        if (GetCurrentBattleSetInfo() is not { } s)
            return;
        var p = GetCurrentYansSe();
        var home = GetChuZhengBuDuiById(s.buduiid)?.fromcityid ?? 0;
        SettleArmyBeaten(p, s.enemybuduiid, rightJiangLing, touxianglist, zhanshoulist,
            () => GetCheTuiCityByForZaoYuTouXiang(home, p)?.id, lefcurrentJiangLing, keepArmyList: false, fromItsTarget: false);
    }

    /// <summary>The player won a field encounter and captured nobody.</summary>
    public static void ChuLiWinEndForZaoYuNoFuLu(List<CLJiangLingModel> rightcurrentJiangLing,
        List<CLJiangLingModel> leftcurrentJiangLing)
    {
        if (GetCurrentBattleSetInfo() is { } s)
            SettleArmyBeaten(GetCurrentYansSe(), s.enemybuduiid, rightcurrentJiangLing, null, null, () => null,
                leftcurrentJiangLing, keepArmyList: true, fromItsTarget: false);
    }

    /// <summary>The player lost a field encounter: his army turns back where it stands, its captives go to the
    /// enemy army's home city while it is still the enemy's, else to a random city of the enemy.</summary>
    public static void ChuLiLostEndForZaoYu(List<CLJiangLingModel> touxianglist, List<CLJiangLingModel> zhanshoulist,
        List<CLJiangLingModel> shifanglist, List<CLJiangLingModel> lefcurrentJiangLing, List<CLJiangLingModel> rightJiangLing,
        string direnyanse)
    {
        if (GetCurrentBattleSetInfo() is not { } s)
            return;
        var home = GetChuZhengBuDuiById(s.enemybuduiid)?.fromcityid ?? 0;
        SettleArmyBeaten(direnyanse, s.buduiid, lefcurrentJiangLing, touxianglist, zhanshoulist,
            () => GetCheTuiCityByForZaoYuTouXiang(home, direnyanse)?.id, rightJiangLing, keepArmyList: false,
            fromItsTarget: false);
    }
}
