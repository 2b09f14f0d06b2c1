using System.Numerics;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    public const string CityListName1 = "CLCityList1";
    public const string CityListName2 = "CLCityList2";
    public const string CityListName3 = "CLCityList3";

    // The tables are held as private rows and handed out as fresh records on every read: a campaign's cities
    // are copies taken at creation, so no caller (and no later change to a campaign) can ever alias the table.
    // Each read builds 41 records; hold on to the list instead of re-reading it inside a loop.

    /// <summary>The 41 cities of scenario 1 in id order, as fresh records.</summary>
    public static List<CLCityModel> CLCityList1 => BuildCityList(1);

    /// <summary>The 41 cities of scenario 2 in id order, as fresh records.</summary>
    public static List<CLCityModel> CLCityList2 => BuildCityList(2);

    /// <summary>The 41 cities of scenario 3 (id 4) in id order, as fresh records.</summary>
    public static List<CLCityModel> CLCityList3 => BuildCityList(3);

    /// <summary>
    /// The city table named by a scenario's <c>citylist</c> ("CLCityList1" … "CLCityList3") as a fresh list of
    /// fresh records, ready to be stored as a new campaign's cities. Any other name gives an empty list.
    /// </summary>
    public static List<CLCityModel> GetCityListByName(string listname) =>
        TableNumber(listname) is int table ? BuildCityList(table) : [];

    /// <summary>
    /// The distinct owners of the named table in order of first appearance, "Grey" included (the new-campaign
    /// screen drops it). Any other name gives an empty list.
    /// </summary>
    public static List<string> GetColorTypeByWave(string name)
    {
        if (TableNumber(name) is not int table)
            return [];
        var keys = new List<string>();
        foreach (var row in CityRows)
        {
            var owner = row.Owner(table);
            if (!keys.Contains(owner))
                keys.Add(owner);
        }
        return keys;
    }

    // General capacity by level; stored with each city though no rule consults it.
    private static int MaxJiangLingForLevel(int dengji) => dengji switch { 3 => 15, 2 => 12, _ => 10 };

    private static int? TableNumber(string? listname) => listname switch
    {
        CityListName1 => 1,
        CityListName2 => 2,
        CityListName3 => 3,
        _ => null,
    };

    private static List<CLCityModel> BuildCityList(int table)
    {
        var list = new List<CLCityModel>(CityRows.Length);
        foreach (var row in CityRows)
        {
            list.Add(new CLCityModel
            {
                id = row.id,
                linkList = new List<int>(row.links),
                position = new Vector3(row.x, row.y, 0f),
                yanse = row.Owner(table),
                mingcheng = row.mingcheng,
                shangye = row.shangye,
                nongye = row.shangye,
                chengfang = 10,
                bingli = 500,
                maxjiangling = MaxJiangLingForLevel(row.dengji),
                dengji = row.dengji,
                tansuo = 0,
                baoshitansuo = 0,
            });
        }
        return list;
    }
}
