using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// Builders of "Prefabs/CL/UI/CLSelectAttackCityPanel" and "Prefabs/CL/UI/CLBuDuiBianGengPanel": the map stays
/// in sight under an invisible layer that keeps presses from the map's own handling, with a banner at the top
/// saying what to pick, the panel's message label and a cancel button.
/// </summary>
internal static class MapPickTemplates
{
    public static GameObject SelectAttackCity(Scene s)
    {
        var (root, tip) = Shell(s, "CLSelectAttackCityPanel", "请点击与出征城池相邻的城池，作为进攻目标");
        var mgr = root.AddComponent<CLSelectAttackCityPanelManager>();
        mgr.texttip = tip;
        CancelButton(root, mgr.ClosePanel);
        return root;
    }

    public static GameObject BuDuiBianGeng(Scene s)
    {
        var (root, tip) = Shell(s, "CLBuDuiBianGengPanel", "请点击部队出发的城池，部队将掉头返回");
        var mgr = root.AddComponent<CLBuDuiBianGengPanelManager>();
        mgr.texttip = tip;
        CancelButton(root, mgr.ClosePanel);
        return root;
    }

    /// <summary>
    /// Returns the root and the empty message label; the fixed hint has its own label, so a message
    /// such as a refused target does not overwrite it.
    /// </summary>
    static (GameObject Root, Text Tip) Shell(Scene s, string name, string hint)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Stretch();
        root.AddComponent<AudioSource>();
        PanelLayout.Blocker(root);
        var banner = Chrome.Frame(root, "Banner", new Vector2(1100, 150), ArtPaths.PanelWood);
        var r = banner.GameObject.Rect!;
        // Anchored to the middle of the top edge, as the cancel button is, so the two keep
        // together when the screen size changes.
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        banner.Transform.LocalPosition = new Vector3(0, -150, 0);
        banner.GameObject.Tag = PanelLayout.BlockTag;
        var text = Chrome.Body(banner.GameObject, "TextHint", hint, new Vector2(1000, 44), 30);
        text.Transform.LocalPosition = new Vector3(0, 22, 0);
        var tip = Chrome.Body(banner.GameObject, "texttip", "", new Vector2(1000, 40), 28);
        tip.Color = Chrome.Lacquer;
        tip.Bold = true;
        tip.Transform.LocalPosition = new Vector3(0, -28, 0);
        return (root, tip);
    }

    /// <summary>Under the banner's middle: clear of the war report and the buttons along the top right.</summary>
    static void CancelButton(GameObject root, Action close)
    {
        var b = Chrome.SecondaryButton(root, "ClosePanel", "取消", new Vector2(200, 76), 28);
        var r = b.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        b.Transform.LocalPosition = new Vector3(0, -272, 0);
        b.GameObject.Tag = PanelLayout.BlockTag;
        b.OnClick.Add(close);
    }
}
