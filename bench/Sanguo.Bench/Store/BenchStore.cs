/*
 * Gives the store benchmarks a throwaway settings store and fixed campaign data. The constructor
 * opens the store, makes it current and seeds the random numbers; FillCampaign then writes 41
 * cities and a chosen number of generals under the mark "bench". Dispose must run at the end to
 * close the store, reset the random numbers and delete the folder.
 */
using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Bench.Store;

/// <summary>A store in a temporary folder, made current, with helpers to fill a campaign.</summary>
internal sealed class BenchStore : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sanguo-bench-").FullName;

    public BenchStore()
    {
        Store = SettingsStore.Open(Path.Combine(folder, "settings.db"));
        // The campaign methods take no store argument, so the new store has to be current before
        // FillCampaign calls them.
        SettingsStore.Current = Store;
        GameRandom.Seed(1);
    }

    public SettingsStore Store { get; }

    public static string Text(int chars, char c) => new(c, chars);

    /// <summary>41 cities shaped like the third scenario: every city owned, levels giving 68 generals.</summary>
    public static List<CLCityModel> Cities41()
    {
        var colours = new[] { "Red", "Blue", "Green", "Yellow", "Zi" };
        var cities = new List<CLCityModel>();
        // Links stay within 1 to 41 and never point to the city itself: city 1 links to 2 and 7,
        // city 41 to 1 and 6. The 27 cities of level 2 and 14 of level 1 add up to 27 * 2 + 14 =
        // 68.
        for (var id = 1; id <= 41; id++)
            cities.Add(new CLCityModel
            {
                id = id, linkList = new List<int> { id % 41 + 1, (id + 5) % 41 + 1 }, position = new Vector3(id * 1.5f, -id, 0),
                yanse = colours[id % colours.Length], mingcheng = "城" + id, shangye = 80, nongye = 80, chengfang = 10,
                bingli = 500, dengji = id <= 27 ? 2 : 1, maxjiangling = id <= 27 ? 12 : 10,
            });
        return cities;
    }

    public static CLMapListModel Scenario3() => new()
    {
        id = 4, mingcheng = "三国-鼎立之势", citycount = 41, mapimg = "map3", citylist = "CLCityList3", youxishijian = "220年1月",
    };

    /// <summary>A current campaign "bench" with <paramref name="generals"/> generals.</summary>
    public void FillCampaign(int generals)
    {
        // Set before the cities are saved, so that they and the generals written below belong to
        // the same campaign.
        Store.SetString(CLStoreKeys.CurrentBiaoShi, "bench");
        CLCommMethod.SaveAllCity(Cities41());
        var list = new List<CLJiangLingModel>(generals);
        for (var i = 0; i < generals; i++)
        {
            var g = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(30, 100, i % 3 + 1);
            g.id = CLDataManager.NewId();
            g.yanse = "Red";
            // Deals the generals out in turn: with 600, cities 1 to 26 get 15 each and the others
            // 14.
            g.suozaicity = i % 41 + 1;
            g.bingli = 1000;
            g.bingzhong = "轻甲";
            g.zhuangtai = "正常";
            g.chushanshijian = "220年1月";
            list.Add(g);
        }
        Store.SetString(CLStoreKeys.JiangLingList + "bench", Sanguo.Core.Config.GameJson.WriteList(list));
        // Gets the setup's writes to disk now, so they do not run into the first measurement.
        Store.Flush();
    }

    public void Dispose()
    {
        // The database is closed before its folder is deleted, since an open file can block the
        // deletion.
        Store.Dispose();
        GameRandom.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
