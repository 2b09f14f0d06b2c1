using System.Diagnostics;
using Sanguo.Core.Storage;

namespace Sanguo.Core.Tests.Support;

/// <summary>
/// Entry point of this assembly when a test starts it as a child process (the test runner never calls it).
/// "store-writer PATH": writes numbered values into a store forever, printing "acked N" after each flush;
/// "store-exit PATH": queues writes and returns from Main at once; "chronicle-writer PATH": one chronicle row
/// and one key per frame, forever, printing "acked N" after each flush.
/// </summary>
public static class ChildProcess
{
    public const int Keys = 8;

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "store-writer")
            return StoreWriter(args[1]);
        if (args.Length == 2 && args[0] == "store-exit")
            return WriteAndLeave(args[1]);
        if (args.Length == 2 && args[0] == "chronicle-writer")
            return ChronicleWriter(args[1]);
        return 0;
    }

    /// <summary>The value of write number <paramref name="n"/>: its number, a body only it has, an end mark.</summary>
    public static string ValueOf(long n) => $"{n}|{new string((char)('a' + n % 26), 2000 + (int)(n % 7) * 3000)}|end";

    public static Process StartStoreWriter(string path) => Start("store-writer", path);

    public static Process Start(string mode, string path)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
            host = "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", typeof(ChildProcess).Assembly.Location, mode, path })
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    /// <summary>"store-exit PATH": queues writes and leaves at once, without flushing or disposing.</summary>
    public const int ExitWrites = 300;

    private static int WriteAndLeave(string path)
    {
        var store = SettingsStore.Open(path);
        for (var n = 0; n < ExitWrites; n++)
            store.SetString("k" + n, ValueOf(n));
        return 0;
    }

    private static int StoreWriter(string path)
    {
        using var store = SettingsStore.Open(path);
        for (long n = 0; ; n++)
        {
            store.SetString("k" + n % Keys, ValueOf(n));
            if (n % 40 == 39)
            {
                store.Flush();
                Console.Out.WriteLine("acked " + n);
                Console.Out.Flush();
            }
        }
    }

    public const string Slot = "s1";

    /// <summary>Chronicle row number <paramref name="n"/>: its number and a body only it has.</summary>
    public static string EntryOf(long n) => $"{{\"kind\":\"Month\",\"text\":\"{n}{new string((char)('a' + n % 26), 100 + (int)(n % 5) * 400)}\"}}";

    private static int ChronicleWriter(string path)
    {
        using var store = SettingsStore.Open(path);
        for (long n = 0; ; n++)
        {
            // Every other frame the row comes after the frame's change: it must still commit with that frame.
            if (n % 2 == 0)
                store.AppendChronicle(Slot, EntryOf(n));
            store.SetString("last", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (n % 2 == 1)
                store.AppendChronicle(Slot, EntryOf(n));
            store.FrameEnded();
            if (n % 40 == 39)
            {
                store.Flush();
                Console.Out.WriteLine("acked " + n);
                Console.Out.Flush();
            }
        }
    }
}
