using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>
/// Scenes that open a screen in one of its states, for screenshots and art review
/// (<c>sanguo screenshot --scene Preview/Settings …</c>). No part of the game leads to them.
/// </summary>
internal static class Previews
{
    public const string Prefix = "Preview/";

    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(Prefix + "RealNameWindow", RealNameWindowWithError);
        e.RegisterScene(Prefix + "RealNameWindowLong", RealNameWindowFilledToTheCap);
        StorePreviews.Register(e);
        MapPanelPreviews.Register(e);
        Menu(e, "Settings", m => m.BtnOpenSetting());
        // A behaviour of the menu that fails every frame, as a damaged record once made the roster panel do.
        Menu(e, "FrameFailure", m => m.GameObject.AddComponent<FailingEveryFrame>());
        Menu(e, "HowToPlay", m => m.BtnHowToPlay());
        Menu(e, "ConfirmDialog", m => m.BtnInitData());
        Menu(e, "Tip", m => CommManager.AddPrefabGameTipPanel(m.GameObject, "游戏提示", "您的银两不足30!<br>请先发展商业，或探索城池获取银两。"));
        Menu(e, "MoveUpTip", m =>
        {
            var tip = CommManager.AddPrefab(GameSetup.MoveUpTipPath, m.GameObject);
            tip.RequireComponent<CommWidget.MoveUpTipManager>().value = "农业：+5";
            tip.Transform.LocalPosition = new Vector3(-520, 120, 0);
        });
    }

    static void RealNameWindowWithError(Scene scene)
    {
        ShiMingScene.Build(scene);
        // The scene's own manager is switched off so that only the window opened below drives this
        // screen.
        scene.Find("GameCanvas")!.GetComponent<ShiMingSceneManager>()!.Enabled = false;
        scene.CreateObject("PreviewOpener").AddComponent(new Opener(_ =>
        {
            // The submit callback answers Retry whatever is typed, so BtnSubmit below leads to the
            // error state without any real check.
            var w = Platform.RealNameWindow.Show(scene, (_, _) => Platform.RealNameWindow.Outcome.Retry("身份证号码校验位不正确，请核对"), () => { });
            w.nameField!.Value = "张三";
            w.idField!.Value = "110105194912310021";
            w.BtnSubmit();
        }));
    }

    // Both fields at their caps, the name's focused: each shows its end inside its box.
    static void RealNameWindowFilledToTheCap(Scene scene)
    {
        ShiMingScene.Build(scene);
        scene.Find("GameCanvas")!.GetComponent<ShiMingSceneManager>()!.Enabled = false;
        scene.CreateObject("PreviewOpener").AddComponent(new Opener(_ =>
        {
            var w = Platform.RealNameWindow.Show(scene, (_, _) => Platform.RealNameWindow.Outcome.Close, () => { });
            w.nameField!.Value = "欧阳诸葛司马上官长孙慕容令狐独孤皇甫";
            w.idField!.Value = "110105194912310021";
            w.nameField.Focus();
        }));
    }

    static void Menu(EngineRuntime e, string name, Action<CLMainMenuSceneManager> open) =>
        e.RegisterScene(Prefix + name, scene =>
        {
            CLMainMenuScene.Build(scene);
            scene.CreateObject("PreviewOpener").AddComponent(new Opener(open));
        });

    sealed class FailingEveryFrame : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("a preview of a failing frame");
    }

    sealed class Opener(Action<CLMainMenuSceneManager> open) : Behaviour
    {
        /// <summary>
        /// The null-forgiving mark checks nothing at run time; the real-name callback ignores its
        /// argument, so it also works where no main menu was built.
        /// </summary>
        protected override void Start() => open(CLMainMenuSceneManager.instance!);
    }
}
