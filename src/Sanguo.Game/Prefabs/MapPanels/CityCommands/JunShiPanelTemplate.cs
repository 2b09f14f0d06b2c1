/*
 * Builds the object tree of the military panel and hands its labels, slider and row template to
 * the JunShiPanelManager added to the root. The manager is added first, because the later steps
 * fill its fields and bind its methods as handlers. Nothing here reads a city: the figures stay
 * unfilled until the manager's Start runs, and the hint looks at the slider only when it is asked
 * for its text.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Builder of "Prefabs/CL/UI/JunShiPanel": the city's figures and generals, and the recruiting strip.</summary>
internal static class JunShiPanelTemplate
{
    static readonly Vector2 Size = new(1380, 900);

    public static GameObject Build(Scene s)
    {
        var (root, frame) = PanelLayout.Shell(s, "JunShiPanel", "军事", Size);
        var mgr = root.AddComponent<JunShiPanelManager>();
        (mgr.textcityname, mgr.textyanse, mgr.textjiangling, mgr.textbingli) = CityPanelParts.Figures(frame, 330, 1200);
        // The result is the hidden row template, not the list; the manager copies it once for each
        // general. Six is the number of rows visible without scrolling.
        mgr.jinaglingitem = CityGeneralList.Build(frame, new Vector3(0, 62, 0), 6);

        var strip = UIFactory.Image(frame, "ZhaoMuStrip", new Vector2(1200, 190), color: Chrome.WoodDark.WithAlpha(0.92f));
        strip.Transform.LocalPosition = new Vector3(0, -236, 0);
        strip.GameObject.Tag = PanelLayout.BlockTag;
        var sg = strip.GameObject;
        var head = UIFactory.Label(sg, "ZhaoMuTitle", "招募兵力（每名士兵花费1银两、1粮食，城中守军最多10000）", 24, new Vector2(1100, 40));
        head.Color = Chrome.Gold;
        head.Transform.LocalPosition = new Vector3(0, 70, 0);
        mgr.slider = PanelLayout.Slider(sg, "ZhaoMuSlider", new Vector2(760, 26), new Vector3(-150, 20, 0));
        // Dragging reaches the manager through this event; its own starting value is set silently
        // and followed by a direct call.
        mgr.slider.OnValueChanged.Add(mgr.SliderChangeCurrnetValue);
        // The three figures stand 300 apart, centred under the slider at -150, which leaves the
        // right end of the strip to the recruit button.
        mgr.textzhaomubingli = Figure(sg, "textzhaomubingli", "兵力", PanelLayout.TroopsIcon, -450);
        mgr.textzhaomuyinliang = Figure(sg, "textzhaomuyinliang", "银两", PanelLayout.SilverIcon, -150);
        mgr.textzhaomuliangshi = Figure(sg, "textzhaomuliangshi", "粮食", PanelLayout.GrainIcon, 150);
        var recruit = PanelLayout.Primary(sg, "BtnZhaoMu", "招募", new Vector2(220, 84), new Vector3(460, -10, 0), mgr.BtnZhaoMu);
        // MaxValue holds the room left in the garrison, so 0 or less means full. Null gives no
        // hint text in the other case.
        recruit.GameObject.AddComponent<HoverHint>().text = () => mgr.slider.MaxValue <= 0 ? "城中守军已满10000，无需招募" : null;

        CityPanelParts.Tabs(frame, -375, ("BtnNeiZheng", "内政", mgr.BtnNeiZheng), ("BtnChuZheng", "出征", mgr.BtnChuZheng));
        PanelLayout.Close(frame, "ClosePanel", mgr.ClosePanel);
        return root;
    }

    /// <summary>An icon, a caption and a white figure on the dark strip.</summary>
    static Text Figure(GameObject strip, string name, string caption, string icon, float x)
    {
        // Everything is placed relative to x: for -450 the icon is at -560, the caption at -505
        // and the figure at -380.
        PanelLayout.Icon(strip, icon, new Vector3(x - 110, -50, 0), 38);
        var cap = UIFactory.Label(strip, name + "Caption", caption, 24, new Vector2(70, 40));
        cap.Color = Chrome.LightText;
        cap.Transform.LocalPosition = new Vector3(x - 55, -50, 0);
        var t = UIFactory.Label(strip, name, "", 30, new Vector2(160, 44), TextAlignment.Left);
        t.Bold = true;
        t.Transform.LocalPosition = new Vector3(x + 70, -50, 0);
        return t;
    }
}
