using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>The paid look into another faction's city: its owner and the generals stationed there (not its garrison).</summary>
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
        if (jinaglingitem == null) return;
        jianglingitemlist = RowTemplate.Refill(jinaglingitem, jianglingitemlist, CLCommMethod.GetJiangLingListByCityMode(cityModel),
            (row, j, i) => { GeneralTable.Fill(row, j); GeneralTable.Tone(row, i); });
        CityGeneralList.MarkEmpty(jinaglingitem, jianglingitemlist.Count);
    }

    public void ClosePanel() { Click(); Resume(); GameObject.Destroy(); }

    protected override Action? EscapeAction => ClosePanel;
}
