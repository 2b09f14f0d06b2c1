using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;

namespace Sanguo.Art.Tests;

public class FactionAndMapTests
{
    /// <summary>The art keeps its own copy of the colour table (it may not see the rules): it must be the same.</summary>
    [Fact]
    public void Faction_colours_are_exactly_the_rules_colour_table()
    {
        string[] keys = [CLConfig.green, CLConfig.red, CLConfig.blue, CLConfig.yellow, CLConfig.fen, CLConfig.qingse,
            CLConfig.chengse, CLConfig.zise, CLConfig.shenlan, CLConfig.cuilv, CLConfig.grey];
        Assert.Equal(keys, Factions.Keys);
        foreach (var key in keys)
        {
            var rule = CLConfig.GetColorRGBByYanSe(key);
            Assert.Equal((rule.r, rule.g, rule.b, rule.a), Factions.Rgba(key));
        }
    }

    public static TheoryData<string> ColouredSets => new([.. Tools.BattleSheet.Kinds, ArtCatalog.ArmyMarker]);

    /// <summary>
    /// At battle size (frames shrunk by half, about what a 1280×720 window shows) the faction colour covers a real
    /// share of each figure, and every two colours differ clearly in CIELAB where the colour key is painted.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColouredSets))]
    public void Each_faction_reads_apart_from_every_other_at_battle_size(string path)
    {
        var shrunk = Factions.Keys.ToDictionary(k => k, k =>
            FramePixels.Shrunk(SharedLibrary.Instance.LoadAnimation(ArtCatalog.Coloured(path, k))!.States["Idle"].Frames[0], 2));
        var first = shrunk[Factions.Keys[0]];
        int w = first.GetLength(0), h = first.GetLength(1);
        // The keyed area: where any variant differs from the grey one.
        var keyed = new bool[w, h];
        int solid = 0, keyedCount = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var g = shrunk["Grey"][x, y];
                if (g.A < 0.5f) continue;
                solid++;
                var gl = FramePixels.Lab(g.R, g.G, g.B);
                keyed[x, y] = Factions.Keys.Any(k => FramePixels.DeltaE(FramePixels.Lab(shrunk[k][x, y].R, shrunk[k][x, y].G, shrunk[k][x, y].B), gl) > 15);
                if (keyed[x, y]) keyedCount++;
            }
        var share = keyedCount / (float)solid;
        Assert.True(share >= 0.12f, $"{path}: the faction colour covers only {share:P0} of the figure");
        // How far apart two variants are, pixel by pixel over the keyed area, as the eye compares two figures.
        float Apart(string i, string j)
        {
            var sum = 0f;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (keyed[x, y])
                    {
                        var (p, q) = (shrunk[i][x, y], shrunk[j][x, y]);
                        sum += FramePixels.DeltaE(FramePixels.Lab(p.R, p.G, p.B), FramePixels.Lab(q.R, q.G, q.B));
                    }
            return sum / keyedCount;
        }
        var close = (from i in Factions.Keys from j in Factions.Keys
                     where string.CompareOrdinal(i, j) < 0 && Apart(i, j) < MinimumDeltaE
                     select $"{i}/{j} ΔE {Apart(i, j):0}").ToList();
        Assert.True(close.Count == 0, $"{path} (colour {share:P0} of the figure): too alike: " + string.Join(", ", close));
    }

    /// <summary>Far past a just-noticeable difference (about 2), where colours look more unlike than alike: told
    /// apart at a glance. (The table's closest pairs are about 30 apart when painted flat and large.)</summary>
    const float MinimumDeltaE = 15;

    /// <summary>A faction's figures differ from another's only where the colour key is: the rest is the same drawing.</summary>
    [Theory]
    [InlineData("Prefabs/CL/ShiBing/ShiBing03"), InlineData("Prefabs/CL/ShiBing/JiangLingWu"), InlineData("Prefabs/CL/ShiBing/BuDui")]
    public void Variants_share_the_drawing_outside_the_colour(string path)
    {
        var red = SharedLibrary.Instance.LoadAnimation(ArtCatalog.Coloured(path, "Red"))!.States["Idle"].Frames[0];
        var blue = SharedLibrary.Instance.LoadAnimation(ArtCatalog.Coloured(path, "Blue"))!.States["Idle"].Frames[0];
        int same = 0, differ = 0;
        for (var y = 0; y < red.Source.Height; y++)
            for (var x = 0; x < red.Source.Width; x++)
            {
                var (p, q) = (FramePixels.At(red, x, y), FramePixels.At(blue, x, y));
                if (p.A < 128) continue;
                if (p == q) same++;
                else differ++;
            }
        Assert.True(same > differ / 2, $"{path}: {same} pixels alike, {differ} differ");
        Assert.True(differ > 0);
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

public class MapGeographyTests
{
    public static TheoryData<int> Rivers => new(Enumerable.Range(0, Images.MapGeography.Rivers.Length));

    /// <summary>Water runs from the hills to the sea: each river rises in a range or a lake and ends in the sea or
    /// in a larger river.</summary>
    [Theory]
    [MemberData(nameof(Rivers))]
    public void A_river_rises_in_the_hills_and_runs_to_the_sea(int r)
    {
        var (width, course) = Images.MapGeography.Rivers[r];
        var (sx, sy) = course[0];
        var inLake = Images.MapGeography.Lakes.Any(l => Sq((sx - l.X) / l.Rx) + Sq((sy - l.Y) / l.Ry) <= 1.2f);
        Assert.True(inLake || Images.MapArt.MountainDensity(sx, sy) >= 0.35f,
            $"river {r} rises in open land at ({sx}, {sy}), mountain density {Images.MapArt.MountainDensity(sx, sy):0.00}");
        var (mx, my) = course[^1];
        using var sea = Images.MapArt.SeaPath();
        var intoRiver = Images.MapGeography.Rivers.Where((_, i) => i != r && Images.MapGeography.Rivers[i].Width > width)
            .Any(o => o.Course.Zip(o.Course.Skip(1)).Any(s => Near(mx, my, s.First, s.Second, 0.5f)));
        var intoLake = Images.MapGeography.Lakes.Any(l => Sq((mx - l.X) / l.Rx) + Sq((my - l.Y) / l.Ry) <= 1.5f);
        Assert.True(sea.Contains(mx, my) || Near(mx, my, sea) || intoRiver || intoLake, $"river {r} ends in open land at ({mx}, {my})");
    }

    static float Sq(float v) => v * v;

    static bool Near(float x, float y, (float X, float Y) a, (float X, float Y) b, float within)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y, len = dx * dx + dy * dy;
        var t = len == 0 ? 0 : Math.Clamp(((x - a.X) * dx + (y - a.Y) * dy) / len, 0, 1);
        return MathF.Sqrt(Sq(a.X + t * dx - x) + Sq(a.Y + t * dy - y)) <= within;
    }

    static bool Near(float x, float y, SkiaSharp.SKPath sea)
    {
        for (var a = 0; a < 16; a++)
            if (sea.Contains(x + 0.6f * MathF.Cos(a * MathF.PI / 8), y + 0.6f * MathF.Sin(a * MathF.PI / 8))) return true;
        return false;
    }
}

public class CityTests
{
    static (int Solid, int Keyed) Measure(int level, string key)
    {
        var city = SharedLibrary.Instance.LoadImage(ArtCatalog.City(level, key))!;
        var grey = SharedLibrary.Instance.LoadImage(ArtCatalog.City(level, "Grey"))!;
        int solid = 0, keyed = 0;
        for (var i = 0; i < city.Rgba.Length; i += 4)
        {
            if (city.Rgba[i + 3] < 200) continue;
            solid++;
            if (Math.Abs(city.Rgba[i] - grey.Rgba[i]) + Math.Abs(city.Rgba[i + 1] - grey.Rgba[i + 1]) + Math.Abs(city.Rgba[i + 2] - grey.Rgba[i + 2]) > 60) keyed++;
        }
        return (solid, keyed);
    }

    /// <summary>A village, a town and a city are told apart at a glance: each level covers clearly more ground,
    /// and the faction colour (roofs, banners) is a real part of every one.</summary>
    [Theory]
    [InlineData("Red"), InlineData("Blue"), InlineData("CuiLv")]
    public void The_three_levels_grow_clearly_and_carry_the_faction_colour(string key)
    {
        var (one, two, three) = (Measure(1, key), Measure(2, key), Measure(3, key));
        Assert.True(two.Solid > one.Solid * 1.35f && three.Solid > two.Solid * 1.35f, $"footprints {one.Solid}, {two.Solid}, {three.Solid}");
        foreach (var (solid, keyed) in new[] { one, two, three })
            Assert.True(keyed > solid / 12, $"{key}: only {keyed} of {solid} pixels carry the colour");
    }
}
