using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// The painted strategic map: paper land, the sea beyond the east coast, rivers, lakes, ink-washed ranges in
/// the west and north-west, hills and woods, the old wall in the north and an old-map grid at the edges.
/// Roads are not painted: the map scene draws them over this sheet. Painted in world units (see
/// <see cref="StrategicMap"/>), so the geography tables are used as they stand.
/// </summary>
internal static partial class MapArt
{
    public static Image Draw() => Paint(StrategicMap.PixelWidth, StrategicMap.PixelHeight, detail: true);

    /// <summary>The same map at any size (thumbnails use a small one).</summary>
    public static Image Paint(int width, int height, bool detail, Action<SKCanvas>? overlay = null) => Raster.Draw(width, height, c =>
    {
        var ppu = width / (StrategicMap.Right - StrategicMap.Left);
        var full = new SKRect(0, 0, width, height);
        using (var paper = Ink.Fill(Palette.Plains)) c.DrawRect(full, paper);
        PaintLandField(c, full);

        c.Save();
        c.Translate(-StrategicMap.Left * ppu, StrategicMap.Top * ppu);
        c.Scale(ppu, -ppu);
        var px = 1f / ppu;
        if (detail) PaintPlainsMarks(c, px);
        PaintSea(c, px);
        PaintTerrain(c, px, detail, underRivers: true);
        PaintRivers(c, px);
        PaintTerrain(c, px, detail, underRivers: false);
        if (detail) PaintWall(c, px);
        overlay?.Invoke(c);
        c.Restore();

        PaintEdges(c, full);
        Ink.Grain(c, full, 7, detail ? 0.07f : 0.04f, 0.7f);
    });

    static SKPoint P((float X, float Y) p) => new(p.X, p.Y);

    internal static SKPath SeaPath() => Curves.Through(MapGeography.Sea.Select(P).ToList(), closed: true);

    static void PaintSea(SKCanvas c, float px)
    {
        using var sea = SeaPath();
        using (var deep = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(14, 0), new SKPoint(28, -6),
                [Palette.SeaCoast, Palette.SeaDeep], SKShaderTileMode.Clamp),
        })
            c.DrawPath(sea, deep);
        c.Save();
        c.ClipPath(sea, antialias: true);
        // Shallows: a pale band along the coast, then two ripple lines following it.
        using (var shallow = Ink.Line(Palette.Alpha(Palette.Lighten(Palette.SeaCoast, 0.35f), 0.55f), 1.4f))
        {
            shallow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.35f);
            c.DrawPath(sea, shallow);
        }
        foreach (var (offset, alpha) in new[] { (0.5f, 0.5f), (0.95f, 0.3f), (1.45f, 0.18f) })
        {
            using var band = Ink.Line(SKColors.Black, offset);
            using var outline = new SKPath();
            band.GetFillPath(sea, outline);
            using var ripple = Ink.Line(Palette.Alpha(Palette.Lighten(Palette.SeaCoast, 0.5f), alpha), 1.6f * px);
            ripple.PathEffect = SKPathEffect.CreateDash([0.5f, 0.12f], offset);
            c.DrawPath(outline, ripple);
        }
        // Scattered wave marks out at sea.
        var rng = Rng.For("sea waves");
        using var wave = Ink.Line(Palette.Alpha(Palette.Lighten(Palette.SeaCoast, 0.45f), 0.45f), 1.6f * px);
        for (var i = 0; i < 140; i++)
        {
            float x = rng.Range(12, 28), y = rng.Range(-16, 16), w = rng.Range(0.25f, 0.45f);
            using var arc = new SKPath();
            arc.MoveTo(x - w, y);
            arc.QuadTo(x - w / 2, y + w * 0.45f, x, y);
            arc.QuadTo(x + w / 2, y + w * 0.45f, x + w, y);
            c.DrawPath(arc, wave);
        }
        c.Restore();
        using var coast = Ink.Line(Palette.Alpha(Palette.InkSoft, 0.85f), 2.4f * px);
        c.DrawPath(sea, coast);
    }

    /// <summary>Old-map grid, fading in towards the edges (the aged rim is part of the land field).</summary>
    static void PaintEdges(SKCanvas c, SKRect full)
    {
        var centre = new SKPoint(full.MidX, full.MidY);
        var r = MathF.Max(full.Width, full.Height) * 0.62f;
        var step = full.Width / 26f;
        using var grid = Ink.Line(SKColors.Black, MathF.Max(1f, full.Width / 2600f));
        grid.StrokeCap = SKStrokeCap.Butt;
        void Segment(float x0, float y0, float x1, float y1)
        {
            var d = SKPoint.Distance(new SKPoint((x0 + x1) / 2, (y0 + y1) / 2), centre) / r;
            var a = Math.Clamp((d - 0.62f) / 0.38f, 0, 1) * 0.22f;
            if (a <= 0.005f) return;
            grid.Color = Palette.Alpha(Palette.InkSoft, a);
            c.DrawLine(x0, y0, x1, y1, grid);
        }
        for (var x = step / 2; x < full.Width; x += step)
            for (var y = 0f; y < full.Height; y += step / 2) Segment(x, y, x, y + step / 2);
        for (var y = step / 2; y < full.Height; y += step)
            for (var x = 0f; x < full.Width; x += step / 2) Segment(x, y, x + step / 2, y);
    }
}
