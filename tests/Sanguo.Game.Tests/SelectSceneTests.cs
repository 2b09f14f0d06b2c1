/*
 * Plays the new-campaign screen through a headless host, from the opening state to the stored
 * record and the map that opens on it. A test picks a scenario, a colour and a difficulty by
 * button name, presses start and then reads the manager's choices, the store and the scene name.
 * Refused starts, with no colour chosen or five campaigns already stored, are checked by what
 * stays the same. The click sound holds back the change of scene, so tests that start with it on
 * run the clock past the clip.
 */
using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Tests.Support;
using static Sanguo.Game.Tests.Support.CampaignScreens;

namespace Sanguo.Game.Tests;

public sealed class SelectSceneTests : GameTestBase
{
    /// <summary>
    /// Kept in a field because the tests read from it which images the scene has loaded.
    /// </summary>
    readonly TestAssets _assets = new();

    HeadlessHost Open()
    {
        var host = Host(CLSelectSceneManager.SceneName, _assets);
        host.Step();
        return host;
    }

    static CLSelectSceneManager Manager => CLSelectSceneManager.instance!;

    /// <summary>
    /// Read from the manager's current buttons on each enumeration, so a call after a scenario
    /// change gives the new colours.
    /// </summary>
    static IEnumerable<string> ColourNames() => Manager.btnYanSelistItem.Select(b => TextOf(b.GameObject, "Text"));

    [Fact]
    public void Opening_chooses_the_first_scenario_silently_and_start_at_once_asks_for_a_colour()
    {
        var host = Open();

        Assert.Equal(("三国-群雄割据", "1", ""), (Manager.CLSelectMap!.mingcheng, Manager.CLNanDu, Manager.CLYanSe));
        Assert.Equal(["三国-群雄割据", "三国-赤壁之战", "三国-鼎立之势"], Manager.maplistItem.Select(e => TextOf(e, "Name")));
        Assert.Equal("城池 : 41座", TextOf(Manager.maplistItem[0], "City"));
        // The owners of the first table in order of first appearance, the unowned grey left out.
        Assert.Equal(["紫色", "深蓝", "橙色", "粉色", "青色", "红色", "绿色", "翠绿", "黄色", "蓝色"], ColourNames());
        // Two cities give 5000 and three give 7500, but five give 11500, so the troops cannot be
        // figured as a fixed 2500 a city.
        Assert.Equal(["2城·5000兵", "3城·7500兵", "5城·11500兵"], new[] { "YanSeZi", "YanSeRed", "YanSeYellow" }.Select(b => TextOf(host.Scene.FindDeep(b)!, "Count")));
        // Sealed 艰难: the starts beside a faction of more than twice their troops.
        Assert.Equal(["YanSeCheng", "YanSeCuiLv", "YanSeBlue"], Manager.btnYanSelistItem.Where(b => b.GameObject.Find("HardSeal") != null).Select(b => b.GameObject.Name));
        Assert.Contains("Images/CL/MapSuoLue/clmapbg01", _assets.ImagesLoaded);
        Assert.NotNull(Manager.mapinfoSuoLueTu!.Sprite);
        Assert.Empty(host.SoundsPlayed);

        host.ClickButton("BtnStart");
        Assert.True(host.Render().ShowsText("请选择难度和玩家颜色"));
        Assert.Empty(CLDataManager.GetRecordMain());
        Assert.Equal(CLSelectSceneManager.SceneName, host.Scene.Name);
        host.PressKey(Key.Enter); // Enter is the tip's OK then, not a second start with a second tip
        host.Step();
        Assert.Empty(host.Scene.FindComponents<CommWidget.GameTipManager>());
    }

    [Fact]
    public void A_scenario_change_clears_the_colour_and_shows_that_scenarios_colours()
    {
        var host = Open();
        host.ClickButton("YanSeRed");
        host.ClickButton("BtnHard");
        Assert.Equal(("Red", "3"), (Manager.CLYanSe, Manager.CLNanDu));
        // The strongest neighbour's 10000 is less than twice Red's 7500, that is 15000, which is
        // why Red bears no hard seal in the first scenario.
        Assert.Equal("红色  3城 6将 7500兵<br>最强邻国  青色 10000兵", TextOf(host.Scene.FindDeep("TextStartInfo")!.Parent!, "TextStartInfo"));

        host.ClickButton("MapItem2");
        Assert.Equal("", TextOf(host.Scene.FindDeep("TextStartInfo")!.Parent!, "TextStartInfo"));
        Assert.Equal(("三国-赤壁之战", "", "3"), (Manager.CLSelectMap!.mingcheng, Manager.CLYanSe, Manager.CLNanDu));
        Assert.Equal(["紫色", "蓝色", "橙色", "粉色", "青色", "红色", "绿色"], ColourNames());
        Assert.Contains("Images/CL/MapSuoLue/clmapbg02", _assets.ImagesLoaded);
        // One click sound for each press so far: the colour, the difficulty and the scenario;
        // opening the screen added none.
        Assert.Equal(3, host.SoundsPlayed.Count(s => s == "Music/button"));

        host.ClickButton("BtnStart");
        Assert.True(host.Render().ShowsText("请选择难度和玩家颜色"));
        Assert.Empty(CLDataManager.GetRecordMain());
    }

    [Theory]
    // scenario entry, colour, difficulty button and key, sound off
    [InlineData("MapItem1", "Red", "BtnHard", "3", false)]
    [InlineData("MapItem2", "Blue", "BtnEasy", "1", true)]
    [InlineData("MapItem3", "Yellow", "BtnNormal", "2", false)]
    public void Start_creates_the_campaign_makes_it_current_and_opens_the_map_over_the_first_own_city(
        string entry, string yanse, string nanduButton, string nandu, bool soundOff)
    {
        if (soundOff) Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Open();
        host.ClickButton(entry);
        host.ClickButton("YanSe" + yanse);
        host.ClickButton(nanduButton);
        if (soundOff) host.PressKey(Key.Enter); // the keyboard's start
        else host.ClickButton("BtnStart");
        if (!soundOff)
        {
            host.ClickButton("BtnStart"); // a second press while the click plays creates nothing more
            // Stops 0.05 s before the clip ends, where the scene must still be this one; the 0.1 s
            // after it goes 0.05 s past the end.
            host.Run(TestAssets.ClipLength - 0.05f);
            Assert.Equal(CLSelectSceneManager.SceneName, host.Scene.Name);
            host.Run(0.1f);
        }
        AssertOnMap(host);

        // The last character gives the index: for MapItem2, '2' − '1' is 1, the second scenario.
        // This works for one-digit entries.
        var scenario = CLConfig.CLMapList[entry[^1] - '1'];
        var record = Assert.Single(CLDataManager.GetRecordMain());
        Assert.Equal((scenario.id, scenario.mingcheng, yanse, nandu, 41, scenario.youxishijian),
            (record.mapid, record.mapname, record.yanse, record.nandu, record.citycount, record.youxishijian));
        Assert.Equal(record.biaoshiid, Store.GetString(CLStoreKeys.CurrentBiaoShi));
        // Over the first city (raised, if need be, so the player's cities in sight are clear of the top interface).
        var own = CLCommMethod.GetCityListByYanSe(yanse);
        var first = own[0].position;
        var cam = CLCommMethod.GetCurrentMainGameCamPosition();
        Assert.Equal(first.X, cam.X);
        // The city's height relative to the camera. Raising the camera makes it negative, down to
        // 1.19 above the lower edge of the view; upwards the city must stay clear of TopBand and
        // NameRoom.
        Assert.InRange(first.Y - cam.Y, -CLGameMainMapScene.ViewHalfHeight + 1.19f, CLGameMainMapScene.ViewHalfHeight - FirstMapView.TopBand - FirstMapView.NameRoom + 0.01f);
        Assert.Empty(FirstMapView.UnderTheInterface(own, cam, 1920f / 1080));
    }

    [Fact]
    public void With_five_campaigns_start_shows_the_stores_refusal_and_stays()
    {
        // i % 3 takes the scenarios 0, 1, 2, 0, 1 and fills the store to its limit of five.
        for (var i = 0; i < 5; i++) NewCampaign(i % 3, "Red", "1");
        var current = Store.GetString(CLStoreKeys.CurrentBiaoShi);
        var host = Open();
        host.ClickButton("YanSeRed");
        host.ClickButton("BtnStart");
        host.Run(0.5f);

        Assert.True(host.Render().ShowsText("最多5条记录，请先删除一条记录！"));
        Assert.Equal(CLSelectSceneManager.SceneName, host.Scene.Name);
        Assert.Equal(5, CLDataManager.GetRecordMain().Count);
        Assert.Equal(current, Store.GetString(CLStoreKeys.CurrentBiaoShi));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_and_Esc_return_to_the_menu_without_creating_anything(bool esc)
    {
        // With the sound off a single step is enough for the scene to change.
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Open();
        host.ClickButton("YanSeRed");
        if (esc) host.PressKey(Key.Escape);
        else host.ClickButton("BtnHome");
        host.Step();

        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        Assert.Empty(CLDataManager.GetRecordMain());
    }
}
