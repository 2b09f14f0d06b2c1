using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Tests.Map;

/// <summary>An army's label gives way: above its marker where that is clear, below it where the label would
/// cover a city's town or name, hidden where both would, or where it would lie under a button of the map.</summary>
public sealed class ArmyLabelTests : MapTestBase
{
    static GameObject Label(BuDuiManager m) => m.cantip!;

    [Fact]
    public void A_label_over_a_city_name_moves_below_the_marker_and_one_under_the_interface_hides()
    {
        var home = City(1);
        var ids = Marching("m", Self, 500, 500);
        // Open road: halfway between two cities the label stands above its marker.
        var far = City(home.linkList[0]);
        var mid = Vector3.Lerp(home.position, far.position, 0.5f);
        Army("a1", Self, home.id, far.id, mid, ids[0]);
        // Just under a city's name: a label above the marker would lie on it.
        var under = home.position + new Vector3(0, -0.6f - BuDuiManager.LabelAbove.Y, 0);
        Army("a2", Self, home.id, far.id, under, ids[1]);
        CLCommMethod.SaveCurrentMainGameCamPosition(CLCommMethod.CamPositionText(new Vector3(home.position.X, home.position.Y, -10)));
        var host = OpenMap();
        foreach (var m in new[] { Marker("a1"), Marker("a2") }) m.moveSpeed = 0; // they stand where they were put
        host.Step();

        var open = Marker("a1");
        Assert.True(Label(open).ActiveSelf);
        Assert.Equal(BuDuiManager.LabelAbove.Y, Label(open).Transform.LocalPosition.Y, 3);
        var crowded = Marker("a2");
        Assert.True(!Label(crowded).ActiveSelf || Math.Abs(Label(crowded).Transform.LocalPosition.Y - BuDuiManager.LabelBelow.Y) < 0.001f,
            "the label stays on the city's name");

        Assert.NotNull(BuDuiManager.CoveredCity(new Vector2(under.X, under.Y) + BuDuiManager.LabelAbove, new Vector2(crowded.LabelHalfWidth, BuDuiManager.LabelHalfHeight)));

        // Under the top bar: the label hides.
        var cam = MapMgr.cam!;
        var topBar = cam.ScreenToWorld(new Vector2(300, 40));
        open.Transform.Position = new Vector3(topBar.X, topBar.Y - BuDuiManager.LabelAbove.Y, 0);
        host.Step();
        Assert.False(Label(open).ActiveSelf);
    }
}
