using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>
/// The three counts of a city's strength and the one name each goes by on every screen: the garrison not yet
/// given to a general (驻军), the troops its stationed generals lead (将领兵力), and both together (总兵力).
/// A panel says which one it shows, so the same city never seems to hold two different armies.
/// </summary>
public static class CityTroops
{
    public const string Garrison = "驻军";
    public const string Generals = "将领兵力";
    public const string Total = "总兵力";

    public static int GarrisonOf(CLCityModel city) => city.bingli;

    public static int GeneralsOf(CLCityModel city) => CLCommMethod.GetJiangLingListByCityId(city.id).Sum(j => j.bingli);

    public static int TotalOf(CLCityModel city) => GarrisonOf(city) + GeneralsOf(city);

    public static IEnumerable<string> Texts => [Garrison + "：", Generals + "：", Total + "："];
}
