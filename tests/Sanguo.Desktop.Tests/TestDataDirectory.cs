using System.Runtime.CompilerServices;

namespace Sanguo.Desktop.Tests;

internal static class TestDataDirectory
{
    /// <summary>Points the default data folder of this process at a temporary one before any test runs, so a test
    /// that lays screens out in-process can never open the player's real saves.</summary>
    [ModuleInitializer]
    internal static void Redirect() =>
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", Path.Combine(Path.GetTempPath(), "sanguo-desktop-tests-default-" + Environment.ProcessId));
}
