using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>
/// The game's own icon (window, desktop entry, application bundle): the title screen in a tile — a vermilion
/// sun over ink ranges and a gate tower with a red two-tier roof, on paper in a dark wood frame. Drawn as vectors
/// on a 256-unit tile and scaled, so every size is sharp; the shapes are bold enough to read at 16 px.
/// </summary>
public static class GameIconArt
{
    const float Unit = 256f;

    /// <summary>The icon, <paramref name="size"/> pixels square (straight RGBA).</summary>
    public static Image Draw(int size) => Raster.Draw(size, size, c =>
    {
        c.Scale(size / Unit);
        var tile = new SKRoundRect(new SKRect(10, 10, 246, 246), 44);
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.45f), 5)) c.DrawRoundRect(new SKRoundRect(new SKRect(12, 16, 244, 250), 44), shadow);
        c.Save();
        c.ClipRoundRect(tile, antialias: true);
        Sky(c);
        Ranges(c);
        Tower(c);
        Ground(c);
        c.Restore();
        using (var frame = Ink.Line(Palette.WoodDark, 12)) c.DrawRoundRect(tile, frame);
        using (var gold = Ink.Line(Palette.Gold, 3)) c.DrawRoundRect(new SKRoundRect(new SKRect(19, 19, 237, 237), 36), gold);
    });

    /// <summary>The icon as PNG bytes.</summary>
    public static byte[] Png(int size) => Raster.EncodePng(Draw(size));

    static void Sky(SKCanvas c)
    {
        using (var paper = Ink.Vertical(new SKColor(0xE8, 0xD8, 0xB4), Palette.PaperLight, 10, 170)) c.DrawRect(new SKRect(0, 0, Unit, Unit), paper);
        var sun = new SKPoint(166, 92);
        using (var halo = Ink.Radial(sun, 86, Palette.Alpha(new SKColor(0xF0, 0xB0, 0x80), 0.6f), new SKColor(0xF0, 0xB0, 0x80, 0))) c.DrawCircle(sun, 86, halo);
        using (var disc = Ink.Fill(new SKColor(0xD0, 0x4E, 0x34))) c.DrawCircle(sun, 46, disc);
        using var band = Ink.Fill(Palette.Alpha(Palette.PaperLight, 0.9f));
        c.DrawRoundRect(new SKRect(108, 96, 236, 104), 4, 4, band);
    }

    static void Ranges(SKCanvas c)
    {
        Range(c, [(0, 150), (40, 112), (78, 140), (120, 104), (170, 146), (214, 118), (256, 140)], 178,
            Palette.Mix(Palette.Mountain, Palette.PaperLight, 0.35f));
        Range(c, [(0, 176), (52, 140), (104, 172), (150, 150), (200, 178), (256, 150)], 200,
            Palette.Mix(Palette.Mix(Palette.Mountain, Palette.Jade, 0.4f), Palette.Ink, 0.2f));
    }

    static void Range(SKCanvas c, (float X, float Y)[] ridge, float foot, SKColor tone)
    {
        using var path = new SKPath();
        path.MoveTo(0, Unit);
        path.LineTo(ridge[0].X, ridge[0].Y);
        for (var i = 1; i < ridge.Length; i++)
        {
            var (x0, y0) = ridge[i - 1];
            var (x1, y1) = ridge[i];
            path.QuadTo((x0 + x1) / 2, Math.Min(y0, y1) - 6, x1, y1);
        }
        path.LineTo(Unit, Unit);
        path.Close();
        using (var fill = Ink.Vertical(tone, Palette.Mix(tone, Palette.PaperLight, 0.55f), 100, foot)) c.DrawPath(path, fill);
        using var line = Ink.Line(Palette.Alpha(Palette.Ink, 0.5f), 2.5f);
        c.DrawPath(path, line);
    }

    /// <summary>A city gate: a wall with its arch and a two-storey tower with lacquer-red roofs.</summary>
    static void Tower(SKCanvas c)
    {
        var wall = Palette.Mix(Palette.Mountain, Palette.PaperShadow, 0.4f);
        var roof = Palette.LacquerDeep;
        using (var body = Ink.Fill(wall)) c.DrawRect(new SKRect(0, 186, Unit, 220), body);
        using (var crenel = Ink.Fill(wall))
            for (var x = 2f; x < Unit; x += 16) c.DrawRect(new SKRect(x, 178, x + 9, 187), crenel);
        using (var line = Ink.Line(Palette.Alpha(Palette.Ink, 0.7f), 2.5f)) c.DrawLine(0, 186, Unit, 186, line);
        using (var hall = Ink.Fill(Palette.Lacquer)) c.DrawRect(new SKRect(86, 150, 170, 188), hall);
        using (var posts = Ink.Line(Palette.Darken(Palette.Lacquer, 0.5f), 3))
            foreach (var x in new[] { 100f, 128f, 156f }) c.DrawLine(x, 152, x, 186, posts);
        Shapes.DrawRoof(c, 128, 152, 150, 30, roof, 3);
        using (var upper = Ink.Fill(Palette.Lacquer)) c.DrawRect(new SKRect(104, 106, 152, 126), upper);
        Shapes.DrawRoof(c, 128, 110, 104, 28, roof, 3);
        using (var arch = Ink.Fill(Palette.Alpha(Palette.Ink, 0.85f))) c.DrawRoundRect(new SKRect(114, 196, 142, 222), 14, 14, arch);
        Shapes.DrawBanner(c, 40, 186, 42, 26, 16, Palette.Lacquer, 2.5f, 0.2f);
        Shapes.DrawBanner(c, 206, 186, 42, 26, 16, Palette.Lacquer, 2.5f, 0.6f);
    }

    static void Ground(SKCanvas c)
    {
        using var ground = Ink.Vertical(Palette.Mix(Palette.Plains, Palette.PaperShadow, 0.5f), Palette.Darken(Palette.Plains, 0.25f), 218, 250);
        c.DrawRect(new SKRect(0, 218, Unit, Unit), ground);
        using var edge = Ink.Line(Palette.Alpha(Palette.Ink, 0.6f), 2.5f);
        c.DrawLine(0, 219, Unit, 219, edge);
    }
}
