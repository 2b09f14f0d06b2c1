/*
 * Checks that the painted map and the game rules agree on the cities. One test samples the
 * thumbnail's pixel at each city's position and compares it with the owner's colour; the other
 * compares the painter's geography with both scenario lists, entry by entry.
 */
using Sanguo.Art;
using Sanguo.Art.Images;
using Sanguo.Core.CLCommon;

namespace Sanguo.Game.Tests.Map;

/// <summary>The rules and the map painter read one city table: every painted town sits where its marker is.</summary>
public sealed class CityTableTests
{
    [Theory]
    [InlineData("clmapbg01", CLConfig.CityListName1)]
    [InlineData("clmapbg02", CLConfig.CityListName2)]
    public void Every_city_of_the_table_is_painted_on_the_thumbnail_under_its_marker_in_its_owner_s_colour(string thumbnail, string table)
    {
        var image = new ArtLibrary().LoadImage(ArtCatalog.MapThumbnail(thumbnail))!;
        foreach (var city in CLConfig.GetCityListByName(table))
        {
            var at = ThumbnailArt.PixelOf(city.position.X, city.position.Y);
            // Pixels lie row by row at four bytes each: in an image 100 wide, pixel (3, 2) starts
            // at (2 * 100 + 3) * 4 = 812.
            var i = ((int)at.Y * image.Width + (int)at.X) * 4;
            var (r, g, b, _) = Factions.Rgba(city.yanse);
            // The largest difference of the three channels counts, so (10, 39, 5) passes the limit
            // of 40 and (0, 40, 0) fails; alpha is ignored.
            var off = Math.Max(Math.Abs(image.Rgba[i] - r), Math.Max(Math.Abs(image.Rgba[i + 1] - g), Math.Abs(image.Rgba[i + 2] - b)));
            Assert.True(off < 40, $"{city.mingcheng} ({city.id}) at {at}: ({image.Rgba[i]}, {image.Rgba[i + 1]}, {image.Rgba[i + 2]}), not its owner {city.yanse}'s ({r}, {g}, {b})");
        }
    }

    [Fact]
    public void The_painter_reads_the_places_levels_owners_and_roads_the_rules_read()
    {
        var first = CLConfig.CLCityList1;
        var second = CLConfig.CLCityList2;
        Assert.Equal(first.Count, MapGeography.Cities.Length);
        foreach (var (site, i) in MapGeography.Cities.Select((s, i) => (s, i)))
        {
            var c = first[i];
            // Matching goes by index, so the painter's array and both city lists must keep one
            // order; the second list contributes only its owners.
            Assert.Equal((c.id, c.position.X, c.position.Y, c.dengji, c.yanse, second[i].yanse), (site.Id, site.X, site.Y, site.Level, site.Owner1, site.Owner2));
            Assert.Equal(c.linkList, site.Links);
        }
    }
}
