using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.CLCommon;

/// <summary>One road between two cities (a plain component: roads never update): a two-point line in one colour, over a faint ink casing so the pale
/// road reads on the paper map.</summary>
public sealed class CLLine : Component
{
    public const string TemplatePath = "Prefabs/CL/DaoLu";
    public const int SortingOrder = 2;

    public LineRenderer? lineRenderer;
    public LineRenderer? casing;

    /// <summary>Point 0 (start) or 1 (end) of the road, at depth 0.</summary>
    public void SetPosition(int index, Vector2 v)
    {
        var p = new Vector3(v.X, v.Y, 0);
        lineRenderer?.SetPosition(index, p);
        casing?.SetPosition(index, p);
    }

    /// <summary>The whole line in <paramref name="color"/>.</summary>
    public void SetLineColor(CLColor color)
    {
        if (lineRenderer == null) return;
        var c = Color.FromBytes(color.r, color.g, color.b, color.a);
        lineRenderer.StartColor = c;
        lineRenderer.EndColor = c;
    }

    public static GameObject Build(Scene s)
    {
        var go = s.CreateObject("DaoLu");
        var casing = go.AddComponent<LineRenderer>();
        casing.Width = 0.12f;
        casing.Color = Color.FromBytes(0x4A, 0x3F, 0x36, 110);
        casing.SortingOrder = SortingOrder - 1;
        var child = go.CreateChild("Line");
        var line = child.AddComponent<LineRenderer>();
        line.Width = 0.07f;
        line.SortingOrder = SortingOrder;
        var mgr = go.AddComponent<CLLine>();
        mgr.lineRenderer = line;
        mgr.casing = casing;
        return go;
    }
}
