using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.BattleResult;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// Where a player drags and clicks from the battle setup to the result panels: the first list entries and the
/// formation cells, the commander's cell, the start button, the sortie button and the skill slots of the battle,
/// and the buttons of the win, captive and loss panels. Found on a stand-in battle laid out headless at the
/// window's size; the layout of these screens does not depend on who fights.
/// </summary>
internal static class BattleLayout
{
    public const int Placed = 3;
    /// <summary>List entries and formation cells laid out: as many as an army can bring.</summary>
    public const int Cells = 5;

    public static Dictionary<string, Vector2> For(int width, int height)
    {
        using var layout = new HeadlessLayout(width, height, CLMainMenuSceneManager.SceneName);
        var host = layout.Host;
        var made = SetupPendingBattle.Create("GongCheng", Cells);
        // Every stand-in general with a skill, so the battle lays out a skill slot for each.
        var all = Sanguo.Core.CLCommon.CLCommMethod.GetAllJiangLingLis();
        foreach (var g in all.Where(g => made.Own.Any(o => o.id == g.id))) g.wujiangji = 10;
        Sanguo.Core.CLCommon.CLCommMethod.SaveAllJiangLing(all);
        host.Runtime.LoadScene(CLBattleSetSceneManager.SceneName);
        host.StepFrames(2);
        var setup = CLBattleSetSceneManager.instance!;
        var points = new Dictionary<string, Vector2>();
        for (var i = 0; i < Cells; i++)
        {
            points[$"setup/Item{i}"] = host.ScreenPointOf(setup.jianglingitemlist[i]);
            var cell = setup.zhenxinggezilist.Single(c => c.Name == "WZ" + (i + 1));
            points[$"setup/WZ{i + 1}"] = cell.CanvasOf()!.CanvasToScreen(cell.Rect!.WorldRect.Center);
        }
        var commander = setup.jianglingitem!.GetComponent<CLJiangLingOnDrag>()!.zhushuaiGezi!;
        points["setup/Commander"] = commander.CanvasOf()!.CanvasToScreen(commander.Rect!.WorldRect.Center);
        var vanguard = setup.jianglingitem!.GetComponent<CLJiangLingOnDrag>()!.xianfengGezi!;
        points["setup/Vanguard"] = vanguard.CanvasOf()!.CanvasToScreen(vanguard.Rect!.WorldRect.Center);
        points["setup/BtnStart"] = layout.Point("BtnStart");
        for (var i = 0; i < Cells; i++) host.Drag(points[$"setup/Item{i}"], points[$"setup/WZ{i + 1}"], steps: 8);
        host.Drag(points["setup/Item0"], points["setup/Commander"], steps: 8);
        host.ClickButton("BtnStart");
        host.Run(0.5f);
        if (host.Scene.Name != CLBattleSceneManager.SceneName)
            throw new InvalidOperationException("the stand-in battle did not start; buttons: " + string.Join(", ", host.VisibleButtons()));
        var battle = CLBattleSceneManager.instance!;
        points["battle/Sortie"] = host.ScreenPointOf(battle.btnJiangLingChuJi!);
        var slots = host.Scene.FindDeep(CLBattleScene.LeftSkillPanel)!.Transform.Children;
        for (var i = 0; i < slots.Count; i++) points[$"battle/Skill{i}"] = host.ScreenPointOf(slots[i].GameObject);
        // A slot's size on the screen, for looking at its charge.
        var slot = slots[0].GameObject;
        var r = slot.Rect!.WorldRect;
        var canvas = slot.CanvasOf()!;
        var size = canvas.CanvasToScreen(new Vector2(r.X + r.Width, r.Y + r.Height)) - canvas.CanvasToScreen(new Vector2(r.X, r.Y));
        points["battle/SlotSize"] = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        foreach (var (path, button) in new[]
                 {
                     (CLEndWinPanelManager.PrefabPath, "BtnOk"), (CLEndWinChuLiPanelManager.PrefabPath, "BtnShiFang"),
                     (CLEndWinChuLiPanelManager.PrefabPath, "BtnQuanXiang"), (CLEndWinChuLiPanelManager.PrefabPath, "BtnZhanShou"), (CLEndLostPanelManager.PrefabPath, "BtnOK"),
                 })
        {
            var panel = CommManager.AddPrefab(path, battle.GameObject);
            host.Step();
            points["result/" + button] = host.ScreenPointOf(panel.FindDeep(button)!);
            panel.Destroy();
            host.Step();
        }
        // The question an execution asks first, over the captive panel.
        var ask = CommManager.AddPrefabConfirmDialogPanel(battle.GameObject);
        host.Step();
        points["confirm/BtnYes"] = host.ScreenPointOf(ask.FindDeep("BtnYes")!);
        ask.Destroy();
        host.Step();
        return points;
    }
}
