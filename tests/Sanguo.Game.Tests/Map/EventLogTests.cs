/*
 * Lets a month end on the open map, then hands the player's first city to blue, and reads both
 * reports from the event log. New entries go to the front, so the latest is entries[0] and the row
 * EventRow0.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.Tests.Map;

public sealed class EventLogTests : MapTestBase
{
    [Fact]
    public void A_month_end_and_a_lost_city_are_reported_newest_first_and_an_entry_shows_its_place()
    {
        var host = OpenMap();
        var log = MapMgr.eventLog!;
        var before = CLCommMethod.GetCurrentRecord()!;
        // The extra half second carries the clock past the month end.
        host.Run(CLMonthClock.YueMiaoShu + 0.5f);
        var after = CLCommMethod.GetCurrentRecord()!;
        var income = Assert.Single(log.entries, e => e.Text.StartsWith("月收入")); // computer cities may take others meanwhile
        // The expected income is the difference in stored silver across the month.
        Assert.Contains($"银两 +{after.yinliang - before.yinliang}", income.Text);

        var city = CLCommMethod.GetCityListByYanSe(Self)[0];
        city.yanse = CLConfig.blue;
        MapMgr.UpDateCityObjYanseById(city); // as an auto battle does when the attackers take it
        var count = log.entries.Count;
        Assert.Equal($"我方{city.mingcheng}失守，落入{CLConfig.GetChineseColorByYanSe(CLConfig.blue)}势力之手", log.entries[0].Text);

        host.Step();
        host.ClickButton("EventRow0");
        var cam = MapMgr.cam!.Transform.Position;
        Assert.Equal((city.position.X, city.position.Y), (cam.X, cam.Y)); // the first city stands well inside the bounds

        // Jumping to an entry's place adds no entry and removes none.
        Assert.Equal(count, log.entries.Count);
        host.ClickButton("BtnEventLog");
        Assert.False(log.list!.ActiveSelf);
    }
}
