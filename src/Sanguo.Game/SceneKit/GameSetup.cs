using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>The one place where the game's scenes and templates are registered with the engine.</summary>
public static class GameSetup
{
    /// <summary>The scene the window opens on: the startup gate.</summary>
    public const string FirstScene = ShiMingSceneManager.SceneName;

    public static void Configure(EngineRuntime e)
    {
        e.UiScale = Preferences.Current.UiScale;
        e.RegisterScene(ShiMingSceneManager.SceneName, ShiMingScene.Build);
        e.RegisterScene(CLMainMenuSceneManager.SceneName, CLMainMenuScene.Build);
        e.Resources.RegisterTemplate(CommManager.ConfirmDialogPanelPath, DialogTemplates.ConfirmDialog);
        e.Resources.RegisterTemplate(CommManager.TipPanelPath, DialogTemplates.TipPanel);
        e.Resources.RegisterTemplate(MoveUpTipPath, WidgetTemplates.MoveUpTip);
        e.Resources.RegisterTemplate(CLMainMenuSceneManager.CloudPanelPath, WidgetTemplates.CloudPanel);
        CLGameMainMapScene.Register(e);
        Prefabs.MapPanels.MapPanelTemplates.Register(e);
        Previews.Register(e);
        CampaignScreens.Register(e);
        CLBattleScene.Register(e);
        CLBattleSetScene.Register(e);
        Prefabs.BattleResult.BattleResultTemplates.Register(e);
        SetupPreviews.Register(e);
        ResultPreviews.Register(e);
    }

    public const string MoveUpTipPath = "Prefabs/CL/UI/MoveUpTip";

    /// <summary>The procedural art library, its large pictures kept in the player's cache folder between runs.
    /// Files under content/ still come first (the engine asks them before this source).</summary>
    public static IAssetSource? CreateAssetSource() => new ArtLibrary(Sanguo.Core.Storage.UserFolders.Cache());

    /// <summary>Starts making, on the thread pool, the pictures of the first screens that take longest (the
    /// painted backdrop the gate and the menu stand on, the panels' wood and title plate: 300 ms and more to
    /// paint, some milliseconds to read from the cache), so a start can have them while the window opens.
    /// Whoever asks for one meanwhile waits for the same making; a failure reaches that asker as before.</summary>
    public static Task PrepareFirstScreens(IAssetSource? assets) =>
        assets is ArtLibrary art ? art.PrewarmAsync([ArtCatalog.MenuBackdrop, ArtCatalog.Ui.PanelWood, ArtCatalog.Ui.TitlePlate]) : Task.CompletedTask;

    /// <summary>Fixed texts whose glyphs are looked up once the window shows, so their first layout does not stall.</summary>
    public static IEnumerable<string> WarmUpTexts =>
        ShiMingScene.Texts.Concat(CLMainMenuScene.Texts).Concat(CampaignScreens.Texts).Concat(CLGameMainMapScene.Texts)
            .Concat(CLBattleScene.Texts).Concat(CLBattleSetScene.Texts).Concat(Prefabs.MapPanels.MapPanelTemplates.Texts)
            .Concat(Prefabs.BattleResult.BattleResultTemplates.Texts).Concat(CLRecordSceneManager.DamagedTexts);
}
