using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class CityArt
{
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
