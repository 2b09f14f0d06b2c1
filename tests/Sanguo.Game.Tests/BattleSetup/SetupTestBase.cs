/*
 * Gives the setup tests a scene opened on a stored pending battle, drags made with the pointer,
 * and short ways to read the result. Open has to come first, because Setup reads the scene
 * manager's static instance and the other lookups go through Setup. Nothing is cached here, so
 * each read shows the state at that moment.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests.BattleSetup;

/// <summary>A stored campaign with a pending battle, the setup scene open on it, and drags through the real pointer.</summary>
public abstract class SetupTestBase : GameTestBase
{
    /// <summary>
    /// The battle is stored before the scene opens, since the scene is built from it. Two frames
    /// then pass before a test touches anything.
    /// </summary>
    private protected HeadlessHost Open(string kind, int own, out SetupPendingBattle.Made made)
    {
        made = SetupPendingBattle.Create(kind, own);
        var host = Host(CLBattleSetSceneManager.SceneName);
        host.StepFrames(2);
        return host;
    }

    protected static CLBattleSetSceneManager Setup => CLBattleSetSceneManager.instance!;

    protected static CLJiangLingModel General(int i) => Setup.jianglingList[i];

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a mistyped cell fails at once.
    /// </summary>
    protected static GameObject Cell(string name) => Setup.zhenxinggezilist.Single(c => c.Name == name);

    protected static CLJiangLingOnDrag Template => Setup.jianglingitem!.GetComponent<CLJiangLingOnDrag>()!;

    protected static string CellName(string cell) => Cell(cell).Find("TextMingZi")!.GetComponent<Text>()!.Content;

    protected static string CellId(string cell) => Cell(cell).Find("Textid")!.GetComponent<Text>()!.Content;

    /// <summary>Drags list item <paramref name="item"/> (scrolled into view first) and lets go
    /// <paramref name="offset"/> reference pixels from <paramref name="target"/>'s centre.</summary>
    protected static void DragTo(HeadlessHost host, int item, GameObject target, Vector2 offset = default, bool release = true)
    {
        var list = Template.parentScrollView!.GetComponent<ScrollRect>()!;
        // Each item takes up its height plus 8, so item 3 is scrolled by three such rows.
        list.SetOffset(item * (CLJiangLingItem.Size.Y + 8));
        host.Step();
        var from = host.ScreenPointOf(Setup.jianglingitemlist[item]);
        var canvas = target.CanvasOf()!;
        // The offset is added before the conversion to screen pixels, which keeps it in reference
        // pixels at any canvas scale.
        var to = canvas.CanvasToScreen(target.Rect!.WorldRect.Center + offset);
        host.Drag(from, to, steps: 8, release: release);
    }

    /// <summary>
    /// Destroyed tips are skipped, and the result is null when none is left.
    /// </summary>
    protected static string? TipShown(HeadlessHost host) =>
        host.Scene.FindComponents<GameTipManager>().Where(t => !t.GameObject.IsDestroyed).Select(t => t.TextDialogContent!.Content).LastOrDefault();
}
