using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>Where sounds go. The desktop host plays them; headless runs record them.</summary>
public interface IAudioDevice
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0..1), over whatever is playing.</summary>
    void PlayOneShot(AudioClip clip, float volume);
    bool Available { get; }
}

/// <summary>A sound that was asked for: what, how loud, at which unscaled time.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, double Time);

/// <summary>Plays nothing and remembers every request, so tests can assert sounds.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly List<PlayedSound> _played = [];
    public Func<double>? Clock { get; set; }
    public IReadOnlyList<PlayedSound> Played => _played;
    public bool Available => false;
    public void PlayOneShot(AudioClip clip, float volume) => _played.Add(new PlayedSound(clip.Name, volume, Clock?.Invoke() ?? 0));
    public void Clear() => _played.Clear();
}

/// <summary>
/// A sound source on an object: a current clip and a volume that stays set for later sounds.
/// <see cref="PlayOneShot"/> overlaps whatever the source already plays.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    public bool Mute { get; set; }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Mute) return;
        Runtime.Audio.PlayOneShot(clip, Math.Clamp(_volume * volumeScale, 0f, 1f));
    }

    public void Play()
    {
        if (Clip != null) PlayOneShot(Clip);
    }
}
