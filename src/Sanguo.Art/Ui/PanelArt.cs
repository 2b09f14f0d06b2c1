using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>Sliced panels, the top bar, title plates and dialog frames.</summary>
internal static class PanelArt
{
    /// <summary>Dark wood frame, a thin gold inner line, paper interior.</summary>
    public static Image Wood() => Raster.Draw(192, 192, c => WoodFrame(c, new SKRect(6, 6, 186, 186), 22, 11), new Borders(48, 48, 48, 48));

    public static void WoodFrame(SKCanvas c, SKRect r, float frame, float seed)
    {
        Materials.DropShadow(c, new SKRect(r.Left + 1, r.Top + 3, r.Right - 1, r.Bottom + 3), 10, 3, 0.45f);
        Materials.Wood(c, r, 10, seed);
        Materials.InkEdge(c, r, 10, 2f);
        using (var bevel = Ink.Line(Palette.Alpha(Palette.WoodLight, 0.7f), 1.5f))
            c.DrawRoundRect(Materials.Round(new SKRect(r.Left + 2.5f, r.Top + 2.5f, r.Right - 2.5f, r.Bottom - 2.5f), 8), bevel);
        var inner = new SKRect(r.Left + frame, r.Top + frame, r.Right - frame, r.Bottom - frame);
        Materials.Paper(c, inner, 4, seed + 1);
        Materials.GoldEdge(c, new SKRect(inner.Left - 3.5f, inner.Top - 3.5f, inner.Right + 3.5f, inner.Bottom + 3.5f), 6, 2.2f);
        Materials.InkEdge(c, inner, 4, 1.2f, 0.6f);
        Materials.CornerOrnaments(c, new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6), 10, 1.8f);
    }

    /// <summary>A plain paper sheet with a gold-and-ink edge, for sub-panels and cards.</summary>
    public static Image Paper() => Raster.Draw(128, 128, c =>
    {
        var r = new SKRect(4, 4, 124, 124);
        Materials.DropShadow(c, new SKRect(5, 7, 123, 125), 8, 2.5f, 0.3f);
        Materials.Paper(c, r, 8, 21);
        Materials.GoldEdge(c, new SKRect(7, 7, 121, 121), 6, 1.6f);
        Materials.InkEdge(c, r, 8, 1.4f, 0.75f);
    }, new Borders(24, 24, 24, 24));

    /// <summary>Lacquer title plate with gold rim and scrolled ends; text goes in the middle.</summary>
    public static Image TitlePlate() => Raster.Draw(288, 80, c =>
    {
        var r = new SKRect(18, 10, 270, 70);
        Materials.DropShadow(c, new SKRect(20, 13, 268, 74), 8, 3, 0.45f);
        // Scroll ends in gold.
        foreach (var sx in new[] { -1f, 1f })
        {
            var cx = sx < 0 ? r.Left + 2 : r.Right - 2;
            using var end = Ink.Radial(new SKPoint(cx, r.MidY), 18, Palette.GoldHighlight, Palette.GoldShadow);
            c.DrawCircle(cx, r.MidY, 15, end);
            using var ring = Ink.Line(Palette.Ink, 1.4f);
            c.DrawCircle(cx, r.MidY, 15, ring);
            using var curl = Ink.Line(Palette.GoldShadow, 2f);
            c.DrawArc(new SKRect(cx - 8, r.MidY - 8, cx + 8, r.MidY + 8), sx < 0 ? 40 : 220, 270, false, curl);
        }
        Materials.Lacquer(c, r, 6, Palette.LacquerDeep);
        Materials.GoldEdge(c, r, 6, 3f);
        Materials.GoldEdge(c, new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6), 3, 1.1f);
        Materials.InkEdge(c, new SKRect(r.Left - 1.5f, r.Top - 1.5f, r.Right + 1.5f, r.Bottom + 1.5f), 7, 1.2f, 0.8f);
    }, new Borders(56, 24, 56, 24));

    /// <summary>The map's top bar: a dark wood strip with a gold rule along its lower edge.</summary>
    public static Image TopBar() => Raster.Draw(256, 96, c =>
    {
        var r = new SKRect(-20, -20, 276, 82);
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.5f), 5)) c.DrawRect(new SKRect(0, 70, 256, 88), shadow);
        Materials.Wood(c, r, 12, 31);
        using (var dark = Ink.Vertical(SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(70), 0, 82)) c.DrawRect(r, dark);
        using (var rule = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 74), new SKPoint(0, 82), [Palette.GoldHighlight, Palette.GoldShadow], SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(0, 74, 256, 81), rule);
        using var ink = Ink.Line(Palette.Ink, 1.5f);
        c.DrawLine(0, 82, 256, 82, ink);
        using var thin = Ink.Line(Palette.Alpha(Palette.Gold, 0.7f), 1f);
        c.DrawLine(0, 69, 256, 69, thin);
    }, new Borders(32, 24, 32, 30));

    /// <summary>Tip panel frame: wood and paper, with a lacquer band at the top where the title sits.</summary>
    public static Image Tip() => Dialog(41, doubleLine: false);

    /// <summary>Confirm dialog frame: as the tip, with a doubled gold line for the weightier question.</summary>
    public static Image Confirm() => Dialog(43, doubleLine: true);

    static Image Dialog(float seed, bool doubleLine) => Raster.Draw(256, 224, c =>
    {
        var r = new SKRect(8, 8, 248, 216);
        WoodFrame(c, r, 22, seed);
        var band = new SKRect(r.Left + 22, r.Top + 22, r.Right - 22, r.Top + 68);
        c.Save();
        c.ClipRoundRect(Materials.Round(new SKRect(r.Left + 22, r.Top + 22, r.Right - 22, r.Bottom - 22), 4), antialias: true);
        Materials.Lacquer(c, band, 0, Palette.LacquerDeep);
        using (var rule = Ink.Line(Palette.Gold, 2f)) c.DrawLine(band.Left, band.Bottom, band.Right, band.Bottom, rule);
        if (doubleLine)
            using (var rule2 = Ink.Line(Palette.Alpha(Palette.Gold, 0.8f), 1f)) c.DrawLine(band.Left, band.Bottom + 4, band.Right, band.Bottom + 4, rule2);
        c.Restore();
        if (doubleLine) Materials.GoldEdge(c, new SKRect(r.Left + 12, r.Top + 12, r.Right - 12, r.Bottom - 12), 8, 1.2f);
    }, new Borders(64, 80, 64, 48));

    /// <summary>The translucent ink veil behind tips and dialogs: stretch it over the screen.</summary>
    public static Image Veil() => Raster.Draw(8, 8, c => c.Clear(Palette.Alpha(new SKColor(0x14, 0x10, 0x0C), 0.55f)));
}
