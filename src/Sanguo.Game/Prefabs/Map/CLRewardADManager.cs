using Sanguo.Engine;
using Sanguo.Game.Platform;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// The map's rewarded-ad controller, on the scene object "ADManager": it initialises the video service when the
/// map starts, keeps one video pre-loaded, shows it when the map asks, and on the close grants the reward the map
/// asked for if the video was watched to its end, else just resumes the map. Events that do not arrive on the
/// game's thread are ignored, so a reward is only ever granted there.
/// </summary>
public sealed class CLRewardADManager : Behaviour
{
    public const string ObjectName = "ADManager";
    public const string ForBaoShi = "GNADForGetBaoShi";
    public const string ForShenJiang = "GNADForShenJiang";
    public const string NotLoaded = "请先加载广告";

    public string adTypeForGame = "";
    public bool isComplete;
    /// <summary>What the service did, for whoever is looking into a problem; not shown to the player.</summary>
    public string diagnostics = "";

    IRewardedVideoService? _service;
    int _thread;

    protected override void Awake() => _thread = Environment.CurrentManagedThreadId;

    protected override void Start()
    {
        _service = RewardedVideoPlatform.Service();
        _service.VideoCompleted += OnVideoCompleted;
        _service.AdClosed += OnAdClosed;
        _service.Initialize(() => { if (OnGameThread) _service.LoadRewardedVideo(); });
    }

    protected override void OnDestroy()
    {
        if (_service == null) return;
        _service.VideoCompleted -= OnVideoCompleted;
        _service.AdClosed -= OnAdClosed;
    }

    bool OnGameThread => Environment.CurrentManagedThreadId == _thread;

    /// <summary>Shows the pre-loaded video for the gems reward.</summary>
    public void GNGetBaoShi() => ShowVideo();

    /// <summary>Shows the pre-loaded video for the general reward.</summary>
    public void GNGetShenJiang() => ShowVideo();

    void ShowVideo()
    {
        // Without a loaded video nothing shows; the map stays paused until a click on empty ground.
        if (_service == null || !_service.ShowRewardedVideo()) diagnostics = NotLoaded;
    }

    void OnVideoCompleted()
    {
        if (OnGameThread) isComplete = true;
    }

    void OnAdClosed()
    {
        if (!OnGameThread) return;
        if (isComplete) ShowWanCheng(); else ShowWeiWanBiClose();
        _service?.Release();
    }

    public void ShowWanCheng()
    {
        diagnostics += "<br>显示广告完成后关闭，isComplete:" + isComplete;
        isComplete = false;
        _service?.LoadRewardedVideo();
        var map = CLGameMainMapSceneManager.instance;
        if (adTypeForGame == ForBaoShi) map?.GetBaoShi();
        else if (adTypeForGame == ForShenJiang) map?.GetShenJiang();
    }

    public void ShowWeiWanBiClose()
    {
        diagnostics += "<br>没有播放完毕就关了，isComplete:" + isComplete;
        isComplete = false;
        _service?.LoadRewardedVideo();
        CLGameMainMapSceneManager.instance?.HuiFu();
    }
}
