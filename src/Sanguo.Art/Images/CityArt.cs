using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// Walled towns seen from a high three-quarter view (the enclosure turned a third of the way round, both its
/// front and its right-hand walls showing): a walled village behind an earth rampart and palisade (1), a
/// stone-walled town with a gate tower (2), a city with corner towers, a gate tower and a palace hall with a
/// double roof (3). The faction colour is on every roof and banner; a dark rim makes the town read on any ground.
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
        var colour = Factions.Painted(key);
        Fields(c, level);
        using (var shadow = Ink.Soft(Palette.Alpha(Palette.Ink, 0.3f), 4f))
            c.DrawOval(new SKRect(64 - 22 - level * 9, 84, 64 + 22 + level * 9, 106), shadow);
        Layers.Outlined(c, 2f, Palette.Ink, () =>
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
        using (var ground = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 84), spread, [Palette.Alpha(new SKColor(0xC9, 0xB9, 0x8C), 0.75f), new SKColor(0xC9, 0xB9, 0x8C, 0)], SKShaderTileMode.Clamp),
        })
        {
            c.Save();
            c.Scale(1, 0.42f, 64, 84);
            c.DrawCircle(64, 84, spread, ground);
            c.Restore();
        }
        // Furrows turned with the town, so the fields share its view.
        using var furrow = Ink.Line(Palette.Alpha(Palette.Forest, 0.35f), 1.1f);
        var rng = Rng.For("city fields " + level);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            float x = 64 + side * rng.Range(spread * 0.55f, spread * 0.9f), y = 86 + rng.Range(-8, 14), len = rng.Range(8, 14);
            c.DrawLine(x - len / 2, y - len * 0.25f, x + len / 2, y + len * 0.25f, furrow);
            c.DrawLine(x - len / 2 + 2, y + 3 - len * 0.25f, x + len / 2 + 2, y + 3 + len * 0.25f, furrow);
        }
    }

    static void Village(SKCanvas c, SKColor colour)
    {
        var v = new View(64, 74, 1.4f);
        const float ru = 22, rv = 16;
        Floor(c, v, ru, rv, Earth);
        Rampart(c, v, ru, rv, back: true);
        House(c, v, -9, -7, 11, 7, colour);
        House(c, v, 10, -6, 9, 7, colour);
        House(c, v, 0, 6, 12, 7, colour);
        Rampart(c, v, ru, rv, back: false);
        Gate(c, v, 0, rv, 5, 5.5f);
        Banner(c, v, -ru + 3, rv - 2, 26, colour, 0.2f);
    }

    static void Town(SKCanvas c, SKColor colour)
    {
        var v = new View(64, 72, 1.36f);
        const float ru = 26, rv = 19;
        Floor(c, v, ru, rv, Earth);
        Walls(c, v, ru, rv, 7, back: true);
        House(c, v, -13, -10, 10, 7, colour);
        House(c, v, 2, -11, 12, 7, colour);
        House(c, v, 15, -7, 9, 7, colour);
        House(c, v, -12, 5, 10, 7, colour);
        House(c, v, 12, 6, 10, 7, colour);
        Walls(c, v, ru, rv, 7, back: false);
        Gate(c, v, 0, rv, 5.5f, 6.5f);
        Tower(c, v, 0, rv - 2, 11, 6, 7, 6, colour, storeys: 2);
        Banner(c, v, -ru + 2, rv - 1, 30, colour, 0.1f);
        Banner(c, v, ru - 1, -rv + 3, 30, colour, 0.5f);
    }

    static void Capital(SKCanvas c, SKColor colour)
    {
        var v = new View(64, 70, 1.38f);
        const float ru = 30, rv = 22;
        Floor(c, v, ru, rv, Earth);
        Walls(c, v, ru, rv, 9, back: true);
        Tower(c, v, -ru + 2, -rv + 2, 6, 6, 9, 7, colour);
        Tower(c, v, ru - 2, -rv + 2, 6, 6, 9, 7, colour);
        House(c, v, -18, -12, 9, 7, colour);
        House(c, v, 18, -12, 9, 7, colour);
        Palace(c, v, 0, -3, colour);
        House(c, v, -17, 9, 10, 7, colour);
        House(c, v, 17, 9, 10, 7, colour);
        Walls(c, v, ru, rv, 9, back: false);
        Tower(c, v, -ru + 2, rv - 2, 6, 6, 9, 7, colour);
        Tower(c, v, ru - 2, rv - 2, 6, 6, 9, 7, colour);
        Gate(c, v, 0, rv, 6, 7.5f);
        Tower(c, v, 0, rv - 2, 13, 7, 9, 7, colour, storeys: 2);
        Banner(c, v, -9, -4, 40, colour, 0.3f);
        Banner(c, v, 9, -4, 40, colour, 0.7f);
    }
}
