using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// The save store: raw writes, the campaign list, and creating, deleting and resetting campaigns.
/// Every write is handed to <see cref="SettingsStore"/>, which commits it at once in order; nothing here
/// waits for the disk.
/// </summary>
public static partial class CLDataManager
{
    public const string MaxRecordsText = "最多5条记录，请先删除一条记录！";
    private const int MaxRecords = 5;

    /// <summary>Stores <paramref name="date"/> as the text under <paramref name="key"/>, replacing what was there.</summary>
    public static void UpdateDataForString(string date, string key) => SettingsStore.Current.SetString(key, date ?? "");

    /// <summary>All campaign summaries in stored order; empty when none is stored.</summary>
    public static List<CLMainRecordModel> GetRecordMain() => StoredLists.Read<CLMainRecordModel>(CLStoreKeys.MainRecord);

    /// <summary>A fresh slot, general or army identifier: 32 lowercase hexadecimal digits.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");
}
