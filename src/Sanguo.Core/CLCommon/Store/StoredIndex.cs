namespace Sanguo.Core.CLCommon;

/// <summary>
/// The records of a stored list by key, the first of each key winning (as a search from the front finds).
/// A stored list never changes, so neither does its index: it is built once per stored version, and the last
/// version's index is kept (one campaign is current at a time). Lock-free: the version and its index are
/// swapped in together as one reference.
/// </summary>
internal sealed class StoredIndex<TKey, T>(Func<T, TKey?> key, IEqualityComparer<TKey>? comparer = null)
    where T : class where TKey : notnull
{
    private sealed record Built(List<T> Version, Dictionary<TKey, T> Index);

    private volatile Built? last;

    public Dictionary<TKey, T> Of(List<T> stored)
    {
        var known = last;
        if (known != null && ReferenceEquals(known.Version, stored))
            return known.Index;
        var index = new Dictionary<TKey, T>(stored.Count, comparer);
        foreach (var item in stored)
            if (key(item) is { } k)
                index.TryAdd(k, item);
        last = new Built(stored, index);
        return index;
    }
}
