using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

/// <summary>
/// Stretches of the headless map in which nothing can happen: no delayed call waiting, the map running, the
/// month clock and every city's decision timer short of what would make them act, and every army only marching
/// on (short of its target, out of meeting distance of every army it could meet, its defeat not wearing off).
/// In such a frame every behaviour that matters only adds the frame time to its timer or steps its army, so
/// those additions and steps are made here directly, in the same single-precision steps the frames would make;
/// the first frame in which anything would happen is left to a real step. The campaign therefore comes out
/// exactly as stepping every frame gives.
/// </summary>
public static class QuietFrames
{
    /// <summary>Advances over at most <paramref name="limit"/> quiet frames of the host's frame time and gives how
    /// many it advanced (0 when the next frame is not quiet).</summary>
    public static int Skip(HeadlessHost host, CLGameMainMapSceneManager map, int limit)
    {
        if (limit <= 0 || map.isPause || host.Runtime.Scheduler.Count > 0) return 0;
        var time = host.Runtime.Time;
        // As the runtime scales it: the scaled frame time every behaviour reads as Time.DeltaTime.
        var dt = host.FrameTime * time.TimeScale * time.SpeedFactor;
        if (map.monthClock.WouldEnd(dt)) return 0;
        // PERF: asked before nearly every stepped frame, so it reuses its lists and tries the cheap tests first.
        var buffers = Buffers ??= new Lists();
        var (cities, armies, pairs) = (buffers.Cities, buffers.Armies, buffers.Pairs);
        try
        {
            if (!Cities(map, buffers) || !Armies(map, armies)) return 0;
            // Who could meet whom does not change while nothing happens: colours and roads stay.
            for (var i = 0; i < armies.Count; i++)
                for (var j = i + 1; j < armies.Count; j++)
                    if (BuDuiManager.MayMeet(armies[i].buduimodel, armies[j].buduimodel) || BuDuiManager.MayMeet(armies[j].buduimodel, armies[i].buduimodel))
                        pairs.Add((armies[i], armies[j]));
            // Frames certainly quiet need no test each; past them every frame is tested.
            var sure = SureQuiet(cities, armies, pairs, dt);
            var done = 0;
            while (done < limit && !map.monthClock.WouldEnd(dt) && (done < sure || AllQuiet(cities, armies, pairs, dt)))
            {
                host.Runtime.TickQuiet(host.FrameTime);
                map.monthClock.Idle(dt);
                foreach (var c in cities) c.aijishi += dt;
                foreach (var a in armies) a.March(dt);
                done++;
            }
            map.riqijishi = map.monthClock.riqijishi;
            return done;
        }
        finally
        {
            armies.Clear();
            pairs.Clear();
        }
    }

    sealed class Lists
    {
        /// <summary>The city markers of <see cref="CitiesOf"/>, kept between calls: a map's cities stay.</summary>
        public readonly List<CLCityManager> Cities = new();
        public CLGameMainMapSceneManager? CitiesOf;
        public int CityCount;
        public readonly List<BuDuiManager> Armies = new();
        public readonly List<(BuDuiManager, BuDuiManager)> Pairs = new();
    }

    [ThreadStatic] static Lists? Buffers;

    static bool AllQuiet(List<CLCityManager> cities, List<BuDuiManager> armies, List<(BuDuiManager A, BuDuiManager B)> pairs, float dt)
    {
        foreach (var c in cities)
            if (!Quiet(c, dt)) return false;
        foreach (var a in armies)
            if (!a.OnlyMarches(dt)) return false;
        foreach (var (a, b) in pairs)
            if (!BuDuiManager.FarFrom(a, b)) return false;
        return true;
    }

    /// <summary>Frames from now that <see cref="AllQuiet"/> certainly answers true for, reckoned from the timers,
    /// distances and speeds with a margin for rounding (see <see cref="BuDuiManager.SureMarchingFrames"/>).</summary>
    static int SureQuiet(List<CLCityManager> cities, List<BuDuiManager> armies, List<(BuDuiManager A, BuDuiManager B)> pairs, float dt)
    {
        if (!AllQuiet(cities, armies, pairs, dt)) return 0;
        var sure = int.MaxValue;
        foreach (var c in cities)
        {
            // The frame that would draw the interval or decide: the timer reaching the shortest interval or passing the drawn one.
            var due = c.aizhixing <= 0 ? CLCityManager.ShortestInterval(c.nandu) : c.aizhixing;
            sure = Math.Min(sure, (int)Math.Clamp(MathF.Floor((due - c.aijishi) / dt * 0.999f) - 2, 0, int.MaxValue / 2));
        }
        foreach (var a in armies) sure = Math.Min(sure, a.SureMarchingFrames(dt));
        foreach (var (a, b) in pairs) sure = Math.Min(sure, BuDuiManager.SureApartFrames(a, b, dt));
        return sure;
    }

    /// <summary>Gathers the live army markers; false when one cannot be passed over: a run that draws its
    /// frames places the labels every frame, so there only a map without armies is quiet.</summary>
    static bool Armies(CLGameMainMapSceneManager map, List<BuDuiManager> list)
    {
        foreach (var go in map.buduiobjlist)
        {
            if (go.IsDestroyed) continue;
            if (!map.RunOptions.Unseen) return false;
            // A live marker without its behaviour is neither moved nor met in a real frame either.
            if (go.GetComponent<BuDuiManager>() is { } m) list.Add(m);
        }
        return true;
    }

    /// <summary>Gathers the city markers (once per map, while none is destroyed); false before the map and every
    /// marker have started (a marker reads the difficulty when it starts).</summary>
    static bool Cities(CLGameMainMapSceneManager map, Lists buffers)
    {
        var list = buffers.Cities;
        if (buffers.CitiesOf == map && buffers.CityCount == map.cityobjlist.Count && list.TrueForAll(c => !c.GameObject.IsDestroyed))
            return true;
        buffers.CitiesOf = null;
        list.Clear();
        if (map.cityobjlist.Count == 0) return false;
        foreach (var go in map.cityobjlist)
        {
            if (go.IsDestroyed || go.GetComponent<CLCityManager>() is not { } c) continue;
            if (c.nandu.Length == 0) { list.Clear(); return false; }
            list.Add(c);
        }
        (buffers.CitiesOf, buffers.CityCount) = (map, map.cityobjlist.Count);
        return true;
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
