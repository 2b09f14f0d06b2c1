using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>Receives the animator's events by name (a strike frame, the end of a death …).</summary>
public interface IAnimationEventReceiver { void OnAnimationEvent(string name); }

/// <summary>
/// Plays the named states of an <see cref="AnimationSet"/> on the object's <see cref="SpriteRenderer"/>.
/// The clock keeps leftover time, so a long frame catches up: every event whose moment was passed fires, in
/// order, once per pass (an event at 0 fires as the state begins). Events reach <see cref="On"/> handlers and
/// every <see cref="IAnimationEventReceiver"/> behaviour of the object. Runs after the scheduler each frame.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, List<Action>> _handlers = [];
    AnimationSet? _set;
    double _time;           // seconds into the current state, including finished loops
    bool _fresh;            // the state has begun and its time-0 events are still due

    public AnimationSet? Set { get => _set; set { _set = value; if (value != null) Play(value.DefaultState); } }
    public AnimationClip? Clip { get; private set; }
    public string State => Clip?.Name ?? "";
    public float Speed { get; set; } = 1f;
    public bool UnscaledTime { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Seconds into the current state.</summary>
    public float StateTime => (float)_time;
    public bool IsFinished => Clip is { Loop: false } c && _time >= c.Length;
    public event Action<string>? EventFired;

    public void On(string eventName, Action handler)
    {
        if (!_handlers.TryGetValue(eventName, out var list)) _handlers[eventName] = list = [];
        list.Add(handler);
    }

    /// <summary>Switches to a state from its start; playing the current state again restarts it only when <paramref name="restart"/>.</summary>
    public void Play(string state, bool restart = true)
    {
        if (_set == null) throw new InvalidOperationException($"{GameObject.Name} has no animation set");
        if (!_set.States.TryGetValue(state, out var clip))
            throw new ArgumentException($"{_set.Path} has no state \"{state}\" (has {string.Join(", ", _set.States.Keys)})", nameof(state));
        if (!restart && clip == Clip) return;
        Clip = clip;
        _time = 0;
        _fresh = true;
        ShowFrame();
    }

    public int FrameIndex
    {
        get
        {
            if (Clip == null) return 0;
            var n = Clip.Frames.Count;
            var f = (long)Math.Floor(_time * Clip.FrameRate + 1e-6);
            return Clip.Loop ? (int)(f % n) : (int)Math.Min(f, n - 1);
        }
    }

    internal static void StepAll(Scene scene, Time time)
    {
        // Animators added by an event handler start with the next frame; removals wait for the frame's end.
        var list = scene.Animators;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var a = list[i];
            if (a.Enabled && !a.GameObject.IsDestroyed && a.GameObject.ActiveInHierarchy)
                a.Step(a.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
    }

    /// <summary>Advances the clock by <paramref name="dt"/> seconds, firing what was passed.</summary>
    public void Step(float dt)
    {
        var clip = Clip;
        if (clip == null) return;
        var from = _time;
        var to = from + dt * Speed;
        if (!clip.Loop) to = Math.Min(to, clip.Length);
        var fireStart = _fresh;
        _fresh = false;
        _time = to;
        ShowFrame();
        if (clip.Events.Count > 0) FireBetween(clip, from, to, fireStart);
    }

    // Fires every event with from < moment <= to (and a moment equal to from when the state just began).
    void FireBetween(AnimationClip clip, double from, double to, bool includeFrom)
    {
        const double eps = 1e-9;
        var len = (double)clip.Length;
        for (var pass = clip.Loop ? Math.Floor(from / len) : 0; ; pass++)
        {
            var start = pass * len;
            if (start > to + eps) return;
            var events = clip.Events;
            for (var k = 0; k < events.Count; k++)
            {
                var e = events[k];
                var at = start + e.Time;
                if (at > to + eps) return;
                var due = at > from + eps || (includeFrom && Math.Abs(at - from) <= eps);
                if (!due) continue;
                Fire(e.Name);
                if (Clip != clip || GameObject.IsDestroyed) return; // a handler changed the state or removed the object
            }
            if (!clip.Loop) return;
        }
    }

    void Fire(string name)
    {
        try
        {
            // Handlers and receivers added while this event fires wait for the next one (counts taken first);
            // indexing instead of copying keeps a frame of marching units free of garbage.
            if (_handlers.TryGetValue(name, out var list))
                for (int i = 0, n = list.Count; i < n; i++) list[i]();
            var comps = GameObject.ComponentList;
            for (int i = 0, n = comps.Count; i < n; i++) if (comps[i] is IAnimationEventReceiver r) r.OnAnimationEvent(name);
            EventFired?.Invoke(name);
        }
        catch (Exception e) { Runtime.ReportError($"animation event {name} of {GameObject.Name}", e); }
    }

    void ShowFrame()
    {
        if (Clip == null) return;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = Clip.Frames[FrameIndex];
    }
}
