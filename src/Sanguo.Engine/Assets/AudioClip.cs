namespace Sanguo.Engine.Assets;

/// <summary>
/// A sound as plain data: signed 16-bit PCM, interleaved when stereo. Once a player holds its own copy it may let
/// go of the samples (<see cref="ReleaseSamples"/>) when the clip knows how to get them back (<see cref="Reloader"/>);
/// reading <see cref="Samples"/> later fetches them again.
/// </summary>
public sealed class AudioClip
{
    short[]? _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples
    {
        get
        {
            if (_samples != null) return _samples;
            var again = Reloader!();
            if (again.Length != SampleCount) throw new InvalidDataException($"the sound {Name} came back with {again.Length} samples, not {SampleCount}");
            return _samples = again;
        }
    }

    /// <summary>How many samples the clip has, whether they are in memory or not.</summary>
    public int SampleCount { get; }

    /// <summary>Gives the same samples again (from a disk cache, by making the sound anew).</summary>
    public Func<short[]>? Reloader { get; set; }

    /// <summary>Drops the samples if they can be fetched again; true when they went.</summary>
    public bool ReleaseSamples()
    {
        if (Reloader == null || _samples == null) return false;
        _samples = null;
        return true;
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds; scene changes after a click wait exactly this long.</summary>
    public float Length => SampleCount / (float)(SampleRate * Channels);
}
