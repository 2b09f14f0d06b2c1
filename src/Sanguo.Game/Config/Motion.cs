using System.Numerics;

namespace Sanguo.Game.Config;

/// <summary>Straight-line steps shared by everything that walks, drifts or rises.</summary>
public static class Motion
{
    /// <summary>One step of at most <paramref name="step"/> from <paramref name="from"/> towards
    /// <paramref name="to"/>, landing on it when nearer.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }
}
