namespace Sanguo.Core.Storage;

/// <summary>Groups of changes that reach the file in one commit (creating a campaign, deleting one).</summary>
public sealed partial class SettingsStore
{
    /// <summary>Changes made until the returned scope is disposed reach the file together or not at all
    /// (readers still see each change at once). Scopes nest; the outermost one commits.</summary>
    public IDisposable BeginGroup()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (groupDepth++ == 0)
                group = new List<StoreOp>();
        }
        return new GroupScope(this);
    }

    private void EndGroup()
    {
        lock (gate)
        {
            if (--groupDepth > 0 || group == null)
                return;
            var ops = group;
            group = null;
            if (!disposed)
                writer.EnqueueTogether(ops);
        }
    }

    private sealed class GroupScope(SettingsStore store) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done)
                return;
            done = true;
            store.EndGroup();
        }
    }
}
