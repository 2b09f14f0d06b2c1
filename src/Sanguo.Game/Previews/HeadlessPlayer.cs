using Sanguo.Game.Prefabs.CLSkill;

namespace Sanguo.Game;

/// <summary>The player's side played as the enemy plays his: the sortie pressed as soon as it is offered, each
/// skill as soon as it is charged. For the headless battle, its tests and benchmarks.</summary>
public static class HeadlessPlayer
{
    public static void Act(CLBattleSceneManager director)
    {
        if (director.btnJiangLingChuJi is { ActiveSelf: true }) director.BtnJiangLingChuJi();
        if (director.Scene.FindDeep(CLBattleScene.LeftSkillPanel) is not { } bar) return;
        foreach (var t in bar.Transform.Children)
            if (t.GameObject.GetComponent<CLSkillManager>() is { isCanShiFang: true } b) b.BtnShiFangSkill();
    }
}
