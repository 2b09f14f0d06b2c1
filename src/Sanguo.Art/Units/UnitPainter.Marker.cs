using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Units;

internal static partial class UnitPainter
{
    /// <summary>The army marker of the map: a soldier on the march carrying a great banner of his faction.</summary>
    static void BannerBearer(SKCanvas c, Skeleton s, Pose p, SKColor faction, Frame f, string emblemKey)
    {
        var k = s.Scale;
        var tunic = faction;
        var rim = Rim(faction);
        // The pole stands in the front hand; the banner streams back over the head.
        var grip = s.HandF;
        var top = new SKPoint(grip.X + 2 * k, grip.Y - 54 * k);
        BackArm(c, s, tunic, Palette.Skin, 5f, rim);
        BackLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Torso(c, s, 14 * k, 12 * k, tunic, 0, rim);
        Belt(c, s, Palette.Leather, 13);
        FrontLeg(c, s, new SKColor(0x5E, 0x54, 0x46), Palette.WoodDark);
        Body.Head(c, s, HeadR * k, Palette.Skin);
        Heads.Helmet(c, s, HeadR * k, Palette.Iron, faction, Wave(f));
        Body.Limb(c, new SKPoint(grip.X - 0.5f * k, grip.Y + 12 * k), top, 2.4f * k, Palette.WoodMid);
        using (var finial = Ink.Fill(Palette.Gold)) c.DrawCircle(top.X, top.Y - 2 * k, 2.8f * k, finial);
        var wave = Wave(f) * Poses.Tau;
        float fw = 36 * k, fh = 24 * k;
        float Dy(float u) => MathF.Sin(wave + u * 4f) * fh * 0.12f * u;
        var y0 = top.Y + 2 * k;
        using var flag = new SKPath();
        flag.MoveTo(top.X, y0);
        flag.CubicTo(top.X - fw * 0.33f, y0 + Dy(0.33f), top.X - fw * 0.66f, y0 + Dy(0.66f), top.X - fw, y0 + Dy(1f));
        flag.LineTo(top.X - fw * 0.8f, y0 + fh * 0.5f + Dy(0.8f));
        flag.LineTo(top.X - fw, y0 + fh + Dy(1f));
        flag.CubicTo(top.X - fw * 0.66f, y0 + fh + Dy(0.66f), top.X - fw * 0.33f, y0 + fh + Dy(0.33f), top.X, y0 + fh);
        flag.Close();
        using (var fill = Ink.Vertical(Palette.Lighten(faction, 0.1f), Palette.Darken(faction, 0.15f), y0, y0 + fh))
            Shapes.Inked(c, flag, fill, Body.Outline, rim);
        // A gold border strip along the pole side and the faction's emblem drawn in paper line: a banner, not a rag,
        // and the side told by its shape as well as its colour.
        using (var hoist = Ink.Line(Palette.Gold, 3 * k)) c.DrawLine(top.X - 1.5f * k, y0 + 1, top.X - 1.5f * k, y0 + fh - 1, hoist);
        using (var shape = Images.EmblemArt.Shape(emblemKey))
        using (var emblem = Ink.Line(Palette.Alpha(Palette.PaperLight, 0.9f), 2f * k))
        {
            var size = fh * 0.62f;
            var scale = size / Images.EmblemArt.Size;
            c.Save();
            c.Translate(top.X - fw * 0.42f - size / 2, y0 + fh * 0.5f + Dy(0.42f) - size / 2);
            c.Scale(scale);
            emblem.StrokeWidth = 2f * k / scale;
            c.DrawPath(shape, emblem);
            c.Restore();
        }
        FrontArm(c, s, tunic, Palette.Skin, 5f, rim);
    }
}
