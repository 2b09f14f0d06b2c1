/*
 * Hands the resource system a builder for each map panel path, so a panel can be made in code when
 * its path is asked for. Each path constant belongs to the panel's manager class, which lets the
 * code that opens a panel and this registration share one string. The builders are passed as
 * method references, and Register itself runs none of them.
 */
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.Game.Prefabs.MapPanels.Rosters;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>The map's command, expedition and roster panels, registered under their resource paths.</summary>
public static class MapPanelTemplates
{
    public static void Register(EngineRuntime e)
    {
        var r = e.Resources;
        r.RegisterTemplate(BottomPanelManager.PrefabPath, BottomPanelTemplate.Build);
        r.RegisterTemplate(NeiZhengPanelManager.PrefabPath, NeiZhengPanelTemplate.Build);
        r.RegisterTemplate(JunShiPanelManager.PrefabPath, JunShiPanelTemplate.Build);
        r.RegisterTemplate(CLZhenChaPanelManager.PrefabPath, CLZhenChaPanelTemplate.Build);
        r.RegisterTemplate(ChuZhengPanelManager.PrefabPath, ChuZhengPanelTemplate.Build);
        r.RegisterTemplate(CLSelectAttackCityPanelManager.PrefabPath, MapPickTemplates.SelectAttackCity);
        r.RegisterTemplate(BuDuiPanelManager.PrefabPath, BuDuiPanelTemplate.Build);
        r.RegisterTemplate(CLBuDuiBianGengPanelManager.PrefabPath, MapPickTemplates.BuDuiBianGeng);
        r.RegisterTemplate(CLReadyBattlePanelManager.PrefabPath, CLReadyBattlePanelTemplate.Build);
        // Both rosters come from one builder class, which gives them the same frame and list and
        // varies the columns and the manager type.
        r.RegisterTemplate(CLMyJianglingPanelManager.PrefabPath, RosterTemplates.MyRoster);
        r.RegisterTemplate(CLAllJianglingPanelManager.PrefabPath, RosterTemplates.AllRoster);
    }

    /// <summary>Every character of the panels' fixed texts, rasterised at start-up so a panel's first opening does not stall.</summary>
    public static IEnumerable<string> Texts => [FixedCharacters];

    /// <summary>
    /// A set of characters, not readable text; a label that brings a new character needs it added
    /// here as well.
    /// </summary>
    const string FixedCharacters =
        "　、一上下不与业两个中为么事人什付优体作侦保入全关兵内再军农出击分列利别到前力加势募发取可名吧商回固在地城增士多大失头姓" +
        "存守完宝察对将少尚展属已帅师序开当往征得必总您戏成我或战所技抱招择掉排探提支攻政敌数斗新方无时智最月有未本来查标次歉此武" +
        "每池没法消游满点的目相看知石示秀种粮索级线经给统者胜能至花获营要请费足路返还进选邻部都配银闭队防阵需须领食！（），：～";
}
