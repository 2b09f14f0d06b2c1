namespace Sanguo.Art;

/// <summary>An ordered table of resource paths to what makes them; the order is the catalogue's order.</summary>
internal sealed class PathTable<T>
{
    readonly List<string> keys = [];
    readonly Dictionary<string, T> entries = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Keys => keys;

    public void Add(string path, T entry)
    {
        if (!entries.TryAdd(path, entry)) throw new InvalidOperationException($"path registered twice: {path}");
        keys.Add(path);
    }

    public bool TryGet(string path, out T entry) => entries.TryGetValue(path, out entry!);
}
