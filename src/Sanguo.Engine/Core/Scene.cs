namespace Sanguo.Engine;

/// <summary>
/// One loaded scene: its top-level objects in order and its behaviours in creation order. Adds during a frame
/// are appended (new behaviours start in the next start phase); destroys are applied at the end of the frame.
/// </summary>
public sealed partial class Scene
{
    internal readonly List<GameObject> RootList = [];
    readonly List<Behaviour> _behaviours = [];
    readonly List<Behaviour> _pendingStart = [];
    readonly List<GameObject> _destroyQueue = [];
    long _nextOrder;

    // Components the frame's systems visit, in creation order; kept here so no phase walks the whole tree.
    internal readonly List<Animator> Animators = [];
    internal readonly List<Body2D> Bodies = [];
    internal readonly List<PointerArea> PointerAreas = [];
    internal readonly List<Camera> Cameras = [];
    internal readonly List<Component> LayoutParts = [];
    internal readonly BodySolver BodySolver = new();

    internal Scene(EngineRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public string Name { get; }
    public EngineRuntime Runtime { get; }
    public IReadOnlyList<GameObject> Roots => RootList;
    internal bool Rendering { get; set; }

    /// <summary>Passes of body separation per frame in this scene; more settles crowds faster.</summary>
    public int BodyIterations { get; set; } = 2;

    /// <summary>Counts changes that can move UI or change what the pointer hits: layout and hit tests skip work while it stands still.</summary>
    internal long UiVersion { get; private set; }
    internal void UiChanged() => UiVersion++;
    internal long LaidOutVersion = -1;
    internal System.Numerics.Vector2 LaidOutScreen;
    internal bool Unloaded { get; set; }

    /// <summary>The first active camera of the scene, found when asked.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras) if (!c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy) return c;
            return null;
        }
    }

    public GameObject CreateObject(string name, bool ui = false)
    {
        AssertMutable();
        var go = new GameObject(this, name, ui);
        RootList.Add(go);
        return go;
    }

    /// <summary>A top-level object by name, or any object by a path from the top ("GameCanvas/Panel").</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var root = RootList.FirstOrDefault(r => r.Name == rootName && !r.IsDestroyed);
        return slash < 0 || root == null ? root : root.Find(path[(slash + 1)..]);
    }

    /// <summary>Any object of the scene by name, depth-first in order; active ones are preferred.</summary>
    public GameObject? FindDeep(string name, bool activeOnly = false) =>
        AllObjects().FirstOrDefault(o => o.Name == name && !o.IsDestroyed && (!activeOnly || o.ActiveInHierarchy));

    public IEnumerable<GameObject> FindWithTag(string tag) => AllObjects().Where(o => o.Tag == tag && !o.IsDestroyed);

    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = RootList.Count - 1; i >= 0; i--) stack.Push(RootList[i]);
        while (stack.Count > 0)
        {
            var g = stack.Pop();
            yield return g;
            var ch = g.Transform.Children;
            for (var i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].GameObject);
        }
    }

    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects().Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<T>());

    internal void AssertMutable()
    {
        if (Rendering) throw new InvalidOperationException("the scene cannot change while it is being drawn");
        if (Unloaded) throw new InvalidOperationException($"scene {Name} is unloaded");
    }

    internal void Track(Component c)
    {
        switch (c)
        {
            case Animator a: Animators.Add(a); break;
            case Body2D b: Bodies.Add(b); break;
            case PointerArea p: PointerAreas.Add(p); break;
            case Camera cam: Cameras.Add(cam); break;
            case VerticalLayout or ScrollRect or Slider: LayoutParts.Add(c); break;
        }
        UiChanged();
    }

    void Untrack()
    {
        Animators.RemoveAll(c => c.GameObject.IsDestroyed);
        Bodies.RemoveAll(c => c.GameObject.IsDestroyed);
        PointerAreas.RemoveAll(c => c.GameObject.IsDestroyed);
        Cameras.RemoveAll(c => c.GameObject.IsDestroyed);
        LayoutParts.RemoveAll(c => c.GameObject.IsDestroyed);
    }

    internal void RegisterBehaviour(Behaviour b)
    {
        b.Order = _nextOrder++;
        _behaviours.Add(b);
        _pendingStart.Add(b);
    }

    internal void MarkDestroyed(GameObject go)
    {
        AssertMutable();
        if (go.IsDestroyed) return;
        go.MarkSubtree();
        _destroyQueue.Add(go);
        UiChanged();
    }
}
