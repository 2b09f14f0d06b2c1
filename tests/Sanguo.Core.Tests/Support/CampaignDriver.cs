using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

/// <summary>
/// Plays a real created campaign headless: month ends, armies sent from random cities along their roads,
/// arrivals and encounters settled by the rules, and the player's battles decided at random the way the
/// battle scenes would hand them to the settlement. The driver's own choices come from its seeded generator;
/// the rules draw from <see cref="GameRandom"/>, seeded as well, so a run is reproducible.
/// </summary>
public sealed partial class CampaignDriver
{
    private readonly Random pick;

    private CampaignDriver(int seed, string self)
    {
        pick = new Random(seed);
        Self = self;
        View = HeadlessMapView.Open();
    }

    public string Self { get; }

    public HeadlessMapView View { get; private set; }

    /// <summary>Everyone the player's battles beheaded so far.</summary>
    public HashSet<string> Beheaded { get; } = new(StringComparer.Ordinal);

    /// <summary>The one city the last step may have handed to another owner (none for a month end).</summary>
    public int? Contested { get; private set; }

    /// <summary>What the last step did, for failure messages.</summary>
    public string LastStep { get; private set; } = "";

    /// <summary>Creates the scenario's campaign with the first faction it offers as the player's.</summary>
    public static CampaignDriver Start(int mapid, string nandu, int seed)
    {
        GameRandom.Seed(seed);
        var map = CLConfig.CLMapList.Single(m => m.id == mapid);
        var self = CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        var error = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), self, map, nandu);
        Assert.Equal("", error);
        return new CampaignDriver(seed, self);
    }

    public void MonthEnd()
    {
        (Contested, LastStep) = (null, "month end");
        CLCommMethod.MonthEnd();
    }

    /// <summary>One event: an army sets out, arrives, or meets a hostile army.</summary>
    public void Step()
    {
        Contested = null;
        var roll = pick.Next(100);
        if (roll < 40 || View.ArmyMarkers.Count == 0)
            Dispatch();
        else if (roll < 80)
            Arrive(View.ArmyMarkers[pick.Next(View.ArmyMarkers.Count)]);
        else
            Encounter();
    }

    private void Dispatch()
    {
        var cities = CLCommMethod.GetCurrentCityList().Where(c => c.yanse != CLConfig.grey).ToList();
        var from = cities[pick.Next(cities.Count)];
        var stationed = CLCommMethod.GetJiangLingListByCityId(from.id);
        if (stationed.Count == 0 || from.linkList.Count == 0)
        {
            LastStep = $"no army from {from.id}";
            return;
        }
        var to = CLCommMethod.GetCityByCityId(from.linkList[pick.Next(from.linkList.Count)])!;
        var ids = stationed.OrderBy(_ => pick.Next()).Take(1 + pick.Next(Math.Min(5, stationed.Count))).Select(j => j.id).ToList();
        var bd = new CLChuZhengBuDui
        {
            id = CLDataManager.NewId(), yanse = from.yanse, jianglingid = ids, fromcityid = from.id, tocityid = to.id,
            fromposition = from.position, toposition = to.position, currentposition = from.position,
        };
        LastStep = $"{from.yanse} army {bd.id[..6]} of {ids.Count} from {from.id} to {to.id}";
        CLCommMethod.UpDataJiangLingForChuZhengByIds(ids);
        CLCommMethod.AddChuZhengBuDuiList(bd, 1, new HeadlessMapView.Marker(bd));
    }

    private void Arrive(IArmyMarker marker)
    {
        var bd = marker.buduimodel;
        bd.currentposition = bd.toposition;
        var city = CLCommMethod.GetCityByCityId(bd.tocityid)!;
        LastStep = $"{bd.yanse} army {bd.id[..6]} arrives at {city.yanse} city {city.id}";
        Contested = city.id;
        if (city.yanse == bd.yanse)
        {
            CLCommMethod.UpDataJiangLingForIntoCityByIds(bd.jianglingid, city.id);
            CLCommMethod.DeleteChuZhengBuDuiList(bd, 1, marker);
        }
        else if (city.yanse == Self)
            PlayerBattle("ShouCheng", new CLBattleSetInfoModel
            {
                battleleixing = "ShouCheng", cityid = city.id, enemycityid = bd.fromcityid, enemybuduiid = bd.id,
            }, marker);
        else if (bd.yanse != Self)
            CLCommMethod.AIChengChiZhan(bd, city, marker);
        else
            PlayerBattle("GongCheng", new CLBattleSetInfoModel
            {
                battleleixing = "GongCheng", buduiid = bd.id, cityid = bd.fromcityid, enemycityid = city.id,
            }, marker);
    }

    private void Encounter()
    {
        var a = View.ArmyMarkers[pick.Next(View.ArmyMarkers.Count)];
        var foes = View.ArmyMarkers.Where(m => m.buduimodel.yanse != a.buduimodel.yanse).ToList();
        if (foes.Count == 0)
        {
            LastStep = "nobody to meet";
            return;
        }
        var b = foes[pick.Next(foes.Count)];
        LastStep = $"{a.buduimodel.yanse} {a.buduimodel.id[..6]} meets {b.buduimodel.yanse} {b.buduimodel.id[..6]}";
        if (a.buduimodel.yanse == Self || b.buduimodel.yanse == Self)
        {
            var (own, foe) = a.buduimodel.yanse == Self ? (a, b) : (b, a);
            PlayerBattle("ZaoYu", new CLBattleSetInfoModel
            {
                battleleixing = "ZaoYu", buduiid = own.buduimodel.id, enemybuduiid = foe.buduimodel.id,
            }, own);
        }
        else
            CLCommMethod.AIZaoYuZhan(a.buduimodel, b.buduimodel, a, b);
    }
}
