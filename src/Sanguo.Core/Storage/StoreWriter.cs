using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>One queued change: a text (plain or deferred), an integer, or (null) a removal.</summary>
internal readonly record struct StoreOp(string Key, object? Value);

/// <summary>
/// Commits the store's changes on its own thread, strictly in the order they were made, so the game thread
/// never waits for the disk or for a WAL checkpoint. Whatever is queued when the writer wakes is committed as
/// one transaction; the file therefore always holds the state after some prefix of the changes.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(250);

    private readonly SqliteConnection connection;
    private readonly object gate = new();
    private readonly Thread thread;
    private List<StoreOp> queue = new();
    private long queued, committed, attempts;
    private Exception? failure;
    private bool stopping;

    public StoreWriter(SqliteConnection connection, string name)
    {
        this.connection = connection;
        thread = new Thread(Run) { IsBackground = true, Name = "settings writer " + name };
        thread.Start();
    }

    public void Enqueue(StoreOp op)
    {
        lock (gate)
        {
            ThrowIfStopping();
            queue.Add(op);
            queued++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Queues changes that must reach the file together or not at all.</summary>
    public void EnqueueTogether(List<StoreOp> ops)
    {
        if (ops.Count == 0)
            return;
        lock (gate)
        {
            ThrowIfStopping();
            // One list entry per group keeps the group inside one transaction.
            queue.Add(new StoreOp("", ops));
            queued++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every change queued so far is committed; throws if the disk keeps refusing them.</summary>
    public void Flush()
    {
        lock (gate)
        {
            long target = queued, triesAtStart = attempts;
            while (committed < target)
            {
                if (failure != null && attempts > triesAtStart)
                    throw new SettingsStoreException("存档写入失败：" + failure.Message, null, failure);
                Monitor.Wait(gate, RetryDelay);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(10));
        connection.Dispose();
    }

    private void ThrowIfStopping()
    {
        if (stopping)
            throw new ObjectDisposedException(nameof(SettingsStore));
    }

    private void Run()
    {
        using var upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO kv(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$k", SqliteType.Text);
        var upsertValue = upsert.Parameters.Add("$v", SqliteType.Text);
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE key = $k";
        var deleteKey = delete.Parameters.Add("$k", SqliteType.Text);

        while (true)
        {
            List<StoreOp> batch;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (queue.Count == 0)
                    return;
                batch = queue;
                queue = new List<StoreOp>();
            }

            Exception? error = null;
            try
            {
                Commit(batch);
            }
            catch (Exception e)
            {
                error = e;
            }

            lock (gate)
            {
                attempts++;
                failure = error;
                if (error == null)
                    committed += batch.Count;
                else
                {
                    // Put the batch back in front so later changes never overtake it.
                    batch.AddRange(queue);
                    queue = batch;
                }
                Monitor.PulseAll(gate);
                if (error != null)
                {
                    if (stopping && attempts > 3)
                        return;
                    Monitor.Wait(gate, RetryDelay);
                }
            }
        }

        void Commit(List<StoreOp> batch)
        {
            // Within one transaction only the last change of each key matters.
            var last = new Dictionary<string, object?>();
            foreach (var op in batch)
            {
                if (op.Value is List<StoreOp> group)
                    foreach (var inner in group)
                        last[inner.Key] = inner.Value;
                else
                    last[op.Key] = op.Value;
            }

            using var tx = connection.BeginTransaction();
            upsert.Transaction = tx;
            delete.Transaction = tx;
            foreach (var (key, value) in last)
            {
                if (value == null)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
                else
                {
                    upsertKey.Value = key;
                    upsertValue.SqliteType = value is int ? SqliteType.Integer : SqliteType.Text;
                    upsertValue.Value = value is DeferredText deferred ? deferred.Value : value;
                    upsert.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
    }
}
