using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

/// <summary>Units on a quiet field: both sides' generals wait at their rear edges (no sortie), so only the units
/// a test puts down fight.</summary>
public sealed class UnitTests : BattleTestBase
{
    HeadlessHost _host = null!;

    ScriptedRandom Melee(params int[] later)
    {
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai", bingli: 0)], [General("e1", "Blue", bingli: 0)], stand: "1");
        // Formation, the enemy's rear stand, his sortie only after 14 s.
        var random = ScriptedRandom.Install([0, 1, 14, .. later]);
        _host = Battle();
        Assert.True(RunUntil(_host, () => Director.battlejieduan == 2, 5));
        return random;
    }

    ShiBingManager Unit(string kind, string side, float x, float y, int hp = 100)
    {
        var u = Director.CreateUnit("Prefabs/CL/ShiBing/" + kind, new Vector3(x, y, 0), side, side == "left" ? "Red" : "Blue", hp, 0, 1f)!;
        (side == "left" ? Director.leftShiBingList : Director.rightShiBingList).Add(u);
        return u;
    }

    [Fact]
    public void A_unit_goes_for_the_nearest_living_enemy_the_first_of_equals_winning()
    {
        using var random = Melee();
        var me = Unit("ShiBing02", "left", 0, 0);
        var dead = Unit("ShiBing02", "right", 0.5f, 0);
        var far = Unit("ShiBing02", "right", 2f, 0);
        var first = Unit("ShiBing02", "right", 0, 1.5f);
        var second = Unit("ShiBing02", "right", 0, -1.5f);
        // The targets stand still, so only the choice is tested.
        foreach (var u in new[] { dead, far, first, second }) u.Enabled = false;
        _host.Step();
        dead.Dead();
        _host.Step();
        Assert.Same(first, me.nearEnemy);
        first.Dead();
        _host.Step();
        Assert.Same(second, me.nearEnemy);
        Assert.NotNull(far);
        _host.Run(0.5f);
        Assert.True(me.Transform.Position.Y < 0, "it walks towards its new target");
    }

    [Theory]
    // Heavy armour strikes every 1.3 s, a third of a second into "Attack": with 0.25 s frames "Attack" starts at
    // 1.5 s and the blow lands at 1.75 s; one 2 s frame plays the whole wind-up and lands exactly one blow.
    [InlineData(0.25f, 1.5f, 1.75f)]
    [InlineData(2f, 0f, 2f)]
    public void A_blow_lands_on_the_strike_moment_of_the_attack_once_however_long_the_frames(float frame, float before, float after)
    {
        using var random = Melee();
        var me = Unit("ShiBing03", "left", 0, 0);
        var foe = Unit("ShiBing02", "right", 0.5f, 0, hp: 100);
        _host.Step(1f / 60);
        me.cdAttackTime = 0;
        var t = 0f;
        for (; t < before - 1e-4f; t += frame) _host.Step(frame);
        Assert.Equal(100, foe.ShiBingHp);
        for (; t < after - 1e-4f; t += frame) _host.Step(frame);
        // 35 attack against light armour's 5 defence.
        Assert.Equal(70, foe.ShiBingHp);
        Assert.True(me.cdAttackTime < frame);
        Assert.Contains("Music/attack", _host.SoundsPlayed);
        Assert.Contains(_host.Scene.Roots, o => o.Name == "abBoom");
    }

    [Fact]
    public void A_hit_burst_goes_back_to_the_battles_pool_when_it_has_played_and_the_next_blow_shows_it_again()
    {
        using var random = Melee(0, 0, 0, 0); // morale draws: no blow misses
        var me = Unit("ShiBing03", "left", 0, 0);
        // Two foes that stand still: one burst at a time, the second blow on the second foe.
        var foes = new[] { Unit("ShiBing02", "right", 0.5f, 0), Unit("ShiBing02", "right", 0.5f, 0.2f) };
        foreach (var foe in foes) foe.Enabled = false;
        GameObject? Burst(bool active) => _host.Scene.Roots.FirstOrDefault(o => o.Name == "abBoom" && o.ActiveSelf == active);
        Assert.True(RunUntil(_host, () => Burst(true) != null, 5));
        var first = Burst(true)!;
        Assert.True(RunUntil(_host, () => !first.ActiveSelf, 5));
        Assert.False(first.IsDestroyed);
        Assert.True(RunUntil(_host, () => Burst(true) != null, 5));
        Assert.Same(first, Burst(true));
        Assert.Same(foes[1], me.nearEnemy);
    }

    [Theory]
    // Target, attacker, attack → damage. Defence: light 5, heavy 10, barbarian 5, assassin 3 (no wall bonus).
    [InlineData("ShiBing02", "ShiBing05", 25, 25)]   // archers pierce light armour
    [InlineData("ShiBing03", "ShiBing05", 25, 7)]    // heavy armour halves arrows: (25 − 10) ÷ 2
    [InlineData("ShiBing03", "ShiBing01", 40, 22)]   // assassins against heavy armour: (40 − 10) × 0.75
    [InlineData("ShiBing04", "ShiBing01", 40, 40)]   // assassins ignore barbarians' defence
    [InlineData("ShiBing03", "ShiBing06", 20, 20)]   // sorcery ignores armour
    [InlineData("ShiBing01", "ShiBing06", 20, 17)]   // … but not an assassin's defence
    [InlineData("ShiBing03", "ShiBing02", 10, 1)]    // at least 1
    public void Troop_types_change_the_damage_of_a_blow(string target, string attacker, int attack, int damage)
    {
        using var random = Melee();
        var foe = Unit(target, "left", -3, 3, hp: 100);
        var striker = Unit(attacker, "right", 3, -4);
        _host.Step();
        foe.BeAttack(attack, striker);
        Assert.Equal(100 - damage, foe.ShiBingHp);
    }

    [Theory]
    // The attacker's morale 50: a draw above 50 misses and shows the dodge marker.
    [InlineData(51, true)]
    [InlineData(100, true)]
    [InlineData(50, false)]
    [InlineData(0, false)]
    public void Low_morale_makes_blows_miss(int draw, bool misses)
    {
        using var random = Melee(draw);
        var foe = Unit("ShiBing02", "left", -3, 3);
        var striker = Unit("ShiBing02", "right", 3, -4);
        _host.Step();
        Director.rightshiqi = 50;
        foe.BeAttack(35, striker);
        Assert.Equal(misses ? 100 : 70, foe.ShiBingHp);
        _host.Step();
        Assert.Equal(misses, _host.Scene.Roots.Any(o => o.Name == "shanbi"));
        random.AssertUsedUp();
    }

    [Fact]
    public void At_full_morale_nothing_is_drawn_and_nothing_misses()
    {
        using var random = Melee();
        var foe = Unit("ShiBing02", "left", -3, 3);
        var striker = Unit("ShiBing02", "right", 3, -4);
        _host.Step();
        for (var i = 0; i < 3; i++) foe.BeAttack(35, striker);
        Assert.Equal(100 - 3 * 30, foe.ShiBingHp);
    }

    [Theory]
    [InlineData("ShiBing05", "CLGongJian", "bow", 25)]
    [InlineData("ShiBing06", "ShuShiDan", "shengdan", 20)]
    public void Arrows_and_bolts_fly_to_their_target_and_hit_it_on_arrival(string shooter, string missile, string sound, int damage)
    {
        using var random = Melee();
        var foe = Unit("ShiBing02", "left", -2, 0);
        var me = Unit(shooter, "right", 2, 0);
        Assert.True(RunUntil(_host, () => _host.Scene.FindDeep(missile, activeOnly: true) != null, 3));
        Assert.Contains("Music/" + sound, _host.SoundsPlayed);
        Assert.Equal(100, foe.ShiBingHp);
        // Four units at eight a second: half a second in the air (a little less, as the target walks up).
        _host.Run(0.3f);
        Assert.Equal(100, foe.ShiBingHp);
        Assert.True(RunUntil(_host, () => foe.ShiBingHp < 100, 0.2f));
        Assert.Equal(100 - damage, foe.ShiBingHp);
        Assert.True(me.attackRange >= 5);
    }

    [Fact]
    public void A_missile_whose_target_died_on_the_way_vanishes_without_a_hit()
    {
        using var random = Melee();
        var foe = Unit("ShiBing02", "left", -2, 0);
        var other = Unit("ShiBing02", "left", -2.5f, 0);
        Unit("ShiBing05", "right", 2, 0);
        Assert.True(RunUntil(_host, () => _host.Scene.FindDeep("CLGongJian", activeOnly: true) != null, 3));
        foe.Dead();
        _host.Run(0.8f);
        Assert.Null(_host.Scene.FindDeep("CLGongJian", activeOnly: true));
        Assert.Equal(100, other.ShiBingHp);
    }

    [Fact]
    public void A_frozen_unit_crawls_for_three_and_a_half_seconds()
    {
        using var random = Melee();
        random.WhenEmpty = (min, _) => min;
        var me = Unit("ShiBing02", "left", 0, 0);
        Unit("ShiBing02", "right", 3, 0);
        _host.Step();
        me.BeBingDong();
        var x = me.Transform.Position.X;
        _host.Run(1f);
        Assert.Equal(x + 0.1f, me.Transform.Position.X, 2);
        Assert.Equal(Sanguo.Game.Config.CommConfig.bingdong, me.sprite!.Color);
        _host.Run(2.55f);
        Assert.False(me.isBingDong);
        Assert.Equal(0.65f, me.movespeed);
        // Out of the freeze's blue (a blow landing just now may redden it for a moment).
        var white = Sanguo.Game.Config.CommConfig.white;
        Assert.Contains(me.sprite.Color, new[] { white, white * ShiBingManager.FlashTint });
    }

    [Fact]
    public void A_unit_leaves_the_field_when_its_death_has_played_and_the_last_one_ends_the_battle()
    {
        using var random = Melee();
        random.WhenEmpty = (min, _) => min; // the result panel's own draws
        var foe = Unit("ShiBing02", "right", 3, 0);
        _host.Step();
        foreach (var g in Generals(Director.rightShiBingList).ToList()) { g.Dead(); }
        foe.BeAttack(500, null);
        Assert.True(foe.isDead);
        Assert.Contains(foe, Director.rightShiBingList);
        Assert.Equal(0, Director.rightbingli);
        _host.Run(0.4f);
        Assert.Contains(foe, Director.rightShiBingList);
        _host.Run(0.1f);
        Assert.DoesNotContain(foe, Director.rightShiBingList);
        Assert.Equal(3, Director.battlejieduan);
    }
}
