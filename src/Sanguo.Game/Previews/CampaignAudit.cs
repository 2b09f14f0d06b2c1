using System.Globalization;
using System.Text;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// The invariants of a campaign, checked on the stored lists: the rules of <see cref="CampaignCheck"/> (every list
/// readable, 41 cities, every colour known, every general in exactly one place, a stationed general held by his own
/// faction's city, no army without generals, troops within their limits), nobody lost since the last check (auto
/// battles behead nobody); and the store reads back the same after it is reopened.
/// </summary>
public sealed class CampaignAudit
{
    /// <summary>Every faction key in the colour table's order, so summaries always list them the same way.</summary>
    public static readonly string[] YanSeOrder =
    [
        CLConfig.green, CLConfig.red, CLConfig.blue, CLConfig.yellow, CLConfig.fen, CLConfig.qingse, CLConfig.chengse,
        CLConfig.zise, CLConfig.shenlan, CLConfig.cuilv, CLConfig.grey,
    ];

    readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>What broke, in order found; empty while everything holds.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Checks the stored campaign now with the rules every opening of a campaign checks
    /// (<see cref="CampaignCheck"/>), and that no general went missing since the last check; gives true when all hold.</summary>
    public bool Check(string when)
    {
        var before = Problems.Count;
        var lists = CampaignLists.ReadCurrent();
        foreach (var fault in CampaignCheck.Run(lists, opening: false)) Problem(when, fault.Detail);
        var ids = (lists.Generals ?? []).Select(g => g.id).ToHashSet(StringComparer.Ordinal);
        foreach (var id in _seen)
            if (!ids.Contains(id)) Problem(when, $"general {id} was lost");
        _seen.UnionWith(ids);
        return Problems.Count == before;
    }

    void Problem(string when, string what) => Problems.Add($"{when}: {what}");

    /// <summary>Closes the store, opens its file again and compares every key of the campaign; gives the reopened store.</summary>
    public SettingsStore CheckReopen(SettingsStore store, string path)
    {
        var biaoshi = CLCommMethod.GetCurrentBiaoShi();
        var keys = CLStoreKeys.SlotPrefixes.Select(p => p + biaoshi).Append(CLStoreKeys.MainRecord).Append(CLStoreKeys.CurrentBiaoShi).ToList();
        var texts = keys.Select(store.GetString).ToList();
        store.Flush();
        store.Dispose();
        var reopened = SettingsStore.Open(path);
        SettingsStore.Current = reopened;
        for (var i = 0; i < keys.Count; i++)
            if (reopened.GetString(keys[i]) != texts[i]) Problem("after reopening", $"the store gives back a different {keys[i]}");
        return reopened;
    }

    /// <summary>One line: date, cities per faction, generals, armies.</summary>
    public static string Line(int month)
    {
        var record = CLCommMethod.GetCurrentRecord();
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"month {month,4}  {record?.youxishijian,-9}  cities ");
        sb.Append(CityCounts());
        sb.Append(CultureInfo.InvariantCulture, $"  generals {CLCommMethod.GetAllJiangLingLis().Count}");
        sb.Append(CultureInfo.InvariantCulture, $"  armies {CLCommMethod.GetAllChuZhengBuDuiList().Count}");
        return sb.ToString();
    }

    public static string CityCounts()
    {
        var cities = CLCommMethod.GetCurrentCityList();
        return string.Join(", ", YanSeOrder.Select(y => (y, n: cities.Count(c => c.yanse == y))).Where(p => p.n > 0).Select(p => $"{p.y} {p.n}"));
    }

    public static string GeneralCounts()
    {
        var generals = CLCommMethod.GetAllJiangLingLis();
        return string.Join(", ", YanSeOrder.Select(y => (y, n: generals.Count(g => g.yanse == y))).Where(p => p.n > 0).Select(p => $"{p.y} {p.n}"));
    }
}
