/*
 * Keeps a number within a range and shows it through the anchors of a fill and a handle. Changes
 * to the value or to either end of the range pass through Set, which clamps, rounds, stores, moves
 * the visuals and then notifies. Presses and drags become a fraction of the slider's width in
 * FromPointer and enter by the Value setter, so they notify too. The layout pass also calls
 * UpdateVisuals.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> to <see cref="MaxValue"/>; with <see cref="WholeNumbers"/> the
/// value is always rounded to an integer. The fill rect stretches to the value; the handle sits on it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float _min, _max = 1, _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public bool WholeNumbers { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public float Value { get => _value; set => Set(value, true); }
    /// <summary>
    /// An empty range gives 0 to avoid dividing by zero. A reversed range works: from 10 to 0, a
    /// value of 2.5 gives 0.75.
    /// </summary>
    public float NormalizedValue => _max == _min ? 0 : (_value - _min) / (_max - _min);

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // The ends are sorted because Math.Clamp throws when the lower bound exceeds the upper,
        // which can happen while the two ends are being set one after the other.
        var lo = MathF.Min(_min, _max); var hi = MathF.Max(_min, _max);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        // Halves go away from zero, so 2.5 becomes 3; the default rounding would give 2.
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        var changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, since a new end of the range moves the fill and
        // handle. It comes before the event, so listeners find the slider already updated.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    internal void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect != null) { FillRect.AnchorMin = new Vector2(0, 0); FillRect.AnchorMax = new Vector2(n, 1); FillRect.Size = Vector2.Zero; FillRect.LocalPosition = Vector3.Zero; }
        if (HandleRect != null) { HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(n, 0.5f); HandleRect.LocalPosition = Vector3.Zero; }
    }

    public override void OnPointerDown(PointerEventData e) { base.OnPointerDown(e); if (Interactable) FromPointer(e.Position); }
    public void OnBeginDrag(PointerEventData e) { }
    public void OnDrag(PointerEventData e) { if (Interactable) FromPointer(e.Position); }

    void FromPointer(Vector2 screen)
    {
        var canvas = GameObject.CanvasOf();
        if (canvas == null || GameObject.Rect is not { } rect) return;
        var p = canvas.ScreenToCanvas(screen);
        var r = rect.WorldRect;
        var t = r.Width <= 0 ? 0 : Math.Clamp((p.X - r.X) / r.Width, 0f, 1f);
        // With a range of 10 to 20, a pointer a quarter of the way along gives 12.5, or 13 with
        // whole numbers.
        Value = _min + (_max - _min) * t;
    }
}
