/*
 * Composes the title screen's landscape by painting opaque and half-transparent layers from back
 * to front on one canvas. Draw fixes the order: sky and sun first, then ranges with mist between
 * them and the city set in the middle distance, then ground and crag, with grain and a vignette
 * over the whole. The helpers keep no state between calls; they share the canvas, the picture size
 * and PathY, which ties the ground, footpath, grass and crag foot together. Later layers hide the
 * lower parts of earlier ones, so reordering the calls changes what is visible.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// The title screen: a landscape in ink and colour. A pale sky with a low sun, ranges fading into mist, a walled
/// city on the right, pines on a crag at the left, and a path along the bottom where the skeleton walks
/// (world y −2.8 sits 820–842 px down on a 1080 px screen for a view 10–10.8 units high). The upper middle stays calm for the
/// title and buttons.
/// </summary>
internal static partial class MenuBackdropArt
{
    public const int Width = 1920, Height = 1080;
    /// <summary>
    /// Height of the footpath in pixels. Ground and Crag measure from it, while the ranges, city,
    /// pines and the rock's upper outline use absolute numbers and stay put when it changes.
    /// </summary>
    const float PathY = 836;

    public static Image Draw() => Raster.Draw(Width, Height, c =>
    {
        var full = new SKRect(0, 0, Width, Height);
        // The gradient ends at y 700, and Clamp carries its last colour on below that.
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 700), [new SKColor(0xE4, 0xD6, 0xB4), new SKColor(0xF2, 0xE8, 0xCE), new SKColor(0xF4, 0xEA, 0xD2)], [0, 0.6f, 1], SKShaderTileMode.Clamp) })
            c.DrawRect(full, sky);
        Ink.Mottle(c, full, 301, Palette.PaperShadow, 0.3f, 0.0015f);
        Fx(c);
        Range(c, 560, 120, 0.16f, 311, Palette.Mountain, 7);
        Range(c, 640, 150, 0.26f, 313, Palette.Mix(Palette.Mountain, Palette.Jade, 0.3f), 6);
        Mist(c, 600, 700);
        City(c, 1380, 745);
        // This nearest range comes after the city on purpose: its peaks reach y 680 to 740, so
        // they overlap the wall, which stands between 703 and 745.
        Range(c, 790, 110, 0.42f, 317, Palette.Mix(Palette.Forest, Palette.Ink, 0.2f), 9);
        Mist(c, 760, 860);
        Ground(c);
        Crag(c);
        Ink.Grain(c, full, 331, 0.06f, 0.7f);
        // The centre stays clear out to 0.55 of the 1190 px radius, about 655 px, and darkening
        // grows from there. Being last, it tones the ground, crag and grain alike.
        using var vignette = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Width * 0.62f, [SKColors.Transparent, Palette.Alpha(Palette.WoodDark, 0.55f)], [0.55f, 1f], SKShaderTileMode.Clamp) };
        c.DrawRect(full, vignette);
    });

    static void Fx(SKCanvas c)
    {
        // A low vermilion sun behind thin cloud bands.
        var sun = new SKPoint(1240, 330);
        // The outer colour is the same orange at zero alpha, so the halo thins out without
        // shifting in hue.
        using (var halo = Ink.Radial(sun, 220, Palette.Alpha(new SKColor(0xF0, 0xB0, 0x80), 0.45f), new SKColor(0xF0, 0xB0, 0x80, 0))) c.DrawCircle(sun, 220, halo);
        using (var disc = Ink.Fill(Palette.Alpha(new SKColor(0xD0, 0x5A, 0x3C), 0.85f))) c.DrawCircle(sun, 78, disc);
        using var band = Ink.Fill(Palette.Alpha(new SKColor(0xF4, 0xEA, 0xD2), 0.8f));
        // The bands cross the disc, which spans y 252 to 408, and so must follow it. They use the
        // sky's lowest colour, and corner radii of half their height give them round ends.
        c.DrawRoundRect(new SKRect(1080, 318, 1420, 332), 7, 7, band);
        c.DrawRoundRect(new SKRect(1150, 352, 1470, 362), 5, 5, band);
    }

    /// <summary>
    /// Draws one mountain range as a closed silhouette reaching down to the canvas bottom. A larger
    /// ink value darkens the crest and strengthens the ridge line, which is how nearer ranges stand
    /// out from farther ones.
    /// </summary>
    static void Range(SKCanvas c, float baseY, float height, float ink, int seed, SKColor tone, int peaks)
    {
        // The seed is part of the key, so the three ranges ask for differently named random
        // sequences.
        var rng = Rng.For("menu range " + seed);
        using var path = new SKPath();
        path.MoveTo(-20, Height);
        path.LineTo(-20, baseY);
        // The outline overshoots the canvas by 20 px on both sides, which keeps its upright edges
        // and their stroke out of sight. With 7 peaks a step is 1960 / 7 = 280 px.
        var step = (Width + 40f) / peaks;
        for (var i = 0; i < peaks; i++)
        {
            // A peak falls 30 to 70 % of the way across its step and rises 45 to 100 % of height.
            // The random draws are taken in the order x, y, valley, so inserting another would
            // reshape the peaks after it.
            float x0 = -20 + i * step, peakX = x0 + step * rng.Range(0.3f, 0.7f), peakY = baseY - height * rng.Range(0.45f, 1f);
            path.QuadTo(x0 + step * 0.15f, baseY - height * 0.1f, peakX, peakY);
            // The second curve ends in a valley at most a quarter of height above baseY, where the
            // next peak's first curve takes over.
            path.QuadTo(x0 + step * 0.85f, baseY - height * 0.15f, x0 + step, baseY - height * rng.Range(0f, 0.25f));
        }
        path.LineTo(Width + 20, Height);
        path.Close();
        using var fill = Ink.Vertical(Palette.Alpha(Palette.Mix(tone, Palette.Ink, ink), 0.9f), Palette.Alpha(Palette.Mix(tone, Palette.PaperLight, 0.5f), 0.9f), baseY - height, baseY + 120);
        c.DrawPath(path, fill);
        using var ridge = Ink.Line(Palette.Alpha(Palette.Ink, ink * 0.9f), 2.2f);
        c.DrawPath(path, ridge);
    }

    static void Mist(SKCanvas c, float top, float bottom)
    {
        using var mist = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                [Palette.Alpha(Palette.PaperLight, 0), Palette.Alpha(Palette.PaperLight, 0.7f), Palette.Alpha(Palette.PaperLight, 0)], [0, 0.7f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, top, Width, bottom), mist);
    }

    /// <summary>A distant walled city: a long wall, a great gate tower and halls behind, in soft ink.</summary>
    static void City(SKCanvas c, float cx, float baseY)
    {
        var wall = Palette.Mix(Palette.Mountain, Palette.PaperLight, 0.2f);
        using (var body = Ink.Fill(wall)) c.DrawRect(new SKRect(cx - 330, baseY - 42, cx + 380, baseY), body);
        using (var crenel = Ink.Fill(wall))
            for (var x = cx - 330; x < cx + 380; x += 14) c.DrawRect(new SKRect(x, baseY - 50, x + 8, baseY - 42), crenel);
        using (var line = Ink.Line(Palette.Alpha(Palette.Ink, 0.5f), 1.6f)) c.DrawRect(new SKRect(cx - 330, baseY - 42, cx + 380, baseY), line);
        var roof = Palette.Mix(Palette.LacquerDeep, Palette.Mountain, 0.35f);
        // Halls are given as centre x, roof width and foot y. The feet lie above the merlon tops
        // at baseY - 50, so the halls seem to rise behind the wall although they are painted after
        // it.
        foreach (var (x, w, y) in new[] { (cx - 200f, 120f, baseY - 52), (cx + 220f, 130f, baseY - 52), (cx + 80f, 150f, baseY - 60) })
        {
            using (var hall = Ink.Fill(Palette.Mix(Palette.Lacquer, Palette.Mountain, 0.5f))) c.DrawRect(new SKRect(x - w * 0.36f, y - 26, x + w * 0.36f, y), hall);
            Shapes.DrawRoof(c, x, y - 24, w, 30, roof, 1.6f);
        }
        // Gate tower over the arch.
        using (var tower = Ink.Fill(Palette.Mix(Palette.Lacquer, Palette.Mountain, 0.35f))) c.DrawRect(new SKRect(cx - 70, baseY - 96, cx + 70, baseY - 50), tower);
        Shapes.DrawRoof(c, cx, baseY - 92, 210, 34, roof, 1.8f);
        Shapes.DrawRoof(c, cx, baseY - 128, 140, 30, roof, 1.8f);
        using (var arch = Ink.Fill(Palette.Alpha(Palette.Ink, 0.7f))) c.DrawRoundRect(new SKRect(cx - 22, baseY - 36, cx + 22, baseY), 20, 20, arch);
        foreach (var x in new[] { cx - 300, cx - 90, cx + 120, cx + 350 })
            Shapes.DrawBanner(c, x, baseY - 48, 60, 30, 18, Palette.Mix(Palette.Lacquer, Palette.Mountain, 0.2f), 1.8f, x * 0.01f);
    }

    static void Ground(SKCanvas c)
    {
        // The ground is opaque and covers the feet of the ranges and the lower part of the second
        // mist.
        using var ground = new SKPath();
        ground.MoveTo(0, PathY - 40);
        ground.CubicTo(500, PathY - 70, 1200, PathY - 10, Width, PathY - 50);
        ground.LineTo(Width, Height);
        ground.LineTo(0, Height);
        ground.Close();
        using (var fill = Ink.Vertical(new SKColor(0xB8, 0xA8, 0x78), new SKColor(0x7A, 0x6A, 0x48), PathY - 60, Height)) c.DrawPath(ground, fill);
        using (var edge = Ink.Line(Palette.Alpha(Palette.Ink, 0.5f), 2.4f)) c.DrawPath(ground, edge);
        // The footpath the skeleton walks, a paler band.
        using var path = new SKPath();
        path.MoveTo(0, PathY - 6);
        path.CubicTo(400, PathY - 16, 900, PathY + 4, Width, PathY - 8);
        // A 44 px stroke along a line close to y 830 makes the band, roughly y 808 to 852.
        using var trodden = Ink.Line(Palette.Alpha(new SKColor(0xD8, 0xC8, 0x9A), 0.8f), 44);
        c.DrawPath(path, trodden);
        var rng = Rng.For("menu grass");
        using var grass = Ink.Line(Palette.Alpha(new SKColor(0x4E, 0x4A, 0x2A), 0.5f), 1.6f);
        for (var i = 0; i < 120; i++)
        {
            // Tufts start 30 px below PathY and grow towards the viewer: the factor is 0.675 at y
            // 866 and 1.21 at y 1080.
            float x = rng.Range(0, Width), y = rng.Range(PathY + 30, Height), s = rng.Range(8, 20) * (0.6f + (y - PathY) / 400f);
            c.DrawLine(x, y, x - s * 0.25f, y - s, grass);
            c.DrawLine(x + 2, y, x + s * 0.1f, y - s * 1.2f, grass);
            c.DrawLine(x + 4, y, x + s * 0.45f, y - s * 0.8f, grass);
        }
    }
}
