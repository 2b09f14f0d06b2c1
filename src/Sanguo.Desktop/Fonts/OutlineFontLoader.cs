using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// Opens each face once for both the plain and the outline atlas: the rasteriser keeps its own native copy of
/// a face (tens of megabytes for a CJK one), so a second load would double it.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader
{
    readonly StbTrueTypeSharpLoader _inner = new(new StbTrueTypeSharpSettings());
    readonly Dictionary<byte[], IFontSource> _opened = new(ReferenceEqualityComparer.Instance);

    public IFontSource Load(byte[] data)
    {
        if (!_opened.TryGetValue(data, out var source)) _opened[data] = source = _inner.Load(data);
        return source;
    }

    /// <summary>A face opened elsewhere (read in place from its file): the atlas is given the returned token to add.</summary>
    public byte[] Register(IFontSource face)
    {
        var token = new byte[1];
        _opened[token] = face;
        return token;
    }

    /// <summary>Forgets the font bytes: the faces are open and keep what they need.</summary>
    public void Release() => _opened.Clear();
}

/// <summary>
/// Opens faces whose glyphs are the outline ring of the real ones: each glyph's coverage grown by one pixel
/// in every direction (the union of the glyph moved by one pixel each way). An outlined label is then this
/// font in the outline colour under the normal font, two draws instead of nine.
/// </summary>
internal sealed class OutlineFontLoader(SharedFontLoader plain) : IFontLoader
{
    public IFontSource Load(byte[] data) => new OutlineSource(plain.Load(data));

    sealed class OutlineSource(IFontSource inner) : IFontSource
    {
        byte[] _scratch = [];

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
        {
            inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
            if (x1 <= x0 || y1 <= y0) return; // a space stays empty
            x0--; y0--; x1++; y1++;
        }

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            var (w, h) = (outWidth - 2, outHeight - 2);
            if (w <= 0 || h <= 0) return;
            if (_scratch.Length < w * h) _scratch = new byte[w * h];
            Array.Clear(_scratch, 0, w * h);
            inner.RasterizeGlyphBitmap(glyphId, fontSize, _scratch, 0, w, h, w);
            Dilate(_scratch, w, h, buffer, startIndex, outStride);
        }

        public void Dispose() { } // the plain font owns the face
    }

    /// <summary>Each output pixel takes the strongest glyph pixel within one step (3×3); the output is two pixels wider and taller.</summary>
    internal static void Dilate(byte[] src, int w, int h, byte[] dst, int start, int stride)
    {
        for (var oy = 0; oy < h + 2; oy++)
            for (var ox = 0; ox < w + 2; ox++)
            {
                byte m = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var sy = oy - 1 + dy;
                    if ((uint)sy >= (uint)h) continue;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var sx = ox - 1 + dx;
                        if ((uint)sx < (uint)w && src[sy * w + sx] > m) m = src[sy * w + sx];
                    }
                }
                dst[start + oy * stride + ox] = m;
            }
    }
}
