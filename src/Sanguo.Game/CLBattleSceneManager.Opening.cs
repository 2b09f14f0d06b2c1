using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Vanguard;

namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    public const float OpeningSeconds = 2f;
    public static readonly Vector3 LeftDuelPoint = new(-0.35f, -1, 0);
    public static readonly Vector3 RightDuelPoint = new(0.35f, -1, 0);
    /// <summary>The duel banner's line for a side that sent no vanguard: a bare "-" reads as a missing name.</summary>
    public const string NoVanguardLine = "无先锋";

    /// <summary>The opening: straight to the melee without vanguards, else the duel of the two (or the lone) vanguard.</summary>
    void XianFengOpening()
    {
        if (leftxianfengjiangling == null && rightxianfengjiangling == null)
        {
            ShowJieDuan("第二阶段", "全军对战", "双方皆无先锋", "", "");
            Invoke(JieDuan2, OpeningSeconds);
            return;
        }
        if (leftxianfengjiangling != null)
        {
            leftxianfengtili = leftxianfengjiangling.tili;
            leftxianfeng = CreateVanguard(leftxianfengjiangling, LeftDuelPoint, "left");
        }
        if (rightxianfengjiangling != null)
        {
            rightxianfengtili = rightxianfengjiangling.tili;
            rightxianfeng = CreateVanguard(rightxianfengjiangling, RightDuelPoint, "right");
        }
        ShowJieDuan("第一阶段", "先锋对战", "VS", leftxianfengjiangling?.name ?? NoVanguardLine, rightxianfengjiangling?.name ?? NoVanguardLine);
        Invoke(() =>
        {
            jieDuanTipPanel?.SetActive(false);
            battlejieduan = 1;
        }, OpeningSeconds);
    }

    XianFengManager? CreateVanguard(CLJiangLingModel jl, Vector3 at, string side)
    {
        var path = ShiBingFolder + "XF" + CLConfig.GetJiangLingLeiXingById(jl.leixing);
        if (!Runtime.Resources.HasTemplate(path))
        {
            Runtime.Log.Error($"battle: no vanguard template \"{path}\"");
            return null;
        }
        var go = CommManager.AddPrefabAtPosition(path, at);
        var xf = go.GetComponent<XianFengManager>()!;
        xf.director = this;
        xf.jiangling = jl;
        xf.zhenying = side;
        xf.yanse = jl.yanse;
        if (go.GetComponent<Sanguo.Engine.SpriteRenderer>() is { } sr)
        {
            sr.FlipX = side != "left";
            sr.SortingOrder = CommMethod.GetLayerOrder(at.Y);
        }
        return xf;
    }

    /// <summary>The morale the duel's loser keeps: H × 100 ÷ 175 off, at least 1, never under 50.</summary>
    public static int MoraleAfterDuel(int loserMorale, int winnerHp) =>
        Math.Max(loserMorale - Math.Max(winnerHp * 100 / 175, 1), MinShiQi);

    /// <summary>The duel is decided, <paramref name="xfm"/> won. Only the first result counts.</summary>
    public void XianFengJieGuo(XianFengManager xfm)
    {
        if (winnerxianfeng != null) return;
        winnerxianfeng = xfm;
        Invoke(() =>
        {
            // Read before the lines below restore tili, or the morale loss would come from the
            // winner's strength before the duel.
            var h = xfm.jiangling.tili;
            if (leftxianfengjiangling != null) leftxianfengjiangling.tili = leftxianfengtili;
            if (rightxianfengjiangling != null) rightxianfengjiangling.tili = rightxianfengtili;
            ShowJieDuan("第一阶段", xfm.jiangling.name + "获得胜利!", "", "", "");
            // A vanguard may already be gone by the time this delayed call runs.
            if (leftxianfeng != null && !leftxianfeng.GameObject.IsDestroyed) leftxianfeng.GameObject.Destroy();
            if (rightxianfeng != null && !rightxianfeng.GameObject.IsDestroyed) rightxianfeng.GameObject.Destroy();
            // A winner left with 70 takes 70 × 100 ÷ 175 = 40 off the other side's morale.
            if (xfm.zhenying == "left") rightshiqi = MoraleAfterDuel(rightshiqi, h);
            else leftshiqi = MoraleAfterDuel(leftshiqi, h);
            UpDataShiQi();
            // These delays all count from this callback, itself 1 s after the result: the tip
            // hides at 1 s, the next opens at 2 s, and JieDuan2 closes it at 3.5 s.
            Invoke(() => jieDuanTipPanel?.SetActive(false), 1f);
            Invoke(() => ShowJieDuan("第二阶段", "全军对战", "", "", ""), 2f);
            Invoke(JieDuan2, 3.5f);
        }, 1f);
    }

    /// <summary>The melee begins: generals standing behind their troops act at once, those at the rear edge
    /// wait for their sortie (the player's button; the enemy's after 5 to 14 s).</summary>
    public void JieDuan2()
    {
        jieDuanTipPanel?.SetActive(false);
        battlejieduan = 2;
        // With the stand "1" the flag isn't set here and the button appears instead; any other
        // stand frees the generals at once.
        if (battlesetinfo.jianglingweizhi == "1") btnJiangLingChuJi?.SetActive(true);
        else isjianglingchuji = true;
        if (rightjianglingweizhi == "1") Invoke(RightJiangLingChuJi, random.Range(5, 14));
        else isrightjianglingchuji = true;
    }

    /// <summary>
    /// Writes all five texts on each call, so an empty string clears what the last announcement
    /// left. The panel is shown only after they are filled.
    /// </summary>
    void ShowJieDuan(string title, string name, string centre, string left, string right)
    {
        SetText(textjieduan, title);
        SetText(textjieduanmingcheng, name);
        SetText(textjieduandes, centre);
        SetText(textjieduandesleft, left);
        SetText(textjieduandesright, right);
        jieDuanTipPanel?.SetActive(true);
    }
}
