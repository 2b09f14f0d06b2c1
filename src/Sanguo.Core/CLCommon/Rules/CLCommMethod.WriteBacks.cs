using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// Write-backs of the current campaign: each reads the stored list afresh, changes every record with the
/// matching id (only in the fields it names) and stores the whole list, also when nothing matched.
/// </summary>
public static partial class CLCommMethod
{
    // PERF: a write-back copies only the records it changes; the month end makes dozens of them over a list
    // of hundreds of generals, and copying the whole list each time was most of its cost.
    private static void RewriteEach<T>(string prefix, Func<T, bool> matches, Action<T> change) where T : class =>
        StoredLists.Replace<T>(CurrentKey(prefix), item =>
        {
            if (!matches(item))
                return null;
            var copy = RecordCopy<T>.Of(item);
            change(copy);
            return copy;
        });

    /// <summary>Adds or removes records of the stored list; <paramref name="edit"/> must not change records.</summary>
    private static void RewriteList<T>(string prefix, Action<List<T>> edit) where T : class =>
        StoredLists.Edit(CurrentKey(prefix), edit);

    /// <summary>Takes commerce, agriculture, walls, troops, owner and the two search counts; never the table fields.</summary>
    public static void SaveCurrentCity(CLCityModel city) => RewriteEach<CLCityModel>(CLStoreKeys.CityList, c => c.id == city.id, c =>
    {
        c.shangye = city.shangye;
        c.nongye = city.nongye;
        c.chengfang = city.chengfang;
        c.bingli = city.bingli;
        c.yanse = city.yanse;
        c.tansuo = city.tansuo;
        c.baoshitansuo = city.baoshitansuo;
    });

    /// <summary>Replaces the campaign's cities with <paramref name="citylist"/>.</summary>
    public static void SaveAllCity(List<CLCityModel> citylist) =>
        StoredLists.Write(CurrentKey(CLStoreKeys.CityList), citylist, handOver: false);

    /// <summary>Appends a copy of <paramref name="jiangling"/> at the end of the general list.</summary>
    public static void AddJiangLing(CLJiangLingModel jiangling) =>
        RewriteList<CLJiangLingModel>(CLStoreKeys.JiangLingList, all => all.Add(RecordCopy<CLJiangLingModel>.Of(jiangling)));

    /// <summary>Takes colour, station, troops and date of death; nothing else.</summary>
    public static void UpDataJiangLing(CLJiangLingModel jiangling) => UpDataJiangLingList(new List<CLJiangLingModel> { jiangling });

    public static void UpDataJiangLingList(List<CLJiangLingModel> jllist)
    {
        // Applying the changes one after another leaves the last change of each id: look that one up.
        var byId = new Dictionary<string, CLJiangLingModel>(StringComparer.Ordinal);
        foreach (var changed in jllist)
            byId[changed.id] = changed;
        var quick = new IdFilter(byId.Keys);
        RewriteEach<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => quick.MayContain(j.id) && byId.ContainsKey(j.id), j =>
        {
            var changed = byId[j.id];
            j.yanse = changed.yanse;
            j.suozaicity = changed.suozaicity;
            j.bingli = changed.bingli;
            j.siwangshijian = changed.siwangshijian;
        });
    }

    /// <summary>The listed generals leave their city with an army (station 0).</summary>
    public static void UpDataJiangLingForChuZhengByIds(List<string> ids) => SetStation(ids, 0);

    /// <summary>The listed generals enter city <paramref name="cityid"/>.</summary>
    public static void UpDataJiangLingForIntoCityByIds(List<string> ids, int cityid) => SetStation(ids, cityid);

    private static void SetStation(List<string> ids, int cityid)
    {
        var wanted = new HashSet<string>(ids, StringComparer.Ordinal);
        var quick = new IdFilter(wanted);
        RewriteEach<CLJiangLingModel>(CLStoreKeys.JiangLingList, j => quick.MayContain(j.id) && wanted.Contains(j.id), j => j.suozaicity = cityid);
    }

    /// <summary>Stores the pending battle bare (no list wrapper).</summary>
    public static void UpDataBattleSetInfoModel(CLBattleSetInfoModel setInfo) =>
        CLDataManager.UpdateDataForString(GameJson.Write(setInfo), CurrentKey(CLStoreKeys.BattleSet));

    /// <summary>Stores the given wrapper text of the placed generals unchanged.</summary>
    public static void UpDataBattleJiangLingModel(string json) =>
        CLDataManager.UpdateDataForString(json, CurrentKey(CLStoreKeys.BattleJiangLing));
}
