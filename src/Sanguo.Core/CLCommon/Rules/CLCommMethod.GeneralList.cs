using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>The rules that change many generals at once read the whole list, change it in memory and store
/// it once.</summary>
public static partial class CLCommMethod
{
    /// <summary>Stores <paramref name="jllist"/> as the campaign's general list, replacing the stored one.</summary>
    public static void SaveAllJiangLing(List<CLJiangLingModel> jllist) =>
        StoredLists.Write(CurrentKey(CLStoreKeys.JiangLingList), jllist, handOver: false);

    // The caller never touches the list again: store it without a copy.
    private static void StoreJiangLingList(List<CLJiangLingModel> all) =>
        StoredLists.Write(CurrentKey(CLStoreKeys.JiangLingList), all, handOver: true);

    private static HashSet<string> IdSet(IEnumerable<CLJiangLingModel> generals) =>
        new(generals.Select(j => j.id), StringComparer.Ordinal);

    /// <summary>The entries of <paramref name="all"/> by id (the first entry of each id).</summary>
    private static Dictionary<string, CLJiangLingModel> ById(List<CLJiangLingModel> all)
    {
        var index = new Dictionary<string, CLJiangLingModel>(all.Count, StringComparer.Ordinal);
        foreach (var j in all)
            index.TryAdd(j.id, j);
        return index;
    }

    /// <summary>Generals ranked for a fight: leadership + strength + intelligence, highest first; the sort is
    /// stable, so equal sums keep their stored order.</summary>
    public static List<CLJiangLingModel> SortJiangLingBySanWei(IEnumerable<CLJiangLingModel> generals) =>
        generals.OrderByDescending(j => j.tongshuai + j.wuli + j.zhili).ToList();
}
