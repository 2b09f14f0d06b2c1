using System.Buffers.Binary;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// The rasteriser always opens the first face of what it is given, so a face of a font collection (.ttc) is
/// copied out into a standalone font: its table directory and tables, with offsets rewritten.
/// </summary>
internal static class TtcFace
{
    internal static bool IsCollection(byte[] data) => data.Length > 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    /// <summary>
    /// Reads one face of a font file: a plain font whole, a collection's face by its table directory and
    /// tables only, so the other faces (most of a CJK collection) are never read into memory.
    /// </summary>
    internal static byte[] Read(string path, int index)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.RandomAccess);
        var head = new byte[12];
        f.ReadExactly(head);
        if (!(head[0] == 't' && head[1] == 't' && head[2] == 'c' && head[3] == 'f'))
        {
            var all = new byte[f.Length];
            f.Position = 0;
            f.ReadExactly(all);
            return all;
        }
        var count = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(8));
        if (index < 0 || index >= count) throw new InvalidDataException($"the collection has {count} faces, not {index + 1}");
        var faces = new byte[4 * count];
        f.ReadExactly(faces);
        var face = BinaryPrimitives.ReadInt32BigEndian(faces.AsSpan(4 * index));
        var dirHead = ReadAt(f, face, 12);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(dirHead.AsSpan(4));
        var dir = ReadAt(f, face, 12 + 16 * tables);
        var (outp, records) = Layout(dir, tables);
        for (var t = 0; t < tables; t++)
        {
            f.Position = records[t].Source;
            f.ReadExactly(outp.AsSpan(records[t].At, records[t].Length));
        }
        return outp;
    }

    static byte[] ReadAt(FileStream f, long at, int length)
    {
        var b = new byte[length];
        f.Position = at;
        f.ReadExactly(b);
        return b;
    }

    // The standalone face: the directory copied, each table 4-byte aligned after it, offsets rewritten.
    static (byte[] Font, (int Source, int At, int Length)[] Records) Layout(ReadOnlySpan<byte> dir, int tables)
    {
        var headerLen = 12 + 16 * tables;
        var records = new (int Source, int At, int Length)[tables];
        var at = headerLen;
        for (var t = 0; t < tables; t++)
        {
            var rec = 12 + 16 * t;
            var len = BinaryPrimitives.ReadInt32BigEndian(dir[(rec + 12)..]);
            records[t] = (BinaryPrimitives.ReadInt32BigEndian(dir[(rec + 8)..]), at, len);
            at += (len + 3) & ~3;
        }
        var outp = new byte[at];
        dir[..headerLen].CopyTo(outp);
        for (var t = 0; t < tables; t++) BinaryPrimitives.WriteInt32BigEndian(outp.AsSpan(12 + 16 * t + 8), records[t].At);
        return (outp, records);
    }

    internal static byte[] Extract(byte[] ttc, int index)
    {
        if (!IsCollection(ttc)) return ttc;
        var count = BinaryPrimitives.ReadInt32BigEndian(ttc.AsSpan(8));
        if (index < 0 || index >= count) throw new InvalidDataException($"the collection has {count} faces, not {index + 1}");
        var face = BinaryPrimitives.ReadInt32BigEndian(ttc.AsSpan(12 + 4 * index));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(face + 4));
        var (outp, records) = Layout(ttc.AsSpan(face, 12 + 16 * tables), tables);
        foreach (var r in records) ttc.AsSpan(r.Source, r.Length).CopyTo(outp.AsSpan(r.At));
        return outp;
    }

    /// <summary>(ascender − descender) / units per em from 'hhea' and 'head': how the rasteriser's size relates to the em.</summary>
    internal static float HeightPerEm(byte[] sfnt) => HeightPerEm(sfnt, 0);

    /// <summary>The same for the face whose table directory is at <paramref name="directory"/> (a face inside a collection).</summary>
    internal static float HeightPerEm(ReadOnlySpan<byte> sfnt, int directory)
    {
        int? head = null, hhea = null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(sfnt[(directory + 4)..]);
        for (var t = 0; t < tables; t++)
        {
            var rec = directory + 12 + 16 * t;
            var tag = sfnt.Slice(rec, 4);
            var off = BinaryPrimitives.ReadInt32BigEndian(sfnt[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = off; else if (tag.SequenceEqual("hhea"u8)) hhea = off;
        }
        if (head == null || hhea == null) return 1.2f;
        var upem = BinaryPrimitives.ReadUInt16BigEndian(sfnt[(head.Value + 18)..]);
        var asc = BinaryPrimitives.ReadInt16BigEndian(sfnt[(hhea.Value + 4)..]);
        var desc = BinaryPrimitives.ReadInt16BigEndian(sfnt[(hhea.Value + 6)..]);
        return upem == 0 ? 1.2f : (asc - desc) / (float)upem;
    }
}

internal static class FontMetricsPatch
{
    /// <summary>
    /// The rasteriser sizes every face by its own ascent − descent, so a Latin face in front of a CJK one would
    /// draw digits far too large. Rewriting the Latin face's 'hhea' ascent and descent (same proportion, so the
    /// baseline stays) to <paramref name="heightPerEm"/> makes its glyphs the size the CJK face implies.
    /// </summary>
    internal static byte[] SetHeightPerEm(byte[] sfnt, float heightPerEm)
    {
        var current = TtcFace.HeightPerEm(sfnt);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(sfnt.AsSpan(4));
        var copy = (byte[])sfnt.Clone();
        for (var t = 0; t < tables; t++)
        {
            var rec = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(sfnt, rec, 4) != "hhea") continue;
            var off = BinaryPrimitives.ReadInt32BigEndian(sfnt.AsSpan(rec + 8));
            var k = heightPerEm / current;
            var asc = BinaryPrimitives.ReadInt16BigEndian(sfnt.AsSpan(off + 4));
            var desc = BinaryPrimitives.ReadInt16BigEndian(sfnt.AsSpan(off + 6));
            BinaryPrimitives.WriteInt16BigEndian(copy.AsSpan(off + 4), (short)Math.Round(asc * k));
            BinaryPrimitives.WriteInt16BigEndian(copy.AsSpan(off + 6), (short)Math.Round(desc * k));
        }
        return copy;
    }
}
