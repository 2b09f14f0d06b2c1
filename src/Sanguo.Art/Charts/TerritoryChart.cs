using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Charts;

/// <summary>
/// The campaign's territory chart on paper: cities held per faction over the months, one line per faction in
/// its colour with its name at the right, the emphasised line broad and ringed in ink, and the marked moments
/// on the time axis. Same data, same pixels.
/// </summary>
public static partial class TerritoryChart
{
    const float Left = 74, Top = 70, Right = 262, Bottom = 96;

    public static Image Draw(ChartData data, int width, int height) => Raster.Draw(width, height, c => Paint(c, data, width, height));

    public static byte[] DrawPng(ChartData data, int width, int height) => Raster.EncodePng(Draw(data, width, height));

    static void Paint(SKCanvas c, ChartData data, int width, int height)
    {
        using (var paper = Ink.Fill(Palette.PaperLight)) c.DrawRect(0, 0, width, height, paper);
        using (var edge = Ink.Line(Palette.PaperShadow, 3)) c.DrawRect(1.5f, 1.5f, width - 3, height - 3, edge);
        using var font = new SKFont(ChartFont.Face, 30) { Subpixel = true };
        using var small = new SKFont(ChartFont.Face, 23) { Subpixel = true };
        using var ink = Ink.Fill(Palette.Ink);
        using var soft = Ink.Fill(Palette.InkSoft);
        c.DrawText(data.Title, Left, 42, SKTextAlign.Left, font, ink);

        var plot = new SKRect(Left, Top, width - Right, height - Bottom);
        Grid(c, data, plot, small, soft);
        if (data.Months <= 0 || data.Series.Count == 0)
        {
            c.DrawText(data.EmptyText, plot.MidX, plot.MidY, SKTextAlign.Center, font, soft);
            return;
        }
        foreach (var s in data.Series.Where(s => !s.Emphasised)) Line(c, data, plot, s);
        foreach (var s in data.Series.Where(s => s.Emphasised)) Line(c, data, plot, s);
        Marks(c, data, plot);
        Names(c, data, plot, small);
        MarkLegend(c, data, plot, small, soft);
    }

    static float X(ChartData d, SKRect plot, float month) =>
        d.Months <= 1 ? plot.Left : plot.Left + plot.Width * month / (d.Months - 1);

    static float Y(ChartData d, SKRect plot, int value) => plot.Bottom - plot.Height * value / Math.Max(1, d.MaxValue);

    static void Grid(SKCanvas c, ChartData d, SKRect plot, SKFont small, SKPaint soft)
    {
        using var rule = Ink.Line(Palette.PaperShadow.WithAlpha(150), 1.5f);
        using var axis = Ink.Line(Palette.InkSoft, 2.5f);
        var step = d.MaxValue > 30 ? 10 : d.MaxValue > 12 ? 5 : 2;
        for (var v = 0; v <= d.MaxValue; v += step)
        {
            var y = Y(d, plot, v);
            c.DrawLine(plot.Left, y, plot.Right, y, rule);
            c.DrawText(v.ToString(System.Globalization.CultureInfo.InvariantCulture), plot.Left - 12, y + 7, SKTextAlign.Right, small, soft);
        }
        c.DrawText(d.ValueLabel, plot.Left - 12, plot.Top - 26, SKTextAlign.Right, small, soft);
        c.DrawLine(plot.Left, plot.Top, plot.Left, plot.Bottom, axis);
        c.DrawLine(plot.Left, plot.Bottom, plot.Right, plot.Bottom, axis);
        var lastX = float.NegativeInfinity;
        foreach (var t in d.Ticks)
        {
            var x = X(d, plot, t.Month);
            c.DrawLine(x, plot.Bottom, x, plot.Bottom + 8, axis);
            // Labels never crowd: one only where the last one has room.
            var w = small.MeasureText(t.Label);
            if (x - w / 2 < lastX + 12 || x + w / 2 > plot.Right + 40) continue;
            c.DrawText(t.Label, x, plot.Bottom + 32, SKTextAlign.Center, small, soft);
            lastX = x + w / 2;
        }
    }

    static void Line(SKCanvas c, ChartData d, SKRect plot, ChartSeries s)
    {
        using var path = new SKPath();
        var n = Math.Min(s.Values.Count, d.Months);
        if (n == 0) return;
        // A month's count holds until the next month: drawn as steps, so no city is ever half held. Only the
        // months where the count changes make corners (PERF: a thousand months are a few dozen corners).
        var y = Y(d, plot, s.Values[0]);
        path.MoveTo(X(d, plot, 0), y);
        var end = n - 1;
        for (var m = 1; m < n; m++)
        {
            if (s.Values[m] == s.Values[m - 1]) continue;
            var x = X(d, plot, m);
            path.LineTo(x, y);
            y = Y(d, plot, s.Values[m]);
            path.LineTo(x, y);
            // A faction gone from the map ends at zero.
            if (s.Values[m] == 0) { end = m; break; }
        }
        path.LineTo(X(d, plot, end), y);
        var colour = ToSk(s.Colour);
        using var under = Ink.Line(Shade(colour, s.Emphasised ? 0.35f : 0.55f), s.Emphasised ? 9 : 5);
        under.StrokeJoin = SKStrokeJoin.Round;
        using var over = Ink.Line(colour, s.Emphasised ? 5 : 2.5f);
        over.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, under);
        c.DrawPath(path, over);
    }

    internal static SKColor ToSk(Sanguo.Engine.Color c) =>
        new((byte)Math.Round(c.R * 255), (byte)Math.Round(c.G * 255), (byte)Math.Round(c.B * 255));

    static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k));
}
