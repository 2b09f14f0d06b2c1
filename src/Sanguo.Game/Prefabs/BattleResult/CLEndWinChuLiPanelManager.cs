using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>
/// The captives after a win, one at a time: try to recruit (one attempt each), release or behead the first
/// remaining one; when none remain, the settlement and the map. The win panel hands over the lists in the
/// frame it creates this panel.
/// </summary>
public sealed partial class CLEndWinChuLiPanelManager : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/UI/CLEndWinChuLiPanel";

    public GameObject? jianglingitem;
    public List<GameObject> jianglingitemlist = new();
    public List<CLJiangLingModel> lefcurrentJiangLing = new();
    public List<CLJiangLingModel> direnJiangLing = new();
    public List<CLJiangLingModel> zhuazhudirenJiangLing = new();
    public List<CLJiangLingModel> zhuazhudirenJiangLingShengYu = new();
    public List<CLJiangLingModel> touxiangJiangLing = new();
    public List<CLJiangLingModel> shifangJiangLing = new();
    public List<CLJiangLingModel> zhanshouJiangLing = new();
    public Button? btnQuanXiang;
    public Button? btnZhanShou;
    public Button? btnShiFang;
    public Text? TextName;
    public Text? TextBingZhong;
    public Text? TextTongShuai;
    public Text? TextWuLi;
    public Text? TextTiLi;
    public Text? TextZhiLi;
    public Text? TextJiNeng;
    public Text? TextResult;

    public AudioSource? soundPlay;
    public Button? btnQuanBu;
    /// <summary>"还有 N 名俘虏待处置".</summary>
    public Text? textRemaining;

    /// <summary>How long the last decision stays readable before the map opens.</summary>
    public const float LastResultSeconds = 1.5f;

    bool _settled;
    bool _quiet;

    protected override void Start()
    {
        // One list under two names: a decision removes the captive from both.
        zhuazhudirenJiangLingShengYu = zhuazhudirenJiangLing;
        ShowList();
    }

    /// <summary>The remaining captives, the first marked as selected and in the details.</summary>
    void ShowList()
    {
        foreach (var old in jianglingitemlist)
            if (!old.IsDestroyed) old.Destroy();
        jianglingitemlist.Clear();
        if (jianglingitem == null) return;
        jianglingitem.SetActive(true);
        for (var i = 0; i < zhuazhudirenJiangLingShengYu.Count; i++)
        {
            var j = zhuazhudirenJiangLingShengYu[i];
            var item = CaptiveItem.Create(jianglingitem, j, first: i == 0);
            jianglingitemlist.Add(item);
        }
        jianglingitem.SetActive(false);
        if (zhuazhudirenJiangLingShengYu.Count > 0) ShowDetails(zhuazhudirenJiangLingShengYu[0]);
        if (textRemaining != null) textRemaining.Content = $"还有 {zhuazhudirenJiangLingShengYu.Count} 名俘虏待处置";
    }

    void ShowDetails(CLJiangLingModel j)
    {
        Set(TextName, "姓名: " + j.name);
        Set(TextBingZhong, "兵种: " + j.bingzhong);
        Set(TextTongShuai, "统帅: " + j.tongshuai);
        Set(TextWuLi, "武力: " + j.wuli);
        Set(TextTiLi, "体力: " + j.tili);
        Set(TextZhiLi, "智力: " + j.zhili);
        Set(TextJiNeng, "技能: " + CLSkillConfig.GetSkillNameById(j.wujiangji));
    }

    static void Set(Text? t, string s) { if (t != null) t.Content = s; }

    CLJiangLingModel? Current => !_settled && zhuazhudirenJiangLingShengYu.Count > 0 ? zhuazhudirenJiangLingShengYu[0] : null;

    AudioClip? Sound(Func<AudioSource, AudioClip?> play) => soundPlay == null || _quiet ? null : play(soundPlay);

    /// <summary>29 in 100 give in (a draw of 71 … 99); the others refuse with one of the refusal lines and
    /// can then only be released or beheaded.</summary>
    public void QuanXiang()
    {
        if (Current is not { } j || btnQuanXiang is { GameObject.ActiveSelf: false }) return;
        var r = GameRandom.Create();
        if (r.Range(0, 99) <= 70)
        {
            Sound(CommManager.PlayButtonMusic);
            btnQuanXiang?.GameObject.SetActive(false);
            LayOutButtons();
            var lines = CLConfig.CLQuanXiangHuaList;
            Set(TextResult, lines[r.Range(0, lines.Count - 1)]);
            return;
        }
        Sound(CommManager.PlayButtonMusicII);
        Set(TextResult, "成功收服" + j.name);
        touxiangJiangLing.Add(j);
        NextJiangLing();
    }

    public void ShiFang()
    {
        if (Current is not { } j) return;
        Sound(CommManager.PlayButtonMusic);
        Set(TextResult, "释放了" + j.name);
        shifangJiangLing.Add(j);
        NextJiangLing();
    }

    public void ZhanShou()
    {
        if (Current is not { } j) return;
        Sound(s => CommManager.PlayMusicByPath(s, "zhanshou"));
        Set(TextResult, j.name + "被斩首!");
        zhanshouJiangLing.Add(j);
        NextJiangLing();
    }

    /// <summary>The decision buttons still offered, side by side and centred under the details.</summary>
    internal void LayOutButtons()
    {
        var shown = new[] { btnQuanXiang, btnShiFang, btnZhanShou }.Where(b => b != null && b.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
            shown[i]!.Transform.LocalPosition = new System.Numerics.Vector3(300 + (i - (shown.Count - 1) / 2f) * 200, -200, 0);
    }

    public void NextJiangLing()
    {
        btnQuanXiang?.GameObject.SetActive(true);
        LayOutButtons();
        zhuazhudirenJiangLingShengYu.RemoveAt(0);
        if (zhuazhudirenJiangLingShengYu.Count > 0)
        {
            ShowList();
            return;
        }
        ShowList();
        btnQuanXiang?.GameObject.SetActive(false);
        btnZhanShou?.GameObject.SetActive(false);
        btnShiFang?.GameObject.SetActive(false);
        btnQuanBu?.GameObject.SetActive(false);
        _settled = true;
        var error = BattleSettlement.Win(touxiangJiangLing, zhanshouJiangLing, shifangJiangLing, lefcurrentJiangLing, direnJiangLing);
        if (textRemaining != null)
            textRemaining.Content = $"收服 {touxiangJiangLing.Count} 人 · 释放 {shifangJiangLing.Count} 人 · 斩首 {zhanshouJiangLing.Count} 人";
        ResultExit.SettleThenMap(this, error, null, LastResultSeconds);
    }
}
