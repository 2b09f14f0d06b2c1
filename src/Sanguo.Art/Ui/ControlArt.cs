/*
 * Paints the small parts of forms and lists, one picture per method, through Raster.Draw in fixed
 * pixel coordinates. Pictures meant to stretch pass Borders along; Seal and Knob do not. Parts
 * that belong together share a canvas size and borders, as Groove with SliderFill, BarBack with
 * BarFill and Row with RowSelected, so a change to one needs the same change in its partner.
 * Within a method the calls run from back to front.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Ui;

/// <summary>Toggles (a square seal), slider groove, fill and knob, progress bars, list rows and entry frames.</summary>
internal static class ControlArt
{
    /// <summary>A square seal: an empty red-ink border when off, filled vermilion with a carved mark when on.</summary>
    public static Image Seal(bool on) => Raster.Draw(64, 64, c =>
    {
        var r = new SKRect(8, 8, 56, 56);
        Materials.DropShadow(c, new SKRect(9, 10, 57, 58), 5, 2, 0.35f);
        Materials.Paper(c, r, 5, 71);
        var vermilion = new SKColor(0xC0, 0x2E, 0x22);
        if (on)
        {
            // The red block starts 4 px inside the paper, which leaves a pale rim around the seal.
            using var fill = Ink.Fill(vermilion);
            c.DrawRoundRect(Materials.Round(new SKRect(12, 12, 52, 52), 3), fill);
            Ink.Grain(c, new SKRect(12, 12, 52, 52), 73, 0.12f, 1.2f);
            // The carved mark: a square thunder-scroll cut out of the red, paper showing through.
            using var cut = Ink.Line(Palette.PaperLight, 3.2f);
            // Square caps and mitred joins keep the ends and corners of the scroll sharp, as if
            // cut with a knife.
            cut.StrokeCap = SKStrokeCap.Square;
            cut.StrokeJoin = SKStrokeJoin.Miter;
            using var scroll = new SKPath();
            // One line winding inwards from the lower left to the centre at 32, 32. The turns lie
            // 7 px apart, so a 3.2 px stroke leaves 3.8 px of red between them.
            scroll.MoveTo(18, 46);
            scroll.LineTo(18, 18);
            scroll.LineTo(46, 18);
            scroll.LineTo(46, 46);
            scroll.LineTo(25, 46);
            scroll.LineTo(25, 25);
            scroll.LineTo(39, 25);
            scroll.LineTo(39, 39);
            scroll.LineTo(32, 39);
            scroll.LineTo(32, 32);
            c.DrawPath(scroll, cut);
        }
        // Drawn in both states. The 3 px stroke is centred on 11 and covers 9.5 to 12.5, so it
        // overlaps the red block that begins at 12 and no paper shows between them.
        using var border = Ink.Line(vermilion, 3f);
        c.DrawRoundRect(Materials.Round(new SKRect(11, 11, 53, 53), 3), border);
        Materials.InkEdge(c, r, 5, 1.4f, 0.8f);
    });

    public static Image Groove() => Raster.Draw(96, 28, c =>
    {
        var r = new SKRect(4, 6, 92, 22);
        Materials.Wood(c, r, 8, 81, Palette.Darken(Palette.WoodDark, 0.2f));
        // Darkest at the top edge and gone halfway down the 16 px groove, which makes it look
        // sunken.
        using (var inset = Ink.Vertical(SKColors.Black.WithAlpha(120), SKColors.Black.WithAlpha(0), r.Top, r.Top + 8))
            c.DrawRoundRect(Materials.Round(r, 8), inset);
        // A thin gold lip so the groove reads on dark wood as well as on paper.
        Materials.GoldEdge(c, new SKRect(r.Left - 1.5f, r.Top - 1.5f, r.Right + 1.5f, r.Bottom + 1.5f), 9, 1.4f);
        Materials.InkEdge(c, r, 8, 1.3f);
    }, new Borders(14, 12, 14, 12));

    public static Image SliderFill() => Raster.Draw(96, 28, c =>
    {
        // Lies 2 px inside the groove's rectangle on all four sides, so the groove stays visible
        // as a rim when both are drawn at one size.
        var r = new SKRect(6, 8, 90, 20);
        using var fill = Ink.Vertical(Palette.GoldHighlight, Palette.GoldShadow, r.Top, r.Bottom);
        c.DrawRoundRect(Materials.Round(r, 6), fill);
        using var shine = Ink.Line(SKColors.White.WithAlpha(90), 1.2f);
        c.DrawLine(r.Left + 5, r.Top + 2.5f, r.Right - 5, r.Top + 2.5f, shine);
    }, new Borders(14, 12, 14, 12));

    /// <summary>A gold knob, domed, with a lacquer dot in the middle.</summary>
    public static Image Knob() => Raster.Draw(48, 48, c =>
    {
        // The shadow sits 3 px lower than the dome and is painted first, so only its lower edge
        // shows.
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.5f), 2.5f)) c.DrawCircle(24, 27, 17, shadow);
        // The gradient's centre is up and left of the knob's own centre at 24, 24, which makes the
        // disc look domed and lit from that side.
        using (var dome = Ink.Radial(new SKPoint(19, 18), 22, Palette.GoldHighlight, Palette.GoldShadow)) c.DrawCircle(24, 24, 17, dome);
        using (var ring = Ink.Line(Palette.Ink, 1.6f)) c.DrawCircle(24, 24, 17, ring);
        using (var inner = Ink.Line(Palette.Alpha(Palette.GoldShadow, 0.9f), 1.4f)) c.DrawCircle(24, 24, 11, inner);
        using var dot = Ink.Radial(new SKPoint(22, 22), 7, Palette.Lacquer, Palette.LacquerDeep);
        c.DrawCircle(24, 24, 5.5f, dot);
    });

    /// <summary>Hit-point and morale bars: a dark recessed back and a light fill to be tinted by the game.</summary>
    public static Image BarBack() => Raster.Draw(48, 16, c =>
    {
        // Reaches 2 px further than BarFill on all sides, so the back frames a full bar.
        var r = new SKRect(1, 2, 47, 14);
        using var fill = Ink.Fill(Palette.Alpha(new SKColor(0x1E, 0x18, 0x14), 0.85f));
        c.DrawRoundRect(Materials.Round(r, 4), fill);
        using var edge = Ink.Line(Palette.Alpha(Palette.Gold, 0.8f), 1.2f);
        c.DrawRoundRect(Materials.Round(r, 4), edge);
    }, new Borders(6, 6, 6, 6));

    public static Image BarFill() => Raster.Draw(48, 16, c =>
    {
        var r = new SKRect(3, 4, 45, 12);
        // White to light grey has no hue of its own: a tint multiplied over it keeps its colour,
        // falling to 200/255, about 78 %, at the bottom. A coloured fill here would shift the
        // tints.
        using var fill = Ink.Vertical(SKColors.White, new SKColor(0xC8, 0xC8, 0xC8), r.Top, r.Bottom);
        c.DrawRoundRect(Materials.Round(r, 3), fill);
        using var shine = Ink.Line(SKColors.White.WithAlpha(200), 1f);
        c.DrawLine(r.Left + 3, r.Top + 1.5f, r.Right - 3, r.Top + 1.5f, shine);
    }, new Borders(6, 6, 6, 6));

    public static Image NameLabel() => Raster.Draw(64, 28, c =>
    {
        var r = new SKRect(3, 3, 61, 24);
        Materials.DropShadow(c, new SKRect(4, 5, 62, 26), 4, 1.5f, 0.45f);
        Materials.Paper(c, r, 4, 111, Palette.PaperLight);
        Materials.InkEdge(c, r, 4, 1.4f, 0.85f);
        // The rule at y 21 lies within the bottom 10 px border, so it keeps its distance from the
        // edge when the label grows taller.
        using var rule = Ink.Line(Palette.Alpha(Palette.Lacquer, 0.8f), 1.2f);
        c.DrawLine(r.Left + 4, r.Bottom - 3, r.Right - 4, r.Bottom - 3, rule);
    }, new Borders(10, 10, 10, 10));

    public static Image Row(bool alternate) => Raster.Draw(128, 48, c =>
    {
        // Fills the canvas without margin or rounded corners, so rows stacked on each other leave
        // no gap.
        var r = new SKRect(0, 0, 128, 48);
        var tone = alternate ? Palette.PaperMid : Palette.PaperLight;
        using (var fill = Ink.Fill(tone)) c.DrawRect(r, fill);
        Ink.Grain(c, r, alternate ? 91 : 93, 0.05f, 0.8f);
        using var rule = Ink.Line(Palette.Alpha(Palette.PaperShadow, 0.9f), 1f);
        // A 1 px line centred on 47.5 covers exactly the last pixel row, from 47 to 48; centred on
        // 47 it would be smeared over two.
        c.DrawLine(0, 47.5f, 128, 47.5f, rule);
    }, new Borders(12, 12, 12, 12));

    /// <summary>The selected row's outline, drawn over the row: a gold frame with a faint warm glow inside.</summary>
    public static Image RowSelected() => Raster.Draw(128, 48, c =>
    {
        var r = new SKRect(2, 2, 126, 46);
        // At 18 % opacity the row and its text stay readable beneath it.
        using (var glow = Ink.Fill(Palette.Alpha(Palette.GoldHighlight, 0.18f))) c.DrawRoundRect(Materials.Round(r, 4), glow);
        Materials.GoldEdge(c, r, 4, 2.6f);
        Materials.InkEdge(c, new SKRect(0.8f, 0.8f, 127.2f, 47.2f), 5, 1f, 0.6f);
    }, new Borders(12, 12, 12, 12));

    public static Image ColumnHeader() => Raster.Draw(128, 40, c =>
    {
        var r = new SKRect(0, 0, 128, 40);
        using (var fill = Ink.Fill(Palette.Mix(Palette.PaperShadow, Palette.InkSoft, 0.25f))) c.DrawRect(r, fill);
        Ink.Grain(c, r, 95, 0.06f, 0.8f);
        using var rule = Ink.Line(Palette.Alpha(Palette.Ink, 0.7f), 1.5f);
        // The 1.5 px stroke covers 38.25 to 39.75 and so stays inside the 40 px picture.
        c.DrawLine(0, 39, 128, 39, rule);
    }, new Borders(12, 10, 12, 10));

    /// <summary>An entry of a choice list: paper with an ink edge; selected, a lacquer edge with gold and a glow.</summary>
    public static Image Entry(bool selected) => Raster.Draw(240, 88, c =>
    {
        // The paper has the same rectangle in both states, so an entry does not shift when
        // selected; the 8 px margin makes room for the glow or the shadow.
        var r = new SKRect(8, 8, 232, 80);
        if (selected)
            using (var glow = Ink.Soft(Palette.Alpha(Palette.GoldHighlight, 0.8f), 6)) c.DrawRoundRect(Materials.Round(r, 10), glow);
        else Materials.DropShadow(c, new SKRect(9, 11, 231, 83), 10, 2.5f, 0.35f);
        Materials.Paper(c, r, 10, selected ? 101 : 103, selected ? Palette.Lighten(Palette.PaperLight, 0.3f) : Palette.PaperMid);
        if (selected)
        {
            using var edge = Ink.Line(Palette.Lacquer, 4f);
            // Centred 2 px inside the paper, the 4 px stroke covers 8 to 12 and meets the paper's
            // edge without spilling over it.
            c.DrawRoundRect(Materials.Round(new SKRect(10, 10, 230, 78), 9), edge);
            Materials.GoldEdge(c, new SKRect(15, 15, 225, 73), 6, 1.8f);
            Materials.CornerOrnaments(c, new SKRect(17, 17, 223, 71), 10, 2f);
        }
        else Materials.GoldEdge(c, new SKRect(13, 13, 227, 75), 6, 1.2f);
        Materials.InkEdge(c, r, 10, 1.6f, selected ? 1f : 0.7f);
    }, new Borders(28, 28, 28, 28));
}
