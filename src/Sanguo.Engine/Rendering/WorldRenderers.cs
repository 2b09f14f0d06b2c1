using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>Draws a sprite at the object's position in the world. Higher sorting orders draw later (on top).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;
}

/// <summary>A polyline of world points (two for a road); in local space of the object unless <see cref="UseWorldSpace"/>.</summary>
public sealed class LineRenderer : Component
{
    readonly List<Vector3> _points = [Vector3.Zero, Vector3.Zero];

    public float Width { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;

    public int PositionCount
    {
        get => _points.Count;
        set { while (_points.Count < value) _points.Add(Vector3.Zero); if (_points.Count > value) _points.RemoveRange(value, _points.Count - value); }
    }

    public IReadOnlyList<Vector3> Points => _points;
    public void SetPosition(int index, Vector3 p) => _points[index] = p;
    public Vector3 GetPosition(int index) => _points[index];
    public Color Color { set { StartColor = value; EndColor = value; } }
}

/// <summary>A hit-point bar over a unit: a background and a fill cut to <see cref="Fraction"/>, in world units.</summary>
public sealed class BarRenderer : Component
{
    float _fraction = 1f;
    public Vector2 Size { get; set; } = new(0.8f, 0.1f);
    public Vector2 Offset { get; set; } = new(0, 0.8f);
    public Color Background { get; set; } = new(0, 0, 0, 0.6f);
    public Color Fill { get; set; } = Color.FromBytes(200, 40, 30);
    public int SortingOrder { get; set; } = 1000;
    public bool Enabled { get; set; } = true;
    public float Fraction { get => _fraction; set => _fraction = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
}
