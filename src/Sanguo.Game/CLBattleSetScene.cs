using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Builder of the battle setup: the field dimmed behind, the list of generals on the left, the formation with
/// its buttons and cells in the middle, the role slots, the generals' stand, the power estimate and the
/// buttons on the right, the help panel and the drag marker above everything.
/// </summary>
internal static partial class CLBattleSetScene
{
    public const string Title = "战前布阵";

    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(CLBattleSetSceneManager.SceneName, Build);
        e.Resources.RegisterTemplate(CLJiangLingItem.PrefabPath, CLJiangLingItem.Build);
    }

    public static void Build(Scene scene)
    {
        SceneSetup.MainCamera(scene);
        Backdrop.Create(scene, ArtCatalog.BattleField, new Color(0.55f, 0.55f, 0.55f, 1));

        var mgr = SceneSetup.GameCanvas<CLBattleSetSceneManager>(scene);
        var canvas = mgr.GameObject;
        SceneSetup.KeepsWholeLayout(canvas);
        mgr.soundPlay = canvas.AddComponent<AudioSource>();

        var title = UIFactory.Label(canvas, "TextTitle", Title, 54, new Vector2(700, 80));
        title.Transform.LocalPosition = new Vector3(0, 484, 0);
        title.Face = FontFace.Serif;
        title.LetterSpacing = 14;
        title.Color = Chrome.Gold;
        title.Outline = new Color(0.1f, 0.05f, 0.03f, 0.8f);
        mgr.textBattleInfo = UIFactory.Label(canvas, "TextBattleInfo", "", 28, new Vector2(1000, 44));
        mgr.textBattleInfo.Transform.LocalPosition = new Vector3(0, 428, 0);
        mgr.textBattleInfo.Color = Chrome.LightText;
        mgr.textBattleInfo.Outline = new Color(0.1f, 0.05f, 0.03f, 0.8f);

        var drag = ListPanel(canvas, mgr);
        FormationPanel(canvas, mgr);
        SideColumn(canvas, mgr, drag);
        mgr.helpPanel = HelpPanel(canvas, mgr);
        DragMarker(canvas, drag);
    }

    /// <summary>The floating marker that follows the pointer during a drag: the general's name and what a drop does.</summary>
    static void DragMarker(GameObject canvas, CLJiangLingOnDrag drag)
    {
        // The marker sits on the pointer (reaches are measured from there); its plate floats just above it so
        // the cell under the pointer stays in sight.
        var marker = canvas.CreateUIChild("TempGezi");
        marker.Rect!.Size = Vector2.Zero;
        // The carried general's card: the list item's paper outlined in gold, his name, figures and what a drop does.
        var res = canvas.Scene.Runtime.Resources;
        var paper = res.LoadSprite(ArtPaths.RowA);
        var plate = UIFactory.Image(marker, "Plate", new Vector2(400, 130), paper, paper == null ? Chrome.Paper : Color.White);
        if (paper != null && !paper.Image.Slice.IsZero) plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        if (res.LoadSprite(ArtPaths.RowSelected) is { } gold)
        {
            var ring = UIFactory.Image(plate.GameObject, "Ring", Vector2.Zero, gold);
            ring.GameObject.Rect!.Stretch();
            if (!gold.Image.Slice.IsZero) ring.Type = ImageType.Sliced;
            ring.RaycastTarget = false;
        }
        plate.Transform.LocalPosition = new Vector3(0, 100, 0);
        var name = UIFactory.Label(plate.GameObject, "TempGeziName", "", 30, new Vector2(370, 44));
        name.Transform.LocalPosition = new Vector3(0, 34, 0);
        name.Face = FontFace.Serif;
        name.Color = Chrome.InkText;
        var values = UIFactory.Label(plate.GameObject, "TempGeziValues", "", 20, new Vector2(370, 30));
        values.Transform.LocalPosition = new Vector3(0, 0, 0);
        values.Wrap = false;
        values.Color = Chrome.SoftInk;
        var hint = UIFactory.Label(plate.GameObject, "TempGeziHint", "", 21, new Vector2(380, 34));
        hint.Transform.LocalPosition = new Vector3(0, -36, 0);
        hint.Wrap = false;
        hint.Color = Chrome.Lacquer;
        marker.SetActive(false);
        drag.TempGezi = marker;
        drag.TempGeziName = name;
        drag.TempGeziHint = hint;
        drag.TempGeziValues = values;
    }

    /// <summary>A dark translucent plate for the parts that stand on the field.</summary>
    static UIImage Plate(GameObject parent, string name, Vector2 size, Vector3 at)
    {
        var img = UIFactory.Image(parent, name, size, color: new Color(0.07f, 0.05f, 0.04f, 0.62f));
        img.Transform.LocalPosition = at;
        return img;
    }

    static Text Caption(GameObject parent, string name, string text, float size, Vector3 at, float width = 300)
    {
        var t = UIFactory.Label(parent, name, text, size, new Vector2(width, size * 1.6f));
        t.Transform.LocalPosition = at;
        t.Color = Chrome.LightText;
        return t;
    }

    public static IEnumerable<string> Texts =>
        [Title, "出战将领", "主将", "先锋", "将领位置", "后方待命", "随军出战", "预计战力", "开始战斗", "撤退", "说明",
         "方冲阵", "锋矢阵", "雁行阵", "四门阵", "城甲阵", "布阵说明", "知道了", "兵力: ", "武力: ", "统帅: ",
         CLBattleSetSceneManager.TipFillFormation, CLBattleSetSceneManager.RetreatQuestion, HelpText];
}
