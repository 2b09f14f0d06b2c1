namespace Sanguo.Engine;

// The scene's part of the frame: start, update and destroy phases, and unloading.
public sealed partial class Scene
{
    /// <summary>Starts behaviours created since the last start phase, including those created by a Start.</summary>
    internal void RunStarts()
    {
        var i = 0;
        while (i < _pendingStart.Count)
        {
            var b = _pendingStart[i];
            if (b.GameObject.IsDestroyed) { _pendingStart.RemoveAt(i); continue; }
            if (!b.IsActiveAndEnabled) { i++; continue; } // starts when first enabled
            _pendingStart.RemoveAt(i);
            b.Started = true;
            Runtime.Guard(b, "Start", b.CallStart);
        }
    }

    /// <summary>Updates the behaviours that existed when the phase began, in creation order.</summary>
    internal void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            // Called directly, not through Guard: a delegate per behaviour per frame is garbage.
            try { b.CallUpdate(); }
            catch (Exception e) { Runtime.ReportError($"Update of {b.GameObject}.{b.GetType().Name}", e); }
        }
    }

    /// <summary>Applies this frame's destroys in the order they were asked for.</summary>
    internal void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        var queue = _destroyQueue.ToList();
        _destroyQueue.Clear();
        foreach (var go in queue)
        {
            go.RunOnDestroy();
            if (go.Transform.Parent != null) go.Transform.Parent.ChildList.Remove(go.Transform);
            else RootList.Remove(go);
            go.Transform.InternalSetParent(null);
        }
        _behaviours.RemoveAll(b => b.GameObject.IsDestroyed);
        _pendingStart.RemoveAll(b => b.GameObject.IsDestroyed);
        Untrack();
        UiChanged();
        if (_destroyQueue.Count > 0) FlushDestroyed(); // an OnDestroy destroyed more
    }

    internal void Unload()
    {
        foreach (var r in RootList.ToList()) r.MarkSubtree();
        foreach (var r in RootList.ToList()) r.RunOnDestroy();
        RootList.Clear();
        _behaviours.Clear();
        _pendingStart.Clear();
        _destroyQueue.Clear();
        Untrack();
        Unloaded = true;
    }
}
