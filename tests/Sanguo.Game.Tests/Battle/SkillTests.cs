/*
 * Casts skills in a melee where nothing else fights, and checks hit points, freezing, sounds,
 * summoned units and charge. Melee comes first: it sets _host and _random and runs the battle to
 * its melee. Unit then puts targets down, and Cast stills them, charges the player's button and
 * presses it, after which the test runs the host until the skill's objects are gone or a set time
 * has passed. Targets are picked by scripted draws taken in order, so a skill that draws more
 * often or in another order will strike other units than the tests expect.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.Game.Prefabs.CLSkill;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

/// <summary>Each skill on a quiet field: the generals wait at their rear edges, the units a test puts down stand
/// still, so only the skill moves hit points.</summary>
public sealed class SkillTests : BattleTestBase, IDisposable
{
    HeadlessHost _host = null!;
    /// <summary>
    /// Kept for the whole test so that Cast can queue more draws on it. It is null until Melee has
    /// run, which Dispose allows for.
    /// </summary>
    ScriptedRandom _random = null!;

    /// <summary>The player's general (at (−9, 0.8)) knows <paramref name="left"/>, the enemy's (at (9, 0.8)) <paramref name="right"/>.</summary>
    void Melee(int left, int right = 0)
    {
        // Skill 0 has no row in the registry, so by default the enemy casts nothing.
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai", bingli: 0, skill: left)], [General("e1", "Blue", bingli: 0, skill: right)], stand: "1");
        // Formation 0, the enemy's rear stand, his general's sortie after 14 s. The player's
        // general stays back because no test presses his sortie button.
        _random = ScriptedRandom.Install(0, 1, 14);
        _random.WhenEmpty = (min, _) => min;
        _host = Battle();
        Assert.True(RunUntil(_host, () => Director.battlejieduan == 2, 5));
    }

    /// <summary>
    /// Hides the base method. Naming IDisposable again on the class makes a call through the
    /// interface arrive here, so the scripted draws are released before the base cleans up.
    /// </summary>
    public new void Dispose()
    {
        _random?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Places a target and records it in _placed for Settle. The default ShiBing02 takes 5 off a
    /// hit and ShiBing03 takes 10, which the expected figures below allow for.
    /// </summary>
    ShiBingManager Unit(string side, float x, float y, int hp = 1000, string kind = "ShiBing02")
    {
        var u = Director.CreateUnit("Prefabs/CL/ShiBing/" + kind, new Vector3(x, y, 0), side, side == "left" ? "Red" : "Blue", hp, 0, 1f)!;
        (side == "left" ? Director.leftShiBingList : Director.rightShiBingList).Add(u);
        _placed.Add(u);
        return u;
    }

    readonly List<ShiBingManager> _placed = new();

    /// <summary>One frame for the placed units to start (their fighting values filled), then they stand where they are.</summary>
    void Settle()
    {
        _host.Step();
        // Goes through all units placed so far, so one added after an earlier Settle is stilled by
        // the call inside Cast.
        foreach (var u in _placed) u.Enabled = false;
    }

    /// <summary>
    /// Stands beside the General helper that builds a stored model; the argument decides which is
    /// meant. Single fails unless the side has exactly one general on the field.
    /// </summary>
    static ShiBingManager General(List<ShiBingManager> side) => Generals(side).Single();
    CLSkillManager Button(string side) => _host.Scene.FindDeep(side == "left" ? CLBattleScene.LeftSkillPanel : CLBattleScene.RightSkillPanel)!
        .GetComponentInChildren<CLSkillManager>()!;

    /// <summary>Charges the player's button and presses it, the next draws being <paramref name="draws"/>.</summary>
    void Cast(params int[] draws)
    {
        Settle();
        var b = Button("left");
        // Sets the charge to the full cool-down; the button only notices in the next frame, hence
        // the step before isCanShiFang is checked.
        b.cdTime = b.skillModel!.cd;
        _host.Step();
        Assert.True(b.isCanShiFang);
        // Queued after the last step and right before the press, so the skill is the first to draw
        // from them. Draws beyond the list return their lower bound.
        _random.Then(draws);
        b.BtnShiFangSkill();
    }

    /// <summary>
    /// A target is drawn by its place in this list, which also holds the enemy general, so tests
    /// look the place up rather than count the units they placed.
    /// </summary>
    int Index(ShiBingManager u) => Director.rightShiBingList.IndexOf(u);

    /// <summary>
    /// Built from the registry's count, so a new skill is covered without a change here.
    /// </summary>
    public static TheoryData<int> Codes => new(Enumerable.Range(1, SkillRegistry.Count));

    /// <summary>A cast reads: its name across the middle of the field as well as over the caster, and every one of
    /// its effects drawn over every soldier, larger than its picture.</summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_cast_is_called_out_mid_field_and_its_effects_draw_over_the_soldiers(int code)
    {
        Melee(code);
        Unit("right", 0, 0);
        Unit("right", 1, -1.5f);
        Unit("left", -1, 1.5f, hp: 100);
        var name = Sanguo.Core.CLCommon.CLSkillConfig.GetALLSkillList().Single(s => s.id == code).mingcheng;
        Cast();
        var line = _host.Scene.FindDeep(Sanguo.Game.Prefabs.Battle.Field.FieldCallout.ObjectName)!.GetComponentsInChildren<Text>()
            .Single(t => t.GameObject.Name == "Text" && t.GameObject.ActiveInHierarchy);
        Assert.Contains(name, line.Content);
        var (effects, largest) = (0, 0f);
        // Looks at each frame in turn, since an effect may last only a few of them.
        for (var frame = 0; frame < 90; frame++)
        {
            _host.Step();
            // Taken anew in each frame, over both sides and any summoned units, because the
            // highest soldier may change.
            var units = _host.Scene.FindComponents<ShiBingManager>().Where(u => u.sprite != null).Max(u => u.sprite!.SortingOrder);
            foreach (var fx in _host.Scene.FindComponents<SkillEffect>())
            {
                if (fx.GameObject.IsDestroyed || fx.GetComponent<SpriteRenderer>() is not { Sprite: not null } sr) continue;
                effects++;
                Assert.True(sr.SortingOrder > units, $"{fx.GameObject.Name} at order {sr.SortingOrder}, a soldier at {units}");
                largest = MathF.Max(largest, fx.Transform.LocalScale.X);
            }
        }
        // Without this count the loop would also pass for a skill that draws nothing.
        Assert.True(effects > 0, "no effect was drawn");
        Assert.Equal(SkillEffect.DrawScale, largest, 3);
    }

    [Fact]
    public void Buttons_charge_from_the_melee_the_player_s_wait_for_a_press_and_the_enemy_s_fire_at_once()
    {
        Melee(4, 4);
        var mine = Button("left");
        var theirs = Button("right");
        Assert.Equal("冰棘突起", mine.textName!.Content);
        // Morale stops at 100, so it is lowered first to leave room for the 5 points a cast adds.
        Director.ShiQiAdd(-20, "right");
        // A press before the charge: morale only.
        mine.BtnShiFangSkill();
        // The press did add its 5 points, but morale was already at its ceiling; after the fall to
        // 90 the second press shows them.
        Assert.Equal(100, Director.leftshiqi);
        Director.ShiQiAdd(-10, "left");
        mine.BtnShiFangSkill();
        Assert.Equal(95, Director.leftshiqi);
        Assert.Empty(_host.Scene.FindComponents<CLSkill004Manager>());
        _host.Run(10.9f);
        Assert.False(mine.isCanShiFang);
        Assert.False(theirs.isCanShiFang);
        // The overlay shows the share still to be charged: 0.1 s of 11 is about 0.01.
        Assert.Equal(0.01f, mine.overlay!.FillAmount, 1);
        // Morale also drifts down by one every three seconds. The drops nearest to this window
        // fall at 9 s and 12 s, so the change measured across 11 s is the cast's alone.
        var before = Director.rightshiqi;
        _host.Run(0.15f);
        // 11 s in: mine waits, charged; theirs fired in that frame, their morale up by 5.
        Assert.True(mine.isCanShiFang);
        Assert.Equal("就绪", mine.textCharge!.Content);
        Assert.False(theirs.isCanShiFang);
        Assert.Equal(before + 5, Director.rightshiqi);
        Assert.NotEmpty(_host.Scene.FindComponents<CLSkill004Manager>());
        // The enemy's charge began again in the frame it fired, so almost the whole overlay is
        // back.
        Assert.InRange(theirs.overlay!.FillAmount, 0.98f, 1f);
        Assert.Single(_host.Scene.FindComponents<SkillCallout>()); // the cast is called out over its caster
        _host.ClickButton(mine.GameObject.Name);
        Assert.False(mine.isCanShiFang);
    }

    [Fact]
    public void Resting_the_pointer_on_a_button_tells_what_the_skill_does()
    {
        Melee(4, 10);
        _host.Step();
        var mine = Button("left");
        Assert.False(mine.tooltip!.ActiveSelf);
        _host.MoveTo(_host.ScreenPointOf(mine.GameObject));
        // The pointer's new place takes effect in the next frame, so a step must come between the
        // move and the check.
        _host.Step();
        Assert.True(mine.tooltip.ActiveSelf);
        var shown = _host.Render();
        Assert.True(shown.ShowsText("召唤多个冰棘，对多个敌人造成伤害。"));
        Assert.True(shown.ShowsText("冷却：11秒　威力：80"));
        _host.MoveTo(_host.ScreenPointOf(Button("right").GameObject));
        _host.Step();
        Assert.False(mine.tooltip.ActiveSelf);
        Assert.True(_host.Render().ShowsText("敌方技能，充能完毕即自动施放。"));
    }

    [Fact]
    public void Ice_arrows_six_of_them_hit_drawn_enemies_and_freeze_them()
    {
        Melee(1);
        var heavy = Unit("right", 0, 0, kind: "ShiBing03");
        // One extra point of defence, to show that the bonus counts too: 80 - 10 - 1 = 69.
        heavy.FangYuJiaCheng = 1;
        Settle();
        var at = Index(heavy);
        Cast(at);
        // One draw went in with the cast; these five serve the arrows that follow, so all six aim
        // at the same unit and leave it 586 hit points.
        _random.Then(at, at, at, at, at);
        Assert.True(RunUntil(_host, () => !_host.Scene.FindComponents<CLSkill001Manager>().Any(), 5));
        // 80 against heavy armour's 10 + 1: 69 a hit.
        Assert.Equal(1000 - 6 * 69, heavy.ShiBingHp);
        Assert.True(heavy.isBingDong);
        Assert.Equal(6, _host.SoundsPlayed.Count(s => s == "Music/bow"));
    }

    [Fact]
    public void Meteors_strike_everything_in_their_square_and_the_small_ones_strike_again()
    {
        Melee(2);
        var a = Unit("right", 0, 0);
        var b = Unit("right", 0.4f, 0.3f);
        // Stands outside the square and must stay unhurt, which limits the reach from the other
        // side.
        var c = Unit("right", 1.2f, 0);
        _host.Step();
        // Only the centre is drawn by the test; whatever the small meteors draw gets the lower
        // bound, which makes their places repeatable.
        Cast(Index(a));
        Assert.True(RunUntil(_host, () => !_host.Scene.FindComponents<CLSkill002Manager>().Any(), 5));
        // 100 less light armour's 5: a takes the big one and both small ones, b the big one and the second small one.
        Assert.Equal((1000 - 3 * 95, 1000 - 2 * 95, 1000), (a.ShiBingHp, b.ShiBingHp, c.ShiBingHp));
    }

    [Fact]
    public void A_ring_of_meteors_round_the_caster_burns_with_one_unbroken_sound()
    {
        Melee(3);
        var caster = General(Director.leftShiBingList).Transform.Position;
        // Stands on the caster's own point, where the four inner meteors take 4 * 95 = 380 and the
        // outer four miss. The next unit is 1.2 away, still 0.55 beyond the ring of outer ones.
        var close = Unit("right", caster.X, caster.Y);
        var beyond = Unit("right", caster.X + 1.2f, caster.Y);
        _host.Step();
        Cast();
        Assert.True(RunUntil(_host, () => !_host.Scene.FindComponents<CLSkill003Manager>().Any(), 5));
        // The inner four land within half a unit of the centre, the outer four 0.65 away.
        Assert.Equal((1000 - 4 * 95, 1000), (close.ShiBingHp, beyond.ShiBingHp));
        var plays = _host.Audio.Played.Where(p => p.Clip == "Music/skill003").Select(p => p.Time).ToList();
        Assert.NotEmpty(plays);
        // Two plays must be at least one clip length apart, or the sound would overlap itself; the
        // tiny allowance is for rounding.
        for (var i = 1; i < plays.Count; i++) Assert.True(plays[i] - plays[i - 1] >= BattleMomentArt.ClipSeconds - 1e-6);
    }

    [Theory]
    [InlineData(4, 80, "skill004", true)]
    [InlineData(5, 170, "shandian", true)]
    [InlineData(11, 75, "skill011", false)]
    public void Marked_strikes_hit_their_targets_through_the_defence(int code, int hurt, string sound, bool freezes)
    {
        Melee(code);
        var a = Unit("right", 1, 1);
        var b = Unit("right", 2, -1);
        var general = General(Director.rightShiBingList);
        // A general starts with 170, of which lightning would leave 5. With 1000 he can be
        // compared with the other targets.
        general.ShiBingHp = general.maxHp = 1000;
        _host.Step();
        // Spikes and lightning mark min(n, 3) of the n = 3 enemies (draws over what is left); the dark strike one general.
        if (code == 11) Cast(0);
        else Cast(2, 0, 0);
        // The draws 2, 0, 0 take the last of three enemies, then the first of the two left, then
        // the only one remaining, so each is struck once.
        _host.Run(1f);
        Assert.Contains("Music/" + sound, _host.SoundsPlayed);
        if (code == 11)
        {
            Assert.Equal((1000, 1000, 1000 - (hurt - 5)), (a.ShiBingHp, b.ShiBingHp, general.ShiBingHp));
            return;
        }
        Assert.Equal((1000 - (hurt - 5), 1000 - (hurt - 5), 1000 - (hurt - 5)), (a.ShiBingHp, b.ShiBingHp, general.ShiBingHp));
        Assert.Equal(freezes, a.isBingDong && b.isBingDong && general.isBingDong);
    }

    [Fact]
    public void The_cannon_shell_flies_its_arc_and_bursts_where_the_target_stood()
    {
        Melee(6);
        var a = Unit("right", 2, 0);
        var near = Unit("right", 2.5f, 0.5f);
        var general = General(Director.rightShiBingList);
        _host.Step();
        // One enemy is drawn first (a), the other two follow; only the shell on a hits near too.
        Cast(1, 1, 0);
        Assert.True(RunUntil(_host, () => _host.SoundsPlayed.Contains("Music/skill006"), 5));
        Assert.True(RunUntil(_host, () => !_host.Scene.FindComponents<CLSkill006Manager>().Any(), 2));
        // Both units end at 850: they stand close enough together that each is caught in two
        // bursts of 75.
        Assert.Equal(1000 - 2 * 75, a.ShiBingHp);
        Assert.Equal(1000 - 2 * 75, near.ShiBingHp);
        // Starting from 170, anything less shows that the third shell reached the far edge.
        Assert.True(general.ShiBingHp < 170);
    }

    [Theory]
    [InlineData(7, 8, 100, "Skill01", 9f, 800)]
    [InlineData(8, 1, 300, "Skill02", -9f, 300)]
    public void Portals_bring_summoned_units_and_raise_the_strength_bar(int code, int count, int hp, string kind, float x, int addmax)
    {
        Melee(code);
        _host.Step();
        var max = Director.leftbinglisilder!.MaxValue;
        Cast();
        // The bar's maximum rises at the press by the full strength to come, 8 * 100 or 1 * 300,
        // before any unit has stepped out.
        Assert.Equal(max + addmax, Director.leftbinglisilder.MaxValue);
        // They step out halfway through the portal's animation.
        _host.Run(0.45f);
        Assert.DoesNotContain(Director.leftShiBingList, u => u.leixing == kind);
        _host.Run(0.1f);
        var summoned = Director.leftShiBingList.Where(u => u.leixing == kind).ToList();
        Assert.Equal(count, summoned.Count);
        Assert.All(summoned, u => Assert.Equal(x, u.Transform.Position.X, 1));
        _host.Run(0.5f);
        // No general owns a summoned unit, so its id is empty and its strength is counted to none
        // of them.
        Assert.All(summoned, u => Assert.Equal("", u.jianglingid));
        Assert.Equal(hp * count, summoned.Sum(u => u.maxHp));
        Assert.Empty(_host.Scene.FindComponents<CLSkill007Manager>());
        Assert.Contains("Music/chuansong", _host.SoundsPlayed);
    }

    [Fact]
    public void The_heal_restores_its_units_up_to_their_starting_hit_points()
    {
        Melee(9);
        var hurt = Unit("left", -2, 0, hp: 300);
        var scratched = Unit("left", -2, 1, hp: 300);
        Settle();
        // Lowered only after Settle, when the units have started with 300, the ceiling the heal
        // must keep.
        hurt.ShiBingHp = 120;
        scratched.ShiBingHp = 260;
        // The three own units (the caster among them) are all drawn.
        Cast(0, 0, 0);
        _host.Run(1f);
        // The heal is worth 100: 120 becomes 220, while 260 would become 360 and is cut to 300.
        Assert.Equal((220, 300), (hurt.ShiBingHp, scratched.ShiBingHp));
        Assert.Contains("Music/skill009", _host.SoundsPlayed);
    }

    [Fact]
    public void Crossbow_bolts_pierce_their_lane_hitting_each_unit_once()
    {
        Melee(10);
        var inLane = Unit("right", 0, 0.1f);
        // Lies between the other two both across and in height and is still missed, so the bolts
        // fly in separate lanes with gaps.
        var below = Unit("right", 2, -0.25f);
        var second = Unit("right", 3, -0.5f);
        _host.Step();
        Cast();
        Assert.True(RunUntil(_host, () => !_host.Scene.FindComponents<CLSkill010Manager>().Any(), 3));
        // A loss of 75 is one hit of 80 less 5. A bolt that struck again while passing through
        // would take a multiple of it.
        Assert.Equal((1000 - 75, 1000, 1000 - 75), (inLane.ShiBingHp, below.ShiBingHp, second.ShiBingHp));
    }

    [Fact]
    public void The_combined_skill_fires_seven_and_keeps_the_last_one_s_cool_down()
    {
        Melee(12);
        Unit("right", 6, 3, hp: 100_000); // keeps the battle going
        Cast(0, 0, 0, 0, 0, 0);
        var b = Button("left");
        // The button now carries the model of the last skill fired, and with it that skill's
        // cool-down.
        Assert.Equal(11, b.skillModel!.id);
        _host.Run(1.5f);
        // This unit comes out of skill 8's portal, which shows that the earlier skills of the
        // seven ran as well.
        Assert.Contains(Director.leftShiBingList, u => u.leixing == "Skill02");
        // Together the runs make 13.8 s without a charge and 14.1 s with one, which puts the new
        // cool-down between them.
        _host.Run(12.3f);
        Assert.False(b.isCanShiFang);
        _host.Run(0.3f);
        Assert.True(b.isCanShiFang);
    }
}
