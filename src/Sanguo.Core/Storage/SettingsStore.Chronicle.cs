using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>
/// Per-campaign chronicles: append-only lists of texts in a table of their own beside the key-value table,
/// never a key of it. Appends go through the same writer queue as every other change, so a frame's entries
/// reach the file in the same commit as the campaign changes they describe, and a kill leaves a prefix.
/// </summary>
public sealed partial class SettingsStore
{
    internal const string ChronicleTable = "chronicle";
    // Written as the op's key; a NUL can never start a key of the game's own.
    private const string ChronicleKey = "\0chronicle";

    private Dictionary<string, List<object>> chronicles = new(StringComparer.Ordinal);
    // The chronicle appended to last: the game appends to one campaign's, so its list is found by reference.
    private string? lastSlot;
    private List<object>? lastRows;
    // Appended once frames are committed whole, not yet handed to the writer (see AppendRow).
    private readonly List<ChronicleAppend> pendingRows = new();
    // False only when an unreadable table could not even be replaced: chronicles then live in memory alone,
    // since a failing chronicle row would hold back the campaign's own changes in the same commit.
    private bool chroniclesWritable = true;

    /// <summary>Set when the chronicle table could not be read at open: every chronicle started afresh.</summary>
    public bool ChroniclesWereUnreadable { get; private set; }

    /// <summary>The chronicle's rows of campaign <paramref name="slot"/> from row <paramref name="from"/> on,
    /// oldest first (a copy).</summary>
    public List<string> ChronicleRows(string slot, int from = 0)
    {
        lock (gate)
        {
            if (!chronicles.TryGetValue(slot, out var rows) || from >= rows.Count)
                return new List<string>();
            var texts = new List<string>(rows.Count - from);
            for (var i = from; i < rows.Count; i++)
                texts.Add(TextOf(rows[i]));
            return texts;
        }
    }

    /// <summary>The rows themselves (a string, or the <see cref="ILateText"/> appended), from row
    /// <paramref name="from"/> on (a copy of the list).</summary>
    internal List<object> ChronicleRowObjects(string slot, int from)
    {
        lock (gate)
            return chronicles.TryGetValue(slot, out var rows) && from < rows.Count
                ? rows.GetRange(from, rows.Count - from)
                : new List<object>();
    }

    /// <summary>How many rows the chronicle of <paramref name="slot"/> holds.</summary>
    public int ChronicleCount(string slot)
    {
        lock (gate)
            return chronicles.TryGetValue(slot, out var rows) ? rows.Count : 0;
    }

    private static string TextOf(object row) => LateText.Of(row);

    /// <summary>Appends one row to the chronicle of <paramref name="slot"/>.</summary>
    public void AppendChronicle(string slot, string text)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(text);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            AppendRow(slot, text);
        }
    }

    /// <summary>Appends a row whose text is made later.</summary>
    internal void AppendChronicle(string slot, ILateText row)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            AppendRow(slot, row);
        }
    }

    /// <summary>
    /// Appends <paramref name="row"/> to the chronicle of the campaign whose slot is stored under
    /// <paramref name="slotKey"/>, in one look at the store; the row's text is made later, by the writer thread
    /// when it commits. Returns the row's number and the slot, or -1 while no campaign is current.
    /// </summary>
    internal int AppendToChronicleOf(string slotKey, ILateText row, out string slot)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            slot = values.GetValueOrDefault(slotKey) as string ?? "";
            return slot.Length == 0 ? -1 : AppendRow(slot, row);
        }
    }

    // PERF: runs on the game thread for every event the rules record. Once frames are committed whole, a row
    // waits in the store for the next change or the frame's end and goes to the writer with its neighbours:
    // no hand-over to the writer's queue per row, and still in order with every change around it.
    private int AppendRow(string slot, object text)
    {
        if (!ReferenceEquals(slot, lastSlot) || lastRows == null)
        {
            if (!chronicles.TryGetValue(slot, out var found))
                chronicles[slot] = found = new List<object>();
            (lastSlot, lastRows) = (slot, found);
        }
        var rows = lastRows;
        var seq = rows.Count;
        RememberChronicle(slot, rows);
        if (group == null && chroniclesWritable && writer.Framed)
            pendingRows.Add(new ChronicleAppend(slot, seq, text));
        else
            Queue(new StoreOp(ChronicleKey, new ChronicleAppendOne(new ChronicleAppend(slot, seq, text))));
        rows.Add(text);
        return seq;
    }

    /// <summary>Hands the rows appended since the last change to the writer, ahead of what comes next.</summary>
    private void ReleaseRows()
    {
        if (pendingRows.Count == 0)
            return;
        // One array for the writer; the list is kept for the next frame's rows.
        writer.Enqueue(new StoreOp(ChronicleKey, new ChronicleAppendMany(pendingRows.ToArray())));
        pendingRows.Clear();
    }

    /// <summary>Removes every row of the chronicle of <paramref name="slot"/>.</summary>
    public void DeleteChronicle(string slot)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            chronicles.TryGetValue(slot, out var rows);
            RememberChronicle(slot, rows);
            chronicles.Remove(slot);
            (lastSlot, lastRows) = (null, null);
            Queue(new StoreOp(ChronicleKey, new ChronicleClear(slot)));
        }
    }

    /// <summary>Inside a group, what the chronicle held before, so an undone group puts it back.</summary>
    private void RememberChronicle(string slot, List<object>? rows)
    {
        if (group != null)
            group.Before.Add(new StoreOp(ChronicleKey, new ChronicleBefore(slot, rows == null ? null : new List<object>(rows))));
    }

    private void Queue(StoreOp op)
    {
        if (!chroniclesWritable)
            return;
        if (group != null)
            group.Ops.Add(op);
        else
            Enqueue(op);
    }

    private void UndoChronicle(ChronicleBefore before)
    {
        (lastSlot, lastRows) = (null, null);
        if (before.Rows == null)
            chronicles.Remove(before.Slot);
        else
            chronicles[before.Slot] = before.Rows;
    }

    private const string ChronicleSchema =
        "CREATE TABLE IF NOT EXISTS chronicle(slot TEXT NOT NULL, seq INTEGER NOT NULL, entry TEXT NOT NULL, " +
        "PRIMARY KEY(slot, seq)) WITHOUT ROWID;";

    /// <summary>Every chronicle, read at open like the values. A table that cannot be read is replaced by an
    /// empty one (the campaigns in the key-value table are not touched) and said once.</summary>
    private static (Dictionary<string, List<object>> Rows, bool Unreadable, bool Writable) LoadChronicles(SqliteConnection connection)
    {
        var all = new Dictionary<string, List<object>>(StringComparer.Ordinal);
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = ChronicleSchema + " SELECT slot, entry FROM chronicle ORDER BY slot, seq";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var slot = reader.GetString(0);
                if (!all.TryGetValue(slot, out var rows))
                    all[slot] = rows = new List<object>();
                rows.Add(reader.GetString(1));
            }
            return (all, false, true);
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException)
        {
            StoreLog.Write("the chronicle table is unreadable and starts empty: " + e.Message);
            var fresh = new Dictionary<string, List<object>>(StringComparer.Ordinal);
            try
            {
                using var reset = connection.CreateCommand();
                reset.CommandText = "DROP TABLE IF EXISTS chronicle; " + ChronicleSchema;
                reset.ExecuteNonQuery();
                return (fresh, true, true);
            }
            catch (SqliteException again)
            {
                StoreLog.Write("the chronicle table cannot be replaced; chronicles are kept in memory only: " + again.Message);
                return (fresh, true, false);
            }
        }
    }
}

/// <summary>A chronicle change in the writer's queue.</summary>
internal abstract record ChronicleOp(string Slot);

/// <summary>One row of a chronicle: <see cref="Text"/> is a string or an <see cref="ILateText"/>. A value, so rows
/// waiting in the store for the writer cost no object each.</summary>
internal readonly record struct ChronicleAppend(string Slot, int Seq, object Text);

/// <summary>A row appended alone (while frames are not committed whole, or inside a group).</summary>
internal sealed record ChronicleAppendOne(ChronicleAppend Row) : ChronicleOp(Row.Slot);

/// <summary>Rows appended one after another between two changes, handed to the writer together.</summary>
internal sealed record ChronicleAppendMany(ChronicleAppend[] Rows) : ChronicleOp("");

internal sealed record ChronicleClear(string Slot) : ChronicleOp(Slot);

/// <summary>A group's memory of a chronicle before it changed (null: there was none).</summary>
internal sealed record ChronicleBefore(string Slot, List<object>? Rows);
