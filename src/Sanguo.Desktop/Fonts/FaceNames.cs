using System.Buffers.Binary;
using System.Text;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// Picks a face of a font collection by its family name, read from each face's 'name' table: the order of
/// faces inside a system's collections (PingFang SC among HK and TC, Heiti SC beside TC) is nowhere promised.
/// Only the table directories and name tables are read, never the outlines.
/// </summary>
internal static class FaceNames
{
    /// <summary>The index of the first face whose family starts with <paramref name="family"/>, the regular
    /// weight when the family has several; null when no face matches (or the file cannot be read).</summary>
    internal static int? IndexOf(string path, string family)
    {
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.RandomAccess);
            var faces = FaceDirectories(f);
            int? first = null;
            for (var i = 0; i < faces.Length; i++)
            {
                var (families, styles) = Names(f, faces[i]);
                if (!families.Any(n => n.StartsWith(family, StringComparison.OrdinalIgnoreCase))) continue;
                if (styles.Any(s => s.Equals("Regular", StringComparison.OrdinalIgnoreCase))) return i;
                first ??= i;
            }
            return first;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException) { return null; }
    }

    // Where each face's table directory starts: one at 0 in a plain font, the collection's list in a .ttc.
    static long[] FaceDirectories(FileStream f)
    {
        var head = ReadAt(f, 0, 12);
        if (!head.AsSpan(0, 4).SequenceEqual("ttcf"u8)) return [0];
        var count = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(8));
        if (count is < 1 or > 1000) throw new InvalidDataException($"a collection of {count} faces");
        var offsets = ReadAt(f, 12, 4 * count);
        return Enumerable.Range(0, count).Select(i => (long)BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(4 * i))).ToArray();
    }

    /// <summary>The family names (IDs 1 and 16) and style names (2 and 17) of the face at <paramref name="directory"/>.</summary>
    static (List<string> Families, List<string> Styles) Names(FileStream f, long directory)
    {
        var families = new List<string>();
        var styles = new List<string>();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(ReadAt(f, directory + 4, 2));
        var dir = ReadAt(f, directory + 12, 16 * tables);
        for (var t = 0; t < tables; t++)
        {
            if (!dir.AsSpan(16 * t, 4).SequenceEqual("name"u8)) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(dir.AsSpan(16 * t + 8));
            var length = BinaryPrimitives.ReadInt32BigEndian(dir.AsSpan(16 * t + 12));
            var name = ReadAt(f, offset, length);
            var count = BinaryPrimitives.ReadUInt16BigEndian(name.AsSpan(2));
            var strings = BinaryPrimitives.ReadUInt16BigEndian(name.AsSpan(4));
            for (var r = 0; r < count; r++)
            {
                var rec = name.AsSpan(6 + 12 * r, 12);
                var platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
                var id = BinaryPrimitives.ReadUInt16BigEndian(rec[6..]);
                var len = BinaryPrimitives.ReadUInt16BigEndian(rec[8..]);
                var at = strings + BinaryPrimitives.ReadUInt16BigEndian(rec[10..]);
                if (id is not (1 or 2 or 16 or 17) || at + len > name.Length) continue;
                // Windows and Unicode platforms store UTF-16BE; the old Mac platform a one-byte Roman set.
                var text = platform is 0 or 3 ? Encoding.BigEndianUnicode.GetString(name, at, len)
                    : platform == 1 ? Encoding.Latin1.GetString(name, at, len) : null;
                if (text == null) continue;
                (id is 1 or 16 ? families : styles).Add(text);
            }
        }
        return (families, styles);
    }

    static byte[] ReadAt(FileStream f, long at, int length)
    {
        if (length < 0 || at + length > f.Length) throw new InvalidDataException("a table runs past the end of the file");
        var b = new byte[length];
        f.Position = at;
        f.ReadExactly(b);
        return b;
    }
}
