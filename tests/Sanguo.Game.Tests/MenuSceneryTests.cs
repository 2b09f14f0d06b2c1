using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>The title screen's scenery as the player sees it: the title never over a panel, the walk always on screen.</summary>
public sealed class MenuSceneryTests : GameTestBase
{
    static bool TitleShown(HeadlessHost host) =>
        host.Scene.FindDeep("Title") is { ActiveInHierarchy: true } && host.Scene.FindDeep("Subtitle") is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(new[] { "BtnOpenSetting" }, new[] { "BtnCloseSetting" })]
    [InlineData(new[] { "BtnHowToPlay" }, new[] { "BtnCloseHowToPlay" })]
    [InlineData(new[] { "BtnOpenSetting", "BtnInitData" }, new[] { "BtnNo", "BtnCloseSetting" })]
    public void The_title_hides_while_a_panel_is_open_and_comes_back_after(string[] open, string[] close)
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Step();
        Assert.True(TitleShown(host));
        foreach (var button in open)
        {
            host.ClickButton(button);
            host.Step();
            Assert.False(TitleShown(host), $"the title shows over the panel after {button}");
        }
        foreach (var button in close) host.ClickButton(button);
        host.Step();
        Assert.True(TitleShown(host));
    }

    /// <summary>The skeleton walks from x −10 to −5 whatever the window's shape: the view moves to keep both
    /// ends (and the figure's width) on screen, and the path itself stays.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 768), InlineData(1920, 1200), InlineData(2560, 1080), InlineData(1080, 1080)]
    public void The_skeleton_walk_stays_on_screen_on_any_window(int w, int h)
    {
        var host = new HeadlessHost(GameSetup.Configure, new TestAssets(), new Vector2(w, h));
        host.Load(CLMainMenuSceneManager.SceneName);
        host.Step();
        var mgr = CLMainMenuSceneManager.instance!;
        Assert.Equal((-10f, -5f, -2.8f), (mgr.kuLouVstart.X, mgr.kuLouVend.X, mgr.kuLouVstart.Y));
        var cam = host.Scene.MainCamera!;
        foreach (var x in new[] { -10.5f, -4.5f })
        {
            var p = cam.WorldToScreen(new Vector3(x, -2.8f, 0));
            Assert.InRange(p.X, 0, w);
            Assert.InRange(p.Y, 0, h);
        }
        // A wide window keeps the centred view.
        if (w / (float)h >= 2) Assert.Equal(0, cam.Center.X);
    }

    [Fact]
    public void The_gate_title_hides_while_the_identity_window_is_up()
    {
        var host = Host("Preview/RealNameWindow");
        host.Step();
        host.Step();
        Assert.NotNull(host.Scene.Find(Platform.RealNameWindow.CanvasName));
        Assert.False(host.Scene.FindDeep("Title") is { ActiveInHierarchy: true });
        host.ClickButton("BtnClose");
        host.Step();
        Assert.True(host.Scene.FindDeep("Title") is { ActiveInHierarchy: true });
    }
}
