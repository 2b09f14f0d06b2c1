/*
 * Builds the square icon for a battle skill from its id. Draw lays a radial ground in the colours
 * Ground picks, runs the id's entry in Pictures on the same canvas, then darkens the rim and
 * outlines the tile. The entries work in the icon's own pixels and mostly call effect and unit
 * painters, which At moves, turns and shrinks into place; Cloud and Cannon are drawn by hand here.
 * Pictures alone decides which ids exist, while Ground lists its colours separately, so a new
 * skill touches both.
 */
using Sanguo.Art.Drawing;
using Sanguo.Art.Effects;
using Sanguo.Art.Units;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Images;

/// <summary>
/// One 96 px icon per battle skill, showing what it does, on a ground of the skill's colour. The effects
/// themselves are reused, so an icon looks like what the player will see on the field.
/// </summary>
internal static class SkillIconArt
{
    /// <summary>
    /// The pictures below use literal coordinates on a 96 px square, so changing this alone resizes
    /// the tile but not what is drawn in it.
    /// </summary>
    const int Size = 96;

    /// <summary>The skill ids with an icon.</summary>
    public static IReadOnlyCollection<int> Ids => Pictures.Keys;

    public static Image Draw(int id) => Raster.Draw(Size, Size, c =>
    {
        var (inner, outer) = Ground(id);
        var r = new SKRect(2, 2, Size - 2, Size - 2);
        // The 2 px inset leaves room for the outline: half of its 2.5 px stroke falls outside this
        // shape.
        using var clip = new SKRoundRect(r, 14, 14);
        c.Save();
        c.ClipRoundRect(clip, antialias: true);
        using (var bg = Ink.Radial(new SKPoint(Size * 0.45f, Size * 0.4f), Size * 0.75f, inner, outer)) c.DrawRect(r, bg);
        Ink.Grain(c, r, 100 + id, 0.07f, 0.9f);
        // An id without an entry throws here, although Ground has already given it colours.
        Pictures[id](c);
        // The gradient's radius is about 69 px and it stays transparent for the first 60 percent,
        // about 41 px. The middle of a side, 46 px out, gets an alpha near 25, while the rounded
        // corners, about 59 px out, get near 96.
        using (var vignette = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size / 2f), Size * 0.72f, [SKColors.Transparent, SKColors.Black.WithAlpha(150)], [0.6f, 1f], SKShaderTileMode.Clamp) })
            c.DrawRect(r, vignette);
        // The clip has to go before the outline is drawn, or it would cut off the stroke's outer
        // half.
        c.Restore();
        using var edge = Ink.Line(Palette.Alpha(Palette.Ink, 0.9f), 2.5f);
        c.DrawRoundRect(clip, edge);
    });

    /// <summary>
    /// Returns the centre colour, then the rim colour. The last arm serves 12 and any id not
    /// listed, so a new picture without an arm of its own gets gold.
    /// </summary>
    static (SKColor, SKColor) Ground(int id) => id switch
    {
        1 or 4 or 8 => (new SKColor(0x3A, 0x6A, 0x9A), new SKColor(0x0E, 0x1C, 0x34)),
        2 or 3 or 6 => (new SKColor(0x8A, 0x3A, 0x1C), new SKColor(0x24, 0x0C, 0x08)),
        5 => (new SKColor(0x4C, 0x3A, 0x8A), new SKColor(0x12, 0x0C, 0x2A)),
        7 => (new SKColor(0x3A, 0x5A, 0x46), new SKColor(0x0C, 0x16, 0x12)),
        9 => (new SKColor(0x3E, 0x7A, 0x3A), new SKColor(0x0C, 0x22, 0x10)),
        10 => (new SKColor(0x6A, 0x64, 0x5A), new SKColor(0x1A, 0x18, 0x16)),
        11 => (new SKColor(0x5A, 0x2A, 0x6A), new SKColor(0x10, 0x06, 0x18)),
        _ => (new SKColor(0xB0, 0x86, 0x30), new SKColor(0x3A, 0x1C, 0x08)),
    };

    /// <summary>
    /// What draw paints is scaled first, then turned, then moved to (x, y). Callers begin draw with
    /// a translate by minus an anchor point, which puts that anchor on (x, y): (-48, -16) centres a
    /// 96 by 32 arrow. Restore also undoes that inner translate.
    /// </summary>
    static void At(SKCanvas c, float x, float y, float scale, float degrees, Action draw)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        draw();
        c.Restore();
    }

    /// <summary>Each skill's picture by id; the icons the library has are these.</summary>
    static readonly SortedDictionary<int, Action<SKCanvas>> Pictures = new()
    {
        [1] = c =>
        {
            // The arrows step up and right through (20, 62), (30, 46) and (40, 30), later ones on
            // top. The lambda shares the loop's i, which works because At calls draw before it
            // returns.
            for (var i = 0; i < 3; i++)
                At(c, 20 + i * 10, 62 - i * 16, 0.75f, -30, () => { c.Translate(-48, -16); SkillEffects.IceArrow(c, i, 96, 32); });
        },
        [2] = c =>
        {
            At(c, 56, 50, 0.85f, -35, () => { c.Translate(-64, -80); SkillEffects.Meteor(c, "Idle", 1, 4, 128, rock: true); });
        },
        [3] = c =>
        {
            for (var i = 0; i < 5; i++)
            {
                // The largest comes first, near the middle, so the smaller ones lie over it where
                // they meet.
                var (x, y, s) = i switch { 0 => (48f, 58f, 0.6f), 1 => (24f, 40f, 0.4f), 2 => (72f, 36f, 0.45f), 3 => (34f, 76f, 0.35f), _ => (70f, 74f, 0.38f) };
                At(c, x, y, s, -25, () => { c.Translate(-64, -80); SkillEffects.Meteor(c, "Idle", i, 4, 128, rock: false); });
            }
        },
        [4] = c =>
        {
            At(c, 48, 52, 0.62f, 0, () => { c.Translate(-64, -100); StrikeEffects.IceSpikes(c, 5, 8, 128, 160, 150); });
        },
        [5] = c =>
        {
            At(c, 48, 50, 0.3f, 0, () => { c.Translate(-64, -160); StrikeEffects.Lightning(c, 2, 8, 128, 300); });
            // Drawn after the bolt to cover its top: the bolt's y 0 lands at 50 - 160 × 0.3 = 2,
            // which is also the cloud's upper edge.
            Cloud(c, 48, 18);
        },
        [6] = c =>
        {
            Cannon(c);
            At(c, 72, 26, 0.42f, 0, () => { c.Translate(-64, -64); SkillEffects.Shell(c, "Attack", 2, 6, 128); });
            At(c, 60, 40, 0.55f, -30, () => { c.Translate(-64, -64); SkillEffects.Shell(c, "Move", 0, 4, 128); });
        },
        [7] = c =>
        {
            At(c, 48, 88, 0.9f, 0, () => { c.Translate(-64, -115); UnitPainter.Paint(c, "Skeleton", Factions.Colour("Grey"), new UnitPainter.Frame("Attack", 3, 6), 128); });
        },
        [8] = c =>
        {
            // The anchor is half the size across and about nine tenths down, as for the skeleton:
            // 202 of 224 here, 115 of 128 there.
            At(c, 42, 92, 0.55f, 0, () => { c.Translate(-112, -202); UnitPainter.Paint(c, "Beast", Factions.Colour("Qing"), new UnitPainter.Frame("Attack", 3, 6), 224); });
        },
        [9] = c =>
        {
            At(c, 48, 62, 0.6f, 0, () => { c.Translate(-64, -110); StrikeEffects.Heal(c, 5, 10, 128, 160, 150); });
        },
        [10] = c =>
        {
            // These upright strokes go first so that the bolt passes over them.
            using (var target = Ink.Line(Palette.Alpha(Palette.PaperLight, 0.5f), 3))
                for (var i = 0; i < 3; i++) c.DrawLine(40 + i * 16, 30, 40 + i * 16, 66, target);
            At(c, 50, 48, 0.5f, 0, () => { c.Translate(-96, -20); SkillEffects.CrossbowBolt(c, 0, 192, 40); });
        },
        [11] = c =>
        {
            At(c, 48, 62, 0.62f, 0, () => { c.Translate(-64, -105); StrikeEffects.DarkStrike(c, 7, 10, 128, 160, 150); });
        },
        [12] = c =>
        {
            // All at once: four elements round a burst of gold.
            Fx.Burst(c, new SKPoint(48, 48), 44, 0.25f, SKColors.White, Palette.GoldHighlight, Palette.Gold, 12, 7);
            At(c, 26, 30, 0.45f, -35, () => { c.Translate(-48, -16); SkillEffects.IceArrow(c, 0, 96, 32); });
            // At this scale the bolt's y 0 and 300 land at about 6 and 48, keeping it in the upper
            // right quarter.
            At(c, 70, 28, 0.14f, 0, () => { c.Translate(-64, -160); StrikeEffects.Lightning(c, 2, 8, 128, 300); });
            At(c, 28, 70, 0.35f, -25, () => { c.Translate(-64, -80); SkillEffects.Meteor(c, "Idle", 0, 4, 128, rock: false); });
            At(c, 70, 70, 0.3f, 0, () => { c.Translate(-64, -64); SkillEffects.Shell(c, "Move", 0, 4, 128); });
        },
    };

    static void Cloud(SKCanvas c, float x, float y)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x - 14, y + 2, 10);
        cloud.AddCircle(x, y - 3, 13);
        cloud.AddCircle(x + 15, y + 2, 10);
        // The gradient spans the cloud exactly: y - 16 is the top of the middle circle, y + 12 the
        // bottom of the outer two.
        using var fill = Ink.Vertical(new SKColor(0x6A, 0x62, 0x8A), new SKColor(0x2A, 0x24, 0x40), y - 16, y + 12);
        c.DrawPath(cloud, fill);
    }

    /// <summary>A bronze cannon on a wooden carriage, drawn in ink like the rest of the house.</summary>
    static void Cannon(SKCanvas c)
    {
        // The carriage: a low timber sled with a spoked wheel.
        using (var sled = Shapes.Polygon(new(12, 76), new(58, 70), new(60, 76), new(14, 82)))
            Shapes.Inked(c, sled, Palette.WoodMid, 1.6f);
        c.Save();
        // A negative angle turns anticlockwise, so the barrel's right end rises to about (61, 54),
        // just under the smoke. Bands and sheen share this turned frame; wheel and smoke come
        // after Restore, in upright icon coordinates.
        c.RotateDegrees(-28, 36, 66);
        using (var barrel = new SKPath())
        {
            // Flared muzzle, straight chase, swelling breech.
            barrel.MoveTo(14, 60);
            barrel.QuadTo(10, 67, 14, 74);
            barrel.LineTo(58, 71.5f);
            barrel.LineTo(64, 73.5f);
            barrel.LineTo(64, 60.5f);
            barrel.LineTo(58, 62.5f);
            barrel.Close();
            using var bronze = Ink.Vertical(new SKColor(0xB8, 0x8E, 0x4E), new SKColor(0x5A, 0x3E, 0x22), 60, 74);
            Shapes.Inked(c, barrel, bronze, 1.8f);
        }
        using (var band = Ink.Line(Palette.GoldShadow, 2.4f))
            foreach (var x in new[] { 24f, 38f, 52f }) c.DrawLine(x, 61.5f, x, 72.8f, band);
        using (var sheen = Ink.Line(Palette.Alpha(Palette.GoldHighlight, 0.6f), 1.4f)) c.DrawLine(18, 63, 56, 64, sheen);
        c.Restore();
        using (var rim = Ink.Line(Palette.Ink, 4f)) c.DrawCircle(30, 80, 8, rim);
        // Same circle with a thinner stroke, leaving 0.9 px of ink showing on either side of the
        // wood.
        using (var wood = Ink.Line(Palette.WoodLight, 2.2f)) c.DrawCircle(30, 80, 8, wood);
        using (var spokes = Ink.Line(Palette.WoodDark, 1.2f))
            for (var k = 0; k < 4; k++)
            {
                // Each line is a full diameter, so four steps of 45 degrees give eight spokes.
                // Their ends at radius 7 overlap the rim, whose ink begins at 6, so no gap shows.
                var a = k * MathF.PI / 4;
                c.DrawLine(30 - MathF.Cos(a) * 7, 80 - MathF.Sin(a) * 7, 30 + MathF.Cos(a) * 7, 80 + MathF.Sin(a) * 7, spokes);
            }
        // Powder smoke at the muzzle in ink wash.
        using var smoke = Ink.Soft(Palette.Alpha(Palette.PaperMid, 0.55f), 3f);
        c.DrawCircle(62, 42, 7, smoke);
        c.DrawCircle(56, 38, 5, smoke);
    }
}
