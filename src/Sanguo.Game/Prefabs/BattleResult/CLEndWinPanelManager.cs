using Sanguo.Core;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The win panel over the battle field. The director fills the lists and strengths in the frame it
/// creates the panel, before the panel starts. It draws the captives, shows the outcome and the losses, and
/// leads to the captive panel or, with nobody captured, to the settlement and the map.</summary>
public partial class CLEndWinPanelManager : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/UI/CLEndWinPanel";
    public const string NoCaptive = "未能抓住敌人!";

    public Text? textfulu;
    public List<CLJiangLingModel> lefcurrentJiangLing = new();
    public List<CLJiangLingModel> direnJiangLing = new();
    public List<CLJiangLingModel> zhuazhudirenJiangLing = new();
    public int leftbingli;
    public int leftmaxbingli;
    /// <summary>The side panels' starting strengths (with summoned units) and the enemy's last strength, for the
    /// figures shown; 0 when not given (then the fighters' own troops are summed).</summary>
    public int leftshownstart, rightshownstart, rightshownleft;
    /// <summary>The player's side as the field counted it at the end (set by the director): the rows and the
    /// strengths line come from it, so they add up to the side panel's figure. Null: the stored troops.</summary>
    public SideCount? leftcount;
    public string fulu = "";

    public AudioSource? soundPlay;
    /// <summary>The strengths line, the player's fighters with their losses, and the captives with their values.</summary>
    public Text? textBingLi;
    public ResultRows? leftRows;
    public ResultRows? captiveRows;
    public Text? textBtnOk;

    bool _done;

    protected override void Start()
    {
        // The capture chance is the surviving share of the starting strength, in floating point: above 100 %
        // everyone is caught.
        var r = (float)leftbingli / leftmaxbingli * 100;
        var random = GameRandom.Create();
        zhuazhudirenJiangLing.Clear();
        foreach (var j in direnJiangLing)
            if (r > random.Range(0, 99))
                zhuazhudirenJiangLing.Add(j);
        if (textfulu != null)
            textfulu.Content = zhuazhudirenJiangLing.Count == 0
                ? NoCaptive
                : "俘虏将领： " + string.Concat(zhuazhudirenJiangLing.Select(j => j.name + " "));
        var (before, after) = leftRows?.ShowFighters(lefcurrentJiangLing, leftcount) ?? default;
        // Without the field's own count, the strengths as the battle's side panels last showed them.
        if (leftcount == null && leftshownstart > 0) (before, after) = (leftshownstart, leftbingli);
        var enemy = rightshownstart > 0 ? $"敌军兵力 {rightshownstart} → {rightshownleft}　·　" : "";
        if (textBingLi != null)
            textBingLi.Content = $"我军兵力 {before} → {after}，损失 {Math.Max(before - after, 0)}　·　"
                + $"{enemy}敌将 {direnJiangLing.Count} 人，俘获 {zhuazhudirenJiangLing.Count} 人";
        captiveRows?.ShowCaptives(zhuazhudirenJiangLing);
        if (textBtnOk != null) textBtnOk.Content = zhuazhudirenJiangLing.Count > 0 ? "处置俘虏" : "返回地图";
    }

    public void BtnOk()
    {
        if (_done) return;
        _done = true;
        var click = soundPlay == null ? null : CommManager.PlayButtonMusic(soundPlay);
        if (zhuazhudirenJiangLing.Count > 0)
        {
            var panel = CommManager.AddPrefab(CLEndWinChuLiPanelManager.PrefabPath, Scene.Find("GameCanvas") ?? GameObject.Parent!);
            var chuli = panel.GetComponent<CLEndWinChuLiPanelManager>()!;
            chuli.zhuazhudirenJiangLing = zhuazhudirenJiangLing;
            chuli.direnJiangLing = direnJiangLing;
            chuli.lefcurrentJiangLing = lefcurrentJiangLing;
            GameObject.Destroy();
            return;
        }
        ResultExit.SettleThenMap(this, BattleSettlement.WinNoFuLu(lefcurrentJiangLing, direnJiangLing), click);
    }
}
