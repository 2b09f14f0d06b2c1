using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.UiKit;

/// <summary>
/// A faction's colour for text on parchment. The table's pale colours (pink, cyan, jade, yellow) vanish on paper,
/// so text takes a darker shade of the same hue, just deep enough to stand out from every paper tone a list uses.
/// </summary>
public static class FactionText
{
    /// <summary>Contrast (WCAG ratio) a faction name keeps against paper: clear of 3:1 with room for anti-aliasing.</summary>
    public const float Contrast = 3.5f;

    /// <summary>The paper tones faction text is written on: light and mid rows, and the selected row's gold glow.</summary>
    public static readonly Color[] Papers =
    [
        Color.FromBytes(0xEF, 0xE4, 0xC8), Color.FromBytes(0xE2, 0xD2, 0xAC), Color.FromBytes(0xE3, 0xD0, 0xA2),
    ];

    // Worked out once for every key (the table is fixed), so lookups from any thread only read.
    static readonly Dictionary<string, Color> Shades = new[]
    {
        CLConfig.green, CLConfig.red, CLConfig.blue, CLConfig.yellow, CLConfig.fen, CLConfig.qingse, CLConfig.chengse,
        CLConfig.zise, CLConfig.shenlan, CLConfig.cuilv, CLConfig.grey,
    }.ToDictionary(k => k, Shade, StringComparer.Ordinal);

    public static Color OnPaper(string yanse) => Shades.TryGetValue(yanse, out var known) ? known : Shade(yanse);

    static Color Shade(string yanse)
    {
        var c = CLConfig.GetColorRGBByYanSe(yanse);
        var colour = Color.FromBytes(c.r, c.g, c.b);
        // Scaling the linear light keeps the hue and the mix of primaries: the same colour in shadow.
        for (var k = 1f; k > 0.02f && WorstContrast(colour) < Contrast; k -= 0.02f)
            colour = Scaled(Color.FromBytes(c.r, c.g, c.b), k);
        return colour;
    }

    /// <summary><c>#RRGGBB</c> of <see cref="OnPaper"/>, for rich text.</summary>
    public static string Hex(string yanse)
    {
        var c = OnPaper(yanse);
        return $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
    }

    public static float WorstContrast(Color text)
    {
        var worst = float.MaxValue;
        foreach (var paper in Papers) worst = MathF.Min(worst, ContrastRatio(text, paper));
        return worst;
    }

    public static float ContrastRatio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    static float Encoded(float v) => v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f;

    static Color Scaled(Color c, float k) => new(Encoded(Linear(c.R) * k), Encoded(Linear(c.G) * k), Encoded(Linear(c.B) * k), c.A);
}
