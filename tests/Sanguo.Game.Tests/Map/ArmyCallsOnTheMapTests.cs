/*
 * Stores armies, opens the map so that they get markers, pauses it, and then changes an army
 * through the static calls. SaveAllBuDui follows because it writes the armies back from the
 * markers: a change that reached only the stored copy would be undone there.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game.Tests.Map;

/// <summary>The public army calls made by panels while the map is open: they work on the live markers, so the
/// map's next store of its markers keeps what they did.</summary>
public sealed class ArmyCallsOnTheMapTests : MapTestBase
{
    /// <summary>
    /// Gives null when no live marker has the id and throws when two do. Destroyed markers are left
    /// out.
    /// </summary>
    static BuDuiManager? MarkerOf(Engine.HeadlessHost host, string id) =>
        host.Scene.FindComponents<BuDuiManager>().SingleOrDefault(m => m.buduimodel?.id == id && !m.GameObject.IsDestroyed);

    [Fact]
    public void An_update_from_a_stored_copy_reaches_the_marker_and_outlives_the_next_store()
    {
        Army("a", "Blue", 20, 21, null, Marching("b", "Blue", 500));
        var host = OpenMap();
        MapMgr.ZanTing();

        // The copy is turned round, from 20→21 to 21→20. The tuple assignment reads its whole
        // right side first, so the swap needs no temporary.
        var copy = CLCommMethod.GetChuZhengBuDuiById("a")!;
        (copy.tocityid, copy.fromcityid, copy.toposition, copy.fromposition) = (copy.fromcityid, copy.tocityid, copy.fromposition, copy.toposition);
        copy.isshibai = true;
        CLCommMethod.UpDataBuDuiByModel(copy, 1);
        MapMgr.SaveAllBuDui();

        var stored = CLCommMethod.GetChuZhengBuDuiById("a")!;
        Assert.Equal((20, 21, true), (stored.tocityid, stored.fromcityid, stored.isshibai));
        var live = MarkerOf(host, "a")!.buduimodel!;
        Assert.Equal((20, 21, true), (live.tocityid, live.fromcityid, live.isshibai));
    }

    [Fact]
    public void A_delete_without_its_marker_takes_the_marker_off_the_map_so_no_ghost_is_stored_again()
    {
        Army("a", "Blue", 20, 21, null, Marching("b", "Blue", 500));
        Army("k", "Green", 21, 20, null, Marching("g", "Green", 500));
        var host = OpenMap();
        MapMgr.ZanTing();

        // The null stands where a marker could be passed, so the call has to find it by the army's
        // id. Army "k" shows that others stay.
        CLCommMethod.DeleteChuZhengBuDuiList(CLCommMethod.GetChuZhengBuDuiById("a")!, 1, null);
        host.Step();
        MapMgr.SaveAllBuDui();

        Assert.Null(MarkerOf(host, "a"));
        Assert.NotNull(MarkerOf(host, "k"));
        Assert.Equal(["k"], CLCommMethod.GetAllChuZhengBuDuiList().Select(b => b.id));
    }
}
