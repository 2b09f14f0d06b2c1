namespace Sanguo.Core.Storage;

/// <summary>Technical lines about the save file (SQLite's own text, paths). There is no log file: they go to
/// standard error, where a bug report can pick them up; tests may catch them instead.</summary>
public static class StoreLog
{
    private static readonly Action<string> ToStandardError = line => Console.Error.WriteLine("sanguo store: " + line);

    public static Action<string> Sink { get; set; } = ToStandardError;

    public static void Reset() => Sink = ToStandardError;

    internal static void Write(string line)
    {
        try
        {
            Sink(line);
        }
        catch (IOException)
        {
            // A closed standard error must never take the store down.
        }
    }
}
