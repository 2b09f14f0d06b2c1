/*
 * Drives the Animator with clips of known length and checks when events fire, which frame shows
 * and what state remains. Clip builds the animation data and Rig puts it on a headless unit whose
 * fired events go into a list. Most tests step the whole host, so that the animator runs in its
 * normal place in the frame; one steps the animator directly to place the time exactly.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine.Tests;

public class AnimatorTests
{
    static readonly Image Pixel = new(1, 1, [255, 255, 255, 255]);

    /// <summary>
    /// Each sprite carries its index plus one as pixels per unit, so a test can tell from the
    /// renderer which frame is showing.
    /// </summary>
    static AnimationClip Clip(string name, int frames, float fps, bool loop, params (float T, string N)[] events) =>
        new(name, Enumerable.Range(0, frames).Select(i => new Sprite(Pixel, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), i + 1)).ToList(),
            fps, loop, events.Select(e => new AnimationEvent(e.T, e.N)).ToList());

    static (HeadlessHost, Animator, List<string>) Rig(params AnimationClip[] clips)
    {
        Animator? a = null;
        var host = TestKit.Host(s =>
        {
            var go = s.CreateObject("Unit");
            go.AddComponent<SpriteRenderer>();
            a = go.AddComponent<Animator>();
        });
        var log = new List<string>();
        a!.Set = new AnimationSet("Units/test", clips.ToDictionary(c => c.Name), clips[0].Name);
        a.EventFired += n => log.Add($"{n}@{a.StateTime:F2}");
        return (host, a, log);
    }

    [Fact]
    public void Events_fire_at_their_moments_once_per_loop()
    {
        // 10 frames at 10 fps: a 1 s loop with a strike at 0.4 s
        var (host, a, log) = Rig(Clip("Attack", 10, 10, true, (0.4f, "Strike")));
        // Strikes fall at 0.4 and 1.4 s; the third, at 2.4 s, is not reached.
        host.StepFrames(23, 0.1f); // 2.3 s
        Assert.Equal(["Strike", "Strike"], log.Select(l => l.Split('@')[0]));
        var (_, a2, log2) = Rig(Clip("Attack", 10, 10, true, (0.4f, "Strike")));
        a2.Step(0.39f);
        Assert.Empty(log2);
        a2.Step(0.02f);
        Assert.Single(log2);
    }

    [Fact]
    public void One_long_frame_fires_every_passed_event_in_order_and_keeps_the_leftover_time()
    {
        var (host, a, log) = Rig(Clip("Attack", 10, 10, true, (0.2f, "A"), (0.7f, "B")));
        // A single step passes 0.2, 0.7, 1.2, 1.7 and 2.2 s. The state time goes on counting
        // across loops and does not wrap.
        host.Step(2.5f);
        Assert.Equal(["A", "B", "A", "B", "A"], log.Select(l => l[..1]));
        Assert.Equal(2.5f, a.StateTime, 3);
        Assert.Equal(5, a.FrameIndex); // 0.5 s into the third pass
        host.Step(0.25f);
        Assert.Equal(6, log.Count); // B at 2.7
    }

    [Fact]
    public void An_event_at_zero_fires_as_the_state_begins_and_the_end_of_a_single_shot_clip_fires_once()
    {
        // Four frames at 4 fps last 1 s, so "Gone" sits exactly on the end of the clip; the second
        // long step shows that it does not repeat.
        var (host, a, log) = Rig(Clip("Idle", 2, 4, true), Clip("Dead", 4, 4, false, (0f, "Fall"), (1f, "Gone")));
        a.Play("Dead");
        host.Step(0.01f);
        Assert.Equal(["Fall"], log.Select(l => l.Split('@')[0]));
        host.Step(5f);
        host.Step(5f);
        Assert.Equal(["Fall", "Gone"], log.Select(l => l.Split('@')[0]));
        Assert.True(a.IsFinished);
        Assert.Equal(3, a.FrameIndex);
    }

    [Fact]
    public void A_handler_that_changes_state_stops_the_rest_of_the_old_clip()
    {
        var (host, a, log) = Rig(Clip("Attack", 10, 10, true, (0.2f, "Hit"), (0.5f, "Late")), Clip("Idle", 1, 1, true));
        a.On("Hit", () => a.Play("Idle"));
        // The step would pass both events, but the switch made at 0.2 s must drop the one at 0.5
        // s.
        host.Step(1f);
        Assert.Equal(["Hit"], log.Select(l => l.Split('@')[0]));
        Assert.Equal("Idle", a.State);
    }

    [Fact]
    public void The_animator_shows_the_current_frame_on_the_sprite_renderer_and_names_unknown_states()
    {
        var (host, a, _) = Rig(Clip("Move", 4, 8, true));
        // 0.3 s at 8 fps is 2.4 frames, so index 2 shows, whose sprite has 3 pixels per unit.
        host.Step(0.3f); // frame 2
        Assert.Equal(3, a.GetComponent<SpriteRenderer>()!.Sprite!.PixelsPerUnit);
        var e = Assert.Throws<ArgumentException>(() => a.Play("Fly"));
        Assert.Contains("Move", e.Message);
    }

    [Fact]
    public void Animation_events_run_after_the_scheduler_in_the_frame()
    {
        var (host, a, log) = Rig(Clip("Attack", 10, 10, true, (0.1f, "Strike")));
        var probe = a.GameObject.AddProbe(log, "p");
        // An empty step gets the new probe's first frame out of the way before the log is cleared.
        host.Step(0f);
        log.Clear();
        probe.Invoke(() => log.Add("delayed"), 0);
        host.Step(0.2f);
        Assert.Equal(["update p", "delayed", "Strike@0.20"], log);
    }
}
