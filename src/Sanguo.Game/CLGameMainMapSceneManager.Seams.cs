using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game;

// The panels of the map's screens, opened by path.
public partial class CLGameMainMapSceneManager
{
    public const string BottomPanelPath = "Prefabs/CL/UI/BottomPanel";
    public const string BuDuiPanelPath = "Prefabs/CL/UI/BuDuiPanel";
    public const string AllJiangLingPanelPath = "Prefabs/CL/UI/CLAllJianglingPanel";
    public const string MyJiangLingPanelPath = "Prefabs/CL/UI/CLMyJianglingPanel";
    public const string ReadyBattlePanelPath = "Prefabs/CL/UI/CLReadyBattlePanel";

    /// <summary>The last battle handed to the player (what the ready-for-battle panel was given).</summary>
    public CLBattleSetInfoModel? readyBattleSetInfo;
    public BuDuiManager? readyBattleMarker;
    public string readyBattleCityTip = "";

    /// <summary>The city command bar in the bottom strip (it pauses the map itself).</summary>
    internal GameObject OpenCityBar(CLCityModel city)
    {
        var bar = CommManager.AddPrefabForDiBu(BottomPanelPath, GameObject);
        if (bar.GetComponent<BottomPanelManager>() is { } m)
        {
            m.cityModel = city;
            m.InitView();
        }
        return bar;
    }

    /// <summary>The army bar in the bottom strip (it pauses the map itself and fills itself from the record).</summary>
    GameObject OpenBuDuiBar(CLChuZhengBuDui bd)
    {
        var bar = CommManager.AddPrefabForDiBu(BuDuiPanelPath, GameObject);
        if (bar.GetComponent<BuDuiPanelManager>() is { } m)
            m.buduimodel = bd;
        return bar;
    }

    /// <summary>A panel of the map (the rosters) under the canvas; it pauses the map when it opens.</summary>
    GameObject OpenPanel(string path) => CommManager.AddPrefab(path, GameObject);

    /// <summary>
    /// Opens the ready-for-battle panel under "GameCanvas" with the pending battle, the army marker and the label.
    /// The map is already paused and the armies stored (the army's hand-over did both).
    /// </summary>
    public GameObject OpenReadyBattlePanel(CLBattleSetInfoModel setinfo, BuDuiManager marker, string citytip)
    {
        readyBattleSetInfo = setinfo;
        readyBattleMarker = marker;
        readyBattleCityTip = citytip;
        CloseBottomBars();
        var panel = CommManager.AddPrefab(ReadyBattlePanelPath, GameObject);
        if (panel.GetComponent<CLReadyBattlePanelManager>() is { } m)
        {
            m.cam = cam;
            m.citytip = citytip;
            m.setinfo = setinfo;
            m.buduimanager = marker;
        }
        return panel;
    }

    /// <summary>A battle of the player's settled by the auto-battle rules (headless runs).</summary>
    public void SettlePlayerBattleByAutoRules(CLBattleSetInfoModel s, BuDuiManager marker)
    {
        if (marker.GameObject.IsDestroyed) return;
        var bd = marker.buduimodel;
        switch (s.battleleixing)
        {
            case "ZaoYu":
                var otherId = s.buduiid == bd.id ? s.enemybuduiid : s.buduiid;
                if (MarkerById(otherId) is { } other)
                    CLCommMethod.AIZaoYuZhan(bd, other.buduimodel, marker, other);
                break;
            case "ShouCheng":
                if (CLCommMethod.GetCityByCityId(s.cityid) is { } defended)
                    CLCommMethod.AIChengChiZhan(bd, defended, marker);
                break;
            default:
                if (CLCommMethod.GetCityByCityId(s.enemycityid) is { } attacked)
                    CLCommMethod.AIChengChiZhan(bd, attacked, marker);
                break;
        }
        InitTopView();
    }

    public BuDuiManager? MarkerById(string id)
    {
        foreach (var go in buduiobjlist)
            if (!go.IsDestroyed && go.GetComponent<BuDuiManager>() is { } m && m.buduimodel.id == id) return m;
        return null;
    }
}
