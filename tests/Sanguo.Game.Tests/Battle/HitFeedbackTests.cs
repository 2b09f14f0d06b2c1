/*
 * Checks the signs a player gets of a blow or a death: the flash, the loss number, the line across
 * the field and the gliding strength bar. Each test calls QuietMelee first, which sets _host and
 * brings the battle to the melee with two waiting generals and no soldiers. The test then strikes
 * a unit by hand with BeAttack or Dead, and runs the host just past the constant that times the
 * effect.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Field;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

/// <summary>What the player sees of a hit, a fall and a cast: the engine's rules stay as they were.</summary>
public sealed class HitFeedbackTests : BattleTestBase
{
    HeadlessHost _host = null!;

    void QuietMelee()
    {
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai", bingli: 0)], [General("e1", "Blue", bingli: 0)], stand: "1");
        // Formation 0, the enemy's rear stand, his general's sortie after 14 s; later draws return
        // their lower bound. The player's general waits for a button nobody presses here, so the
        // field stays still meanwhile.
        ScriptedRandom.Install([0, 1, 14]).WhenEmpty = (min, _) => min;
        _host = Battle();
        Assert.True(RunUntil(_host, () => Director.battlejieduan == 2, 5));
    }

    /// <summary>
    /// Puts a unit of 100 hit points on the field and enters it in its side's list, coloured as the
    /// stored armies are.
    /// </summary>
    ShiBingManager Standing(string kind, string side, float x)
    {
        var u = Director.CreateUnit("Prefabs/CL/ShiBing/" + kind, new Vector3(x, 0, 0), side, side == "left" ? "Red" : "Blue", 100, 0, 1f)!;
        (side == "left" ? Director.leftShiBingList : Director.rightShiBingList).Add(u);
        return u; // the only enemies are the generals waiting at the far edge: nothing strikes it but the test
    }

    /// <summary>
    /// Gives an empty array when the callout object does not exist yet, and leaves out lines that
    /// are no longer active, so a faded line counts as none.
    /// </summary>
    static string[] CalloutLines(HeadlessHost host) =>
        host.Scene.FindDeep(FieldCallout.ObjectName)?.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "Text" && t.GameObject.ActiveInHierarchy)
            .Select(t => t.Content).ToArray() ?? [];

    [Fact]
    public void A_struck_unit_flashes_briefly_and_a_frozen_one_returns_to_its_freeze()
    {
        QuietMelee();
        var u = Standing("ShiBing02", "right", 3);
        _host.Step();
        u.BeAttack(30, null);
        // The tint multiplies the colour the unit has at rest, so the flash looks different on a
        // frozen unit and must end on that same resting colour.
        Assert.Equal(CommConfig.white * ShiBingManager.FlashTint, u.sprite!.Color);
        _host.Run(ShiBingManager.FlashSeconds + 0.05f);
        Assert.Equal(CommConfig.white, u.sprite.Color);

        u.BeBingDong();
        u.BeAttack(5, null);
        Assert.Equal(CommConfig.bingdong * ShiBingManager.FlashTint, u.sprite.Color);
        _host.Run(ShiBingManager.FlashSeconds + 0.05f);
        Assert.Equal(CommConfig.bingdong, u.sprite.Color);

        // A heal is no hit.
        _host.Run(0.2f);
        // A negative hurt heals. The colour is read in the same frame, when a hit would already
        // show its tint.
        u.BeAttack(-5, null);
        Assert.Equal(CommConfig.bingdong, u.sprite.Color);
    }

    [Fact]
    public void A_generals_unit_shows_the_troops_it_loses_gathering_quick_blows_and_a_soldier_shows_none()
    {
        QuietMelee();
        var general = Generals(Director.rightShiBingList).First();
        var soldier = Standing("ShiBing02", "right", 3);
        var defence = general.ShiBingFangYu;
        // Defence is taken off a blow, so adding it here makes the loss exactly 12; the next blow,
        // 0.1 s later, brings the shown sum to 20.
        general.BeAttack(defence + 12, null);
        _host.Run(0.1f);
        general.BeAttack(defence + 8, null);
        Assert.Equal("-20", general.lossText!.Content);
        Assert.True(general.lossText.GameObject.ActiveInHierarchy);
        _host.Run(ShiBingManager.LossSeconds);
        Assert.False(general.lossText.GameObject.ActiveInHierarchy);
        // The number had vanished, so the count starts afresh: -5, not -25.
        general.BeAttack(defence + 5, null);
        Assert.Equal("-5", general.lossText.Content);

        soldier.BeAttack(soldier.ShiBingFangYu + 10, null);
        Assert.Null(soldier.lossText);
    }

    [Fact]
    public void A_generals_fall_is_called_out_by_name_across_the_field_and_fades()
    {
        QuietMelee();
        var foe = Generals(Director.rightShiBingList).First();
        foe.Dead();
        Assert.Equal([$"敌将 {foe.jianglingname} <color=#F0745C>阵亡</color>"], CalloutLines(_host));
        _host.Run(FieldCallout.Seconds + 0.1f);
        Assert.Empty(CalloutLines(_host));
    }

    [Fact]
    public void The_strength_bar_glides_to_the_count_while_the_number_is_exact_at_once()
    {
        QuietMelee();
        var u = Generals(Director.rightShiBingList).First();
        // Lets the bar come to rest on the count, so that the glide measured below starts from a
        // known value.
        _host.Run(2f);
        var bar = Director.rightbinglisilder!;
        var before = bar.Value;
        Assert.Equal(Director.rightbingli, before);
        u.BeAttack(u.ShiBingFangYu + 60, null);
        var after = Director.rightbingli;
        Assert.True(after < before);
        Assert.EndsWith(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Director.textrightbingli!.Content);
        _host.Step();
        // One frame later the bar must have left its old value without reaching the new one: for a
        // fall from 170 to 110, anything from 110.5 to 169.5.
        Assert.InRange(bar.Value, after + 0.5f, before - 0.5f);
        _host.Run(2f);
        Assert.Equal(after, bar.Value);
    }
}
