using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

/// <summary>
/// A small hand-made current campaign "s1" in its own store: the player is Green. Tests fill in the cities,
/// generals, armies and pending battle they need and read the results back from the store.
/// </summary>
public abstract class CampaignTestBase : StoreTestBase
{
    protected const string Self = "Green";

    protected CampaignTestBase()
    {
        Store.SetString(CLStoreKeys.CurrentBiaoShi, "s1");
        Record();
    }

    protected void Record(string yanse = Self, string nandu = "3", string date = "208年12月", int yinliang = 0, int liangshi = 0) =>
        Store.SetString(CLStoreKeys.MainRecord, GameJson.WriteList(new List<CLMainRecordModel>
        {
            new() { id = 1, biaoshiid = "other", yanse = "Red", youxishijian = "190年1月" },
            new() { id = 2, biaoshiid = "s1", yanse = yanse, nandu = nandu, youxishijian = date, yinliang = yinliang, liangshi = liangshi },
        }));

    protected static void Cities(params CLCityModel[] cities) => CLCommMethod.SaveAllCity(cities.ToList());

    protected static void Generals(params CLJiangLingModel[] generals) => CLCommMethod.SaveAllJiangLing(generals.ToList());

    protected static void Armies(params CLChuZhengBuDui[] armies) => CLCommMethod.SaveAllChuZhengBuDui(armies);

    protected static void Battle(string kind, string buduiid = "", int cityid = 0, string enemybuduiid = "", int enemycityid = 0) =>
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel
        {
            battleleixing = kind, buduiid = buduiid, cityid = cityid, enemybuduiid = enemybuduiid, enemycityid = enemycityid,
        });

    /// <summary>Opens a recording map holding a marker for every stored army.</summary>
    protected static RecordingMapView OpenMap() => RecordingMapView.Open();

    /// <summary>A general whose auto-battle strength is exactly <paramref name="shili"/> (no great-general bonus).</summary>
    protected static CLJiangLingModel Strong(string id, string yanse, int city, int shili)
    {
        var g = Fixtures.General(id, yanse, city);
        g.bingli = shili - g.tili - g.tongshuai;
        return g;
    }

    protected static CLJiangLingModel General(string id, string yanse, int city, int bingli = 1000)
    {
        var g = Fixtures.General(id, yanse, city);
        g.bingli = bingli;
        return g;
    }

    protected static CLJiangLingModel? Gen(string id) => CLCommMethod.GetAllJiangLingLis().SingleOrDefault(j => j.id == id);

    protected static (string Yanse, int City, int BingLi) State(string id) =>
        Gen(id) is { } g ? (g.yanse, g.suozaicity, g.bingli) : ("gone", -1, -1);

    protected static CLChuZhengBuDui? Army(string id) => CLCommMethod.GetChuZhengBuDuiById(id);

    protected static CLCityModel City(int id) => CLCommMethod.GetCityByCityId(id)!;

    protected static Vector3 At(int city) => new(city, -city, 0);

    protected static List<CLJiangLingModel> Ids(params string[] ids) => ids.Select(id => new CLJiangLingModel { id = id }).ToList();

    /// <summary>Copies of the stored generals with the troops a battle left them.</summary>
    protected static List<CLJiangLingModel> Fought(params (string Id, int BingLi)[] fighters) =>
        fighters.Select(f => new CLJiangLingModel { id = f.Id, bingli = f.BingLi }).ToList();
}
