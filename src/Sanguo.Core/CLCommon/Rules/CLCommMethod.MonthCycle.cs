using System.Globalization;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>The month end: the date step, the player's income and the computer cities' growth.</summary>
public static partial class CLCommMethod
{
    /// <summary>
    /// Closes one game month (the map's month clock calls it every 30 s of unpaused play): stamps and advances
    /// the date, pays the player's income, has the map view refresh, relayout and flash its top bar (which is
    /// where the campaign's end shows), then grows the computer cities. Every write is stored in this order.
    /// </summary>
    public static void MonthEnd()
    {
        var record = GetCurrentRecord();
        if (record == null)
            return;
        record.shijian = GameClock.NowText;
        record.youxishijian = GetNextYouXiShiJian(record.youxishijian);
        SaveCurrentRecord(record);
        MonthAddZiYuanForSelfCity();
        if (GetCurrentRecord() is { } paid)
            Chronicle.ChronicleRecord.Month(paid.yinliang - record.yinliang, paid.liangshi - record.liangshi);
        var view = MapView.Current;
        view?.InitTopView();
        view?.InitShiJianSlider();
        view?.NextYueTopShanShuo();
        MonthAiForCity(record.nandu);
    }

    /// <summary>The date one month after <paramref name="youxishijian"/> ("208年12月" → "209年1月"). A text not
    /// of the form year 年 month 月 is given back unchanged.</summary>
    public static string GetNextYouXiShiJian(string youxishijian)
    {
        var nian = youxishijian.IndexOf('年');
        var yue = nian < 0 ? -1 : youxishijian.IndexOf('月', nian + 1);
        if (yue < 0 ||
            !int.TryParse(youxishijian.AsSpan(0, nian), NumberStyles.Integer, CultureInfo.InvariantCulture, out var year) ||
            !int.TryParse(youxishijian.AsSpan(nian + 1, yue - nian - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var month))
            return youxishijian;
        if (month >= 12)
            (year, month) = (year + 1, 1);
        else
            month++;
        return string.Create(CultureInfo.InvariantCulture, $"{year}年{month}月");
    }

    /// <summary>The player's monthly income: twice the commerce of his cities in silver, twice their
    /// agriculture in grain.</summary>
    public static void MonthAddZiYuanForSelfCity()
    {
        var own = GetCityListByYanSe(GetCurrentYansSe());
        long s = 0, n = 0;
        foreach (var c in own)
        {
            s += c.shangye;
            n += c.nongye;
        }
        YinLiangAndLiangShiChange(Saturate(2 * s), Saturate(2 * n));
    }

    private static int Saturate(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);
}
