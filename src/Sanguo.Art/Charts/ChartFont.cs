using SkiaSharp;

namespace Sanguo.Art.Charts;

/// <summary>The face the charts write their Chinese labels in. The host sets the CJK font file it found for
/// the game's text, so a chart reads like the rest of the screen; without one Skia's default face is used.
/// The face is opened by the first chart, not at start-up, where most runs never draw one.</summary>
public static class ChartFont
{
    private static Lazy<SKTypeface?> face = new((SKTypeface?)null);

    public static void Use(string path, int index)
    {
        face = new Lazy<SKTypeface?>(() => File.Exists(path) ? SKTypeface.FromFile(path, index) : null);
        Generation++;
    }

    /// <summary>Counts the changes of face: a chart drawn under an older one is drawn again.</summary>
    public static int Generation { get; private set; }

    internal static SKTypeface Face => face.Value ?? SKTypeface.Default;
}
