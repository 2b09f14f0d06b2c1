/*
 * Pins the timing contract of the generated animations and sounds: which events a clip carries,
 * when they fire, whether it loops, which state a set starts in and how long a sound lasts. Each
 * test loads its asset through SharedLibrary.Instance, so cases that name the same path reuse one
 * library. Event names are compared with the AnimationMoments constants, while times are held to
 * ranges, which leaves room to retime a clip slightly.
 */
using Sanguo.Art;

namespace Sanguo.Art.Tests;

public class MomentTests
{
    /// <summary>
    /// The death event differs by unit: the XFWen row expects VanguardDeadEnd where the other rows
    /// expect DeadEnd.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/CL/ShiBing/ShiBing01", AnimationMoments.DeadEnd)]
    [InlineData("Prefabs/CL/ShiBing/JiangLingWu/Red", AnimationMoments.DeadEnd)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill008/Blue", AnimationMoments.DeadEnd)]
    [InlineData("Prefabs/CL/ShiBing/XFWen/Green", AnimationMoments.VanguardDeadEnd)]
    public void Units_strike_a_third_of_a_second_in_and_leave_about_half_a_second_into_dying(string path, string deadEvent)
    {
        var set = SharedLibrary.Instance.LoadAnimation(path)!;
        // Sequences are compared in order, so adding, dropping or reordering a state fails here.
        Assert.Equal(["Idle", "Move", "Attack", "Dead"], set.States.Keys);
        // Assert.Single fails on no event and on two, so a blow is signalled exactly once per
        // attack.
        var strike = Assert.Single(set.States["Attack"].Events);
        Assert.Equal(AnimationMoments.Strike, strike.Name);
        Assert.InRange(strike.Time, 0.3f, 0.37f);
        Assert.False(set.States["Attack"].Loop);
        var end = Assert.Single(set.States["Dead"].Events);
        Assert.Equal(deadEvent, end.Name);
        Assert.InRange(end.Time, 0.4f, 0.6f);
        Assert.True(set.States["Idle"].Loop && set.States["Move"].Loop);
    }

    [Theory]
    [InlineData("Prefabs/CL/CLSkill/CLSkill002", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill003", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill004", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill005", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill006", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill009", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/CL/CLSkill/CLSkill011", "Attack", AnimationMoments.EffectStrike)]
    [InlineData("Prefabs/TD/abBoom", "Idle", AnimationMoments.DestroySelf)]
    [InlineData("Prefabs/CL/QiTa/shanbi", "Idle", AnimationMoments.DestroySelf)]
    public void Effects_carry_the_moment_their_rules_hang_on(string path, string state, string moment)
    {
        var clip = SharedLibrary.Instance.LoadAnimation(path)!.States[state];
        var e = Assert.Single(clip.Events);
        Assert.Equal(moment, e.Name);
        // The moment may not sit at the very start, nor past the end, where a clip that does not
        // loop would not reach it: in a clip 0.5 long, an event at 0.6 fails.
        Assert.InRange(e.Time, 0.05f, clip.Length);
        Assert.False(clip.Loop);
    }

    [Theory]
    [InlineData("Prefabs/CL/CLSkill/Skill007ChuanSong"), InlineData("Prefabs/CL/CLSkill/Skill008ChuanSong")]
    public void Portals_spawn_their_unit_before_they_close(string path)
    {
        var clip = SharedLibrary.Instance.LoadAnimation(path)!.States["Idle"];
        // This fixes the order in the list, and the next check fixes the order in time; equal
        // times fail too, because the comparison is strict.
        Assert.Equal([AnimationMoments.Spawn, AnimationMoments.DestroySelf], clip.Events.Select(e => e.Name));
        Assert.True(clip.Events[0].Time < clip.Events[1].Time);
        Assert.False(clip.Loop);
    }

    [Fact]
    public void The_cannon_shell_starts_in_flight_and_meteors_start_falling()
    {
        // CLSkill002 and CLSkill006 also have an Attack state, as the effects test shows, yet
        // neither starts in it; CLSkill004 does.
        Assert.Equal("Move", SharedLibrary.Instance.LoadAnimation("Prefabs/CL/CLSkill/CLSkill006")!.DefaultState);
        Assert.Equal("Idle", SharedLibrary.Instance.LoadAnimation("Prefabs/CL/CLSkill/CLSkill002")!.DefaultState);
        Assert.Equal("Attack", SharedLibrary.Instance.LoadAnimation("Prefabs/CL/CLSkill/CLSkill004")!.DefaultState);
    }

    [Theory]
    [InlineData("Music/button"), InlineData("Music/btn02")]
    public void Clicks_are_short_because_scene_changes_wait_for_them(string path) =>
        Assert.InRange(SharedLibrary.Instance.LoadClip(path)!.Length, 0.05f, 0.2f);

    /// <summary>
    /// The range is centred on 120, with 20 of slack on either side.
    /// </summary>
    [Fact]
    public void Background_music_runs_about_two_minutes() =>
        Assert.InRange(SharedLibrary.Instance.LoadClip("Music/gamebg")!.Length, 100f, 140f);
}
