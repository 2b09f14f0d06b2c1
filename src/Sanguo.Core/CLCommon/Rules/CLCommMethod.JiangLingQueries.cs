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
        var all = Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList);
        var result = new List<CLJiangLingModel>(ids.Count);
        foreach (var id in ids)
        {
            var found = all.Find(j => j.id == id);
            if (found != null)
                result.Add(RecordCopy<CLJiangLingModel>.Of(found));
        }
        return result;
    }
}
