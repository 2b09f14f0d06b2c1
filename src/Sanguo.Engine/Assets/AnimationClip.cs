namespace Sanguo.Engine.Assets;

/// <summary>
/// One named animator state: frames shown at a fixed rate, looping or holding the last frame, with events at
/// authored moments (seconds from the start of the clip). Rules hang on these moments, so they are data.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate, bool loop, IReadOnlyList<AnimationEvent>? events = null)
    {
        if (frames.Count == 0) throw new ArgumentException("a clip needs at least one frame", nameof(frames));
        if (frameRate <= 0) throw new ArgumentOutOfRangeException(nameof(frameRate));
        Name = name;
        Frames = frames;
        FrameRate = frameRate;
        Loop = loop;
        Events = (events ?? []).OrderBy(e => e.Time).ToList();
        foreach (var e in Events)
            if (e.Time < 0 || e.Time > Length) throw new ArgumentOutOfRangeException(nameof(events), $"event {e.Name} at {e.Time}s lies outside clip {name} ({Length}s)");
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FrameRate { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationEvent> Events { get; }
    public float Length => Frames.Count / FrameRate;
}

/// <summary>A moment in a clip at which the animator calls its owner by <see cref="Name"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>The named states of one animated thing ("Idle", "Move", "Attack", "Dead" …).</summary>
public sealed class AnimationSet
{
    public AnimationSet(string path, IReadOnlyDictionary<string, AnimationClip> states, string defaultState)
    {
        if (!states.ContainsKey(defaultState)) throw new ArgumentException($"default state {defaultState} missing", nameof(defaultState));
        Path = path;
        States = states;
        DefaultState = defaultState;
    }

    public string Path { get; }
    public IReadOnlyDictionary<string, AnimationClip> States { get; }
    public string DefaultState { get; }
}
