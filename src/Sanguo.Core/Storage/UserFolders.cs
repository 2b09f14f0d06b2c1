namespace Sanguo.Core.Storage;

/// <summary>
/// Where each system keeps a player's files. Linux keeps the XDG folders earlier builds used, so their saves
/// are still found; Windows and macOS use their own places for roaming data and for caches.
/// </summary>
public static class UserFolders
{
    public enum OperatingSystemKind { Linux, Windows, MacOS }

    public static OperatingSystemKind Current =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;

    /// <summary>The saves' folder: $SANGUO_DATA_DIR on every system, else the system's own place.</summary>
    public static string Data(OperatingSystemKind os, Func<string, string?> env, string home)
    {
        if (Set(env("SANGUO_DATA_DIR")) is { } own) return own;
        return os switch
        {
            OperatingSystemKind.Windows => Path.Combine(Set(env("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), "Sanguo"),
            OperatingSystemKind.MacOS => Path.Combine(home, "Library", "Application Support", "Sanguo"),
            _ => Path.Combine(Set(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "sanguo"),
        };
    }

    /// <summary>The folder of files the game can make again (art, atlases); losing it costs only time.</summary>
    public static string Cache(OperatingSystemKind os, Func<string, string?> env, string home) => os switch
    {
        OperatingSystemKind.Windows => Path.Combine(Set(env("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), "Sanguo"),
        OperatingSystemKind.MacOS => Path.Combine(home, "Library", "Caches", "Sanguo"),
        _ => Path.Combine(Set(env("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache"), "sanguo"),
    };

    public static string Data() => Data(Current, Environment.GetEnvironmentVariable, Home);

    public static string Cache() => Cache(Current, Environment.GetEnvironmentVariable, Home);

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static string? Set(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
