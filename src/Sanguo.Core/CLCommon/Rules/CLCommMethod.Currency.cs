using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// Silver, grain and gem changes of the current campaign: a negative amount spends, a positive one earns.
/// "" on success; a spend the balance cannot cover is refused with its text and nothing changes.
/// </summary>
public static partial class CLCommMethod
{
    public const string YinLiangBuZu = "银两不足";
    public const string LiangShiBuZu = "粮食不足";
    public const string BaoShiBuZu = "宝石不足";
    public const string NoCurrentRecord = "没有进行中的战役";

    public static string YinLiangChange(int yinliang) => ChangeOne(r => ref r.yinliang, yinliang, YinLiangBuZu);

    public static string LiangShiChange(int liangshi) => ChangeOne(r => ref r.liangshi, liangshi, LiangShiBuZu);

    public static string BaoShiChange(int baoshi) => ChangeOne(r => ref r.baoshi, baoshi, BaoShiBuZu);

    /// <summary>Both or neither: silver is tested first, so silver short wins over grain short.</summary>
    public static string YinLiangAndLiangShiChange(int yinliang, int liangshi)
    {
        var record = GetCurrentRecord();
        if (record == null)
            return NoCurrentRecord;
        if (Refused(record.yinliang, yinliang))
            return YinLiangBuZu;
        if (Refused(record.liangshi, liangshi))
            return LiangShiBuZu;
        record.yinliang = Add(record.yinliang, yinliang);
        record.liangshi = Add(record.liangshi, liangshi);
        SaveCurrentRecord(record);
        return "";
    }

    private delegate ref int Balance(CLMainRecordModel record);

    private static string ChangeOne(Balance balance, int amount, string refusal)
    {
        var record = GetCurrentRecord();
        if (record == null)
            return NoCurrentRecord;
        ref var b = ref balance(record);
        if (Refused(b, amount))
            return refusal;
        b = Add(b, amount);
        SaveCurrentRecord(record);
        return "";
    }

    private static bool Refused(int balance, int amount) => amount < 0 && (long)balance + amount < 0;

    // A huge reward saturates instead of wrapping round to a debt.
    private static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
