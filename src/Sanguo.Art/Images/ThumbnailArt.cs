using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// Scenario thumbnails: the painted map in small, the roads and every city as a dot of its owner's colour,
/// so the player sees at a glance how the realm is divided at the start.
/// </summary>
internal static class ThumbnailArt
{
    public const int Width = 480, Height = 296;
    const float X0 = -16.5f, X1 = 20.5f;
    static readonly int PaintWidth = (int)(Width * (StrategicMap.Right - StrategicMap.Left) / (X1 - X0));
    static readonly int PaintHeight = (int)(PaintWidth * (StrategicMap.Top - StrategicMap.Bottom) / (StrategicMap.Right - StrategicMap.Left));

    /// <param name="table">1 for the first city table, 2 for the second.</param>
    public static Image Draw(int table)
    {
        var map = MapArt.Paint(PaintWidth, PaintHeight, detail: false, c =>
        {
            var px = (StrategicMap.Right - StrategicMap.Left) / PaintWidth;
            using var road = Ink.Line(new SKColor(209, 217, 188, 230), 2.2f * px);
            foreach (var a in MapGeography.Cities)
                foreach (var id in a.Links)
                {
                    var b = MapGeography.Cities[id - 1];
                    c.DrawLine(a.X, a.Y, b.X, b.Y, road);
                }
            using var ink = Ink.Fill(Palette.Ink);
            using var fill = Ink.Fill(SKColors.White);
            foreach (var s in MapGeography.Cities)
            {
                var r = (2.4f + s.Level) * px;
                c.DrawCircle(s.X, s.Y, r + 1.4f * px, ink);
                fill.Color = Factions.Colour(table == 1 ? s.Owner1 : s.Owner2);
                c.DrawCircle(s.X, s.Y, r, fill);
            }
        });
        // Crop to the playable realm and frame it like a mounted print.
        return Raster.Draw(Width, Height, c =>
        {
            using var bitmap = Raster.ToBitmap(map);
            using var image = SKImage.FromBitmap(bitmap);
            var src = Crop();
            c.DrawImage(image, src, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
            using var edge = Ink.Line(Palette.Alpha(Palette.Ink, 0.85f), 3);
            c.DrawRect(new SKRect(1.5f, 1.5f, Width - 1.5f, Height - 1.5f), edge);
            using var gold = Ink.Line(Palette.Alpha(Palette.Gold, 0.9f), 1.5f);
            c.DrawRect(new SKRect(6, 6, Width - 6, Height - 6), gold);
        });
    }

    /// <summary>Where a world point lies in the thumbnail, in its pixels (origin top-left).</summary>
    internal static System.Numerics.Vector2 PixelOf(float x, float y)
    {
        var ppu = PaintWidth / (StrategicMap.Right - StrategicMap.Left);
        var crop = Crop();
        var scale = Width / crop.Width;
        return new((((x - StrategicMap.Left) * ppu) - crop.Left) * scale, (((StrategicMap.Top - y) * ppu) - crop.Top) * Height / crop.Height);
    }

    /// <summary>The camera's bounds with a little margin (x −16 … 20, y −12.3 … 12.3), in thumbnail pixels.</summary>
    static SKRect Crop()
    {
        var ppu = PaintWidth / (StrategicMap.Right - StrategicMap.Left);
        var h = (X1 - X0) * Height / Width / 2;
        return new SKRect((X0 - StrategicMap.Left) * ppu, (StrategicMap.Top - h) * ppu, (X1 - StrategicMap.Left) * ppu, (StrategicMap.Top + h) * ppu);
    }
}
