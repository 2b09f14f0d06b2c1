/*
 * Registers three preview scenes of the battle setup, staged by calling the items' drag handlers
 * instead of setting state by hand. Each scene builder creates a pending battle, builds the setup
 * scene and adds an Opener object. On its second Update the Opener hands the live scene manager to
 * that preview's script, which picks up items by index and drops them on cells by name.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;

namespace Sanguo.Game;

/// <summary>
/// The battle setup in a few states, on a scratch store: a full list with long names and some generals placed,
/// a drag in progress over a filled cell, and the help panel.
/// </summary>
internal static class SetupPreviews
{
    /// <summary>
    /// Eight names, to match own: 8 in Setup; the first, at six characters, is the longest.
    /// </summary>
    static readonly string[] LongNames = ["欧阳长孙无忌", "司马懿", "诸葛孔明", "上官飞燕", "夏侯惇", "皇甫嵩", "公孙瓒", "令狐冲霄"];

    public static void Register(EngineRuntime e)
    {
        Setup(e, "SetupFull", m =>
        {
            Drop(m, 0, "WZ1"); Drop(m, 1, "WZ2"); Drop(m, 2, "WZ4");
            DropOnSlot(m, 1, d => d.zhushuaiGezi); DropOnSlot(m, 0, d => d.xianfengGezi);
        });
        Setup(e, "SetupDrag", m =>
        {
            Drop(m, 0, "WZ1"); Drop(m, 1, "WZ2"); DropOnSlot(m, 1, d => d.zhushuaiGezi);
            var drag = Item(m, 3);
            // No OnEndDrag follows, so the item stays in mid-drag, offset by (30, -20) from the
            // cell item 1 was first dropped on.
            drag.OnBeginDrag(new PointerEventData());
            drag.Hover(Cell(m, "WZ2").Transform.Position.AsVector2() + new Vector2(30, -20));
        });
        Setup(e, "SetupHelp", m => m.BtnShuoMing());
    }

    static void Setup(EngineRuntime e, string name, Action<CLBattleSetSceneManager> open) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            // Has to precede Create, so that the made-up battle goes to the scratch store.
            SetupPendingBattle.UseScratchStore();
            SetupPendingBattle.Create("ShouCheng", own: 8, names: LongNames);
            CLBattleSetScene.Build(scene);
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(open));
        });

    static CLJiangLingOnDrag Item(CLBattleSetSceneManager m, int i) => m.jianglingitemlist[i].GetComponent<CLJiangLingOnDrag>()!;

    static GameObject Cell(CLBattleSetSceneManager m, string name) => m.zhenxinggezilist.First(c => c.Name == name);

    static void Drop(CLBattleSetSceneManager m, int item, string cell) => DropAt(Item(m, item), Cell(m, cell));

    static void DropOnSlot(CLBattleSetSceneManager m, int item, Func<CLJiangLingOnDrag, GameObject?> slot) =>
        DropAt(Item(m, item), slot(Item(m, item))!);

    /// <summary>
    /// Hover supplies the position, so the event data can stay empty.
    /// </summary>
    static void DropAt(CLJiangLingOnDrag drag, GameObject target)
    {
        drag.OnBeginDrag(new PointerEventData());
        drag.Hover(target.Transform.Position.AsVector2());
        drag.OnEndDrag(new PointerEventData());
    }

    static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);

    /// <summary>Acts once the setup has filled its list and the items have started.</summary>
    sealed class Opener(Action<CLBattleSetSceneManager> open) : Behaviour
    {
        int _frames;

        protected override void Update()
        {
            // The count equals 2 once, so the script runs at most once; if no manager is live on
            // that frame, it does not run.
            if (++_frames != 2 || CLBattleSetSceneManager.instance is not { } m) return;
            open(m);
        }
    }
}
