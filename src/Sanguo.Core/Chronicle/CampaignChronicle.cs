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
        // PERF: the game thread only hands the entry over; the writer thread serialises it when it commits.
        var seq = store.AppendToChronicleOf(CLStoreKeys.CurrentBiaoShi, new ChronicleRow(entry), out var slot);
        if (seq < 0)
            return;
        bool kept;
        lock (Gate)
        {
            // The parsed list is this chronicle's up to here: the entry joins it.
            kept = ReferenceEquals(cachedStore, store) && cachedSlot == slot && Cached.Count == seq;
            if (kept)
                Cached.Add(entry);
        }
        // Otherwise (once a campaign) read what is stored first: a chronicle found unreadable then starts
        // afresh, and with this entry.
        if (!kept && Entries(store, slot).Count == 0)
        {
            store.AppendToChronicleOf(CLStoreKeys.CurrentBiaoShi, new ChronicleRow(entry), out _);
            Entries(store, slot);
        }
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
            foreach (var row in store.ChronicleRowObjects(slot, Cached.Count))
            {
                ChronicleEntry? entry;
                try
                {
                    entry = row is ChronicleRow appended ? appended.Entry : GameJson.Read<ChronicleEntry>(LateText.Of(row), "chronicle " + slot);
                }
                catch (StoredDataException)
                {
                    entry = null;
                }
                if (entry == null)
                {
                    StoreLog.Write($"the chronicle of campaign {slot} is unreadable; it starts afresh");
                    store.DeleteChronicle(slot);
                    Cached.Clear();
                    problem = UnreadableText;
                    break;
                }
                Cached.Add(entry);
            }
            return Cached;
        }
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
