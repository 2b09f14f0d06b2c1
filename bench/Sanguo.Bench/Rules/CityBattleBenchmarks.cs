/*
 * Measures a computer army taking on a computer city, with the campaign put back before every
 * attack. Setup grows a campaign, picks two hostile neighbouring cities, sends five generals out
 * and keeps the stored lists as they stand just before the battle. Restore writes those lists back
 * and reopens the map, which yields a fresh marker for the army. RestoreOnly times that step
 * alone, and AIChengChiZhan times it together with the battle.
 */
using BenchmarkDotNet.Attributes;
using Sanguo.Bench.Store;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Bench.Rules;

/// <summary>
/// One computer army of five attacking a computer city of twelve generals in the grown scenario-3 campaign
/// (~500 generals), through the map view. Each invocation first puts the campaign back as it was before the
/// attack ("restore" alone is measured too, to subtract).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class CityBattleBenchmarks
{
    private GrownCampaign campaign = null!;
    private string slot = "";
    private List<CLJiangLingModel> generals = null!;
    private List<CLCityModel> cities = null!;
    private List<CLChuZhengBuDui> armies = null!;
    private int target;

    [GlobalSetup]
    public void Setup()
    {
        campaign = new GrownCampaign(500);
        var all = CLCommMethod.GetCurrentCityList();
        // Looks for a city that is neither the player's nor grey and has a linked city of a third
        // colour, also neither the player's nor grey. First throws if the grown campaign has no
        // such pair.
        var city = all.First(c => c.yanse != campaign.Self && c.yanse != CLConfig.grey &&
                                  c.linkList.Any(l => all.Single(o => o.id == l).yanse is var y && y != c.yanse &&
                                                      y != campaign.Self && y != CLConfig.grey));
        // Repeats the neighbour conditions just tested, so a match exists once city has been
        // found.
        var from = all.First(o => city.linkList.Contains(o.id) && o.yanse != city.yanse && o.yanse != campaign.Self &&
                                  o.yanse != CLConfig.grey);
        target = city.id;
        var ids = CLCommMethod.SortJiangLingBySanWei(CLCommMethod.GetJiangLingListByCityId(from.id)).Take(5).Select(j => j.id).ToList();
        // currentposition equals toposition, so the army already stands at its target and no march
        // is needed before the battle.
        var bd = new CLChuZhengBuDui
        {
            id = CLDataManager.NewId(), yanse = from.yanse, jianglingid = ids, fromcityid = from.id, tocityid = city.id,
            fromposition = from.position, toposition = city.position, currentposition = city.position,
        };
        CLCommMethod.UpDataJiangLingForChuZhengByIds(ids);
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, new HeadlessMapView.Marker(bd));
        // The campaign's mark is the suffix of its storage keys, so Restore writes to the same
        // entries that are read here.
        slot = CLCommMethod.GetCurrentBiaoShi();
        // Read after the generals have been sent out and the army added. Taken earlier, the
        // snapshot would restore a campaign without the attack.
        generals = StoredLists.ReadShared<CLJiangLingModel>(CLStoreKeys.JiangLingList + slot);
        cities = StoredLists.ReadShared<CLCityModel>(CLStoreKeys.CityList + slot);
        armies = StoredLists.ReadShared<CLChuZhengBuDui>(CLStoreKeys.ChuZhengBuDui + slot);
        // The leading // makes the line look like one of BenchmarkDotNet's own log comments.
        Console.WriteLine($"// {from.yanse} {from.id} attacks {city.yanse} {city.id} " +
                          $"({CLCommMethod.GetJiangLingCountByCityMode(city)} defenders), {campaign.GeneralCount} generals");
    }

    [GlobalCleanup]
    public void Cleanup() => campaign.Dispose();

    // The stored lists are never changed in place, so the same frozen lists can be stored again.
    private IArmyMarker Restore()
    {
        StoredLists.Write(CLStoreKeys.JiangLingList + slot, generals, handOver: true);
        StoredLists.Write(CLStoreKeys.CityList + slot, cities, handOver: true);
        StoredLists.Write(CLStoreKeys.ChuZhengBuDui + slot, armies, handOver: true);
        // Relies on the attacking army, added last in Setup, getting the last marker. The map is
        // reopened after the writes so that its markers come from the restored lists.
        return campaign.ReopenMap().ArmyMarkers[^1];
    }

    [Benchmark(Baseline = true, Description = "restore the campaign and reopen the map")]
    public IArmyMarker RestoreOnly() => Restore();

    [Benchmark(Description = "restore + AIChengChiZhan (5 attackers, 12 defenders, 500 generals)")]
    public void AIChengChiZhan()
    {
        var marker = Restore();
        // The city is looked up by id after the restore, so the battle starts from the restored
        // data and not from an object an earlier battle has used.
        CLCommMethod.AIChengChiZhan(marker.buduimodel, CLCommMethod.GetCityByCityId(target)!, marker);
    }
}
