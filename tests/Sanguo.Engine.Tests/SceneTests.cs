/*
 * Drives scene changes through a headless host and checks what is on screen, logged and journalled
 * afterwards. Scenes are registered in the host's callback and entered by name, with frames
 * stepped by hand where timing matters. Probes of both scenes write into one list, so the order of
 * its entries shows when each scene ended and began.
 */
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void A_scene_change_happens_at_the_end_of_the_frame_after_the_old_scene_finished_it()
    {
        var log = new List<string>();
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene("A", s =>
            {
                s.CreateObject("switcher").AddProbe(log, "a1").OnUpdate = p => { if (p.Time.FrameCount == 2) p.Runtime.LoadScene("B"); };
                s.CreateObject("other").AddProbe(log, "a2");
            });
            rt.RegisterScene("B", s => s.CreateObject("b").AddProbe(log, "b"));
        });
        host.Load("A");
        host.StepFrames(2);
        Assert.Equal("B", host.Scene.Name);
        // a1 asks for the change in the second frame, yet a2 still gets its update before both are
        // destroyed. Nothing of b appears until the next step.
        Assert.Equal(["start a1", "start a2", "update a1", "update a2", "update a1", "update a2", "destroy a1", "destroy a2"], log);
        host.Step();
        Assert.Equal(["start b", "update b"], log[^2..]);
    }

    [Fact]
    public void An_unregistered_scene_shows_a_message_scene_and_logs_it_instead_of_crashing()
    {
        var host = new HeadlessHost(rt => rt.RegisterScene("Menu", s => s.CreateObject("m")));
        host.Load("Menu");
        host.Runtime.LoadScene("CLSelectScene");
        host.Step();
        Assert.Equal(EngineRuntime.MessageSceneName, host.Scene.Name);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("\"CLSelectScene\" is not registered"));
        Assert.True(host.Render().ShowsText("CLSelectScene"));
        // The message scene brings its own BtnBack, which here leads to Menu, the scene shown
        // before the failed load.
        host.ClickButton("BtnBack");
        Assert.Equal("Menu", host.Scene.Name);
    }

    [Fact]
    public void A_scene_whose_builder_fails_is_reported_on_screen_when_errors_are_not_strict()
    {
        var host = new HeadlessHost(rt => rt.RegisterScene("Broken", _ => throw new InvalidOperationException("boom")));
        // Must be set before Load, because the builder runs inside that call.
        host.Runtime.StrictErrors = false;
        host.Load("Broken");
        Assert.Equal(EngineRuntime.MessageSceneName, host.Scene.Name);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("boom"));
    }
}
