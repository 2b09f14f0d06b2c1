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
        r.RegisterTemplate(CLMyJianglingPanelManager.PrefabPath, RosterTemplates.MyRoster);
        r.RegisterTemplate(CLAllJianglingPanelManager.PrefabPath, RosterTemplates.AllRoster);
    }
}
