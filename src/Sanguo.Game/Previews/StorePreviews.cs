/*
 * Stages save-store trouble and a refused identity check from made-up StoreProblem values and a
 * canned verdict. Gate shows a problem on the startup gate's panel, while Menu and the map preview
 * set StoreStatus.preview, which its Update reads in place of the real store and QuitGuard. In
 * each scene the builder runs first, and an Open behaviour applies the state from Start.
 */
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Platform;

namespace Sanguo.Game;

/// <summary>Save-file panels and banners in each of their states, for screenshots (no real disk fault needed).</summary>
internal static class StorePreviews
{
    /// <summary>
    /// Only text for the messages here. Inside this class the name hides System.IO.Path.
    /// </summary>
    const string Path = "/home/player/.local/share/sanguo/settings.db";

    public static void Register(EngineRuntime e)
    {
        Gate(e, "StoreMovedAside", StoreProblems.MovedAside(Path, Path + ".unreadable-20261224-013015", null));
        Gate(e, "StoreInUse", StoreProblems.AtOpen(StoreProblemKind.InUse, Path, null));
        Gate(e, "StoreReadOnly", StoreProblems.AtOpen(StoreProblemKind.ReadOnly, Path, null));
        Gate(e, "StoreDiskFull", StoreProblems.AtOpen(StoreProblemKind.DiskFull, Path, null));
        Gate(e, "StoreCannotMoveAside", StoreProblems.AtOpen(StoreProblemKind.CannotMoveAside, Path, null));
        // One problem object serves the banner, the refused quit and the map preview.
        var full = StoreProblems.AtWrite(new IOException("disk full", 28), Path);
        // The pair is (problem, quitting). A problem alone gives the banner, quitting alone gives
        // the saving plate without the 0.3 s quiet wait, and both together give the quit panel
        // with the banner hidden.
        Menu(e, "StoreBanner", (full, false));
        Menu(e, "StoreSaving", (null, true));
        Menu(e, "StoreQuitRefused", (full, true));
        // The map under the banner: `sanguo screenshot --new 1:Red:1 --scene Preview/StoreBannerMap`.
        e.RegisterScene(Previews.Prefix + "StoreBannerMap", scene =>
        {
            CLGameMainMapScene.Build(scene);
            Opener(scene, () =>
            {
                // Does nothing if the canvas is already there; either way the Find on the next
                // line has something to return.
                StoreStatus.EnsureIn(scene);
                scene.Find(StoreStatus.CanvasName)!.GetComponent<StoreStatus>()!.preview = (full, false);
            });
        });
        e.RegisterScene(Previews.Prefix + "MinorRefusal", scene =>
        {
            ShiMingScene.Build(scene);
            scene.Find("GameCanvas")!.GetComponent<ShiMingSceneManager>()!.Enabled = false;
            Opener(scene, () =>
            {
                // The check ignores what was typed and refuses every submission, so the refusal
                // text does not depend on the name or number below.
                var w = RealNameWindow.Show(scene, (_, _) => RealNameWindow.Outcome.Refused(PlayTimeRules.MinorRefusal), () => { });
                w.nameField!.Value = "李四";
                w.idField!.Value = "11010520100501123X";
                w.BtnSubmit();
            });
        });
    }

    static void Gate(EngineRuntime e, string name, StoreProblem problem) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            ShiMingScene.Build(scene);
            var mgr = scene.Find("GameCanvas")!.GetComponent<ShiMingSceneManager>()!;
            // The controller is switched off so that its own updates do not compete with the
            // staged panel; its methods can still be called directly.
            mgr.Enabled = false;
            Opener(scene, () =>
            {
                mgr.ShowStoreProblem(problem);
                // The store panel has a quit button of its own.
                mgr.btnQuitGame?.SetActive(false);
            });
        });

    static void Menu(EngineRuntime e, string name, (StoreProblem?, bool) state) =>
        e.RegisterScene(Previews.Prefix + name, scene =>
        {
            CLMainMenuScene.Build(scene);
            Opener(scene, () =>
            {
                StoreStatus.EnsureIn(scene);
                scene.Find(StoreStatus.CanvasName)!.GetComponent<StoreStatus>()!.preview = state;
            });
        });

    static void Opener(Scene scene, Action open) => scene.CreateObject("PreviewOpener").AddComponent(new Open(open));

    sealed class Open(Action open) : Behaviour
    {
        protected override void Start() => open();
    }
}
