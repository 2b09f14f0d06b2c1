namespace Sanguo.Engine;

/// <summary>
/// The clock of one runtime. Scaled time follows <see cref="TimeScale"/> (the game speed); unscaled time keeps
/// running while the game is paused so UI can still animate.
/// </summary>
public sealed class Time
{
    float _scale = 1f, _speed = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TotalTime { get; private set; }
    public double UnscaledTotalTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _scale;
        set => _scale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>The player's chosen game speed (0 stops the game), a factor of its own beside
    /// <see cref="TimeScale"/>: code that resets the time scale leaves the player's choice alone.</summary>
    public float SpeedFactor
    {
        get => _speed;
        set => _speed = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    internal void Advance(float dt)
    {
        if (dt < 0 || float.IsNaN(dt)) throw new ArgumentOutOfRangeException(nameof(dt));
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _scale * _speed;
        TotalTime += DeltaTime;
        UnscaledTotalTime += dt;
        FrameCount++;
    }
}
