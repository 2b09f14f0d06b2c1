using System.Buffers;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sanguo.Core.Storage;

/// <summary>
/// The writer's two chronicle statements, prepared once. A row is inserted on SQLite's own statement with its
/// text bound as the UTF-8 bytes of a buffer the writer keeps, serialised there from the entry: a row costs
/// no string and no byte array (the collector would otherwise stop the game thread for the writer's litter).
/// </summary>
internal sealed class ChronicleStatements : IDisposable
{
    private const string InsertSql = "INSERT OR REPLACE INTO chronicle(slot, seq, entry) VALUES (?1, ?2, ?3)";

    private readonly sqlite3 db;
    private readonly sqlite3_stmt insert;
    private readonly SqliteCommand clear;
    private readonly SqliteParameter clearSlot;
    private readonly ArrayBufferWriter<byte> utf8 = new(4096);

    public ChronicleStatements(SqliteConnection connection)
    {
        db = connection.Handle!;
        Check(raw.sqlite3_prepare_v2(db, InsertSql, out insert));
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
        try
        {
            Check(raw.sqlite3_bind_text(insert, 1, a.Slot));
            Check(raw.sqlite3_bind_int64(insert, 2, a.Seq));
            utf8.ResetWrittenCount();
            LateText.WriteUtf8(a.Text, utf8);
            Check(raw.sqlite3_bind_text(insert, 3, utf8.WrittenSpan));
            var rc = raw.sqlite3_step(insert);
            if (rc != raw.SQLITE_DONE)
                Check(rc);
        }
        finally
        {
            raw.sqlite3_reset(insert);
            raw.sqlite3_clear_bindings(insert);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK && rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Dispose()
    {
        insert.Dispose();
        clear.Dispose();
    }
}
