/*
 * Works out the save location anew on each call, so a changed environment variable takes effect at
 * the next one; an empty variable counts as unset.
 */
namespace Sanguo.Core.Storage;

/// <summary>Where the player's saves live: $SANGUO_DATA_DIR, else $XDG_DATA_HOME/sanguo, else ~/.local/share/sanguo.</summary>
public static class DataDirectory
{
    public const string SettingsFileName = "settings.db";

    public static string Resolve()
    {
        var own = Environment.GetEnvironmentVariable("SANGUO_DATA_DIR");
        if (!string.IsNullOrEmpty(own))
            return own;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // XDG_DATA_HOME=/data gives /data/sanguo, while SANGUO_DATA_DIR is used as it stands.
        if (!string.IsNullOrEmpty(xdg))
            return Path.Combine(xdg, "sanguo");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "sanguo");
    }

    public static string SettingsPath => Path.Combine(Resolve(), SettingsFileName);
}
