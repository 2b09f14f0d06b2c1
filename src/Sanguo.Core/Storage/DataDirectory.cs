namespace Sanguo.Core.Storage;

/// <summary>Where the player's saves live (<see cref="UserFolders.Data()"/>): $SANGUO_DATA_DIR, else the system's
/// own place (on Linux $XDG_DATA_HOME/sanguo, else ~/.local/share/sanguo).</summary>
public static class DataDirectory
{
    public const string SettingsFileName = "settings.db";

    public static string Resolve() => UserFolders.Data();

    public static string SettingsPath => Path.Combine(Resolve(), SettingsFileName);
}
