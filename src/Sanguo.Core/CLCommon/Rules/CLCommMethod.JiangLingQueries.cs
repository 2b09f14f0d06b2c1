using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>General queries of the current campaign (fresh copies, stored order).</summary>
public static partial class CLCommMethod
{
    /// <summary>The generals stationed in the city, whatever their colour.</summary>
    public static List<CLJiangLingModel> GetJiangLingListByCityId(int cityid) =>
        Where<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => j.suozaicity == cityid);

    /// <summary><see cref="GetJiangLingListByCityId"/> without the copies, for a caller that only reads them:
    /// never change one, it is the campaign's own until the next write.</summary>
    public static IReadOnlyList<CLJiangLingModel> ReadJiangLingInCity(int cityid)
    {
        var result = new List<CLJiangLingModel>();
        foreach (var j in Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList))
            if (j.suozaicity == cityid)
                result.Add(j);
        return result;
    }

    public static List<CLJiangLingModel> GetJiangLingListByCityMode(CLCityModel city) => GetJiangLingListByCityId(city.id);

    public static int GetJiangLingCountByCityMode(CLCityModel city) =>
        Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList).Count(j => j.suozaicity == city.id);

    public static List<CLJiangLingModel> GetJiangLingListByYanSe(string yanse) =>
        Where<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => j.yanse == yanse);

    private static readonly StoredIndex<string, CLJiangLingModel> GeneralsById = new(j => j.id, StringComparer.Ordinal);

    /// <summary>For each id in order, the first general with it; ids naming no general are skipped.</summary>
    public static List<CLJiangLingModel> GetJiangLingListByIds(List<string> ids)
    {
        // PERF: army labels ask this every frame; the index is built once per stored version of the list.
        var byId = GeneralsById.Of(Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList));
        var result = new List<CLJiangLingModel>(ids.Count);
        foreach (var id in ids)
            if (id != null && byId.TryGetValue(id, out var found))
                result.Add(RecordCopy<CLJiangLingModel>.Of(found));
        return result;
    }
}
