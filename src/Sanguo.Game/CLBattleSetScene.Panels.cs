using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

internal static partial class CLBattleSetScene
{
    /// <summary>Formation positions (field units) to cell centres (reference pixels) in the formation panel:
    /// the rear column on the left, the front on the right, where the enemy is.</summary>
    public static Vector2 CellAt(Vector3 po) => new((po.X + 5) * 150, (po.Y - 0.1f) * 120 - 60);

    public static readonly Vector2 CellSize = new(190, 100);

    /// <summary>The cell's number: decoration, not one of the occupant labels a formation change clears.</summary>
    public const string BadgeDigit = "BadgeDigit";
    /// <summary>The cell's place in the formation (前军, 中军, 后军) and the occupant's role: kept across a formation change.</summary>
    public const string CellPlace = "TextPlace";

    /// <summary>The place a formation position stands in: the front column faces the enemy first.</summary>
    public static string Place(System.Numerics.Vector3 po) => po.X >= -4 ? "前军" : po.X >= -6 ? "中军" : "后军";

    /// <summary>What each formation does, read from where its five positions stand.</summary>
    public static string ZhenXingDes(string id) => id switch
    {
        "1" => "三将在前、两将居中：正面最宽，开战即全力冲击",
        "2" => "一将为锋在前，四将分两列随后：锋芒突出，后继深厚",
        "3" => "两翼在前、两将居中、一将殿后：如雁展翅，层层接敌",
        "4" => "四角各一将、中军一将：四面兼顾，进退皆稳",
        "5" => "三将一线在前，中、后各一将：前排如城墙，后有依托",
        _ => "",
    };

    /// <summary>The list of generals in a framed panel; gives the template item's drag handler for the others to copy.</summary>
    static CLJiangLingOnDrag ListPanel(GameObject canvas, CLBattleSetSceneManager mgr)
    {
        var frame = Chrome.Frame(canvas, "ListPanel", new Vector2(680, 860)).GameObject;
        frame.Transform.LocalPosition = new Vector3(-598, -40, 0);
        var head = Chrome.Body(frame, "TextListTitle", "出战将领", new Vector2(400, 50), 32);
        head.Face = FontFace.Serif;
        head.Transform.LocalPosition = new Vector3(0, 372, 0);
        var list = UIFactory.ScrollList(frame, "JiangLingScrollView", new Vector2(620, 740), spacing: 8);
        list.Transform.LocalPosition = new Vector3(0, -36, 0);
        var content = list.Content!.GameObject;

        var edge = list.GameObject.CreateUIChild("RightBottomP");
        edge.Rect!.AnchorMin = edge.Rect.AnchorMax = new Vector2(1, 0);
        edge.Rect.Size = Vector2.Zero;

        var template = CommManager.AddPrefabInList(CLJiangLingItem.PrefabPath, content);
        template.Name = "JiangLingItemTemplate";
        var drag = template.GetComponent<CLJiangLingOnDrag>()!;
        drag.rightbottomP = edge;
        drag.parentScrollView = list.GameObject;
        template.SetActive(false);
        mgr.jianglingitem = template;

        mgr.textEmpty = Chrome.Body(frame, "TextEmpty", "没有可以出战的将领", new Vector2(560, 60), 30);
        mgr.textEmpty.GameObject.SetActive(false);
        return drag;
    }

    /// <summary>The five formation buttons over five panels of cells; only the chosen formation's panel shows.</summary>
    static void FormationPanel(GameObject canvas, CLBattleSetSceneManager mgr)
    {
        var area = Plate(canvas, "ZhenXingArea", new Vector2(840, 860), new Vector3(138, -40, 0)).GameObject;
        var zhenxing = CLConfig.CLZhenXingList;
        var buttons = new Button[5];
        var panels = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            var xuhao = i + 1;
            var b = ToggleButton(area, "BtnZhenXing" + xuhao, zhenxing[i].mingcheng, new Vector2(150, 64), 26);
            b.Transform.LocalPosition = new Vector3(-328 + i * 164, 380, 0);
            b.OnClick.Add(() => mgr.ZhenXingChange(xuhao));
            CLBattleSetSceneManager.ShowChosen(b, i == 0);
            buttons[i] = b;

            var panel = area.CreateUIChild("ZhenXingPanel" + xuhao);
            panel.Rect!.Stretch();
            var po = new[] { zhenxing[i].po1, zhenxing[i].po2, zhenxing[i].po3, zhenxing[i].po4, zhenxing[i].po5 };
            for (var k = 0; k < 5; k++) Cell(panel, k + 1, CellAt(po[k]), Place(po[k]));
            panel.SetActive(i == 0);
            panels[i] = panel;
        }
        (mgr.btnzhenxing1, mgr.btnzhenxing2, mgr.btnzhenxing3, mgr.btnzhenxing4, mgr.btnzhenxing5) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (mgr.zhenxingpanel1, mgr.zhenxingpanel2, mgr.zhenxingpanel3, mgr.zhenxingpanel4, mgr.zhenxingpanel5) =
            (panels[0], panels[1], panels[2], panels[3], panels[4]);

        // Column names over the cells: the rear on the left, the front facing the enemy on the right.
        string[] columns = ["后军", "中军", "前军"];
        for (var c = 0; c < 3; c++)
        {
            var name = Caption(area, "TextColumn" + c, columns[c], 20, new Vector3(CellAt(new Vector3(-7 + 2 * c, 0, 0)).X, 292, 0), 160);
            name.Color = new Color(0.95f, 0.9f, 0.77f, 0.7f);
        }
        mgr.textZhenXingDes = Caption(area, "TextZhenXingDes", "", 22, new Vector3(0, 324, 0), 800);
        mgr.textZhenXingDes.Color = Chrome.Gold;
        mgr.textZhenXingDes.Wrap = false;
        var hint = Caption(canvas, "TextFieldHint", "敌军在右方　▶", 24, new Vector3(138, -498, 0), 840);
        hint.Outline = new Color(0.1f, 0.05f, 0.03f, 0.8f);
    }

    /// <summary>Cell "WZ{n}", painted paper: the placed general's name and, hidden, his id; its number on a badge
    /// in the corner; under the name the place it stands in and the occupant's role.</summary>
    static void Cell(GameObject panel, int n, Vector2 at, string place)
    {
        var paper = panel.Scene.Runtime.Resources.LoadSprite(ArtPaths.RowA);
        var cell = UIFactory.Image(panel, "WZ" + n, CellSize, paper, color: CLJiangLingOnDrag.CellAtRest);
        if (paper != null && !paper.Image.Slice.IsZero) cell.Type = ImageType.Sliced;
        cell.Transform.LocalPosition = new Vector3(at, 0);
        var name = UIFactory.Label(cell.GameObject, "TextMingZi", "", 30, new Vector2(150, 50));
        name.Face = FontFace.Serif;
        name.Color = Chrome.InkText;
        name.Wrap = false;
        name.Transform.LocalPosition = new Vector3(8, 6, 0);
        var where = UIFactory.Label(cell.GameObject, CellPlace, place, 20, new Vector2(176, 28));
        where.Color = Chrome.Lacquer;
        where.Wrap = false;
        where.Transform.LocalPosition = new Vector3(8, -30, 0);
        var id = UIFactory.Label(cell.GameObject, "Textid", "", 10, new Vector2(10, 10));
        id.GameObject.SetActive(false);
        NumberBadge(cell.GameObject, n);
    }

    static void NumberBadge(GameObject cell, int n)
    {
        var badge = UIFactory.Image(cell, "Badge", new Vector2(34, 34), color: Chrome.Lacquer);
        badge.RaycastTarget = false;
        var r = badge.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        badge.Transform.LocalPosition = new Vector3(18, -18, 0);
        var digit = badge.GameObject.CreateUIChild(BadgeDigit);
        digit.Rect!.Stretch();
        var label = digit.AddComponent<Text>();
        label.Content = n.ToString();
        label.FontSize = 22;
        label.Color = Chrome.Gold;
    }
}
