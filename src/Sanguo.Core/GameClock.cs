using System.Globalization;

namespace Sanguo.Core;

/// <summary>The one wall clock of the rules (the <c>shijian</c> stamps); tests pin it.</summary>
public static class GameClock
{
    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    public static Func<DateTime> Source { get; set; } = SystemNow;

    public static DateTime Now => Source();

    /// <summary>The local date and time as a save stamp, e.g. "2026-12-23 07:45:12".</summary>
    public static string NowText => Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static void Reset() => Source = SystemNow;
}
