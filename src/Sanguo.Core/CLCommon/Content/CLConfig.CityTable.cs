using System.Globalization;

namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    /// <summary>The name the city table (cities.tsv beside this file) is built into this assembly under.</summary>
    internal const string CityTableResource = "cities.tsv";

    // One row per city, ids 1 … 41 in order, read from the one table the map painter reads too. The three
    // scenarios share everything but the owners.
    private static readonly CityRow[] CityRows = ReadCityRows();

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

    private static CityRow[] ReadCityRows()
    {
        using var stream = typeof(CLConfig).Assembly.GetManifestResourceStream(CityTableResource)
            ?? throw new InvalidOperationException("the city table is not built into Sanguo.Core");
        using var reader = new StreamReader(stream);
        var rows = new List<CityRow>();
        var header = true;
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (header) { header = false; continue; }
            var f = line.Split('\t');
            rows.Add(new CityRow(Int(f[0]), f[1], Float(f[2]), Float(f[3]), f[4].Split(',').Select(Int).ToArray(),
                Int(f[5]), Int(f[6]), f[7], f[8], f[9]));
        }
        return rows.ToArray();
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    private static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
