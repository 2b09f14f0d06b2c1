/*
 * Lays out the scouting panel and fills the fields of CLZhenChaPanelManager, whose Start writes
 * the city's figures and generals into them.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Builder of "Prefabs/CL/UI/CLZhenChaPanel": the scouted city's owner and its generals; the garrison stays hidden.</summary>
internal static class CLZhenChaPanelTemplate
{
    static readonly Vector2 Size = new(1380, 820);

    public static GameObject Build(Scene s)
    {
        var (root, frame) = PanelLayout.Shell(s, "CLZhenChaPanel", "侦察", Size);
        var mgr = root.AddComponent<CLZhenChaPanelManager>();
        var (name, colour, generals, troops) = CityPanelParts.Figures(frame, 290, 1200, CityTroops.Total);
        (mgr.textcityname, mgr.textyanse, mgr.textjiangling, mgr.textbingli) = (name, colour, generals, troops);
        // Stands only until the manager's Start replaces it with the city's troop total; it
        // remains if no city was set.
        troops.Content = "未知";
        // Returns the hidden row that Start copies for each general; seven rows fit before
        // scrolling.
        mgr.jinaglingitem = CityGeneralList.Build(frame, new Vector3(0, -20, 0), 7);
        PanelLayout.Primary(frame, "BtnCloseZhenCha", "返回", new Vector2(220, 80), new Vector3(0, -355, 0), mgr.ClosePanel);
        PanelLayout.Close(frame, "ClosePanel", mgr.ClosePanel);
        return root;
    }
}
