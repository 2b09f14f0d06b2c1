/*
 * Builds the army bar and connects its labels and buttons to the BuDuiPanelManager on the root. It
 * takes its size from BottomPanelTemplate, and the positions across the bar are worked out from
 * that width. Labels are left for the manager's Start to fill once it has an army.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Builder of "Prefabs/CL/UI/BuDuiPanel": the army's destination, faction, troops and generals, and the turn-back button.</summary>
internal static class BuDuiPanelTemplate
{
    public static GameObject Build(Scene s)
    {
        var size = BottomPanelTemplate.Size;
        var root = PanelLayout.FramedRoot(s, "BuDuiPanel", size);
        root.AddComponent<AudioSource>();
        var mgr = root.AddComponent<BuDuiPanelManager>();
        // Left margin: 60 in from the edge of a bar centred on 0. The fields are offset from here,
        // so they keep to the left edge if the width changes.
        var x0 = -size.X / 2 + 60;
        mgr.cityname = PanelLayout.Field(root, "cityname", "前往：", new Vector3(x0 + 90, 34, 0), 110, 260, 34);
        mgr.cityname.Face = FontFace.Serif;
        mgr.yanse = PanelLayout.Field(root, "yanse", "势力：", new Vector3(x0 + 110, -36, 0), 100, 120, 26);
        mgr.jiangling = PanelLayout.Field(root, "jiangling", "将领：", new Vector3(x0 + 360, -36, 0), 100, 90, 26);
        mgr.bingli = PanelLayout.Field(root, "bingli", "兵力：", new Vector3(x0 + 590, -36, 0), 100, 160, 26);
        // The names of all the army's generals go into this one label, so it gets a wider and
        // taller box than the single figures.
        mgr.textmingdan = Chrome.Body(root, "textmingdan", "", new Vector2(520, 90), 24, TextAlignment.Left);
        mgr.textmingdan.Color = Chrome.SoftInk;
        mgr.textmingdan.Transform.LocalPosition = new Vector3(x0 + 520 + 320, 20, 0);

        // The turn-back button and its note share this parent, because the manager hides them
        // together when the army is not of the player's colour.
        mgr.BtnPanel = root.CreateUIChild("BtnPanel");
        mgr.BtnPanel.Rect!.Size = new Vector2(300, 150);
        mgr.BtnPanel.Transform.LocalPosition = new Vector3(size.X / 2 - 260, 0, 0);
        var back = PanelLayout.Primary(mgr.BtnPanel, "BtnBianGeng", "回师", new Vector2(200, 84), new Vector3(0, 10, 0), mgr.BtnBianGeng);
        back.GameObject.AddComponent<HoverHint>().text = () => "部队掉头，返回出发的城池";
        PanelLayout.Note(mgr.BtnPanel, "TextBianGengNote", "掉头返回出发城池", new Vector3(0, -50, 0), 280);

        // The close button hangs on the root and not on BtnPanel, so it stays available when the
        // turn-back part is hidden.
        var close = PanelLayout.Close(root, "BtnClose", mgr.BtnClose, "×");
        close.GameObject.Rect!.Size = new Vector2(64, 64);
        close.Transform.LocalPosition = new Vector3(-46, -42, 0);
        return root;
    }
}
