/*
 * Pins down when delayed calls and sequences fire relative to frames, game time and their owner.
 * Most tests build one object with a probe, queue calls on it before the first step, then step by
 * chosen lengths and compare a log or counter. Because steps are explicit, elapsed time is exact
 * and no real waiting happens. Scaled calls follow TimeScale and SpeedFactor, while unscaled ones
 * follow the raw step length.
 */
using Sanguo.Engine;
using static Sanguo.Engine.Tests.TestKit;

namespace Sanguo.Engine.Tests;

public class SchedulerTests
{
    [Fact]
    public void Delay_zero_asked_in_update_fires_in_the_same_frame_after_all_updates()
    {
        var log = new List<string>();
        var host = Host(s =>
        {
            var a = s.CreateObject("a").AddProbe(log, "a");
            // The frame check queues the call once. It comes from the first object's update, so
            // "zero" after "update b" proves it waited for the other objects.
            a.OnUpdate = p => { if (p.Time.FrameCount == 1) p.Invoke(() => log.Add("zero"), 0); };
            s.CreateObject("b").AddProbe(log, "b");
        });
        host.Step();
        Assert.Equal(["start a", "start b", "update a", "update b", "zero"], log);
    }

    [Fact]
    public void Delay_zero_asked_from_a_delayed_call_fires_in_the_next_frame()
    {
        var log = new List<string>();
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        // The outer call is queued before any frame and fires in frame 1. The inner one is queued
        // while delayed calls are running and waits for frame 2, so a call that keeps re-queuing
        // itself with zero delay cannot hold up a frame forever.
        p!.Invoke(() => { log.Add($"outer {p.Runtime.Time.FrameCount}"); p.Invoke(() => log.Add($"inner {p.Runtime.Time.FrameCount}"), 0); }, 0);
        host.Step();
        host.Step();
        Assert.Equal(["outer 1", "inner 2"], log);
    }

    [Fact]
    public void Calls_fire_in_order_of_due_time_then_in_the_order_they_were_made()
    {
        var log = new List<string>();
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        p!.Invoke(() => log.Add("0.3 first"), 0.3f);
        p.Invoke(() => log.Add("0.1"), 0.1f);
        p.Invoke(() => log.Add("0.3 second"), 0.3f);
        p.Invoke(() => log.Add("0.2"), 0.2f);
        // One long step makes all four calls due in the same frame, so their order must come from
        // due times, with the two 0.3 calls kept in the order they were queued.
        host.Step(1.0f);
        Assert.Equal(["0.1", "0.2", "0.3 first", "0.3 second"], log);
    }

    [Theory]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.5f, 1)]
    public void A_delay_fires_once_its_time_has_passed(float elapsed, int expected)
    {
        var count = 0;
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        p!.Invoke(() => count++, 0.2f);
        host.Step(elapsed);
        // A further step of no length catches a call that fires twice: after 0.5 s the count must
        // still be 1, and after 0.19 s still 0.
        host.Step(0f);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_sequence_carries_leftover_time_from_one_wait_into_the_next()
    {
        var log = new List<string>();
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        // The first wait ends at 1.0 but is noticed at 1.5, so 0.5 s is already spent on the
        // second wait. Another 0.5 s completes it at 2.0; without the carry-over it would end at
        // 2.5.
        p!.Sequence().Wait(1).Then(() => log.Add($"a@{p.Time.TotalTime:F1}")).Wait(1).Then(() => log.Add($"b@{p.Time.TotalTime:F1}"));
        host.Step(1.5f);
        Assert.Equal(["a@1.5"], log);
        host.Step(0.5f);
        Assert.Equal(["a@1.5", "b@2.0"], log);
    }

    [Fact]
    public void Calls_die_with_their_owner_and_with_the_scene()
    {
        var count = 0;
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        p!.Invoke(() => count++, 0.1f);
        var handle = p.Invoke(() => count += 10, 0.1f);
        handle.Cancel();
        // Ends the first call through its owner, while the second was already cancelled by its
        // handle. Neither may run or stay in the scheduler.
        p.GameObject.Destroy();
        host.Step(1f);
        Assert.Equal(0, count);
        Assert.Equal(0, host.Runtime.Scheduler.Count);
    }

    [Fact]
    public void Scaled_calls_stop_at_time_scale_zero_while_unscaled_ones_run()
    {
        var log = new List<string>();
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        host.Runtime.Time.TimeScale = 0;
        p!.Invoke(() => log.Add("scaled"), 0.5f);
        p.Invoke(() => log.Add("unscaled"), 0.5f, unscaled: true);
        host.Step(1f);
        Assert.Equal(["unscaled"], log);
        host.Runtime.Time.TimeScale = 2;
        // At scale 2 this step is 0.5 s of game time, exactly the scaled delay, so the second
        // spent at scale zero counted for nothing.
        host.Step(0.25f);
        Assert.Equal(["unscaled", "scaled"], log);
    }

    [Fact]
    public void The_players_speed_multiplies_scaled_time_and_survives_a_time_scale_reset()
    {
        var log = new List<string>();
        TestKit.Probe? p = null;
        var host = Host(s => p = s.CreateObject("a").AddProbe([], "a"));
        host.Runtime.Time.SpeedFactor = 4;
        p!.Invoke(() => log.Add("scaled"), 1f);
        p.Invoke(() => log.Add("unscaled"), 0.5f, unscaled: true);
        host.Step(0.3f);
        Assert.Equal(["scaled"], log); // 0.3 s at 4× is 1.2 s of game time
        host.Runtime.Time.TimeScale = 1; // what a tip's OK does
        Assert.Equal(4, host.Runtime.Time.SpeedFactor);
        host.Runtime.Time.SpeedFactor = 0;
        // Even 0.01 s of game time does not pass in a full second at speed 0, although TimeScale
        // is 1.
        p.Invoke(() => log.Add("stopped"), 0.01f);
        host.Step(1f);
        Assert.Equal(["scaled", "unscaled"], log);
    }
}
