/*
 * Registers three scenes that open a battle-result panel without a battle being fought. Register
 * gives Stage a name and a callback; each time such a scene is built, Stage creates a new campaign
 * and battle, sets up camera, backdrop and canvas, and leaves an Opener behind. When the Opener
 * starts, the callback adds the panel and fills its fields by hand from the generals created.
 */
using Sanguo.Art;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// The result panels over a stand-in battle field, on a scratch store with a pending field battle: a win with
/// several captives, the captive panel after a refusal, and a loss with every fate.
/// </summary>
internal static class ResultPreviews
{
    /// <summary>
    /// Handed out by index to the enemy generals; a sixth general would keep his own name.
    /// </summary>
    static readonly string[] EnemyNames = ["欧阳长孙无忌", "夏侯惇", "张辽", "上官飞燕", "皇甫嵩"];

    public static void Register(EngineRuntime e)
    {
        Stage(e, "ResultWin", (canvas, made) => Win(canvas, made));
        Stage(e, "ResultChuLi", (canvas, made) =>
        {
            var chuli = CommManager.AddPrefab(CLEndWinChuLiPanelManager.PrefabPath, canvas).GetComponent<CLEndWinChuLiPanelManager>()!;
            // A copy, so taking a captive off this list leaves direnJiangLing, the full enemy
            // side, intact.
            chuli.zhuazhudirenJiangLing = made.Enemy.ToList();
            chuli.direnJiangLing = made.Enemy;
            chuli.lefcurrentJiangLing = made.Own;
            // Delayed so that the refusal text and hidden button are applied after the panel has
            // started, not before.
            chuli.Invoke(() =>
            {
                chuli.TextResult!.Content = Sanguo.Core.CLCommon.CLConfig.CLQuanXiangHuaList[2];
                chuli.btnQuanXiang!.GameObject.SetActive(false);
                chuli.LayOutButtons();
            }, 0.1f);
        });
        Stage(e, "ResultLost", (canvas, made) =>
        {
            var lost = CommManager.AddPrefab(CLEndLostPanelManager.PrefabPath, canvas).GetComponent<CLEndLostPanelManager>()!;
            foreach (var j in made.Own) j.bingli = 0;
            lost.lefcurrentJiangLing = made.Own;
            lost.direnJiangLing = made.Enemy;
            lost.rightbingli = 310;
            lost.rightmaxbingli = 500;
        });
    }

    static void Win(GameObject canvas, SetupPendingBattle.Made made)
    {
        var win = CommManager.AddPrefab(CLEndWinPanelManager.PrefabPath, canvas).GetComponent<CLEndWinPanelManager>()!;
        var soldiers = new List<(string, Figure)>();
        for (var i = 0; i < made.Own.Count; i++)
        {
            var had = made.Own[i].bingli;
            // Each general keeps a fifth less than the one before: 100%, 80%, 60%, 40%, 20%. With
            // 930 soldiers the second keeps 930 * 8 / 10 = 744. A sixth would be left with none.
            made.Own[i].bingli = had * (10 - 2 * i) / 10;
            soldiers.Add((made.Own[i].id, new Figure(had, made.Own[i].bingli)));
        }
        // The generals' own units a little worn, and a summons half spent, as the field would count them.
        var selves = made.Own.Sum(j => j.tili + 100);
        win.leftcount = new SideCount(soldiers, new Figure(selves, selves * 4 / 5), new Figure(800, 400));
        win.lefcurrentJiangLing = made.Own;
        win.direnJiangLing = made.Enemy;
        win.leftbingli = 620;
        win.leftmaxbingli = 500; // an army barely touched catches everyone
    }

    static void Stage(EngineRuntime e, string name, Action<GameObject, SetupPendingBattle.Made> open) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            // Must come before Create, which writes its new campaign into whatever store is
            // current.
            SetupPendingBattle.UseScratchStore();
            // "ZaoYu" takes Create's default case, where both sides get a marching army.
            var made = SetupPendingBattle.Create("ZaoYu", own: 5, enemy: 5, enemyNames: EnemyNames);
            SceneSetup.MainCamera(scene);
            Backdrop.Create(scene, ArtCatalog.BattleField);
            var canvas = scene.CreateCanvas(SceneSetup.GameCanvasName).GameObject;
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(() => open(canvas, made)));
        });

    sealed class Opener(Action open) : Behaviour
    {
        protected override void Start() => open();
    }
}
