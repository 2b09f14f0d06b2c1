using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Battle.Units;

/// <summary>The general's name on a banner strip over his unit, in his faction's colour, so a player finds his
/// generals in the crowd.</summary>
public static class BannerLabel
{
    static readonly Color Outline = Color.FromBytes(0x1A, 0x12, 0x0C);

    public static void Attach(ShiBingManager unit)
    {
        if (unit.isjiangling && unit.jianglingname.Length > 0) Attach(unit.GameObject, unit.jianglingname, unit.yanse);
    }

    public static void Attach(GameObject owner, string name, string yanse)
    {
        var go = owner.CreateChild("Banner");
        go.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var t = go.AddComponent<Text>();
        t.Content = name;
        t.FontSize = 26;
        t.Bold = true;
        t.WorldBox = new Vector2(300, 40);
        var c = CLConfig.GetColorRGBByYanSe(yanse);
        t.Color = Color.FromBytes(c.r, c.g, c.b);
        t.Outline = Outline;
        t.SortingOrder = 30000;
    }
}
