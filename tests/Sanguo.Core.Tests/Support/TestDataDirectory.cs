using System.Runtime.CompilerServices;

namespace Sanguo.Core.Tests.Support;

internal static class TestDataDirectory
{
    /// <summary>Points the default data folder at a temporary one before any test runs, so nothing in the
    /// tests can ever open the player's real saves, even by forgetting to set a store.</summary>
    [ModuleInitializer]
    internal static void Redirect()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-tests-default-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable("SANGUO_DATA_DIR", dir);
    }
}
