using System.Diagnostics;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The player packages, built once per test run by scripts/package.sh (all four systems) into a throw-away
/// folder; the package tests share them. The build never touches the developers' bin/ and obj/ folders.
/// </summary>
public sealed class PackagedBuild : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "sanguo-dist-" + Guid.NewGuid().ToString("N"));

    public string Version { get; }

    /// <summary>What package.sh printed, or why it failed; null when the build was never tried.</summary>
    public string Log { get; } = "";

    readonly Exception? _failure;

    public PackagedBuild()
    {
        try
        {
            var root = RepositoryRoot();
            var psi = new ProcessStartInfo(Path.Combine(root, "scripts", "package.sh"), ["all"])
                { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = root };
            psi.Environment["SANGUO_DIST"] = Folder;
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(600_000)) { p.Kill(true); throw new TimeoutException("scripts/package.sh took over 10 minutes"); }
            Log = stdout.Result + stderr.Result;
            if (p.ExitCode != 0) throw new InvalidOperationException($"scripts/package.sh exited with {p.ExitCode}:\n{Log}");
            var tar = Directory.GetFiles(Folder, "sanguo-*-linux-x64.tar.gz").Single();
            Version = Path.GetFileName(tar)["sanguo-".Length..^"-linux-x64.tar.gz".Length];
        }
        catch (Exception e) { _failure = e; Version = "?"; }
    }

    /// <summary>The archive for <paramref name="rid"/>; throws (failing the test) when the build failed.</summary>
    public string Archive(string rid)
    {
        if (_failure != null) throw new InvalidOperationException("the packages could not be built", _failure);
        var ext = rid.StartsWith("linux") ? "tar.gz" : "zip";
        var path = Path.Combine(Folder, $"sanguo-{Version}-{rid}.{ext}");
        Assert.True(File.Exists(path), $"package.sh did not write {path}:\n{Log}");
        return path;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sanguo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Sanguo.slnx) is not above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
