/*
 * Checks how faction colours are drawn: text shades against the paper tones, and the emblem
 * characters. The shade from FactionText is compared with the display colour in CLConfig's table,
 * using the hue helpers at the end. A second test proves that some display colours fail the same
 * 3:1 limit unshaded.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Tests.UiKit;

public class FactionLookTests
{
    public static TheoryData<string> Keys => new(
        CLConfig.green, CLConfig.red, CLConfig.blue, CLConfig.yellow, CLConfig.fen, CLConfig.qingse,
        CLConfig.chengse, CLConfig.zise, CLConfig.shenlan, CLConfig.cuilv, CLConfig.grey);

    /// <summary>A faction's name on any paper tone of a list reads: at least 3:1 against the paper, and still
    /// the faction's own hue (a darker shade, not another colour).</summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Faction_text_on_paper_is_legible_and_keeps_its_hue(string key)
    {
        var text = FactionText.OnPaper(key);
        foreach (var paper in FactionText.Papers)
            Assert.True(FactionText.ContrastRatio(text, paper) >= 3f, $"{key} on {paper}: {FactionText.ContrastRatio(text, paper):0.00}:1");
        var c = CLConfig.GetColorRGBByYanSe(key);
        var display = Color.FromBytes(c.r, c.g, c.b);
        // Near-grey colours skip the hue check, because with channels almost equal a tiny rounding
        // change swings the hue widely. Others may drift up to 8 degrees.
        if (Chroma(display) > 0.1f) Assert.InRange(HueDistance(Hue(text), Hue(display)), 0, 8);
        // Equal luminance passes, so a colour may stay unchanged; the margin absorbs float
        // rounding.
        Assert.True(FactionText.Luminance(text) <= FactionText.Luminance(display) + 1e-4f, $"{key}: the text shade is lighter than the colour");
    }

    /// <summary>The table's pale colours are the ones that fail on paper as they are: the check must see them.</summary>
    [Theory]
    [InlineData("CuiLv"), InlineData("Fen"), InlineData("Yellow"), InlineData("Qing")]
    public void Pale_display_colours_fail_on_paper_as_they_are(string key)
    {
        var c = CLConfig.GetColorRGBByYanSe(key);
        Assert.True(FactionText.WorstContrast(Color.FromBytes(c.r, c.g, c.b)) < 3f);
    }

    /// <summary>
    /// The last row pins the fallback: Purple gives an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Green", "绿"), InlineData("Red", "红"), InlineData("Blue", "蓝"), InlineData("Yellow", "黄"), InlineData("Fen", "粉"),
     InlineData("Qing", "青"), InlineData("Cheng", "橙"), InlineData("Zi", "紫"), InlineData("ShenLan", "深"), InlineData("CuiLv", "翠"),
     InlineData("Grey", "灰"), InlineData("Purple", "")]
    public void Each_emblem_carries_the_first_character_of_its_colour_name(string key, string character) =>
        Assert.Equal(character, FactionEmblem.Character(key));

    static float Chroma(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));

    /// <summary>
    /// Hue in degrees, 0 up to 360; pure greys give 0, which avoids dividing by zero.
    /// </summary>
    static float Hue(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B)), d = max - min;
        if (d <= 0) return 0;
        var h = max == c.R ? (c.G - c.B) / d % 6 : max == c.G ? (c.B - c.R) / d + 2 : (c.R - c.G) / d + 4;
        // The red branch can be negative: (1, 0, 0.5) gives -0.5, so -30, wrapped here to 330.
        return (h * 60 + 360) % 360;
    }

    /// <summary>
    /// Takes the shorter way round the circle: 350 and 10 are 20 apart, not 340.
    /// </summary>
    static float HueDistance(float a, float b) => MathF.Min(MathF.Abs(a - b), 360 - MathF.Abs(a - b));
}
