using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// Walled towns seen from a high three-quarter view: a walled village (1), a town with a gate tower (2), a city
/// with corner towers and a palace (3). The faction colour is on every roof and banner.
/// </summary>
internal static class CityArt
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

    /// <summary>A wall ring: the walkway seen from above, then the front face with crenels.</summary>
    static void Enclosure(SKCanvas c, SKRect r, float face, SKColor top, SKColor side, bool palisade)
    {
        var wall = palisade ? 5f : 7f;
        using (var ground = Ink.Fill(Earth)) c.DrawRect(r, ground);
        using (var walk = Ink.Fill(top))
        {
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + wall), walk);
            c.DrawRect(new SKRect(r.Left, r.Top, r.Left + wall, r.Bottom), walk);
            c.DrawRect(new SKRect(r.Right - wall, r.Top, r.Right, r.Bottom), walk);
        }
        using (var inner = Ink.Line(Palette.Alpha(Palette.Ink, 0.5f), 1f))
            c.DrawRect(new SKRect(r.Left + wall, r.Top + wall, r.Right - wall, r.Bottom), inner);
        // Front face.
        var front = new SKRect(r.Left, r.Bottom - face, r.Right, r.Bottom);
        using (var faceFill = Ink.Vertical(side, Palette.Darken(side, 0.3f), front.Top, front.Bottom))
            c.DrawRect(front, faceFill);
        using var line = Ink.Line(Palette.Ink, 1.2f);
        if (palisade)
        {
            using var stakes = Ink.Line(Palette.Darken(Timber, 0.3f), 1f);
            for (var x = front.Left + 3; x < front.Right; x += 4) c.DrawLine(x, front.Top - 2, x, front.Bottom, stakes);
        }
        else
        {
            using var crenel = Ink.Fill(top);
            for (var x = front.Left + 1; x < front.Right - 3; x += 6)
                c.DrawRect(new SKRect(x, front.Top - 3, x + 3.5f, front.Top), crenel);
            using var courses = Ink.Line(Palette.Alpha(Palette.Ink, 0.25f), 0.8f);
            c.DrawLine(front.Left, front.MidY, front.Right, front.MidY, courses);
        }
        c.DrawRect(r, line);
        c.DrawLine(front.Left, front.Top, front.Right, front.Top, line);
    }

    static void House(SKCanvas c, float cx, float baseY, float width, float height, SKColor roof)
    {
        var body = new SKRect(cx - width * 0.36f, baseY - height * 0.55f, cx + width * 0.36f, baseY + height * 0.3f);
        using (var wall = Ink.Fill(Plaster)) c.DrawRect(body, wall);
        using (var line = Ink.Line(Palette.Ink, 1f)) c.DrawRect(body, line);
        using (var door = Ink.Fill(Palette.WoodDark))
            c.DrawRect(new SKRect(cx - 2, baseY - height * 0.2f, cx + 2, baseY + height * 0.3f), door);
        Shapes.DrawRoof(c, cx, baseY - height * 0.45f, width, height * 0.85f, roof, 1.1f);
    }

    static void Hall(SKCanvas c, float cx, float baseY, float width, SKColor roof)
    {
        var body = new SKRect(cx - width * 0.34f, baseY - 10, cx + width * 0.34f, baseY);
        using (var wall = Ink.Fill(Palette.Lacquer)) c.DrawRect(body, wall);
        using (var pillars = Ink.Line(Palette.LacquerPressed, 1.2f))
            for (var i = 1; i < 6; i++) c.DrawLine(body.Left + body.Width * i / 6f, body.Top, body.Left + body.Width * i / 6f, body.Bottom, pillars);
        using (var line = Ink.Line(Palette.Ink, 1.1f)) c.DrawRect(body, line);
        Shapes.DrawRoof(c, cx, baseY - 9, width, 9, roof, 1.2f);
        Shapes.DrawRoof(c, cx, baseY - 18, width * 0.68f, 10, roof, 1.2f);
    }

    static void Gate(SKCanvas c, float cx, float bottom, float width, float height)
    {
        using var arch = new SKPath();
        arch.MoveTo(cx - width / 2, bottom);
        arch.LineTo(cx - width / 2, bottom - height * 0.55f);
        arch.ArcTo(new SKRect(cx - width / 2, bottom - height, cx + width / 2, bottom - height * 0.1f), 180, 180, false);
        arch.LineTo(cx + width / 2, bottom);
        arch.Close();
        Shapes.Inked(c, arch, Palette.WoodDark, 1.1f);
    }

    /// <summary>A gate or corner tower: a timber storey under a roof in the faction colour.</summary>
    static void Tower(SKCanvas c, float cx, float baseY, float width, float storey, float roofH, SKColor roof)
    {
        var body = new SKRect(cx - width * 0.36f, baseY - storey, cx + width * 0.36f, baseY);
        using (var wall = Ink.Vertical(Palette.Lighten(Timber, 0.2f), Timber, body.Top, body.Bottom)) c.DrawRect(body, wall);
        using (var win = Ink.Fill(Palette.WoodDark))
            for (var i = 0; i < 3; i++)
            {
                var wx = body.Left + body.Width * (0.2f + 0.3f * i);
                c.DrawRect(new SKRect(wx - 1.5f, body.Top + storey * 0.3f, wx + 1.5f, body.Top + storey * 0.7f), win);
            }
        using (var line = Ink.Line(Palette.Ink, 1.1f)) c.DrawRect(body, line);
        Shapes.DrawRoof(c, cx, body.Top + 1, width, roofH, roof, 1.2f);
    }
}
