using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// Opened by an army of the player's, or against the player, that arrived or met an enemy. It shows both
/// sides; a city without generals falls at once (walk-over), otherwise the go-on button stores the pending
/// battle and the camera and leads to the battle setup. The opener sets <see cref="setinfo"/>,
/// <see cref="citytip"/> and <see cref="buduimanager"/> in the frame it creates the panel.
/// </summary>
public sealed partial class CLReadyBattlePanelManager : MapPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLReadyBattlePanel";
    public const string BattleSetScene = "CLBattleSetScene";
    public const string WinLabel = "获得胜利";
    /// <summary>The go-on button after the player's undefended city fell: it leads back to the map, and must not
    /// call a loss a victory.</summary>
    public const string LostLabel = "返回地图";

    public Camera? cam;
    public Text? texttip;
    public Text? btnOktext;
    public string citytip = "";
    public CLBattleSetInfoModel setinfo = new();
    public BuDuiManager? buduimanager;
    public bool isOver;
    bool _leaving;

    protected override void Start()
    {
        isOver = false;
        cam = Map?.cam ?? Scene.MainCamera;
        Pause();
        if (texttip != null) texttip.Content = citytip;
        ShowSides();
        switch (setinfo.battleleixing)
        {
            case "GongCheng" when CLCommMethod.GetJiangLingListByCityId(setinfo.enemycityid).Count == 0:
                WalkOver("敌人城内无人防守，获得胜利!", setinfo.enemycityid, setinfo.buduiid, WinLabel);
                break;
            case "ShouCheng" when CLCommMethod.GetJiangLingListByCityId(setinfo.cityid).Count == 0:
                WalkOver("我方城内无人防守，失守!", setinfo.cityid, setinfo.enemybuduiid, LostLabel);
                break;
        }
    }

    void WalkOver(string message, int cityid, string buduiid, string button)
    {
        if (texttip != null) texttip.Content = message;
        CLCommMethod.ZhiJieShengLi(cityid, buduiid, buduimanager);
        if (btnOktext != null) btnOktext.Content = button;
        isOver = true;
    }

    /// <summary>Stores what the next scene needs, then leaves after the click: back to the map after a
    /// walk-over, else to the battle setup. A second press while the click sounds does nothing.</summary>
    public void BtnGoToBattleSetScene()
    {
        if (_leaving) return;
        _leaving = true;
        Map?.SaveCurrentCamPosition();
        if (!isOver) CLCommMethod.UpDataBattleSetInfoModel(setinfo);
        var scene = isOver ? CLGameMainMapSceneManager.SceneName : BattleSetScene;
        var source = Map?.soundPlay ?? GetComponent<AudioSource>();
        if (source == null) { Runtime.LoadScene(scene); return; }
        CommManager.ClickThenLoadScene(this, source, scene);
    }

    protected override Action? EnterAction => BtnGoToBattleSetScene;
}
