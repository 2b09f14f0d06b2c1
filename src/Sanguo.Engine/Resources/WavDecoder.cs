/*
 * Turns the bytes of a WAVE file into an AudioClip of 16-bit samples. Decode checks the RIFF
 * header, then walks the chunks from byte 12, keeping the fmt fields in locals and stepping over
 * chunks it does not know. The first data chunk ends the walk: Samples converts its bytes
 * according to format and bit depth.
 */
using System.Buffers.Binary;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>Reads RIFF WAVE files: PCM at 8, 16 or 24 bits and 32-bit float, mono or stereo, into 16-bit PCM.</summary>
public static class WavDecoder
{
    public static AudioClip Decode(byte[] d, string name)
    {
        if (d.Length < 12 || d[0] != 'R' || d[1] != 'I' || d[2] != 'F' || d[3] != 'F' || d[8] != 'W' || d[9] != 'A' || d[10] != 'V' || d[11] != 'E')
            throw new InvalidDataException("not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= d.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(d, pos, 4);
            var len = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(pos + 4));
            var body = pos + 8;
            if (len < 0) throw new InvalidDataException("bad WAVE chunk");
            len = Math.Min(len, d.Length - body); // files written in real time may have an unfinished length
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(body + 14));
                // 0xFFFE marks the extensible header, whose real format code is the first two
                // bytes of the sub-format at offset 24.
                if (format == 0xFFFE && len >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(body + 24));
            }
            else if (id == "data")
            {
                // Channels and rate are still 0 if no fmt chunk came before the data, so that
                // order is rejected here.
                if (channels is not (1 or 2) || rate <= 0) throw new NotSupportedException($"WAVE with {channels} channels at {rate} Hz is not supported");
                return new AudioClip(name, Samples(d.AsSpan(body, len), format, bits), rate, channels);
            }
            // RIFF pads odd chunks to an even length: a 5-byte body advances 6.
            pos = body + len + (len & 1);
        }
        throw new InvalidDataException("WAVE file has no data");
    }

    /// <summary>
    /// Channels stay interleaved. Integer division drops an incomplete last sample: 7 bytes at 16
    /// bits give 3 samples.
    /// </summary>
    static short[] Samples(ReadOnlySpan<byte> s, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 16):
                var a = new short[s.Length / 2];
                for (var i = 0; i < a.Length; i++) a[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(i * 2)..]);
                return a;
            case (1, 8):
                var b = new short[s.Length];
                // 8-bit samples are unsigned around 128: 0 becomes -32768, 255 becomes 32512.
                for (var i = 0; i < b.Length; i++) b[i] = (short)((s[i] - 128) << 8);
                return b;
            case (1, 24):
                var c = new short[s.Length / 3];
                // Keeps the upper two bytes and drops the lowest: 56 34 12 (hex) becomes 0x1234.
                for (var i = 0; i < c.Length; i++) c[i] = (short)(s[i * 3 + 1] | (s[i * 3 + 2] << 8));
                return c;
            case (3, 32):
                var f = new short[s.Length / 4];
                // Clamping first keeps louder samples within short: 1.5 gives 32767.
                for (var i = 0; i < f.Length; i++) f[i] = (short)(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s[(i * 4)..]), -1f, 1f) * 32767);
                return f;
            default: throw new NotSupportedException($"WAVE format {format} at {bits} bits is not supported");
        }
    }
}
