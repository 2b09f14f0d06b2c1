namespace Sanguo.Art.Images;

/// <summary>
/// The geography the painted map is built around: the 41 city sites (world units), who holds them in the
/// first two scenarios (for the thumbnails), the roads, and the courses of coast and rivers.
/// </summary>
internal static class MapGeography
{
    public readonly record struct Site(int Id, float X, float Y, int Level, string Owner1, string Owner2, int[] Links);

    public static readonly Site[] Cities =
    [
        new(1, -12.5f, -8, 1, "Grey", "Grey", [2, 10]), new(2, -12, -4, 3, "Zi", "Zi", [1, 3, 10]),
        new(3, -9.5f, -3, 1, "Grey", "Zi", [2, 5, 10]), new(4, 0, 2, 3, "ShenLan", "Blue", [9, 35, 24, 38]),
        new(5, -7, -0.5f, 2, "Cheng", "Cheng", [3, 9, 30]), new(6, -13, 2.5f, 1, "Fen", "Fen", [7, 8, 30]),
        new(7, -7, 3, 1, "Grey", "Grey", [9, 30]), new(8, -15, 5, 2, "Fen", "Fen", [6]),
        new(9, -4, 1, 3, "ShenLan", "Blue", [5, 7, 4, 38]), new(10, -7.5f, -4.5f, 1, "Zi", "Zi", [2, 3, 1, 11]),
        new(11, -4, -4, 1, "Grey", "Zi", [10, 13, 14]), new(12, 1.5f, -4.5f, 2, "Qing", "Qing", [13, 14, 17, 18]),
        new(13, 0, -3, 3, "Qing", "Qing", [11, 12, 37, 38]), new(14, -0.5f, -6, 1, "Grey", "Qing", [11, 12, 15]),
        new(15, 1, -8, 1, "Grey", "Qing", [14, 16, 17]), new(16, 3, -9, 1, "Grey", "Qing", [17, 15, 36]),
        new(17, 3.5f, -7, 2, "Grey", "Qing", [12, 16, 15, 39]), new(18, 4.5f, -3.5f, 2, "Qing", "Qing", [12, 39]),
        new(19, 9, -4, 1, "Red", "Red", [20, 21, 39]), new(20, 10, -1.5f, 2, "Grey", "Blue", [19, 21, 28, 27]),
        new(21, 13, -1.5f, 3, "Red", "Red", [20, 23, 29]), new(22, 15, -4, 2, "Grey", "Red", [23]),
        new(23, 16, -2, 1, "Grey", "Red", [21, 22]), new(24, 3, 1, 3, "Green", "Blue", [4, 37, 38, 27, 34]),
        new(25, 8.5f, 3.5f, 2, "CuiLv", "Blue", [28, 34, 26]), new(26, 4, 5, 3, "Yellow", "Blue", [35, 34, 40, 25, 41]),
        new(27, 6, 0, 2, "Green", "Blue", [28, 37, 24, 34, 20]), new(28, 10.5f, 1, 1, "Blue", "Blue", [29, 25, 27, 20]),
        new(29, 13, 1.5f, 2, "Blue", "Blue", [28, 33, 21]), new(30, -10, 1.5f, 1, "Grey", "Grey", [3, 5, 7, 6]),
        new(31, 11, 9, 1, "Grey", "Grey", [32, 41]), new(32, 15, 9.5f, 1, "Grey", "Grey", [31]),
        new(33, 11, 5, 2, "Yellow", "Blue", [40, 31, 29]), new(34, 5, 2.5f, 2, "Green", "Blue", [24, 25, 26, 27]),
        new(35, 1.5f, 4, 1, "Yellow", "Blue", [26, 4]), new(36, -2, -10, 1, "Grey", "Grey", [16]),
        new(37, 1.5f, -1.5f, 1, "Qing", "Green", [38, 27, 13, 24]), new(38, -1, -0.5f, 2, "Green", "Grey", [37, 24, 9]),
        new(39, 7, -5, 2, "Red", "Red", [17, 18, 19]), new(40, 8, 5.5f, 1, "Yellow", "Blue", [41, 33, 26]),
        new(41, 9.5f, 7.5f, 2, "Yellow", "Blue", [33, 40, 26, 31]),
    ];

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
