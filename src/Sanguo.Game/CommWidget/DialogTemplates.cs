/*
 * Builds the yes/no question and the one-button tip from a common shell. Shell makes the stretched
 * root with its sound, veil, frame and two texts and returns the pieces; ConfirmDialog and
 * TipPanel then add their manager to the root, hand it the texts and sound, and hook the buttons
 * to it. The title passed in is only a starting text, and the message is empty until someone fills
 * it.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.CommWidget;

/// <summary>Builders of "Prefabs/UI/ConfirmDialogPanel" and "Prefabs/UI/TipPanel": centred over an ink veil.</summary>
internal static class DialogTemplates
{
    static readonly Vector2 FrameSize = new(820, 460);

    public static GameObject ConfirmDialog(Scene s)
    {
        var (root, frame, title, content, sound) = Shell(s, "ConfirmDialogPanel", ArtPaths.ConfirmFrame, "游戏确认");
        // The manager sits on the root, not on the frame, because DestroySelf destroys its own
        // object and has to take the veil away as well.
        var mgr = root.AddComponent<ConfirmDialogManager>();
        mgr.soundPlay = sound;
        mgr.textDialogTitie = title;
        mgr.TextDialogContent = content;
        var yes = Chrome.PrimaryButton(frame, "BtnYes", "确定", new Vector2(230, 84));
        yes.Transform.LocalPosition = new Vector3(-150, -150, 0);
        // Can be hooked up before InitView has run, since BtnYes reads the stored callback only
        // when it is pressed.
        yes.OnClick.Add(mgr.BtnYes);
        var no = Chrome.SecondaryButton(frame, "BtnNo", "取消", new Vector2(230, 84));
        no.Transform.LocalPosition = new Vector3(150, -150, 0);
        no.OnClick.Add(mgr.BtnNo);
        return root;
    }

    public static GameObject TipPanel(Scene s)
    {
        var (root, frame, title, content, sound) = Shell(s, "TipPanel", ArtPaths.TipFrame, "游戏提示");
        var mgr = root.AddComponent<GameTipManager>();
        mgr.soundPlay = sound;
        mgr.textDialogTitie = title;
        mgr.TextDialogContent = content;
        var ok = Chrome.PrimaryButton(frame, "BtnOk", "确定", new Vector2(250, 84));
        ok.Transform.LocalPosition = new Vector3(0, -150, 0);
        ok.OnClick.Add(mgr.BtnOk);
        return root;
    }

    // The frame's lacquer band holds the title; the paper below holds the message, wrapped and centred.
    static (GameObject Root, GameObject Frame, Text Title, Text Content, AudioSource Sound) Shell(Scene s, string name,
        string framePath, string title)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Stretch();
        var sound = root.AddComponent<AudioSource>();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", FrameSize, framePath).GameObject;
        FitsTheWindow.On(frame, overhang: 0);
        var titleText = UIFactory.Label(frame, "TextTitle", title, 34, new Vector2(600, 56));
        // For a frame 460 high this gives 178, which keeps the title 52 below the top edge if
        // FrameSize changes.
        titleText.Transform.LocalPosition = new Vector3(0, FrameSize.Y / 2 - 52, 0);
        titleText.Face = FontFace.Serif;
        titleText.LetterSpacing = 8;
        titleText.Color = Chrome.Gold;
        var content = Chrome.Body(frame, "TextContent", "", new Vector2(680, 190), 30);
        content.Transform.LocalPosition = new Vector3(0, 10, 0);
        return (root, frame, titleText, content, sound);
    }
}
