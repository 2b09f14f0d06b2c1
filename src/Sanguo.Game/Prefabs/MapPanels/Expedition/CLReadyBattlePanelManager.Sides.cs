using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Both sides of the coming battle, read before a walk-over changes who stands where.</summary>
public sealed partial class CLReadyBattlePanelManager
{
    /// <summary>The player's generals (left) and the enemy's (right), one line each.</summary>
    public Text? textleft;
    public Text? textright;
    public Text? textleftsum;
    public Text? textrightsum;

    void ShowSides()
    {
        var (ours, theirs) = setinfo.battleleixing switch
        {
            "GongCheng" => (ArmyGenerals(setinfo.buduiid), CLCommMethod.GetJiangLingListByCityId(setinfo.enemycityid)),
            "ShouCheng" => (CLCommMethod.GetJiangLingListByCityId(setinfo.cityid), ArmyGenerals(setinfo.enemybuduiid)),
            _ => (ArmyGenerals(setinfo.buduiid), ArmyGenerals(setinfo.enemybuduiid)),
        };
        var (ourCity, theirCity) = setinfo.battleleixing switch
        {
            "GongCheng" => (null, CLCommMethod.GetCityByCityId(setinfo.enemycityid)),
            "ShouCheng" => (CLCommMethod.GetCityByCityId(setinfo.cityid), null),
            _ => ((CLCityModel?)null, (CLCityModel?)null),
        };
        Side(textleft, textleftsum, ours, ourCity);
        Side(textright, textrightsum, theirs, theirCity);
    }

    List<CLJiangLingModel> ArmyGenerals(string buduiid)
    {
        // The listed army comes first; the marker's model serves only if its id matches. Found in
        // neither, the side is empty and reads "无人防守".
        var army = CLCommMethod.GetChuZhengBuDuiById(buduiid)
            ?? (buduimanager?.buduimodel is { } live && live.id == buduiid ? live : null);
        return army == null ? new List<CLJiangLingModel>() : CLCommMethod.GetJiangLingListByIds(army.jianglingid);
    }

    /// <summary>One side: its generals, and what they lead under the name every city panel uses; the side that
    /// holds a city also shows the city's garrison, which stays behind the walls and does not fight.</summary>
    static void Side(Text? list, Text? sum, List<CLJiangLingModel> generals, CLCityModel? city)
    {
        if (list != null)
        {
            list.Content = generals.Count == 0 ? "无人防守"
                : string.Join("<br>", generals.Select(j => $"{j.name}　{j.bingzhong}　兵力{GeneralTable.Num(j.bingli)}"));
            // A city holds up to fifteen generals: the lines get smaller rather than run out of their well.
            UiKit.TextFit.Lines(list, 14);
        }
        if (sum == null) return;
        var text = $"将领{generals.Count}名　{CityTroops.Generals}{GeneralTable.Num(generals.Sum(j => j.bingli))}";
        if (city != null) text += $"　{CityTroops.Garrison}{GeneralTable.Num(CityTroops.GarrisonOf(city))}";
        sum.Content = text;
        UiKit.TextFit.OneLine(sum, 18);
    }
}
