using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Position, scale and z-rotation (degrees) relative to the parent. World values are derived on demand, so they
/// are never stale. Under a canvas the units are reference pixels with y up, elsewhere world units with y up.
/// </summary>
public class Transform
{
    internal readonly List<Transform> ChildList = [];
    Transform? _parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public float LocalRotation { get; set; }

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public int SiblingIndex => _parent?.ChildList.IndexOf(this) ?? GameObject.Scene.RootList.IndexOf(GameObject);

    /// <summary>Offset of this object's origin inside its parent, beyond the local position (anchors on UI).</summary>
    protected virtual Vector2 AnchorOffset() => Vector2.Zero;

    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : _parent.TransformPoint(LocalPosition + new Vector3(AnchorOffset(), 0));
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value) - new Vector3(AnchorOffset(), 0);
    }

    public Vector3 LossyScale => _parent == null ? LocalScale : _parent.LossyScale * LocalScale;
    public float Rotation => (_parent?.Rotation ?? 0f) + LocalRotation;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local * LocalScale;
        if (LocalRotation != 0) p = new Vector3(Rotate(new Vector2(p.X, p.Y), LocalRotation), p.Z);
        return Position + p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = world - Position;
        if (LocalRotation != 0) p = new Vector3(Rotate(new Vector2(p.X, p.Y), -LocalRotation), p.Z);
        return new Vector3(Div(p.X, LocalScale.X), Div(p.Y, LocalScale.Y), Div(p.Z, LocalScale.Z));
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
        if (worldPositionStays) Position = world;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?.ChildList;
        if (list != null) { list.Remove(this); list.Insert(Math.Clamp(index, 0, list.Count), this); }
        else { var roots = GameObject.Scene.RootList; roots.Remove(GameObject); roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject); }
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

    internal void InternalSetParent(Transform? parent) => _parent = parent;
}
