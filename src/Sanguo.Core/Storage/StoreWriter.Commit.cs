/*
 * Runs the writer thread's loop, which moves queued changes into SQLite one transaction at a time.
 * Each round takes the committable front of the queue under the gate, commits it with the gate
 * released so callers can keep queueing, then retakes the gate to record the outcome. Success
 * advances committedSeq; failure puts the batch back at the head and waits before another try.
 * Flush and WaitFor watch these numbers and are woken by the pulse after each attempt.
 */
using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

internal sealed partial class StoreWriter
{
    private void Run()
    {
        using var upsert = new RawUpsert(connection);
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE key = $k";
        var deleteKey = delete.Parameters.Add("$k", SqliteType.Text);
        var last = new Dictionary<string, object?>(StringComparer.Ordinal);
        using var chronicle = new ChronicleStatements(connection);
        var chronicleOps = new List<ChronicleOp>();

        while (true)
        {
            List<Entry> batch;
            lock (gate)
            {
                int n;
                while ((n = Committable()) == 0 && !stopping)
                    Monitor.Wait(gate);
                // Once stopping is set, Committable counts the whole queue, so zero here means
                // nothing is left to write.
                if (n == 0)
                    return;
                if (n == queue.Count)
                {
                    batch = queue;
                    queue = new List<Entry>();
                }
                else
                {
                    batch = queue.GetRange(0, n);
                    queue.RemoveRange(0, n);
                }
                // Keeps HasUnwritten true and stops WaitFor from taking a group that is off the
                // queue for one that was given up.
                inFlight = batch;
            }

            Exception? error = null;
            try
            {
                if (Fault?.Invoke() is { } fault)
                    throw fault;
                Commit(batch);
            }
            catch (Exception e)
            {
                error = e;
            }

            lock (gate)
            {
                inFlight = null;
                attempts++;
                if (error == null)
                    Succeeded(batch);
                else
                    Failed(batch, error);
                Monitor.PulseAll(gate);
                if (error != null)
                {
                    // Only failures seen after stopping count, so closing allows three refused
                    // commits, whatever failed before.
                    if (stopping && ++failuresWhileClosing >= TriesWhenClosing)
                    {
                        GiveUp();
                        return;
                    }
                    // Waiting releases the gate; a pulse, such as one from Dispose, ends the delay
                    // early.
                    Monitor.Wait(gate, RetryDelay());
                }
            }
        }

        void Commit(List<Entry> batch)
        {
            // Within one transaction only the last change of each key matters.
            last.Clear();
            chronicleOps.Clear();
            foreach (var entry in batch)
            {
                if (entry.Group is { } group)
                    foreach (var inner in group.Ops)
                        Take(inner);
                else
                    Take(entry.Op);
            }

            using var tx = connection.BeginTransaction();
            delete.Transaction = tx;
            // Key order is free here because the transaction shows all of them at once; a throw
            // before Commit rolls everything back.
            foreach (var (key, value) in last)
            {
                if (value == null)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
                else
                    upsert.Run(key, value);
            }
            // Chronicle rows are appended, never replaced: each one counts, in order.
            foreach (var op in chronicleOps)
                chronicle.Run(op, tx);
            tx.Commit();
        }

        void Take(StoreOp op)
        {
            if (op.Value is ChronicleOp c)
                chronicleOps.Add(c);
            else
                last[op.Key] = op.Value;
        }
    }

    private void Succeeded(List<Entry> batch)
    {
        // A batch is never empty and its numbers ascend, so the last entry covers all of it.
        committedSeq = batch[^1].Seq;
        failuresInARow = 0;
        if (problem != null)
        {
            StoreLog.Write($"{path}: writing again; every waiting change is now in the file");
            problem = null;
        }
    }

    private void Failed(List<Entry> batch, Exception error)
    {
        failedThroughSeq = Math.Max(failedThroughSeq, batch[^1].Seq);
        failuresInARow++;
        // An unchanged error text keeps the existing problem, which avoids logging it again and
        // probing the folder on each retry.
        var now = problem?.Detail == StoreProblems.Describe(path, error) ? problem : StoreProblems.AtWrite(error, path);
        if (problem?.Detail != now.Detail)
            StoreLog.Write($"commit of {batch.Count} change(s) failed, kept to try again: {now.Detail}");
        problem = now;
        // Put the batch back in front so later changes never overtake it.
        batch.AddRange(queue);
        // Sequence numbers stay ascending, which Committable relies on when it counts from the
        // front.
        queue = batch;
    }

    private void GiveUp()
    {
        Dropped = queue.Count;
        StoreLog.Write($"{path}: closing with {queue.Count} change(s) the disk still refuses; they are not in the file: {problem?.Detail}");
        queue = new List<Entry>();
        Monitor.PulseAll(gate);
    }

    /// <summary>
    /// The wait doubles from 250 ms: failures 1, 2, 3 and 4 give 250, 500, 1000 and 2000 ms, and
    /// the capped shift holds it there.
    /// </summary>
    private TimeSpan RetryDelay() =>
        stopping ? FirstRetry : TimeSpan.FromTicks(Math.Min(LastRetry.Ticks, FirstRetry.Ticks << Math.Min(failuresInARow - 1, 3)));
}
