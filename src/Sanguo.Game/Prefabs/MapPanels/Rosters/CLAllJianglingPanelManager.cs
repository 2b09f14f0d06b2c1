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
            // A shade of the faction's colour deep enough for paper, and its emblem before the name.
            t.Color = UiKit.FactionText.OnPaper(j.yanse);
            t.Bold = true;
            if (t.GameObject.Find(UiKit.FactionEmblem.ObjectName) is { } emblem) UiKit.FactionEmblem.Set(emblem, j.yanse);
            else UiKit.FactionEmblem.AddUI(t.GameObject, j.yanse, 40, new System.Numerics.Vector2(-52, 0));
        }
    }

    protected override string OtherPath => CLMyJianglingPanelManager.PrefabPath;

    public void BtnSuoShu() => InitJiangLingList("yanse");

    public void BtnMyJiangLing() => SwitchRoster();
}
