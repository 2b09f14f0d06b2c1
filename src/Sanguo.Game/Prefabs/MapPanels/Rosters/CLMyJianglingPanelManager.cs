/*
 * Supplies RosterPanel with what sets this roster apart: generals of the player's colour, a city
 * column and the other roster's path; the base class does the listing and sorting.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>The player's own generals, each with the city where he is stationed.</summary>
public sealed class CLMyJianglingPanelManager : RosterPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLMyJianglingPanel";

    protected override List<CLJiangLingModel> Source() => CLCommMethod.GetJiangLingListByYanSe(CLCommMethod.GetCurrentYansSe());

    protected override void FillRow(GameObject row, CLJiangLingModel j) => GeneralTable.Set(row, "TextCity", CityName(j));

    protected override string OtherPath => CLAllJianglingPanelManager.PrefabPath;

    /// <summary>
    /// RosterPanel.SortButtons pairs this key with BtnSuoZai to ink the header.
    /// </summary>
    public void BtnSuoZai() => InitJiangLingList("suozai");

    public void BtnAllJiangLing() => SwitchRoster();
}
