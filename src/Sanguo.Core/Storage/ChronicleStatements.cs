using System.Buffers;
using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>
/// The writer's two chronicle statements, prepared once. A row is inserted on SQLite's own statement with its
/// text bound as the UTF-8 bytes of a buffer the writer keeps, serialised there from the entry: a row costs
/// no string and no byte array (the collector would otherwise stop the game thread for the writer's litter).
/// </summary>
internal sealed class ChronicleStatements : IDisposable
{
    private const string InsertSql = "INSERT OR REPLACE INTO chronicle(slot, seq, entry) VALUES (?1, ?2, ?3)";

    private readonly RawStatement insert;
    private readonly SqliteCommand clear;
    private readonly SqliteParameter clearSlot;
    private readonly ArrayBufferWriter<byte> utf8 = new(4096);

    public ChronicleStatements(SqliteConnection connection)
    {
        insert = new RawStatement(connection, InsertSql);
        clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM chronicle WHERE slot = $s";
        clearSlot = clear.Parameters.Add("$s", SqliteType.Text);
    }

    public void Run(ChronicleOp op, SqliteTransaction tx)
    {
        switch (op)
        {
            case ChronicleAppendOne one:
                Insert(one.Row);
                break;
            case ChronicleAppendMany rows:
                foreach (var a in rows.Rows)
                    Insert(a);
                break;
            case ChronicleClear c:
                clear.Transaction = tx;
                clearSlot.Value = c.Slot;
                clear.ExecuteNonQuery();
                break;
        }
    }

    // Runs inside the connection's open transaction, as the statements of the same commit do.
    private void Insert(in ChronicleAppend a)
    {
        insert.Bind(1, a.Slot);
        insert.Bind(2, (long)a.Seq);
        utf8.ResetWrittenCount();
        LateText.WriteUtf8(a.Text, utf8);
        insert.Bind(3, utf8.WrittenSpan);
        insert.Step();
    }

    public void Dispose()
    {
        insert.Dispose();
        clear.Dispose();
    }
}
