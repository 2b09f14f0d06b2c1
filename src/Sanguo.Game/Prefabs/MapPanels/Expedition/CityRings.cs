using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Gold rings on the map around the cities a press may pick, so the player sees the choices; they go with their panel.</summary>
internal static class CityRings
{
    const int Points = 40;
    static readonly Color Ring = Color.FromBytes(0xE8, 0xC8, 0x72, 230);

    public static List<GameObject> Show(Scene scene, IEnumerable<CLCityModel> cities, float radius = 0.8f)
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
                line.SetPosition(i, c.position + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.8f, 0));
            }
            line.Width = 0.06f;
            line.Color = Ring;
            line.SortingOrder = 30000;
            rings.Add(go);
        }
        return rings;
    }

    public static void Clear(List<GameObject> rings)
    {
        foreach (var r in rings) if (!r.IsDestroyed) r.Destroy();
        rings.Clear();
    }
}
