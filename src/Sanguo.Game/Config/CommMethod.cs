using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using CoreMethod = Sanguo.Core.Config.CommMethod;

namespace Sanguo.Game.Config;

/// <summary>
/// The geometry helpers for scene objects, over the value forms of the core, and the image loader that hands
/// its result over through <see cref="m_Tex"/>.
/// </summary>
public static class CommMethod
{
    /// <summary>The image most recently loaded by <see cref="LoadFromFile"/>; null before the first load and after a miss.
    /// Read it right after the call.</summary>
    public static Image? m_Tex { get; private set; }

    public static double GetDisByTwoVector3(Vector3 a, Vector3 b) => CoreMethod.GetDisByTwoVector3(a, b);

    /// <summary>Plane distance between the world positions of two objects, now.</summary>
    public static double GetDisByTwoTranform(Transform a, Transform b) => CoreMethod.GetDisByTwoVector3(a.Position, b.Position);

    public static float GetRoationByTwoPosition(Vector3 p1, Vector3 p2) => CoreMethod.GetRoationByTwoPosition(p1, p2);

    /// <summary>The angle <paramref name="p1"/> must still turn (in its own frame) to face <paramref name="p2"/>.</summary>
    public static float GetRoationByTwoPoint(Transform p1, Vector3 p2) =>
        CoreMethod.GetRoationByTwoPoint(p1.Position, p1.Rotation, p1.LossyScale, p2);

    public static Vector3[] GetBezierPath(Vector3 startPoint, Vector3 endPoint, int pointCount, float height) =>
        CoreMethod.GetBezierPath(startPoint, endPoint, pointCount, height);

    public static int GetLayerOrder(float y) => CoreMethod.GetLayerOrder(y);

    /// <summary>Loads the image at <paramref name="path"/> into <see cref="m_Tex"/> (null when there is none).
    /// <paramref name="_name"/> is unused.</summary>
    public static void LoadFromFile(string path, string _name)
    {
        m_Tex = EngineRuntime.Current.Resources.LoadImage(path);
    }
}
