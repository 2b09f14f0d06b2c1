using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Sanguo.Desktop;

/// <summary>Where start-up's time goes: each step's end, in milliseconds since the process started, for the memory log.</summary>
internal static class StartupTimeline
{
    static readonly StringBuilder Steps = new();
    static readonly DateTime Started = Process.GetCurrentProcess().StartTime;
    static double _last;

    public static double SinceStart => (DateTime.Now - Started).TotalMilliseconds;

    /// <summary>Notes that <paramref name="step"/> ended now.</summary>
    public static void Mark(string step)
    {
        var now = SinceStart;
        if (Steps.Length > 0) Steps.Append(", ");
        Steps.Append(CultureInfo.InvariantCulture, $"{step} +{now - _last:F0} ms (at {now:F0})");
        _last = now;
    }

    public static string Describe() => "start-up: " + Steps;
}
