using System.Globalization;
using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Record;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>What a slot card shows of its campaign.</summary>
public sealed partial class CLRecordSceneManager
{
    public const string SlotUnreadable = "本记录的数据无法读取";

    /// <summary>
    /// Card 0 sits at the list's origin and each further one lies a card height plus 12 lower.
    /// </summary>
    static Vector3 RowPosition(int i) => new(0, -i * (RecordTemplates.RowSize.Y + 12), 0);

    public static string MapSize(int cities) => $"全图 {cities} 城";

    static void FillRow(GameObject row, CLMainRecordModel record)
    {
        SetText(row, "Name", record.mapname);
        if (row.Find("Name")?.GetComponent<Text>() is { } name) UiKit.TextFit.OneLine(name, 28);
        // The map's size, said as such: beside "占领城池 3 座" a bare "城池: 41" reads as a second holding.
        SetText(row, "City", MapSize(record.citycount));
        SetText(row, "NanDu", "难度: " + CLConfig.GetChineseNanDuByXuHao(record.nandu));
        SetText(row, "YanSe", "颜色: " + CLConfig.GetChineseColorByYanSe(record.yanse));
        SetText(row, "YouXiShiJian", record.youxishijian);
        SetText(row, "LastPlayed", LastPlayed(record.shijian));
        string holdings;
        try
        {
            var (cities, generals) = CLCommMethod.GetSlotHoldings(record);
            holdings = $"占领城池 {cities} 座  ·  麾下武将 {generals} 名";
        }
        catch (StoredDataException)
        {
            holdings = SlotUnreadable;
        }
        SetText(row, "Holdings", holdings);
        if (row.Find("Swatch")?.GetComponent<UIImage>() is { } swatch)
        {
            var rgb = CLConfig.GetColorRGBByYanSe(record.yanse);
            swatch.Color = Color.FromBytes(rgb.r, rgb.g, rgb.b);
            // The campaign's emblem on its swatch.
            if (swatch.GameObject.Find(FactionEmblem.ObjectName) is { } emblem) FactionEmblem.Set(emblem, record.yanse);
            else FactionEmblem.AddUI(swatch.GameObject, record.yanse, 62, Vector2.Zero);
        }
    }

    /// <summary>When the campaign was last saved, from its stamp "2026-12-23 09:05:07": day and minute this
    /// year ("上次 12-23 09:05"), the date in an earlier one; a stamp of another form as stored.</summary>
    static string LastPlayed(string shijian)
    {
        // The match is exact: "2026-1-5" fails and is shown as stored, and an empty stamp gives an
        // empty line. The invariant culture keeps the colons from turning into a local time
        // separator.
        if (!DateTime.TryParseExact(shijian, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
            return shijian.Length > 0 ? "上次 " + shijian : "";
        return "上次 " + t.ToString(t.Year == GameClock.Now.Year ? "MM-dd HH:mm" : "yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    static void SetText(GameObject row, string child, string content)
    {
        if (row.Find(child)?.GetComponent<Text>() is { } t) t.Content = content;
    }
}
