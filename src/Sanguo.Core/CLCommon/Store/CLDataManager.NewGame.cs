using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

public static partial class CLDataManager
{
    /// <summary>
    /// Creates a campaign from a scenario's city table and makes it current; "" on success, else the message
    /// to show. All or nothing: on any failure no key of the new slot remains, the campaign list is as it was
    /// and the old current campaign stays current. The whole creation reaches the file as one commit.
    /// </summary>
    public static string InitNewGameData(List<CLCityModel> citylist, string yanse, CLMapListModel selectMap, string nandu)
    {
        SettingsStore store;
        try
        {
            store = SettingsStore.Current;
            if (GetRecordMain().Count >= MaxRecords)
                return MaxRecordsText;
        }
        catch (Exception e)
        {
            return e.Message;
        }

        var hadList = store.HasKey(CLStoreKeys.MainRecord);
        var listBefore = store.GetString(CLStoreKeys.MainRecord);
        var biaoshi = "";
        using var together = store.BeginGroup();
        try
        {
            biaoshi = NewId();
            InitMainRecordForFrist(selectMap, citylist, biaoshi, yanse, nandu);
            InitCityListForFristRecord(citylist, biaoshi);
            InitJiangLingListForFristRecord(citylist, biaoshi, selectMap, nandu, yanse);
            InitChuZhengBuDuiListForFristRecord(biaoshi);
            UpdateDataForString(biaoshi, CLStoreKeys.CurrentBiaoShi);
            return "";
        }
        catch (Exception e)
        {
            Undo(store, biaoshi, hadList, listBefore);
            return e.Message;
        }
    }

    private static void Undo(SettingsStore store, string biaoshi, bool hadList, string listBefore)
    {
        try
        {
            if (biaoshi.Length > 0)
                foreach (var prefix in CLStoreKeys.SlotPrefixes)
                    store.DeleteKey(prefix + biaoshi);
            if (hadList)
                store.SetString(CLStoreKeys.MainRecord, listBefore);
            else
                store.DeleteKey(CLStoreKeys.MainRecord);
        }
        catch (ObjectDisposedException)
        {
            // The store itself went away; there is nothing left to undo in.
        }
    }

    /// <summary>Appends the new campaign's summary to the campaign list; gives the stored text.</summary>
    public static string InitMainRecordForFrist(CLMapListModel selectMap, List<CLCityModel> citylist, string biaoshi,
        string yanse, string nandu)
    {
        var records = GetRecordMain();
        var owned = citylist.Count(c => c.yanse == yanse);
        var record = new CLMainRecordModel
        {
            id = records.Count == 0 ? 1 : records.Max(r => r.id) + 1,
            mapid = selectMap.id,
            mapname = selectMap.mingcheng,
            yanse = yanse,
            nandu = nandu,
            citycount = selectMap.citycount,
            biaoshiid = biaoshi,
            yinliang = 500 * owned,
            liangshi = 500 * owned,
            baoshi = 100,
            shijian = GameClock.NowText,
            youxishijian = selectMap.youxishijian,
            adbaoshi = "",
            adshenjiang = "",
        };
        records.Add(record);
        return StoredLists.Write(CLStoreKeys.MainRecord, records, handOver: true).Value;
    }

    /// <summary>Stores the city list unchanged as the new campaign's cities; gives the stored text.</summary>
    public static string InitCityListForFristRecord(List<CLCityModel> citylist, string biaoshi) =>
        StoredLists.Write(CLStoreKeys.CityList + biaoshi, citylist, handOver: false).Value;

    /// <summary>Builds and stores the starting roster; gives the stored text.</summary>
    public static string InitJiangLingListForFristRecord(List<CLCityModel> citylist, string biaoshi,
        CLMapListModel selectMap, string nandu, string yanse)
    {
        var roster = CLCommMethod.InitJiangLingListForFristRecord(citylist, selectMap, nandu, yanse);
        return StoredLists.Write(CLStoreKeys.JiangLingList + biaoshi, roster, handOver: true).Value;
    }

    /// <summary>Stores the empty army list; gives the stored text.</summary>
    public static string InitChuZhengBuDuiListForFristRecord(string biaoshi) =>
        StoredLists.Write(CLStoreKeys.ChuZhengBuDui + biaoshi, new List<CLChuZhengBuDui>(), handOver: true).Value;
}
