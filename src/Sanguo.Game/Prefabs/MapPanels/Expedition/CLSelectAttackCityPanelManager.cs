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
    CLCityModel? _hovered;
    List<GameObject> _rings = new();

    protected override void Start()
    {
        cam = Map?.cam ?? Scene.MainCamera;
        Pause();
        if (citymodel == null) return;
        var targets = CLCommMethod.GetCurrentCityList().Where(c => c.linkList.Contains(citymodel.id) || citymodel.linkList.Contains(c.id)).ToList();
        _rings = CityRings.Show(Scene, targets);
        CityRings.Frame(cam, targets.Select(c => c.position).Append(citymodel.position).ToList());
        if (Map != null) Map.picker = this;
    }

    protected override void OnDestroy()
    {
        CityRings.Clear(_rings);
        CityPick.EndHover(this);
    }

    protected override void Update()
    {
        base.Update();
        if (_sent || citymodel == null || GameObject.IsDestroyed) return;
        CityPick.Hover(this, cam, ref _hovered);
        if (CityPick.Press(this, cam) is not { } p || CityPick.OnOwnButton(this)) return;
        var pick = CityPick.At(p, CLCommMethod.GetCurrentCityList());
        if (pick == null) return;
        var refused = CLCommMethod.ChuZhengTargetCheck(citymodel, pick, chuzhengliangcao);
        if (refused == CLCommMethod.ChuZhengNotAdjacent)
        {
            if (texttip != null) texttip.Content = refused;
            return;
        }
        if (refused != "") { Tip(refused); return; }
        Send(pick);
    }

    void Send(CLCityModel pick)
    {
        _sent = true;
        CityRings.Clear(_rings);
        var (_, refused) = CLCommMethod.ChuZhengSend(citymodel!, pick, jianglingids, chuzhengliangcao, army =>
        {
            var bd = CommManager.AddPrefabAtPosition(BuDuiPrefabPath, citymodel!.position).RequireComponent<BuDuiManager>();
            bd.buduimodel = army;
            return bd;
        });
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
