/*
 * Scatters mountain, hill and tree glyphs over the land and paints them in two passes around the
 * rivers. Place builds the list once, on first use of Glyphs, walking a jittered grid and weighing
 * belt densities against distance to sea, cities and rivers. Later paints reuse that list, so a
 * change of image size alters stroke widths but not positions. The generator is seeded by a fixed
 * name, which keeps the layout repeatable.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class MapArt
{
    enum Kind { Mountain, Hill, Tree }

    /// <summary>
    /// X and Y mark the glyph's foot, in world units with y up. Seed lets Mountain and Hill rebuild
    /// the same random shape on every paint.
    /// </summary>
    readonly record struct Glyph(Kind Kind, float X, float Y, float Size, float Shade, uint Seed);

    /// <summary>Mountain ranges as centre lines with a half-width: the west, the north-west and the rims.</summary>
    static readonly (float Width, SKPoint[] Line)[] Ranges =
    [
        (3.2f, [new(-22, 14), new(-19, 2), new(-19.5f, -14)]),            // the high west
        (1.3f, [new(-16.2f, 0.6f), new(-16.2f, -8.5f)]),                   // the western rim of the basin
        (1.1f, [new(-20, 9.8f), new(-16.6f, 8.6f), new(-12.8f, 5.6f)]),    // Qilian, north-west
        (0.65f, [new(-12.4f, 0.4f), new(-8.8f, 0.75f), new(-5.4f, 0.15f), new(-2.2f, 0.5f)]), // Qinling
        (0.55f, [new(-11.4f, -1.7f), new(-7.0f, -2.3f), new(-3.2f, -2.7f)]), // Daba
        (1.5f, [new(-15, -10.5f), new(-10, -11.8f), new(-5.5f, -11.6f)]),  // the south-west highlands
        (0.7f, [new(-2.6f, -6.9f), new(-1.8f, -9.4f)]),                    // Wuling
        (0.75f, [new(-0.8f, -11.3f), new(4.2f, -10.7f), new(8.6f, -9.8f)]), // Nanling
        (0.55f, [new(2.0f, 5.9f), new(2.6f, 8.4f), new(3.8f, 10.4f)]),     // Taihang
        (1.3f, [new(-8, 14.2f), new(2, 13.8f), new(12, 13.4f)]),           // the northern steppe hills
        (1.1f, [new(9.6f, -7.8f), new(13.2f, -6.6f)]),                     // Wuyi
        (0.35f, [new(5.6f, -2.4f), new(8.0f, -2.2f)]),                     // Dabie
        (1.4f, [new(16.8f, 11.4f), new(19.5f, 15.5f)]),                    // Liaodong hills
    ];

    static readonly Lazy<List<Glyph>> Glyphs = new(Place);

    static List<Glyph> Place()
    {
        var rng = Rng.For("map terrain");
        using var sea = SeaPath();
        var result = new List<Glyph>();
        const float step = 0.36f;
        // The grid overshoots the sheet by half a unit, so glyphs rooted just outside still reach
        // into view.
        for (var y = StrategicMap.Top + 0.5f; y > StrategicMap.Bottom - 0.5f; y -= step)
            for (var x = StrategicMap.Left - 0.5f; x < StrategicMap.Right + 0.5f; x += step)
            {
                // Every cell makes the same random calls before any test can skip it, so moving a
                // city or river leaves the rolls of other cells unchanged.
                float jx = x + rng.Range(-0.16f, 0.16f), jy = y + rng.Range(-0.16f, 0.16f);
                var roll = rng.Float();
                var size = rng.Range(0.7f, 1.25f);
                var shade = rng.Float();
                var seed = (uint)rng.Next();
                if (sea.Contains(jx, jy) || sea.Contains(jx, jy - 0.3f)) continue;
                var clear = MapGeography.Cities.Min(s => Dist(jx, jy, s.X, s.Y));
                if (clear < 0.75f) continue;
                var river = RiverDistance(jx, jy);
                var m = MountainDensity(jx, jy);
                var hill = HillDensity(jx, jy);
                // One roll meets the thresholds in turn. At m = 0.5 with no hill belt, a mountain
                // needs a roll under 0.18 and a hill one under 0.125, so a hill appears there only
                // where river or city clearance ruled the mountain out.
                if (m > 0.35f && river > 0.42f && clear > 0.95f && roll < m * 0.36f)
                    result.Add(new Glyph(Kind.Mountain, jx, jy, size * (0.6f + 0.75f * m * m), shade, seed));
                else if (river > 0.3f && roll < 0.025f + 0.2f * hill + (m is > 0.08f and <= 0.6f ? 0.1f : 0f))
                    result.Add(new Glyph(Kind.Hill, jx, jy, size * (0.5f + 0.3f * hill), shade, seed));
                else if (WoodDensity(jx, jy) > roll && river > 0.28f)
                    result.Add(new Glyph(Kind.Tree, jx, jy, size * 0.55f, shade, seed));
            }
        // Back to front: farther (higher) glyphs first.
        result.Sort((a, b) => b.Y.CompareTo(a.Y));
        return result;
    }

    static float Dist(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>
    /// Also tints the land field and thins the plains marks, so editing Ranges changes those too.
    /// </summary>
    internal static float MountainDensity(float x, float y) => BeltDensity(Ranges, x, y);

    /// <summary>
    /// The result is compared with Place's roll; the southern share climbs from 0 at y = -5.5 to
    /// 0.12 at y = -9.5.
    /// </summary>
    static float WoodDensity(float x, float y)
    {
        // Woods in the south and in the hills between the ranges; a few on the plains.
        var south = Math.Clamp((-y - 5.5f) / 4f, 0f, 1f) * 0.12f;
        var hills = MountainDensity(x, y) is > 0.02f and < 0.35f ? 0.05f : 0f;
        return south + hills + HillDensity(x, y) * 0.08f + 0.006f;
    }

    static void PaintTerrain(SKCanvas c, float px, bool detail, bool underRivers)
    {
        foreach (var g in Glyphs.Value)
        {
            // Hills go down before the water, which covers them; mountains and trees are drawn
            // over it.
            if ((g.Kind == Kind.Hill) != underRivers) continue;
            switch (g.Kind)
            {
                case Kind.Mountain: Mountain(c, g, px, detail); break;
                case Kind.Hill: Hill(c, g, px); break;
                case Kind.Tree: Tree(c, g, px); break;
            }
        }
    }
}
