/*
 * Tests the two offers paid for by watching a video: gems once a game month and a strong general
 * once per game. Videos installs a local service whose answer decides how a video goes, and the
 * tests call it before opening the map. Each offer takes a click on its button and a confirmation
 * with BtnYes; the reward is then read from the saved record, and the map should be running again
 * unless no video was available.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Game.Platform;
using Sanguo.Game.Prefabs.Map;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Map;

public sealed class RewardedVideoTests : MapTestBase
{
    /// <summary>
    /// The answer selects the course of events: "complete" rewards at once, "none" has no video to
    /// show, and an empty one opens the window that counts down the given seconds. The service sits
    /// in a static property shared by all tests, so each sets its own.
    /// </summary>
    static void Videos(string answer, float seconds = 15) =>
        RewardedVideoPlatform.Service = () => new LocalRewardedVideoService(new RewardedVideoSettings(answer, seconds));

    static CLRewardADManager Ads(Engine.HeadlessHost host) => host.Scene.Find(CLRewardADManager.ObjectName)!.GetComponent<CLRewardADManager>()!;

    [Fact]
    public void Gems_for_a_watched_video_come_once_a_game_month()
    {
        Videos("complete");
        var host = OpenMap();
        var gems = CLCommMethod.GetCurrentRecord()!.baoshi;

        host.ClickButton("BtnADBaoShi");
        host.ClickButton("BtnYes");
        var record = CLCommMethod.GetCurrentRecord()!;
        // The reward notes the current game date in adbaoshi. While that equals youxishijian, the
        // next request in the same month gets only a tip.
        Assert.Equal((gems + 30, record.youxishijian), (record.baoshi, record.adbaoshi));
        Assert.Equal((gems + 30).ToString(), MapMgr.textBaoShi!.Content);
        Assert.False(MapMgr.isPause);

        host.ClickButton("BtnADBaoShi");
        Assert.NotNull(host.Scene.FindDeep("TipPanel"));
        Assert.Equal(CLGameMainMapSceneManager.BaoShiOnceAMonth, host.Scene.FindDeep("TextContent")!.GetComponent<Engine.Text>()!.Content);
        host.ClickButton("BtnOk");

        // Advances the saved date directly instead of playing thirty seconds, which makes the
        // noted month an old one.
        CLCommMethod.MonthEnd();
        host.ClickButton("BtnADBaoShi");
        host.ClickButton("BtnYes");
        // Two rewards of 30 each; the refused request in between added nothing.
        Assert.Equal(gems + 60, CLCommMethod.GetCurrentRecord()!.baoshi);
    }

    [Fact]
    public void The_local_video_shows_its_own_window_counts_down_and_rewards_only_when_watched_to_the_end()
    {
        Videos("", 2);
        var host = OpenMap();
        var gems = CLCommMethod.GetCurrentRecord()!.baoshi;

        host.ClickButton("BtnADBaoShi");
        host.ClickButton("BtnYes");
        Assert.True(MapMgr.isPause);
        // One of the video's two seconds, so closing now counts as not watched.
        host.Run(1f);
        host.ClickButton("BtnCloseAd"); // closed early
        Assert.Equal(gems, CLCommMethod.GetCurrentRecord()!.baoshi);
        Assert.False(MapMgr.isPause);
        Assert.Contains("没有播放完毕就关了", Ads(host).diagnostics);

        // Asks again in the same month: a video closed early must not use up the monthly reward.
        host.ClickButton("BtnADBaoShi");
        host.ClickButton("BtnYes");
        // Slightly more than the two seconds, so the countdown has certainly ended and the close
        // button has changed its text.
        host.Run(2.1f);
        Assert.Equal(RewardedVideoOverlay.CloseDone, host.Scene.FindDeep("BtnCloseAd")!.Find("Text")!.GetComponent<Engine.Text>()!.Content);
        host.ClickButton("BtnCloseAd");
        Assert.Equal(gems + 30, CLCommMethod.GetCurrentRecord()!.baoshi);
        Assert.Null(host.Scene.FindDeep("RewardedVideoOverlay"));
    }

    [Fact]
    public void Without_a_loaded_video_nothing_shows_and_the_map_stays_paused_until_a_click_on_empty_ground()
    {
        Videos("none");
        var host = OpenMap();
        host.ClickButton("BtnADShenJiang");
        host.ClickButton("BtnYes");

        Assert.Equal(CLRewardADManager.NotLoaded, Ads(host).diagnostics);
        host.Run(1f);
        Assert.True(MapMgr.isPause);
        var cam = MapMgr.cam!.Transform.Position;
        // The pause set by the confirmation is still on because no video ended it. The point is
        // taken relative to the camera, so it stays on screen wherever the map opened.
        host.ClickAt(ScreenOf(host, new Vector2(cam.X + 0.1f, cam.Y + 3.2f)));
        Assert.False(MapMgr.isPause);
    }

    [Fact]
    public void The_strong_general_joins_a_player_city_once_and_the_offer_is_gone_for_good()
    {
        Videos("complete");
        var host = OpenMap();
        var mine = CLCommMethod.GetJiangLingListByYanSe(Self).Count;
        // The first draw is 0 and picks the first of the player's cities, which is why own[0] is
        // expected below. Later draws take their minimum.
        using var random = ScriptedRandom.Install(0);
        random.WhenEmpty = (min, _) => min;

        host.ClickButton("BtnADShenJiang");
        host.ClickButton("BtnYes");

        var own = CLCommMethod.GetCityListByYanSe(Self);
        // The new general is added at the end of the list, so Last finds him.
        var added = CLCommMethod.GetJiangLingListByYanSe(Self).Last();
        Assert.Equal(mine + 1, CLCommMethod.GetJiangLingListByYanSe(Self).Count);
        Assert.Equal(own[0].id, added.suozaicity);
        Assert.InRange(added.wuli, 90, 99);
        Assert.Equal("done", CLCommMethod.GetCurrentRecord()!.adshenjiang);
        Assert.Contains(own[0].mingcheng, host.Scene.FindDeep("TextContent")!.GetComponent<Engine.Text>()!.Content);
        Assert.False(MapMgr.btnADShenJiang!.ActiveSelf);

        // Loads the map again to show that the button is hidden because of the "done" in the
        // record, not just because it was switched off in this scene.
        host.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
        host.Step();
        host.Step();
        Assert.False(MapMgr.btnADShenJiang!.ActiveSelf);
    }
}
