/*
 * Maps each ArtCatalog picture path to a delegate that draws it; nothing is painted here, as
 * ArtLibrary looks a path up and runs its delegate on first request.
 */
using Sanguo.Art.Images;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterImages()
    {
        for (var level = 1; level <= 3; level++)
            foreach (var key in Factions.Keys)
            {
                // A for variable is shared by all passes, so a delegate capturing level itself
                // would see 4 once the loop has ended.
                var (l, k) = (level, key);
                Images.Add(ArtCatalog.City(l, k), () => CityArt.Draw(l, k));
            }
        foreach (var key in Factions.Keys)
        {
            var k = key;
            Images.Add(ArtCatalog.Emblem(k), () => EmblemArt.Draw(k));
        }
        Images.Add(ArtCatalog.MapBackground, MapArt.Draw);
        Images.Add(ArtCatalog.BattleField, BattleFieldArt.Draw);
        Images.Add(ArtCatalog.MenuBackdrop, MenuBackdropArt.Draw);
        Images.Add(ArtCatalog.MapThumbnail("clmapbg01"), () => ThumbnailArt.Draw(1));
        Images.Add(ArtCatalog.MapThumbnail("clmapbg02"), () => ThumbnailArt.Draw(2));
        // A foreach variable is new on each pass, so id needs no copy.
        foreach (var id in SkillIconArt.Ids) Images.Add(ArtCatalog.SkillIcon(id), () => SkillIconArt.Draw(id));
    }
}
