using Sanguo.Core.Config;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// Reads and writes the stored lists. Parsing is the costly part, so the last parse of each key is kept
/// together with the exact text it came from; a read whose stored text is that text reuses it. Callers only
/// ever get deep copies, so every query still hands out fresh records and what is stored is what is read.
/// </summary>
internal static class StoredLists
{
    private const int MaxEntries = 64;
    private static readonly object Gate = new();
    private static readonly Dictionary<string, (string Text, object List)> Parsed = new(StringComparer.Ordinal);

    /// <summary>The parsed list under <paramref name="key"/>, shared with the cache: read it, never change it.</summary>
    public static List<T> ReadShared<T>(string key)
    {
        var text = SettingsStore.Current.GetString(key);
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

    /// <summary>Stores <paramref name="list"/> as the wrapper form. Pass <paramref name="handOver"/> when the
    /// caller will never touch the list again, so it can be kept without a copy.</summary>
    public static string Write<T>(string key, List<T> list, bool handOver) where T : class
    {
        var text = GameJson.WriteList(list);
        CLDataManager.UpdateDataForString(text, key);
        Remember(key, text, handOver ? list : RecordCopy<T>.OfAll(list));
        return text;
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
