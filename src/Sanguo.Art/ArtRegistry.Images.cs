using Sanguo.Art.Images;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterImages()
    {
        for (var level = 1; level <= 3; level++)
            foreach (var key in Factions.Keys)
            {
                var (l, k) = (level, key);
                Images.Add(ArtCatalog.City(l, k), () => CityArt.Draw(l, k));
            }
        Images.Add(ArtCatalog.MapBackground, MapArt.Draw);
    }
}
