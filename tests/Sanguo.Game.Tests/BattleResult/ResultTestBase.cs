using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.Game.Tests.Support;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.BattleResult;

/// <summary>A stored campaign with a pending battle and a result panel opened over a plain canvas, its fields set
/// in the frame it is created, as the director does.</summary>
public abstract class ResultTestBase : GameTestBase
{
    private protected SetupPendingBattle.Made Made = null!;
    protected HeadlessHost Host_ = null!;

    protected void Battle(string kind, int own = 3, int enemy = 3)
    {
        Made = SetupPendingBattle.Create(kind, own, enemy);
        Host_ = WidgetScene.Host();
    }

    protected CLEndWinPanelManager WinPanel(int leftbingli, int leftmaxbingli)
    {
        var win = CommManager.AddPrefab(CLEndWinPanelManager.PrefabPath, Host_.Canvas()).GetComponent<CLEndWinPanelManager>()!;
        win.lefcurrentJiangLing = Made.Own;
        win.direnJiangLing = Made.Enemy;
        win.leftbingli = leftbingli;
        win.leftmaxbingli = leftmaxbingli;
        Host_.Step();
        return win;
    }

    protected CLEndLostPanelManager LostPanel(int rightbingli, int rightmaxbingli)
    {
        foreach (var j in Made.Own) j.bingli = 0;
        var lost = CommManager.AddPrefab(CLEndLostPanelManager.PrefabPath, Host_.Canvas()).GetComponent<CLEndLostPanelManager>()!;
        lost.lefcurrentJiangLing = Made.Own;
        lost.direnJiangLing = Made.Enemy;
        lost.rightbingli = rightbingli;
        lost.rightmaxbingli = rightmaxbingli;
        Host_.Step();
        return lost;
    }

    protected CLEndWinChuLiPanelManager ChuLi => Host_.Scene.FindComponents<CLEndWinChuLiPanelManager>().Single(p => !p.GameObject.IsDestroyed);

    protected static CLJiangLingModel? Stored(CLJiangLingModel j) => CLCommMethod.GetAllJiangLingLis().SingleOrDefault(s => s.id == j.id);

    protected static string Player => CLCommMethod.GetCurrentYansSe();

    protected void AssertOnTheMap() => Assert.Equal(BattleSettlement.MapScene, Host_.Scene.Name);

    /// <summary>Once the panels' own draws are checked, the map that opens next draws what it likes.</summary>
    protected static void MapDrawsFreely(ScriptedRandom random) => random.WhenEmpty = (min, _) => min;
}
