using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

public static partial class CLDataManager
{
    public const string CampaignsKept = "所有战役保持原样。";
    public const string DamagedList = "存档中的战役列表已损坏，无法读取";

    /// <summary>Removes one campaign: its six keys and its chronicle, then its summary; the current-slot key is left alone.
    /// "" when it is in the file; otherwise nothing was removed and the message says why.</summary>
    public static string DeleteRecordByBiaoShi(string biaoshi) => SaveOrSay("删除战役", store =>
    {
        RemoveSlotKeys(store, biaoshi);
        var records = GetRecordMain();
        records.RemoveAll(r => r.biaoshiid == biaoshi);
        StoredLists.Write(CLStoreKeys.MainRecord, records, handOver: true);
    });

    /// <summary>Removes every campaign; the current-slot key, the sound setting and the user id stay.
    /// "" when it is in the file; otherwise nothing was removed and the message says why.</summary>
    public static string ChuShiHuaData() => SaveOrSay("初始化数据", store =>
    {
        foreach (var record in GetRecordMain())
            RemoveSlotKeys(store, record.biaoshiid);
        StoredLists.Write(CLStoreKeys.MainRecord, new List<Model.CLMainRecordModel>(), handOver: true);
    });

    private static void RemoveSlotKeys(SettingsStore store, string biaoshi)
    {
        foreach (var prefix in CLStoreKeys.SlotPrefixes)
            store.DeleteKey(prefix + biaoshi);
        store.DeleteChronicle(biaoshi);
    }

    /// <summary>Runs <paramref name="changes"/> all or nothing and waits until it is in the file.</summary>
    private static string SaveOrSay(string action, Action<SettingsStore> changes)
    {
        try
        {
            var store = SettingsStore.Current;
            var problem = store.SaveNow(() => changes(store));
            return problem == null ? "" : problem.NotDone(action, CampaignsKept);
        }
        catch (StoredDataException e)
        {
            StoreLog.Write($"{action}: {e.Key} is unreadable: {e.InnerException?.Message}");
            return $"{DamagedList}，{action}没有完成。<br>{CampaignsKept}";
        }
        catch (SettingsStoreException e)
        {
            return e.Problem.NotDone(action, CampaignsKept);
        }
    }
}
