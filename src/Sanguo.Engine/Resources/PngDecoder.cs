/*
 * Decodes a PNG held in memory into an Image with four bytes per pixel. Decode walks the chunks,
 * gathering header, palette, transparency and compressed data, and checks size and format before
 * it allocates pixel buffers. Inflate then unpacks the data, Unfilter restores the row bytes, and
 * ToRgba expands them, using Packed for samples that may be smaller than a byte. Each stage relies
 * on the checks before it, so the order matters. Bad input ends in InvalidDataException, and
 * unsupported variants in NotSupportedException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// Reads PNG files into straight RGBA: grey, grey+alpha, RGB, RGBA at 8 or 16 bits and palettes at 1–8 bits
/// (with tRNS transparency). Interlaced files are refused with a clear message; the BCL's zlib does the inflate.
/// </summary>
public static class PngDecoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static Image Decode(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, depth = 0, type = 0;
        byte[]? palette = null, trns = null;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            // A chunk takes 12 bytes besides its body: length, kind and a trailing checksum. A
            // length with the top bit set reads as negative and is refused here too.
            if (len < 0 || pos + 12 + len > data.Length) throw new InvalidDataException("truncated PNG chunk");
            var body = data.AsSpan(pos + 8, len);
            switch (kind)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    depth = body[8]; type = body[9];
                    if (body[12] != 0) throw new NotSupportedException("interlaced PNG files are not supported; save without interlacing");
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": trns = body.ToArray(); break;
                // Image data may be split over several chunks, but it forms one zlib stream, so
                // the pieces are joined before inflating.
                case "IDAT": idat.Write(body); break;
            }
            pos += 12 + len;
            if (kind == "IEND") break;
        }
        // The product is taken as long so that it can't overflow before the comparison. A file
        // without a header chunk still has zero sizes and is refused here as well.
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("bad PNG size");
        var channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"bad PNG colour type {type}") };
        if (depth is not (1 or 2 or 4 or 8 or 16) || (depth == 16 && type == 3) || (depth < 8 && type is not (0 or 3)))
            throw new NotSupportedException($"PNG bit depth {depth} with colour type {type} is not supported");
        // The filters look back one whole pixel, in bytes: 6 for 16-bit RGB, and 1 when several
        // pixels share a byte.
        var bpp = Math.Max(1, channels * depth / 8);
        // Rows are padded to whole bytes: 10 pixels at 1 bit need (10 + 7) / 8 = 2 bytes.
        var stride = (width * channels * depth + 7) / 8;
        // The extra byte per row is the filter type that precedes its pixels.
        var raw = Inflate(idat.ToArray(), (stride + 1) * height);
        var rows = Unfilter(raw, stride, height, bpp);
        return new Image(width, height, ToRgba(rows, width, height, stride, depth, type, palette, trns));
    }

    static byte[] Inflate(byte[] z, int expected)
    {
        using var zs = new ZLibStream(new MemoryStream(z), CompressionMode.Decompress);
        var buf = new byte[expected];
        var read = 0;
        // A read may return fewer bytes than asked for before the stream ends, so it is repeated
        // until the buffer is full or nothing more comes.
        while (read < expected) { var n = zs.Read(buf, read, expected - read); if (n == 0) break; read += n; }
        if (read < expected) throw new InvalidDataException("PNG image data is short");
        return buf;
    }

    static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var outp = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1; var dst = y * stride; var prev = dst - stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left come from the output, already
                // restored, so rows and bytes must be handled in ascending order. Outside the
                // picture they count as 0.
                int a = x >= bpp ? outp[dst + x - bpp] : 0, b = y > 0 ? outp[prev + x] : 0, c = x >= bpp && y > 0 ? outp[prev + x - bpp] : 0;
                var v = raw[src + x];
                // Sums wrap at 256, as the filters require: 200 + 100 gives 44.
                outp[dst + x] = filter switch
                {
                    0 => v, 1 => (byte)(v + a), 2 => (byte)(v + b), 3 => (byte)(v + ((a + b) >> 1)), 4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                };
            }
        }
        return outp;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] ToRgba(byte[] rows, int w, int h, int stride, int depth, int type, byte[]? plte, byte[]? trns)
    {
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var o = (y * w + x) * 4;
                // Samples of 16 bits are stored high byte first, so reading the first byte reduces
                // them to 8 bits.
                byte S(int channel, int channels) => depth == 16 ? rows[y * stride + (x * channels + channel) * 2] : rows[y * stride + x * channels + channel];
                switch (type)
                {
                    case 3:
                        var idx = Packed(rows, y * stride, x, depth);
                        if (plte == null || idx * 3 + 2 >= plte.Length) throw new InvalidDataException("PNG palette index out of range");
                        rgba[o] = plte[idx * 3]; rgba[o + 1] = plte[idx * 3 + 1]; rgba[o + 2] = plte[idx * 3 + 2];
                        // The transparency table may be shorter than the palette; entries past its
                        // end are opaque.
                        rgba[o + 3] = trns != null && idx < trns.Length ? trns[idx] : (byte)255;
                        break;
                    case 0:
                        // Small grey values are stretched to the full range: at 2 bits the maximum
                        // is 3, so 2 becomes 2 × 255 / 3 = 170.
                        var g = depth < 8 ? (byte)(Packed(rows, y * stride, x, depth) * 255 / ((1 << depth) - 1)) : S(0, 1);
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = g; rgba[o + 3] = 255;
                        break;
                    case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = S(0, 2); rgba[o + 3] = S(1, 2); break;
                    case 2: rgba[o] = S(0, 3); rgba[o + 1] = S(1, 3); rgba[o + 2] = S(2, 3); rgba[o + 3] = 255; break;
                    // Only colour type 6 gets here, since Decode has refused unknown types.
                    default: rgba[o] = S(0, 4); rgba[o + 1] = S(1, 4); rgba[o + 2] = S(2, 4); rgba[o + 3] = S(3, 4); break;
                }
            }
        return rgba;
    }

    static int Packed(byte[] rows, int rowStart, int x, int depth)
    {
        if (depth == 8) return rows[rowStart + x];
        var bit = x * depth;
        var b = rows[rowStart + bit / 8];
        // The leftmost pixel sits in the highest bits. At depth 2, pixel 5 starts at bit 10, so
        // byte 1 is shifted right by 8 - 2 - 2 = 4 and masked with 3. Depths of 1, 2 and 4 divide
        // 8, so a sample never crosses a byte.
        return (b >> (8 - depth - bit % 8)) & ((1 << depth) - 1);
    }
}
