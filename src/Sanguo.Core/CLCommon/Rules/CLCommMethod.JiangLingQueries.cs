using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>General queries of the current campaign (fresh copies, stored order).</summary>
public static partial class CLCommMethod
{
    /// <summary>The generals stationed in the city, whatever their colour.</summary>
    public static List<CLJiangLingModel> GetJiangLingListByCityId(int cityid) =>
        Where<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => j.suozaicity == cityid);

    public static List<CLJiangLingModel> GetJiangLingListByCityMode(CLCityModel city) => GetJiangLingListByCityId(city.id);

    public static int GetJiangLingCountByCityMode(CLCityModel city) =>
        Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList).Count(j => j.suozaicity == city.id);

    public static List<CLJiangLingModel> GetJiangLingListByYanSe(string yanse) =>
        Where<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => j.yanse == yanse);

    /// <summary>For each id in order, the first general with it; ids naming no general are skipped.</summary>
    public static List<CLJiangLingModel> GetJiangLingListByIds(List<string> ids)
    {
        // PERF: army labels ask this every frame; the index is built once per stored version of the list.
        var byId = StoredLists.IndexById(Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList), j => j.id);
        var result = new List<CLJiangLingModel>(ids.Count);
        foreach (var id in ids)
            if (id != null && byId.TryGetValue(id, out var found))
                result.Add(RecordCopy<CLJiangLingModel>.Of(found));
        return result;
    }
}
