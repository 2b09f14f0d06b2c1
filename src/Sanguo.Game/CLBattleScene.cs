/*
 * Builds the battle scene in code: Register hands Build to the engine under the scene's name, and
 * Build creates the camera, field and canvas, then calls a helper for each piece of the screen.
 * The manager component has to exist before the side panels, clock and announcement, because their
 * helpers store the parts they create in its fields. The helpers set starting looks only; nothing
 * here updates them later. Later siblings draw over earlier ones, so the order of calls in Build
 * also decides what covers what.
 */
using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Builder of the battle scene: the painted field in the world, and on "GameCanvas" both sides' status panels,
/// the melee clock, the phase announcement, the sortie button and the two skill bars.
/// </summary>
internal static partial class CLBattleScene
{
    public const string LeftSkillPanel = "CLLeftSkillPanel";
    public const string RightSkillPanel = "CLRightSkillPanel";
    public const string SortieLabel = "将领出击";

    public static void Build(Scene scene)
    {
        // Crowds of a hundred meet in the middle: more separation passes keep them from piling into one sprite.
        scene.BodyIterations = 4;
        var cam = SceneSetup.MainCamera(scene, 6.1875f);
        var field = scene.CreateObject("Field");
        var sr = field.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Runtime.Resources.LoadSprite(ArtCatalog.BattleField, 80);
        sr.SortingOrder = -100000;

        var mgr = SceneSetup.GameCanvas<CLBattleSceneManager>(scene, sortingOrder: 1);
        var canvas = mgr.GameObject;
        SceneSetup.KeepsWholeLayout(canvas);
        mgr.soundPlay = canvas.AddComponent<AudioSource>();
        mgr.cam = cam;
        SidePanel(canvas, mgr, left: true);
        SidePanel(canvas, mgr, left: false);
        Clock(canvas, mgr);
        SkillBar(canvas, LeftSkillPanel, left: true);
        SkillBar(canvas, RightSkillPanel, left: false);
        var sortie = Chrome.PrimaryButton(canvas, "BtnJiangLingChuJi", SortieLabel, new Vector2(330, 92), 34);
        sortie.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(330, 92));
        sortie.OnClick.Add(mgr.BtnJiangLingChuJi);
        mgr.btnJiangLingChuJi = sortie.GameObject;
        Announcement(canvas, mgr);
        // Under the player's own panel: the announcements open at the top centre, under the clock.
        var speed = CommWidget.SpeedControl.Create(canvas, new Vector2(0, 1), new Vector2(24, -196), spacePauses: true);
        mgr.speedControl = speed;
        string[] hints = ["半速（按 0 键，空格键暂停）", "正常速度（按 1 键，空格键暂停）", "两倍速度（按 2 键，空格键暂停）", "四倍速度（按 3 键，空格键暂停）"];
        // Button index, hint index and the key named in the hint run in step from 0. The loop
        // follows the buttons, so a fifth button without a fifth hint would index past the array.
        for (var i = 0; i < speed.buttons.Count; i++)
        {
            // A copy per pass: the lambda runs later, and capturing i would make it read the
            // loop's final value, past the last button.
            var hint = hints[i];
            speed.buttons[i].GameObject.AddComponent<Prefabs.MapPanels.HoverHint>().text = () => hint;
        }
    }

    static Text Line(GameObject parent, string name, Vector2 at, Vector2 box, float size, TextAlignment align)
    {
        var t = Chrome.Body(parent, name, "", box, size, align);
        t.Transform.LocalPosition = new Vector3(at, 0);
        return t;
    }

    /// <summary>
    /// One builder for both sides: sign mirrors the x offsets and the alignments swap, so the left
    /// emblem at -246 has its twin at 246. Children carry the same names in both panels, so a
    /// search by name has to start from the right panel.
    /// </summary>
    static void SidePanel(GameObject canvas, CLBattleSceneManager mgr, bool left)
    {
        var size = new Vector2(600, 176);
        var frame = Chrome.Frame(canvas, left ? "LeftStatusPanel" : "RightStatusPanel", size);
        // The speed control in Build hangs at -196, just below this margin of 12 plus the height
        // of 176, 188 in all; a taller panel means moving it.
        frame.GameObject.Rect!.AnchorAt(new Vector2(left ? 0 : 1, 1), new Vector2(left ? 16 : -16, -12), size);
        var g = frame.GameObject;
        var a = left ? TextAlignment.Left : TextAlignment.Right;
        var sign = left ? 1 : -1;
        var emblem = FactionEmblem.AddUI(g, "Grey", 42, new Vector2(sign * -246, 40));
        var yanse = Line(g, "TextYanSe", new Vector2(sign * -57, 46), new Vector2(330, 40), 28, a);
        var zhanli = Line(g, "TextZhanLi", new Vector2(sign * 150, 46), new Vector2(220, 40), 26, left ? TextAlignment.Right : TextAlignment.Left);
        var shiqi = Line(g, "TextShiQi", new Vector2(sign * -95, 6), new Vector2(330, 40), 28, a);
        var jiacheng = Line(g, "TextJiaCheng", new Vector2(sign * 150, 6), new Vector2(220, 40), 26, left ? TextAlignment.Right : TextAlignment.Left);
        yanse.Bold = true;
        var bar = StrengthBar(g, left);
        // Made after the slider's own children, so the count draws over the fill.
        var bingli = Line(bar.GameObject, "TextBingLi", Vector2.Zero, new Vector2(520, 34), 24, TextAlignment.Center);
        bingli.Color = Chrome.LightText;
        bingli.Outline = new Color(0.08f, 0.05f, 0.03f, 0.9f);
        // Each branch fills its own side's fields, so a line added to the panel needs a field in
        // both.
        if (left)
        {
            (mgr.textleftyanse, mgr.textleftzhanli, mgr.textleftshiqi, mgr.textleftjiacheng) = (yanse, zhanli, shiqi, jiacheng);
            mgr.leftEmblem = emblem;
            (mgr.leftbinglisilder, mgr.textleftbingli) = (bar, bingli);
        }
        else
        {
            (mgr.textrightyanse, mgr.textrightzhanli, mgr.textrightshiqi, mgr.textrightjiacheng) = (yanse, zhanli, shiqi, jiacheng);
            mgr.rightEmblem = emblem;
            (mgr.rightbinglisilder, mgr.textrightbingli) = (bar, bingli);
        }
    }

    /// <summary>
    /// Turns a factory slider into a display-only bar. Parts are looked up by the child names
    /// UIFactory.Slider gives them, so renaming one there breaks this method.
    /// </summary>
    static Slider StrengthBar(GameObject panel, bool left)
    {
        // Not whole numbers: the bar glides between counts.
        var bar = UIFactory.Slider(panel, "BingLiSlider", new Vector2(530, 34), 0, 1, false);
        bar.Transform.LocalPosition = new Vector3(0, -46, 0);
        // The disabled tint goes to the slider's target graphic, the handle, which is hidden next;
        // background and fill keep their full colours.
        bar.Interactable = false;
        bar.GameObject.Find("Handle")!.SetActive(false);
        var res = panel.Scene.Runtime.Resources;
        var back = bar.GameObject.Find("Background")!.GetComponent<UIImage>()!;
        // Without the picture the bar keeps the factory's plain brown. With it, Type is chosen by
        // hand, since the factory does so only for a sprite passed at creation, and white replaces
        // the brown that would tint the picture.
        if (res.LoadSprite(ArtCatalog.Ui.BarBack) is { } b)
        {
            back.Sprite = b;
            back.Type = b.Image.Slice.IsZero ? ImageType.Simple : ImageType.Sliced;
            back.Color = Color.White;
        }
        var fill = bar.FillRect!.GameObject.GetComponent<UIImage>()!;
        if (res.LoadSprite(ArtCatalog.Ui.BarFill) is { } f)
        {
            fill.Sprite = f;
            fill.Type = f.Image.Slice.IsZero ? ImageType.Simple : ImageType.Sliced;
        }
        // Outside the check, so the side's colour, green left and red right, applies with or
        // without the picture.
        fill.Color = left ? Color.FromBytes(0x4F, 0x9F, 0x64) : Color.FromBytes(0xB8, 0x32, 0x2A);
        return bar;
    }

    static void Clock(GameObject canvas, CLBattleSceneManager mgr)
    {
        var size = new Vector2(220, 140);
        var frame = Chrome.Frame(canvas, "ClockPanel", size);
        frame.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -12), size);
        var caption = Line(frame.GameObject, "TextCaption", new Vector2(0, 24), new Vector2(180, 32), 22, TextAlignment.Center);
        caption.Content = "交战时间";
        caption.Color = Chrome.SoftInk;
        var time = Line(frame.GameObject, "TextBattleTime", new Vector2(0, -20), new Vector2(180, 56), 46, TextAlignment.Center);
        time.Content = "0";
        time.Face = FontFace.Serif;
        time.Color = Chrome.Lacquer;
        mgr.textbattletime = time;
    }

    /// <summary>
    /// Makes an empty, anchored bar and stores nothing in the manager, so the object's name is the
    /// only handle this method leaves for finding it.
    /// </summary>
    static void SkillBar(GameObject canvas, string name, bool left)
    {
        var bar = canvas.CreateUIChild(name);
        var size = new Vector2(760, 170);
        bar.Rect!.AnchorAt(new Vector2(left ? 0 : 1, 0), new Vector2(left ? 16 : -16, 12), size);
        bar.AddComponent<Prefabs.CLSkill.SkillBarLayout>().fromLeft = left;
    }

    static void Announcement(GameObject canvas, CLBattleSceneManager mgr)
    {
        var frame = Chrome.Frame(canvas, "JieDuanTipPanel", new Vector2(940, 250));
        frame.Transform.LocalPosition = new Vector3(0, 215, 0);
        frame.RaycastTarget = false;
        var g = frame.GameObject;
        mgr.jieDuanTipPanel = g;
        mgr.textjieduan = Chrome.TitlePlate(g, "", 320);
        var name = Line(g, "TextJieDuanMingCheng", new Vector2(0, 28), new Vector2(880, 84), 60, TextAlignment.Center);
        name.Face = FontFace.Serif;
        name.LetterSpacing = 10;
        name.Color = Chrome.Lacquer;
        mgr.textjieduanmingcheng = name;
        // Three boxes share this row: the middle one spans -80 to 80, and the side ones run from
        // 90 to 430 either way, inside the frame's half width of 470.
        mgr.textjieduandes = Line(g, "TextJieDuanDes", new Vector2(0, -58), new Vector2(160, 64), 46, TextAlignment.Center);
        mgr.textjieduandes.Face = FontFace.Serif;
        mgr.textjieduandesleft = Line(g, "TextJieDuanDesLeft", new Vector2(-260, -58), new Vector2(340, 56), 36, TextAlignment.Center);
        mgr.textjieduandesright = Line(g, "TextJieDuanDesRight", new Vector2(260, -58), new Vector2(340, 56), 36, TextAlignment.Center);
        g.SetActive(false);
    }

    /// <summary>
    /// Wording for this scene, joined with that of the speed control and pause panel. The speed
    /// hints are condensed to their characters, not listed as sentences, so the list covers them by
    /// character and not by phrase; a new character in a hint has to be added here too.
    /// </summary>
    public static IEnumerable<string> Texts =>
        ["第一阶段", "第二阶段", "先锋对战", "全军对战", "双方皆无先锋", "获得胜利!", "VS", CLBattleSceneManager.NoVanguardLine, SortieLabel, "交战时间", "士气：", "兵力：",
         "防御加成: +", "战力: ", "势力: ", "战斗胜利", "战斗失败", "返回地图", "战斗时长：", "秒（交战", "秒）", "我军损失兵力：", "敌军损失兵力：",
         "0123456789", "半速正常速度两倍四（按0123键，空格暂停）", .. CommWidget.SpeedControl.Texts, .. Prefabs.Battle.Pause.BattlePausePanel.Texts];
}
