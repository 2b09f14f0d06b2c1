using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>Every general of the campaign, each with the faction he serves, written in its colour.</summary>
public sealed class CLAllJianglingPanelManager : RosterPanel
{
    public const string PrefabPath = "Prefabs/CL/UI/CLAllJianglingPanel";

    protected override List<CLJiangLingModel> Source() => CLCommMethod.GetAllJiangLingLis();

    protected override void FillRow(GameObject row, CLJiangLingModel j)
    {
        if (GeneralTable.Set(row, "TextYanSe", CLConfig.GetFactionNameByYanSe(j.yanse)) is { } t)
        {
            var c = CLConfig.GetColorRGBByYanSe(j.yanse);
            t.Color = Color.FromBytes(c.r, c.g, c.b, c.a);
            // The pale colours (pink, cyan, jade, yellow, grey) need a dark edge to read on paper; the deep ones do not.
            var light = (0.299f * c.r + 0.587f * c.g + 0.114f * c.b) / 255f > 0.6f;
            t.Outline = light ? Color.FromBytes(0x2B, 0x24, 0x20, 150) : null;
            t.Bold = true;
        }
    }

    protected override string OtherPath => CLMyJianglingPanelManager.PrefabPath;

    public void BtnSuoShu() => InitJiangLingList("yanse");

    public void BtnMyJiangLing() => SwitchRoster();
}
