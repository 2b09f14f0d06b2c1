using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// Picking the target of an expedition on the map: a press near a city that shares a road with the origin
/// creates the army there, sends the generals off and pays the grain; the panel closes 0.2 s later. Presses
/// after that, and presses on the panel's own buttons, are ignored, so no army leaves twice.
/// </summary>
public sealed class CLSelectAttackCityPanelManager : MapPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLSelectAttackCityPanel";
    public const string BuDuiPrefabPath = "Prefabs/CL/ShiBing/BuDui";

    public Camera? cam;
    public Text? texttip;
    public CLCityModel? citymodel;
    public List<string> jianglingids = new();
    public int chuzhengliangcao;
    bool _sent;
    List<GameObject> _rings = new();

    protected override void Start()
    {
        cam = Map?.cam ?? Scene.MainCamera;
        Pause();
        if (citymodel == null) return;
        var targets = CLCommMethod.GetCurrentCityList().Where(c => c.linkList.Contains(citymodel.id) || citymodel.linkList.Contains(c.id)).ToList();
        _rings = CityRings.Show(Scene, targets);
        CityRings.Frame(cam, targets.Select(c => c.position).Append(citymodel.position).ToList());
    }

    protected override void OnDestroy()
    {
        CityRings.Clear(_rings);
    }

    protected override void Update()
    {
        base.Update();
        if (_sent || citymodel == null || GameObject.IsDestroyed) return;
        if (CityPick.Press(this, cam) is not { } p || CityPick.OnOwnButton(this)) return;
        var pick = CityPick.At(p, CLCommMethod.GetCurrentCityList());
        if (pick == null) return;
        if (!pick.linkList.Contains(citymodel.id) && !citymodel.linkList.Contains(pick.id))
        {
            if (texttip != null) texttip.Content = "进攻的城池必须相邻!";
            return;
        }
        if ((CLCommMethod.GetCurrentRecord()?.liangshi ?? 0) < chuzhengliangcao)
        {
            Tip("您的粮食不足，无法出征!");
            return;
        }
        Send(pick);
    }

    void Send(CLCityModel pick)
    {
        _sent = true;
        CityRings.Clear(_rings);
        var marker = CommManager.AddPrefabAtPosition(BuDuiPrefabPath, citymodel!.position);
        var army = CLCommMethod.NewBuDui(citymodel, pick, jianglingids, citymodel.yanse);
        var bd = marker.RequireComponent<BuDuiManager>();
        bd.buduimodel = army;
        CLCommMethod.AddChuZhengBuDuiList(army, 1, bd);
        CLCommMethod.UpDataJiangLingForChuZhengByIds(jianglingids);
        var refused = CLCommMethod.LiangShiChange(-chuzhengliangcao);
        if (refused != "") Tip(refused);
        RefreshTop();
        Map?.TopLiangShiShanShuo();
        Invoke(ClosePanel, 0.2f);
    }

    public void ClosePanel()
    {
        if (GameObject.IsDestroyed) return;
        Click();
        Resume();
        GameObject.Destroy();
    }

    protected override Action? EscapeAction => _sent ? null : ClosePanel;
}
