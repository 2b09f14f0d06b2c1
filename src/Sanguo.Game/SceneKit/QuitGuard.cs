using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>
/// Quitting waits for the save store: the window closes once every change is in the file. If that takes more
/// than a moment the screen says "正在保存…"; if the disk refuses the changes the player is told and may wait
/// (they go in as soon as the disk takes them) or leave without them, knowingly.
/// </summary>
public static class QuitGuard
{
    /// <summary>How long a quit may wait silently before "正在保存…" shows.</summary>
    public const float QuietWait = 0.3f;

    /// <summary>This run's quit: when it began to wait, and whether the player chose to leave without the changes.</summary>
    sealed class Quit
    {
        public double? askedAt;
        public bool leaveUnsaved;
    }

    /// <summary>True from the first refused close until the window may close.</summary>
    public static bool Waiting(EngineRuntime rt) => rt.State<Quit>().askedAt != null;

    /// <summary>Seconds (unscaled) since the quit began to wait.</summary>
    public static double WaitedFor(EngineRuntime rt) => rt.State<Quit>().askedAt is { } t ? rt.Time.UnscaledTotalTime - t : 0;

    /// <summary>The host asks this every frame once the game wants to quit (or the window is being closed);
    /// true when it may close now.</summary>
    public static bool MayClose(EngineRuntime rt)
    {
        var store = SettingsStore.CurrentIfOpen;
        var quit = rt.State<Quit>();
        if (store == null || quit.leaveUnsaved || !store.HasUnwrittenChanges)
            return true;
        if (quit.askedAt == null)
        {
            quit.askedAt = rt.Time.UnscaledTotalTime;
            rt.Time.TimeScale = 0; // nothing in the game moves on while it is being saved
            rt.Log.Info("quitting: waiting for the save file");
        }
        return false;
    }

    /// <summary>The player chose to leave although the disk still refuses some changes.</summary>
    public static void LeaveUnsaved(EngineRuntime rt)
    {
        rt.State<Quit>().leaveUnsaved = true;
        rt.Log.Warn("quitting without the changes the save file still refuses");
    }
}
