namespace Sanguo.Engine;

/// <summary>
/// A short timed script: waits and actions run in order, leftover time carrying from one wait into the next.
/// It is scheduled when its first step is added; steps may be appended while it runs.
/// </summary>
public sealed class Sequence
{
    readonly Scheduler _scheduler;
    readonly List<(float Wait, Action? Act)> _steps = [];
    int _index;

    internal Sequence(Scheduler scheduler, GameObject owner, bool unscaled)
    {
        _scheduler = scheduler;
        Owner = owner;
        Unscaled = unscaled;
    }

    public GameObject Owner { get; }
    public bool Unscaled { get; }
    public TimerHandle Handle { get; } = new();

    public Sequence Wait(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        _steps.Add((seconds, null));
        EnsureScheduled();
        return this;
    }

    public Sequence Then(Action action)
    {
        _steps.Add((0, action));
        EnsureScheduled();
        return this;
    }

    void EnsureScheduled()
    {
        Handle.Entry ??= _scheduler.Add(this);
    }

    internal float NextWait => _index < _steps.Count ? _steps[_index].Wait : 0;

    internal bool CanRunNext(float budget) => _index < _steps.Count && budget >= _steps[_index].Wait;

    internal void RunNext(ScheduledEntry entry)
    {
        var (wait, act) = _steps[_index++];
        entry.Budget -= wait;
        if (act != null)
        {
            try { act(); }
            catch (Exception e) { Owner.Scene.Runtime.ReportError($"delayed call of {Owner.Name}", e); }
        }
        entry.Done = _index >= _steps.Count;
    }
}
