/*
 * Assembles the bar and connects it to BottomPanelManager: the labels and both button groups go
 * into its fields, and the buttons call its methods. No city is known at this point, so the
 * figures wait for InitView, which also shows one group and hides the other depending on who owns
 * the city.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Builder of "Prefabs/CL/UI/BottomPanel": a wooden strip with the city's figures on the left and its commands on the right.</summary>
internal static class BottomPanelTemplate
{
    public static readonly Vector2 Size = new(1560, 176);

    public static GameObject Build(Scene s)
    {
        var root = PanelLayout.FramedRoot(s, "BottomPanel", Size);
        root.AddComponent<AudioSource>();
        var mgr = root.AddComponent<BottomPanelManager>();
        Figures(root, out mgr.cityname, out mgr.yanse, out mgr.jiangling, out mgr.bingli);
        mgr.BtnPanel = Group(root, "BtnPanel");
        PanelLayout.Primary(mgr.BtnPanel, "BtnNeiZheng", "内政", new Vector2(190, 84), new Vector3(-215, 0, 0), mgr.BtnNeiZheng);
        PanelLayout.Primary(mgr.BtnPanel, "BtnJunShi", "军事", new Vector2(190, 84), new Vector3(0, 0, 0), mgr.BtnJunShi);
        PanelLayout.Primary(mgr.BtnPanel, "BtnChuZheng", "出征", new Vector2(190, 84), new Vector3(215, 0, 0), mgr.BtnChuZheng);
        mgr.OtherBtnPanel = Group(root, "OtherBtnPanel");
        var scout = PanelLayout.Primary(mgr.OtherBtnPanel, "BtnZhenCha", "侦察", new Vector2(220, 84), new Vector3(100, 10, 0), mgr.BtnZhenCha);
        PanelLayout.Note(mgr.OtherBtnPanel, "TextZhenChaCost", $"花费{BottomPanelManager.ZhenChaCost}银两，查看城中将领", new Vector3(100, -50, 0), 360);
        // The hint sits on the button itself and takes its price from the same constant as the
        // note below it.
        scout.GameObject.AddComponent<HoverHint>().text = () => $"侦察需要{BottomPanelManager.ZhenChaCost}银两";
        PanelLayout.Close(root, "BtnClose", mgr.BtnClose, "×").Transform.LocalPosition = new Vector3(-46, -42, 0);
        var close = root.Find("BtnClose")!.Rect!;
        close.Size = new Vector2(64, 64);
        return root;
    }

    static void Figures(GameObject bar, out Text? name, out Text? colour, out Text? generals, out Text? troops)
    {
        // Left edge of the figures, 60 inside the bar: -780 + 60 = -720. Positions are centres, so
        // the 300 wide name at x0 + 150 begins exactly there.
        var x0 = -Size.X / 2 + 60;
        name = PanelLayout.Value(bar, "cityname", new Vector3(x0 + 150, 30, 0), 300, 40);
        name.Face = FontFace.Serif;
        colour = PanelLayout.Field(bar, "yanse", "势力：", new Vector3(x0 + 110, -36, 0), 100, 120, 26);
        generals = PanelLayout.Field(bar, "jiangling", "将领：", new Vector3(x0 + 360, -36, 0), 100, 90, 26);
        troops = PanelLayout.Field(bar, "bingli", CityTroops.Total + "：", new Vector3(x0 + 600, -36, 0), 120, 160, 26);
    }

    static GameObject Group(GameObject bar, string name)
    {
        var g = bar.CreateUIChild(name);
        g.Rect!.Size = new Vector2(700, 150);
        // Both groups share this place, centred at 780 - 470 = 310, because InitView shows just
        // one of them at a time.
        g.Transform.LocalPosition = new Vector3(Size.X / 2 - 470, 0, 0);
        return g;
    }
}
