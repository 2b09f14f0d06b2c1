/*
 * Puts together the new-campaign screen and connects it to the CLSelectSceneManager that runs it.
 * Build gets the manager and the sheet from SheetScreen, makes the fixed widgets and stores those
 * that change later in the manager's fields. The scenario and colour lists are left as empty
 * parents, which the manager fills in InitMapList and InitYanSeList. Clicks go straight to manager
 * methods.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Select;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Builder of the new-campaign screen: over the dimmed menu picture, one framed sheet with the scenario list on
/// the left and, on the right, the chosen scenario's thumbnail, its colours and the three difficulties.
/// </summary>
internal static class CLSelectScene
{
    public const string Title = "开始新游戏";
    static readonly Vector2 SheetSize = new(1720, 940);

    public static void Build(Scene scene)
    {
        var (mgr, sheet) = SceneSetup.SheetScreen<CLSelectSceneManager>(scene, "SelectPanel", Title, SheetSize);

        // Left: the scenarios.
        Heading(sheet, "HeadMap", "选择剧本", new Vector2(-560, 330));
        var list = sheet.CreateUIChild("MapList");
        // With no size the parent is only an origin: EntryPosition puts entry 0 on it and each
        // later entry one item height plus 24 lower.
        list.Rect!.Size = Vector2.Zero;
        list.Transform.LocalPosition = new Vector3(-560, 200, 0);
        mgr.mapitemParent = list;

        // Right: the chosen scenario.
        var thumbFrame = UIFactory.Image(sheet, "ThumbnailFrame", new Vector2(548, 344), color: Chrome.WoodDark);
        thumbFrame.Transform.LocalPosition = new Vector3(60, 212, 0);
        mgr.mapinfoSuoLueTu = UIFactory.Image(thumbFrame.GameObject, "MapInfoSuoLueTu", new Vector2(532, 328));
        mgr.mapinfoSuoLueTu.RaycastTarget = false;
        // Must stay a direct child of the sheet, because ShowStartInfo takes this text's parent as
        // the place to find or create its own label.
        mgr.textMapInfo = Chrome.Body(sheet, "TextMapInfo", "", new Vector2(420, 330), 30, TextAlignment.UpperLeft);
        mgr.textMapInfo.LineSpacing = 1.7f;
        mgr.textMapInfo.Transform.LocalPosition = new Vector3(580, 212, 0);

        Heading(sheet, "HeadYanSe", "玩家颜色", new Vector2(60, 0));
        var colours = sheet.CreateUIChild("YanSeList");
        colours.Rect!.Size = Vector2.Zero;
        // The first button's place; YanSePosition fills rows of five, so index 7 lands in column 2
        // of row 1, both counted from zero.
        colours.Transform.LocalPosition = new Vector3(-130, -68, 0);
        mgr.btnYanSeParent = colours;

        Heading(sheet, "HeadNanDu", "难度", new Vector2(60, -252));
        // The keys must match those in ShowNanDu, which marks the button whose key equals CLNanDu;
        // the manager starts with "1", so this one opens selected.
        mgr.btnEasy = NanDu(scene, sheet, mgr, "BtnEasy", "简单", "1", -109);
        mgr.btnNormal = NanDu(scene, sheet, mgr, "BtnNormal", "一般", "2", 117);
        mgr.btnHard = NanDu(scene, sheet, mgr, "BtnHard", "困难", "3", 343);

        var home = Chrome.SecondaryButton(sheet, "BtnHome", "返回", new Vector2(260, 88));
        home.Transform.LocalPosition = new Vector3(-560, -395, 0);
        home.OnClick.Add(mgr.BtnHome);
        var start = Chrome.PrimaryButton(sheet, "BtnStart", "开始游戏", new Vector2(320, 92), 34);
        start.Transform.LocalPosition = new Vector3(610, -395, 0);
        start.OnClick.Add(mgr.BtnStart);
    }

    static Button NanDu(Scene scene, GameObject sheet, CLSelectSceneManager mgr, string name, string label, string key, float x)
    {
        var go = CommManager.AddPrefabInList(SelectTemplates.NanDuItemPath, sheet);
        go.Name = name;
        go.Transform.LocalPosition = new Vector3(x, -310, 0);
        if (go.Find("Text")?.GetComponent<Text>() is { } t) t.Content = label;
        var button = go.RequireComponent<Button>();
        button.OnClick.Add(() => mgr.ChooseNanDu(key));
        return button;
    }

    static void Heading(GameObject sheet, string name, string text, Vector2 at)
    {
        var t = Chrome.Body(sheet, name, text, new Vector2(540, 50), 32, TextAlignment.Left);
        t.Face = FontFace.Serif;
        t.LetterSpacing = 6;
        t.Color = Chrome.Lacquer;
        t.Transform.LocalPosition = new Vector3(at, 0);
    }

    /// <summary>
    /// Repeats the literals used above, so a label changed in Build has to be changed here too.
    /// </summary>
    public static IEnumerable<string> Texts =>
        [Title, "选择剧本", "玩家颜色", "难度", "简单", "一般", "困难", "返回", "开始游戏", "城池 : 41座", " 起", "路诸侯",
         CLSelectSceneManager.NeedChoice, "绿色", "红色", "蓝色", "黄色", "粉色", "青色", "橙色", "紫色", "深蓝", "翠绿"];
}
