namespace Sanguo.Game.Platform;

/// <summary>
/// The store's age-verification and play-time service, as the startup gate uses it. Result codes come back
/// through the callback given to <see cref="Init"/>: see <see cref="AntiAddictionCodes"/>.
/// </summary>
public interface IAntiAddictionService
{
    /// <summary>Client id, token, server address and region, with age verification and its options.</summary>
    void Configure(AntiAddictionSettings settings, AntiAddictionOptions options);

    /// <summary>Sets up the kit for the game <see cref="AntiAddictionConfig.GameId"/> and the result callback (code, message).</summary>
    void Init(AntiAddictionConfig config, Action<int, string> callback);

    /// <summary>Starts the verification of <paramref name="userId"/>; the answer comes through the callback.</summary>
    void Startup(string userId);

    /// <summary>The player has entered the game (play time counts from here).</summary>
    void EnterGame();

    /// <summary>True when <see cref="Startup"/> for <paramref name="userId"/> will answer within the call, with no
    /// window (a player the service already knows), so the gate need not show itself first.</summary>
    bool AnswersAtOnce(string userId) => false;
}

public static class AntiAddictionCodes
{
    public const int LoginSuccess = 500;
    public const int Exited = 1000;
    public const int SwitchAccount = 1001;
    public const int PeriodRestrict = 1030;
    public const int MinorNotice = 1095;
    public const int RealNameStop = 9002;
}

/// <summary>Age verification on, the account switch offered, the store's own login used.</summary>
public sealed record AntiAddictionOptions(bool AgeVerification = true, bool OfferAccountSwitch = true, bool UseStoreLogin = true);

/// <summary>The kit's own configuration: the game and whether its account-switch button shows.</summary>
public sealed record AntiAddictionConfig(string GameId, bool ShowSwitchAccount = false);
