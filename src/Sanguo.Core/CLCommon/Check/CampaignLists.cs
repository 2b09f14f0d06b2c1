using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// One campaign as its stored lists say it is, read for checking (and, for a repair, changed in place): each
/// list as private copies, or null with the reason when its text cannot be read. Reading changes nothing.
/// </summary>
public sealed class CampaignLists
{
    /// <summary>The lists of a campaign, with the player's name for each.</summary>
    public static readonly IReadOnlyList<(string Prefix, string Name)> Lists =
    [
        (CLStoreKeys.CityList, "城池名单"),
        (CLStoreKeys.JiangLingList, "武将名单"),
        (CLStoreKeys.ChuZhengBuDui, "出征部队名单"),
        (CLStoreKeys.BattleSet, "待战信息"),
        (CLStoreKeys.BattleJiangLing, "出战武将名单"),
    ];

    CampaignLists(string biaoshi) => BiaoShi = biaoshi;

    public string BiaoShi { get; }
    /// <summary>The campaign's summary in the record list; null when the list has none for it (or cannot be read).</summary>
    public CLMainRecordModel? Record { get; private set; }
    public List<CLCityModel>? Cities { get; private set; }
    public List<CLJiangLingModel>? Generals { get; private set; }
    public List<CLChuZhengBuDui>? Armies { get; private set; }
    /// <summary>The lists whose text could not be read: key prefix → what the reader said.</summary>
    public Dictionary<string, string> Unreadable { get; } = new(StringComparer.Ordinal);

    public static CampaignLists Read(string biaoshi)
    {
        var lists = new CampaignLists(biaoshi);
        lists.Record = lists.Try(CLStoreKeys.MainRecord, key => StoredLists.Read<CLMainRecordModel>(key))?.FirstOrDefault(r => r.biaoshiid == biaoshi);
        lists.Cities = lists.Try(CLStoreKeys.CityList, key => StoredLists.Read<CLCityModel>(key + biaoshi));
        lists.Generals = lists.Try(CLStoreKeys.JiangLingList, key => StoredLists.Read<CLJiangLingModel>(key + biaoshi));
        lists.Armies = lists.Try(CLStoreKeys.ChuZhengBuDui, key => StoredLists.Read<CLChuZhengBuDui>(key + biaoshi));
        lists.Try(CLStoreKeys.BattleSet, key => StoredLists.ReadRecord<CLBattleSetInfoModel>(key + biaoshi));
        lists.Try(CLStoreKeys.BattleJiangLing, key => StoredLists.Read<CLJiangLingModel>(key + biaoshi));
        return lists;
    }

    /// <summary>The current campaign.</summary>
    public static CampaignLists ReadCurrent() => Read(CLCommMethod.GetCurrentBiaoShi());

    T? Try<T>(string prefix, Func<string, T?> read) where T : class
    {
        try
        {
            return read(prefix);
        }
        catch (StoredDataException e)
        {
            Unreadable[prefix] = e.InnerException?.Message ?? e.Message;
            return null;
        }
    }

    /// <summary>Writes back the lists a repair changed, as the game's own updates write them.</summary>
    internal void WriteChanged(CampaignLists before)
    {
        WriteIfChanged(CLStoreKeys.CityList, before.Cities, Cities);
        WriteIfChanged(CLStoreKeys.JiangLingList, before.Generals, Generals);
        WriteIfChanged(CLStoreKeys.ChuZhengBuDui, before.Armies, Armies);
    }

    void WriteIfChanged<T>(string prefix, List<T>? before, List<T>? now) where T : class
    {
        if (now == null || before == null || GameJson.WriteList(before) == GameJson.WriteList(now)) return;
        StoredLists.Write(prefix + BiaoShi, now, handOver: false);
    }
}
