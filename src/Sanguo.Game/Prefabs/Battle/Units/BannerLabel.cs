using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Battle.Units;

/// <summary>The general's name on a banner strip over his unit, in his faction's colour, so a player finds his
/// generals in the crowd.</summary>
public static class BannerLabel
{
    static readonly Color Outline = Color.FromBytes(0x1A, 0x12, 0x0C);

    static readonly Vector3 Above = new(0, 1.5f, 0);
    const float EmblemUnits = 0.36f;

    public static void Attach(ShiBingManager unit)
    {
        if (unit.isjiangling && unit.jianglingname.Length > 0) unit.banner = Attach(unit.GameObject, unit.jianglingname, unit.yanse);
    }

    /// <summary>Generals waiting for their sortie stand in a file at the rear edge, too close for names over their
    /// heads: there the name goes beside the unit, towards the edge; once they march, back over the head.</summary>
    public static void Place(ShiBingManager unit, bool waiting)
    {
        if (unit.banner == null) return;
        var at = waiting ? new Vector3(unit.IsLeft ? -0.95f : 0.95f, 0.6f, 0) : Above;
        if (unit.banner.Transform.LocalPosition != at) unit.banner.Transform.LocalPosition = at;
    }

    public static GameObject Attach(GameObject owner, string name, string yanse)
    {
        var go = owner.CreateChild("Banner");
        go.Transform.LocalPosition = Above;
        var t = go.AddComponent<Text>();
        t.Content = name;
        t.FontSize = 26;
        t.Bold = true;
        t.WorldBox = new Vector2(300, 40);
        var c = CLConfig.GetColorRGBByYanSe(yanse);
        t.Color = Color.FromBytes(c.r, c.g, c.b);
        t.Outline = Outline;
        t.SortingOrder = 30000;
        // The faction's emblem at the head of the name: the side reads by shape and character, not colour alone.
        UiKit.FactionEmblem.AddWorld(go, yanse, new Vector3(-(name.Length * 0.13f + 0.04f + EmblemUnits / 2), 0.01f, 0), EmblemUnits, 30000);
        return go;
    }
}
