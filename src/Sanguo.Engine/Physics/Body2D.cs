using System.Numerics;

namespace Sanguo.Engine;

public enum BodyType { Dynamic, Kinematic }

/// <summary>
/// A circle that keeps out of others: overlapping dynamic bodies are pushed apart after the animators each
/// frame; kinematic bodies push but never move. Pairs are resolved in creation order, so the result is the
/// same on every run; bodies at the very same point part along x.
/// </summary>
public sealed class Body2D : Component
{
    public BodyType Type { get; set; } = BodyType.Dynamic;
    public float Radius { get; set; } = 0.3f;
    public bool Enabled { get; set; } = true;
    public bool IsKinematic { get => Type == BodyType.Kinematic; set => Type = value ? BodyType.Kinematic : BodyType.Dynamic; }

    /// <summary>Passes of separation per frame; more settles crowds faster.</summary>
    public static int Iterations { get; set; } = 2;

    internal static void Separate(Scene scene)
    {
        var bodies = scene.FindComponents<Body2D>().Where(b => b.Enabled && b.GameObject.ActiveInHierarchy).ToList();
        if (bodies.Count < 2) return;
        var pos = bodies.Select(b => { var p = b.Transform.Position; return new Vector2(p.X, p.Y); }).ToArray();
        for (var it = 0; it < Iterations; it++)
        {
            var moved = false;
            for (var i = 0; i < bodies.Count; i++)
                for (var j = i + 1; j < bodies.Count; j++)
                    moved |= Resolve(bodies[i], bodies[j], ref pos[i], ref pos[j]);
            if (!moved) break;
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Type == BodyType.Kinematic) continue;
            var p = b.Transform.Position;
            if (p.X != pos[i].X || p.Y != pos[i].Y) b.Transform.Position = new Vector3(pos[i], p.Z);
        }
    }

    static bool Resolve(Body2D a, Body2D b, ref Vector2 pa, ref Vector2 pb)
    {
        if (a.Type == BodyType.Kinematic && b.Type == BodyType.Kinematic) return false;
        var min = a.Radius + b.Radius;
        var d = pb - pa;
        var dist2 = d.LengthSquared();
        if (dist2 >= min * min) return false;
        var dist = MathF.Sqrt(dist2);
        var n = dist > 1e-6f ? d / dist : Vector2.UnitX;
        var overlap = min - dist;
        if (a.Type == BodyType.Kinematic) pb += n * overlap;
        else if (b.Type == BodyType.Kinematic) pa -= n * overlap;
        else { pa -= n * (overlap / 2); pb += n * (overlap / 2); }
        return true;
    }
}
