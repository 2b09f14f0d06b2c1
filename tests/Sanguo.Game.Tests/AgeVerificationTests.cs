/*
 * Covers the age gate from the identity number check to the menu: validation, age, permitted
 * hours, what is remembered between starts, and where settings come from. Gate tests set a fixed
 * clock and settings, start the gate scene, fill in its window like a player and look at the
 * resulting scene, text, store and files. Starting a second host in the same test stands for the
 * next launch, because it uses the same store. An accepted adult is remembered; a minor is asked
 * again.
 */
using System.Text;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class AgeVerificationTests : GameTestBase
{
    /// <summary>
    /// Characters 7 to 14 hold the birth date, 1949-12-31 and 2010-05-01, so the second person is
    /// 16 on both days below.
    /// </summary>
    const string Adult = "11010519491231002X", Minor = "11010520100501123X";
    /// <summary>
    /// Wednesday morning lies outside the hours for minors, and Friday 20:30 inside the 20:00 to
    /// 21:00 slot.
    /// </summary>
    static readonly DateTime Wednesday = new(2026, 12, 23, 10, 0, 0), FridayEvening = new(2026, 12, 25, 20, 30, 0);

    [Theory]
    [InlineData(Adult, "")]
    [InlineData("11010519491231002x", "")]
    [InlineData("110105194912310021", "校验位")]
    [InlineData("11010519491331002X", "出生日期")]
    [InlineData("11010520270101002X", "出生日期")] // born after today
    [InlineData("99010519491231002X", "地区码")]
    [InlineData("1101051949123100", "18位")]
    [InlineData("1101051949123100AX", "前17位")]
    public void An_identity_number_is_checked_by_region_birth_date_and_check_character(string number, string problem)
    {
        // The day is passed in, so the result does not depend on the real date. An empty message
        // means the number is accepted; otherwise only a key phrase is compared.
        var message = ResidentIdentity.Validate(number, Wednesday, out _);
        if (problem == "") Assert.Equal("", message); else Assert.Contains(problem, message);
    }

    [Theory]
    [InlineData(23, 17)]
    [InlineData(24, 18)]
    public void Age_counts_full_years_from_the_birth_date(int day, int age)
    {
        // The number holds 2008-12-24, so the 18th birthday is 24 December 2026: the day before
        // gives 17, the day itself 18.
        Assert.Equal("", ResidentIdentity.Validate("110105200812240018", Wednesday, out var birth));
        Assert.Equal(age, ResidentIdentity.AgeOn(birth, new DateTime(2026, 12, day)));
    }

    HeadlessHost GateWithWindow(DateTime now, string autoAnswer = "")
    {
        // Clock and settings are static hooks and must be set before the host starts the gate.
        // They stay in force for later hosts in the same test.
        GameClock.Source = () => now;
        GamePlatform.Settings = () => new AntiAddictionSettings { ClientId = "testgame", AutoAnswer = autoAnswer };
        var host = Host(ShiMingSceneManager.SceneName);
        // Gives the gate time to open its window, or to act on a remembered or automatic answer.
        host.Run(0.25f);
        return host;
    }

    static void Fill(HeadlessHost host, string name, string number)
    {
        foreach (var (field, text) in new[] { ("InputName", name), ("InputIdNumber", number) })
        {
            // Typed text goes to the focused field, so each field is clicked first.
            host.ClickAt(host.ScreenPointOf(host.Scene.FindDeep(field)!));
            host.Type(text);
        }
        host.ClickButton("BtnSubmit");
        // One more frame lets a scene change caused by the answer take effect.
        host.Step();
    }

    [Fact]
    public void An_adult_enters_the_menu_only_the_user_id_is_kept_and_the_next_start_asks_nothing()
    {
        var host = GateWithWindow(Wednesday);
        Assert.NotNull(host.Scene.Find(RealNameWindow.CanvasName));

        Fill(host, "张三", Adult);

        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        var userId = Store.GetString(CLStoreKeys.UserIdForFCM);
        // 36 characters is the length of a GUID written with hyphens.
        Assert.Equal(36, userId.Length);
        // Writes out what is pending; without it the search below could pass on files that are not
        // up to date.
        Store.Flush();
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(Store.FilePath)!))
        {
            // Latin-1 turns each byte into one character, so the digits would be found in a binary
            // file too.
            var bytes = File.ReadAllText(file, Encoding.Latin1);
            Assert.DoesNotContain(Adult, bytes);
            Assert.DoesNotContain("19491231", bytes);
        }

        var again = GateWithWindow(Wednesday.AddDays(1));
        Assert.Null(again.Scene.Find(RealNameWindow.CanvasName));
        again.Step();
        Assert.Equal(CLMainMenuSceneManager.SceneName, again.Scene.Name);
    }

    [Fact]
    public void A_minor_inside_the_permitted_hours_plays_and_is_asked_again_next_time()
    {
        var host = GateWithWindow(FridayEvening);
        Fill(host, "李四", Minor);

        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        // The time is still permitted, so the window returns because the minor was not remembered,
        // not because of the hours.
        Assert.NotNull(GateWithWindow(FridayEvening).Scene.Find(RealNameWindow.CanvasName));
    }

    [Fact]
    public void A_minor_outside_the_hours_is_told_them_in_the_window_and_closing_it_keeps_the_refusal()
    {
        var host = GateWithWindow(Wednesday);
        Fill(host, "李四", Minor);

        Assert.Equal(ShiMingSceneManager.SceneName, host.Scene.Name);
        Assert.Equal("未成年玩家当前无法进行游戏", ShiMingSceneManager.instance!.textResult!.Content);
        Assert.True(host.Render().ShowsText("每周五、周六、周日 20:00—21:00"));
        // After a refusal the window can be closed, but nothing more can be submitted.
        Assert.DoesNotContain("BtnSubmit", host.VisibleButtons());
        host.ClickButton("BtnClose");
        host.Step();
        Assert.Null(host.Scene.Find(RealNameWindow.CanvasName));
        Assert.Equal("未成年玩家当前无法进行游戏", ShiMingSceneManager.instance!.textResult!.Content); // no 9002 after it
        Assert.Contains("BtnLogin", host.VisibleButtons());
    }

    [Fact]
    public void The_gate_quit_button_hides_while_the_window_covers_it_and_an_error_goes_on_the_next_edit()
    {
        var host = GateWithWindow(Wednesday);
        // The button is covered by the window and so does not count as visible; it returns once
        // the window is closed.
        Assert.DoesNotContain("BtnQuitGame", host.VisibleButtons());
        Fill(host, "张三", "110105194912310021");
        Assert.True(host.Render().ShowsText("校验位不正确"));

        host.ClickAt(host.ScreenPointOf(host.Scene.FindDeep("InputIdNumber")!));
        Assert.True(host.Render().ShowsText("校验位不正确")); // focusing is no edit
        // Removing one character is an edit, and that clears the message.
        host.PressKey(Key.Backspace);
        Assert.False(host.Render().ShowsText("校验位不正确"));

        host.ClickButton("BtnClose");
        host.Step();
        Assert.Contains("BtnQuitGame", host.VisibleButtons());
    }

    [Fact]
    public void A_remembered_adult_goes_straight_to_the_menu_in_the_first_frame_and_the_store_keeps_only_game_keys()
    {
        Fill(GateWithWindow(Wednesday), "张三", Adult);
        var state = Path.Combine(Path.GetDirectoryName(Store.FilePath)!, AgeVerificationState.FileName);
        Assert.Contains(Store.GetString(CLStoreKeys.UserIdForFCM), File.ReadAllText(state));
        // The verified state lives in its own file beside the store, so the user id is the only
        // key left in the store itself.
        Assert.Equal([CLStoreKeys.UserIdForFCM], Sanguo.TestSupport.StoreFaults.Contents(Store).Keys);

        // Host is used directly because GateWithWindow runs for a quarter of a second, which would
        // hide a menu that arrives late. Here a single step must be enough.
        var again = Host(ShiMingSceneManager.SceneName);
        again.Step();
        Assert.Equal(CLMainMenuSceneManager.SceneName, again.Scene.Name);
    }

    [Fact]
    public void An_adult_remembered_inside_the_store_by_an_earlier_version_is_moved_to_the_state_file()
    {
        const string id = "0f8fad5b-d9cb-469f-a165-70867728950e";
        Store.SetString(CLStoreKeys.UserIdForFCM, id);
        // Recreates the old layout, with the same id under both keys. Starting the gate must
        // accept it, remove the old key and keep the id readable through VerifiedAdult.
        Store.SetString(AgeVerificationState.OldStoreKey, id);
        var host = GateWithWindow(Wednesday);
        Assert.Null(host.Scene.Find(RealNameWindow.CanvasName));
        host.Step();
        Assert.Equal(CLMainMenuSceneManager.SceneName, host.Scene.Name);
        Assert.False(Store.HasKey(AgeVerificationState.OldStoreKey));
        Assert.Equal(id, AgeVerificationState.VerifiedAdult(Store));
    }

    [Fact]
    public void A_wrong_number_is_explained_in_the_window_and_closing_it_answers_9002()
    {
        var host = GateWithWindow(Wednesday);
        Fill(host, "张三", "110105194912310021");

        Assert.True(host.Render().ShowsText("校验位不正确"));
        // A rejected number is not yet an answer to the gate, which goes on waiting; closing the
        // window is what gives it one.
        Assert.Equal(ShiMingScene.Waiting, ShiMingSceneManager.instance!.textResult!.Content);

        host.ClickButton("BtnClose");
        host.Step();
        Assert.Null(host.Scene.Find(RealNameWindow.CanvasName));
        Assert.Equal("请先实名认证", ShiMingSceneManager.instance!.textResult!.Content);
        Assert.Equal("", Store.GetString(CLStoreKeys.UserIdForFCM));
    }

    [Theory]
    [InlineData("adult", CLMainMenuSceneManager.SceneName, "")]
    [InlineData("close", ShiMingSceneManager.SceneName, "请先实名认证")]
    [InlineData("minor", ShiMingSceneManager.SceneName, "未成年玩家当前无法进行游戏")]
    public void The_automation_setting_answers_without_a_window(string answer, string scene, string text)
    {
        var host = GateWithWindow(Wednesday, answer);
        Assert.Null(host.Scene.Find(RealNameWindow.CanvasName));
        // The adult case has no text to compare, as the menu takes the gate's place.
        if (text != "") Assert.Equal(text, ShiMingSceneManager.instance!.textResult!.Content);
        host.Step();
        Assert.Equal(scene, host.Scene.Name);
    }

    [Fact]
    public void Settings_come_from_the_file_beside_the_game_the_environment_wins_and_the_token_is_never_logged()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var token = new string('a', 20) + new string('7', 20);
        File.WriteAllText(Path.Combine(dir, AntiAddictionSettings.FileName),
            $$"""{"clientId":"fromfile","clientToken":"{{token}}","serverAddress":"https://example.invalid/aa","region":"CN"}""");
        // Only the server and the check mode are overridden; client, token and region must still
        // come from the file. The spaces and capital in " Adult " show that the value is trimmed
        // and lower-cased.
        var env = new Dictionary<string, string> { ["SANGUO_AGE_SERVER"] = "https://override.invalid", ["SANGUO_AGE_CHECK"] = " Adult " };

        // The lookup is passed in, so the test need not change the variables of the real process.
        // A missing key gives null, and the value from the file stands.
        var s = AntiAddictionSettings.Load(dir, k => env.GetValueOrDefault(k));
        // The folder goes before the settings are used, so Load must have read all it needs.
        Directory.Delete(dir, true);

        Assert.Equal(("fromfile", token, "https://override.invalid", "CN", "adult"), (s.ClientId, s.ClientToken, s.ServerAddress, s.Region, s.AutoAnswer));
        Assert.True(s.HasValidToken);
        Assert.DoesNotContain(token, s.ToString());
        GamePlatform.Settings = () => s;
        var host = Host(ShiMingSceneManager.SceneName);
        host.Run(0.3f);
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Contains(token, StringComparison.Ordinal));
        // Shows that the configuration was in fact logged, without which the absence of the token
        // would prove little.
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("age verification configured: client fromfile", StringComparison.Ordinal));
    }
}
