using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

/// <summary>Each skill with its own colour of sound, matching its light on the field.</summary>
internal static partial class SoundBank
{
    /// <summary>skill002: a meteor's roar falling from the sky and a deep impact.</summary>
    public static AudioClip Meteor()
    {
        var s = new Synth(1.3f, "skill002");
        s.NoiseBand(0, 0.5f, 0.7f, 2500, 500, 1.2f, 0.3f, 1.5f);
        s.Drum(0.45f, 45, 1f, 0.8f);
        s.NoiseBand(0.45f, 0.8f, 0.7f, 600, 150, 0.8f, 0.002f, 5);
        s.Reverb(0.3f);
        return s.ToClip("skill002", 0.85f);
    }

    /// <summary>skill003: a burst of flame with crackle, short because it repeats.</summary>
    public static AudioClip FireBurst()
    {
        var s = new Synth(0.45f, "skill003");
        s.NoiseBand(0, 0.45f, 0.9f, 1400, 600, 1f, 0.005f, 7);
        for (var i = 0; i < 8; i++) s.NoiseBand(0.03f + i * 0.045f, 0.02f, 0.5f, 5000, 5000, 3f, 0.0005f, 200);
        s.Drum(0, 80, 0.5f, 0.25f);
        return s.ToClip("skill003", 0.7f);
    }

    /// <summary>skill004: ice cracking up out of the ground: glassy partials over a sharp crack.</summary>
    public static AudioClip IceCrack()
    {
        var s = new Synth(0.7f, "skill004");
        s.NoiseBand(0, 0.08f, 1f, 6000, 3000, 2f, 0.0005f, 40);
        foreach (var f in new[] { 1760f, 2637f, 3520f, 4186f }) s.Tone(0.01f, f, 0.65f, 0.18f, 7);
        s.Reverb(0.35f);
        return s.ToClip("skill004", 0.7f);
    }

    /// <summary>shandian: the lightning's crack and the rolling thunder after it.</summary>
    public static AudioClip Thunder()
    {
        var s = new Synth(1.4f, "shandian");
        s.NoiseBand(0, 0.12f, 1f, 7000, 2000, 1.5f, 0.0005f, 25);
        s.NoiseBand(0.05f, 1.3f, 0.9f, 300, 80, 0.7f, 0.08f, 2.5f);
        s.Drum(0.05f, 40, 0.8f, 1f);
        s.Reverb(0.3f);
        return s.ToClip("shandian", 0.85f);
    }

    /// <summary>skill006: a cannon's boom: a deep pitch drop and a cloud of noise.</summary>
    public static AudioClip Cannon()
    {
        var s = new Synth(1.1f, "skill006");
        s.Tone(0, 120, 1f, 1f, 5, 35, 0.002f);
        s.NoiseBand(0, 1f, 0.9f, 1200, 120, 0.8f, 0.002f, 4);
        s.Reverb(0.3f);
        return s.ToClip("skill006", 0.9f);
    }

    /// <summary>chuansong: a portal swirling open: a rising whoosh with a wavering tone inside.</summary>
    public static AudioClip Portal()
    {
        var s = new Synth(1.1f, "chuansong");
        s.NoiseBand(0, 1.05f, 0.7f, 300, 2600, 3f, 0.35f, 1.5f);
        s.Tone(0, 180, 1.05f, 0.5f, 1.2f, 520, 0.3f, 0.05f);
        s.Tone(0.1f, 270, 0.95f, 0.3f, 1.5f, 780, 0.3f, 0.07f);
        s.Reverb(0.4f);
        return s.ToClip("chuansong", 0.7f);
    }

    /// <summary>skill009: healing: a rising arpeggio of soft bells.</summary>
    public static AudioClip Heal()
    {
        var s = new Synth(1.3f, "skill009");
        for (var i = 0; i < 5; i++) s.Bell(i * 0.1f, Synth.Note(Degree(10 + i)), 1.3f - i * 0.1f, 0.35f);
        s.NoiseBand(0, 1f, 0.15f, 6000, 9000, 3f, 0.2f, 3);
        s.Reverb(0.45f);
        return s.ToClip("skill009", 0.6f);
    }

    /// <summary>skill011: a dark swell of clashing low tones, then a cut.</summary>
    public static AudioClip DarkStrike()
    {
        var s = new Synth(1f, "skill011");
        s.Tone(0, 73.4f, 0.9f, 0.7f, 1.5f, 55, 0.35f, 0.04f);
        s.Tone(0, 77.8f, 0.9f, 0.6f, 1.5f, 58, 0.35f, 0.05f);
        s.NoiseBand(0, 0.6f, 0.6f, 200, 1800, 2f, 0.5f, 2);
        s.NoiseBand(0.55f, 0.25f, 0.9f, 3500, 1200, 2f, 0.001f, 18);
        s.Reverb(0.35f);
        return s.ToClip("skill011", 0.85f);
    }
}
