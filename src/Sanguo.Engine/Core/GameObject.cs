namespace Sanguo.Engine;

/// <summary>
/// A node of a scene: name, tag, active flag, ordered children (through <see cref="Transform"/>) and components.
/// Create one with <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or by instantiating a template.
/// Destroy is deferred to the end of the frame.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> _components = [];
    internal List<Component> ComponentList => _components;
    bool _activeSelf = true;

    internal GameObject(Scene scene, string name, bool ui)
    {
        Scene = scene;
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; }
    public Transform Transform { get; }
    public RectTransform? Rect => Transform as RectTransform;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Scene.UiChanged();
    }

    public GameObject? Parent => Transform.Parent?.GameObject;
    public IEnumerable<GameObject> Children => Transform.Children.Select(c => c.GameObject);

    /// <summary>A new child, last among its siblings. A UI child gets a <see cref="RectTransform"/>.</summary>
    public GameObject CreateChild(string name, bool ui = false)
    {
        var child = Scene.CreateObject(name, ui);
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>A new UI child; a UI parent is the usual case, so this follows the parent's kind.</summary>
    public GameObject CreateUIChild(string name) => CreateChild(name, ui: true);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        Scene.AssertMutable();
        component.Attach(this);
        _components.Add(component);
        Scene.Track(component);
        component.CallAwake();
        if (component is Behaviour b) Scene.RegisterBehaviour(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>This object's component or the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in Children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Children)
            foreach (var c in child.GetComponentsInChildren<T>()) yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var g = this; g != null; g = g.Parent)
        {
            var c = g.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A child by name or path ("Panel/BtnOk"); null when absent.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>A descendant at any depth by name; null when absent.</summary>
    public GameObject? FindDeep(string name) => Transform.FindDeep(name)?.GameObject;

    /// <summary>Marks this object and its subtree destroyed; it leaves the scene at the end of the frame.</summary>
    public void Destroy() => Scene.MarkDestroyed(this);

    internal void MarkSubtree()
    {
        IsDestroyed = true;
        var ch = Transform.ChildList;
        for (var i = 0; i < ch.Count; i++) ch[i].GameObject.MarkSubtree();
    }

    internal void RunOnDestroy()
    {
        foreach (var c in Transform.Children) c.GameObject.RunOnDestroy();
        foreach (var c in _components)
        {
            try { c.CallOnDestroy(); }
            catch (Exception e) { Scene.Runtime.Log.Error($"OnDestroy of {Name}.{c.GetType().Name} failed: {e}"); }
        }
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
