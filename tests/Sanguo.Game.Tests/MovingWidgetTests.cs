/*
 * Steps two self-moving widgets, the rising tip and the drifting cloud, with chosen frame lengths
 * and checks where they are and when they are removed. Each test adds the prefab to the canvas of
 * a bare widget host and sets its text or target before the first step, since that step already
 * moves or removes it. Both widgets stop exactly at their end point and are removed in a later
 * frame.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class MovingWidgetTests : GameTestBase
{
    [Fact]
    public void A_rising_tip_from_100_fades_only_past_130_and_is_removed_once_it_reaches_150()
    {
        var host = WidgetScene.Host();
        var tip = CommManager.AddPrefab(GameSetup.MoveUpTipPath, host.Canvas());
        tip.Transform.Position = new Vector3(0, 100, 0);
        var mgr = tip.RequireComponent<MoveUpTipManager>();
        mgr.value = "农业：+5";
        // Frames of 1/32 s at 38 per second: 1.1875 units a frame, exact in binary.
        var frames = new List<(float YBefore, float AlphaAfter)>();
        // The limit of 100 ends the loop if the tip is never removed. The climb of 50 takes 43
        // frames, the last one cut short at 150, and the 44th removes the tip.
        while (!tip.IsDestroyed && frames.Count < 100)
        {
            var y = tip.Transform.Position.Y;
            host.Step(1f / 32);
            frames.Add((y, mgr.text!.Color.A));
        }

        Assert.Equal("农业：+5", mgr.text!.Content);
        Assert.Equal(100f, frames[0].YBefore);
        Assert.Equal(150f, frames[^1].YBefore); // removed in the frame that found it at the top
        Assert.All(frames.Where(f => f.YBefore <= 130), f => Assert.Equal(1f, f.AlphaAfter));
        var fading = frames.Where(f => f.YBefore > 130).Select(f => f.AlphaAfter).ToList();
        Assert.True(fading.Count > 5);
        Assert.All(fading.Zip(fading.Skip(1)), p => Assert.True(p.Second < p.First));
        Assert.True(fading[^1] < 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(300f)]
    public void A_cloud_whose_end_is_not_left_of_its_start_is_removed_in_its_first_frame(float endOffset)
    {
        var host = WidgetScene.Host();
        var end = host.Canvas().CreateUIChild("End");
        // Only x decides: the end lies at a different height, yet the cloud goes at once when the
        // end's x equals its own 500 or is 800.
        end.Transform.Position = new Vector3(500 + endOffset, 40, 0);
        var cloud = CommManager.AddPrefab("Prefabs/UI/CloudPanel", new Vector3(500, 300, 0), host.Canvas());
        cloud.RequireComponent<CloudManager>().toTransform = end.Transform;

        host.Step();

        Assert.True(cloud.IsDestroyed);
    }

    [Fact]
    public void A_cloud_drifts_left_at_100_per_second_and_goes_at_the_end_point()
    {
        var host = WidgetScene.Host();
        var end = host.Canvas().CreateUIChild("End");
        end.Transform.Position = new Vector3(-100, 300, 0);
        var cloud = CommManager.AddPrefab("Prefabs/UI/CloudPanel", new Vector3(100, 300, 0), host.Canvas());
        cloud.RequireComponent<CloudManager>().toTransform = end.Transform;

        host.Step(0.5f);
        Assert.Equal(new Vector3(50, 300, 0), cloud.Transform.Position);
        // From x 50, 1.5 s at 100 per second lands exactly on -100. The cloud survives that frame
        // and goes in the next one.
        host.Step(1.5f);
        Assert.Equal(new Vector3(-100, 300, 0), cloud.Transform.Position);
        Assert.False(cloud.IsDestroyed);
        host.Step(0.5f);
        Assert.True(cloud.IsDestroyed);
    }
}
