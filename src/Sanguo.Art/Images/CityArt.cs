using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// Walled towns seen from a high three-quarter view: a walled village (1), a town with a gate tower (2), a city
/// with corner towers and a palace (3). The faction colour is on every roof and banner.
/// </summary>
internal static partial class CityArt
{
    public const int Width = 128, Height = 112;
    /// <summary>About one world unit across on the strategic map.</summary>
    public const float PixelsPerUnit = 112f;

    static readonly SKColor Stone = new(0x9A, 0x8C, 0x72);
    static readonly SKColor StoneTop = new(0xC8, 0xB9, 0x94);
    static readonly SKColor Earth = new(0xB8, 0xA5, 0x78);
    static readonly SKColor Timber = new(0x8B, 0x6A, 0x48);
    static readonly SKColor Plaster = new(0xE9, 0xDD, 0xBE);

    public static Image Draw(int level, string key) => Raster.Draw(Width, Height, c =>
    {
        var colour = Factions.Colour(key);
        Fields(c, level);
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.35f), 4f))
            c.DrawOval(new SKRect(10, 78, 118, 106), shadow);
        Layers.Outlined(c, 2.2f, Palette.Ink, () =>
        {
            switch (level)
            {
                case 1: Village(c, colour); break;
                case 2: Town(c, colour); break;
                default: Capital(c, colour); break;
            }
        });
    });

    /// <summary>Tilled land around the walls, so the town sits on the map instead of floating over it.</summary>
    static void Fields(SKCanvas c, int level)
    {
        var spread = 44 + level * 6f;
        var rect = new SKRect(64 - spread, 86 - spread * 0.42f, 64 + spread, 86 + spread * 0.32f);
        using (var ground = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 86), spread, [Palette.Alpha(new SKColor(0xC9, 0xB9, 0x8C), 0.75f), new SKColor(0xC9, 0xB9, 0x8C, 0)], SKShaderTileMode.Clamp),
        })
        {
            c.Save();
            c.Scale(1, 0.42f, 64, 86);
            c.DrawCircle(64, 86, spread, ground);
            c.Restore();
        }
        using var furrow = Ink.Line(Palette.Alpha(Palette.Forest, 0.35f), 1.2f);
        var rng = Rng.For("city fields " + level);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            float x = 64 + side * rng.Range(spread * 0.55f, spread * 0.9f), y = 86 + rng.Range(-10, 14), len = rng.Range(8, 14);
            c.DrawLine(x - len / 2, y, x + len / 2, y - 1.5f, furrow);
            c.DrawLine(x - len / 2 + 1, y + 3, x + len / 2 + 1, y + 1.5f, furrow);
        }
    }

    static void Village(SKCanvas c, SKColor colour)
    {
        // An earthen rampart with a timber palisade around three houses.
        Enclosure(c, new SKRect(24, 54, 104, 98), 9f, Earth, Palette.Darken(Earth, 0.2f), palisade: true);
        House(c, 46, 70, 24, 10, colour);
        House(c, 80, 68, 22, 10, colour);
        House(c, 63, 84, 26, 11, colour);
        Gate(c, 64, 98, 12, 9);
        Shapes.DrawBanner(c, 34, 78, 34, 15, 10, colour, 1.6f, 0.2f);
    }

    static void Town(SKCanvas c, SKColor colour)
    {
        Enclosure(c, new SKRect(16, 48, 112, 100), 11f, StoneTop, Stone, palisade: false);
        House(c, 38, 64, 22, 10, colour);
        House(c, 90, 62, 22, 10, colour);
        House(c, 62, 60, 26, 11, colour);
        House(c, 44, 80, 22, 10, colour);
        House(c, 84, 80, 22, 10, colour);
        Gate(c, 64, 100, 14, 11);
        Tower(c, 64, 89, 30, 14, 12, colour);
        Shapes.DrawBanner(c, 22, 76, 36, 16, 11, colour, 1.6f, 0.1f);
        Shapes.DrawBanner(c, 106, 74, 36, 16, 11, colour, 1.6f, 0.5f);
    }

    static void Capital(SKCanvas c, SKColor colour)
    {
        Enclosure(c, new SKRect(8, 42, 120, 102), 12f, StoneTop, Stone, palisade: false);
        // The palace: a raised terrace with a double-eaved hall.
        using (var terrace = Shapes.Polygon(new(44, 70), new(84, 70), new(88, 78), new(40, 78)))
            Shapes.Inked(c, terrace, Plaster, 1.2f);
        Hall(c, 64, 70, 40, colour);
        House(c, 24, 66, 18, 9, colour);
        House(c, 104, 66, 18, 9, colour);
        House(c, 30, 84, 20, 9, colour);
        House(c, 98, 84, 20, 9, colour);
        Tower(c, 14, 62, 14, 12, 9, colour);
        Tower(c, 114, 62, 14, 12, 9, colour);
        Gate(c, 64, 102, 16, 12);
        Tower(c, 64, 90, 34, 15, 13, colour);
        Tower(c, 14, 96, 16, 13, 10, colour);
        Tower(c, 114, 96, 16, 13, 10, colour);
        Shapes.DrawBanner(c, 44, 62, 40, 17, 11, colour, 1.7f, 0.3f);
        Shapes.DrawBanner(c, 86, 62, 40, 17, 11, colour, 1.7f, 0.7f);
    }
}
