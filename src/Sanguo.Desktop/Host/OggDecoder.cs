/*
 * Turns the bytes of one Ogg Vorbis file into an AudioClip of interleaved 16-bit samples; data the
 * reader rejects with an ArgumentException surfaces as InvalidDataException.
 */
using NVorbis;
using Sanguo.Engine.Assets;

namespace Sanguo.Desktop;

/// <summary>Ogg Vorbis files under content/, read with NVorbis (already shipped with MonoGame) into 16-bit PCM.</summary>
internal static class OggDecoder
{
    internal static AudioClip Decode(byte[] data, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data), closeOnDispose: true);
            if (reader.Channels is not (1 or 2)) throw new NotSupportedException($"Ogg with {reader.Channels} channels is not supported");
            // Only a starting capacity, samples per channel times channels; the loop below decides
            // the real length.
            var pcm = new List<short>((int)Math.Min(int.MaxValue / 2, reader.TotalSamples * reader.Channels));
            var buf = new float[4096 * reader.Channels];
            int n;
            // Clamping comes before scaling because 1.2 would exceed the short range; it becomes
            // 32767 instead.
            while ((n = reader.ReadSamples(buf, 0, buf.Length)) > 0)
                for (var i = 0; i < n; i++) pcm.Add((short)(Math.Clamp(buf[i], -1f, 1f) * short.MaxValue));
            return new AudioClip(name, pcm.ToArray(), reader.SampleRate, reader.Channels);
        }
        catch (ArgumentException e) { throw new InvalidDataException("not an Ogg Vorbis file: " + e.Message, e); }
    }
}
