using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Desktop-friendly camera control: drag to pan (a press that began over UI does not pan), mouse wheel zooms
/// towards the cursor, two fingers pinch, and the position stays inside <see cref="Bounds"/>. Put it on the
/// camera's object; <see cref="CanMove"/> off freezes it entirely (while a panel is open).
/// </summary>
public sealed class CameraController : Behaviour
{
    bool _panning;
    Vector2 _dragOrigin;
    float _pinchStartDistance, _pinchStartSize;

    public bool CanMove { get; set; } = true;
    public RectF? Bounds { get; set; }
    public float MinHalfHeight { get; set; } = 2f;
    public float MaxHalfHeight { get; set; } = 20f;
    /// <summary>View size factor per wheel notch.</summary>
    public float WheelFactor { get; set; } = 0.9f;

    protected override void Update()
    {
        var cam = GetComponent<Camera>();
        if (cam == null || !CanMove) { _panning = false; return; }
        var input = Input;
        if (input.PointerPressed && !Runtime.Events.PointerOverUI) { _panning = true; _dragOrigin = cam.ScreenToWorld(input.PointerPosition); }
        if (!input.PointerHeld) _panning = false;
        if (_panning)
        {
            var p = cam.ScreenToWorld(input.PointerPosition);
            var c = cam.Center - (p - _dragOrigin);
            cam.Transform.Position = new Vector3(c, cam.Transform.Position.Z);
        }
        Pinch(cam, input);
        if (input.Wheel != 0 && !Runtime.Events.PointerOverUI)
            cam.ZoomAt(input.MousePosition, MathF.Pow(WheelFactor, input.Wheel), MinHalfHeight, MaxHalfHeight);
        if (Bounds is { } b) cam.ClampTo(b);
    }

    void Pinch(Camera cam, InputSnapshot input)
    {
        var t = input.Touches;
        if (t.Count != 2) { _pinchStartDistance = 0; return; }
        var d = Vector2.Distance(t[0].Position, t[1].Position);
        if (_pinchStartDistance <= 0) { _pinchStartDistance = MathF.Max(1, d); _pinchStartSize = cam.OrthographicSize; return; }
        var mid = (t[0].Position + t[1].Position) / 2;
        var factor = _pinchStartSize * (_pinchStartDistance / MathF.Max(1, d)) / cam.OrthographicSize;
        cam.ZoomAt(mid, factor, MinHalfHeight, MaxHalfHeight);
    }
}
