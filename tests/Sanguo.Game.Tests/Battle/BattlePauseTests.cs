/*
 * Plays a headless battle into its fight and checks pausing through keys and panel buttons. Melee
 * brings the battle to a known stage, PanelOpen tells whether the pause panel is up, and the tests
 * read the runtime's speed factor and the director's clocks. Steps between an input and its check
 * give the panel a frame to appear or go away.
 */
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Pause;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.Battle;

public sealed class BattlePauseTests : BattleTestBase
{
    HeadlessHost Melee()
    {
        StoreBattle("GongCheng", [General("p1", "Red", "ZhuShuai")], [General("e1", "Blue")]);
        var host = Battle();
        host.Run(2.2f);
        // The pause tests need the battle to have reached this stage, so a change in the opening's
        // length fails here and not in a later, less clear check.
        Assert.Equal(2, Director.battlejieduan);
        return host;
    }

    /// <summary>
    /// A panel already marked destroyed does not count as open, even if the search still finds it.
    /// </summary>
    static bool PanelOpen(HeadlessHost host) => host.Scene.FindComponents<BattlePausePanel>().Any(p => !p.GameObject.IsDestroyed);

    [Fact]
    public void Esc_stands_the_battle_still_under_the_pause_panel_and_continue_plays_on_at_the_speed_it_had()
    {
        var host = Melee();
        // A speed chosen before pausing lets the test tell a restored speed from one that was
        // merely reset.
        host.PressKey(Key.D2);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(PanelOpen(host));
        // The two time values are added, so the check covers progress in either one.
        var (clock, morale) = (Director.battleTime + Director.battleIntTime, Director.shiqijishi);
        host.Run(5f);
        Assert.Equal(0, host.Runtime.Time.SpeedFactor);
        Assert.Equal((clock, morale), (Director.battleTime + Director.battleIntTime, Director.shiqijishi));
        // Space and the number keys wait while the panel is open: it alone ends the pause.
        host.PressKey(Key.Space);
        // The ignored key must not be remembered either: after continuing, the speed is 2 and not
        // 3.
        host.PressKey(Key.D3);
        Assert.Equal(0, host.Runtime.Time.SpeedFactor);

        host.ClickButton("BtnContinue");
        host.Step();
        Assert.False(PanelOpen(host));
        Assert.Equal(2, host.Runtime.Time.SpeedFactor);
        host.Run(0.5f);
        Assert.True(Director.battleTime + Director.battleIntTime > clock);

        // Space still stops and restarts the fight.
        host.PressKey(Key.Space);
        Assert.Equal(0, host.Runtime.Time.SpeedFactor);
        host.PressKey(Key.Space);
        Assert.Equal(2, host.Runtime.Time.SpeedFactor);
    }

    [Fact]
    public void A_speed_on_the_panel_plays_on_at_it_settings_go_back_with_esc_and_esc_again_continues()
    {
        var host = Melee();
        host.PressKey(Key.Escape);
        host.Step();
        host.ClickButton("PauseBtnSpeedHalf");
        host.Step();
        Assert.False(PanelOpen(host));
        Assert.Equal(0.5f, host.Runtime.Time.SpeedFactor);

        host.PressKey(Key.Escape);
        host.Step();
        // Counted just before the click, so exactly one more sound is expected whatever was played
        // earlier.
        var clicks = host.SoundsPlayed.Count(s => s == "Music/button");
        host.ClickButton("BtnPauseSettings");
        Assert.True(host.Scene.FindDeep("SliderMusic")!.ActiveInHierarchy);
        Assert.Equal(clicks + 1, host.SoundsPlayed.Count(s => s == "Music/button")); // the battle's own click
        // The first Esc only leaves the settings and shows the panel's buttons again; it takes the
        // second one to close the panel.
        host.PressKey(Key.Escape);
        Assert.True(PanelOpen(host));
        Assert.True(host.Scene.FindDeep("BtnContinue")!.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(PanelOpen(host));
        // The half speed chosen earlier must survive both the second pause and the visit to the
        // settings.
        Assert.Equal(0.5f, host.Runtime.Time.SpeedFactor);
    }
}
