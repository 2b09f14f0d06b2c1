/*
 * Builds fresh model objects on each call and stores nothing, so a test can change one freely and
 * must save it itself. Cities and armies derive positions from city ids by the same formula, (id,
 * -id, 0), so an army's endpoints fall on its cities.
 */
using System.Numerics;
using Sanguo.Core.Model;

namespace Sanguo.Core.Tests.Support;

/// <summary>Small hand-made content for campaign tests (the real tables are tested on their own).</summary>
public static class Fixtures
{
    public static CLMapListModel Scenario(int id = 1, string date = "197年1月") => new()
    {
        id = id, mingcheng = "三国-群雄割据", citycount = 41, mapimg = "map1", citylist = "CLCityList1",
        youxishijian = date, maxX = 20, maxY = 10, minX = -20, minY = -10,
    };

    /// <summary>
    /// The level must be given before any link: City(5, "Grey", 3, 4) is level 3 with one link to
    /// city 4, and holds 10 + 3 = 13 generals.
    /// </summary>
    public static CLCityModel City(int id, string yanse, int dengji = 1, params int[] links) => new()
    {
        id = id, linkList = links.ToList(), position = new Vector3(id, -id, 0), yanse = yanse, mingcheng = "城" + id,
        shangye = 80, nongye = 90, chengfang = 10, bingli = 500, maxjiangling = 10 + dengji, dengji = dengji,
    };

    /// <summary>Six cities: Red owns four (levels 3, 2, 1, 1), Blue one of level 2, one Grey of level 3.</summary>
    public static List<CLCityModel> SixCities() => new()
    {
        City(1, "Red", 3, 2, 6),
        City(2, "Red", 2, 1, 3),
        City(3, "Blue", 2, 2, 4),
        City(4, "Red", 1, 3, 5),
        City(5, "Grey", 3, 4),
        City(6, "Red", 1, 1),
    };

    /// <summary>
    /// CampaignTestBase.Strong subtracts tili and tongshuai, 130 together, from the strength it
    /// wants to get the troops.
    /// </summary>
    public static CLJiangLingModel General(string id, string yanse, int city) => new()
    {
        id = id, leixing = "2", name = "将" + id, yanse = yanse, suozaicity = city, bingzhong = "轻甲",
        wuli = 80, zhili = 40, tili = 70, tongshuai = 60, bingli = 1000, zhuangtai = "正常", chushanshijian = "197年1月",
    };

    /// <summary>
    /// The army starts at its departure city; without generals its id list is empty, not null.
    /// </summary>
    public static CLChuZhengBuDui Army(string id, string yanse, int from, int to, params string[] generals) => new()
    {
        id = id, yanse = yanse, jianglingid = generals.ToList(), fromcityid = from, tocityid = to,
        fromposition = new Vector3(from, -from, 0), toposition = new Vector3(to, -to, 0),
        currentposition = new Vector3(from, -from, 0),
    };
}
