/*
 * Puts together in code the two kinds of marker on the strategic map, the city and the marching
 * army. Each Build creates a root object, hangs a picture and a label under it, then adds a
 * manager component and hands it the parts it will update. Neither sets the root's position, and
 * the label texts are left unset here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>"Prefabs/CL/City": the walled town's picture on the city's position and its name on paper below.</summary>
internal static class CityMarkerTemplate
{
    public static readonly Color NameText = Color.FromBytes(0x2B, 0x24, 0x20);
    public static readonly Color HighlightText = Color.FromBytes(0x8E, 0x1F, 0x1B);
    static readonly Color NameOutline = Color.FromBytes(0xF3, 0xE6, 0xC4, 235);

    public static GameObject Build(Scene s)
    {
        var go = s.CreateObject("City");
        var pic = go.CreateChild("Picture");
        var sr = pic.AddComponent<SpriteRenderer>();
        sr.SortingOrder = CLCityManager.CitySortingOrder;
        var label = go.CreateChild("MingCheng");
        // BuDuiManager.CoveredCity tests army labels against a name box at this same height, 0.6
        // below the city, so the two must move together.
        label.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var text = label.AddComponent<Text>();
        text.FontSize = 26;
        text.Face = FontFace.Serif;
        text.Bold = true;
        text.Color = NameText;
        text.Outline = NameOutline;
        text.WorldBox = new Vector2(220, 40);
        text.SortingOrder = CLCityManager.CitySortingOrder + 1;
        var mgr = go.AddComponent<CLCityManager>();
        mgr.picture = sr;
        mgr.mingcheng = text;
        mgr.emblem = UiKit.FactionEmblem.AddWorld(go, "Grey", new Vector3(-0.5f, -0.6f, 0), CLCityManager.EmblemUnits,
            CLCityManager.CitySortingOrder + 2);
        return go;
    }
}

/// <summary>"Prefabs/CL/ShiBing/BuDui": a banner bearer on the march with his faction and leader above him.</summary>
internal static class BuDuiTemplate
{
    public static GameObject Build(Scene s)
    {
        var go = s.CreateObject("BuDui");
        var pic = go.CreateChild("Picture");
        var sr = pic.AddComponent<SpriteRenderer>();
        var anim = pic.AddComponent<Animator>();
        var tip = go.CreateChild("CanTip");
        tip.Transform.LocalPosition = new Vector3(0, 0.78f, 0);
        var text = tip.AddComponent<Text>();
        text.FontSize = 22;
        text.Bold = true;
        text.Color = CityMarkerTemplate.NameText;
        text.Outline = Color.FromBytes(0xF3, 0xE6, 0xC4, 235);
        text.WorldBox = new Vector2(260, 34);
        var mgr = go.AddComponent<BuDuiManager>();
        // Hung under the label so that it moves and hides with it. The grey, the offset and the
        // order 0 last until the manager's Start, which sets the army's colour, shifts the emblem
        // by the label's length (5 characters give x = -0.77) and derives the order from the
        // marker's y.
        mgr.emblem = UiKit.FactionEmblem.AddWorld(tip, "Grey", new Vector3(-0.5f, 0, 0), BuDuiManager.EmblemUnits, 0);
        mgr.picture = sr;
        mgr.animator = anim;
        mgr.textyanse = text;
        mgr.cantip = tip;
        return go;
    }
}
