using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// The root of a screen UI. Its rect is the window expressed in reference pixels: the reference resolution
/// (1920×1080) scaled uniformly to fit, the spare length going to the longer side, so anchored elements keep to
/// their edges on any window shape. Canvas coordinates have their origin at the centre, y up.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get => _reference; set { _reference = value; Owner?.Scene.UiChanged(); } }
    Vector2 _reference = new(1920, 1080);
    /// <summary>Higher canvases draw over lower ones and are hit first.</summary>
    public int SortingOrder { get => _sortingOrder; set { if (_sortingOrder != value) { _sortingOrder = value; Owner?.Scene.UiChanged(); } } }
    int _sortingOrder;
    public float Scale { get; private set; } = 1f;
    /// <summary>The least room, in reference pixels, the screen's layout needs: the interface size enlarges it only
    /// while the window still holds that much (a screen laid out edge to edge would otherwise overlap itself).
    /// Zero (the default) sets no floor.</summary>
    public Vector2 MinimumSize { get => _minimum; set { _minimum = value; Owner?.Scene.UiChanged(); } }
    Vector2 _minimum;
    public Vector2 Size => GameObject.Rect!.Size;

    protected override void Awake()
    {
        if (GameObject.Rect == null) throw new InvalidOperationException("a canvas needs a UI object (RectTransform)");
        Fit(Runtime.ScreenSize);
    }

    internal void Fit(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        Scale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y) * Runtime.UiScale;
        if (_minimum.X > 0) Scale = MathF.Min(Scale, screen.X / _minimum.X);
        if (_minimum.Y > 0) Scale = MathF.Min(Scale, screen.Y / _minimum.Y);
        var rect = GameObject.Rect!;
        rect.Size = screen / Scale;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalPosition = Vector3.Zero;
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = Runtime.ScreenSize;
        return new Vector2((screen.X - s.X / 2) / Scale, (s.Y / 2 - screen.Y) / Scale);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = Runtime.ScreenSize;
        return new Vector2(s.X / 2 + canvas.X * Scale, s.Y / 2 - canvas.Y * Scale);
    }

    /// <summary>A canvas rect (y up) as a screen rect (top-left origin, y down).</summary>
    public RectF CanvasToScreen(RectF r)
    {
        var tl = CanvasToScreen(new Vector2(r.X, r.YMax));
        return new RectF(tl.X, tl.Y, r.Width * Scale, r.Height * Scale);
    }
}

public static class SceneCanvasExtensions
{
    /// <summary>A top-level canvas object named <paramref name="name"/> (the game uses "GameCanvas").</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortingOrder = 0)
    {
        var go = scene.CreateObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The canvas this object lies under, or null for world objects.</summary>
    public static Canvas? CanvasOf(this GameObject go) => go.GetComponentInParent<Canvas>();
}
