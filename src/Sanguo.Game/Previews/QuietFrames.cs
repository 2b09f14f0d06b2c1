using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

/// <summary>
/// Stretches of the headless map in which nothing can happen: no army on the march, no delayed call waiting,
/// the map running, and the month clock and every city's decision timer short of what would make them act. In
/// such a frame every behaviour that matters only adds the frame time to its timer, so those additions are made
/// here directly, in the same single-precision steps the frames would make; the first frame in which anything
/// would happen is left to a real step. The campaign therefore comes out exactly as stepping every frame gives.
/// </summary>
public static class QuietFrames
{
    /// <summary>Advances over at most <paramref name="limit"/> quiet frames of the host's frame time and gives how
    /// many it advanced (0 when the next frame is not quiet).</summary>
    public static int Skip(HeadlessHost host, CLGameMainMapSceneManager map, int limit)
    {
        if (limit <= 0 || map.isPause || host.Runtime.Scheduler.Count > 0) return 0;
        foreach (var go in map.buduiobjlist)
            if (!go.IsDestroyed) return 0;
        var cities = Cities(map);
        if (cities == null) return 0;
        var time = host.Runtime.Time;
        // As the runtime scales it: the scaled frame time every behaviour reads as Time.DeltaTime.
        var dt = host.FrameTime * time.TimeScale * time.SpeedFactor;
        var done = 0;
        while (done < limit && !map.monthClock.WouldEnd(dt) && cities.TrueForAll(c => Quiet(c, dt)))
        {
            host.Runtime.TickQuiet(host.FrameTime);
            map.monthClock.Idle(dt);
            foreach (var c in cities) c.aijishi += dt;
            done++;
        }
        map.riqijishi = map.monthClock.riqijishi;
        return done;
    }

    /// <summary>The city markers, or null before the map and every marker have started (a marker reads the
    /// difficulty when it starts).</summary>
    static List<CLCityManager>? Cities(CLGameMainMapSceneManager map)
    {
        if (map.cityobjlist.Count == 0) return null;
        var list = new List<CLCityManager>(map.cityobjlist.Count);
        foreach (var go in map.cityobjlist)
        {
            if (go.IsDestroyed || go.GetComponent<CLCityManager>() is not { } c) continue;
            if (c.nandu.Length == 0) return null;
            list.Add(c);
        }
        return list;
    }

    /// <summary>The city's frame would neither draw its interval nor decide (what <see cref="CLCityManager"/>'s
    /// update tests after adding the frame time).</summary>
    static bool Quiet(CLCityManager c, float dt)
    {
        var t = c.aijishi + dt;
        if (c.aizhixing <= 0) return t < CLCityManager.ShortestInterval(c.nandu);
        return !(c.aizhixing < t);
    }

    /// <summary>Armies on the map right now (live markers).</summary>
    public static int Marching(CLGameMainMapSceneManager map) =>
        map.buduiobjlist.Count(go => !go.IsDestroyed && go.GetComponent<BuDuiManager>() != null);
}
