using System.Numerics;

namespace Sanguo.Engine;

public enum BodyType { Dynamic, Kinematic }

/// <summary>
/// A circle that keeps out of others: overlapping dynamic bodies are pushed apart after the animators each
/// frame; kinematic bodies push but never move. The result depends only on positions and creation order, so
/// it is the same on every run; bodies at the very same point part along x.
/// </summary>
public sealed class Body2D : Component
{
    public BodyType Type { get; set; } = BodyType.Dynamic;
    public float Radius { get; set; } = 0.3f;
    public bool Enabled { get; set; } = true;
    public bool IsKinematic { get => Type == BodyType.Kinematic; set => Type = value ? BodyType.Kinematic : BodyType.Dynamic; }

    /// <summary>
    /// Passes of separation per frame in the active scene (<see cref="Scene.BodyIterations"/>); more settles
    /// crowds faster. Each scene starts with 2, so one scene's choice never leaks into the next.
    /// </summary>
    public static int Iterations
    {
        get => EngineRuntime.CurrentOrNull?.ActiveScene?.BodyIterations ?? 2;
        set { if (EngineRuntime.CurrentOrNull?.ActiveScene is { } s) s.BodyIterations = value; }
    }

    internal static void Separate(Scene scene) => scene.BodySolver.Run(scene.Bodies, scene.BodyIterations);

    internal static bool Resolve(BodyType ta, float ra, BodyType tb, float rb, ref Vector2 pa, ref Vector2 pb)
    {
        if (ta == BodyType.Kinematic && tb == BodyType.Kinematic) return false;
        var min = ra + rb;
        var d = pb - pa;
        var dist2 = d.LengthSquared();
        if (dist2 >= min * min) return false;
        var dist = MathF.Sqrt(dist2);
        var n = dist > 1e-6f ? d / dist : Vector2.UnitX;
        var overlap = min - dist;
        if (ta == BodyType.Kinematic) pb += n * overlap;
        else if (tb == BodyType.Kinematic) pa -= n * overlap;
        else { pa -= n * (overlap / 2); pb += n * (overlap / 2); }
        return true;
    }
}

/// <summary>
/// Sweep and prune along x: bodies sorted by their left edge (creation order breaking ties), each pair that
/// can touch resolved once per pass. PERF: a crowd of 300 is a few thousand checks, not 45,000.
/// </summary>
internal sealed class BodySolver
{
    Body2D[] _bodies = [];
    Vector2[] _pos = [];
    int[] _order = [];
    float[] _keys = [];
    long[] _sorted = [];
    int _sortedCount; // bodies in _order from the last pass: its order is the next pass's best first guess

    // A float's bits as an int that orders like the float (negative zero counts as zero).
    static int Sortable(float f)
    {
        var bits = BitConverter.SingleToInt32Bits(f + 0f);
        return bits >= 0 ? bits : bits ^ 0x7FFFFFFF;
    }

    // Bodies move little between passes: insertion sort of the last order is near linear. Gives up (false)
    // when the crowd was shuffled (a jump, new bodies), leaving the full sort to do it.
    bool Resort(int n)
    {
        var budget = 8 * n;
        for (var s = 1; s < n; s++)
        {
            var i = _order[s];
            var key = _sorted[i];
            var t = s;
            while (t > 0 && _sorted[_order[t - 1]] > key)
            {
                _order[t] = _order[t - 1];
                t--;
                if (--budget < 0) return false;
            }
            _order[t] = i;
        }
        return true;
    }

    internal void Run(List<Body2D> all, int iterations)
    {
        var n = 0;
        if (_bodies.Length < all.Count) { _bodies = new Body2D[all.Count]; _pos = new Vector2[all.Count]; _order = new int[all.Count]; _keys = new float[all.Count]; _sorted = new long[all.Count]; }
        foreach (var b in all)
        {
            if (!b.Enabled || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            var p = b.Transform.Position;
            _bodies[n] = b; _pos[n] = new Vector2(p.X, p.Y);
            n++;
        }
        if (n < 2) return;
        for (var it = 0; it < iterations; it++)
        {
            // Left edge then creation order, packed into one number each: sorting plain numbers needs no comparer.
            for (var i = 0; i < n; i++) { _keys[i] = _pos[i].X - _bodies[i].Radius; _sorted[i] = ((long)Sortable(_keys[i]) << 32) | (uint)i; }
            if (_sortedCount != n || !Resort(n))
            {
                Array.Sort(_sorted, 0, n);
                for (var i = 0; i < n; i++) _order[i] = (int)(_sorted[i] & 0xFFFFFFFF);
                _sortedCount = n;
            }
            var moved = false;
            for (var s = 0; s < n; s++)
            {
                var i = _order[s];
                var reach = _pos[i].X + _bodies[i].Radius; // left edges are sorted: past this nothing touches i
                for (var t = s + 1; t < n; t++)
                {
                    var j = _order[t];
                    if (_keys[j] > reach) break;
                    var (a, b) = i < j ? (i, j) : (j, i);
                    moved |= Body2D.Resolve(_bodies[a].Type, _bodies[a].Radius, _bodies[b].Type, _bodies[b].Radius, ref _pos[a], ref _pos[b]);
                }
            }
            if (!moved) break;
        }
        for (var i = 0; i < n; i++)
        {
            var b = _bodies[i];
            _bodies[i] = null!;
            if (b.Type == BodyType.Kinematic) continue;
            var p = b.Transform.Position;
            if (p.X != _pos[i].X || p.Y != _pos[i].Y) b.Transform.Position = new Vector3(_pos[i], p.Z);
        }
    }
}
