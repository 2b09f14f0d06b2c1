using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.CommWidget;

/// <summary>Builders of "Prefabs/CL/UI/MoveUpTip" and "Prefabs/UI/CloudPanel".</summary>
internal static class WidgetTemplates
{
    public static GameObject MoveUpTip(Scene s)
    {
        var root = s.CreateObject("MoveUpTip", ui: true);
        root.Rect!.Size = new Vector2(420, 56);
        var label = UIFactory.Label(root, "Text", "", 34, new Vector2(420, 56));
        label.Color = Chrome.Gold;
        label.Outline = Color.FromBytes(0x2B, 0x18, 0x10);
        label.Bold = true;
        var mgr = root.AddComponent<MoveUpTipManager>();
        mgr.text = label;
        return root;
    }

    /// <summary>An image the creator fills with a cloud picture (sized to it), and the drifting behaviour.</summary>
    public static GameObject CloudPanel(Scene s)
    {
        var root = s.CreateObject("CloudPanel", ui: true);
        root.Rect!.Size = new Vector2(300, 120);
        var img = root.AddComponent<UIImage>();
        img.RaycastTarget = false;
        root.AddComponent<CloudManager>();
        return root;
    }
}
