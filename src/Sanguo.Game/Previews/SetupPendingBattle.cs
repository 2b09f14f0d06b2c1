using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// A fresh campaign in the current store with a pending battle of one kind, as the ready-for-battle panel leaves
/// it: the armies stored, their generals on the march, the battle record written. Used by the setup and result
/// previews and by their tests; the player's own store is never given to it (see <see cref="UseScratchStore"/>).
/// </summary>
internal static class SetupPendingBattle
{
    /// <summary>What was created: the pending battle, the player's fighters and the enemy's.</summary>
    public sealed record Made(CLBattleSetInfoModel Battle, List<CLJiangLingModel> Own, List<CLJiangLingModel> Enemy, string EnemyYanse);

    /// <summary>Points the store at a new file in a temporary folder, so a preview never writes into the saves.</summary>
    public static void UseScratchStore()
    {
        var dir = Directory.CreateTempSubdirectory("sanguo-preview-").FullName;
        SettingsStore.Current = SettingsStore.Open(Path.Combine(dir, "settings.db"));
    }

    /// <summary>
    /// Scenario 1 with the first faction it offers. <paramref name="own"/> generals fight for the player (for a
    /// defence they are all stationed in the defended city, extra ones created there); <paramref name="enemy"/>
    /// for the other side. Names are replaced by <paramref name="names"/> in order where given.
    /// </summary>
    public static Made Create(string kind, int own = 5, int enemy = 3, IReadOnlyList<string>? names = null,
        IReadOnlyList<string>? enemyNames = null)
    {
        // The first scenario and faction with a city facing another faction's city across a road.
        var (map, self) = CLConfig.CLMapList
            .SelectMany(m => CLConfig.GetColorTypeByWave(m.citylist).Where(c => c != CLConfig.grey).Select(c => (m, c)))
            .First(p => Facing(CLConfig.GetCityListByName(p.m.citylist), p.c) != null);
        var error = CLDataManager.InitNewGameData(CLConfig.GetCityListByName(map.citylist), self, map, "2");
        if (error != "") throw new InvalidOperationException(error);
        var (home, foeCity) = Facing(CLCommMethod.GetCurrentCityList(), self)!.Value;

        var ownGenerals = Fill(home, own, self, names);
        var enemyGenerals = Fill(foeCity, enemy, foeCity.yanse, enemyNames);
        var s = new CLBattleSetInfoModel { battleleixing = kind };
        switch (kind)
        {
            case "GongCheng":
                s.buduiid = March(ownGenerals, self, home, foeCity);
                s.cityid = home.id;
                s.enemycityid = foeCity.id;
                break;
            case "ShouCheng":
                s.enemybuduiid = March(enemyGenerals, foeCity.yanse, foeCity, home);
                s.cityid = home.id;
                s.enemycityid = foeCity.id;
                break;
            default:
                s.buduiid = March(ownGenerals, self, home, foeCity);
                s.enemybuduiid = March(enemyGenerals, foeCity.yanse, foeCity, home);
                break;
        }
        CLCommMethod.UpDataBattleSetInfoModel(s);
        return new Made(s, Refresh(ownGenerals), Refresh(enemyGenerals), foeCity.yanse);
    }

    static (CLCityModel Home, CLCityModel Foe)? Facing(List<CLCityModel> cities, string self)
    {
        foreach (var c in cities.Where(c => c.yanse == self))
            foreach (var id in c.linkList)
                if (cities.FirstOrDefault(n => n.id == id) is { } n && n.yanse != self && n.yanse != CLConfig.grey)
                    return (c, n);
        return null;
    }

    static List<CLJiangLingModel> Refresh(List<CLJiangLingModel> list) => CLCommMethod.GetJiangLingListByIds(list.Select(j => j.id).ToList());

    /// <summary>Exactly <paramref name="count"/> generals of the city: its own first, new ones made up to the count;
    /// the rest of the city's generals move to another city of theirs so the city holds just these.</summary>
    static List<CLJiangLingModel> Fill(CLCityModel city, int count, string yanse, IReadOnlyList<string>? names)
    {
        var all = CLCommMethod.GetAllJiangLingLis();
        var here = all.Where(j => j.suozaicity == city.id).ToList();
        var elsewhere = all.FirstOrDefault(j => j.yanse == city.yanse && j.suozaicity != city.id && j.suozaicity != 0)?.suozaicity ?? 0;
        foreach (var extra in here.Skip(count))
            CLCommMethod.UpDataJiangLingForIntoCityByIds([extra.id], elsewhere);
        for (var i = here.Count; i < count; i++)
        {
            var j = CLCommMethod.GetJiangLingByGaiLvAndLeiXing(40, 95, 1 + i % 3);
            j.id = CLDataManager.NewId();
            j.yanse = yanse;
            j.suozaicity = city.id;
            j.bingli = 1000 - 70 * i;
            j.bingzhong = CLConfig.CLBingZhongList[i % CLConfig.CLBingZhongList.Count];
            j.zhuangtai = CLCommMethod.ZhengChang;
            CLCommMethod.AddJiangLing(j);
            here.Add(j);
        }
        var chosen = here.Take(count).ToList();
        if (names != null)
        {
            var renamed = CLCommMethod.GetAllJiangLingLis();
            for (var i = 0; i < chosen.Count && i < names.Count; i++)
                renamed.First(j => j.id == chosen[i].id).name = names[i];
            CLCommMethod.SaveAllJiangLing(renamed);
        }
        return chosen;
    }

    static string March(List<CLJiangLingModel> generals, string yanse, CLCityModel from, CLCityModel to)
    {
        var bd = new CLChuZhengBuDui
        {
            id = CLDataManager.NewId(), yanse = yanse, jianglingid = generals.Select(j => j.id).ToList(),
            fromcityid = from.id, tocityid = to.id, fromposition = from.position, toposition = to.position,
            currentposition = (from.position + to.position) / 2,
        };
        CLCommMethod.UpDataJiangLingForChuZhengByIds(bd.jianglingid);
        CLCommMethod.AddChuZhengBuDuiList(bd, 0, null);
        return bd.id;
    }
}
