namespace Sanguo.Core.Storage;

/// <summary>Groups of changes that reach the file in one commit or not at all (creating, deleting a campaign).</summary>
public sealed partial class SettingsStore
{
    /// <summary>
    /// Runs <paramref name="changes"/> as one group: readers see each change at once, the file gets them in
    /// one commit. If <paramref name="changes"/> throws, every change it made is undone and none is written.
    /// Groups nest; an inner one that throws undoes only its own changes.
    /// </summary>
    public void Together(Action changes)
    {
        var (outer, opsMark, beforeMark) = Begin();
        try
        {
            changes();
        }
        catch
        {
            lock (gate)
            {
                Undo(group!, beforeMark);
                group!.Ops.RemoveRange(opsMark, group.Ops.Count - opsMark);
                if (outer)
                    group = null;
            }
            throw;
        }
        if (outer)
            End();
    }

    /// <summary>
    /// Runs <paramref name="changes"/> as one group and waits until it is in the file. Null when it is;
    /// otherwise the disk refused it: the group is undone in memory as well, nothing of it will ever be
    /// written, and the problem is returned. An exception of <paramref name="changes"/> undoes it and passes on.
    /// </summary>
    public StoreProblem? SaveNow(Action changes)
    {
        lock (gate)
            if (group != null)
                throw new InvalidOperationException("SaveNow cannot run inside a group");
        StoreGroup? done = null;
        Together(() =>
        {
            changes();
            done = group;
        });
        if (done == null || done.Ops.Count == 0)
            return null;
        var problem = writer.WaitFor(done);
        if (problem != null)
            lock (gate)
            {
                // Nothing else ran on the store while this thread waited, so the old values simply go back.
                Undo(done, 0);
            }
        return problem;
    }

    private (bool Outer, int OpsMark, int BeforeMark) Begin()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var outer = group == null;
            group ??= new StoreGroup();
            return (outer, group.Ops.Count, group.Before.Count);
        }
    }

    private void End()
    {
        lock (gate)
        {
            var ops = group!;
            group = null;
            if (ops.Ops.Count > 0 && !disposed)
            {
                ReleaseRows();
                writer.EnqueueTogether(ops);
            }
        }
    }

    private void Undo(StoreGroup g, int beforeMark)
    {
        for (var i = g.Before.Count - 1; i >= beforeMark; i--)
        {
            var (key, old) = g.Before[i];
            if (old is ChronicleBefore chronicle)
                UndoChronicle(chronicle);
            else if (old == null)
                values.Remove(key);
            else
                values[key] = old;
        }
        g.Before.RemoveRange(beforeMark, g.Before.Count - beforeMark);
    }
}
