/*
 * Builds the object trees of the battle result panels in code and registers each builder under the
 * PrefabPath of the class that uses it. The panel builders here start from Shell, put the
 * behaviour on the root, assign its text, row and sound fields, and hook the OK button to its
 * method. Texts that depend on the battle stay empty, because the behaviours fill them in Start
 * from lists handed over after creation.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>The result panels' templates: each a veil over the battle, a framed panel with its title plate, and
/// the labels and buttons its behaviour is wired to.</summary>
public static partial class BattleResultTemplates
{
    /// <summary>
    /// The keys are the same constants the callers create by, as when the win panel's BtnOk adds
    /// the captive panel, so a path is changed in one place.
    /// </summary>
    public static void Register(EngineRuntime e)
    {
        e.Resources.RegisterTemplate(CLEndWinPanelManager.PrefabPath, WinPanel);
        e.Resources.RegisterTemplate(CLEndWinChuLiPanelManager.PrefabPath, ChuLiPanel);
        e.Resources.RegisterTemplate(CaptiveItem.PrefabPath, CaptiveItem.Build);
        e.Resources.RegisterTemplate(CLEndLostPanelManager.PrefabPath, LostPanel);
    }

    /// <summary>The panels' fixed texts, for the start-up glyph warm-up.</summary>
    public static IEnumerable<string> Texts =>
        ["战斗胜利", "战斗失败", "处置俘虏", "我军将士", "俘获敌将", "诸将下落", "确定", "返回地图", "劝降", "释放", "斩首", "全部处置",
         "逐一劝降，不降者释放", "此战未能俘获敌将", ResultRows.SelvesHead, ResultRows.SummonedHead, CLEndWinPanelManager.NoCaptive, "俘虏将领： ", "我军兵力 → ，损失 · 敌将 人，俘获 0123456789",
         ": 被斩首!<br><br>: 投降了!<br><br>: 被释放!<br><br>: 成功撤退!<br><br>", "成功收服释放了被斩首!姓名兵种统帅武力体力智力技能",
         CLEndWinChuLiPanelManager.QuanBuQuestion, CLEndWinChuLiPanelManager.ZhanShouQuestion("")];

    /// <summary>
    /// Callers put their behaviour on root and their visible parts under frame. The win panel
    /// closes by destroying its own GameObject, so the veil and frame must hang below the object
    /// that carries the behaviour.
    /// </summary>
    static (GameObject Root, GameObject Frame, AudioSource Sound) Shell(Scene s, string name, string title, Vector2 size)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Stretch();
        var sound = root.AddComponent<AudioSource>();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", size).GameObject;
        Chrome.TitlePlate(frame, title, 400);
        FitsTheWindow.On(frame);
        return (root, frame, sound);
    }

    static Text Heading(GameObject parent, string name, string text, Vector3 at, float width = 520)
    {
        var t = Chrome.Body(parent, name, text, new Vector2(width, 44), 28);
        t.Face = FontFace.Serif;
        t.Color = Chrome.Lacquer;
        t.Transform.LocalPosition = at;
        return t;
    }

    /// <summary>
    /// The rect has no height and its pivot is at the top, so top is the column's upper edge and
    /// rows grow downward from it. ResultRows sizes its rows from its own width field, not from the
    /// rect, so both are set.
    /// </summary>
    static ResultRows Rows(GameObject parent, string name, Vector3 top, float width)
    {
        var go = parent.CreateUIChild(name);
        go.Rect!.Size = new Vector2(width, 0);
        go.Rect.Pivot = new Vector2(0.5f, 1);
        go.Transform.LocalPosition = top;
        var rows = go.AddComponent<ResultRows>();
        rows.width = width;
        return rows;
    }

    /// <summary>
    /// The columns are centred at -300 and 300 with widths 540 and 560, so they span -570 to -30
    /// and 20 to 580.
    /// </summary>
    static GameObject WinPanel(Scene s)
    {
        var (root, frame, sound) = Shell(s, "CLEndWinPanel", "战斗胜利", new Vector2(1300, 840));
        var mgr = root.AddComponent<CLEndWinPanelManager>();
        mgr.soundPlay = sound;
        mgr.textBingLi = Chrome.Body(frame, "TextBingLi", "", new Vector2(1100, 40), 27);
        mgr.textBingLi.Transform.LocalPosition = new Vector3(0, 318, 0);
        Heading(frame, "TextLeftTitle", "我军将士", new Vector3(-300, 262, 0));
        // Starting at 232, five rows of 76 and two lines of 40 end at 232 - 460 = -228, just above
        // textfulu.
        mgr.leftRows = Rows(frame, "LeftRows", new Vector3(-300, 232, 0), 540);
        Heading(frame, "TextCaptiveTitle", "俘获敌将", new Vector3(300, 262, 0));
        mgr.captiveRows = Rows(frame, "CaptiveRows", new Vector3(300, 232, 0), 560);
        mgr.textfulu = Chrome.Body(frame, "TextFuLu", "", new Vector2(1150, 44), 28);
        // Below the longest column: five fighters and the lines of the generals' own units and the summoned.
        mgr.textfulu.Transform.LocalPosition = new Vector3(0, -254, 0);
        var ok = Chrome.PrimaryButton(frame, "BtnOk", "确定", new Vector2(280, 84), 32);
        ok.Transform.LocalPosition = new Vector3(0, -326, 0);
        ok.OnClick.Add(mgr.BtnOk);
        // Start rewrites this caption according to whether anyone was captured, so the button's
        // child must keep the name "Text".
        mgr.textBtnOk = ok.GameObject.Find("Text")!.GetComponent<Text>();
        return root;
    }

    static GameObject LostPanel(Scene s)
    {
        var (root, frame, sound) = Shell(s, "CLEndLostPanel", "战斗失败", new Vector2(1100, 820));
        var mgr = root.AddComponent<CLEndLostPanelManager>();
        mgr.soundPlay = sound;
        mgr.textBingLi = Chrome.Body(frame, "TextBingLi", "", new Vector2(980, 40), 27);
        mgr.textBingLi.Transform.LocalPosition = new Vector3(0, 300, 0);
        Heading(frame, "TextFateTitle", "诸将下落", new Vector3(0, 240, 0));
        // All fates arrive as one string with two breaks after each general, so the text is
        // aligned to the top and fills downward.
        mgr.textResult = Chrome.Body(frame, "TextResult", "", new Vector2(900, 420), 28, TextAlignment.Upper);
        mgr.textResult.LineSpacing = 0.9f;
        mgr.textResult.Transform.LocalPosition = new Vector3(0, -2, 0);
        var ok = Chrome.PrimaryButton(frame, "BtnOK", "返回地图", new Vector2(280, 84), 32);
        ok.Transform.LocalPosition = new Vector3(0, -316, 0);
        ok.OnClick.Add(mgr.BtnOK);
        return root;
    }
}
