namespace Sanguo.Core.Storage;

/// <summary>
/// The game's key-value settings store: text and integer values under text keys, absent keys reading as ""
/// or 0. Current values live in memory, so reads cost nothing; every change is committed to an SQLite file
/// (WAL journal) by a writer thread, in the order made, right away. <see cref="Flush"/> waits for that;
/// disposing or leaving the process drains it. While the disk refuses changes they stay queued in order and
/// <see cref="WriteProblem"/> says why, so a screen can show it.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    private static readonly Lock CurrentGate = new();
    // Read on every frame by several screens: the lock is taken only to open or replace the store.
    private static volatile SettingsStore? current;

    private readonly Dictionary<string, object> values;
    private readonly StoreWriter writer;
    // Taken on every read of a value, many times a frame: the lightweight lock type.
    private readonly Lock gate = new();
    private StoreGroup? group;
    private volatile bool disposed;

    private SettingsStore(string path, Dictionary<string, object> values, StoreWriter writer)
    {
        FilePath = path;
        this.values = values;
        this.writer = writer;
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The store every accessor uses; by default <c>settings.db</c> in <see cref="DataDirectory"/>.</summary>
    public static SettingsStore Current
    {
        get
        {
            if (current is { } open)
                return open;
            lock (CurrentGate)
                return current ??= OpenDefault();
        }
        set
        {
            lock (CurrentGate)
                current = value;
        }
    }

    /// <summary>The current store if one is open; never opens one (screens that only show its state use this).</summary>
    public static SettingsStore? CurrentIfOpen
    {
        get => current is { disposed: false } open ? open : null;
    }

    /// <summary>Set when the default file was unreadable at start and had to be moved aside, until
    /// <see cref="OpenCurrent"/> hands it to a screen (its message names where the file went).</summary>
    public static StoreProblem? DefaultOpenProblem { get; private set; }

    public string FilePath { get; }

    /// <summary>Why changes are not reaching the file right now (they wait, in order); null when all is well.</summary>
    public StoreProblem? WriteProblem => writer.Problem;

    /// <summary>True while some change is not in the file yet.</summary>
    public bool HasUnwrittenChanges
    {
        get
        {
            lock (gate)
                if (pendingRows.Count > 0)
                    return true;
            return writer.HasUnwritten;
        }
    }

    /// <summary>Changes given up when the store was closed while the disk still refused them.</summary>
    public int DroppedOnClose => writer.Dropped;

    /// <summary>For tests: while set, every commit fails with the exception it gives.</summary>
    internal Func<Exception?>? WriteFault
    {
        get => writer.Fault;
        set => writer.Fault = value;
    }

    public string GetString(string key)
    {
        object? v;
        lock (gate)
            v = values.GetValueOrDefault(key);
        // A deferred text is rendered outside the lock: it may take a millisecond.
        return v switch
        {
            string s => s,
            DeferredText d => d.Value,
            _ => "",
        };
    }

    /// <summary>The stored object itself: a text, an integer, a <see cref="DeferredText"/>, or null.</summary>
    internal object? GetRaw(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    /// <summary>Stores a text that is rendered later, off the calling thread when possible.</summary>
    internal void SetDeferred(string key, DeferredText text) => Change(key, text);

    public int GetInt(string key)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v is int i ? i : 0;
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public void SetString(string key, string value) => Change(key, value ?? "");

    public void SetInt(string key, int value) => Change(key, value);

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>A copy of every current key and value (text or integer), for tools and tests.</summary>
    internal Dictionary<string, object> Snapshot()
    {
        lock (gate)
            return values.ToDictionary(kv => kv.Key, kv => kv.Value is DeferredText d ? d.Value : kv.Value);
    }

    /// <summary>The game ended a frame. From the first call on, the file takes the changes of whole frames
    /// only (a flush, a group saved at once and closing still write everything made so far): a kill at any
    /// instant leaves every key as it stood at some frame's end, with nothing half done between keys.</summary>
    public void FrameEnded()
    {
        lock (gate)
        {
            if (disposed)
                return;
            ReleaseRows();
            writer.FrameEnded();
        }
    }

    /// <summary>Blocks until every change made so far is in the file.</summary>
    public void Flush()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            ReleaseRows();
        }
        writer.Flush();
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            ReleaseRows();
        }
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        writer.Dispose();
        lock (CurrentGate)
            if (current == this)
                current = null;
    }

    private void Change(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var op = new StoreOp(key, value);
            if (group != null)
            {
                group.Before.Add(new StoreOp(key, values.GetValueOrDefault(key)));
                group.Ops.Add(op);
            }
            if (value == null)
                values.Remove(key);
            else
                values[key] = value;
            if (group == null)
                Enqueue(op);
        }
    }

    /// <summary>Queues a change for the writer, after the chronicle rows appended before it (under the lock).</summary>
    private void Enqueue(StoreOp op)
    {
        ReleaseRows();
        writer.Enqueue(op);
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();
}
