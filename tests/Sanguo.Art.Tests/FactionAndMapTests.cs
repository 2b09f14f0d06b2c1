using System.Numerics;
using Sanguo.Art;

namespace Sanguo.Art.Tests;

public class FactionAndMapTests
{
    [Theory]
    [InlineData("Green", 125, 183, 56), InlineData("Red", 215, 87, 58), InlineData("Blue", 62, 153, 229)]
    [InlineData("Yellow", 219, 203, 63), InlineData("Fen", 255, 175, 175), InlineData("Qing", 88, 227, 245)]
    [InlineData("Cheng", 255, 125, 0), InlineData("Zi", 200, 0, 255), InlineData("ShenLan", 19, 19, 255)]
    [InlineData("CuiLv", 223, 255, 160), InlineData("Grey", 166, 166, 166)]
    public void Faction_colours_are_exactly_the_colour_table(string key, byte r, byte g, byte b) =>
        Assert.Equal((r, g, b, (byte)255), Factions.Rgba(key));

    [Fact]
    public void The_banner_of_a_coloured_unit_carries_its_exact_colour()
    {
        // Faction colour is painted in: somewhere in the first idle frame the flat colour (or a close shade) shows.
        var frame = SharedLibrary.Instance.LoadAnimation("Prefabs/CL/ShiBing/BuDui/Zi")!.States["Idle"].Frames[0];
        var px = frame.Image.Rgba;
        var found = false;
        for (var y = frame.Source.Y; y < frame.Source.Y + frame.Source.Height && !found; y++)
            for (var x = frame.Source.X; x < frame.Source.X + frame.Source.Width && !found; x++)
            {
                var i = (y * frame.Image.Width + x) * 4;
                found = px[i + 3] == 255 && Math.Abs(px[i] - 200) < 24 && px[i + 1] < 40 && Math.Abs(px[i + 2] - 255) < 40;
            }
        Assert.True(found);
    }

    [Fact]
    public void The_painted_map_covers_the_camera_bounds_with_room_for_a_view()
    {
        var map = SharedLibrary.Instance.LoadImage(ArtCatalog.MapBackground)!;
        Assert.Equal((StrategicMap.PixelWidth, StrategicMap.PixelHeight), (map.Width, map.Height));
        // Camera centre bounds x −14 … 18, y −11 … 11, plus a half view of 8.9 × 5 units on every side.
        Assert.True(StrategicMap.Left <= -14 - 8.9f && StrategicMap.Right >= 18 + 8.9f);
        Assert.True(StrategicMap.Bottom <= -11 - 5f && StrategicMap.Top >= 11 + 5f);
    }

    [Theory]
    [InlineData(-24f, 16f, 0f, 0f), InlineData(28f, -16f, 3328f, 2048f), InlineData(2f, 0f, 1664f, 1024f), InlineData(-12.5f, -8f, 736f, 1536f)]
    public void World_points_map_to_map_pixels_and_back(float x, float y, float px, float py)
    {
        Assert.Equal(new Vector2(px, py), StrategicMap.ToPixel(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), StrategicMap.ToWorld(new Vector2(px, py)));
    }
}
