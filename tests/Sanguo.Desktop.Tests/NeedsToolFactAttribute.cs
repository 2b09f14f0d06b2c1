namespace Sanguo.Desktop.Tests;

/// <summary>
/// A test that needs an outside program (Xvfb, sox). Without it the test is reported as skipped, saying which
/// program is missing, never as passed. With SANGUO_REQUIRE_TOOLS=1 (set by ./test.sh, which installs them)
/// it is never skipped, so a missing program fails the run instead of hiding it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NeedsToolFactAttribute : FactAttribute
{
    public const string RequireVariable = "SANGUO_REQUIRE_TOOLS";

    public NeedsToolFactAttribute(string program, string installHint)
    {
        if (Environment.GetEnvironmentVariable(RequireVariable) != "1" && !OnPath(program))
            Skip = $"{program} is not installed ({installHint}); ./test.sh installs it and never skips this test";
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, program)));
}
