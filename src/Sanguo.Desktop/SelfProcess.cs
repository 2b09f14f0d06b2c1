using System.Diagnostics;

namespace Sanguo.Desktop;

/// <summary>This executable run again as a child with other arguments: a campaign's rules and store are
/// process-wide, so runs side by side each get a process of their own.</summary>
internal static class SelfProcess
{
    public static (int Exit, string Stdout, string Stderr) Run(IEnumerable<string> args)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run as `dotnet sanguo.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SelfProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start " + self);
        var err = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, stdout, err.Result);
    }

    /// <summary>One child per item, as many at once as the machine has cores; results in item order.</summary>
    public static T[] Each<T>(int count, Func<int, T> run)
    {
        var results = new T[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => results[i] = run(i));
        return results;
    }
}
