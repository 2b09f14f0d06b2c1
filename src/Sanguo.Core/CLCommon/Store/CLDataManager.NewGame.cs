using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

public static partial class CLDataManager
{
    /// <summary>
    /// Creates a campaign from a scenario's city table and makes it current; "" once it is in the file, else
    /// the message to show. All or nothing: on any failure (a step throws, the disk refuses the commit) no key
    /// of the new slot remains, the campaign list is as it was and the old current campaign stays current.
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
        catch (SettingsStoreException e)
        {
            return e.Problem.NotDone("新战役的创建", "已有的战役保持原样。");
        }
        catch (Exception e)
        {
            return e.Message;
        }

        try
        {
            var problem = store.SaveNow(() =>
            {
                var biaoshi = NewId();
                InitMainRecordForFrist(selectMap, citylist, biaoshi, yanse, nandu);
                InitCityListForFristRecord(citylist, biaoshi);
                InitJiangLingListForFristRecord(citylist, biaoshi, selectMap, nandu, yanse);
                InitChuZhengBuDuiListForFristRecord(biaoshi);
                UpdateDataForString(biaoshi, CLStoreKeys.CurrentBiaoShi);
                Chronicle.ChronicleRecord.Start();
            });
            return problem == null ? "" : problem.NotDone("新战役的创建", "已有的战役保持原样。");
        }
        catch (Exception e)
        {
            return e.Message;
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
