using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The decisions that cannot be taken back ask first: an execution, and all the remaining captives at once.</summary>
public sealed partial class CLEndWinChuLiPanelManager
{
    public static string ZhanShouQuestion(string name) => $"斩首{name}后无法挽回。<br>确定斩首吗?";

    /// <summary>The behead button: the execution is final, so it waits for the player's yes.</summary>
    public void BtnZhanShou()
    {
        if (Current is not { } j) return;
        if (soundPlay != null) CommManager.PlayButtonMusic(soundPlay);
        CommManager.AddPrefabConfirmDialogPanel(Scene.Find("GameCanvas") ?? GameObject).RequireComponent<ConfirmDialogManager>()
            .InitView("游戏确认", ZhanShouQuestion(j.name), _ => { if (Current == j) ZhanShou(); }, null);
    }

    public const string QuanBuQuestion = "对剩下的俘虏逐一劝降，不肯投降的一律释放。<br>确定这样处置吗?";

    public void BtnQuanBu()
    {
        if (Current == null) return;
        if (soundPlay != null) CommManager.PlayButtonMusic(soundPlay);
        CommManager.AddPrefabConfirmDialogPanel(Scene.Find("GameCanvas") ?? GameObject).RequireComponent<ConfirmDialogManager>()
            .InitView("游戏确认", QuanBuQuestion, _ => QuanBu(), null);
    }

    /// <summary>Each remaining captive in order gets his one attempt (none for one who already refused) and is
    /// released if he refuses; the same draws and lists as deciding one by one.</summary>
    public void QuanBu()
    {
        _quiet = true;
        var recruitedBefore = touxiangJiangLing.Count;
        var releasedBefore = shifangJiangLing.Count;
        while (Current is { } j)
        {
            QuanXiang();
            if (Current == j) ShiFang();
        }
        _quiet = false;
        if (soundPlay != null) CommManager.PlayButtonMusicII(soundPlay);
        Set(TextResult, $"收服 {touxiangJiangLing.Count - recruitedBefore} 人，释放 {shifangJiangLing.Count - releasedBefore} 人");
    }
}
