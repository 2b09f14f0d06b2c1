using Sanguo.Engine.Assets;

namespace Sanguo.Art.Tests;

/// <summary>Reading a frame as the player sees it: straight RGBA inside the sprite's source rectangle.</summary>
internal static class FramePixels
{
    /// <summary>Alpha at or above this is a pixel the eye picks up against any ground.</summary>
    public const byte Visible = 24;

    public static (byte R, byte G, byte B, byte A) At(Sprite s, int x, int y)
    {
        var i = ((s.Source.Y + y) * s.Image.Width + s.Source.X + x) * 4;
        var p = s.Image.Rgba;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Visible pixels on the outermost ring of the frame (where the frame edge would cut a figure).</summary>
    public static int EdgePixels(Sprite s)
    {
        int w = s.Source.Width, h = s.Source.Height, n = 0;
        for (var x = 0; x < w; x++)
        {
            if (At(s, x, 0).A >= Visible) n++;
            if (At(s, x, h - 1).A >= Visible) n++;
        }
        for (var y = 1; y < h - 1; y++)
        {
            if (At(s, 0, y).A >= Visible) n++;
            if (At(s, w - 1, y).A >= Visible) n++;
        }
        return n;
    }

    public static int Opaque(Sprite s, byte alpha = 128)
    {
        var n = 0;
        for (var y = 0; y < s.Source.Height; y++)
            for (var x = 0; x < s.Source.Width; x++)
                if (At(s, x, y).A >= alpha) n++;
        return n;
    }

    /// <summary>The frame shrunk by a whole factor with box filtering (premultiplied), as a screen shows it small.</summary>
    public static (float R, float G, float B, float A)[,] Shrunk(Sprite s, int factor)
    {
        int w = s.Source.Width / factor, h = s.Source.Height / factor;
        var result = new (float, float, float, float)[w, h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < factor; dy++)
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var p = At(s, x * factor + dx, y * factor + dy);
                        var pa = p.A / 255f;
                        r += p.R * pa; g += p.G * pa; b += p.B * pa; a += pa;
                    }
                result[x, y] = a > 0 ? (r / a, g / a, b / a, a / (factor * factor)) : (0, 0, 0, 0);
            }
        return result;
    }

    /// <summary>sRGB (0..255) to CIELAB (D65), for colour differences as the eye judges them.</summary>
    public static (float L, float A, float B) Lab(float r, float g, float b)
    {
        static float Lin(float c)
        {
            c /= 255f;
            return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        float lr = Lin(r), lg = Lin(g), lb = Lin(b);
        var x = (0.4124f * lr + 0.3576f * lg + 0.1805f * lb) / 0.95047f;
        var y = 0.2126f * lr + 0.7152f * lg + 0.0722f * lb;
        var z = (0.0193f * lr + 0.1192f * lg + 0.9505f * lb) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static float DeltaE((float L, float A, float B) p, (float L, float A, float B) q) =>
        MathF.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));
}
