using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// A face read in place from its font file, mapped into memory instead of copied: only the pages of the
/// tables and glyphs actually drawn are ever read, and they stay the system's shared file cache. A CJK
/// collection is tens of megabytes of which a game's texts touch a few. Answers exactly as the stock
/// rasteriser source does for the same face.
/// </summary>
internal sealed unsafe class MappedFontSource : IFontSource
{
    readonly MemoryMappedFile _file;
    readonly MemoryMappedViewAccessor _view;
    readonly byte* _base;
    readonly stbtt_fontinfo _font = new();
    readonly int _ascent, _descent, _lineHeight;

    MappedFontSource(string path, int index)
    {
        _file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* p = null;
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            _base = p + _view.PointerOffset;
            Length = (long)_view.SafeMemoryMappedViewHandle.ByteLength;
            var offset = stbtt_GetFontOffsetForIndex(_base, index);
            if (offset < 0 || offset >= Length || stbtt_InitFont(_font, _base, offset) == 0)
                throw new InvalidDataException($"face {index} of {Path.GetFileName(path)} cannot be opened");
            FaceOffset = offset;
            int ascent, descent, lineGap;
            stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
            (_ascent, _descent, _lineHeight) = (ascent, descent, ascent - descent + lineGap);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens face <paramref name="index"/> of a font file or collection.</summary>
    internal static MappedFontSource Open(string path, int index) => new(path, index);

    internal long Length { get; }
    internal int FaceOffset { get; }
    /// <summary>The mapped file, for reading tables of the face (offsets are from the file's start).</summary>
    internal ReadOnlySpan<byte> File => new(_base, (int)Math.Min(Length, int.MaxValue));

    float Scale(float size) => stbtt_ScaleForPixelHeight(_font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        var g = stbtt_FindGlyphIndex(_font, codepoint);
        return g == 0 ? null : g;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int adv, lsb, a, b, c, d;
        stbtt_GetGlyphHMetrics(_font, glyphId, &adv, &lsb);
        advance = (int)(adv * scale + 0.5f);
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &a, &b, &c, &d);
        (x0, y0, x1, y1) = (a, b, c, d);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId) * Scale(fontSize));

    public void Dispose()
    {
        if (_view != null)
        {
            if (_base != null) _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
        }
        _file.Dispose();
    }
}
