namespace Sanguo.Engine;

/// <summary>
/// Delayed calls and timed sequences, each owned by an object and dropped when the owner is destroyed.
/// A call made with delay d fires in the first scheduler step at which at least d seconds have passed since
/// it was made; the time of the frame in which it was made does not count. So delay 0 asked during Update fires in
/// the same frame's scheduler step, and one asked from inside a scheduler callback fires in the next frame.
/// Due calls of one step fire in order of their due time, then in the order they were made.
/// </summary>
public sealed class Scheduler
{
    readonly List<ScheduledEntry> _entries = [];
    readonly List<ScheduledEntry> _batch = []; // reused by every step: a steady frame allocates nothing
    readonly Time _time;
    long _nextId;
    bool _running;

    internal Scheduler(Time time) => _time = time;

    static readonly Predicate<ScheduledEntry> Finished = e => e.Cancelled || e.Done || e.Sequence.Owner.IsDestroyed;

    public int Count => _entries.Count(e => !e.Cancelled);

    public TimerHandle After(GameObject owner, float delay, Action action, bool unscaled = false)
    {
        var seq = new Sequence(this, owner, unscaled);
        seq.Wait(delay).Then(action);
        return seq.Handle;
    }

    public Sequence Sequence(GameObject owner, bool unscaled = false) => new(this, owner, unscaled);

    public void CancelOwner(GameObject owner)
    {
        foreach (var e in _entries) if (e.Owner == owner) e.Cancelled = true;
    }

    internal void DropScene(Scene scene) => _entries.RemoveAll(e => e.Owner.Scene == scene);

    internal ScheduledEntry Add(Sequence seq)
    {
        var e = new ScheduledEntry(seq, _nextId++) { CreatedFrame = _time.FrameCount, FreshInStep = _running };
        _entries.Add(e);
        return e;
    }

    internal void Step()
    {
        _running = true;
        try
        {
            // Entries added during this step (FreshInStep) wait for the next one.
            var live = _batch;
            live.Clear();
            foreach (var e in _entries)
            {
                if (e.FreshInStep) continue;
                if (e.CreatedFrame < _time.FrameCount) e.Budget += e.Sequence.Unscaled ? _time.UnscaledDeltaTime : _time.DeltaTime;
                if (!e.Cancelled) live.Add(e);
            }
            // Run steps in order of the time they became due; the entry that is most overdue goes first.
            while (true)
            {
                ScheduledEntry? next = null;
                foreach (var e in live)
                {
                    if (e.Cancelled || e.Sequence.Owner.IsDestroyed || e.Done) continue;
                    if (!e.Sequence.CanRunNext(e.Budget)) continue;
                    if (next == null || e.Overdue > next.Overdue || (e.Overdue == next.Overdue && e.Id < next.Id)) next = e;
                }
                if (next == null) break;
                next.Sequence.RunNext(next);
            }
        }
        finally
        {
            _running = false;
            _batch.Clear();
            _entries.RemoveAll(Finished);
            foreach (var e in _entries) e.FreshInStep = false;
        }
    }
}

internal sealed class ScheduledEntry(Sequence sequence, long id)
{
    public Sequence Sequence { get; } = sequence;
    public long Id { get; } = id;
    public GameObject Owner => Sequence.Owner;
    public float Budget;           // time available to the next step
    public long CreatedFrame;      // made during this frame: this frame's time went by before it existed
    public bool FreshInStep;       // made inside a scheduler step: waits for the next step
    public bool Cancelled;
    public bool Done;
    public float Overdue => Budget - Sequence.NextWait;
}

/// <summary>Lets the maker of a delayed call or sequence cancel it.</summary>
public sealed class TimerHandle
{
    internal ScheduledEntry? Entry;
    public bool IsActive => Entry is { Cancelled: false, Done: false } && !Entry.Owner.IsDestroyed;
    public void Cancel() { if (Entry != null) Entry.Cancelled = true; }
}
