using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.Tests.Support;

/// <summary>What the new-campaign and save slot tests share: making campaigns and telling that the map was asked for.</summary>
internal static class CampaignScreens
{
    public const string MapScene = "CLGameMainMapScene";

    /// <summary>A real campaign of the scenario with table index <paramref name="map"/> (0 … 2).</summary>
    public static string NewCampaign(int map, string yanse, string nandu)
    {
        var scenario = CLConfig.CLMapList[map];
        Assert.Equal("", CLDataManager.InitNewGameData(CLConfig.GetCityListByName(scenario.citylist), yanse, scenario, nandu));
        return CLDataManager.GetRecordMain()[^1].biaoshiid;
    }

    /// <summary>The strategic map was loaded: the map scene itself, or the engine's stand-in naming it while the
    /// map is not registered.</summary>
    public static void AssertOnMap(HeadlessHost host) =>
        Assert.True(host.Scene.Name == MapScene || (host.Scene.Name == EngineRuntime.MessageSceneName && host.Render().ShowsText(MapScene)),
            $"expected the strategic map, found scene {host.Scene.Name}");

    public static string TextOf(GameObject root, string path) => root.Find(path)!.GetComponent<Text>()!.Content;
}
