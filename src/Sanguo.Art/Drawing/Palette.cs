/*
 * Supplies fixed base colours and the arithmetic that derives shades from them, so drawing code
 * can take one colour and shift it for gradients, rims and outlines. Darken, Lighten and
 * Desaturate each pick a target colour and hand the blending to Mix, while Alpha stands apart and
 * only sets opacity. The functions are pure and return a new value, so using a shared colour does
 * not alter it.
 */
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>The one palette every asset is painted from: paper, ink, lacquer, wood, gold, jade and land.</summary>
internal static class Palette
{
    public static readonly SKColor PaperLight = new(0xEF, 0xE4, 0xC8);
    public static readonly SKColor PaperMid = new(0xE2, 0xD2, 0xAC);
    public static readonly SKColor PaperShadow = new(0xC9, 0xB4, 0x87);

    public static readonly SKColor Ink = new(0x2B, 0x24, 0x20);
    public static readonly SKColor InkSoft = new(0x4A, 0x3F, 0x36);

    public static readonly SKColor LacquerDeep = new(0x8E, 0x1F, 0x1B);
    public static readonly SKColor Lacquer = new(0xB8, 0x32, 0x2A);
    public static readonly SKColor LacquerPressed = new(0x5A, 0x14, 0x10);

    public static readonly SKColor WoodDark = new(0x3B, 0x2A, 0x20);
    public static readonly SKColor WoodMid = new(0x5C, 0x43, 0x30);
    public static readonly SKColor WoodLight = new(0x7A, 0x5A, 0x3E);

    public static readonly SKColor Gold = new(0xC9, 0xA2, 0x4B);
    public static readonly SKColor GoldHighlight = new(0xE8, 0xC8, 0x72);
    public static readonly SKColor GoldShadow = new(0x8A, 0x6A, 0x2A);

    public static readonly SKColor Jade = new(0x4F, 0x7F, 0x74);
    public static readonly SKColor JadeLight = new(0x7F, 0xA8, 0x9A);
    public static readonly SKColor River = new(0x6E, 0x95, 0xA3);
    public static readonly SKColor SeaDeep = new(0x55, 0x7F, 0x93);
    public static readonly SKColor SeaCoast = new(0x7D, 0xA2, 0xB0);

    public static readonly SKColor Plains = new(0xCD, 0xBB, 0x8A);
    public static readonly SKColor Hills = new(0xB5, 0x9F, 0x6E);
    public static readonly SKColor Mountain = new(0x8C, 0x7B, 0x5A);
    public static readonly SKColor Forest = new(0x6F, 0x7F, 0x4E);

    public static readonly SKColor TextOnDark = new(0xF3, 0xE6, 0xC4);
    public static readonly SKColor TopBarText = new(245, 198, 73);

    // Figures.
    public static readonly SKColor Skin = new(0xDE, 0xB0, 0x86);
    public static readonly SKColor SkinShade = new(0xB9, 0x86, 0x60);
    public static readonly SKColor Iron = new(0x6B, 0x6A, 0x66);
    public static readonly SKColor IronLight = new(0xA9, 0xA8, 0xA0);
    public static readonly SKColor Leather = new(0x7A, 0x52, 0x34);
    public static readonly SKColor Cloth = new(0x8A, 0x7D, 0x66);
    public static readonly SKColor Bone = new(0xE9, 0xE2, 0xCF);

    /// <summary>
    /// Interpolates the four channels linearly, alpha included, and truncates. Keep t within 0..1,
    /// because the byte casts do not clamp. Halfway from red 43 to red 255 is 43 + 212 * 0.5 = 149.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target borrows the alpha of c, so Mix moves only red, green and blue and a translucent
    /// colour keeps its opacity.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x20, 0x18, 0x14, c.Alpha), t);
    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(0xFF, 0xF8, 0xE8, c.Alpha), t);
    /// <summary>
    /// Replaces the alpha instead of scaling it, so the opacity c had before is lost. Input outside
    /// 0..1 is clamped: 0.45 gives 114, 1.2 gives 255.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>Grey of the same lightness: the disabled look of a control.</summary>
    public static SKColor Desaturate(SKColor c, float t)
    {
        // The weights add up to 1, with green counting most. Lacquer (184, 50, 42) gives 55.2 +
        // 29.5 + 4.6, truncated to 89.
        var l = (byte)(c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f);
        return Mix(c, new SKColor(l, l, l, c.Alpha), t);
    }
}
