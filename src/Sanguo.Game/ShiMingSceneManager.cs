using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Platform;

namespace Sanguo.Game;

/// <summary>
/// The startup gate: opens the save store (and says so if it cannot), configures the age-verification service,
/// starts the verification for the player's persistent user id, shows the answer, and enters the main menu
/// when the player may play.
/// </summary>
public sealed partial class ShiMingSceneManager : SceneController<ShiMingSceneManager>
{
    public const string SceneName = "ShiMingScene";
    public const string MainMenuScene = "CLMainMenuScene";

    public string gameId = "";
    public Text? textResult;
    public string userIdForFCM = "";
    /// <summary>Shown once the player may play; hidden before, so the gate cannot be stepped round.</summary>
    public GameObject? btnStartGame;
    /// <summary>Shown after the window was closed or play was refused, to open the verification again.</summary>
    public GameObject? btnLogin;
    /// <summary>Hidden while a window of its own (verification, save problem) covers the gate.</summary>
    public GameObject? btnQuitGame;
    IAntiAddictionService? _service;

    protected override void Start()
    {
        var settings = GamePlatform.Settings();
        gameId = settings.ClientId;
        _service = GamePlatform.AntiAddiction();
        _service.Configure(settings, new AntiAddictionOptions(AgeVerification: true, OfferAccountSwitch: true, UseStoreLogin: true));
        _service.Init(new AntiAddictionConfig(gameId, ShowSwitchAccount: false), OnAntiAddictionResult);
        if (ShowStoreProblem(SettingsStore.OpenCurrent())) return;
        BeginVerification();
    }

    /// <summary>A player the service already knows goes straight on, so the menu is the first frame drawn;
    /// anyone else sees the gate for a moment before the service's window.</summary>
    void BeginVerification()
    {
        if (_service != null && _service.AnswersAtOnce(SettingsStore.Current.GetString(CLStoreKeys.UserIdForFCM))) GetFanChenMi();
        else Sequence().Wait(0.2f).Then(GetFanChenMi);
    }

    public void GetFanChenMi()
    {
        btnLogin?.SetActive(false);
        userIdForFCM = SettingsStore.Current.GetString(CLStoreKeys.UserIdForFCM);
        if (string.IsNullOrEmpty(userIdForFCM)) userIdForFCM = Guid.NewGuid().ToString("D");
        _service?.Startup(userIdForFCM);
    }

    /// <summary>Runs the verification again.</summary>
    public void Login() => GetFanChenMi();

    /// <summary>The service's answer; its own message text is not shown.</summary>
    public void OnAntiAddictionResult(int code, string message)
    {
        switch (code)
        {
            case AntiAddictionCodes.LoginSuccess:
                _service?.EnterGame();
                Runtime.Log.Info("AntiAddiction： 玩家登录后判断当前玩家可以进行游戏");
                SettingsStore.Current.SetString(CLStoreKeys.UserIdForFCM, userIdForFCM);
                SetResult("实名成功，即将进入游戏");
                btnStartGame?.SetActive(true);
                Runtime.LoadScene(MainMenuScene);
                break;
            case AntiAddictionCodes.Exited:
                Runtime.Log.Info("AntiAddiction： 退出账号   ");
                SetResult("退出账号");
                btnLogin?.SetActive(true);
                break;
            case AntiAddictionCodes.SwitchAccount:
                Runtime.Log.Info("AntiAddiction： 点击切换账号按钮");
                break;
            case AntiAddictionCodes.PeriodRestrict:
                Runtime.Log.Info("AntiAddiction： 未成年玩家当前无法进行游戏");
                SetResult("未成年玩家当前无法进行游戏");
                btnLogin?.SetActive(true);
                break;
            case AntiAddictionCodes.MinorNotice:
                Runtime.Log.Info("AntiAddiction： 未成年允许游戏弹窗  ");
                SetResult("未成年允许游戏弹窗");
                break;
            case AntiAddictionCodes.RealNameStop:
                Runtime.Log.Info("AntiAddiction： 实名过程中点击了关闭实名窗");
                SetResult("请先实名认证");
                btnLogin?.SetActive(true);
                break;
        }
    }

    void SetResult(string text)
    {
        if (textResult != null) textResult.Content = text;
    }

    public void BtnQuitGame() => Runtime.Quit();

    public void BtnStartGame() => Runtime.LoadScene(MainMenuScene);

    protected override void Update()
    {
        // The verification window and the save panel cover the gate; its quit button would only seem to work.
        var covered = storePanel is { ActiveSelf: true } || Scene.Find(RealNameWindow.CanvasName) != null;
        btnQuitGame?.SetActive(!covered);
    }
}
