/*
 * Runs the main menu scene headless and checks its sound switch, campaign reset, clouds, walking
 * skeleton, scene changes and Escape key. Menu opens the scene and runs one frame, after which
 * Manager reaches the scene's objects through the static instance. The sound setting is kept in
 * Store and outlives a scene change, so a test can set it before opening the menu or halfway
 * through. Cloud tests script the random draws, and each scripted number must be in place before
 * the step that consumes it.
 */
using Sanguo.TestSupport;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class MainMenuTests : GameTestBase
{
    static HeadlessHost Menu(TestAssets? assets = null)
    {
        var host = Host(CLMainMenuSceneManager.SceneName, assets);
        host.Step();
        return host;
    }

    /// <summary>
    /// Read at each use instead of being cached, so it gives the instance current at that moment.
    /// The null-forgiving mark checks nothing: Menu has to run first.
    /// </summary>
    static CLMainMenuSceneManager Manager => CLMainMenuSceneManager.instance!;

    [Fact]
    public void On_first_start_sound_is_on_and_the_version_is_shown()
    {
        var host = Menu();
        host.ClickButton("BtnOpenSetting");

        Assert.True(Manager.btnBgmOn!.ActiveInHierarchy);
        Assert.False(Manager.btnBgmOff!.ActiveSelf);
        Assert.Equal(["Music/button"], host.SoundsPlayed);
        Assert.Matches(@"^当前版本: V\d+\.\d+\.\d+$", Manager.CurrentVersion!.Content);
    }

    [Fact]
    public void Turning_sound_off_plays_one_last_click_writes_Bgm_and_silences_every_later_sound()
    {
        var host = Menu();
        host.ClickButton("BtnOpenSetting");
        // The stored value is inverted: 1 means sound off and 0 means on. This click is still
        // heard, which gives the second "Music/button".
        host.ClickButton("BtnBgmOn");

        Assert.Equal(1, Store.GetInt(CLStoreKeys.Bgm));
        Assert.Equal(["Music/button", "Music/button"], host.SoundsPlayed);
        Assert.True(Manager.btnBgmOff!.ActiveInHierarchy);
        host.ClickButton("BtnCloseSetting");
        // With sound off no music is started and the call returns null.
        Assert.Null(CommManager.PlayBgmMusic(Manager.soundPlay!, "gamebg", 1));
        host.ClickButton("BtnOpenSetting");
        host.ClickButton("BtnBgmOff"); // still silent: sound is off while it clicks
        Assert.Equal(2, host.SoundsPlayed.Count);

        // The switch is back to 0, so the next click is heard again and the count goes from 2 to
        // 3.
        Assert.Equal(0, Store.GetInt(CLStoreKeys.Bgm));
        host.ClickButton("BtnCloseSetting");
        Assert.Equal(3, host.SoundsPlayed.Count);
    }

    [Fact]
    public void The_settings_panel_opens_with_the_switch_that_matches_the_stored_setting()
    {
        // Stored before the menu opens, so even the click that opens the settings is silent.
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Menu();
        host.ClickButton("BtnOpenSetting");

        Assert.True(Manager.btnBgmOff!.ActiveInHierarchy);
        Assert.False(Manager.btnBgmOn!.ActiveSelf);
        Assert.Empty(host.SoundsPlayed);
    }

    [Fact]
    public void Reset_asks_first_No_keeps_the_campaigns_and_Yes_erases_them_but_keeps_the_sound_setting()
    {
        // Without a stored campaign, the empty record list after Yes would prove nothing. Bgm is
        // set to 1 so that the last part can show the reset left it alone.
        Assert.Equal("", CLDataManager.InitNewGameData([City(1, "Red", 2), City(2, "Blue", 1)], "Red", Scenario(), "1"));
        Store.SetInt(CLStoreKeys.Bgm, 1);
        var host = Menu();
        host.ClickButton("BtnOpenSetting");

        host.ClickButton("BtnInitData");
        Assert.True(host.Render().ShowsText(CLMainMenuSceneManager.ResetQuestion));
        Assert.True(host.Render().ShowsText("游戏确认"));
        host.ClickButton("BtnNo");
        Assert.Single(CLDataManager.GetRecordMain());

        host.ClickButton("BtnInitData");
        host.ClickButton("BtnYes");

        Assert.Empty(CLDataManager.GetRecordMain());
        Assert.Equal(1, Store.GetInt(CLStoreKeys.Bgm));
        Assert.True(host.Render().ShowsText(CLMainMenuSceneManager.ResetDone));
        // OK closes only the tip; the settings panel underneath stays open.
        host.ClickButton("BtnOk");
        Assert.True(Manager.settingPanel!.ActiveSelf);
    }

    [Fact]
    public void Every_35_seconds_a_draw_of_50_makes_no_cloud_and_51_makes_one_with_the_drawn_picture()
    {
        using var random = ScriptedRandom.Install(50);
        var assets = new TestAssets();
        var host = Menu(assets);
        host.Step(3.4f);
        Assert.Empty(random.Draws);
        host.Step(0.1f); // 3.5 s in all: the check is made and draws 50
        Assert.Single(random.Draws);
        Assert.Empty(Clouds(host));

        // The 51 is above the limit and makes a cloud, the 3 picks picture cloud3, and the 50
        // declines the follow-up cloud that a second draw above 50 would send.
        random.Then([51, 3, 50]);
        host.Step(3.5f);
        var cloud = Assert.Single(Clouds(host));
        // Draws[0] is the earlier 50, so index 1 is the cloud check and index 2 the picture.
        Assert.Equal((1, 99), (random.Draws[1].Min, random.Draws[1].Max));
        Assert.Equal((1, 5), (random.Draws[2].Min, random.Draws[2].Max));
        Assert.Equal("Images/UI/others/cloud3", assets.ImagesLoaded.Last());
        Assert.Equal(251, cloud.RequireComponent<UIImage>().Sprite!.Image.Width);
        // The new cloud still stands at its start point at the end of the step that made it.
        Assert.Equal(Manager.transCloudStart!.Transform.Position.X, cloud.Transform.Position.X, 3);
        Assert.Same(Manager.transCloudEnd!.Transform, cloud.RequireComponent<CloudManager>().toTransform);
    }

    [Fact]
    public void A_second_draw_above_50_sends_another_cloud_after_15_seconds()
    {
        // In order: a cloud is made, it gets picture 1, and the second 51 orders another cloud.
        using var random = ScriptedRandom.Install(51, 1, 51);
        var host = Menu();
        host.Step(3.5f);
        Assert.Single(Clouds(host));

        // The delayed cloud needs one more draw, for its picture. At 1.4 s there is still one
        // cloud, and 0.1 s later, at 1.5 s, there are two, with no scripted draw left over.
        random.Then([5]);
        host.Step(1.4f);
        Assert.Single(Clouds(host));
        host.Step(0.1f);
        Assert.Equal(2, Clouds(host).Count);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void The_skeleton_walks_between_minus_10_and_minus_5_facing_its_way_and_turns_at_each_end()
    {
        using var random = ScriptedRandom.Install();
        // A draw of 1 is below the limit. The 100 steps of 0.5 s make 50 s, about 14 checks at 3.5
        // s each, so 50 draws are more than enough.
        random.Then(Enumerable.Repeat(1, 50)); // no clouds
        var host = Menu();
        var kuLou = Manager.kuLou!;
        var sprite = kuLou.RequireComponent<SpriteRenderer>();
        var xs = new List<float>();
        var turns = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            var before = kuLou.Transform.Position;
            host.Step(0.5f);
            var after = kuLou.Transform.Position;
            xs.Add(after.X);
            // A step that leaves X exactly as it was counts as a turn. In any other step the
            // sprite must be flipped just when it moved left.
            if (after.X == before.X) turns.Add(after.X);
            else Assert.Equal(after.X < before.X, sprite.FlipX);
            Assert.Equal(-2.8f, after.Y, 4);
        }

        Assert.Equal(-10f, xs.Min(), 3);
        Assert.Equal(-5f, xs.Max(), 3);
        // The first turn is at -5 and the ends then alternate, five turns in 50 s. Rounding to
        // three decimals lets the positions be compared with the literals.
        Assert.Equal([-5f, -10f, -5f, -10f, -5f], turns.Select(x => MathF.Round(x, 3)));
    }

    [Theory]
    [InlineData("BtnStart", "CLSelectScene")]
    [InlineData("BtnRecord", "CLRecordScene")]
    public void Start_and_record_change_scene_after_the_clicks_length_or_at_once_with_sound_off(string button, string scene)
    {
        var host = Menu();
        host.ClickButton(button);
        // Sound is on, so the scene must still be the menu 0.05 s before the click's clip ends and
        // must have changed 0.05 s after it.
        host.Run(TestAssets.ClipLength - 0.05f);
        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        host.Run(0.1f);
        Assert.Equal(scene, host.Scene.Name);

        // From here sound is off, so each change of scene is expected directly after the click,
        // with no time run in between.
        Store.SetInt(CLStoreKeys.Bgm, 1);
        host.ClickButton("BtnHome");
        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        // The menu has just been loaded again and gets its first frame before it is clicked.
        host.Step();
        host.ClickButton(button);
        Assert.Equal(scene, host.Scene.Name);
    }

    [Fact]
    public void Esc_closes_the_help_panel_but_not_while_a_dialog_is_open()
    {
        var host = Menu();
        host.ClickButton("BtnHowToPlay");
        Assert.True(host.Render().ShowsText("【出征】"));
        host.PressKey(Key.Escape);
        Assert.False(Manager.helpPanel!.ActiveSelf);

        host.ClickButton("BtnOpenSetting");
        host.ClickButton("BtnInitData");
        // One press closes only the confirm dialog on top; the settings panel below needs to
        // survive it.
        host.PressKey(Key.Escape);
        Assert.Null(host.Scene.FindDeep("ConfirmDialogPanel"));
        Assert.True(Manager.settingPanel!.ActiveSelf);
    }

    static List<GameObject> Clouds(HeadlessHost host) =>
        host.Scene.FindComponents<CloudManager>().Select(c => c.GameObject).ToList();

    /// <summary>
    /// The city count of 2 matches the two cities the reset test passes in, and their positions lie
    /// inside these bounds.
    /// </summary>
    static CLMapListModel Scenario() => new()
    {
        id = 1, mingcheng = "三国-群雄割据", citycount = 2, mapimg = "map1", citylist = "CLCityList1", youxishijian = "197年1月",
        maxX = 20, maxY = 10, minX = -20, minY = -10,
    };

    /// <summary>
    /// The link 3 - id joins city 1 to 2 and city 2 to 1, so the helper fits only those two ids.
    /// City(1, "Red", 2) stands at (1, -1) and has room for 12 generals.
    /// </summary>
    static CLCityModel City(int id, string yanse, int dengji) => new()
    {
        id = id, linkList = [3 - id], position = new Vector3(id, -id, 0), yanse = yanse, mingcheng = "城" + id,
        shangye = 80, nongye = 90, chengfang = 10, bingli = 500, maxjiangling = 10 + dengji, dengji = dengji,
    };
}
