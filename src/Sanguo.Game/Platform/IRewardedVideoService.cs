namespace Sanguo.Game.Platform;

/// <summary>
/// A rewarded-video advertising service, as the map uses it: initialise, pre-load one video, show it, and hear
/// that it played to its end and that it was closed. Events may arrive on any thread; the listener checks.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Sets the service up; <paramref name="initialised"/> is called once it is ready.</summary>
    void Initialize(Action initialised);

    /// <summary>Starts loading one rewarded video.</summary>
    void LoadRewardedVideo();

    /// <summary>A loaded video is ready to show.</summary>
    bool IsLoaded { get; }

    /// <summary>Shows the loaded video; without one nothing happens and false comes back.</summary>
    bool ShowRewardedVideo();

    /// <summary>Releases the shown video (after it was closed).</summary>
    void Release();

    /// <summary>The video played to its end (the reward is earned).</summary>
    event Action? VideoCompleted;

    /// <summary>The player closed the video, watched to the end or not.</summary>
    event Action? AdClosed;
}

/// <summary>Where the map gets its rewarded-video service; tests put fakes here.</summary>
public static class RewardedVideoPlatform
{
    static readonly Func<IRewardedVideoService> Default = () => new LocalRewardedVideoService(RewardedVideoSettings.Load());

    public static Func<IRewardedVideoService> Service { get; set; } = Default;

    public static void Reset() => Service = Default;
}

/// <summary>
/// How the local video service behaves. <c>SANGUO_REWARDED_VIDEO</c> answers it without a person, for tests and
/// unattended runs: "complete" (the video plays to its end and closes), "close" (closed before the end), "none"
/// (no video ever loads). <c>SANGUO_REWARDED_VIDEO_SECONDS</c> sets the length of the video (15 by default).
/// </summary>
public sealed record RewardedVideoSettings(string AutoAnswer = "", float Seconds = 15f)
{
    public static RewardedVideoSettings Load(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var answer = (environment("SANGUO_REWARDED_VIDEO") ?? "").Trim().ToLowerInvariant();
        var seconds = float.TryParse(environment("SANGUO_REWARDED_VIDEO_SECONDS"), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 && s < 600 ? s : 15f;
        return new RewardedVideoSettings(answer, seconds);
    }
}
