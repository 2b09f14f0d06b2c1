using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// The one hit test of the engine: every element under a screen point, top-most first. Canvases by sorting
/// order (highest first), inside one canvas the reverse of drawing order; then world pointer areas by sorting
/// order. Masks clip hits as they clip drawing.
/// </summary>
public static class Raycaster
{
    public static List<RaycastHit> RaycastAll(Scene scene, Vector2 screen)
    {
        var hits = new List<RaycastHit>();
        RaycastUI(scene, screen, hits, []);
        RaycastWorld(scene, screen, hits, []);
        return hits;
    }

    /// <summary>Appends the UI hits, top-most first; <paramref name="canvases"/> is scratch space.</summary>
    internal static void RaycastUI(Scene scene, Vector2 screen, List<RaycastHit> hits, List<Canvas> canvases)
    {
        // Highest sorting order first; among equals the later root is on top. Insertion keeps it stable.
        canvases.Clear();
        var roots = scene.RootList;
        for (var r = roots.Count - 1; r >= 0; r--)
        {
            if (roots[r].GetComponent<Canvas>() is not { } c || !c.GameObject.ActiveInHierarchy) continue;
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortingOrder < c.SortingOrder) at--;
            canvases.Insert(at, c);
        }
        for (var i = 0; i < canvases.Count; i++) Visit(canvases[i].GameObject, canvases[i].ScreenToCanvas(screen), null, hits);
    }

    /// <summary>Appends the world pointer areas under the point: highest sorting order first, later areas over earlier ones.</summary>
    internal static void RaycastWorld(Scene scene, Vector2 screen, List<RaycastHit> hits, List<int> orders)
    {
        orders.Clear();
        var cam = scene.MainCamera;
        if (cam == null || scene.PointerAreas.Count == 0) return;
        var w = cam.ScreenToWorld(screen);
        var first = hits.Count;
        var areas = scene.PointerAreas;
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var a = areas[i];
            if (a.GameObject.IsDestroyed || !a.GameObject.ActiveInHierarchy || !a.Contains(w)) continue;
            var at = orders.Count;
            while (at > 0 && orders[at - 1] < a.SortingOrder) at--;
            orders.Insert(at, a.SortingOrder);
            hits.Insert(first + at, new RaycastHit(a.GameObject, false, w));
        }
    }

    // Children draw after (over) their parent, later siblings over earlier ones: visit in reverse.
    static void Visit(GameObject go, Vector2 p, RectF? clip, List<RaycastHit> hits)
    {
        if (!go.ActiveSelf || go.IsDestroyed || go.Rect is not { } rect) return;
        var r = rect.WorldRect;
        var childClip = go.GetComponent<RectMask>() != null ? (clip?.Intersect(r) ?? r) : clip;
        var ch = go.Transform.ChildList;
        for (var i = ch.Count - 1; i >= 0; i--) Visit(ch[i].GameObject, p, childClip, hits);
        if (clip is { } c && !c.Contains(p)) return;
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { RaycastTarget: true, Visible: true } && r.Contains(p)) { hits.Add(new RaycastHit(go, true, p)); break; }
    }

    /// <summary>The nearest object from <paramref name="go"/> upward with an enabled handler of kind T.</summary>
    public static T? HandlerOf<T>(GameObject? go) where T : class
    {
        for (var g = go; g != null; g = g.Parent)
        {
            var comps = g.ComponentList;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T t && (comps[i] is not Behaviour b || b.Enabled)) return t;
        }
        return null;
    }
}

/// <summary>Makes a world object catch the pointer: a circle (radius) or a box (size), in world units.</summary>
public sealed class PointerArea : Component
{
    public float Radius { get; set; } = 0.5f;
    public Vector2? BoxSize { get; set; }
    public Vector2 Offset { get; set; }
    public int SortingOrder { get; set; }

    public bool Contains(Vector2 world)
    {
        var c = new Vector2(Transform.Position.X, Transform.Position.Y) + Offset;
        if (BoxSize is { } b) return MathF.Abs(world.X - c.X) <= b.X / 2 && MathF.Abs(world.Y - c.Y) <= b.Y / 2;
        return Vector2.DistanceSquared(world, c) <= Radius * Radius;
    }
}
