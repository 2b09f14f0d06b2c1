/*
 * Holds the constant data for the cities on the strategic map and picks a city's owner for a
 * scenario. BuildCityList walks the rows in order and turns each into a new CLCityModel, so row
 * order is the order of the lists handed out. GetColorTypeByWave walks the same rows for the
 * owners, so that order also decides its result: table 3 gives Grey, Green, Blue, Red, Yellow.
 * Adding or removing a row also means changing the citycount of 41 that the scenario rows set by
 * hand.
 */
namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    // One row per city, ids 1 … 41 in order. The three scenarios share everything but the owners.
    // Some roads are listed at one end only (e.g. 洛阳 lists 宛城 but not the other way round); that is
    // deliberate: the computer's neighbours are a city's own list, while the map accepts either end.
    private static readonly CityRow[] CityRows =
    [
        new(1, "建宁", -12.5f, -8f, [2, 10], 80, 1, "Grey", "Grey", "Grey"),
        new(2, "成都", -12f, -4f, [1, 3, 10], 280, 3, "Zi", "Zi", "Green"),
        new(3, "梓潼", -9.5f, -3f, [2, 5, 10], 70, 1, "Grey", "Zi", "Green"),
        new(4, "洛阳", 0f, 2f, [9, 35, 24, 38], 300, 3, "ShenLan", "Blue", "Blue"),
        new(5, "汉中", -7f, -0.5f, [3, 9, 30], 220, 2, "Cheng", "Cheng", "Green"),
        new(6, "天水", -13f, 2.5f, [7, 8, 30], 90, 1, "Fen", "Fen", "Blue"),
        new(7, "安定", -7f, 3f, [9, 30], 90, 1, "Grey", "Grey", "Blue"),
        new(8, "西凉", -15f, 5f, [6], 110, 2, "Fen", "Fen", "Blue"),
        new(9, "长安", -4f, 1f, [5, 7, 4, 38], 300, 3, "ShenLan", "Blue", "Blue"),
        new(10, "江州", -7.5f, -4.5f, [2, 3, 1, 11], 150, 1, "Zi", "Zi", "Green"),
        new(11, "永安", -4f, -4f, [10, 13, 14], 120, 1, "Grey", "Zi", "Green"),
        new(12, "江陵", 1.5f, -4.5f, [13, 14, 17, 18], 235, 2, "Qing", "Qing", "Green"),
        new(13, "襄阳", 0f, -3f, [11, 12, 37, 38], 280, 3, "Qing", "Qing", "Blue"),
        new(14, "武陵", -0.5f, -6f, [11, 12, 15], 220, 1, "Grey", "Qing", "Green"),
        new(15, "零陵", 1f, -8f, [14, 16, 17], 200, 1, "Grey", "Qing", "Red"),
        new(16, "桂阳", 3f, -9f, [17, 15, 36], 230, 1, "Grey", "Qing", "Red"),
        new(17, "长沙", 3.5f, -7f, [12, 16, 15, 39], 240, 2, "Grey", "Qing", "Red"),
        new(18, "江夏", 4.5f, -3.5f, [12, 39], 235, 2, "Qing", "Qing", "Red"),
        new(19, "庐江", 9f, -4f, [20, 21, 39], 190, 1, "Red", "Red", "Red"),
        new(20, "寿春", 10f, -1.5f, [19, 21, 28, 27], 260, 2, "Grey", "Blue", "Blue"),
        new(21, "建业", 13f, -1.5f, [20, 23, 29], 280, 3, "Red", "Red", "Red"),
        new(22, "吴郡", 15f, -4f, [23], 250, 2, "Grey", "Red", "Red"),
        new(23, "会稽", 16f, -2f, [21, 22], 220, 1, "Grey", "Red", "Red"),
        new(24, "许昌", 3f, 1f, [4, 37, 38, 27, 34], 280, 3, "Green", "Blue", "Blue"),
        new(25, "濮阳", 8.5f, 3.5f, [28, 34, 26], 210, 2, "CuiLv", "Blue", "Blue"),
        new(26, "邺城", 4f, 5f, [35, 34, 40, 25, 41], 280, 3, "Yellow", "Blue", "Blue"),
        new(27, "汝南", 6f, 0f, [28, 37, 24, 34, 20], 200, 2, "Green", "Blue", "Blue"),
        new(28, "小沛", 10.5f, 1f, [29, 25, 27, 20], 170, 1, "Blue", "Blue", "Blue"),
        new(29, "下邳", 13f, 1.5f, [28, 33, 21], 220, 2, "Blue", "Blue", "Blue"),
        new(30, "武都", -10f, 1.5f, [3, 5, 7, 6], 150, 1, "Grey", "Grey", "Blue"),
        new(31, "渤海", 11f, 9f, [32, 41], 160, 1, "Grey", "Grey", "Yellow"),
        new(32, "辽东", 15f, 9.5f, [31], 130, 1, "Grey", "Grey", "Yellow"),
        new(33, "北海", 11f, 5f, [40, 31, 29], 180, 2, "Yellow", "Blue", "Blue"),
        new(34, "陈留", 5f, 2.5f, [24, 25, 26, 27], 135, 2, "Green", "Blue", "Blue"),
        new(35, "河内", 1.5f, 4f, [26, 4], 160, 1, "Yellow", "Blue", "Blue"),
        new(36, "交趾", -2f, -10f, [16], 120, 1, "Grey", "Grey", "Grey"),
        new(37, "新野", 1.5f, -1.5f, [38, 27, 13, 24], 120, 1, "Qing", "Green", "Blue"),
        new(38, "宛城", -1f, -0.5f, [37, 24, 9], 200, 2, "Green", "Grey", "Blue"),
        new(39, "柴桑", 7f, -5f, [17, 18, 19], 220, 2, "Red", "Red", "Red"),
        new(40, "平原", 8f, 5.5f, [41, 33, 26], 170, 1, "Yellow", "Blue", "Blue"),
        new(41, "南皮", 9.5f, 7.5f, [33, 40, 26, 31], 190, 2, "Yellow", "Blue", "Blue"),
    ];

    /// <summary>
    /// The links array belongs to the table and its elements can be changed, so BuildCityList
    /// copies it into a new list for each city. The shangye value fills both shangye and nongye
    /// there, and dengji also sets maxjiangling: 成都 with 280 and 3 gets 280 for both and a
    /// maxjiangling of 15. Owners must match the colour keys exactly, because GetColorRGBByYanSe
    /// draws an unknown key as blue and GetChineseColorByYanSe names it "".
    /// </summary>
    private sealed record CityRow(
        int id, string mingcheng, float x, float y, int[] links, int shangye, int dengji,
        string owner1, string owner2, string owner3)
    {
        /// <summary>
        /// The argument is the table number from TableNumber, not the scenario id: the scenario
        /// with id 4 names CLCityList3 and so arrives here as 3. Any number other than 1 or 2 falls
        /// to the third owner without an error. For 洛阳, 1 gives "ShenLan" and 2 gives "Blue".
        /// </summary>
        public string Owner(int table) => table switch { 1 => owner1, 2 => owner2, _ => owner3 };
    }
}
