/*
 * Splits each offer into two halves. The first asks the player and, on consent, pauses the map,
 * notes the kind of offer on the ad manager and starts the video. The second, GetBaoShi or
 * GetShenJiang, resumes the map, reads the campaign record afresh, adds the reward, saves and
 * refreshes the top bar.
 */
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

// The two rewarded-video offers: 30 gems once per game month, one strong general once per campaign.
public partial class CLGameMainMapSceneManager
{
    public const int ADBaoShi = 30;
    public const string BaoShiOnceAMonth = "每个月只能获得一次宝石!";
    public const string BaoShiQuestion = "通过观看一段视频，视频结束后，可以获得30枚宝石，你是否愿意？<br>(请确保网络连接正常)";
    public const string ShenJiangQuestion = "通过观看一段视频，视频结束后，可以获得一名优秀的将领，你是否愿意？<br>(请确保网络连接正常)";
    public const string ShenJiangDone = "done";

    CLRewardADManager? AdManager => Scene.Find(CLRewardADManager.ObjectName)?.GetComponent<CLRewardADManager>();

    public void ADAddBaoShi()
    {
        var record = CLCommMethod.GetCurrentRecord();
        if (record == null) return;
        // adbaoshi holds the game date of the last gem reward, so the offer opens again as soon as
        // youxishijian moves on.
        if (record.adbaoshi == record.youxishijian)
        {
            CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", BaoShiOnceAMonth);
            return;
        }
        Ask(BaoShiQuestion, CLRewardADManager.ForBaoShi, m => m.GNGetBaoShi());
    }

    /// <summary>
    /// Makes no check of its own: InitTopView hides this offer's button once adshenjiang is
    /// non-empty.
    /// </summary>
    public void ADAddShenJiang() => Ask(ShenJiangQuestion, CLRewardADManager.ForShenJiang, m => m.GNGetShenJiang());

    void Ask(string question, string adType, Action<CLRewardADManager> show)
    {
        BtnSound();
        var dialog = CommManager.AddPrefabConfirmDialogPanel(GameObject).RequireComponent<ConfirmDialogManager>();
        dialog.InitView("游戏确认", question, _ =>
        {
            ZanTing();
            if (AdManager is not { } ads) return;
            // Set before show runs, so the ad manager already knows which reward is being played
            // for.
            ads.adTypeForGame = adType;
            show(ads);
        }, null);
    }

    /// <summary>The gems of a watched video: 30, once in this game month.</summary>
    public void GetBaoShi()
    {
        HuiFu();
        var record = CLCommMethod.GetCurrentRecord();
        if (record == null) return;
        record.baoshi += ADBaoShi;
        record.adbaoshi = record.youxishijian;
        CLCommMethod.SaveCurrentRecord(record);
        // Must follow the save, because InitTopView reads the stored record again; 50 gems would
        // now show as 80.
        InitTopView();
        TopBaoShiShanShuo();
    }

    /// <summary>The general of a watched video: a strong general joins in one of the player's cities, once a campaign.</summary>
    public void GetShenJiang()
    {
        HuiFu();
        var record = CLCommMethod.GetCurrentRecord();
        if (record == null) return;
        var cities = CLCommMethod.GetCityListByYanSe(record.yanse);
        // Without a city the general has nowhere to join, so nothing is stored and adshenjiang
        // stays unset.
        if (cities.Count == 0) return;
        var city = cities[GameRandom.Create().Range(0, cities.Count - 1)];
        var g = CLCommMethod.GetADJiangLing(city.id);
        // The general takes the player's faction before being added to the stored list.
        g.yanse = record.yanse;
        CLCommMethod.AddJiangLing(g);
        Sanguo.Core.Chronicle.ChronicleRecord.Joined(g, Sanguo.Core.Chronicle.ChronicleRecord.ByVideo, city);
        record.adshenjiang = ShenJiangDone;
        CLCommMethod.SaveCurrentRecord(record);
        CommManager.AddPrefabGameTipPanel(GameObject, "游戏提示", "获得将领：" + g.name + "加入阵营！<br><br>将领在" + city.mingcheng + "内!");
        InitTopView();
    }
}
