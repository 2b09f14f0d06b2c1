using System.Buffers;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sanguo.Core.Storage;

/// <summary>
/// The writer's insert-or-replace, on SQLite's own statement: a text is bound as the UTF-8 bytes of one buffer
/// that lives as long as the writer, so a whole list of ~170 KB goes into the file without a string or a byte
/// array made for it (each would land on the large-object heap and cost a full collection now and then).
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    private const string Sql = "INSERT INTO kv(key, value) VALUES (?1, ?2) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;
    private readonly ArrayBufferWriter<byte> utf8 = new(64 * 1024);

    public RawUpsert(SqliteConnection connection)
    {
        db = connection.Handle!;
        Check(raw.sqlite3_prepare_v2(db, Sql, out statement));
    }

    public void Run(string key, object value)
    {
        try
        {
            Check(raw.sqlite3_bind_text(statement, 1, key));
            switch (value)
            {
                case int i:
                    Check(raw.sqlite3_bind_int(statement, 2, i));
                    break;
                case DeferredText deferred:
                    utf8.ResetWrittenCount();
                    deferred.WriteUtf8(utf8);
                    BindText();
                    break;
                default:
                    utf8.ResetWrittenCount();
                    Utf8Text.Write((string)value, utf8);
                    BindText();
                    break;
            }
            var rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE)
                Check(rc);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private void BindText() => Check(raw.sqlite3_bind_text(statement, 2, utf8.WrittenSpan));

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK && rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Dispose() => statement.Dispose();
}
