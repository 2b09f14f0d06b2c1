using System.Globalization;
using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Core.CLCommon;

/// <summary>The summary and camera position of the current campaign.</summary>
public static partial class CLCommMethod
{
    private static readonly Vector3 DefaultCamPosition = new(0, 0, -10);

    /// <summary>The slot identifier of the current campaign ("" when none was ever chosen).</summary>
    public static string GetCurrentBiaoShi() => SettingsStore.Current.GetString(CLStoreKeys.CurrentBiaoShi);

    /// <summary>The stored summary of the current campaign, or null when no summary matches.</summary>
    public static CLMainRecordModel? GetCurrentRecord()
    {
        var id = GetCurrentBiaoShi();
        foreach (var r in StoredLists.ReadShared<CLMainRecordModel>(CLStoreKeys.MainRecord))
            if (r.biaoshiid == id)
                return RecordCopy<CLMainRecordModel>.Of(r);
        return null;
    }

    /// <summary>Writes silver, grain, gems, date and the two video marks of <paramref name="record"/> into
    /// the stored summary with its slot id and stamps the save time; the other fields are never rewritten.</summary>
    public static void SaveCurrentRecord(CLMainRecordModel record)
    {
        var records = CLDataManager.GetRecordMain();
        foreach (var r in records)
        {
            if (r.biaoshiid != record.biaoshiid)
                continue;
            r.yinliang = record.yinliang;
            r.liangshi = record.liangshi;
            r.baoshi = record.baoshi;
            r.youxishijian = record.youxishijian;
            r.adshenjiang = record.adshenjiang;
            r.adbaoshi = record.adbaoshi;
            r.shijian = GameClock.NowText;
        }
        StoredLists.Write(CLStoreKeys.MainRecord, records, handOver: true);
    }

    /// <summary>Stores the map camera position text ("x_y_z") of the current campaign.</summary>
    public static void SaveCurrentMainGameCamPosition(string zuobiao) =>
        CLDataManager.UpdateDataForString(zuobiao, CLStoreKeys.CamPoistion + GetCurrentBiaoShi());

    /// <summary>The position text callers store: x, y and z joined by "_", culture-independent.</summary>
    public static string CamPositionText(Vector3 p) => string.Join("_",
        p.X.ToString(CultureInfo.InvariantCulture), p.Y.ToString(CultureInfo.InvariantCulture),
        p.Z.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored camera x and y with z = −10; (0, 0, −10) when nothing usable is stored.</summary>
    public static Vector3 GetCurrentMainGameCamPosition()
    {
        var text = SettingsStore.Current.GetString(CLStoreKeys.CamPoistion + GetCurrentBiaoShi());
        var parts = text.Split('_');
        if (parts.Length < 2 ||
            !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            return DefaultCamPosition;
        return new Vector3(x, y, -10);
    }
}
