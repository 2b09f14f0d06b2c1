using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Storage;

namespace Sanguo.Core.Chronicle;

/// <summary>
/// The chronicle of the current campaign: appended to by the rules as things happen, read by the war report
/// and the chart. Rows live in the store's chronicle table (see <see cref="SettingsStore.AppendChronicle"/>);
/// parsed entries are kept here, so reading the whole chronicle again costs nothing. A chronicle that cannot be
/// read never blocks its campaign: it starts afresh and <see cref="TakeProblem"/> gives the message once.
/// </summary>
public static class CampaignChronicle
{
    public const string UnreadableText = "本战役的战史已损坏，无法读取，已重新开始记载。<br>战役本身不受影响。";

    private static readonly Lock Gate = new();
    private static SettingsStore? cachedStore;
    private static string cachedSlot = "";
    private static readonly List<ChronicleEntry> Cached = new();
    private static string? problem;
    private static SettingsStore? toldStoreUnreadable;

    /// <summary>Raised after an entry was appended to the current campaign's chronicle.</summary>
    public static event Action<ChronicleEntry>? Appended;

    /// <summary>Appends <paramref name="entry"/> to the current campaign's chronicle, dated now when it has no
    /// date. Does nothing while no campaign is current.</summary>
    public static void Add(ChronicleEntry entry)
    {
        var store = SettingsStore.Current;
        if (entry.date.Length == 0)
            entry.date = CLCommMethod.GetCurrentRecord()?.youxishijian ?? "";
        // PERF: the game thread only hands the entry over, in one look at the store; the writer thread
        // serialises it when it commits, and the next read of the chronicle takes it up from the store's rows.
        if (store.AppendToChronicleOf(CLStoreKeys.CurrentBiaoShi, entry, out _) < 0)
            return;
        Appended?.Invoke(entry);
    }

    /// <summary>The current campaign's chronicle, oldest first. Shared: read it, never change it.</summary>
    public static IReadOnlyList<ChronicleEntry> Entries()
    {
        var store = SettingsStore.Current;
        return Entries(store, store.GetString(CLStoreKeys.CurrentBiaoShi));
    }

    /// <summary>The chronicle of campaign <paramref name="slot"/> in <paramref name="store"/>.</summary>
    public static IReadOnlyList<ChronicleEntry> Entries(SettingsStore store, string slot)
    {
        lock (Gate)
        {
            if (store.ChroniclesWereUnreadable && !ReferenceEquals(toldStoreUnreadable, store))
            {
                toldStoreUnreadable = store;
                problem = UnreadableText;
            }
            if (!ReferenceEquals(cachedStore, store) || cachedSlot != slot || Cached.Count > store.ChronicleCount(slot))
            {
                cachedStore = store;
                cachedSlot = slot;
                Cached.Clear();
            }
            if (store.ChronicleCount(slot) == Cached.Count)
                return Cached;
            var from = Cached.Count;
            foreach (var row in store.ChronicleRowObjects(slot, from))
            {
                from++;
                if (row is ChronicleEntry appended)
                {
                    Cached.Add(appended);
                    continue;
                }
                ChronicleEntry? entry;
                try
                {
                    entry = GameJson.Read<ChronicleEntry>(LateText.Of(row), "chronicle " + slot);
                }
                catch (StoredDataException)
                {
                    entry = null;
                }
                if (entry == null)
                {
                    StartAfresh(store, slot, from);
                    break;
                }
                Cached.Add(entry);
            }
            return Cached;
        }
    }

    /// <summary>The stored chronicle is unreadable before row <paramref name="after"/>: it starts afresh with
    /// the entries this session appended after that (an event recorded before anything read the chronicle),
    /// and the player is told.</summary>
    private static void StartAfresh(SettingsStore store, string slot, int after)
    {
        StoreLog.Write($"the chronicle of campaign {slot} is unreadable; it starts afresh");
        var ours = store.ChronicleRowObjects(slot, after).OfType<ChronicleEntry>().ToList();
        store.Together(() =>
        {
            store.DeleteChronicle(slot);
            foreach (var row in ours)
                store.AppendChronicle(slot, row);
        });
        Cached.Clear();
        Cached.AddRange(ours);
        problem = UnreadableText;
    }

    /// <summary>The message to show about an unreadable chronicle, once; null when there is none.</summary>
    public static string? TakeProblem()
    {
        lock (Gate)
        {
            var p = problem;
            problem = null;
            return p;
        }
    }

    /// <summary>Forgets what was parsed (tests that reopen a store under the same object use it).</summary>
    public static void Forget()
    {
        lock (Gate)
        {
            cachedStore = null;
            cachedSlot = "";
            Cached.Clear();
            problem = null;
            toldStoreUnreadable = null;
        }
    }
}
