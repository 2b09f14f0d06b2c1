using System.Numerics;

namespace Sanguo.Core.Config;

/// <summary>
/// Stateless geometry of the 2D scenes: plane distance, facing angles, the curved flight path and the drawing
/// order from height. Positions are world units, x right, y up; z is carried but never decides anything.
/// </summary>
public static class CommMethod
{
    private const float RadToDeg = 57.29578f;

    /// <summary>Distance in the x-y plane (z ignored), computed in single precision.</summary>
    public static double GetDisByTwoVector3(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Facing angle from <paramref name="p1"/> to <paramref name="p2"/> in degrees: 0 is +x, 90 is +y, range -180 … 180.</summary>
    public static float GetRoationByTwoPosition(Vector3 p1, Vector3 p2)
    {
        float dy = p2.Y - p1.Y;
        float dx = p2.X - p1.X;
        return (float)(Math.Atan2(dy, dx) * 180.0 / Math.PI);
    }

    /// <summary>
    /// The angle by which an object must still turn to face <paramref name="p2"/>: the point is expressed in the
    /// object's own frame (its world position, z-rotation in degrees and scale undone) and measured from the
    /// frame's +x axis. The scene layer wraps this over its transforms.
    /// </summary>
    public static float GetRoationByTwoPoint(Vector3 position, float rotationDegrees, Vector3 scale, Vector3 p2)
    {
        float dx = p2.X - position.X;
        float dy = p2.Y - position.Y;
        double rad = -rotationDegrees * Math.PI / 180.0;
        float cos = (float)Math.Cos(rad);
        float sin = (float)Math.Sin(rad);
        float localX = (dx * cos - dy * sin) / scale.X;
        float localY = (dx * sin + dy * cos) / scale.Y;
        return MathF.Atan2(localY, localX) * RadToDeg;
    }

    /// <summary>
    /// <paramref name="pointCount"/> points of a quadratic arc from start to end whose control point is the
    /// midpoint raised by <paramref name="height"/> along +y. The start itself is left out and the last point is
    /// the end; a count below 1 gives an empty path.
    /// </summary>
    public static Vector3[] GetBezierPath(Vector3 startPoint, Vector3 endPoint, int pointCount, float height)
    {
        if (pointCount < 1)
            return [];
        Vector3 center = (startPoint + endPoint) * 0.5f;
        center.Y += height;
        var path = new Vector3[pointCount];
        for (int i = 1; i <= pointCount; i++)
            path[i - 1] = GetBezierPoint(i / (float)pointCount, startPoint, center, endPoint);
        return path;
    }

    /// <summary>The quadratic Bezier point (1-t)²·start + 2t(1-t)·center + t²·end.</summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        float u = 1f - t;
        return u * u * start + 2f * t * u * center + t * t * end;
    }

    /// <summary>Sorting order from height: -1000·y truncated towards zero, so lower objects draw in front.</summary>
    public static int GetLayerOrder(float y) => (int)(-1000f * y);
}
