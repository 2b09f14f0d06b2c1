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
        var canvases = scene.Roots.Select(r => r.GetComponent<Canvas>()).Where(c => c != null && c.GameObject.ActiveInHierarchy)
            .Select((c, i) => (c!, i)).OrderByDescending(p => p.Item1.SortingOrder).ThenByDescending(p => p.i).Select(p => p.Item1);
        foreach (var canvas in canvases)
        {
            var p = canvas.ScreenToCanvas(screen);
            Visit(canvas.GameObject, p, null, hits);
        }
        var cam = scene.MainCamera;
        if (cam != null)
        {
            var w = cam.ScreenToWorld(screen);
            var areas = scene.PointerAreas.Where(a => !a.GameObject.IsDestroyed && a.GameObject.ActiveInHierarchy && a.Contains(w))
                .Select((a, i) => (a, i)).OrderByDescending(x => x.a.SortingOrder).ThenByDescending(x => x.i);
            foreach (var (a, _) in areas) hits.Add(new RaycastHit(a.GameObject, false, w));
        }
        return hits;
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
            foreach (var c in g.Components)
                if (c is T t && (c is not Behaviour b || b.Enabled)) return t;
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
