using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

public static partial class CLDataManager
{
    /// <summary>Removes one campaign: its six keys, then its summary. The current-slot key is left alone.</summary>
    public static void DeleteRecordByBiaoShi(string biaoshi)
    {
        var store = SettingsStore.Current;
        using var together = store.BeginGroup();
        RemoveSlotKeys(store, biaoshi);
        var records = GetRecordMain();
        records.RemoveAll(r => r.biaoshiid == biaoshi);
        StoredLists.Write(CLStoreKeys.MainRecord, records, handOver: true);
    }

    /// <summary>Removes every campaign. The current-slot key, the sound setting and the user id stay.</summary>
    public static void ChuShiHuaData()
    {
        var store = SettingsStore.Current;
        using var together = store.BeginGroup();
        foreach (var record in GetRecordMain())
            RemoveSlotKeys(store, record.biaoshiid);
        StoredLists.Write(CLStoreKeys.MainRecord, new List<Model.CLMainRecordModel>(), handOver: true);
    }

    private static void RemoveSlotKeys(SettingsStore store, string biaoshi)
    {
        foreach (var prefix in CLStoreKeys.SlotPrefixes)
            store.DeleteKey(prefix + biaoshi);
    }
}
