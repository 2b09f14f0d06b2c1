using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// The army bar at the foot of the map: where the army marches, whose it is, its troops and generals; an own
/// army can be turned back. The map creates it and sets <see cref="buduimodel"/> to the marker's live record.
/// </summary>
public sealed class BuDuiPanelManager : MapBar
{
    public const string PrefabPath = "Prefabs/CL/UI/BuDuiPanel";

    public Text? cityname;
    public Text? jiangling;
    public Text? yanse;
    public Text? bingli;
    public GameObject? BtnPanel;
    public CLChuZhengBuDui? buduimodel;
    /// <summary>The generals' names (my own addition to the bar): who marches with this army.</summary>
    public Text? textmingdan;

    protected override void Start()
    {
        Pause();
        var r = GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, CityCommands.BottomPanelManager.BarHeight, Transform.LocalPosition.Z);
        if (buduimodel == null) return;
        var to = CLCommMethod.GetCityByCityId(buduimodel.tocityid);
        if (cityname != null) cityname.Content = to?.mingcheng ?? "";
        var g = CLCommMethod.GetJiangLingListByIds(buduimodel.jianglingid);
        if (yanse != null) yanse.Content = CLConfig.GetFactionNameByYanSe(g.Count > 0 ? g[0].yanse : buduimodel.yanse);
        if (bingli != null) bingli.Content = GeneralTable.Num(g.Sum(j => j.bingli));
        if (jiangling != null) jiangling.Content = GeneralTable.Num(g.Count) + "名";
        if (textmingdan != null) textmingdan.Content = string.Join("、", g.Select(j => j.name));
        if (buduimodel.yanse != CLCommMethod.GetCurrentYansSe()) BtnPanel?.SetActive(false);
    }

    public void BtnBianGeng()
    {
        if (buduimodel == null || GameObject.IsDestroyed) return;
        var go = CommManager.AddPrefab(CLBuDuiBianGengPanelManager.PrefabPath, Canvas);
        go.RequireComponent<CLBuDuiBianGengPanelManager>().buduimodel = buduimodel;
        Map?.cityBottomPaenlList.Remove(GameObject);
        GameObject.Destroy();
    }
}
