using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Position, scale and z-rotation (degrees) relative to the parent. World values are cached and recomputed
/// only after this object or one above it changed, so reads are cheap and never stale. Under a canvas the
/// units are reference pixels with y up, elsewhere world units with y up.
/// </summary>
public class Transform
{
    internal readonly List<Transform> ChildList = [];
    Transform? _parent;
    Vector3 _localPosition, _localScale = Vector3.One;
    float _localRotation;

    // World values of the last refresh. Invariant: a dirty transform's descendants are all dirty, so marking
    // stops at the first dirty one and a refresh walks up only as far as the first clean ancestor.
    bool _dirty = true;
    Vector3 _position, _lossyScale;
    float _rotation;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Changed(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Changed(); } }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; Changed(); } }
    }

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public int SiblingIndex => _parent?.ChildList.IndexOf(this) ?? GameObject.Scene.RootList.IndexOf(GameObject);

    /// <summary>Offset of this object's origin inside its parent, beyond the local position (anchors on UI).</summary>
    protected virtual Vector2 AnchorOffset() => Vector2.Zero;

    /// <summary>A local value that places this object (or its children) changed: its world values and those below are stale.</summary>
    internal void Changed()
    {
        MarkDirty();
        if (this is RectTransform) GameObject.Scene.UiChanged();
    }

    void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        var ch = ChildList;
        for (var i = 0; i < ch.Count; i++) ch[i].MarkDirty();
    }

    internal void Refresh()
    {
        if (!_dirty) return;
        var p = _parent;
        p?.Refresh();
        RefreshLayout();
        if (p == null)
        {
            _position = _localPosition;
            _lossyScale = _localScale;
            _rotation = _localRotation;
        }
        else
        {
            _position = p.TransformPoint(_localPosition + new Vector3(AnchorOffset(), 0));
            _lossyScale = p._lossyScale * _localScale;
            _rotation = p._rotation + _localRotation;
        }
        _dirty = false;
    }

    /// <summary>Caches what a subclass derives from the parent (a UI element's size), the parent being fresh.</summary>
    private protected virtual void RefreshLayout() { }

    public Vector3 Position
    {
        get { Refresh(); return _position; }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value) - new Vector3(AnchorOffset(), 0);
    }

    public Vector3 LossyScale { get { Refresh(); return _lossyScale; } }
    public float Rotation { get { Refresh(); return _rotation; } }

    // Through the world scale and turn, so a grandchild of a scaled object (a panel shrunk to fit the window)
    // scales with it too, not just the direct children.
    public Vector3 TransformPoint(Vector3 local)
    {
        var pos = Position;
        var p = local * _lossyScale;
        if (_rotation != 0) p = new Vector3(Rotate(new Vector2(p.X, p.Y), _rotation), p.Z);
        return pos + p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = world - Position;
        if (_rotation != 0) p = new Vector3(Rotate(new Vector2(p.X, p.Y), -_rotation), p.Z);
        return new Vector3(Div(p.X, _lossyScale.X), Div(p.Y, _lossyScale.Y), Div(p.Z, _lossyScale.Z));
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: the scene's top level), last among siblings.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        GameObject.Scene.AssertMutable();
        if (parent == this || (parent != null && parent.IsChildOf(this))) throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant");
        if (parent != null && parent.GameObject.Scene != GameObject.Scene) throw new InvalidOperationException("objects of different scenes cannot be joined");
        var world = Position;
        if (_parent != null) _parent.ChildList.Remove(this); else GameObject.Scene.RootList.Remove(GameObject);
        _parent = parent;
        if (parent != null) parent.ChildList.Add(this); else GameObject.Scene.RootList.Add(GameObject);
        MarkDirty();
        GameObject.Scene.UiChanged();
        if (worldPositionStays) Position = world;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?.ChildList;
        if (list != null) { list.Remove(this); list.Insert(Math.Clamp(index, 0, list.Count), this); }
        else { var roots = GameObject.Scene.RootList; roots.Remove(GameObject); roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject); }
        GameObject.Scene.UiChanged(); // drawing and hit order follow sibling order
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = _parent; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            t = t.ChildList.FirstOrDefault(c => c.GameObject.Name == part);
            if (t == null) return null;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    internal void InternalSetParent(Transform? parent)
    {
        _parent = parent;
        MarkDirty();
    }
}
