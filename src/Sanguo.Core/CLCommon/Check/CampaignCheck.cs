using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// The rules a whole campaign must keep, each a named check over its stored lists. Opening a campaign runs
/// them all and refuses it when one fails; `simulate` runs them every month. A new rule is one more row of
/// <see cref="Checks"/>.
/// </summary>
public static class CampaignCheck
{
    public const int CityCount = 41;

    /// <summary>Every faction key, "Grey" (unowned) included.</summary>
    public static readonly IReadOnlySet<string> KnownYanSe = new HashSet<string>(StringComparer.Ordinal)
    {
        CLConfig.green, CLConfig.red, CLConfig.blue, CLConfig.yellow, CLConfig.fen, CLConfig.qingse, CLConfig.chengse,
        CLConfig.zise, CLConfig.shenlan, CLConfig.cuilv, CLConfig.grey,
    };

    /// <summary>The checks in the order they run; each adds its faults and is skipped for a list it cannot read.
    /// <c>Opening</c> false: checked by the audit only, not when a campaign is opened.</summary>
    public static readonly IReadOnlyList<(string Name, Action<CampaignLists, List<CampaignFault>> Run, bool Opening)> Checks =
    [
        ("every list readable", ListsReadable, true),
        ("a summary for the campaign", SummaryStored, true),
        ($"{CityCount} cities", AllCities, true),
        ("every colour known", ColoursKnown, true),
        ("each general in exactly one place", GeneralsInOnePlace, true),
        // Saves of earlier builds can hold such a general (the rules once left him behind in a lost city); he
        // plays harmlessly and nothing says where he belongs, so those campaigns still open.
        ("a stationed general serves the city's owner", StationedWithTheirOwner, false),
        ("no army without generals", NoEmptyArmy, true),
        ("troops within their limits", TroopsWithinLimits, true),
    ];

    /// <summary>Runs the checks of opening a campaign, or with <paramref name="opening"/> false every check.</summary>
    public static List<CampaignFault> Run(CampaignLists lists, bool opening = true)
    {
        var faults = new List<CampaignFault>();
        foreach (var (name, run, whenOpening) in Checks)
        {
            if (opening && !whenOpening) continue;
            var found = new List<CampaignFault>();
            run(lists, found);
            faults.AddRange(found.Select(f => f with { Check = name }));
        }
        return faults;
    }

    /// <summary>Checks the campaign <paramref name="biaoshi"/> as stored; an empty list when it keeps every rule.</summary>
    public static List<CampaignFault> Run(string biaoshi, bool opening = true) => Run(CampaignLists.Read(biaoshi), opening);

    static void ListsReadable(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Unreadable.TryGetValue(CLStoreKeys.MainRecord, out var why))
            faults.Add(new("战役记录列表无法读取", $"{CLStoreKeys.MainRecord} cannot be read: {why}"));
        foreach (var (prefix, name) in CampaignLists.Lists)
            if (c.Unreadable.TryGetValue(prefix, out why))
                faults.Add(new($"{name}无法读取", $"{prefix}{c.BiaoShi} cannot be read: {why}"));
    }

    static void SummaryStored(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Record == null && !c.Unreadable.ContainsKey(CLStoreKeys.MainRecord))
            faults.Add(new("战役记录中没有这个战役", $"no summary for {c.BiaoShi} in {CLStoreKeys.MainRecord}"));
    }

    static void AllCities(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Cities is not { } cities) return;
        var ids = cities.Select(x => x.id).Distinct().Count();
        if (cities.Count != CityCount || ids != CityCount)
            faults.Add(new($"城池名单不完整：应有 {CityCount} 座不同的城池，存档中是 {cities.Count} 座（{ids} 个不同的编号）",
                $"{cities.Count} cities ({ids} distinct ids), not {CityCount}"));
    }

    static void ColoursKnown(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Record is { } r && (!KnownYanSe.Contains(r.yanse) || r.yanse == CLConfig.grey))
            faults.Add(new($"玩家的势力「{r.yanse}」不存在", $"the player's colour {r.yanse} is not a faction"));
        foreach (var city in c.Cities ?? [])
            if (!KnownYanSe.Contains(city.yanse))
            {
                var id = city.id;
                faults.Add(new($"城池「{city.mingcheng}」属于不存在的势力「{city.yanse}」", $"city {city.mingcheng} ({id}) has the unknown colour {city.yanse}",
                    $"城池「{city.mingcheng}」改为无主", lists => lists.Cities!.First(x => x.id == id).yanse = CLConfig.grey));
            }
        foreach (var g in c.Generals ?? [])
            if (!KnownYanSe.Contains(g.yanse))
                faults.Add(new($"武将「{g.name}」属于不存在的势力「{g.yanse}」", $"general {g.name} ({g.id}) has the unknown colour {g.yanse}"));
        foreach (var a in c.Armies ?? [])
            if (!KnownYanSe.Contains(a.yanse))
                faults.Add(new($"一支出征部队属于不存在的势力「{a.yanse}」", $"army {a.id} has the unknown colour {a.yanse}"));
    }

    static void GeneralsInOnePlace(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Generals is not { } generals || c.Armies is not { } armies) return;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in generals)
            if (!ids.Add(g.id)) faults.Add(new($"武将「{g.name}」在名单中出现了两次", $"general {g.name} ({g.id}) is listed twice"));
        var marching = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var a in armies)
            foreach (var id in a.jianglingid)
            {
                marching[id] = marching.GetValueOrDefault(id) + 1;
                if (!ids.Contains(id)) faults.Add(new("一支出征部队带着一位不存在的武将", $"army {a.id} names general {id}, who does not exist"));
            }
        var cities = c.Cities?.Select(x => x.id).ToHashSet();
        foreach (var g in generals)
        {
            var inArmies = marching.GetValueOrDefault(g.id);
            if (g.suozaicity != 0 && cities != null && !cities.Contains(g.suozaicity))
                faults.Add(new($"武将「{g.name}」驻守在不存在的城池（编号 {g.suozaicity}）", $"general {g.name} is in city {g.suozaicity}, which does not exist"));
            if (g.suozaicity != 0 && inArmies > 0)
                faults.Add(new($"武将「{g.name}」既在城中驻守又在出征", $"general {g.name} is both in city {g.suozaicity} and on the march"));
            if (g.suozaicity == 0 && inArmies != 1)
                faults.Add(new(inArmies == 0 ? $"武将「{g.name}」既不在城中也不在任何部队里" : $"武将「{g.name}」同时在 {inArmies} 支部队里",
                    $"general {g.name} is on the march in {inArmies} armies"));
        }
    }

    static void StationedWithTheirOwner(CampaignLists c, List<CampaignFault> faults)
    {
        if (c.Generals is not { } generals || c.Cities is not { } cities) return;
        var owners = new Dictionary<int, string>();
        foreach (var city in cities) owners.TryAdd(city.id, city.yanse);
        foreach (var g in generals)
            if (g.suozaicity != 0 && owners.TryGetValue(g.suozaicity, out var owner) && owner != g.yanse)
                faults.Add(new($"武将「{g.name}」驻守在别的势力的城池里", $"general {g.name} of {g.yanse} is stationed in city {g.suozaicity}, held by {owner}"));
    }

    static void NoEmptyArmy(CampaignLists c, List<CampaignFault> faults)
    {
        foreach (var a in c.Armies ?? [])
            if (a.jianglingid.Count == 0)
            {
                var id = a.id;
                faults.Add(new($"一支{Faction(a.yanse)}的出征部队没有武将", $"army {a.id} of {a.yanse} has no generals",
                    $"删除这支没有武将的{Faction(a.yanse)}部队", lists => lists.Armies!.RemoveAll(x => x.id == id)));
            }
    }

    static void TroopsWithinLimits(CampaignLists c, List<CampaignFault> faults)
    {
        foreach (var g in c.Generals ?? [])
            if (g.bingli is < 0 or > CLLimits.MaxBingLi)
            {
                var (id, to) = (g.id, Math.Clamp(g.bingli, 0, CLLimits.MaxBingLi));
                faults.Add(new($"武将「{g.name}」的兵力 {g.bingli} 超出了 0 到 {CLLimits.MaxBingLi} 的范围", $"general {g.name} has {g.bingli} troops",
                    $"武将「{g.name}」的兵力由 {g.bingli} 改为 {to}", lists => lists.Generals!.First(x => x.id == id).bingli = to));
            }
        foreach (var city in c.Cities ?? [])
            if (city.bingli < 0)
            {
                var id = city.id;
                faults.Add(new($"城池「{city.mingcheng}」的兵力 {city.bingli} 小于 0", $"city {city.mingcheng} has {city.bingli} troops",
                    $"城池「{city.mingcheng}」的兵力由 {city.bingli} 改为 0", lists => lists.Cities!.First(x => x.id == id).bingli = 0));
            }
    }

    static string Faction(string yanse) => KnownYanSe.Contains(yanse) ? CLConfig.GetChineseColorByYanSe(yanse) + "势力" : $"「{yanse}」";

    /// <summary>
    /// Repairs <paramref name="biaoshi"/> when every fault found has a sound repair: the changed lists are written
    /// in one group that reaches the file whole or not at all. Gives the faults repaired, or why nothing was changed.
    /// </summary>
    public static (List<CampaignFault> Repaired, string Refused) Repair(string biaoshi)
    {
        var faults = Run(biaoshi);
        if (faults.Count == 0 || faults.Any(f => !f.Repairable)) return ([], "这个战役的问题无法自动修复，存档没有任何改动。");
        var before = CampaignLists.Read(biaoshi);
        var after = CampaignLists.Read(biaoshi);
        foreach (var f in faults) f.Repair!(after);
        var problem = Storage.SettingsStore.Current.SaveNow(() => after.WriteChanged(before));
        return problem == null ? (faults, "") : ([], problem.NotDone("修复", "存档没有任何改动。"));
    }
}
