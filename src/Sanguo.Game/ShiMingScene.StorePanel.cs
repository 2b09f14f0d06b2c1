/*
 * Builds the startup gate's save-file panel once, hidden and with empty texts, and stores its
 * labels and buttons in the scene manager's fields. The manager fills and shows it later, as
 * ShowStoreProblem does for the previews, and its methods handle the clicks.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

internal static partial class ShiMingScene
{
    public const string StorePanelName = "StorePanel";

    /// <summary>The panel that tells what is wrong with the save file before the game goes on: "重试" and
    /// "退出游戏" while the store cannot open, "知道了" after a damaged file was moved aside.</summary>
    public static GameObject StorePanel(GameObject canvas, ShiMingSceneManager mgr)
    {
        var root = canvas.CreateUIChild(StorePanelName);
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(1180, 620)).GameObject;
        mgr.storeTitle = Chrome.TitlePlate(frame, "", 420);
        mgr.storeMessage = Chrome.Body(frame, "TextStoreMessage", "", new Vector2(1040, 360), 30);
        mgr.storeMessage.Transform.LocalPosition = new Vector3(0, 40, 0);
        mgr.storeMessage.LineSpacing = 1.35f;
        // At 40 high around y -165 the note covers -185 to -145, just between the message, which
        // ends at -140, and the buttons, which start at -192.
        mgr.storeNote = UIFactory.Label(frame, "TextStoreNote", "", 24, new Vector2(1000, 40));
        mgr.storeNote.Transform.LocalPosition = new Vector3(0, -165, 0);
        mgr.storeNote.Color = Chrome.Lacquer;

        var retry = Chrome.PrimaryButton(frame, "BtnRetryStore", "重试", new Vector2(280, 86));
        retry.Transform.LocalPosition = new Vector3(-170, -235, 0);
        retry.OnClick.Add(mgr.BtnRetryStore);
        var quit = Chrome.SecondaryButton(frame, "BtnQuitStore", "退出游戏", new Vector2(280, 86));
        quit.Transform.LocalPosition = new Vector3(170, -235, 0);
        quit.OnClick.Add(mgr.BtnQuitGame);
        // Centred on the same row, this button would span x -140 to 140 and overlap the other two,
        // which span -310 to -30 and 30 to 310. The two groups are therefore not meant to show
        // together.
        var ok = Chrome.PrimaryButton(frame, "BtnStoreNoticeOk", "知道了", new Vector2(280, 86));
        ok.Transform.LocalPosition = new Vector3(0, -235, 0);
        ok.OnClick.Add(mgr.BtnStoreNoticeOk);
        // Grouped so that the manager can switch the blocking pair and the notice button
        // separately.
        mgr.storeBlockingButtons = [retry.GameObject, quit.GameObject];
        mgr.storeNoticeButton = ok.GameObject;
        root.SetActive(false);
        return root;
    }
}
