/*
 * Builds the startup gate: camera and backdrop first, then the canvas with its
 * ShiMingSceneManager, then the widgets, whose references and click handlers are tied to that
 * manager. Build only sets the starting state, with the waiting text and the quit button visible
 * and the other buttons and the store panel hidden. What appears afterwards is up to the manager.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>Builder of the startup gate: the game's title, the health advisory, the verification result and two buttons.</summary>
internal static partial class ShiMingScene
{
    public const string Advisory = "抵制不良游戏，拒绝盗版游戏。<br>注意自我保护，谨防受骗上当。<br>适度游戏益脑，沉迷游戏伤身。<br>合理安排时间，享受健康生活。";
    public const string Waiting = "正在进行实名认证…";

    public static void Build(Scene scene)
    {
        SceneSetup.MainCamera(scene);
        Backdrop.Create(scene, ArtPaths.MenuBackdrop, new Color(0.55f, 0.5f, 0.46f));
        var mgr = SceneSetup.GameCanvas<ShiMingSceneManager>(scene);
        var canvas = mgr.GameObject;

        var title = UIFactory.Label(canvas, "Title", "三国", 150, new Vector2(900, 200));
        // The offset of 20 is half the LetterSpacing of 40 set below, so change the two together.
        title.Transform.LocalPosition = new Vector3(20, 300, 0); // spacing trails the last character
        title.Face = FontFace.Serif;
        title.LetterSpacing = 40;
        title.Color = Chrome.Gold;
        title.Outline = Color.FromBytes(0x2B, 0x18, 0x10);

        var panel = Chrome.Frame(canvas, "AdvisoryPanel", new Vector2(860, 330)).GameObject;
        panel.Transform.LocalPosition = new Vector3(0, 0, 0);
        Chrome.TitlePlate(panel, "健康游戏忠告", 400);
        var advisory = Chrome.Body(panel, "TextAdvisory", Advisory, new Vector2(720, 220), 32);
        advisory.Transform.LocalPosition = new Vector3(0, -20, 0);
        advisory.LineSpacing = 1.4f;

        // Starts with the waiting text; the manager keeps the label to replace it with the result.
        mgr.textResult = UIFactory.Label(canvas, "TextResult", Waiting, 32, new Vector2(1000, 56));
        mgr.textResult.Transform.LocalPosition = new Vector3(0, -225, 0);
        mgr.textResult.Color = Chrome.LightText;
        mgr.textResult.Outline = Color.FromBytes(0x1A, 0x12, 0x0C);

        var start = Chrome.PrimaryButton(canvas, "BtnStartGame", "进入游戏", new Vector2(300, 90));
        start.Transform.LocalPosition = new Vector3(-180, -370, 0);
        start.OnClick.Add(mgr.BtnStartGame);
        start.GameObject.SetActive(false);
        mgr.btnStartGame = start.GameObject;
        // Takes the same place as the start button. Both begin inactive, and only one of them
        // should be shown at a time.
        var login = Chrome.PrimaryButton(canvas, "BtnLogin", "实名认证", new Vector2(300, 90));
        login.Transform.LocalPosition = new Vector3(-180, -370, 0);
        login.OnClick.Add(mgr.Login);
        login.GameObject.SetActive(false);
        mgr.btnLogin = login.GameObject;
        var quit = Chrome.SecondaryButton(canvas, "BtnQuitGame", "退出游戏", new Vector2(300, 90));
        quit.Transform.LocalPosition = new Vector3(180, -370, 0);
        quit.OnClick.Add(mgr.BtnQuitGame);
        mgr.btnQuitGame = quit.GameObject;
        // StorePanel also fills the manager's other store fields, so it needs the manager as well
        // as the canvas.
        mgr.storePanel = StorePanel(canvas, mgr);
    }

    /// <summary>
    /// Kept by hand for GameSetup.WarmUpTexts. Apart from Advisory and Waiting the strings are
    /// repeated literals, so a changed label has to be changed here too, or its first draw loses
    /// the warm-up. The list also covers texts that Build does not place, such as the identity
    /// form's prompts and the store panel's buttons.
    /// </summary>
    public static IEnumerable<string> Texts =>
        ["三国", "健康游戏忠告", Advisory, Waiting, "进入游戏", "实名认证", "退出游戏", "实名成功，即将进入游戏", "请先实名认证", "未成年玩家当前无法进行游戏",
         "根据国家有关规定，进入游戏前需完成实名认证。", "身份信息仅在本机用于核验年龄，不会被保存或上传。", "姓名", "身份证号", "请输入真实姓名", "请输入18位身份证号码", "提交认证", "关闭", "重试", "知道了"];
}
