using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>The writer's two chronicle statements, prepared once.</summary>
internal sealed class ChronicleStatements : IDisposable
{
    private readonly SqliteCommand insert, clear;
    private readonly SqliteParameter insertSlot, insertSeq, insertEntry, clearSlot;

    public ChronicleStatements(SqliteConnection connection)
    {
        insert = connection.CreateCommand();
        insert.CommandText = "INSERT OR REPLACE INTO chronicle(slot, seq, entry) VALUES ($s, $n, $e)";
        insertSlot = insert.Parameters.Add("$s", SqliteType.Text);
        insertSeq = insert.Parameters.Add("$n", SqliteType.Integer);
        insertEntry = insert.Parameters.Add("$e", SqliteType.Text);
        clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM chronicle WHERE slot = $s";
        clearSlot = clear.Parameters.Add("$s", SqliteType.Text);
    }

    public void Run(ChronicleOp op, SqliteTransaction tx)
    {
        switch (op)
        {
            case ChronicleAppendOne one:
                Insert(one.Row, tx);
                break;
            case ChronicleAppendMany rows:
                foreach (var a in rows.Rows)
                    Insert(a, tx);
                break;
            case ChronicleClear c:
                clear.Transaction = tx;
                clearSlot.Value = c.Slot;
                clear.ExecuteNonQuery();
                break;
        }
    }

    private void Insert(in ChronicleAppend a, SqliteTransaction tx)
    {
        insert.Transaction = tx;
        insertSlot.Value = a.Slot;
        insertSeq.Value = a.Seq;
        insertEntry.Value = LateText.Of(a.Text);
        insert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        insert.Dispose();
        clear.Dispose();
    }
}
