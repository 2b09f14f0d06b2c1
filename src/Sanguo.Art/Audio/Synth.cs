using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

/// <summary>
/// Sound synthesis on float buffers at 44.1 kHz: plucked strings (Karplus-Strong), tones, noise, simple
/// filters and a small reverb. Noise is seeded, so every clip is the same sample for sample on every run.
/// </summary>
internal sealed class Synth(float seconds, string seed)
{
    public const int Rate = 44100;
    public readonly float[] Buffer = new float[(int)(seconds * Rate)];
    readonly Rng rng = Rng.For(seed);

    public int Samples => Buffer.Length;
    public float Noise() => rng.Float() * 2 - 1;
    public Rng Random => rng;

    static int At(float t) => (int)(t * Rate);

    /// <summary>A plucked string: a burst of filtered noise in a delay line, damped a little each pass.</summary>
    public void Pluck(float start, float freq, float length, float gain, float brightness = 0.5f, float damping = 0.996f)
    {
        var period = Math.Max(2, (int)(Rate / freq));
        var line = new float[period];
        var last = 0f;
        for (var i = 0; i < period; i++)
        {
            var n = Noise();
            last = last + brightness * (n - last);
            line[i] = last;
        }
        int s0 = At(start), n0 = Math.Min(Buffer.Length - s0, At(length));
        var idx = 0;
        var fadeFrom = n0 - At(0.03f);
        for (var i = 0; i < n0; i++)
        {
            var next = line[(idx + 1) % period];
            var v = line[idx];
            line[idx] = damping * 0.5f * (v + next);
            idx = (idx + 1) % period;
            var fade = i > fadeFrom ? (n0 - i) / (float)(n0 - fadeFrom) : 1f;
            var attack = Math.Min(1f, i / 40f);
            Buffer[s0 + i] += v * gain * fade * attack;
        }
    }

    /// <summary>A sine with exponential decay and optional pitch glide (frequency at the end).</summary>
    public void Tone(float start, float freq, float length, float gain, float decay, float endFreq = -1, float attack = 0.005f, float vibrato = 0)
    {
        endFreq = endFreq < 0 ? freq : endFreq;
        int s0 = At(start), n = Math.Min(Buffer.Length - s0, At(length));
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = freq + (endFreq - freq) * (i / (float)n);
            if (vibrato > 0) f *= 1 + vibrato * MathF.Sin(t * MathF.PI * 2 * 5.5f);
            phase += f / Rate;
            var env = MathF.Min(1, t / attack) * MathF.Exp(-t * decay) * Math.Min(1f, (n - i) / 200f);
            Buffer[s0 + i] += (float)Math.Sin(phase * Math.PI * 2) * gain * env;
        }
    }

    /// <summary>A bell: inharmonic partials, each decaying at its own rate.</summary>
    public void Bell(float start, float freq, float length, float gain)
    {
        float[] ratios = [1f, 2.76f, 5.4f, 8.93f], gains = [1f, 0.5f, 0.25f, 0.12f], decays = [2.2f, 3.5f, 6f, 9f];
        for (var k = 0; k < ratios.Length; k++) Tone(start, freq * ratios[k], length, gain * gains[k], decays[k]);
    }

    /// <summary>Noise through a band-pass that may sweep from one centre to another, shaped by an envelope.</summary>
    public void NoiseBand(float start, float length, float gain, float fromHz, float toHz, float q, float attack, float decay)
    {
        int s0 = At(start), n = Math.Min(Buffer.Length - s0, At(length));
        float low = 0, band = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = fromHz + (toHz - fromHz) * (i / (float)n);
            var k = 2 * MathF.Sin(MathF.PI * MathF.Min(f, Rate / 6f) / Rate);
            var x = Noise();
            low += k * band;
            var high = x - low - band / q;
            band += k * high;
            var env = MathF.Min(1, t / attack) * MathF.Exp(-t * decay) * Math.Min(1f, (n - i) / 300f);
            Buffer[s0 + i] += band * gain * env;
        }
    }

    /// <summary>A low drum: a sine thump falling in pitch, with a little noise on the skin.</summary>
    public void Drum(float start, float freq, float gain, float length = 0.5f)
    {
        Tone(start, freq * 1.8f, length, gain, 9f, freq, 0.002f);
        NoiseBand(start, 0.08f, gain * 0.5f, 900, 400, 1.2f, 0.001f, 40);
    }

    /// <summary>A feedback comb reverb with four lines, mixed back in at <paramref name="wet"/>.</summary>
    public void Reverb(float wet, float room = 0.78f)
    {
        int[] delays = [1557, 1617, 1491, 1422];
        var output = new float[Buffer.Length];
        foreach (var d in delays)
        {
            var line = new float[d];
            var idx = 0;
            float damp = 0;
            for (var i = 0; i < Buffer.Length; i++)
            {
                var y = line[idx];
                damp = y * 0.6f + damp * 0.4f;
                line[idx] = Buffer[i] + damp * room;
                idx = (idx + 1) % d;
                output[i] += y * 0.25f;
            }
        }
        for (var i = 0; i < Buffer.Length; i++) Buffer[i] += output[i] * wet;
    }

    /// <summary>Scales to the given peak (0..1 of full scale), fades the very end, and makes 16-bit PCM.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var max = 1e-6f;
        foreach (var v in Buffer) max = MathF.Max(max, MathF.Abs(v));
        var scale = peak / max;
        var samples = new short[Buffer.Length];
        var tail = Math.Min(Buffer.Length, At(0.01f));
        for (var i = 0; i < Buffer.Length; i++)
        {
            var fade = i >= Buffer.Length - tail ? (Buffer.Length - i) / (float)tail : 1f;
            samples[i] = (short)Math.Clamp(Buffer[i] * scale * fade * 32767f, -32767f, 32767f);
        }
        return new AudioClip(name, samples, Rate);
    }

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
