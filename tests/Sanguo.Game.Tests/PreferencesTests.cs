/*
 * Checks that the player's settings reach the running game, survive a restart and cope with a
 * damaged or unwritable file. The tests share the real file at Preferences.DefaultPath and the
 * static Preferences.Current, so both are cleared before and after each test. Calling
 * Preferences.Reset and then opening a new host stands for a new start of the game; a new host
 * alone is the same run going on.
 */
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class PreferencesTests : GameTestBase
{
    public PreferencesTests()
    {
        // The folder must exist, because some tests write the file directly and File.Delete throws
        // when the folder is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(Preferences.DefaultPath)!);
        File.Delete(Preferences.DefaultPath);
        Preferences.Reset();
    }

    public override void Dispose()
    {
        File.Delete(Preferences.DefaultPath);
        Preferences.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_settings_sliders_set_the_volumes_and_the_interface_size_and_the_next_start_reads_them_back()
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        host.ClickButton("BtnOpenSetting");
        // Read before the slider moves, as the base for the 1.5 factor checked below.
        var canvasScale = host.Scene.FindDeep("GameCanvas")!.GetComponent<Canvas>()!.Scale;
        host.Scene.FindDeep("SliderSound")!.GetComponent<Slider>()!.Value = 40;
        host.Scene.FindDeep("SliderMusic")!.GetComponent<Slider>()!.Value = 0;
        host.Scene.FindDeep("SliderUiScale")!.GetComponent<Slider>()!.Value = 150;
        host.Step();
        Assert.Equal("40%", host.Scene.FindDeep("ValueSound")!.GetComponent<Text>()!.Content);
        Assert.Equal(canvasScale * 1.5f, host.Scene.FindDeep("GameCanvas")!.GetComponent<Canvas>()!.Scale, 3);

        var menu = CLMainMenuSceneManager.instance!;
        CommManager.PlayButtonMusic(menu.soundPlay!);
        CommManager.PlayBgmMusic(menu.soundPlay!, "gamebg", 0.35f);
        // Sliders count in percent: the button sound plays at 0.4, and the music at 0.35 times 0,
        // which is 0.
        Assert.Equal([0.4f, 0f], host.Audio.Played.TakeLast(2).Select(p => p.Volume));

        Preferences.Reset(); // as the next start does
        Assert.Equal((1.5f, 0f, 0.4f), (Preferences.Current.UiScale, Preferences.Current.MusicVolume, Preferences.Current.SoundVolume));
        var next = Host(CLMainMenuSceneManager.SceneName);
        Assert.Equal(1.5f, next.Runtime.UiScale);
    }

    /// <summary>
    /// In turn: an empty file, JSON cut short with a word for a number, and well-formed JSON with
    /// numbers out of range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"uiScale\": \"big\" ")]
    [InlineData("{ \"uiScale\": 9, \"music\": -3 }")]
    public void A_broken_or_out_of_range_file_gives_sane_settings(string text)
    {
        File.WriteAllText(Preferences.DefaultPath, text);
        var p = Preferences.Load(Preferences.DefaultPath);
        Assert.InRange(p.UiScale, Preferences.MinUiScale, Preferences.MaxUiScale);
        Assert.InRange(p.MusicVolume, 0, 1);
    }

    [Fact]
    public void An_unreadable_file_is_said_once_on_the_main_menu_and_the_defaults_hold()
    {
        // The scale of 1.4 is complete before the text breaks off, so a reader that kept what it
        // had so far would show 1.4 instead of the default 1.
        File.WriteAllText(Preferences.DefaultPath, "{ \"uiScale\": 1.4, \"music\": ");
        Preferences.Reset(); // as a start does
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        var tip = Assert.Single(host.Scene.FindComponents<CommWidget.GameTipManager>());
        Assert.Equal(Preferences.UnreadableMessage, tip.TextDialogContent!.Content);
        Assert.Equal((1f, 1f), (Preferences.Current.UiScale, Preferences.Current.MusicVolume)); // nothing half-read

        // No Reset comes before this host, so the message counts as already shown.
        var again = Host(CLMainMenuSceneManager.SceneName); // back on the menu later in the same run
        again.Step();
        Assert.Empty(again.Scene.FindComponents<CommWidget.GameTipManager>());
    }

    [Fact]
    public void A_setting_the_disk_refuses_is_said_once_on_screen_and_still_holds_for_this_run()
    {
        Directory.CreateDirectory(Preferences.DefaultPath); // a folder where the file must go: every write fails
        try
        {
            var host = Host(CLMainMenuSceneManager.SceneName);
            host.Step();
            host.ClickButton("BtnOpenSetting");
            var slider = host.Scene.FindDeep("SliderSound")!.GetComponent<Slider>()!;
            // Two changes mean two failed writes, but one tip; the later value, 20, is the one
            // held in memory.
            slider.Value = 30;
            slider.Value = 20;
            host.Step();
            var tips = host.Scene.FindComponents<CommWidget.GameTipManager>().ToList();
            Assert.Equal(Preferences.NotSavedMessage, Assert.Single(tips).TextDialogContent!.Content);
            // The folder has to go here, because File.Delete in Dispose cannot remove a directory.
            Assert.Equal(0.2f, Preferences.Current.SoundVolume, 3);
        }
        finally { Directory.Delete(Preferences.DefaultPath, true); }
    }
}
