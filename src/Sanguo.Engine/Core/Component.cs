namespace Sanguo.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>. Plain data components derive from this.</summary>
public abstract class Component
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public EngineRuntime Runtime => Scene.Runtime;

    internal void Attach(GameObject owner) => _gameObject = owner;
    /// <summary>The object, or null before the component is added (object initialisers run first).</summary>
    internal GameObject? Owner => _gameObject;
    internal void CallAwake() => Awake();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Called once when the component is added, before any Start; templates wire fields here.</summary>
    protected virtual void Awake() { }

    /// <summary>Called when the object is destroyed at the end of the frame.</summary>
    protected virtual void OnDestroy() { }
}

/// <summary>
/// A component with a life in the frame: <see cref="Start"/> before its first Update, <see cref="Update"/> every
/// frame while enabled and active. Updates run in creation order of the behaviours.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsActiveAndEnabled => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    internal bool Started;
    /// <summary>Whether <see cref="Start"/> has run (it runs at the beginning of the first frame after creation).</summary>
    public bool HasStarted => Started;
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal long Order;

    protected virtual void Start() { }
    protected virtual void Update() { }

    public Time Time => Runtime.Time;
    public InputSnapshot Input => Runtime.Input;

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time; dies with this object.</summary>
    public TimerHandle Invoke(Action action, float delay, bool unscaled = false) =>
        Runtime.Scheduler.After(GameObject, delay, action, unscaled);

    /// <summary>A timed sequence owned by this object: <c>Sequence().Wait(0.2f).Then(Act)</c>.</summary>
    public Sequence Sequence(bool unscaled = false) => Runtime.Scheduler.Sequence(GameObject, unscaled);

    public void CancelInvokes() => Runtime.Scheduler.CancelOwner(GameObject);
}
