using Sanguo.Core;
using Sanguo.Core.Storage;
using Sanguo.Engine;

namespace Sanguo.Game.Platform;

/// <summary>
/// Our own stand-in for the store's age-verification service. It shows its own window (real name and resident
/// identity number), takes the age from the birth date in the number and answers like the store: 500 for an
/// adult or for a minor inside the permitted hours, 1030 for a minor outside them, 9002 when the window is
/// closed. The identity number is read once and forgotten; all the service keeps is which user id belongs to a
/// verified adult, so that player is not asked again (<see cref="AgeVerificationState"/>, its own file).
/// </summary>
public sealed class LocalAntiAddictionService : IAntiAddictionService
{
    AntiAddictionSettings _settings = new();
    Action<int, string>? _callback;
    string _userId = "";

    public string GameId { get; private set; } = "";
    public bool Configured { get; private set; }
    static Log Log => EngineRuntime.Current.Log;

    public void Configure(AntiAddictionSettings settings, AntiAddictionOptions options)
    {
        _settings = settings;
        Configured = options.AgeVerification;
        Log.Info($"age verification configured: {settings}");
    }

    public void Init(AntiAddictionConfig config, Action<int, string> callback)
    {
        GameId = config.GameId;
        _callback = callback;
    }

    public void Startup(string userId)
    {
        _userId = userId;
        if (!Configured) { Answer(AntiAddictionCodes.LoginSuccess, "未启用实名认证"); return; }
        switch (_settings.AutoAnswer)
        {
            case "adult": Adult(); return;
            case "minor": Minor(); return;
            case "close": Answer(AntiAddictionCodes.RealNameStop, "关闭实名窗"); return;
        }
        if (Remembered(userId)) { Answer(AntiAddictionCodes.LoginSuccess, "已实名"); return; }
        var scene = EngineRuntime.Current.ActiveScene;
        if (scene == null) { Answer(AntiAddictionCodes.RealNameStop, "无法显示实名窗"); return; }
        RealNameWindow.Show(scene, Submit, () => Answer(AntiAddictionCodes.RealNameStop, "关闭实名窗"));
    }

    public bool AnswersAtOnce(string userId) => !Configured || _settings.AutoAnswer is "adult" or "close" || Remembered(userId);

    static bool Remembered(string userId) =>
        userId.Length > 0 && AgeVerificationState.VerifiedAdult(SettingsStore.Current) == userId;

    public void EnterGame() => Log.Info($"age verification: player entered the game ({GameId})");

    /// <summary>The window's submit: what the window does next (close, or show a message and stay).</summary>
    internal RealNameWindow.Outcome Submit(string name, string idNumber)
    {
        var problem = ResidentIdentity.ValidateName(name);
        if (problem.Length > 0) return RealNameWindow.Outcome.Retry(problem);
        var today = GameClock.Now;
        problem = ResidentIdentity.Validate(idNumber, today, out var birth);
        if (problem.Length > 0) return RealNameWindow.Outcome.Retry(problem);
        if (ResidentIdentity.AgeOn(birth, today) >= PlayTimeRules.AdultAge) { Adult(); return RealNameWindow.Outcome.Close; }
        return Minor();
    }

    void Adult()
    {
        if (_userId.Length > 0) AgeVerificationState.Remember(SettingsStore.Current, _userId);
        Answer(AntiAddictionCodes.LoginSuccess, "成年玩家");
    }

    RealNameWindow.Outcome Minor()
    {
        if (PlayTimeRules.MinorMayPlayAt(GameClock.Now))
        {
            Answer(AntiAddictionCodes.LoginSuccess, "未成年玩家可游戏时段");
            return RealNameWindow.Outcome.Close;
        }
        Answer(AntiAddictionCodes.PeriodRestrict, "未成年玩家当前无法进行游戏");
        // The window stays to say when play is allowed; closing it then is no second answer.
        return RealNameWindow.Outcome.Refused(PlayTimeRules.MinorRefusal);
    }

    void Answer(int code, string message) => _callback?.Invoke(code, message);
}
