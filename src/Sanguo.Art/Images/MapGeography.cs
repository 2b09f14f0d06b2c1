using System.Globalization;

namespace Sanguo.Art.Images;

/// <summary>
/// The geography the painted map is built around: the 41 city sites (world units), who holds them in the
/// first two scenarios (for the thumbnails) and the roads, all from the game's city table; and the courses of
/// coast and rivers.
/// </summary>
internal static class MapGeography
{
    public readonly record struct Site(int Id, float X, float Y, int Level, string Owner1, string Owner2, int[] Links);

    /// <summary>The cities as the game's city table has them (Core's cities.tsv, built into this assembly too).</summary>
    public static readonly Site[] Cities = ReadCities();

    static Site[] ReadCities()
    {
        using var stream = typeof(MapGeography).Assembly.GetManifestResourceStream("cities.tsv")
            ?? throw new InvalidOperationException("the city table is not built into Sanguo.Art");
        using var reader = new StreamReader(stream);
        var sites = new List<Site>();
        var header = true;
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (header) { header = false; continue; }
            var f = line.Split('\t');
            sites.Add(new Site(Int(f[0]), Float(f[2]), Float(f[3]), Int(f[6]), f[7], f[8], f[4].Split(',').Select(Int).ToArray()));
        }
        return sites.ToArray();
    }

    static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>The sea, as a closed outline in world units (the land is everything else).</summary>
    public static readonly (float X, float Y)[] Sea =
    [
        (30, 18), (20.5f, 18), (20, 14.5f), (18.6f, 12.2f), (17.4f, 10.6f), (16.9f, 8.9f), (15.6f, 7.9f),
        (14.4f, 8.1f), (13.5f, 9.0f), (12.9f, 10.1f), (12.2f, 9.4f), (11.9f, 8.2f), (11.3f, 7.2f), (12.1f, 6.5f),
        (13.6f, 6.3f), (15.4f, 6.0f), (15.3f, 4.9f), (14.5f, 4.2f), (14.3f, 2.9f), (14.7f, 1.5f), (15.0f, 0.4f),
        (16.3f, -0.6f), (17.6f, -1.3f), (17.6f, -2.9f), (16.9f, -4.6f), (16.3f, -6.2f), (15.2f, -7.6f),
        (13.8f, -9.0f), (12.0f, -10.4f), (9.6f, -11.3f), (7.0f, -11.6f), (4.8f, -11.1f), (2.6f, -11.9f),
        (0.4f, -12.3f), (-1.8f, -11.8f), (-3.6f, -12.9f), (-6.0f, -14.6f), (-7.0f, -18), (30, -18),
    ];

    /// <summary>River courses from source to mouth, with their widths in world units at the mouth. Every river
    /// rises in a range or a lake and ends in the sea or in a larger river.</summary>
    public static readonly (float Width, (float X, float Y)[] Course)[] Rivers =
    [
        // The great river: out of the western mountains, past 江州, 江陵, 江夏, 柴桑 and 建业 to the sea.
        (0.42f, [(-17.5f, -7.4f), (-14.5f, -6.2f), (-12.4f, -5.0f), (-9.8f, -5.6f), (-7.6f, -5.25f), (-5.6f, -4.9f),
            (-3.8f, -4.75f), (-1.6f, -5.1f), (0.6f, -5.05f), (1.9f, -5.15f), (3.2f, -4.55f), (4.6f, -4.1f),
            (6.0f, -4.45f), (7.1f, -4.45f), (8.4f, -3.75f), (10.0f, -2.9f), (11.7f, -2.35f), (13.2f, -2.25f),
            (14.6f, -1.3f), (16.6f, -0.9f)]),
        // The Han, from 汉中 past 襄阳 to join the great river at 江夏.
        (0.2f, [(-10.3f, 0.55f), (-9.2f, 0.2f), (-7.8f, -0.15f), (-5.6f, -1.3f), (-3.6f, -1.9f), (-1.6f, -2.2f), (0.4f, -3.55f),
            (2.2f, -3.9f), (3.6f, -3.8f), (4.6f, -4.1f)]),
        // The Xiang, north from the southern hills past 长沙 into the great river.
        (0.16f, [(1.3f, -11.05f), (1.6f, -10.6f), (2.2f, -9.6f), (2.9f, -8.0f), (3.05f, -6.8f), (2.6f, -5.7f), (2.3f, -5.05f)]),
        // The Gan, past 柴桑 from the south.
        (0.16f, [(6.0f, -10.4f), (6.6f, -8.6f), (7.6f, -6.9f), (7.3f, -5.8f), (7.2f, -4.5f)]),
        // The Huai, from the central plain past 寿春 to the sea.
        (0.2f, [(-1.9f, 0.5f), (-0.9f, 0.55f), (0.6f, 0.2f), (2.2f, -0.5f), (3.9f, -0.9f), (5.4f, -1.3f), (7.6f, -1.1f), (9.2f, -0.6f), (11.1f, -0.3f), (12.6f, 0.1f),
            (14.0f, 0.5f), (15.2f, 0.6f)]),
        // The yellow river: the great northern loop, past 长安 and 洛阳, across the plain into the gulf.
        (0.36f, [(-18.6f, 8.9f), (-17.5f, 7.6f), (-14.2f, 6.9f), (-11.8f, 7.6f), (-10.2f, 9.8f), (-7.6f, 11.2f), (-5.4f, 10.6f),
            (-4.6f, 8.2f), (-4.3f, 5.2f), (-3.6f, 3.0f), (-1.6f, 2.75f), (0.6f, 3.05f), (2.6f, 3.3f), (4.6f, 3.75f),
            (6.8f, 4.3f), (8.4f, 4.55f), (9.6f, 5.5f), (10.6f, 6.6f), (11.9f, 7.6f)]),
        // The Wei, past 天水 and 长安 into the yellow river.
        (0.16f, [(-16.0f, 1.1f), (-14.6f, 2.0f), (-12.0f, 1.9f), (-9.4f, 2.4f), (-6.8f, 2.05f), (-5.0f, 1.7f), (-3.9f, 2.35f),
            (-3.6f, 3.0f)]),
    ];

    /// <summary>Lakes: centre and radii in world units.</summary>
    public static readonly (float X, float Y, float Rx, float Ry)[] Lakes =
    [
        (2.7f, -5.75f, 0.75f, 0.4f), (7.9f, -5.8f, 0.45f, 0.6f), (13.9f, -3.0f, 0.45f, 0.35f), (10.3f, 0.35f, 0.35f, 0.25f),
        // The marsh the Huai rises in.
        (-2.15f, 0.55f, 0.4f, 0.25f),
    ];
}
