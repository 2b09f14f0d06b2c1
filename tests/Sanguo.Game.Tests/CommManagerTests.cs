/*
 * Checks the shared helpers of CommManager and CommMethod for sounds, delayed scene changes,
 * faction colours, object creation, image loading and geometry. Most tests build a small widget
 * scene in a headless host, call a helper and read the effect back from the scene, the audio
 * source or the host's record of sounds. The sound tests also depend on the Bgm setting in the
 * store, which decides whether anything plays.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class CommManagerTests : GameTestBase
{
    /// <summary>
    /// Pairs each way of playing a sound with the clip it should load, so one test can hold them
    /// all to the same mute rule. The helpers put the Music folder in front themselves: "attack"
    /// becomes "Music/attack".
    /// </summary>
    public static TheoryData<string, Func<AudioSource, Sanguo.Engine.Assets.AudioClip?>> Sounds => new()
    {
        { "Music/button", s => CommManager.PlayButtonMusic(s) },
        { "Music/btn02", s => CommManager.PlayButtonMusicII(s) },
        { "Music/attack", s => CommManager.PlayMusicByPath(s, "attack") },
        { "Music/bow", s => CommManager.PlayMusicByPathAndYinLiang(s, "bow", 0.6f) },
        { "Music/gamebg", s => CommManager.PlayBgmMusic(s, "gamebg", 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_plays_its_clip_while_Bgm_is_absent_or_0_and_nothing_while_it_is_any_other_value(string clip, Func<AudioSource, Sanguo.Engine.Assets.AudioClip?> play)
    {
        var host = WidgetScene.Host();
        var source = host.Canvas().AddComponent<AudioSource>();

        // Nothing has been stored under Bgm yet, and a missing value must act like 0.
        Assert.Equal(clip, play(source)?.Name);
        Store.SetInt(CLStoreKeys.Bgm, 0);
        Assert.Equal(clip, play(source)?.Name);
        Assert.Equal(clip, source.Clip?.Name);
        Store.SetInt(CLStoreKeys.Bgm, 1);
        Assert.Null(play(source));
        // 7 shows that the rule is "anything but 0", not "equal to 1".
        Store.SetInt(CLStoreKeys.Bgm, 7);
        Assert.Null(play(source));

        // Of the four calls only the first two reached the audio output; a muted call must not
        // just return null but also stay silent.
        Assert.Equal([clip, clip], host.SoundsPlayed);
    }

    [Fact]
    public void A_volume_set_by_a_sound_stays_on_the_source_for_the_next_click()
    {
        var host = WidgetScene.Host();
        var source = host.Canvas().AddComponent<AudioSource>();

        CommManager.PlayMusicByPathAndYinLiang(source, "gamewin", 0.3f);
        // The plain click sets no volume of its own, so it is heard at the 0.3 left behind by the
        // sound before it.
        CommManager.PlayButtonMusic(source);

        Assert.Equal(0.3f, source.Volume);
        Assert.Equal([("Music/gamewin", 0.3f), ("Music/button", 0.3f)], host.Audio.Played.Select(p => (p.Clip, p.Volume)));
    }

    /// <summary>
    /// Either factor at 0 stops game time, so a wait counted in game time would never end and the
    /// player would be stuck on the screen.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)] // a quit waiting on the save
    [InlineData(1f, 0f)] // a battle stopped with Space
    public void A_button_leaves_its_screen_after_the_click_even_while_the_game_stands_still(float timeScale, float speed)
    {
        var host = WidgetScene.Host();
        // The target needs no content, only a registered name that can be loaded.
        host.Runtime.RegisterScene("Next", _ => { });
        var owner = host.Canvas().AddComponent<Screen>();
        var source = host.Canvas().AddComponent<AudioSource>();
        (host.Runtime.Time.TimeScale, host.Runtime.Time.SpeedFactor) = (timeScale, speed);

        CommManager.ClickThenLoadScene(owner, source, "Next");
        // A single step must not be enough to leave, or the scene change would cut the click
        // short.
        host.Step();
        Assert.Equal(WidgetScene.Name, host.Scene.Name); // the click is heard first
        host.Run(2f);

        Assert.Equal("Next", host.Scene.Name);
    }

    /// <summary>
    /// Has no behaviour of its own; it only serves as the owner that ClickThenLoadScene asks for.
    /// </summary>
    sealed class Screen : Behaviour;

    /// <summary>
    /// The match is exact, including case: "red" is not "Red" and falls back to the same blue as an
    /// unknown or empty key.
    /// </summary>
    [Theory]
    [InlineData("Blue", 62, 153, 229)]
    [InlineData("Red", 215, 87, 58)]
    [InlineData("Yellow", 219, 203, 63)]
    [InlineData("Green", 125, 183, 56)]
    [InlineData("Grey", 171, 171, 171)]
    [InlineData("red", 62, 153, 229)]
    [InlineData("Fen", 62, 153, 229)]
    [InlineData("", 62, 153, 229)]
    public void GetColorByType_knows_five_keys_exactly_and_gives_blue_for_anything_else(string key, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), CommManager.GetColorByType(key));

    [Fact]
    public void Each_creation_overload_places_the_new_object_as_its_table_says()
    {
        var host = WidgetScene.Host();
        host.Runtime.Resources.RegisterTemplate("Prefabs/Test/Box", s =>
        {
            var go = s.CreateObject("Box");
            // The template starts with an odd position and rotation, so a helper that forgets to
            // overwrite them shows up as 7s or a turn of 30.
            go.Transform.LocalPosition = new Vector3(7, 7, 7);
            go.Transform.LocalRotation = 30;
            return go;
        });
        var parent = host.Scene.CreateObject("Parent");
        // The parent stands away from the origin, otherwise world and local positions would be
        // equal and the overloads could not be told apart.
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);

        var a = CommManager.AddPrefab("Prefabs/Test/Box", parent);
        var b = CommManager.AddPrefab("Prefabs/Test/Box", new Vector3(1, 2, 3), parent);
        var c = CommManager.AddPrefabForDiBu("Prefabs/Test/Box", parent);
        var d = CommManager.AddPrefabAtPosition("Prefabs/Test/Box", new Vector3(-4, 5, 0));

        Assert.Equal((parent, new Vector3(0, 0, 1), 0f), (a.Parent, a.Transform.LocalPosition, a.Transform.LocalRotation));
        // Here the vector is a world position, so the local one is what remains after the parent:
        // 1 - 10 = -9, 2 - 20 = -18, 3 - 0 = 3.
        Assert.Equal((parent, new Vector3(1, 2, 3), new Vector3(-9, -18, 3)), (b.Parent, b.Transform.Position, b.Transform.LocalPosition));
        Assert.Equal((parent, new Vector3(0, -495, 1)), (c.Parent, c.Transform.LocalPosition));
        // Without a parent the object becomes a root of the scene, and its world position is the
        // one given.
        Assert.Equal((null, new Vector3(-4, 5, 0), 0f), (d.Parent, d.Transform.Position, d.Transform.LocalRotation));
        Assert.Contains(d, host.Scene.Roots);
    }

    [Fact]
    public void LoadFromFile_hands_the_image_over_and_empties_the_slot_when_there_is_none()
    {
        var assets = new TestAssets();
        // Makes this one image unavailable, to reach the failing path.
        assets.MissingImages.Add("Images/UI/others/cloud9");
        WidgetScene.Host(assets);

        // Loading a real image first matters: only then does the null further down prove that the
        // slot was emptied and not just never filled.
        CommMethod.LoadFromFile("Images/UI/others/cloud2", "ignored");
        Assert.Equal(250, CommMethod.m_Tex?.Width);
        CommMethod.LoadFromFile("Images/UI/others/cloud9", "");
        Assert.Null(CommMethod.m_Tex);
    }

    [Fact]
    public void The_scene_forms_of_distance_and_facing_read_world_positions_and_the_object_frame()
    {
        var host = WidgetScene.Host();
        var parent = host.Scene.CreateObject("P");
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        var a = parent.CreateChild("A");
        a.Transform.LocalPosition = new Vector3(2, 3, 9);
        a.Transform.LocalRotation = 90;
        var b = host.Scene.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(6, 8, -9);

        // A stands at (1 + 2, 1 + 3) = (3, 4) in the world and B at (6, 8), so the distance is 5
        // from sides 3 and 4. The z values, 9 and -9, would make it far larger if they counted.
        Assert.Equal(5, CommMethod.GetDisByTwoTranform(a.Transform, b.Transform), 5);
        // B lies straight up from A (world); A is turned 90°, so in its own frame B is straight ahead.
        b.Transform.LocalPosition = new Vector3(3, 10, 0);
        Assert.Equal(0, CommMethod.GetRoationByTwoPoint(a.Transform, b.Transform.Position), 3);
    }
}
