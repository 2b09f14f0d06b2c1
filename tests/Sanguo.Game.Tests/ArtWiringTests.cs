/*
 * Runs real game screens headless against the real art library to show that the two fit together.
 * Missing art is noticed through the runtime's log, repeated work through the library's count of
 * paints, and the menu backdrop through its drawn bounds at several window shapes. The screens are
 * set up by GameSetup.Configure, as scenes loaded by name.
 */
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>Every picture, animation and clip the screens ask for is one the art library really has.</summary>
public sealed class ArtWiringTests : GameTestBase
{
    /// <summary>
    /// Static because the test framework creates the class anew for each case; this way the cases
    /// share one library.
    /// </summary>
    static readonly ArtLibrary Library = new();

    [Theory]
    [InlineData("ShiMingScene")]
    [InlineData("CLMainMenuScene")]
    [InlineData("Preview/Settings")]
    [InlineData("Preview/ConfirmDialog")]
    [InlineData("Preview/Tip")]
    [InlineData("Preview/MoveUpTip")]
    [InlineData("Preview/RealNameWindow")]
    public void A_screen_loads_nothing_the_library_lacks(string scene)
    {
        var host = new HeadlessHost(GameSetup.Configure, Library);
        host.Load(scene);
        // Half a second of frames also catches art that is asked for only after the scene has
        // loaded.
        host.Run(0.5f);
        foreach (var k in Enumerable.Range(1, 5)) Assert.NotNull(host.Runtime.Resources.LoadImage(ArtCatalog.Cloud(k)));
        Assert.NotNull(host.Runtime.Resources.LoadClip(Config.CommManager.ButtonClip));

        // A failed load leaves a log line, so this text has to match the wording the runtime logs.
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Contains("not found", StringComparison.Ordinal));
        Assert.Contains(host.Render().Sprites, s => s.Image != null);
    }

    [Fact]
    public async Task The_pictures_made_ahead_at_start_are_ones_the_gate_loads_and_it_makes_them_no_second_time()
    {
        // A fresh library for each half keeps the paint counts comparable; the shared one may
        // already hold pictures.
        var alone = new ArtLibrary();
        new HeadlessHost(GameSetup.Configure, alone).Load(GameSetup.FirstScene);

        var ahead = new ArtLibrary();
        await GameSetup.PrepareFirstScreens(ahead);
        Assert.Equal(3, ahead.Paints);
        new HeadlessHost(GameSetup.Configure, ahead).Load(GameSetup.FirstScene);

        // Equal totals mean that the three pictures made ahead were all needed and none was
        // painted again. An unneeded or repeated one would make this count higher.
        Assert.Equal(alone.Paints, ahead.Paints);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1600, 1200)]
    public void The_menu_backdrop_covers_any_window_and_keeps_its_footpath_under_the_skeleton(int w, int h)
    {
        var host = new HeadlessHost(GameSetup.Configure, Library, new System.Numerics.Vector2(w, h));
        host.Load(CLMainMenuSceneManager.SceneName);
        host.Step();
        var draw = host.Render().Sprites.Single(s => s.Source.Name == "Backdrop");
        var b = draw.Bounds;

        // Half a pixel of slack on each side allows for rounding without letting a visible gap
        // through.
        Assert.True(b.X <= 0.5f && b.Y <= 0.5f && b.XMax >= w - 0.5f && b.YMax >= h - 0.5f, $"{b} does not cover {w}x{h}");
        // 2.8 units at 100 pixels is 280 below the middle row 540, which gives row 820 of 1080.
        // Taking it as a share of the drawn height keeps it right when the backdrop is scaled.
        var pathRow = b.Y + b.Height * 820f / 1080f; // the painted footpath: world -2.8 at 100 px per unit
        var feet = host.Scene.MainCamera!.WorldToScreen(new System.Numerics.Vector3(0, -2.8f, 0)).Y;
        Assert.Equal(feet, pathRow, 1f);
    }
}
