/*
 * Converts between an AudioClip and 16-bit PCM WAV bytes. Encode writes a fixed 44-byte header and
 * then the samples, while Decode walks the chunks one by one, needs the format before the data and
 * returns at the first data chunk. ContentFolderSource turns the InvalidDataException for a
 * refused file into null, so a LayeredAssetSource goes on to its next source.
 */
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

/// <summary>RIFF/WAVE, 16-bit PCM, the form the export writes and an artist's replacement may use.</summary>
public static class Wav
{
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 of the 44 header bytes: 1,000 samples take 2,000
        // bytes and give 2,036 here.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        // Bytes per second, then bytes per frame: stereo at 44,100 Hz gives 176,400 and 4.
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>Reads 16-bit PCM WAV (mono or stereo); anything else is refused as invalid data.</summary>
    public static AudioClip Decode(string name, byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        try
        {
            if (!r.ReadBytes(4).AsSpan().SequenceEqual("RIFF"u8)) throw new InvalidDataException("not a RIFF file");
            r.ReadInt32();
            if (!r.ReadBytes(4).AsSpan().SequenceEqual("WAVE"u8)) throw new InvalidDataException("not a WAVE file");
            int channels = 0, rate = 0, bits = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                // Chunks with other ids are skipped along with the pad byte after an odd length,
                // so a size of 5 moves on by 6.
                var id = r.ReadBytes(4);
                var size = r.ReadInt32();
                // Must come before the reads below, which take their array lengths from this
                // field.
                if (size < 0 || size > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException("bad chunk size");
                if (id.AsSpan().SequenceEqual("fmt "u8))
                {
                    var format = r.ReadInt16();
                    channels = r.ReadInt16();
                    rate = r.ReadInt32();
                    r.ReadInt32();
                    r.ReadInt16();
                    bits = r.ReadInt16();
                    r.ReadBytes(size - 16);
                    if (format != 1 || bits != 16 || channels is not (1 or 2) || rate <= 0) throw new InvalidDataException("only 16-bit PCM is read");
                }
                else if (id.AsSpan().SequenceEqual("data"u8))
                {
                    if (channels == 0) throw new InvalidDataException("data before format");
                    var samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16();
                    return new AudioClip(name, samples, rate, channels);
                }
                else r.ReadBytes(size + (size & 1));
            }
        }
        catch (EndOfStreamException) { }
        // Reached when the chunks run out before any data chunk, or when a read hits the end of
        // the bytes.
        throw new InvalidDataException("no audio data");
    }
}
