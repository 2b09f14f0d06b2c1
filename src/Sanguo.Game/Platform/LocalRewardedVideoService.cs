using Sanguo.Engine;

namespace Sanguo.Game.Platform;

/// <summary>
/// Our own stand-in for a rewarded-video network: no network, no identifiers. It "loads" a video at once, shows
/// it in its own overlay with a countdown and a close button, reports the end of the video when the countdown
/// runs out, and the close when the player closes the overlay (before or after the end). With an automatic
/// answer in the settings it answers without showing anything.
/// </summary>
public sealed class LocalRewardedVideoService(RewardedVideoSettings settings) : IRewardedVideoService
{
    RewardedVideoOverlay? _shown;

    public bool IsLoaded { get; private set; }
    public event Action? VideoCompleted;
    public event Action? AdClosed;

    public void Initialize(Action initialised) => initialised();

    public void LoadRewardedVideo() => IsLoaded = settings.AutoAnswer != "none";

    public bool ShowRewardedVideo()
    {
        if (!IsLoaded) return false;
        IsLoaded = false;
        switch (settings.AutoAnswer)
        {
            case "complete": VideoCompleted?.Invoke(); AdClosed?.Invoke(); return true;
            case "close": AdClosed?.Invoke(); return true;
        }
        var scene = EngineRuntime.Current.ActiveScene;
        var canvas = scene?.Find("GameCanvas");
        if (canvas == null) { AdClosed?.Invoke(); return true; }
        _shown = RewardedVideoOverlay.Show(canvas, settings.Seconds, () => VideoCompleted?.Invoke(), () => AdClosed?.Invoke());
        return true;
    }

    public void Release()
    {
        if (_shown is { GameObject.IsDestroyed: false }) _shown.GameObject.Destroy();
        _shown = null;
    }
}
