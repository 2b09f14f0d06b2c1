using Sanguo.Engine;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class FrameFailureTests : GameTestBase
{
    sealed class Failing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("stored data damaged");
    }

    [Fact]
    public void A_frame_that_fails_again_and_again_is_shown_once_and_logged_once_with_its_count()
    {
        var host = Host(CLMainMenuSceneManager.SceneName);
        host.Runtime.StrictErrors = false;
        host.Step();
        var banner = host.Scene.Find(FrameFailureBanner.CanvasName + "/FrameFailureBanner")!;
        Assert.False(banner.ActiveSelf);

        host.Scene.CreateObject("Broken").AddComponent<Failing>();
        host.StepFrames(27);
        Assert.True(banner.ActiveInHierarchy);
        Assert.True(host.Render().ShowsText(FrameFailureBanner.Title));
        // The banner reads the count in its own update, before or after the failing one's.
        Assert.True(host.Render().ShowsText("共 27 次") || host.Render().ShowsText("共 26 次"), "the count is not shown");
        Assert.Single(host.Runtime.Log.Lines, l => l.Contains("InvalidOperationException"));

        // Closed, it stays closed while the same failure goes on.
        host.ClickButton("BtnCloseFrameFailure");
        host.StepFrames(13);
        Assert.False(banner.ActiveSelf);
        var count = Assert.Single(host.Runtime.Failures.Failures).Count;
        Assert.True(count >= 40, $"counted {count}");

        // The screen's end logs the count once; the next screen starts clean.
        host.Runtime.LoadScene(CLMainMenuSceneManager.SceneName);
        host.Step();
        var total = Assert.Single(host.Runtime.Log.Lines, l => l.Contains($"times in all in scene {CLMainMenuSceneManager.SceneName}"));
        // The old screen ran one more frame before the switch.
        Assert.Contains($"Update of Broken.Failing failed {count + 1} times", total);
        Assert.Single(host.Runtime.Log.Lines, l => l.Contains("InvalidOperationException"));
        Assert.Empty(host.Runtime.Failures.Failures);
        Assert.False(host.Scene.Find(FrameFailureBanner.CanvasName + "/FrameFailureBanner")!.ActiveSelf);
    }
}
