using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Field;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.Game.Prefabs.BattleResult;

namespace Sanguo.Game;

/// <summary>What a finished battle leaves: who won, how long it took, and each general's troops before and after.</summary>
public sealed record BattleOutcome(bool Won, float Seconds, int MeleeSeconds, IReadOnlyList<BattleOutcome.General> Generals)
{
    public sealed record General(string Side, string Name, int Before, int Left);

    public int Lost(string side) => Generals.Where(g => g.Side == side).Sum(g => g.Before - g.Left);
}

public partial class CLBattleSceneManager
{
    /// <summary>The player's side as its armies were built, which the result panel counts the losses from.</summary>
    SideCount? leftopening;

    /// <summary>Set when the battle has ended (read by the headless battle and the stand-in panel).</summary>
    public BattleOutcome? outcome;

    /// <summary>The right side has no unit left.</summary>
    public void Win()
    {
        if (battlejieduan == 3) return;
        battlejieduan = 3;
        StandDown();
        PlaySoundByPath("battlewin");
        var before = Before();
        var lef = CLCommMethod.GetCurrentBattleJiangLingInfo();
        foreach (var jl in lef) jl.bingli = SurvivingTroops(leftShiBingList, jl.id);
        foreach (var jl in direnJiangLing) jl.bingli = SurvivingTroops(rightShiBingList, jl.id);
        outcome = Outcome(true, before, lef, direnJiangLing);
        var panel = CommManager.AddPrefab(CLEndWinPanelManager.PrefabPath, GameObject).RequireComponent<CLEndWinPanelManager>();
        panel.direnJiangLing = direnJiangLing;
        panel.leftbingli = leftbingli;
        panel.lefcurrentJiangLing = lef;
        panel.leftmaxbingli = leftmaxbingli;
        (panel.leftshownstart, panel.rightshownstart, panel.rightshownleft) = (ShownStart("left"), ShownStart("right"), rightbingli);
        panel.leftcount = leftopening?.Now(leftShiBingList, ShownStart("left"));
    }

    /// <summary>The left side has no unit left.</summary>
    public void Lost()
    {
        if (battlejieduan == 3) return;
        battlejieduan = 3;
        StandDown();
        PlaySoundByPath("battlelost");
        var before = Before();
        var lef = CLCommMethod.GetCurrentBattleJiangLingInfo();
        // The enemy keeps its troops as they stood before the battle; the count is only for the summary.
        var enemyLeft = direnJiangLing
            .Select(j => new CLJiangLingModel { id = j.id, name = j.name, bingli = SurvivingTroops(rightShiBingList, j.id) })
            .ToList();
        foreach (var jl in lef) jl.bingli = 0;
        outcome = Outcome(false, before, lef, enemyLeft);
        var panel = CommManager.AddPrefab(CLEndLostPanelManager.PrefabPath, GameObject).RequireComponent<CLEndLostPanelManager>();
        panel.direnJiangLing = direnJiangLing;
        panel.rightbingli = rightbingli;
        panel.lefcurrentJiangLing = lef;
        panel.rightmaxbingli = rightmaxbingli;
        (panel.rightshownstart, panel.leftshownstart) = (ShownStart("right"), ShownStart("left"));
    }

    /// <summary>Where the side panel's strength bar started: the opening strength plus every unit summoned since,
    /// so the result panels count from the same figure the player watched and a summons never reads as a gain.</summary>
    public int ShownStart(string side)
    {
        var bar = side == "left" ? leftbinglisilder : rightbinglisilder;
        return bar != null ? (int)bar.MaxValue : side == "left" ? leftmaxbingli : rightmaxbingli;
    }

    /// <summary>The fighting is over: the living stop where they are and stand at ease instead of walking on the spot,
    /// and the commands of the fight (sortie, skill slots) leave the screen so nothing under the result panel
    /// can still be pressed.</summary>
    void StandDown()
    {
        btnJiangLingChuJi?.SetActive(false);
        foreach (var bar in new[] { CLBattleScene.LeftSkillPanel, CLBattleScene.RightSkillPanel })
            Scene.FindDeep(bar)?.SetActive(false);
        foreach (var side in new[] { leftShiBingList, rightShiBingList })
            foreach (var u in side)
                if (!u.isDead && u.animator?.Set?.States.ContainsKey("Idle") == true) u.animator.Play("Idle", restart: false);
    }

    /// <summary>A general's troops after the battle: his living soldiers' hit points (not his own unit, not
    /// summoned units), at most <see cref="CLLimits.MaxBingLi"/>.</summary>
    public static int SurvivingTroops(List<ShiBingManager> units, string jianglingid)
    {
        var sum = 0;
        foreach (var u in units)
            if (u.jianglingid == jianglingid && !u.isjiangling && !u.IsSummonedKind && !u.IsGeneralKind && u.ShiBingHp > 0 && !u.isDead)
                sum += u.ShiBingHp;
        return Math.Min(sum, CLLimits.MaxBingLi);
    }

    Dictionary<string, int> Before()
    {
        var d = new Dictionary<string, int>();
        foreach (var j in leftJiangLing) d["L" + j.id] = j.bingli;
        foreach (var j in direnJiangLing) d["R" + j.id] = j.bingli;
        return d;
    }

    BattleOutcome Outcome(bool won, Dictionary<string, int> before, List<CLJiangLingModel> left, List<CLJiangLingModel> right)
    {
        var generals = new List<BattleOutcome.General>();
        foreach (var j in left) generals.Add(new("left", j.name, before.GetValueOrDefault("L" + j.id), j.bingli));
        foreach (var j in right) generals.Add(new("right", j.name, before.GetValueOrDefault("R" + j.id), j.bingli));
        return new BattleOutcome(won, elapsed, battleIntTime, generals);
    }

    /// <summary>No battle can be fought from what is stored: say so and go back to the map.</summary>
    void NothingToFight(string message)
    {
        battlejieduan = 3;
        Runtime.Log.Error("battle: " + message);
        NoBattlePanel.Show(GameObject, "无法开战", message);
    }
}
