using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;

namespace Sanguo.Game;

/// <summary>Leaving the setup: the start with its checks and what it stores, the retreat behind its question,
/// and the help panel.</summary>
public sealed partial class CLBattleSetSceneManager
{
    public const string BattleScene = "CLBattleScene";
    public const string MapScene = "CLGameMainMapScene";
    public const string TipFillFormation = "请拖动将领到阵型位置上!";
    public const string TipCommander = "请拖动将领到军团主将位置上!<Br><Br>或者主将不在阵型之中!";
    public const string RetreatQuestion = "撤退可能会损失兵力，确认要撤退吗?";
    public const string SaveFailed = "出战安排未能保存，仍留在布阵画面。";
    bool _leaving;

    public const string RetreatFailed = "撤退未能完成，仍留在布阵画面。";

    /// <summary>Starts when every position is filled (five or more generals) or every general is placed (fewer),
    /// with a placed commander; otherwise says what is missing.</summary>
    public void BtnStart()
    {
        if (_leaving) return;
        var click = Click();
        var n = jianglingList.Count;
        var p = jianglingList.Count(j => j.zhenxingweizhi != "");
        var commanderPlaced = jianglingList.Any(j => j.zhenxingzhiwu == "ZhuShuai" && j.zhenxingweizhi != "");
        if (p <= 4 && n >= 5)
        {
            Tip(commanderPlaced ? TipFillFormation : TipCommander);
            return;
        }
        if (!commanderPlaced)
        {
            Tip(TipCommander);
            return;
        }
        if (n >= 5 || p >= n)
        {
            if (StoreChoices())
            {
                _leaving = true;
                Leave(BattleScene, click);
            }
            return;
        }
        Tip(TipFillFormation);
    }

    /// <summary>The formation and stand into the pending battle, the placed generals (list order) as the battle's list.</summary>
    bool StoreChoices()
    {
        var error = SavedTogether.Run(() =>
        {
            var s = CLCommMethod.GetCurrentBattleSetInfo() ?? throw new InvalidOperationException("no pending battle");
            s.zhenxingid = zhenxingid;
            s.jianglingweizhi = jianglingweizhi;
            CLCommMethod.UpDataBattleSetInfoModel(s);
            var placed = jianglingList.Where(j => j.zhenxingweizhi != "").ToList();
            CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(placed));
        }, SaveFailed, "storing the battle setup");
        if (error != "") Tip(error);
        return error == "";
    }

    public void BtnCheTui()
    {
        BtnSound();
        CommManager.AddPrefabConfirmDialogPanel(GameObject).RequireComponent<ConfirmDialogManager>()
            .InitView("游戏确认", RetreatQuestion, ConfirmBackEvent, null);
    }

    /// <summary>Yes to the retreat: the retreat rules of the battle kind, then the map.</summary>
    public void ConfirmBackEvent(string result)
    {
        var error = SavedTogether.Run(() =>
        {
            var s = CLCommMethod.GetCurrentBattleSetInfo();
            var army = s == null ? null : CLCommMethod.GetChuZhengBuDuiById(s.buduiid);
            var own = army == null ? new List<CLJiangLingModel>() : CLCommMethod.GetJiangLingListByIds(army.jianglingid);
            switch (s?.battleleixing)
            {
                case "GongCheng": CLCommMethod.GongChengCheTui(own); break;
                case "ShouCheng": CLCommMethod.ShouChengCheTui(); break;
                case "ZaoYu": CLCommMethod.ZaoYuCheTui(own); break;
            }
        }, RetreatFailed, "the retreat");
        if (error != "")
        {
            Tip(error);
            return;
        }
        Runtime.LoadScene(MapScene);
    }

    public void BtnShuoMing()
    {
        BtnSound();
        helpPanel?.SetActive(true);
        helpPanel?.Transform.SetAsLastSibling();
    }

    public void BtnCloseShuoMing()
    {
        BtnSound();
        helpPanel?.SetActive(false);
    }

    void Tip(string text) => CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", text);

    /// <summary>The scene after as long as the click lasts (at once with sound off), as every scene-changing button.</summary>
    void Leave(string scene, AudioClip? click) => CommManager.LoadSceneAfter(this, scene, click?.Length ?? 0);
}
