/*
 * Gathers the registrations of the new-campaign and save slot screens, so that GameSetup.Configure
 * needs one call for scenes, item templates and previews.
 */
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Record;
using Sanguo.Game.Prefabs.Select;

namespace Sanguo.Game;

/// <summary>The new-campaign and save slot screens: their scenes, templates and previews.</summary>
internal static class CampaignScreens
{
    /// <summary>
    /// Runs before MapPlaceholders.RegisterMissing, which fills in only where no template was
    /// registered.
    /// </summary>
    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(CLSelectSceneManager.SceneName, CLSelectScene.Build);
        e.RegisterScene(CLRecordSceneManager.SceneName, CLRecordScene.Build);
        e.Resources.RegisterTemplate(SelectTemplates.MapItemPath, SelectTemplates.MapItem);
        e.Resources.RegisterTemplate(SelectTemplates.YanSeItemPath, SelectTemplates.YanSeItem);
        e.Resources.RegisterTemplate(SelectTemplates.NanDuItemPath, SelectTemplates.NanDuItem);
        e.Resources.RegisterTemplate(RecordTemplates.RecordItemPath, RecordTemplates.RecordItem);
        CampaignScreenPreviews.Register(e);
    }

    /// <summary>
    /// Joined into GameSetup.WarmUpTexts, to be rasterised before the first draw.
    /// </summary>
    public static IEnumerable<string> Texts => CLSelectScene.Texts.Concat(CLRecordScene.Texts);
}
