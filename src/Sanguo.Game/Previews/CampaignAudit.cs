using System.Globalization;
using System.Text;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// The invariants of a campaign, checked on the stored lists: nobody lost or duplicated (auto battles behead
/// nobody), every general in exactly one place (a city that exists and is held by his own faction, or exactly one army), troops within 0–1000,
/// no army without generals; and the store reads back the same after it is reopened.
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

    /// <summary>Checks the stored campaign now; gives true when every invariant holds.</summary>
    public bool Check(string when)
    {
        var before = Problems.Count;
        var generals = CLCommMethod.GetAllJiangLingLis();
        var owners = new Dictionary<int, string>();
        foreach (var c in CLCommMethod.GetCurrentCityList()) owners[c.id] = c.yanse;
        var armies = CLCommMethod.GetAllChuZhengBuDuiList();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in generals)
            if (!ids.Add(g.id)) Problem(when, $"general {g.name} ({g.id}) is listed twice");
        foreach (var id in _seen)
            if (!ids.Contains(id)) Problem(when, $"general {id} was lost");
        _seen.UnionWith(ids);

        var marching = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var a in armies)
        {
            if (a.jianglingid.Count == 0) Problem(when, $"army {a.id} of {a.yanse} has no generals");
            foreach (var id in a.jianglingid)
            {
                marching[id] = marching.GetValueOrDefault(id) + 1;
                if (!ids.Contains(id)) Problem(when, $"army {a.id} names general {id}, who does not exist");
            }
        }
        foreach (var g in generals)
        {
            var inArmies = marching.GetValueOrDefault(g.id);
            if (g.suozaicity != 0)
            {
                if (!owners.TryGetValue(g.suozaicity, out var owner)) Problem(when, $"general {g.name} is in city {g.suozaicity}, which does not exist");
                else if (owner != g.yanse) Problem(when, $"general {g.name} of {g.yanse} is stationed in city {g.suozaicity}, held by {owner}");
            }
            if (g.suozaicity != 0 && inArmies > 0) Problem(when, $"general {g.name} is both in city {g.suozaicity} and on the march");
            if (g.suozaicity == 0 && inArmies != 1) Problem(when, $"general {g.name} is on the march in {inArmies} armies");
            if (g.bingli is < 0 or > 1000) Problem(when, $"general {g.name} has {g.bingli} troops");
        }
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
        sb.Append(CultureInfo.InvariantCulture, $"  generals {CLCommMethod.GetAllJiangLingLis().Count}  armies {CLCommMethod.GetAllChuZhengBuDuiList().Count}");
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
