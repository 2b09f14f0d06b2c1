using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sanguo.Core.Storage;

/// <summary>
/// A statement prepared once on SQLite's own handle and run many times by the writer: texts bound straight from
/// UTF-8 buffers, no command object per row. Whatever fails, binding or stepping, the statement is reset and its
/// bindings cleared before the error goes on, so the next row starts clean.
/// </summary>
internal sealed class RawStatement : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;

    public RawStatement(SqliteConnection connection, string sql)
    {
        db = connection.Handle!;
        var rc = raw.sqlite3_prepare_v2(db, sql, out statement);
        if (rc != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Bind(int index, string text) => Checked(raw.sqlite3_bind_text(statement, index, text));

    public void Bind(int index, ReadOnlySpan<byte> utf8) => Checked(raw.sqlite3_bind_text(statement, index, utf8));

    public void Bind(int index, int value) => Checked(raw.sqlite3_bind_int(statement, index, value));

    public void Bind(int index, long value) => Checked(raw.sqlite3_bind_int64(statement, index, value));

    /// <summary>Runs the statement with what is bound, then readies it for the next row.</summary>
    public void Step()
    {
        try
        {
            var rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(rc, db);
        }
        finally
        {
            Reset();
        }
    }

    private void Checked(int rc)
    {
        if (rc == raw.SQLITE_OK)
            return;
        try
        {
            SqliteException.ThrowExceptionForRC(rc, db);
        }
        finally
        {
            Reset();
        }
    }

    private void Reset()
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
    }

    public void Dispose() => statement.Dispose();
}
