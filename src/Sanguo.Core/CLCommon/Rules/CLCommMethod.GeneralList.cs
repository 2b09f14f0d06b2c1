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

    /// <summary>
    /// The stored generals for a rule that changes only those with the given ids: the list shares every other
    /// record with the store and holds the rule's own copies of those (<see cref="GeneralsEdit.Own"/>, in list
    /// order; <see cref="GeneralsEdit.ById"/>, the first of each id). Stored afterwards, it leaves every stored
    /// record as it was, as a write-back does.
    /// </summary>
    // PERF: a battle used to copy every general of the campaign to change a handful.
    private static GeneralsEdit EditGenerals(IEnumerable<string> ids)
    {
        var wanted = new HashSet<string>(ids, StringComparer.Ordinal);
        var quick = new IdFilter(wanted);
        var stored = Shared<CLJiangLingModel>(CLStoreKeys.JiangLingList);
        var edit = new GeneralsEdit(new List<CLJiangLingModel>(stored.Count));
        foreach (var j in stored)
        {
            if (!quick.MayContain(j.id) || !wanted.Contains(j.id))
            {
                edit.All.Add(j);
                continue;
            }
            var own = RecordCopy<CLJiangLingModel>.Of(j);
            edit.All.Add(own);
            edit.Own.Add(own);
            edit.ById.TryAdd(own.id, own);
        }
        return edit;
    }

    private sealed class GeneralsEdit(List<CLJiangLingModel> all)
    {
        public readonly List<CLJiangLingModel> All = all;
        public readonly List<CLJiangLingModel> Own = new();
        public readonly Dictionary<string, CLJiangLingModel> ById = new(StringComparer.Ordinal);
    }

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
