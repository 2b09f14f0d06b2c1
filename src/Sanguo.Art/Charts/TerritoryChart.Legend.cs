/*
 * Draws what lies over and around the chart's lines: the marks, the names at the right and the
 * legend above the plot. Paint calls Marks, Names and MarkLegend in that order once the lines are
 * down, so the marks cover them, and hands each the same plot rectangle to place things against.
 * Marks and MarkLegend share Cross and AddTriangle, which keeps a symbol's shape the same in both
 * places.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Charts;

public static partial class TerritoryChart
{
    /// <summary>Every mark, batched by look (PERF: a long campaign has hundreds of battles; one path per kind
    /// and colour instead of one per mark), and marks that would land on the same pixel drawn once.</summary>
    static void Marks(SKCanvas c, ChartData d, SKRect plot)
    {
        var y = plot.Bottom + 52;
        using var won = new SKPath();
        using var lost = new SKPath();
        var drawn = new HashSet<(int, ChartMarkKind, Sanguo.Engine.Color)>();
        var crosses = new List<(float X, SKColor Colour)>();
        var dashes = new Dictionary<SKColor, SKPath>();
        foreach (var m in d.Marks)
        {
            var x = X(d, plot, m.Month);
            // Won and lost marks are painted in fixed colours, so only an elimination puts its own
            // into the key. Two wins at x 199.8 and 200.2 both round to 200 and give one triangle,
            // while two factions in different colours eliminated there keep a line each.
            if (!drawn.Add(((int)MathF.Round(x), m.Kind, m.Kind == ChartMarkKind.Eliminated ? m.Colour : default))) continue;
            switch (m.Kind)
            {
                case ChartMarkKind.Eliminated:
                    var colour = ToSk(m.Colour);
                    if (!dashes.TryGetValue(colour, out var dash)) dashes[colour] = dash = new SKPath();
                    dash.MoveTo(x, plot.Top);
                    dash.LineTo(x, plot.Bottom);
                    crosses.Add((x, colour));
                    break;
                default:
                    AddTriangle(m.Kind == ChartMarkKind.Won ? won : lost, x, y, m.Kind == ChartMarkKind.Won);
                    break;
            }
        }
        using var effect = SKPathEffect.CreateDash([6, 6], 0);
        foreach (var (colour, path) in dashes)
        {
            using var line = Ink.Line(colour.WithAlpha(170), 2);
            line.PathEffect = effect;
            c.DrawPath(path, line);
            path.Dispose();
        }
        using var edge = Ink.Line(Palette.Ink, 1.5f);
        // The whole batch is filled before it is outlined, so overlapping triangles keep their
        // full outlines.
        using (var fill = Ink.Fill(Palette.Lacquer)) c.DrawPath(won, fill);
        c.DrawPath(won, edge);
        using (var fill = Ink.Fill(Palette.InkSoft)) c.DrawPath(lost, fill);
        c.DrawPath(lost, edge);
        foreach (var (x, colour) in crosses) Cross(c, x, y, colour);
    }

    /// <summary>
    /// With y growing downwards, up puts the tip at y - 8 and the base at y + 5.6; down mirrors
    /// this about y.
    /// </summary>
    static void AddTriangle(SKPath path, float x, float y, bool up)
    {
        const float r = 8;
        var k = up ? 1 : -1;
        path.MoveTo(x, y - r * k);
        path.LineTo(x + r, y + r * 0.7f * k);
        path.LineTo(x - r, y + r * 0.7f * k);
        path.Close();
    }

    static void Triangle(SKCanvas c, float x, float y, bool up)
    {
        using var path = new SKPath();
        AddTriangle(path, x, y, up);
        using var fill = Ink.Fill(up ? Palette.Lacquer : Palette.InkSoft);
        using var edge = Ink.Line(Palette.Ink, 1.5f);
        c.DrawPath(path, fill);
        c.DrawPath(path, edge);
    }

    static void Cross(SKCanvas c, float x, float y, SKColor colour)
    {
        using var under = Ink.Line(Palette.Ink, 6);
        using var over = Ink.Line(colour, 3);
        // Both strokes are drawn in ink before either is drawn in colour; otherwise the second
        // stroke's ink would cut through the first one's colour.
        foreach (var p in new[] { under, over })
        {
            c.DrawLine(x - 7, y - 7, x + 7, y + 7, p);
            c.DrawLine(x - 7, y + 7, x + 7, y - 7, p);
        }
    }

    /// <summary>Each faction's name at the right, at the height its line ends, pushed apart so none overlap.</summary>
    static void Names(SKCanvas c, ChartData d, SKRect plot, SKFont small)
    {
        var rows = d.Series
            .Select(s => (s, y: Y(d, plot, LastValue(s))))
            .OrderBy(r => r.y)
            .ToList();
        const float gap = 28;
        var ys = rows.Select(r => r.y).ToArray();
        // Each row looks only at the one above it, so the rows must be sorted by y: 100, 110, 115
        // become 100, 128, 156.
        for (var i = 1; i < ys.Length; i++) ys[i] = Math.Max(ys[i], ys[i - 1] + gap);
        if (ys.Length > 0 && ys[^1] > plot.Bottom + 4)
        {
            // The lowest name is pinned to the limit and the rest are pushed up from it: with the
            // plot's bottom at 400, 390 and 418 become 376 and 404.
            ys[^1] = plot.Bottom + 4;
            for (var i = ys.Length - 2; i >= 0; i--) ys[i] = Math.Min(ys[i], ys[i + 1] - gap);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var (s, _) = rows[i];
            var colour = ToSk(s.Colour);
            using var swatch = Ink.Fill(colour);
            using var edge = Ink.Line(Palette.Ink, 1.5f);
            var box = new SKRect(plot.Right + 14, ys[i] - 9, plot.Right + 32, ys[i] + 9);
            c.DrawRect(box, swatch);
            c.DrawRect(box, edge);
            using var text = Ink.Fill(s.Emphasised ? Palette.LacquerDeep : Palette.Ink);
            using var font = new SKFont(small.Typeface, s.Emphasised ? 25 : 23) { Subpixel = true, Embolden = s.Emphasised };
            c.DrawText(s.Name, plot.Right + 40, ys[i] + 7, SKTextAlign.Left, font, text);
        }
    }

    /// <summary>
    /// A zero in any month after the first gives 0, whatever follows: 3, 0, 2 gives 0, but 0, 2, 4
    /// gives 4. No values also give 0.
    /// </summary>
    static int LastValue(ChartSeries s)
    {
        for (var i = 1; i < s.Values.Count; i++) if (s.Values[i] == 0) return 0;
        return s.Values.Count == 0 ? 0 : s.Values[^1];
    }

    /// <summary>
    /// Laid out from right to left, so the entries are listed in reverse of how they read. A label
    /// 60 wide ending at x 900 has its symbol centred at 824, and the next label ends at 792.
    /// </summary>
    static void MarkLegend(SKCanvas c, ChartData d, SKRect plot, SKFont small, SKPaint soft)
    {
        var y = plot.Top - 34;
        var x = plot.Right - 10;
        foreach (var (label, draw) in new (string, Action<float>)[]
                 {
                     (d.Legend.Eliminated, px => Cross(c, px, y - 7, Palette.InkSoft)),
                     (d.Legend.Lost, px => Triangle(c, px, y - 7, false)),
                     (d.Legend.Won, px => Triangle(c, px, y - 7, true)),
                 })
        {
            var w = small.MeasureText(label);
            c.DrawText(label, x, y, SKTextAlign.Right, small, soft);
            draw(x - w - 16);
            x -= w + 48;
        }
    }
}
