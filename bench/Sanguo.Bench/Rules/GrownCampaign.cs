using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;

namespace Sanguo.Bench.Rules;

/// <summary>
/// A real scenario-3 campaign ("三国-鼎立之势", hard) in a temporary store, played on until the computer
/// cities hold their twelve generals each, then topped up with the player's own generals to the roster size
/// asked for: the steady state of a long campaign, in which a month end changes economies and troops but no
/// longer the roster.
/// </summary>
internal sealed class GrownCampaign : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sanguo-bench-rules-").FullName;

    public GrownCampaign(int generals)
    {
        Store = SettingsStore.Open(Path.Combine(folder, "settings.db"));
        SettingsStore.Current = Store;
        GameRandom.Seed(4);
        var map = CLConfig.CLMapList.Single(m => m.id == 4);
        Self = CLConfig.GetColorTypeByWave(map.citylist).First(c => c != CLConfig.grey);
        var error = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), Self, map, "3");
        if (error != "")
            throw new InvalidOperationException(error);
        View = HeadlessMapView.Open();

        for (var month = 0; month < 600 && !Full(); month++)
            CLCommMethod.MonthEnd();
        foreach (var city in CLCommMethod.GetCurrentCityList().Where(c => c.yanse != Self))
            while (CLCommMethod.GetJiangLingCountByCityMode(city) < CLCommMethod.MonthAiMaxJiangLing)
                CLCommMethod.GetJiangLingForMonthAi(city, "220年3月");
        var own = CLCommMethod.GetCityListByYanSe(Self);
        for (var i = 0; CLCommMethod.GetAllJiangLingLis().Count < generals; i++)
            CLCommMethod.GetJiangLingForMonthAi(own[i % own.Count], "220年3月");
        Store.Flush();
    }

    public SettingsStore Store { get; }

    public string Self { get; }

    public HeadlessMapView View { get; private set; }

    public int GeneralCount => CLCommMethod.GetAllJiangLingLis().Count;

    public HeadlessMapView ReopenMap()
    {
        View.Close();
        return View = HeadlessMapView.Open();
    }

    private bool Full() => CLCommMethod.GetCurrentCityList().Where(c => c.yanse != Self)
        .All(c => CLCommMethod.GetJiangLingCountByCityMode(c) >= CLCommMethod.MonthAiMaxJiangLing);

    public void Dispose()
    {
        View.Close();
        Store.Dispose();
        GameRandom.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
