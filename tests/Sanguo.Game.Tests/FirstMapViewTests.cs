using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game.Tests;

/// <summary>A new campaign's first look at the map: over the first city, none of the player's cities in sight
/// under the top interface, for every faction of every scenario.</summary>
public sealed class FirstMapViewTests
{
    [Fact]
    public void No_city_of_the_player_starts_under_the_top_interface()
    {
        var raised = 0;
        foreach (var scenario in CLConfig.CLMapList)
        {
            var cities = CLConfig.GetCityListByName(scenario.citylist);
            foreach (var yanse in cities.Select(c => c.yanse).Where(y => y != CLConfig.grey).Distinct())
            {
                List<CLCityModel> own = cities.Where(c => c.yanse == yanse).ToList();
                var first = own[0].position;
                var at = FirstMapView.For(own, 16f / 9);
                Assert.Equal(first.X, at.X);
                Assert.InRange(first.Y, at.Y - CLGameMainMapScene.ViewHalfHeight + 1.19f, at.Y + CLGameMainMapScene.ViewHalfHeight - FirstMapView.TopBand - FirstMapView.NameRoom + 0.01f);
                Assert.Empty(FirstMapView.UnderTheInterface(own, at, 16f / 9));
                if (FirstMapView.UnderTheInterface(own, first with { Z = -10 }, 16f / 9).Any()) raised++;
            }
        }
        Assert.True(raised > 0, "over the first city alone no faction had a city under the interface");
    }
}
