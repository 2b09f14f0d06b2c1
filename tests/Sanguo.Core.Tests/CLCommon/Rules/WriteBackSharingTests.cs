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
}
