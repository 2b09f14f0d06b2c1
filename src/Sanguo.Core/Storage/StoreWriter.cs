using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>One queued change: a text (plain or deferred), an integer, or (null) a removal.</summary>
internal readonly record struct StoreOp(string Key, object? Value);

/// <summary>Changes that reach the file in one commit or not at all.</summary>
internal sealed class StoreGroup
{
    public readonly List<StoreOp> Ops = new();
    /// <summary>What each changed key held before the group, oldest change first (null: absent).</summary>
    public readonly List<StoreOp> Before = new();
    public long Seq;
}

/// <summary>
/// Commits the store's changes on its own thread, strictly in the order they were made, so the game thread
/// never waits for the disk or for a WAL checkpoint. Whatever is queued when the writer wakes is committed as
/// one transaction; the file therefore always holds the state after some prefix of the changes. A commit the
/// disk refuses stays at the head of the queue, later changes wait behind it, and it is tried again until it
/// goes through; <see cref="Problem"/> says why meanwhile.
/// </summary>
internal sealed partial class StoreWriter : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250), LastRetry = TimeSpan.FromSeconds(2);
    private const int TriesWhenClosing = 3;

    private readonly record struct Entry(long Seq, StoreOp Op, StoreGroup? Group);

    private readonly SqliteConnection connection;
    private readonly string path;
    private readonly object gate = new();
    private readonly Thread thread;
    private List<Entry> queue = new();
    private List<Entry>? inFlight;
    private long lastSeq, committedSeq, failedThroughSeq, attempts;
    // Once the game has ended a frame, only changes up to the last frame end (or a flush, or a group waited
    // for) are committed: a frame's changes to several keys (an army set out: its generals off the city
    // list, the army on the march list) then reach the file in one transaction, never half of them.
    private volatile bool framed;
    private long releasedSeq;
    private int failuresInARow, failuresWhileClosing;
    private volatile StoreProblem? problem;
    private bool stopping;

    public StoreWriter(SqliteConnection connection, string path)
    {
        this.connection = connection;
        this.path = path;
        thread = new Thread(Run) { IsBackground = true, Name = "settings writer " + Path.GetFileName(path) };
        thread.Start();
    }

    /// <summary>Why the last commit failed, while changes wait for the disk; null when all is well.</summary>
    public StoreProblem? Problem => problem;

    /// <summary>Changes given up when the store closed while the disk still refused them.</summary>
    public int Dropped { get; private set; }

    /// <summary>For tests: thrown in place of the commit while set (a full disk, a damaged file).</summary>
    internal Func<Exception?>? Fault { get; set; }

    public bool HasUnwritten
    {
        get
        {
            lock (gate)
                return queue.Count > 0 || inFlight != null;
        }
    }

    /// <summary>True once the game has ended a frame: changes then wait for their frame's end.</summary>
    public bool Framed => framed;

    public void Enqueue(StoreOp op) => Add(op, null);

    /// <summary>Queues changes that must reach the file together or not at all.</summary>
    public void EnqueueTogether(StoreGroup group) => Add(default, group);

    /// <summary>A frame of the game ended: what it changed may be committed. From the first call on, changes
    /// wait for the end of their frame.</summary>
    public void FrameEnded()
    {
        lock (gate)
        {
            framed = true;
            Release(lastSeq);
        }
    }

    private void Release(long through)
    {
        if (through <= releasedSeq)
            return;
        releasedSeq = through;
        Monitor.PulseAll(gate);
    }

    /// <summary>How many queued changes the writer may commit now (the queue is in order of their numbers).</summary>
    private int Committable()
    {
        if (!framed || stopping)
            return queue.Count;
        var n = 0;
        while (n < queue.Count && queue[n].Seq <= releasedSeq)
            n++;
        return n;
    }

    private void Add(StoreOp op, StoreGroup? group)
    {
        lock (gate)
        {
            if (stopping)
                throw new ObjectDisposedException(nameof(SettingsStore));
            var seq = ++lastSeq;
            if (group != null)
                group.Seq = seq;
            queue.Add(new Entry(seq, op, group));
            // Once frames are committed whole, a new change cannot be committed before its frame's end wakes
            // the writer: waking it now would only cost the game thread.
            if (!framed)
                Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every change queued so far is committed; throws if the disk refuses them even
    /// after a retry.</summary>
    public void Flush()
    {
        lock (gate)
        {
            long target = lastSeq, triesAtStart = attempts;
            Release(target);
            while (committedSeq < target && (queue.Count > 0 || inFlight != null))
            {
                if (problem is { } p && attempts > triesAtStart + 1)
                    throw new SettingsStoreException(p, null);
                Monitor.Wait(gate, FirstRetry);
            }
        }
    }

    /// <summary>Waits until <paramref name="group"/> is in the file (null) or a commit holding it failed; then
    /// it is taken back out of the queue, so it never reaches the file, and the problem is returned.</summary>
    public StoreProblem? WaitFor(StoreGroup group)
    {
        lock (gate)
        {
            Release(group.Seq);
            while (true)
            {
                if (committedSeq >= group.Seq)
                    return null;
                var at = queue.FindIndex(e => e.Group == group);
                if (at >= 0 && (failedThroughSeq >= group.Seq || stopping))
                {
                    queue.RemoveAt(at);
                    return problem ?? StoreProblems.AtWrite(new ObjectDisposedException(nameof(SettingsStore)), path);
                }
                if (at < 0 && inFlight == null)
                    return problem; // given up while closing
                Monitor.Wait(gate, FirstRetry);
            }
        }
    }

    /// <summary>Commits what is queued, retrying a refusing disk a few times; then lets the connection go.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        if (!thread.Join(TimeSpan.FromSeconds(10)))
        {
            // The disk hangs; closing the connection under a running commit could tear it, so leave both to
            // the process's end.
            StoreLog.Write($"{path}: the writer is still committing after 10 s; the file is left to close with the process");
            return;
        }
        connection.Dispose();
    }
}
