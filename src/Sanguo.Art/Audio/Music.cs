using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

/// <summary>
/// gamebg: about two minutes of an unhurried plucked-string piece in D pentatonic over a low drone. The melody is
/// composed once from a seeded walk over the scale, in the form intro, A, B, A', coda, so it repeats like a tune
/// and not like a loop.
/// </summary>
internal static class Music
{
    const float Beat = 60f / 76f;
    static readonly int[][] Rhythms = [[2, 1, 1], [1, 1, 2], [3, 1], [1, 1, 1, 1], [2, 2], [4]];

    /// <summary>Bar roots as scale degrees: D, B, A, E and back.</summary>
    static readonly int[] ProgressionA = [0, 0, 4, 3, 0, 4, 1, 0], ProgressionB = [4, 4, 3, 3, 1, 1, 3, 0];

    public static AudioClip Compose()
    {
        const int bars = 36;
        var length = bars * 4 * Beat + 5f;
        var s = new Synth(length, "gamebg");
        var melodyA = Phrase(s.Random, 8, 5);
        var melodyB = Phrase(s.Random, 8, 7);
        var bar = 0;
        void Section(int count, int[] progression, List<(float Beat, int Degree, float Len)>? melody, int octave, bool drums, bool arpeggio)
        {
            for (var i = 0; i < count; i++, bar++)
            {
                var t0 = bar * 4 * Beat;
                var root = progression[i % progression.Length];
                s.Pluck(t0, Synth.Note(SoundBank.Degree(root - 10)), 3.2f, 0.55f, 0.35f, 0.998f);
                s.Pluck(t0 + 2 * Beat, Synth.Note(SoundBank.Degree(root - 5)), 2.2f, 0.35f, 0.35f, 0.997f);
                if (arpeggio)
                    for (var k = 0; k < 8; k++)
                        if (k % 2 == 1 || k == 4)
                            s.Pluck(t0 + k * Beat / 2, Synth.Note(SoundBank.Degree(root + (k % 3) * 2 - 3)), 1.2f, 0.18f, 0.4f, 0.995f);
                if (drums && i % 2 == 0) s.Drum(t0, 55, 0.35f, 0.6f);
                if (melody == null) continue;
                foreach (var (b, d, len) in melody.Where(n => (int)(n.Beat / 4) == i % 8))
                    s.Pluck(t0 + (b % 4) * Beat, Synth.Note(SoundBank.Degree(d + octave * 5)), len * Beat + 0.8f, 0.75f, 0.55f, 0.9975f);
            }
        }
        Section(4, [0, 0, 4, 0], null, 0, false, true);
        Glissando(s, bar * 4 * Beat - Beat * 0.6f);
        Section(8, ProgressionA, melodyA, 0, false, false);
        Section(8, ProgressionB, melodyB, 0, true, true);
        Glissando(s, bar * 4 * Beat - Beat * 0.6f);
        Section(8, ProgressionA, melodyA, 1, true, true);
        Section(4, [0, 4, 1, 0], melodyA.Where(n => n.Beat < 16).ToList(), 0, false, false);
        var end = bar * 4 * Beat;
        s.Pluck(end, Synth.Note(SoundBank.Degree(-10)), 4.5f, 0.6f, 0.3f, 0.999f);
        s.Pluck(end, Synth.Note(SoundBank.Degree(5)), 4.5f, 0.5f, 0.4f, 0.999f);
        Drone(s, length);
        s.Reverb(0.3f, 0.8f);
        Fade(s, 2f, 4f);
        return s.ToClip("gamebg", 0.8f);
    }

    /// <summary>A phrase of eight bars: a walk over the scale that ends on the tonic or the fifth.</summary>
    static List<(float Beat, int Degree, float Len)> Phrase(Drawing.Rng rng, int bars, int start)
    {
        var notes = new List<(float, int, float)>();
        var degree = start;
        for (var b = 0; b < bars; b++)
        {
            var rhythm = b % 4 == 3 ? Rhythms[5] : Rhythms[rng.Int(0, Rhythms.Length - 1)];
            var beat = 0f;
            foreach (var len in rhythm)
            {
                var step = rng.Int(-2, 3);
                if (step == 0) step = rng.Float() < 0.5f ? 1 : -1;
                degree = Math.Clamp(degree + step, 3, 11);
                if (b % 4 == 3) degree = b == bars - 1 ? 5 : 7;
                if (rng.Float() > 0.12f || beat == 0) notes.Add((b * 4 + beat, degree, len));
                beat += len;
            }
        }
        return notes;
    }

    /// <summary>A quick sweep up the strings that opens a section, as a zither player would.</summary>
    static void Glissando(Synth s, float start)
    {
        for (var i = 0; i < 7; i++) s.Pluck(start + i * 0.06f, Synth.Note(SoundBank.Degree(i + 2)), 1.4f, 0.25f, 0.5f, 0.996f);
    }

    /// <summary>The drone: the low tonic and fifth, breathing slowly.</summary>
    static void Drone(Synth s, float length)
    {
        var n = s.Samples;
        double p1 = 0, p2 = 0, p3 = 0;
        float f1 = Synth.Note(-31), f2 = Synth.Note(-24), f3 = Synth.Note(-19);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            var swell = 0.6f + 0.4f * MathF.Sin(t * MathF.PI * 2 / 16f);
            p1 += f1 / Synth.Rate; p2 += f2 / Synth.Rate; p3 += f3 * (1 + 0.002f * MathF.Sin(t * 1.3f)) / Synth.Rate;
            var v = (float)(Math.Sin(p1 * Math.PI * 2) * 0.5 + Math.Sin(p2 * Math.PI * 2) * 0.3 + Math.Sin(p3 * Math.PI * 2) * 0.18);
            s.Buffer[i] += v * 0.12f * swell;
        }
    }

    static void Fade(Synth s, float inSeconds, float outSeconds)
    {
        int fi = (int)(inSeconds * Synth.Rate), fo = (int)(outSeconds * Synth.Rate), n = s.Samples;
        for (var i = 0; i < fi && i < n; i++) s.Buffer[i] *= i / (float)fi;
        for (var i = 0; i < fo && i < n; i++) s.Buffer[n - 1 - i] *= i / (float)fo;
    }
}
