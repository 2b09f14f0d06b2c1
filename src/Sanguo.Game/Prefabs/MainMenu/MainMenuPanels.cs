/*
 * Builds the title screen's settings and how-to-play panels in code and returns their roots for
 * the caller to keep. Both start from Shell, which makes the hidden layer and its frame, and then
 * place their content by offsets from the frame's centre. Buttons are wired straight to the
 * methods of the scene manager passed in, and the two sound switches are stored on it. The volume
 * and size rows are left to PreferenceSliders.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>The settings and how-to-play panels of the title screen, built hidden; the controller shows them.</summary>
internal static class MainMenuPanels
{
    public const string ResetNote = "清除所有战役记录（音效设置保留）";

    public static GameObject Settings(GameObject canvas, CLMainMenuSceneManager mgr)
    {
        var (root, frame) = Shell(canvas, "SettingPanel", "游戏设置", new Vector2(900, 860));
        Caption(frame, "TextSound", "游戏音效", new Vector3(-200, 270, 0));
        // Both switches sit on the same spot and neither is hidden here; mgr keeps both references
        // so that the one not matching the sound state can be hidden.
        mgr.btnBgmOn = SoundSwitch(frame, "BtnBgmOn", true, mgr.BtnBgmOnClick);
        mgr.btnBgmOff = SoundSwitch(frame, "BtnBgmOff", false, mgr.BtnBgmOffClick);
        // The slider rows step down by 85 from here, to 165, 80 and -5, which leaves room above
        // the reset row at -110.
        Prefabs.MainMenu.PreferenceSliders.Build(frame, new Vector3(0, 165, 0));
        Caption(frame, "TextInitData", "初始化数据", new Vector3(-200, -110, 0));
        var reset = Chrome.SecondaryButton(frame, "BtnInitData", "初始化", new Vector2(230, 80), 28);
        reset.Transform.LocalPosition = new Vector3(130, -110, 0);
        reset.OnClick.Add(mgr.BtnInitData);
        var note = Chrome.Body(frame, "TextInitNote", ResetNote, new Vector2(700, 40), 24);
        note.Color = Chrome.SoftInk;
        note.Transform.LocalPosition = new Vector3(0, -180, 0);
        var close = Chrome.PrimaryButton(frame, "BtnCloseSetting", "关闭", new Vector2(260, 86));
        close.Transform.LocalPosition = new Vector3(0, -320, 0);
        close.OnClick.Add(mgr.BtnCloseSetting);
        return root;
    }

    public static GameObject HowToPlay(GameObject canvas, CLMainMenuSceneManager mgr)
    {
        var (root, frame) = Shell(canvas, "HelpPanel", "游戏玩法", new Vector2(1600, 880));
        // Each column is 680 wide and centred 385 from the middle, so it spans 45 to 725 on its
        // side: a gap of 90 for the divider, inside the frame's half width of 800.
        foreach (var (name, text, x) in new[] { ("TextHelpLeft", HowToPlayText.Left, -385f), ("TextHelpRight", HowToPlayText.Right, 385f) })
        {
            var t = Chrome.Body(frame, name, text, new Vector2(680, 620), 26, TextAlignment.UpperLeft);
            t.LineSpacing = 1.2f;
            t.Transform.LocalPosition = new Vector3(x, 25, 0);
        }
        var rule = UIFactory.Image(frame, "Divider", new Vector2(2, 580), color: Chrome.Gold.WithAlpha(0.6f));
        rule.RaycastTarget = false;
        rule.Transform.LocalPosition = new Vector3(0, 25, 0);
        var close = Chrome.PrimaryButton(frame, "BtnCloseHowToPlay", "返回", new Vector2(260, 86));
        // The columns reach down to 25 - 310 = -285 and this button's top edge is at -370 + 43 =
        // -327, so they do not overlap.
        close.Transform.LocalPosition = new Vector3(0, -370, 0);
        close.OnClick.Add(mgr.BtnCloseHowToPlay);
        return root;
    }

    // A hidden full-screen layer: the veil keeps clicks from the menu behind, the frame holds the content.
    static (GameObject Root, GameObject Frame) Shell(GameObject canvas, string name, string title, Vector2 size)
    {
        var root = canvas.CreateUIChild(name);
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", size).GameObject;
        Chrome.TitlePlate(frame, title, 380);
        FitsTheWindow.On(frame);
        // Hidden before the callers add their content; they go on building inside the inactive
        // frame.
        root.SetActive(false);
        return (root, frame);
    }

    /// <summary>
    /// Right-aligned so captions of different length end on one line: centred at -200 and 260 wide,
    /// the box ends at -70, short of the switch that begins at -20.
    /// </summary>
    static void Caption(GameObject frame, string name, string text, Vector3 at)
    {
        var t = Chrome.Body(frame, name, text, new Vector2(260, 60), 32, TextAlignment.Right);
        t.Transform.LocalPosition = at;
    }

    /// <summary>The seal switch: filled red with "已开启" while sound is on, empty with "已关闭" while off; each state its own button.</summary>
    static GameObject SoundSwitch(GameObject frame, string name, bool on, Action click)
    {
        // The transparent image gives the whole 300 by 90 area something to click, not just the
        // small seal.
        var root = UIFactory.Image(frame, name, new Vector2(300, 90), color: Color.Clear);
        root.Transform.LocalPosition = new Vector3(130, 270, 0);
        var sprite = frame.Scene.Runtime.Resources.LoadSprite(on ? ArtPaths.ToggleOn : ArtPaths.ToggleOff);
        var seal = UIFactory.Image(root.GameObject, "Seal", new Vector2(72, 72), sprite,
            sprite != null ? Color.White : on ? Chrome.Lacquer : Chrome.Paper);
        seal.Transform.LocalPosition = new Vector3(-100, 0, 0);
        seal.RaycastTarget = false;
        var label = Chrome.Body(root.GameObject, "Text", on ? "已开启" : "已关闭", new Vector2(180, 60), 30, TextAlignment.Left);
        label.Transform.LocalPosition = new Vector3(40, 0, 0);
        var button = root.GameObject.AddComponent<Button>();
        // The button's graphic is the seal, since a change of tint would hardly show on the
        // transparent root.
        button.TargetGraphic = seal;
        button.OnClick.Add(click);
        return root.GameObject;
    }

    /// <summary>
    /// ResetNote and the help texts are shared by reference; the other entries are copies of
    /// literals above and must be edited together with them.
    /// </summary>
    public static IEnumerable<string> Texts =>
        ["游戏设置", "游戏音效", "已开启", "已关闭", "初始化数据", "初始化", ResetNote, "关闭", "返回", HowToPlayText.Left, HowToPlayText.Right];
}
