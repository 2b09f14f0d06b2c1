using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

public static partial class CLConfig
{
    // The third scenario is id 4: stored summaries carry that id as their mapid, so it must not be renumbered.
    private static readonly CLMapListModel[] MapRows =
    [
        Map(1, "三国-群雄割据", "clmapbg01", "CLCityList1", "197年8月"),
        Map(2, "三国-赤壁之战", "clmapbg02", "CLCityList2", "208年12月"),
        Map(4, "三国-鼎立之势", "clmapbg01", "CLCityList3", "220年3月"),
    ];

    /// <summary>The three scenarios in menu order. Every read gives fresh records, so a caller cannot alter the table.</summary>
    public static List<CLMapListModel> CLMapList => MapRows.Select(CopyMap).ToList();

    private static CLMapListModel Map(int id, string mingcheng, string mapimg, string citylist, string youxishijian) => new()
    {
        id = id,
        mingcheng = mingcheng,
        citycount = 41,
        mapimg = mapimg,
        citylist = citylist,
        youxishijian = youxishijian,
        maxX = 18,
        maxY = 11,
        minX = -14,
        minY = -11,
    };

    private static CLMapListModel CopyMap(CLMapListModel m) => new()
    {
        id = m.id,
        mingcheng = m.mingcheng,
        citycount = m.citycount,
        mapimg = m.mapimg,
        citylist = m.citylist,
        youxishijian = m.youxishijian,
        maxX = m.maxX,
        maxY = m.maxY,
        minX = m.minX,
        minY = m.minY,
    };
}
