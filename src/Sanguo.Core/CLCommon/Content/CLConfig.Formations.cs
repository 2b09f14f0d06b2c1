/*
 * Keeps the battle formations as private rows, built once through ZhenXing and handed out only
 * through CopyZhenXing. A caller can therefore change what it receives without altering the table.
 * CLZhenXingList copies the whole set, while FindZhenXing copies just the row asked for.
 */
using System.Numerics;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    // Columns x = -3 front, -5 middle, -7 rear; rows y = 2.5, 1.4, 0.1, -1.2, -2.3 (the middle row is 0.1, not 0).
    // The enemy uses the same positions mirrored to positive x.
    private static readonly CLZhenXingModel[] ZhenXingRows =
    [
        ZhenXing("1", "方冲阵", new(-3f, 2.5f), new(-3f, 0.1f), new(-3f, -2.3f), new(-5f, 1.4f), new(-5f, -1.2f)),
        ZhenXing("2", "锋矢阵", new(-3f, 0.1f), new(-5f, 1.4f), new(-5f, -1.2f), new(-7f, 1.4f), new(-7f, -1.2f)),
        ZhenXing("3", "雁行阵", new(-3f, 2.5f), new(-3f, -2.3f), new(-5f, 1.4f), new(-5f, -1.2f), new(-7f, 0.1f)),
        ZhenXing("4", "四门阵", new(-3f, 2.5f), new(-3f, -2.3f), new(-5f, 0.1f), new(-7f, 2.5f), new(-7f, -2.3f)),
        ZhenXing("5", "城甲阵", new(-3f, 2.5f), new(-3f, 0.1f), new(-3f, -2.3f), new(-5f, 0.1f), new(-7f, 0.1f)),
    ];

    /// <summary>The five battle formations in order. Every read gives fresh records.</summary>
    public static List<CLZhenXingModel> CLZhenXingList => ZhenXingRows.Select(CopyZhenXing).ToList();

    /// <summary>
    /// Ids are compared as exact text, so "1" finds 方冲阵 while "01" finds nothing.
    /// </summary>
    internal static CLZhenXingModel? FindZhenXing(string? id)
    {
        foreach (var row in ZhenXingRows)
            if (row.id == id)
                return CopyZhenXing(row);
        // A null or unknown id ends here, so callers must handle null.
        return null;
    }

    /// <summary>
    /// Lifts the flat positions to 3D with z = 0.
    /// </summary>
    private static CLZhenXingModel ZhenXing(string id, string mingcheng, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, Vector2 p5) => new()
    {
        id = id,
        mingcheng = mingcheng,
        po1 = new Vector3(p1, 0f),
        po2 = new Vector3(p2, 0f),
        po3 = new Vector3(p3, 0f),
        po4 = new Vector3(p4, 0f),
        po5 = new Vector3(p5, 0f),
    };

    /// <summary>
    /// A field added to the model must be added here too, or copies lose it.
    /// </summary>
    private static CLZhenXingModel CopyZhenXing(CLZhenXingModel z) => new()
    {
        id = z.id,
        mingcheng = z.mingcheng,
        po1 = z.po1,
        po2 = z.po2,
        po3 = z.po3,
        po4 = z.po4,
        po5 = z.po5,
    };
}
