namespace Sanguo.Game.Platform;

/// <summary>Where the game gets its outside services; tests put fakes here.</summary>
public static class GamePlatform
{
    static readonly Func<IAntiAddictionService> DefaultAntiAddiction = () => new LocalAntiAddictionService();

    public static Func<IAntiAddictionService> AntiAddiction { get; set; } = DefaultAntiAddiction;

    /// <summary>The build's service settings; tests put their own.</summary>
    public static Func<AntiAddictionSettings> Settings { get; set; } = () => AntiAddictionSettings.Load();

    public static void Reset()
    {
        AntiAddiction = DefaultAntiAddiction;
        Settings = () => AntiAddictionSettings.Load();
    }
}
