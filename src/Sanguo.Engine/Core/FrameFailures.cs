namespace Sanguo.Engine;

/// <summary>One thing that failed inside the running scene's frames: where, what, and how often since.</summary>
public sealed class FrameFailure(string where, Exception first)
{
    public string Where { get; } = where;
    public Exception First { get; } = first;
    public int Count { get; internal set; } = 1;
}

/// <summary>
/// The failures of the active scene's behaviours, callbacks and handlers. The first of each kind is logged in
/// full; the same one again (every frame, as an update that fails does) is only counted, and the count is
/// logged once when the scene ends. A screen shows <see cref="Failures"/> to the player.
/// </summary>
public sealed class FrameFailures
{
    readonly Dictionary<string, FrameFailure> _byKind = new(StringComparer.Ordinal);
    readonly List<FrameFailure> _inOrder = [];

    /// <summary>This scene's failures in the order they first happened.</summary>
    public IReadOnlyList<FrameFailure> Failures => _inOrder;

    /// <summary>True when this is the first of its kind in the scene (and so logged in full).</summary>
    internal bool Add(string where, Exception e)
    {
        var kind = where + "|" + e.GetType().FullName;
        if (_byKind.TryGetValue(kind, out var known))
        {
            known.Count++;
            return false;
        }
        var failure = new FrameFailure(where, e);
        _byKind[kind] = failure;
        _inOrder.Add(failure);
        return true;
    }

    /// <summary>Logs how often each failure repeated, once, and forgets them: the scene ended.</summary>
    internal void Close(Log log, string? scene)
    {
        foreach (var f in _inOrder)
            if (f.Count > 1) log.Error($"{f.Where} failed {f.Count} times in all in scene {scene}");
        _byKind.Clear();
        _inOrder.Clear();
    }
}
