using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.CLCommon;

/// <summary>
/// The strategic map's camera control: drag to pan, wheel, pinch or +/− to zoom, arrow keys or WASD to pan, within
/// hard bounds on the camera position. The camera object's x scale is the zoom factor (larger shows less map);
/// <see cref="canzoom"/> off (the map paused under a panel) freezes all of it, bounds included.
/// </summary>
public partial class MapZoom : Behaviour
{
    public int maxX = 18;
    public int maxY = 11;
    public int minX = -14;
    public int minY = -11;
    public Vector3 dragOrigin;
    public Camera? mainCamera;
    public float initialDistance;
    public float initialScale;
    public bool isZooming;
    /// <summary>False while the map is paused: the camera stays where it is.</summary>
    public bool canzoom = true;

    /// <summary>The camera's view half-height at zoom factor 1, world units.</summary>
    public float baseHalfHeight = 5f;
    public float minScale = 1f;
    public float maxScale = 2.2f;
    /// <summary>The half-size of a view that holds every city with its name (the cities lie within x −15 … 16,
    /// y −10 … 9.5): the wheel zooms out this far, past <see cref="minScale"/>, so the whole map can be seen.</summary>
    public Vector2 wholeMapHalf = new(17.5f, 11.5f);
    public Vector2 wholeMapCentre = new(0.5f, -0.25f);
    /// <summary>The painted sheet's edges: a view zoomed out past the usual furthest keeps inside them.</summary>
    public float sheetLeft = Sanguo.Art.StrategicMap.Left, sheetRight = Sanguo.Art.StrategicMap.Right,
        sheetBottom = Sanguo.Art.StrategicMap.Bottom, sheetTop = Sanguo.Art.StrategicMap.Top;
    /// <summary>Zoom factor per wheel notch.</summary>
    public float wheelStep = 1.15f;
    /// <summary>Keyboard panning, in screen heights per second.</summary>
    public float keyPanSpeed = 0.9f;

    bool _dragging;

    protected override void Start()
    {
        mainCamera = Scene.MainCamera;
        maxX = 18; maxY = 11; minX = -14; minY = -11;
        ApplyScale(Scale);
    }

    float Aspect => Runtime.ScreenSize.Y > 0 ? Runtime.ScreenSize.X / Runtime.ScreenSize.Y : 16f / 9;

    /// <summary>The furthest zoom out: the whole map in this window (the view's half-height is base ÷ scale).</summary>
    public float WholeMapScale => MathF.Min(minScale, baseHalfHeight / MathF.Max(wholeMapHalf.Y, wholeMapHalf.X / Aspect));

    /// <summary>The camera object's x scale: the pinch and the wheel change it.</summary>
    public float Scale => mainCamera == null ? 1 : mainCamera.Transform.LocalScale.X;

    protected override void Update()
    {
        if (!canzoom || mainCamera == null) { _dragging = false; return; }
        var input = Input;
        Drag(input);
        Pinch(input);
        if (input.Wheel != 0 && !Runtime.Events.PointerOverUI) ZoomAt(input.MousePosition, MathF.Pow(wheelStep, input.Wheel));
        if (input.WasPressed(Key.Plus)) ZoomAt(Runtime.ScreenSize / 2, wheelStep);
        if (input.WasPressed(Key.Minus)) ZoomAt(Runtime.ScreenSize / 2, 1 / wheelStep);
        Keys(input);
        ApplyBounds();
    }

    void Drag(InputSnapshot input)
    {
        var cam = mainCamera!;
        // A press on the map's own buttons or panels is theirs, not the start of a drag.
        if (input.PointerPressed)
        {
            _dragging = !Runtime.Events.PointerOverUI;
            var o = cam.ScreenToWorld(input.PointerPosition);
            dragOrigin = new Vector3(o, cam.Transform.Position.Z);
        }
        if (!input.PointerHeld) _dragging = false;
        if (!_dragging) return;
        var p = cam.ScreenToWorld(input.PointerPosition);
        var pos = cam.Transform.Position;
        cam.Transform.Position = new Vector3(pos.X - (p.X - dragOrigin.X), pos.Y - (p.Y - dragOrigin.Y), pos.Z);
    }

    void Pinch(InputSnapshot input)
    {
        var t = input.Touches;
        if (t.Count != 2) { isZooming = false; return; }
        var d = Vector2.Distance(t[0].Position, t[1].Position);
        if (t[1].Phase == TouchPhase.Began)
        {
            initialDistance = MathF.Max(1, d);
            initialScale = Scale;
            isZooming = true;
        }
        else if (isZooming && (t[0].Phase == TouchPhase.Moved || t[1].Phase == TouchPhase.Moved))
            SetScale(initialScale * (d / initialDistance));
    }

    void Keys(InputSnapshot input)
    {
        float dx = 0, dy = 0;
        if (input.IsHeld(Key.Left) || input.IsHeld(Key.A)) dx -= 1;
        if (input.IsHeld(Key.Right) || input.IsHeld(Key.D)) dx += 1;
        if (input.IsHeld(Key.Up) || input.IsHeld(Key.W)) dy += 1;
        if (input.IsHeld(Key.Down) || input.IsHeld(Key.S)) dy -= 1;
        if (dx == 0 && dy == 0) return;
        var step = keyPanSpeed * 2 * mainCamera!.ViewHalfHeight * Time.UnscaledDeltaTime;
        var pos = mainCamera.Transform.Position;
        mainCamera.Transform.Position = new Vector3(pos.X + dx * step, pos.Y + dy * step, pos.Z);
    }

    /// <summary>Zooms by <paramref name="factor"/> (above 1 shows less) keeping the map point under the cursor.</summary>
    public void ZoomAt(Vector2 screen, float factor)
    {
        var cam = mainCamera!;
        var before = cam.ScreenToWorld(screen);
        SetScale(Math.Clamp(Scale * factor, WholeMapScale, maxScale));
        var after = cam.ScreenToWorld(screen);
        var pos = cam.Transform.Position;
        cam.Transform.Position = new Vector3(pos.X + before.X - after.X, pos.Y + before.Y - after.Y, pos.Z);
    }

    void SetScale(float s)
    {
        mainCamera!.Transform.LocalScale = new Vector3(s, s, s);
        ApplyScale(s);
    }

    // The engine's camera multiplies its view by the object's scale; on the map the scale reads as
    // magnification (spreading two fingers enlarges the map), so the size divides by it twice.
    void ApplyScale(float s)
    {
        if (mainCamera == null) return;
        var k = MathF.Max(1e-3f, MathF.Abs(s));
        mainCamera.OrthographicSize = baseHalfHeight / (k * k);
    }

    /// <summary>Keeps the camera position inside x minX…maxX, y minY…maxY; zoomed out past the usual furthest
    /// view, also so near the middle that the view stays on the painted sheet.</summary>
    public void ApplyBounds()
    {
        if (mainCamera == null) return;
        var t = mainCamera.Transform;
        if (t.Position.X <= minX) t.Position = t.Position with { X = minX };
        if (t.Position.X > maxX) t.Position = t.Position with { X = maxX };
        if (t.Position.Y <= minY) t.Position = t.Position with { Y = minY };
        if (t.Position.Y >= maxY) t.Position = t.Position with { Y = maxY };
        var halfH = mainCamera.ViewHalfHeight;
        if (halfH <= baseHalfHeight + 1e-3f) return;
        var halfW = halfH * Aspect;
        t.Position = t.Position with
        {
            X = OnSheet(t.Position.X, sheetLeft + halfW, sheetRight - halfW),
            Y = OnSheet(t.Position.Y, sheetBottom + halfH, sheetTop - halfH),
        };
        // A view that can hold every city keeps them all in sight.
        var slack = new Vector2(halfW - wholeMapHalf.X, halfH - wholeMapHalf.Y);
        if (slack.X >= 0) t.Position = t.Position with { X = Math.Clamp(t.Position.X, wholeMapCentre.X - slack.X, wholeMapCentre.X + slack.X) };
        if (slack.Y >= 0) t.Position = t.Position with { Y = Math.Clamp(t.Position.Y, wholeMapCentre.Y - slack.Y, wholeMapCentre.Y + slack.Y) };
    }

    static float OnSheet(float v, float lo, float hi) => lo > hi ? (lo + hi) / 2 : Math.Clamp(v, lo, hi);
}
