/*
 * Makes pictures and a sound from formulas instead of loading them. Each picture method gives
 * Paint a function from pixel coordinates to a colour, which Paint runs over the whole grid; Pluck
 * computes its samples directly.
 */
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game;

/// <summary>Tiny pictures drawn in code for the placeholder screen (the art library replaces them).</summary>
internal static class PlaceholderArt
{
    static Image Paint(int w, int h, Func<int, int, Color> f, Borders slice = default)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = f(x, y); var o = (y * w + x) * 4;
                // At width 64, pixel (2, 1) starts at byte (64 + 2) * 4 = 264. Channels must lie
                // in 0 to 1 to fit a byte.
                px[o] = (byte)(c.R * 255); px[o + 1] = (byte)(c.G * 255); px[o + 2] = (byte)(c.B * 255); px[o + 3] = (byte)(c.A * 255);
            }
        return new Image(w, h, px) { Slice = slice };
    }

    public static Image Disc(Color c) => Paint(64, 64, (x, y) =>
    {
        var d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f));
        return d > 30 ? Color.Clear : d > 26 ? Color.FromBytes(60, 40, 20) : c;
    });

    /// <summary>
    /// Pole in columns 6 to 8, cloth in 9 to 43; in rows 41 to 49 the columns with an even x / 5,
    /// such as 10 to 14, are cut out.
    /// </summary>
    public static Image Banner(Color c) => Paint(48, 96, (x, y) =>
        x is >= 6 and < 9 ? Color.FromBytes(80, 50, 30) : x >= 9 && x < 44 && y >= 4 && y < 50 ? (y > 40 && (x / 5) % 2 == 0 ? Color.Clear : c) : Color.Clear);

    /// <summary>Dark wood with a gold line around paper: a 9-sliced frame, 24 px borders.</summary>
    public static Image Frame() => Paint(96, 96, (x, y) =>
    {
        var edge = Math.Min(Math.Min(x, y), Math.Min(95 - x, 95 - y));
        // Wood and gold take the outer 17 pixels, within the 24-pixel borders, so stretching the
        // frame keeps their thickness.
        return edge < 14 ? Color.FromBytes(92, 56, 34) : edge < 17 ? Color.FromBytes(212, 175, 88) : Color.FromBytes(236, 224, 196);
    }, new Borders(24, 24, 24, 24));

    /// <summary>A short plucked-string click: a decaying tone with its octave.</summary>
    public static AudioClip Pluck()
    {
        const int rate = 44100;
        var n = rate * 18 / 100;
        var pcm = new short[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var v = (MathF.Sin(2 * MathF.PI * 523f * t) + 0.4f * MathF.Sin(2 * MathF.PI * 1046f * t)) * MathF.Exp(-t * 22f);
            // The two sines stay within 1.4, and half of that is 0.7 of the short range, so the
            // cast cannot overflow.
            pcm[i] = (short)(v * 0.5f * short.MaxValue);
        }
        return new AudioClip("Music/button", pcm, rate);
    }
}
