/*
 * Checks the frame loop and the scene tree through a headless host. Probes append "start",
 * "update" and "destroy" lines to a list that the test shares with them, so comparing the list
 * checks the order across objects and frames. The scene callback has already run when Host
 * returns, and frames pass only when a test calls Step, StepFrames or Render. The later tests use
 * no log and query names, paths, tags and transforms directly.
 */
using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Engine.Tests.TestKit;

namespace Sanguo.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void Starts_run_before_the_first_update_and_updates_follow_creation_order()
    {
        var log = new List<string>();
        var host = Host(s =>
        {
            s.CreateObject("b").AddProbe(log, "1");
            var a = s.CreateObject("a");
            a.AddProbe(log, "2");
            s.CreateObject("c").AddProbe(log, "3");
            a.Transform.SetSiblingIndex(0); // tree order does not change update order
        });
        host.Step();
        host.Step();
        // Two frames ran, yet each start appears once, ahead of the first update.
        Assert.Equal(["start 1", "start 2", "start 3", "update 1", "update 2", "update 3", "update 1", "update 2", "update 3"], log);
    }

    [Fact]
    public void Behaviours_created_during_update_start_next_frame_and_those_created_in_start_start_at_once()
    {
        var log = new List<string>();
        Scene? scene = null;
        var host = Host(s => scene = s);
        var spawner = scene!.CreateObject("spawner").AddProbe(log, "parent");
        spawner.OnStart = p => p.GameObject.CreateChild("fromStart").AddProbe(log, "fromStart");
        // The frame check limits this to one child, created in the second Step.
        spawner.OnUpdate = p => { if (p.Time.FrameCount == 2) p.GameObject.CreateChild("fromUpdate").AddProbe(log, "fromUpdate"); };
        host.Step();
        host.Step();
        host.Step();
        // The three Steps log four, two and four lines. A child made in OnStart joins the first
        // frame, while one made in the second frame's update starts at the head of the third,
        // before its older siblings update.
        Assert.Equal(["start parent", "start fromStart", "update parent", "update fromStart",
            "update parent", "update fromStart",
            "start fromUpdate", "update parent", "update fromStart", "update fromUpdate"], log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var log = new List<string>();
        GameObject? victim = null;
        var host = Host(s =>
        {
            victim = s.CreateObject("victim");
            victim.AddProbe(log, "v");
            victim.CreateChild("child").AddProbe(log, "c");
            var killer = s.CreateObject("killer").AddProbe(log, "k");
            // Once the victim is gone Find returns null, so later frames skip this branch. Right
            // after Destroy the victim is still among the roots, hence "still there: True".
            killer.OnUpdate = _ => { if (victim.Scene.Find("victim") != null && !victim.IsDestroyed) { victim.Destroy(); log.Add("still there: " + victim.Scene.Roots.Contains(victim)); } };
            s.CreateObject("late").AddProbe(log, "late");
        });
        host.Step();
        // "late" still updates after the Destroy call, and the child's destroy line precedes its
        // parent's.
        Assert.Equal(["start v", "start c", "start k", "start late", "update v", "update c", "update k", "still there: True", "update late", "destroy c", "destroy v"], log);
        Assert.Null(host.Scene.Find("victim"));
        log.Clear();
        host.Step();
        Assert.Equal(["update k", "update late"], log);
    }

    [Fact]
    public void Inactive_objects_and_disabled_behaviours_are_not_updated_and_start_when_first_enabled()
    {
        var log = new List<string>();
        GameObject? parent = null;
        // The child is never switched off itself; it is inactive only through its parent.
        var host = Host(s => { parent = s.CreateObject("p"); parent.SetActive(false); parent.CreateChild("c").AddProbe(log, "c"); });
        host.StepFrames(2);
        Assert.Empty(log);
        Assert.False(parent!.Find("c")!.ActiveInHierarchy);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(["start c", "update c"], log);
    }

    [Fact]
    public void The_scene_cannot_change_while_it_is_drawn()
    {
        Scene? scene = null;
        var host = Host(s => scene = s);
        // Raises by hand the flag that a drawing pass would hold, so the refusal can be seen
        // outside Render.
        scene!.Rendering = true;
        Assert.Throws<InvalidOperationException>(() => scene.CreateObject("x"));
        scene.Rendering = false;
        Assert.NotNull(scene.CreateObject("x"));
        host.Render();
        // The drawing pass gives the scene back when it is done, so the next frame's changes are allowed.
        Assert.False(scene.Rendering);
        scene.CreateObject("y");
        Assert.NotNull(scene.Find("y"));
    }

    [Fact]
    public void Children_are_found_by_name_and_path_and_tags_are_searchable()
    {
        var host = Host(s =>
        {
            var root = s.CreateObject("GameCanvas", ui: true);
            var panel = root.CreateUIChild("Panel");
            panel.CreateUIChild("BtnOk").Tag = "Player";
        });
        Assert.NotNull(host.Scene.Find("GameCanvas/Panel/BtnOk"));
        // BtnOk lies two levels below the root, so FindDeep matches a bare name at depth, where
        // Find is given the path.
        Assert.Equal("BtnOk", host.Scene.FindDeep("BtnOk")!.Name);
        Assert.Single(host.Scene.FindWithTag("Player"));
        Assert.Null(host.Scene.Find("GameCanvas/Nope"));
    }

    [Fact]
    public void World_positions_follow_parents_scale_and_rotation_and_can_be_set()
    {
        var host = Host(s => { });
        var parent = host.Scene.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var child = parent.CreateChild("c");
        // Scaling (1, 0) by 2 gives (2, 0), turning it 90 degrees gives (0, 2), and the parent's
        // offset makes (10, 2).
        child.Transform.LocalPosition = new Vector3(1, 0, 1);
        Assert.Equal(10, child.Transform.Position.X, 4);
        Assert.Equal(2, child.Transform.Position.Y, 4);
        // The setter runs the same steps backwards: (10, 4) less (10, 0) is (0, 4), turned back
        // (4, 0), and halved (2, 0).
        child.Transform.Position = new Vector3(10, 4, 1);
        Assert.Equal(new Vector3(2, 0, 1), child.Transform.LocalPosition, new Vector3Comparer());
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// A constant hash keeps the contract that equal values share a hash, which rounding could
        /// not promise for near-equal vectors.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
