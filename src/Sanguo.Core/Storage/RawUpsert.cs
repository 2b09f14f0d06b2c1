using System.Buffers;
using Microsoft.Data.Sqlite;

namespace Sanguo.Core.Storage;

/// <summary>
/// The writer's insert-or-replace, on SQLite's own statement: a text is bound as the UTF-8 bytes of one buffer
/// that lives as long as the writer, so a whole list of ~170 KB goes into the file without a string or a byte
/// array made for it (each would land on the large-object heap and cost a full collection now and then).
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    private const string Sql = "INSERT INTO kv(key, value) VALUES (?1, ?2) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    private readonly RawStatement statement;
    private readonly ArrayBufferWriter<byte> utf8 = new(64 * 1024);

    public RawUpsert(SqliteConnection connection) => statement = new RawStatement(connection, Sql);

    public void Run(string key, object value)
    {
        statement.Bind(1, key);
        switch (value)
        {
            case int i:
                statement.Bind(2, i);
                break;
            case DeferredText deferred:
                utf8.ResetWrittenCount();
                deferred.WriteUtf8(utf8);
                statement.Bind(2, utf8.WrittenSpan);
                break;
            default:
                utf8.ResetWrittenCount();
                Utf8Text.Write((string)value, utf8);
                statement.Bind(2, utf8.WrittenSpan);
                break;
        }
        statement.Step();
    }

    public void Dispose() => statement.Dispose();
}
