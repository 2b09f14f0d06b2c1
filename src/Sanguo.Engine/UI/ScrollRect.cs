using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A vertical scrolling list: <see cref="Content"/> (anchored to the top of <see cref="Viewport"/>) moves up and
/// down by drag and wheel, clamped so no gap shows. Items that handle drags themselves can hand the drag to the
/// list with <see cref="OnBeginDrag"/>, <see cref="OnDrag"/> and <see cref="OnEndDrag"/> while it should scroll.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    float _offset, _velocity;
    bool _dragging;

    RectTransform? _viewport, _content;

    public RectTransform? Viewport { get => _viewport; set { _viewport = value; Owner?.Scene.UiChanged(); } }
    public RectTransform? Content { get => _content; set { _content = value; Owner?.Scene.UiChanged(); } }
    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollOffset => _offset;
    public float MaxOffset => Content == null || Viewport == null ? 0 : MathF.Max(0, Content.RectSize.Y - Viewport.RectSize.Y);
    /// <summary>1 at the top, 0 at the bottom (as toolkits usually count).</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0 ? 1 : 1 - _offset / MaxOffset;
        set => SetOffset((1 - Math.Clamp(value, 0f, 1f)) * MaxOffset);
    }

    public void SetOffset(float offset)
    {
        _offset = Math.Clamp(offset, 0, MaxOffset);
        if (Content != null) Content.LocalPosition = new Vector3(Content.LocalPosition.X, _offset, Content.LocalPosition.Z);
    }

    public void OnBeginDrag(PointerEventData e) { _dragging = true; _velocity = 0; }

    public void OnDrag(PointerEventData e)
    {
        var scale = GameObject.CanvasOf()?.Scale ?? 1f;
        var dy = -e.Delta.Y / scale; // screen y grows down; the content follows the finger
        SetOffset(_offset + dy);
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = dy / dt;
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e) { _velocity = 0; SetOffset(_offset - e.Wheel * WheelStep); }

    protected override void Update()
    {
        if (_dragging || !Inertia || MathF.Abs(_velocity) < 1f) { if (!_dragging) _velocity = 0; return; }
        var dt = Time.UnscaledDeltaTime;
        SetOffset(_offset + _velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_offset <= 0 || _offset >= MaxOffset) _velocity = 0;
    }

    internal void Clamp() => SetOffset(_offset);
}

/// <summary>The layout pass: canvas sizes, lists, clamped scroll positions. Runs before hit testing and after each frame.</summary>
internal static class UILayout
{
    internal static void Run(Scene scene)
    {
        // Nothing that places UI changed since the last pass, nor the window: the layout stands.
        var screen = scene.Runtime.ScreenSize;
        if (scene.LaidOutVersion == scene.UiVersion && scene.LaidOutScreen == screen) return;
        var before = scene.UiVersion;
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<Canvas>() is { } c) c.Fit(screen);
        var parts = scene.LayoutParts;
        for (var i = 0; i < parts.Count; i++) if (parts[i] is VerticalLayout l && !l.GameObject.IsDestroyed) l.Apply();
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].GameObject.IsDestroyed) continue;
            if (parts[i] is ScrollRect s) s.Clamp();
            else if (parts[i] is Slider sl) sl.UpdateVisuals();
        }
        // A pass that moved something (a list that grew, a canvas that refitted) is checked by the next one.
        scene.LaidOutVersion = scene.UiVersion == before ? before : -1;
        scene.LaidOutScreen = screen;
    }
}
