using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// The read-only drawing pass: the world (through the main camera) sorted stably by sorting order with tree
/// order as the tie-break, then each canvas by its sorting order in tree order. The scene may not change
/// while this runs.
/// </summary>
internal static partial class SceneRenderer
{
    internal static DrawList Render(Scene scene, Vector2 screen, ITextMeasurer measurer)
    {
        scene.Rendering = true;
        try
        {
            var items = new List<DrawItem>(256);
            var cam = scene.MainCamera;
            var canvases = new List<Canvas>();
            if (cam != null)
            {
                var world = new List<(int Order, int Seq, DrawItem Item)>();
                foreach (var root in scene.Roots) CollectWorld(root, cam, screen, measurer, world, canvases);
                // List.Sort is not stable; the sequence number makes equal orders keep tree order.
                world.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
                foreach (var w in world) items.Add(w.Item);
            }
            else
                foreach (var root in scene.Roots) if (root.GetComponent<Canvas>() is { } c && root.ActiveSelf && !root.IsDestroyed) canvases.Add(c);
            foreach (var c in canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i).Select(p => p.c))
                Ui(c.GameObject, c, null, measurer, items);
            return new DrawList(items);
        }
        finally { scene.Rendering = false; }
    }

    static void CollectWorld(GameObject go, Camera cam, Vector2 screen, ITextMeasurer m, List<(int, int, DrawItem)> world, List<Canvas> canvases)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<Canvas>() is { } canvas) { canvases.Add(canvas); return; }
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer { Enabled: true, Sprite: not null } sr: world.Add((sr.SortingOrder, world.Count, WorldSprite(sr, cam, screen))); break;
                case LineRenderer { Enabled: true } lr: AddLine(lr, cam, screen, world); break;
                case BarRenderer { Enabled: true } bar: AddBar(bar, cam, screen, world); break;
                case Text { Visible: true } t: AddWorldText(t, cam, screen, m, world); break;
            }
        }
        var ch = go.Transform.ChildList;
        for (var i = 0; i < ch.Count; i++) CollectWorld(ch[i].GameObject, cam, screen, m, world, canvases);
    }

    static SpriteDraw WorldSprite(SpriteRenderer sr, Camera cam, Vector2 screen)
    {
        var s = sr.Sprite!;
        var ppu = cam.PixelsPerUnit(screen);
        var scale = sr.Transform.LossyScale;
        var pxScale = ppu / s.PixelsPerUnit;
        var origin = new Vector2(s.Pivot.X * s.Source.Width, (1 - s.Pivot.Y) * s.Source.Height);
        if (sr.FlipX) origin.X = s.Source.Width - origin.X;
        if (sr.FlipY) origin.Y = s.Source.Height - origin.Y;
        var flipX = sr.FlipX ^ (scale.X < 0);
        var flipY = sr.FlipY ^ (scale.Y < 0);
        return new SpriteDraw(sr.GameObject, s.Image, s.Source, cam.WorldToScreen(sr.Transform.Position), origin,
            new Vector2(MathF.Abs(scale.X) * pxScale, MathF.Abs(scale.Y) * pxScale), -sr.Transform.Rotation * MathF.PI / 180f, sr.Color, flipX, flipY, null);
    }

    static void AddLine(LineRenderer lr, Camera cam, Vector2 screen, List<(int, int, DrawItem)> world)
    {
        var ppu = cam.PixelsPerUnit(screen);
        var n = lr.Points.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = lr.UseWorldSpace ? lr.Points[i] : lr.Transform.TransformPoint(lr.Points[i]);
            var b = lr.UseWorldSpace ? lr.Points[i + 1] : lr.Transform.TransformPoint(lr.Points[i + 1]);
            var color = Color.Lerp(lr.StartColor, lr.EndColor, n <= 2 ? 0 : i / (float)(n - 2));
            world.Add((lr.SortingOrder, world.Count, new LineDraw(lr.GameObject, cam.WorldToScreen(a), cam.WorldToScreen(b), MathF.Max(1, lr.Width * ppu), color, null)));
        }
    }

    static void AddBar(BarRenderer bar, Camera cam, Vector2 screen, List<(int, int, DrawItem)> world)
    {
        var ppu = cam.PixelsPerUnit(screen);
        var p = bar.Transform.Position;
        var centre = cam.WorldToScreen(new Vector3(p.X + bar.Offset.X, p.Y + bar.Offset.Y, 0));
        var size = bar.Size * ppu;
        var tl = centre - size / 2;
        world.Add((bar.SortingOrder, world.Count, Solid(bar.GameObject, new RectF(tl.X, tl.Y, size.X, size.Y), bar.Background, null)));
        if (bar.Fraction > 0)
            world.Add((bar.SortingOrder, world.Count, Solid(bar.GameObject, new RectF(tl.X, tl.Y, size.X * bar.Fraction, size.Y), bar.Fill, null)));
    }

    static void AddWorldText(Text t, Camera cam, Vector2 screen, ITextMeasurer m, List<(int, int, DrawItem)> world)
    {
        // 100 reference pixels to one world unit, like sprites at their default density.
        var pxPerRef = cam.PixelsPerUnit(screen) / 100f * MathF.Abs(t.Transform.LossyScale.X);
        var box = t.WorldBox;
        var runs = TextLayout.Layout(t, box, m);
        // A box is centred on the object; without one the layout already aligns around the object's point.
        var topLeft = cam.WorldToScreen(t.Transform.Position) - box / 2 * pxPerRef;
        foreach (var r in runs)
            world.Add((t.SortingOrder, world.Count, new TextDraw(t.GameObject, r.Text, topLeft + r.Offset * pxPerRef, r.Size * pxPerRef,
                r.Color ?? t.DrawColor, t.Face, r.Bold, t.Outline, null, t.LetterSpacing * pxPerRef)));
    }

    internal static SpriteDraw Solid(GameObject src, RectF r, Color c, RectF? clip) =>
        new(src, null, new RectInt(0, 0, 1, 1), new Vector2(r.X, r.Y), Vector2.Zero, new Vector2(r.Width, r.Height), 0, c, false, false, clip);
}
