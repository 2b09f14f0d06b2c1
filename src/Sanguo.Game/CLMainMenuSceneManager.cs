using System.Numerics;
using System.Reflection;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>
/// The title screen: new campaign, saved campaigns, the settings panel (sound switch, reset of all data), the
/// how-to-play panel and the version; the sky has drifting clouds and a skeleton walks along the path.
/// </summary>
public sealed partial class CLMainMenuSceneManager : ScreenController<CLMainMenuSceneManager>
{
    public const string SceneName = "CLMainMenuScene";
    public const string SelectScene = "CLSelectScene";
    public const string RecordScene = "CLRecordScene";
    public const string ResetQuestion = "确认要初始化数据吗?";
    public const string ResetDone = "数据已初始化，所有记录已清除。";

    public GameObject? btnBgmOn;
    public GameObject? btnBgmOff;
    public GameObject? settingPanel;
    public Text? CurrentVersion;
    public GameObject? transCloudCanvas;
    public GameObject? transCloudStart;
    public GameObject? transCloudEnd;
    public GameObject? kuLou;
    public Vector3 kuLouTargetPoint;
    public Vector3 kuLouVstart;
    public Vector3 kuLouVend;
    public GameObject? helpPanel;
    public float cloudTime;
    /// <summary>The title and its subtitle: hidden while a panel or dialog is open, so they never show above it.</summary>
    public GameObject? title;
    public GameObject? subtitle;

    /// <summary>The version shown on the title screen: the executable's, else this assembly's.</summary>
    public static string VersionText
    {
        get
        {
            var entry = Assembly.GetEntryAssembly()?.GetName();
            var name = entry?.Name == "sanguo" ? entry : typeof(CLMainMenuSceneManager).Assembly.GetName();
            return name.Version?.ToString(3) ?? "0.0.0";
        }
    }

    protected override void Start()
    {
        var soundOff = SettingsStore.Current.GetInt(CLStoreKeys.Bgm) != 0;
        btnBgmOn?.SetActive(!soundOff);
        btnBgmOff?.SetActive(soundOff);
        kuLouVstart = new Vector3(-10, -2.8f, 0);
        kuLouVend = new Vector3(-5, -2.8f, 0);
        kuLouTargetPoint = new Vector3(-5, -2.8f, 0);
        if (CurrentVersion != null) CurrentVersion.Content = "当前版本: V" + VersionText;
        KeepWalkInView();
        // Settings that could not be read at start were put back to their defaults: say so once, here.
        if (Preferences.Current.TakeLoadProblem() is { Length: > 0 } problem) CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", problem);
        UpdateTitle();
    }

    void UpdateTitle()
    {
        var covered = settingPanel is { ActiveSelf: true } || helpPanel is { ActiveSelf: true } || ModalStack.AnyOpen(Scene);
        if (title != null && title.ActiveSelf == covered) title.SetActive(!covered);
        if (subtitle != null && subtitle.ActiveSelf == covered) subtitle.SetActive(!covered);
    }

    public void BtnStart() => GoTo(SelectScene);

    public void BtnRecord() => GoTo(RecordScene);

    public void BtnOpenSetting()
    {
        Click();
        var soundOff = SettingsStore.Current.GetInt(CLStoreKeys.Bgm) != 0;
        btnBgmOn?.SetActive(!soundOff);
        btnBgmOff?.SetActive(soundOff);
        settingPanel?.SetActive(true);
    }

    public void BtnCloseSetting()
    {
        Click();
        settingPanel?.SetActive(false);
    }

    /// <summary>Sound off: this click is the last one heard.</summary>
    public void BtnBgmOnClick()
    {
        Click();
        SaveSound(1);
    }

    /// <summary>Sound on: the click is still silent, since sound is off while it plays.</summary>
    public void BtnBgmOffClick()
    {
        Click();
        SaveSound(0);
    }

    // The switch turns only once the setting is in the file; a refusing disk leaves it as it was and says so.
    void SaveSound(int bgm)
    {
        var store = SettingsStore.Current;
        var problem = store.SaveNow(() => store.SetInt(CLStoreKeys.Bgm, bgm));
        if (problem != null)
        {
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", problem.NotDone("声音设置的保存", "声音设置保持原样。"));
            return;
        }
        btnBgmOn?.SetActive(bgm == 0);
        btnBgmOff?.SetActive(bgm != 0);
    }

    public void BtnInitData()
    {
        Click();
        var dialog = CommManager.AddPrefabConfirmDialogPanel(GameObject);
        dialog.RequireComponent<ConfirmDialogManager>().InitView("游戏确认", ResetQuestion, ConfirmBackEvent, null);
    }

    /// <summary>Yes of the reset question: every campaign goes; the sound setting stays. A reset that cannot
    /// be written changes nothing and says why.</summary>
    public void ConfirmBackEvent(string result)
    {
        var problem = CLDataManager.ChuShiHuaData();
        CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", problem.Length == 0 ? ResetDone : problem);
    }

    public void BtnHowToPlay()
    {
        Click();
        helpPanel?.SetActive(true);
    }

    public void BtnCloseHowToPlay()
    {
        Click();
        helpPanel?.SetActive(false);
    }

    public void BtnQuitGame() => Runtime.Quit();

    protected override void Update()
    {
        KeepWalkInView();
        UpdateClouds();
        UpdateKuLou();
        UpdateTitle();
        if (Input.WasPressed(Key.Escape) && !ModalStack.AnyOpen(Scene))
        {
            if (helpPanel is { ActiveSelf: true }) BtnCloseHowToPlay();
            else if (settingPanel is { ActiveSelf: true }) BtnCloseSetting();
        }
    }
}
