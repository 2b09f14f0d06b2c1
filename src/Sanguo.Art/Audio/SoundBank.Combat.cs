using Sanguo.Engine.Assets;

namespace Sanguo.Art.Audio;

internal static partial class SoundBank
{
    /// <summary>attack: a blade meeting armour: a sharp clank over a dull thump.</summary>
    public static AudioClip Attack()
    {
        var s = new Synth(0.22f, "attack");
        s.NoiseBand(0, 0.08f, 1f, 3200, 1800, 2f, 0.0005f, 50);
        s.Tone(0, 1320, 0.2f, 0.35f, 30);
        s.Tone(0, 1870, 0.2f, 0.2f, 35);
        s.Drum(0, 90, 0.8f, 0.2f);
        return s.ToClip("attack", 0.8f);
    }

    /// <summary>bow: the string's twang falling in pitch and the hiss of the arrow leaving.</summary>
    public static AudioClip Bow(string name, bool heavy)
    {
        var s = new Synth(heavy ? 0.45f : 0.32f, name);
        s.Tone(0, heavy ? 160 : 220, heavy ? 0.3f : 0.22f, 0.8f, heavy ? 14 : 18, heavy ? 110 : 170, 0.001f);
        s.Pluck(0, heavy ? 98 : 147, heavy ? 0.3f : 0.2f, 0.6f, 0.7f, 0.99f);
        s.NoiseBand(0.02f, heavy ? 0.4f : 0.28f, heavy ? 0.8f : 0.6f, 2500, 5000, 1.5f, 0.03f, heavy ? 7 : 10);
        if (heavy) s.Drum(0, 70, 0.7f, 0.25f);
        return s.ToClip(name, 0.75f);
    }

    /// <summary>shengdan: the sorcerer's bolt: a glassy FM shimmer rising.</summary>
    public static AudioClip Shimmer()
    {
        var s = new Synth(0.5f, "shengdan");
        s.Tone(0, 660, 0.5f, 0.5f, 6, 1320, 0.02f, 0.02f);
        s.Tone(0, 990, 0.5f, 0.3f, 7, 1980, 0.02f, 0.03f);
        s.NoiseBand(0, 0.45f, 0.3f, 4000, 8000, 4f, 0.05f, 6);
        s.Reverb(0.3f);
        return s.ToClip("shengdan", 0.6f);
    }

    /// <summary>zhanshou: the executioner's blade: a swish, then a heavy thud.</summary>
    public static AudioClip Execute()
    {
        var s = new Synth(0.7f, "zhanshou");
        s.NoiseBand(0, 0.25f, 0.8f, 1200, 4500, 2f, 0.12f, 8);
        s.Drum(0.22f, 60, 1f, 0.45f);
        s.NoiseBand(0.22f, 0.1f, 0.6f, 900, 300, 1.5f, 0.001f, 30);
        s.Reverb(0.25f);
        return s.ToClip("zhanshou", 0.85f);
    }
}
