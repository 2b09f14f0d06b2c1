using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// Reads and writes the stored lists. Parsing and serialising are the costly parts: a list written here is
/// kept frozen in the store and serialised off the game thread, and the last parse of each text read from the
/// file is kept with that exact text. Callers only ever get deep copies, so every query still hands out fresh
/// records and what is stored is what is read.
/// </summary>
internal static class StoredLists
{
    private const int MaxEntries = 64;
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (string Text, object List)> Parsed = new(StringComparer.Ordinal);

    /// <summary>The parsed list under <paramref name="key"/>, shared with the cache: read it, never change it.</summary>
    public static List<T> ReadShared<T>(string key)
    {
        var raw = SettingsStore.Current.GetRaw(key);
        if (raw is DeferredText { Source: List<T> written })
            return written;
        var text = raw switch
        {
            string s => s,
            DeferredText d => d.Value,
            _ => "",
        };
        lock (Gate)
        {
            if (Parsed.TryGetValue(key, out var hit) && hit.List is List<T> list &&
                (ReferenceEquals(hit.Text, text) || hit.Text == text))
                return list;
        }
        var parsed = GameJson.ReadList<T>(text, key);
        Remember(key, text, parsed);
        return parsed;
    }

    /// <summary>A private deep copy of the stored list.</summary>
    public static List<T> Read<T>(string key) where T : class => RecordCopy<T>.OfAll(ReadShared<T>(key));

    /// <summary>Stores <paramref name="list"/> in the wrapper form. The text is rendered on the store's writer
    /// thread (or when someone asks for it), so the game thread pays only for a copy. Pass
    /// <paramref name="handOver"/> when the caller will never touch the list again, to skip that copy.</summary>
    public static DeferredText Write<T>(string key, List<T> list, bool handOver) where T : class
    {
        var frozen = handOver ? list : RecordCopy<T>.OfAll(list);
        var text = new DeferredText(frozen, () => GameJson.WriteList(frozen),
            buffer => GameJson.WriteUtf8(new Serialization<T>(frozen), buffer));
        SettingsStore.Current.SetDeferred(key, text);
        return text;
    }

    /// <summary>Stores a new version of the list in which every record <paramref name="replace"/> answers for
    /// is replaced by its answer; the others are shared with the old version, which is safe because a stored
    /// record is never changed in place. Costs a pass over the list instead of a copy of every record.</summary>
    public static void Replace<T>(string key, Func<T, T?> replace) where T : class
    {
        var old = ReadShared<T>(key);
        var list = new List<T>(old.Count);
        foreach (var item in old)
            list.Add(replace(item) ?? item);
        Write(key, list, handOver: true);
    }

    /// <summary>Stores a new version of the list after <paramref name="edit"/> added or removed records; it
    /// must not change the records it is given.</summary>
    public static void Edit<T>(string key, Action<List<T>> edit) where T : class
    {
        var list = new List<T>(ReadShared<T>(key));
        edit(list);
        Write(key, list, handOver: true);
    }

    /// <summary>The record stored bare under <paramref name="key"/> (null when absent or ""), parsed once per
    /// stored text like the lists; the caller gets its own deep copy.</summary>
    public static T? ReadRecord<T>(string key) where T : class
    {
        var text = SettingsStore.Current.GetString(key);
        lock (Gate)
        {
            if (Parsed.TryGetValue(key, out var hit) && hit.List is T record &&
                (ReferenceEquals(hit.Text, text) || hit.Text == text))
                return RecordCopy<T>.Of(record);
        }
        var parsed = GameJson.Read<T>(text, key);
        if (parsed == null)
            return null;
        Remember(key, text, parsed);
        return RecordCopy<T>.Of(parsed);
    }

    private static void Remember(string key, string text, object list)
    {
        lock (Gate)
        {
            if (Parsed.Count >= MaxEntries && !Parsed.ContainsKey(key))
                Parsed.Clear();
            Parsed[key] = (text, list);
        }
    }
}
