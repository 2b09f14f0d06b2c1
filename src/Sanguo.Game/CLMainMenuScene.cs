using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// Builder of the title screen: the painted backdrop and the walking skeleton in the world, clouds on a canvas of
/// their own, and the title, buttons and panels on "GameCanvas".
/// </summary>
internal static class CLMainMenuScene
{
    public const string Title = "三国";
    public const string Subtitle = "乱世群雄 · 逐鹿中原";
    /// <summary>Height of the footpath the skeleton walks on, in the backdrop and in the world.</summary>
    const float KuLouY = -2.8f;

    public static void Build(Scene scene)
    {
        SceneSetup.MainCamera(scene);
        Backdrop.Create(scene, ArtPaths.MenuBackdrop, pinnedY: KuLouY);
        var kuLou = KuLou(scene);

        var clouds = scene.CreateCanvas("CloudCanvas", sortingOrder: 0).GameObject;
        var cloudLayer = clouds.CreateUIChild("Clouds");
        cloudLayer.Rect!.Stretch();
        // Start and end sit just beyond the window's right and left edges, high in the sky.
        var start = clouds.CreateUIChild("CloudStart");
        start.Rect!.AnchorAt(new Vector2(1, 0.5f), new Vector2(260, 330), Vector2.Zero);
        var end = clouds.CreateUIChild("CloudEnd");
        end.Rect!.AnchorAt(new Vector2(0, 0.5f), new Vector2(-260, 330), Vector2.Zero);

        var mgr = SceneSetup.GameCanvas<CLMainMenuSceneManager>(scene, sortingOrder: 1);
        var canvas = mgr.GameObject;
        mgr.soundPlay = canvas.AddComponent<AudioSource>();
        mgr.kuLou = kuLou;
        mgr.transCloudCanvas = cloudLayer;
        mgr.transCloudStart = start;
        mgr.transCloudEnd = end;

        // The title over the column of buttons, as one block that shrinks when a large interface size leaves the
        // window too low for it.
        var column = canvas.CreateUIChild("MenuColumn");
        column.Rect!.Size = new Vector2(900, 840);
        (mgr.title, mgr.subtitle) = TitleBlock(column);
        MenuButtons(column, mgr);
        FitsTheWindow.On(column, overhang: 0);
        mgr.CurrentVersion = UIFactory.Label(canvas, "CurrentVersion", "", 24, new Vector2(420, 40), TextAlignment.LowerRight);
        mgr.CurrentVersion.GameObject.Rect!.AnchorAt(new Vector2(1, 0), new Vector2(-28, 20), new Vector2(420, 40));
        mgr.CurrentVersion.Color = Chrome.LightText;
        mgr.CurrentVersion.Outline = Color.FromBytes(0x1A, 0x12, 0x0C);

        mgr.settingPanel = MainMenuPanels.Settings(canvas, mgr);
        mgr.helpPanel = MainMenuPanels.HowToPlay(canvas, mgr);
    }

    static GameObject KuLou(Scene scene)
    {
        var go = scene.CreateObject("KuLou");
        // Starts between the ends of the walk, x -10 and -5, and heads for -5 first: 3 units at
        // 0.5 per second, about six seconds. The manager's end points repeat the height -2.8 as a
        // literal, so a change of KuLouY must be made there too, or the skeleton leaves the path.
        go.Transform.LocalPosition = new Vector3(-8, KuLouY, 0);
        go.AddComponent<SpriteRenderer>().SortingOrder = 10;
        // Without the animation set the object is still returned and still walks, only with no
        // Animator on it.
        if (scene.Runtime.Resources.LoadAnimation(ArtPaths.MenuSkeleton) is { } set)
        {
            var anim = go.AddComponent<Animator>();
            anim.Set = set;
            anim.Play("Move");
        }
        return go;
    }

    /// <summary>
    /// Returns the objects and not the labels, since the manager only switches them on and off.
    /// </summary>
    static (GameObject Title, GameObject Subtitle) TitleBlock(GameObject canvas)
    {
        var title = UIFactory.Label(canvas, "Title", Title, 170, new Vector2(900, 220));
        title.Transform.LocalPosition = new Vector3(24, 300, 0); // spacing trails the last character
        title.Face = FontFace.Serif;
        title.LetterSpacing = 48;
        title.Color = Chrome.Lacquer;
        title.Outline = Chrome.LightText;
        var sub = UIFactory.Label(canvas, "Subtitle", Subtitle, 40, new Vector2(900, 60));
        sub.Transform.LocalPosition = new Vector3(5, 150, 0); // clear of the cloud bands across the sun
        sub.Face = FontFace.Serif;
        sub.LetterSpacing = 10;
        sub.Color = Chrome.InkText;
        return (title.GameObject, sub.GameObject);
    }

    static void MenuButtons(GameObject canvas, CLMainMenuSceneManager mgr)
    {
        (string Name, string Label, Action Click, bool Primary)[] buttons =
        [
            ("BtnStart", "开始游戏", mgr.BtnStart, true),
            ("BtnRecord", "读取记录", mgr.BtnRecord, true),
            ("BtnOpenSetting", "游戏设置", mgr.BtnOpenSetting, false),
            ("BtnHowToPlay", "游戏玩法", mgr.BtnHowToPlay, false),
            ("BtnQuitGame", "退出游戏", mgr.BtnQuitGame, false),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var size = new Vector2(340, 88);
            var button = b.Primary
                ? Chrome.PrimaryButton(canvas, b.Name, b.Label, size, 34)
                : Chrome.SecondaryButton(canvas, b.Name, b.Label, size, 32);
            button.Transform.LocalPosition = new Vector3(0, 50 - i * 104, 0);
            button.OnClick.Add(b.Click);
        }
    }

    public static IEnumerable<string> Texts =>
        [.. Prefabs.MainMenu.PreferenceSliders.Texts, Title, Subtitle, "开始游戏", "读取记录", "游戏设置", "游戏玩法", "退出游戏",
            "当前版本: V0123456789.", .. MainMenuPanels.Texts,
         CLMainMenuSceneManager.ResetQuestion, CLMainMenuSceneManager.ResetDone, "游戏确认", "游戏提示", "确定", "取消"];
}
