/*
 * Turns the stored pending battle into two armies on the field. BuildArmies sets up the player's
 * side, then GetDiRenInfo picks and sets up the enemy; both pass each general to
 * AddShiBingByJiangLingModelAndZhenXing, which makes his units through CreateUnit and fills that
 * side's list. Start copies leftbingli and rightbingli into the maximum strengths right
 * afterwards, so both sums must be complete on return. A false result means NothingToFight has
 * already moved the battle to stage 3, and Start goes no further.
 */
using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    public const string ShiBingFolder = "Prefabs/CL/ShiBing/";

    /// <summary>Both sides from the store. False (with a tip on screen) when there is no pending battle to fight.</summary>
    bool BuildArmies()
    {
        if (CLCommMethod.GetCurrentBattleSetInfo() is not { } set)
        {
            NothingToFight("没有待进行的战斗，已返回地图。");
            return false;
        }
        // Stored before GetDiRenInfo runs, because that method reads the field and takes no
        // argument.
        battlesetinfo = set;
        var zx = CLCommMethod.GetZhenXingById(set.zhenxingid) ?? CLConfig.CLZhenXingList[0];
        leftJiangLing = CLCommMethod.GetCurrentBattleJiangLingInfo();
        if (leftJiangLing.Count == 0)
        {
            NothingToFight("出战将领的记录已丢失，战斗无法开始，已返回地图。");
            return false;
        }
        Faction(textleftyanse, leftEmblem, leftJiangLing[0].yanse);
        var commander = leftJiangLing.FirstOrDefault(j => j.zhenxingzhiwu == "ZhuShuai");
        // With several "XianFeng" generals the last one counts; with none the field stays null and
        // XianFengOpening sees no left vanguard.
        foreach (var j in leftJiangLing)
            if (j.zhenxingzhiwu == "XianFeng") leftxianfengjiangling = j;
        // A side without a commander is rated as leadership 0. The bonus is kept apart from the
        // city's because the power label below uses it alone.
        var commanderBonus = CLCommMethod.GetFangYuJiaChengByValue(commander?.tongshuai ?? 0);
        leftjiacheng = commanderBonus + (set.battleleixing == "ShouCheng" ? CLCommMethod.GetFangYuJiaChengByCityId(set.cityid) : 0);
        var power = 0;
        for (var i = 0; i < leftJiangLing.Count; i++)
        {
            var jl = leftJiangLing[i];
            power += CLCommMethod.GetZhanLiByJiangLing(jl);
            AddShiBingByJiangLingModelAndZhenXing(jl, zx, i + 1, leftjiacheng, "left", set.jianglingweizhi);
            // A flat 100 stands for the general's own unit. The sum becomes leftmaxbingli; Start
            // then recounts leftbingli from the units' real hit points.
            leftbingli += jl.bingli + 100;
        }
        SetText(textleftzhanli, "战力: " + (power + 200 * commanderBonus));
        if (!GetDiRenInfo())
        {
            NothingToFight("敌方将领的记录已丢失，战斗无法开始，已返回地图。");
            return false;
        }
        return true;
    }

    static void Faction(Text? label, GameObject? emblem, string yanse)
    {
        if (emblem != null) UiKit.FactionEmblem.Set(emblem, yanse);
        if (label == null) return;
        label.Content = "势力: " + CLConfig.GetFactionNameByYanSe(yanse);
        label.Color = UiKit.FactionText.OnPaper(yanse);
    }

    /// <summary>The enemy: its generals (at most five, the ablest), their roles, formation, places and stand.</summary>
    bool GetDiRenInfo()
    {
        var set = battlesetinfo;
        // An army that can't be found gives an empty list, which ends the setup just below instead
        // of throwing.
        var all = set.battleleixing == "GongCheng"
            ? CLCommMethod.GetJiangLingListByCityId(set.enemycityid)
            : CLCommMethod.GetChuZhengBuDuiById(set.enemybuduiid) is { } army
                ? CLCommMethod.GetJiangLingListByIds(army.jianglingid)
                : new List<CLJiangLingModel>();
        if (all.Count == 0) return false;
        Faction(textrightyanse, rightEmblem, all[0].yanse);
        // Must come before the role lookups and unit placement: it rewrites zhenxingzhiwu and
        // zhenxingweizhi on the generals themselves.
        var choice = ChooseLikeTheEnemy(all, random);
        direnJiangLing = choice.Generals;
        rightjianglingweizhi = choice.Stand;
        // First can't fail here, since the choice marks a commander in any non-empty list. A lone
        // general leaves no vanguard, hence FirstOrDefault below.
        var commander = direnJiangLing.First(j => j.zhenxingzhiwu == "ZhuShuai");
        rightxianfengjiangling = direnJiangLing.FirstOrDefault(j => j.zhenxingzhiwu == "XianFeng");
        var commanderBonus = CLCommMethod.GetFangYuJiaChengByValue(commander.tongshuai);
        rightjiacheng = commanderBonus + (set.battleleixing == "GongCheng" ? CLCommMethod.GetFangYuJiaChengByCityId(set.enemycityid) : 0);
        var power = 0;
        for (var i = 0; i < direnJiangLing.Count; i++)
        {
            var jl = direnJiangLing[i];
            power += CLCommMethod.GetZhanLiByJiangLing(jl);
            AddShiBingByJiangLingModelAndZhenXing(jl, choice.Formation, i + 1, rightjiacheng, "right", rightjianglingweizhi);
            rightbingli += jl.bingli + 100;
        }
        SetText(textrightzhanli, "战力: " + (power + 200 * commanderBonus));
        return true;
    }

    /// <summary>One general's soldiers (a hundred troops each, the remainder in the last) and his own unit.</summary>
    public void AddShiBingByJiangLingModelAndZhenXing(
        CLJiangLingModel jl, CLZhenXingModel zx, int xuhao, int fangyujiacheng, string side, string stand)
    {
        var left = side == "left";
        var p = BasePoint(zx, jl.zhenxingweizhi);
        // The right side uses the same formation with X made positive, so -3 becomes 3.
        if (!left) p = p with { X = MathF.Abs(p.X) };
        var list = left ? leftShiBingList : rightShiBingList;
        var yanse = jl.yanse;
        var xishu = CLCommMethod.GetAttackXiShuByJiangLing(jl);
        // Rounds up: 250 troops make 3 soldiers, 0 make none.
        var count = (jl.bingli + 99) / 100;
        var kind = CLConfig.GetBingZhongPrefabsNameByBingZhongName(jl.bingzhong);
        for (var i = 0; i < count; i++)
        {
            // 250 troops give 100, 100 and 50; an even 200 gives 100 and 100, never a last soldier
            // with 0.
            var hp = i == count - 1 && jl.bingli % 100 != 0 ? jl.bingli % 100 : 100;
            var sb = CreateUnit(ShiBingFolder + kind, SoldierPosition(p, i, left), side, yanse, hp, fangyujiacheng, xishu);
            if (sb == null) continue;
            // SurvivingTroops credits soldiers to their general by this id after the battle.
            sb.jianglingid = jl.id;
            list.Add(sb);
        }
        var general = CreateUnit(ShiBingFolder + CLConfig.GetBingZhongPrefabsNameByBingZhongName(jl.leixing),
            GeneralPosition(p, xuhao, left, stand), side, yanse, jl.tili + 100, fangyujiacheng, xishu);
        if (general == null) return;
        // Overrides the false set by CreateUnit, and keeps his hit points out of the surviving
        // troops.
        general.isjiangling = true;
        general.jinengcode = jl.wujiangji;
        general.jianglingname = jl.name;
        list.Add(general);
    }

    /// <summary>A unit from its template, its fields set before it starts; null (reported) for a kind with no template.</summary>
    public ShiBingManager? CreateUnit(string path, Vector3 position, string side, string yanse, int hp, int fangyujiacheng, float xishu)
    {
        if (!Runtime.Resources.HasTemplate(path))
        {
            Runtime.Log.Error($"battle: no unit template \"{path}\"; that unit stays off the field");
            return null;
        }
        var go = CommManager.AddPrefabAtPosition(path, position);
        // Each unit template must carry a ShiBingManager, or the next line throws.
        var sb = go.GetComponent<ShiBingManager>()!;
        sb.director = this;
        sb.ShiBingHp = hp;
        sb.FangYuJiaCheng = fangyujiacheng;
        sb.AttackXiShu = xishu;
        sb.zhenying = side;
        sb.yanse = yanse;
        sb.isjiangling = false;
        if (go.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.FlipX = side != "left";
            sr.SortingOrder = CommMethod.GetLayerOrder(position.Y);
        }
        // The unit is in no side's list yet; callers add it, and strength recounts see only listed
        // units.
        return sb;
    }
}
