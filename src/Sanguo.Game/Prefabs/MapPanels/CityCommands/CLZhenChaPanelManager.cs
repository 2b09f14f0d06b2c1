using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>The paid look into another faction's city: its owner, its total troops as the city bar shows them, and the
/// generals stationed there.</summary>
public sealed class CLZhenChaPanelManager : MapPanel, ICityPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLZhenChaPanel";

    public Text? textcityname;
    public Text? textjiangling;
    public Text? textyanse;
    public Text? textbingli;
    public CLCityModel? cityModel { get; set; }
    public GameObject? jinaglingitem;
    public List<GameObject> jianglingitemlist = new();
    public CLMainRecordModel? currentRecord;

    protected override void Start()
    {
        Pause();
        currentRecord = CLCommMethod.GetCurrentRecord();
        if (cityModel == null) return;
        cityModel = CLCommMethod.GetCityByCityId(cityModel.id) ?? cityModel;
        CityPanelParts.FillFigures(cityModel, textcityname, textyanse, textjiangling, troops: null);
        // The same total the city bar shows: scouting never knows less than the map already tells.
        if (textbingli != null) textbingli.Content = GeneralTable.Num(CityTroops.TotalOf(cityModel));
        if (jinaglingitem == null) return;
        jianglingitemlist = RowTemplate.Refill(jinaglingitem, jianglingitemlist, CLCommMethod.GetJiangLingListByCityMode(cityModel),
            (row, j, i) => { GeneralTable.Fill(row, j); GeneralTable.Tone(row, i); });
        CityGeneralList.MarkEmpty(jinaglingitem, jianglingitemlist.Count);
    }

    /// <summary>
    /// Shared by both close buttons and Escape.
    /// </summary>
    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    protected override Action? EscapeAction => ClosePanel;
}
