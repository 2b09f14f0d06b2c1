using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// The layout of a UI element in reference pixels. <see cref="Transform.LocalPosition"/> is the offset of the
/// pivot from the anchor point in the parent's rect; with anchors apart the element stretches with its parent
/// and <see cref="Size"/> is added to the stretched span. Sizes and rectangles are cached like world positions
/// and recomputed after a change here or above, so hit tests always see the current frame's layout.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f), _size = new(100, 100);
    Vector2 _rectSize; // cached with the world values

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }
    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; Changed(); } } }

    RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The element's width and height in its own units, after stretching.</summary>
    public Vector2 RectSize { get { Refresh(); return _rectSize; } }

    private protected override void RefreshLayout()
    {
        var p = ParentRect;
        _rectSize = p == null ? _size : p.RectSize * (_anchorMax - _anchorMin) + _size;
    }

    /// <summary>Anchors a corner or edge: sets min = max = <paramref name="anchor"/> and the pivot to match.</summary>
    public RectTransform AnchorAt(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        LocalPosition = new Vector3(position, LocalPosition.Z);
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new(0.5f, 0.5f);
        LocalPosition = new Vector3(0, 0, LocalPosition.Z);
        Size = new Vector2(-2 * inset);
        return this;
    }

    protected override Vector2 AnchorOffset()
    {
        var p = ParentRect;
        if (p == null) return Vector2.Zero;
        var ps = p.RectSize;
        var min = -p.Pivot * ps;
        var anchorRect = min + ps * _anchorMin;
        var anchorSpan = ps * (_anchorMax - _anchorMin);
        return anchorRect + anchorSpan * _pivot;
    }

    /// <summary>The element's rectangle in canvas units (x right, y up), ignoring rotation.</summary>
    public RectF WorldRect
    {
        get
        {
            var pos = Position;
            var scale = LossyScale;
            var size = RectSize * new Vector2(scale.X, scale.Y);
            var min = new Vector2(pos.X, pos.Y) - _pivot * size;
            return RectF.FromMinSize(min, size);
        }
    }
}

/// <summary>An axis-aligned rectangle with float edges; y grows up in canvas and world space.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static RectF FromMinSize(Vector2 min, Vector2 size) =>
        new(size.X < 0 ? min.X + size.X : min.X, size.Y < 0 ? min.Y + size.Y : min.Y, MathF.Abs(size.X), MathF.Abs(size.Y));

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        var x0 = MathF.Max(X, o.X); var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax); var y1 = MathF.Min(YMax, o.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
