using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Gold rings on the map around the cities a press may pick, so the player sees the choices; they go with their panel.</summary>
internal static class CityRings
{
    const int Points = 40;
    static readonly Color Ring = Color.FromBytes(0xE8, 0xC8, 0x72, 230);

    public static List<GameObject> Show(Scene scene, IEnumerable<CLCityModel> cities, float radius = 0.95f)
    {
        var rings = new List<GameObject>();
        foreach (var c in cities)
        {
            var go = scene.CreateObject("PickRing" + c.id);
            var line = go.AddComponent<LineRenderer>();
            line.PositionCount = Points + 1;
            for (var i = 0; i <= Points; i++)
            {
                var a = i * MathF.Tau / Points;
                // About the pick radius, a little low so the town and its name label sit inside.
                line.SetPosition(i, c.position + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.9f - 0.15f, 0));
            }
            line.Width = 0.06f;
            line.Color = Ring;
            line.SortingOrder = 30000;
            rings.Add(go);
        }
        return rings;
    }

    /// <summary>Moves the camera (locked while the map is paused) so every ring is in sight, if one is not.</summary>
    public static void Frame(Camera? cam, IReadOnlyList<Vector3> points)
    {
        if (cam == null || points.Count == 0) return;
        var view = cam.VisibleWorld;
        // The banner covers the top of the screen: keep the picks below it.
        var inner = new RectF(view.X + 1, view.Y + 1, view.Width - 2, view.Height * 0.72f - 1);
        if (points.All(p => inner.Contains(new Vector2(p.X, p.Y)))) return;
        var min = new Vector2(points.Min(p => p.X), points.Min(p => p.Y));
        var max = new Vector2(points.Max(p => p.X), points.Max(p => p.Y));
        var centre = (min + max) / 2 + new Vector2(0, view.Height * 0.12f);
        cam.Transform.Position = new Vector3(centre, cam.Transform.Position.Z);
    }

    public static void Clear(List<GameObject> rings)
    {
        foreach (var r in rings) if (!r.IsDestroyed) r.Destroy();
        rings.Clear();
    }
}
