using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>Builder of the save slot screen: over the dimmed menu picture, one framed sheet holding up to five
/// slot cards, a line for an empty list, the slot count and the way home.</summary>
internal static class CLRecordScene
{
    public const string Title = "读取记录";
    static readonly Vector2 SheetSize = new(1720, 940);

    public static void Build(Scene scene)
    {
        var (mgr, sheet) = SceneSetup.SheetScreen<CLRecordSceneManager>(scene, "RecordPanel", Title, SheetSize);

        var list = sheet.CreateUIChild("RecordList");
        list.Rect!.Size = Vector2.Zero;
        list.Transform.LocalPosition = new Vector3(0, 310, 0);
        mgr.reacorditemParent = list;

        mgr.textEmpty = Chrome.Body(sheet, "TextEmpty", CLRecordSceneManager.NoRecords, new Vector2(1000, 160), 34);
        mgr.textEmpty.LineSpacing = 1.6f;
        mgr.textEmpty.Transform.LocalPosition = new Vector3(0, 60, 0);
        mgr.textEmpty.GameObject.SetActive(false);
        // With nothing to resume, the way to a new campaign is right there.
        var fresh = Chrome.PrimaryButton(mgr.textEmpty.GameObject, "BtnNewGame", "开始新游戏", new Vector2(320, 92), 32);
        fresh.Transform.LocalPosition = new Vector3(0, -150, 0);
        fresh.OnClick.Add(mgr.BtnNewGame);

        mgr.textCount = Chrome.Body(sheet, "TextCount", "", new Vector2(400, 50), 28, TextAlignment.Right);
        mgr.textCount.Color = Chrome.SoftInk;
        mgr.textCount.Transform.LocalPosition = new Vector3(580, -380, 0);

        var home = Chrome.SecondaryButton(sheet, "BtnHome", "返回", new Vector2(260, 88));
        home.Transform.LocalPosition = new Vector3(-640, -380, 0);
        home.OnClick.Add(mgr.BtnHome);
    }

    public static IEnumerable<string> Texts =>
        [Title, "返回", "开始新游戏", "继续游戏", "删除", CLRecordSceneManager.NoRecords, CLRecordSceneManager.DeleteQuestion, "已有记录 0 / 5",
         "全图 41 城", "难度: 简单", "难度: 一般", "难度: 困难", "颜色: ", "占领城池  座  ·  麾下武将  名", "上次 ",
         CLRecordSceneManager.SlotUnreadable];
}
