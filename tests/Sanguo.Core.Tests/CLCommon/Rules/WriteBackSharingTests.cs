using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>
/// Write-backs copy only the records they change and share the rest with the version stored before. That is
/// only sound while no stored version is ever changed: a version still waiting for the writer thread must
/// render what it held when it was stored.
/// </summary>
public sealed class WriteBackSharingTests : CampaignTestBase
{
    [Fact]
    public void AnEarlierStoredVersionKeepsItsContentThroughEveryKindOfWriteBack()
    {
        Cities(Fixtures.City(1, "Red", 1, 2), Fixtures.City(2, "Blue", 1, 1));
        Generals(General("a", "Red", 1, 100), General("b", "Blue", 2, 200));
        Armies(Fixtures.Army("x", "Red", 1, 2, "a"));
        var before = (DeferredText)Store.GetRaw("CLJiangLingLists1")!;
        var cityBefore = (DeferredText)Store.GetRaw("CLCityLists1")!;
        var armyBefore = (DeferredText)Store.GetRaw("CLChuZhengBuDuis1")!;

        var a = Gen("a")!;
        a.bingli = 999;
        CLCommMethod.UpDataJiangLing(a);
        CLCommMethod.UpDataJiangLingForChuZhengByIds(["b"]);
        CLCommMethod.AddJiangLing(General("c", "Red", 1));
        var city = City(1);
        city.yanse = "Blue";
        CLCommMethod.SaveCurrentCity(city);
        var army = Army("x")!;
        army.isshibai = true;
        CLCommMethod.UpDataBuDuiByModel(army, 0);

        // What the writer thread would render from the earlier versions, however late it gets to them.
        var old = (List<CLJiangLingModel>)before.Source;
        Assert.Equal(new[] { ("a", 100, 1), ("b", 200, 2) }, old.Select(j => (j.id, j.bingli, j.suozaicity)));
        Assert.Equal("Red", ((List<CLCityModel>)cityBefore.Source)[0].yanse);
        Assert.False(((List<CLChuZhengBuDui>)armyBefore.Source)[0].isshibai);
        Assert.Equal(new[] { ("a", 999, 1), ("b", 200, 0), ("c", 1000, 1) },
            CLCommMethod.GetAllJiangLingLis().Select(j => (j.id, j.bingli, j.suozaicity)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABattleChangesOnlyItsOwnCopiesOfTheGeneralsItSettles(bool cityBattle)
    {
        Cities(Fixtures.City(1, "Red", 1, 2), Fixtures.City(2, "Blue", 1, 1), Fixtures.City(3, "Green", 1, 1));
        Generals(Strong("r1", "Red", 0, 1500), Strong("b1", "Blue", cityBattle ? 2 : 0, 1000), General("g", "Green", 3, 300));
        var red = Fixtures.Army("R", "Red", 1, 2, "r1");
        var blue = Fixtures.Army("B", "Blue", 2, 1, "b1");
        red.currentposition = red.toposition;
        Armies(cityBattle ? [red] : [red, blue]);
        var view = OpenMap();
        var before = (DeferredText)Store.GetRaw("CLJiangLingLists1")!;
        var old = ((List<CLJiangLingModel>)before.Source).Select(j => (j.id, j.yanse, j.bingli, j.suozaicity)).ToList();

        if (cityBattle)
            CLCommMethod.AIChengChiZhan(view.MarkerOf("R").buduimodel, City(2), view.MarkerOf("R"));
        else
            CLCommMethod.AIZaoYuZhan(view.MarkerOf("R").buduimodel, view.MarkerOf("B").buduimodel, view.MarkerOf("R"), view.MarkerOf("B"));

        // The earlier version renders what it held; the new one holds the settled battle.
        Assert.Equal(old, ((List<CLJiangLingModel>)before.Source).Select(j => (j.id, j.yanse, j.bingli, j.suozaicity)));
        Assert.NotEqual(old, CLCommMethod.GetAllJiangLingLis().Select(j => (j.id, j.yanse, j.bingli, j.suozaicity)));
        Assert.Equal(("Green", 3, 300), State("g"));
    }
}
