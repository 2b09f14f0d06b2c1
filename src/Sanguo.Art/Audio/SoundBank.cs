using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

/// <summary>The interface sounds and the fanfares. Clicks stay under 0.2 s: scene changes wait for them.</summary>
internal static partial class SoundBank
{
    /// <summary>D major pentatonic, in semitones from A4 (D4 = −7).</summary>
    public static readonly int[] Pentatonic = [-7, -5, -3, 0, 2];

    public static int Degree(int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        return Pentatonic[((degree % 5) + 5) % 5] + 12 * octave;
    }

    /// <summary>button: a soft, high plucked string.</summary>
    public static AudioClip Button()
    {
        var s = new Synth(0.16f, "button");
        s.Pluck(0, Synth.Note(Degree(7)), 0.16f, 0.9f, 0.45f, 0.99f);
        s.Tone(0, Synth.Note(Degree(7)), 0.16f, 0.25f, 18);
        return s.ToClip("button", 0.5f);
    }

    /// <summary>btn02: a wooden tock with a faint metallic ring, the money click.</summary>
    public static AudioClip Tock()
    {
        var s = new Synth(0.14f, "btn02");
        s.NoiseBand(0, 0.05f, 1f, 1800, 900, 3f, 0.0005f, 70);
        s.Tone(0, 620, 0.12f, 0.7f, 45, 560, 0.001f);
        s.Tone(0, 2480, 0.12f, 0.12f, 30);
        return s.ToClip("btn02", 0.5f);
    }

    /// <summary>Victory: plucked arpeggio rising through the scale to a held chord, a bell on top.</summary>
    public static AudioClip Fanfare(string name, bool win, float pace)
    {
        var length = win ? 3.2f * pace : 3.6f * pace;
        var s = new Synth(length, name);
        int[] rise = [0, 2, 3, 5, 7, 8, 10];
        int[] fall = [10, 8, 7, 5, 3, 2, 0, -3];
        var steps = win ? rise : fall;
        var dt = (win ? 0.12f : 0.2f) * pace;
        for (var i = 0; i < steps.Length; i++)
        {
            var t = i * dt;
            s.Pluck(t, Synth.Note(Degree(steps[i])), 1.2f, 0.8f, 0.55f, 0.997f);
            if (i % 2 == 0) s.Drum(t, win ? 70 : 55, win ? 0.5f : 0.7f);
        }
        var end = steps.Length * dt;
        var root = win ? Degree(10) : Degree(-3);
        foreach (var d in win ? new[] { 0, 2, 3 } : new[] { 0, 1, 3 })
            s.Pluck(end, Synth.Note(root - Degree(0) + Degree(d) - 12), length - end, 0.6f, 0.5f, 0.998f);
        if (win) s.Bell(end, Synth.Note(Degree(12)), length - end, 0.35f);
        else s.Drum(end, 45, 1f, 1.2f);
        s.Tone(0, Synth.Note(Degree(0) - 24), length, 0.25f, 0.6f, -1, 0.3f);
        s.Reverb(0.35f);
        return s.ToClip(name, 0.75f);
    }
}
