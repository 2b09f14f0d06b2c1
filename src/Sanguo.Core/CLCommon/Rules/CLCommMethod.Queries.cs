using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>Whole-list readers and city queries of the current campaign. Every record handed out is a fresh
/// copy: changing it has no effect until it is written back.</summary>
public static partial class CLCommMethod
{
    private static string CurrentKey(string prefix) => prefix + GetCurrentBiaoShi();

    private static List<T> Shared<T>(string prefix) => StoredLists.ReadShared<T>(CurrentKey(prefix));

    private static List<T> Where<T>(string prefix, Func<T, bool> test) where T : class
    {
        var result = new List<T>();
        foreach (var item in Shared<T>(prefix))
            if (test(item))
                result.Add(RecordCopy<T>.Of(item));
        return result;
    }

    /// <summary>Whether any stored record passes <paramref name="test"/>; copies nothing.</summary>
    private static bool Any<T>(string prefix, Func<T, bool> test) where T : class
    {
        foreach (var item in Shared<T>(prefix))
            if (test(item))
                return true;
        return false;
    }

    private static T? First<T>(string prefix, Func<T, bool> test) where T : class
    {
        foreach (var item in Shared<T>(prefix))
            if (test(item))
                return RecordCopy<T>.Of(item);
        return null;
    }

    public static List<CLCityModel> GetCurrentCityList() => StoredLists.Read<CLCityModel>(CurrentKey(CLStoreKeys.CityList));

    /// <summary>All generals of every colour.</summary>
    public static List<CLJiangLingModel> GetAllJiangLingLis() =>
        StoredLists.Read<CLJiangLingModel>(CurrentKey(CLStoreKeys.JiangLingList));

    public static List<CLChuZhengBuDui> GetAllChuZhengBuDuiList() =>
        StoredLists.Read<CLChuZhengBuDui>(CurrentKey(CLStoreKeys.ChuZhengBuDui));

    /// <summary>The pending battle, or null before the player has first taken one.</summary>
    public static CLBattleSetInfoModel? GetCurrentBattleSetInfo() =>
        StoredLists.ReadRecord<CLBattleSetInfoModel>(CurrentKey(CLStoreKeys.BattleSet));

    public static List<CLJiangLingModel> GetCurrentBattleJiangLingInfo() =>
        StoredLists.Read<CLJiangLingModel>(CurrentKey(CLStoreKeys.BattleJiangLing));

    /// <summary>The player's colour key ("" when no campaign is current).</summary>
    public static string GetCurrentYansSe() => GetCurrentRecord()?.yanse ?? "";

    public static List<CLCityModel> GetCityListByYanSe(string yanse) =>
        Where<CLCityModel>(CLStoreKeys.CityList, c => c.yanse == yanse);

    public static CLCityModel? GetCityByCityId(int cityid) =>
        CitiesById.Of(Shared<CLCityModel>(CLStoreKeys.CityList)).TryGetValue(cityid, out var city) ? RecordCopy<CLCityModel>.Of(city) : null;

    /// <summary>The cities <paramref name="m"/> has roads to, in the order of its own list.</summary>
    public static List<CLCityModel> GetLinkCityListByCity(CLCityModel m)
    {
        var shared = ReadLinkCities(m);
        var result = new List<CLCityModel>(shared.Count);
        foreach (var city in shared)
            result.Add(RecordCopy<CLCityModel>.Of(city));
        return result;
    }

    private static readonly StoredIndex<int, CLCityModel> CitiesById = new(c => c.id);

    /// <summary><see cref="GetLinkCityListByCity"/> without the copies: the stored records themselves, for a
    /// caller that only reads them. Never change one: it is the campaign's own until the next write.</summary>
    public static IReadOnlyList<CLCityModel> ReadLinkCities(CLCityModel m)
    {
        // PERF: the computer cities ask this at every decision; a lookup per road instead of a search.
        var byId = CitiesById.Of(Shared<CLCityModel>(CLStoreKeys.CityList));
        var result = new List<CLCityModel>(m.linkList.Count);
        foreach (var id in m.linkList)
            if (byId.TryGetValue(id, out var city))
                result.Add(city);
        return result;
    }

    /// <summary>How many distinct colours own cities, "Grey" counted.</summary>
    public static int GetCityYanSeShuLiang() =>
        Shared<CLCityModel>(CLStoreKeys.CityList).Select(c => c.yanse).Distinct(StringComparer.Ordinal).Count();
}
