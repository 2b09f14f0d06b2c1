/*
 * Paints the frames of the skills' missiles, with everything that flies pointing right except the
 * meteor, which falls with its tail above it. Meteor and Shell serve two clips each: the state
 * "Attack" draws the explosion and returns early, and any other state draws the flight. Explosions
 * follow a life value t through Fx.Burst and Fx.Sparks, while flights flicker from the bare frame
 * number. Each picture is built from back to front, trail first and glints last, and sizes scale
 * with the cell, apart from most line widths and a few small offsets.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Effects;

/// <summary>Missiles and falling strikes of the skills: ice arrow, meteors, cannon shell, giant crossbow bolt.</summary>
internal static class SkillEffects
{
    /// <summary>冰箭: a crystal arrow pointing right with a frost trail.</summary>
    public static void IceArrow(SKCanvas c, int frame, float w, float h)
    {
        var y = h / 2;
        // Ranges from 0.6 to 1, so the trail's strongest alpha moves between 0.42 and 0.7.
        var flicker = 0.8f + 0.2f * MathF.Sin(frame * 1.7f);
        using (var trail = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(w * 0.7f, y), [Fx.Ice.WithAlpha(0), Palette.Alpha(Fx.Ice, 0.7f * flicker)], SKShaderTileMode.Clamp),
        })
            c.DrawRoundRect(new SKRect(2, y - h * 0.16f, w * 0.72f, y + h * 0.16f), h * 0.16f, h * 0.16f, trail);
        Fx.Glow(c, new SKPoint(w * 0.72f, y), h * 0.5f, Fx.Ice, 0.6f);
        // In a cell of 96 by 32 the tip is at x 94, the shoulders near x 59.5 and 7 pixels off the
        // axis, and the rear notch at x 46.
        using (var shard = Shapes.Polygon(new(w - 2, y), new(w * 0.62f, y - h * 0.22f), new(w * 0.48f, y), new(w * 0.62f, y + h * 0.22f)))
        using (var fill = Ink.Vertical(Fx.IceCore, Fx.IceDeep, y - h * 0.22f, y + h * 0.22f))
        {
            c.DrawPath(shard, fill);
            Fx.Stroke(c, shard, Fx.IceDeep, 1.2f, 0.9f);
        }
        // The seed changes with the frame, so the frost glitters in new places instead of drifting
        // outwards.
        Fx.Sparks(c, new SKPoint(w * 0.3f, y), h * 0.5f, 0.4f + (frame % 2) * 0.2f, Fx.IceCore, 6, (ulong)frame + 11);
    }

    /// <summary>陨石 / 流星: Idle falls (trail above), Attack bursts on the ground.</summary>
    public static void Meteor(SKCanvas c, string state, int frame, int frames, float cell, bool rock)
    {
        // Must match the pivot in EffectArt.Meteor, which is 0.38 measured from the bottom: the
        // same point as 0.62 from the top. Moving one alone would shift the impact off the
        // target's feet.
        var at = new SKPoint(cell / 2, cell * 0.62f);
        if (state == "Attack")
        {
            var t = (frame + 0.5f) / frames;
            Fx.Burst(c, at, cell * 0.45f, t, Fx.FireCore, Fx.Fire, Fx.FireDeep, 10, 21);
            if (rock) Debris(c, at, cell, t);
            Fx.Sparks(c, at, cell * 0.5f, t, Fx.Fire, 14, 23, cell * 0.2f);
            return;
        }
        var r = cell * (rock ? 0.14f : 0.11f);
        // The tail streams up and back, flickering.
        for (var i = 0; i < 3; i++)
        {
            // The offset of 2 per layer puts the three flames out of step, so they do not sway as
            // one.
            var wob = MathF.Sin(frame * 1.9f + i * 2) * r * 0.3f;
            using var tail = new SKPath();
            tail.MoveTo(at.X - r, at.Y);
            // The tip leans left by 0.12 of the cell and ends 0.04 below the cell's top edge, so a
            // longer tail would soon be cut off.
            tail.QuadTo(at.X - r * 0.8f + wob, at.Y - cell * 0.3f, at.X - r * 0.4f - cell * 0.12f + wob, at.Y - cell * 0.58f);
            tail.QuadTo(at.X + r * 0.4f + wob, at.Y - cell * 0.3f, at.X + r, at.Y);
            tail.Close();
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, at.Y), new SKPoint(0, at.Y - cell * 0.58f),
                    [Palette.Alpha(i == 2 ? Fx.FireCore : Fx.Fire, 0.9f), Fx.FireDeep.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            c.Save();
            // Narrows the layers to 1, 0.75 and 0.5 of the width around the head, leaving the
            // palest flame innermost. Save and Restore stop the scales from multiplying.
            c.Scale(1 - i * 0.25f, 1, at.X, at.Y);
            c.DrawPath(tail, fill);
            c.Restore();
        }
        Fx.Glow(c, at, r * 2.6f, Fx.Fire, 0.7f);
        if (rock)
        {
            using var stone = new SKPath();
            stone.AddCircle(at.X, at.Y, r);
            // The hot spot sits to the lower left, away from the tail.
            using var fill = Ink.Radial(new SKPoint(at.X - r * 0.3f, at.Y + r * 0.3f), r * 1.3f, new SKColor(0xFF, 0xC0, 0x60), new SKColor(0x5A, 0x30, 0x20));
            Shapes.Inked(c, stone, fill, 1.6f);
            using var crack = Ink.Line(Palette.Alpha(Fx.FireCore, 0.9f), 1.2f);
            c.DrawLine(at.X - r * 0.5f, at.Y - r * 0.1f, at.X + r * 0.2f, at.Y + r * 0.4f, crack);
        }
        else Fx.Glow(c, at, r * 1.3f, Fx.FireCore, 1f);
    }

    static void Debris(SKCanvas c, SKPoint at, float cell, float t)
    {
        // A fixed seed and three draws per chunk keep every chunk on its own path and at its own
        // size in all frames.
        var rng = new Rng(31);
        using var rock = Ink.Fill(new SKColor(0x4A, 0x32, 0x26));
        for (var i = 0; i < 7; i++)
        {
            // These angles lie in the upper half of the circle, where the sine is negative, so
            // each chunk is thrown upwards.
            float a = rng.Range(MathF.PI * 1.05f, MathF.PI * 1.95f), v = rng.Range(0.25f, 0.45f) * cell;
            // Straight throw plus a fall that grows with t squared. In a cell of 128, a chunk
            // thrown straight up at 51.2 is 9.6 above the start at t = 0.5 and 12.8 below it at t
            // = 1.
            var p = new SKPoint(at.X + MathF.Cos(a) * v * t, at.Y + MathF.Sin(a) * v * t + cell * 0.5f * t * t);
            rock.Color = new SKColor(0x4A, 0x32, 0x26, (byte)(255 * (1 - t)));
            c.DrawCircle(p, rng.Range(1.5f, 3.5f), rock);
        }
    }

    /// <summary>火炮: Move is the iron shell with a burning fuse (pointing right); Attack a smoky blast.</summary>
    public static void Shell(SKCanvas c, string state, int frame, int frames, float cell)
    {
        var at = new SKPoint(cell / 2, cell / 2);
        if (state == "Attack")
        {
            var t = (frame + 0.5f) / frames;
            using (var smoke = Ink.Soft(Palette.Alpha(new SKColor(0x50, 0x48, 0x44), 0.6f * (1 - t)), cell * 0.06f))
                for (var i = 0; i < 5; i++)
                {
                    // Five steps of 1.25 radians come to nearly a full turn, so the puffs surround
                    // the centre. They are drawn before the burst, which shines over them.
                    var a = i * 1.25f;
                    c.DrawCircle(at.X + MathF.Cos(a) * cell * 0.22f * Fx.Ease(t), at.Y + MathF.Sin(a) * cell * 0.14f * Fx.Ease(t) - cell * 0.08f * t, cell * (0.1f + 0.12f * t), smoke);
                }
            Fx.Burst(c, at, cell * 0.48f, t, Fx.FireCore, new SKColor(0xFF, 0xB0, 0x40), Fx.FireDeep, 12, 41);
            Fx.Sparks(c, at, cell * 0.5f, t, Fx.Fire, 16, 43, cell * 0.15f);
            return;
        }
        var r = cell * 0.11f;
        // A trail of powder smoke in ink wash, thinning behind the shot.
        using (var trail = Ink.Soft(Palette.Alpha(new SKColor(0x8A, 0x82, 0x78), 0.45f), r * 0.35f))
            for (var i = 1; i <= 4; i++)
                c.DrawCircle(at.X - r * (0.9f + i * 0.75f), at.Y + MathF.Sin(frame * 1.3f + i) * r * 0.12f, r * (0.62f - i * 0.1f), trail);
        // An iron shot bound in hemp cord (a thunder-crash pot), lit from the upper left.
        using (var ball = new SKPath())
        {
            ball.AddCircle(at.X, at.Y, r);
            using var iron = Ink.Radial(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.4f), r * 1.5f, new SKColor(0x8C, 0x86, 0x7C), new SKColor(0x3A, 0x34, 0x30));
            Shapes.Inked(c, ball, iron, 1.6f);
        }
        using (var cord = Ink.Line(Palette.Alpha(new SKColor(0xC8, 0xB0, 0x80), 0.9f), 1.3f))
        {
            // A full ellipse, narrower than the ball but just as tall, reads as a cord looped
            // around it.
            c.DrawArc(new SKRect(at.X - r * 0.45f, at.Y - r, at.X + r * 0.45f, at.Y + r), 0, 360, false, cord);
            c.DrawLine(at.X - r, at.Y + r * 0.1f, at.X + r, at.Y + r * 0.1f, cord);
        }
        // Lies about 1.19 r from the centre, outside the ball, while the wick starts at 0.9 r,
        // just inside the rim, so the two join without a gap.
        var fuse = new SKPoint(at.X - r * 0.55f, at.Y - r * 1.05f);
        using (var wick = Ink.Line(Palette.Ink, 1.4f)) c.DrawLine(at.X - r * 0.3f, at.Y - r * 0.85f, fuse.X, fuse.Y, wick);
        Fx.Glow(c, fuse, r * (0.4f + 0.12f * (frame % 2)), Fx.Fire, 0.8f);
        Fx.Glow(c, fuse, r * 0.16f, Fx.FireCore, 1f);
    }

    /// <summary>巨弩: a heavy bolt pointing right, iron-headed, with speed streaks.</summary>
    public static void CrossbowBolt(SKCanvas c, int frame, float w, float h)
    {
        var y = h / 2;
        using (var streak = Ink.Line(Palette.Alpha(SKColors.White, 0.55f), 1.6f))
            for (var i = 0; i < 4; i++)
            {
                var yy = y + (i - 1.5f) * h * 0.18f;
                // Alternate frames start the streaks 10 pixels apart, which makes them flicker.
                // Each lower streak also starts later and ends sooner.
                var x0 = (frame % 2 == 0 ? 4 : 14) + i * 6;
                c.DrawLine(x0, yy, w * 0.45f - i * 8, yy, streak);
            }
        // The ink is 2.4 wider than the wood is high, leaving a rim of 1.2 above and below.
        using (var shaft = Ink.Line(Palette.Ink, h * 0.2f + 2.4f)) c.DrawLine(w * 0.25f, y, w - h * 0.6f, y, shaft);
        using (var wood = Ink.Vertical(Palette.WoodLight, Palette.WoodMid, y - h * 0.1f, y + h * 0.1f))
            c.DrawRect(new SKRect(w * 0.25f, y - h * 0.1f, w - h * 0.6f, y + h * 0.1f), wood);
        foreach (var side in new[] { -1f, 1f })
            using (var vane = Shapes.Polygon(new(w * 0.22f, y + side * h * 0.38f), new(w * 0.34f, y + side * h * 0.1f), new(w * 0.42f, y + side * h * 0.1f), new(w * 0.32f, y + side * h * 0.38f)))
                Shapes.Inked(c, vane, Palette.Lacquer, 1.2f);
        // Painted after the shaft to cover its end: in a cell of 192 by 40 the shaft runs to x
        // 168, past the head's rear notch at 164.
        using (var head = Shapes.Polygon(new(w - 2, y), new(w - h * 0.9f, y - h * 0.3f), new(w - h * 0.7f, y), new(w - h * 0.9f, y + h * 0.3f)))
        using (var steel = Ink.Vertical(Palette.IronLight, Palette.Iron, y - h * 0.3f, y + h * 0.3f))
            Shapes.Inked(c, head, steel, 1.4f);
        // Centred half a height from the right edge with the same radius, so the glow fades out
        // exactly at the edge.
        Fx.Glow(c, new SKPoint(w - h * 0.5f, y), h * 0.5f, new SKColor(0xFF, 0xF0, 0xC0), 0.35f);
    }
}
