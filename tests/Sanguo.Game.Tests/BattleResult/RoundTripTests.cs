/*
 * Drives one fight through the real scenes by dragging and clicking as a player would. Generals
 * are placed on the setup scene, the battle runs until a win or loss panel appears, and the
 * panel's buttons settle it. The stored campaign is checked before time runs on and the map scene
 * opens.
 */
using Sanguo.Art;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.Game.Tests.BattleSetup;

namespace Sanguo.Game.Tests.BattleResult;

/// <summary>The whole fight on the real scenes and art: setup, battle, result panel, map.</summary>
public sealed class RoundTripTests : SetupTestBase
{
    [Theory]
    [InlineData("GongCheng", 3)]
    [InlineData("ShouCheng", 4)]
    [InlineData("ZaoYu", 5)]
    public void A_fight_goes_from_the_setup_through_the_battle_and_its_panel_to_the_map_with_the_battle_settled(string kind, int seed)
    {
        // Seeded before the battle is created, so its setup draws are repeatable too.
        GameRandom.Seed(seed);
        var made = SetupPendingBattle.Create(kind, 5);
        var host = new HeadlessHost(GameSetup.Configure, new ArtLibrary());
        host.Load(CLBattleSetSceneManager.SceneName);
        host.StepFrames(2);
        for (var i = 0; i < 5; i++) DragTo(host, i, Cell("WZ" + (i + 1)));
        // Index 0 is dragged a second time, now to the template's own cell, before the start
        // button is pressed.
        DragTo(host, 0, Template.zhushuaiGezi!);
        host.ClickButton("BtnStart");
        host.Run(0.5f);
        Assert.Equal("CLBattleScene", host.Scene.Name);

        // Stops at the first panel or after 300 s of game time, about 6000 steps; without a panel
        // the null check below fails.
        for (var t = 0f; t < 300 && Panel(host) == null; t += 0.05f)
        {
            // Clicked whenever it shows, so generals are sent out during the fight.
            if (host.VisibleButtons().Contains("BtnJiangLingChuJi")) host.ClickButton("BtnJiangLingChuJi");
            host.Step(0.05f);
        }
        var panel = Panel(host);
        Assert.NotNull(panel);
        host.Step();
        var won = panel is CLEndWinPanelManager;
        if (won)
        {
            host.ClickButton("BtnOk");
            host.Step();
            // Releases captives until the list is empty; with no such panel open the pattern does
            // not match and the loop is skipped.
            while (host.Scene.FindComponents<CLEndWinChuLiPanelManager>().FirstOrDefault(p => !p.GameObject.IsDestroyed) is { zhuazhudirenJiangLingShengYu.Count: > 0 })
                host.ClickButton("BtnShiFang");
        }
        else host.ClickButton("BtnOK");

        // Settled before the map opens: the beaten side's army turned back, or the city changed hands.
        var s = made.Battle;
        // A won attack gives the player the enemy city and a lost defence gives the enemy his.
        // Otherwise the loser's army is looked up, the enemy's after a win and the player's after
        // a loss; it must be marked beaten, and one no longer stored also passes.
        if (kind == "GongCheng" && won) Assert.Equal(CLCommMethod.GetCurrentYansSe(), CLCommMethod.GetCityByCityId(s.enemycityid)!.yanse);
        else if (kind == "ShouCheng" && !won) Assert.Equal(made.EnemyYanse, CLCommMethod.GetCityByCityId(s.cityid)!.yanse);
        else Assert.True(CLCommMethod.GetChuZhengBuDuiById(won ? s.enemybuduiid : s.buduiid)?.isshibai ?? true);
        host.Run(2f);
        Assert.Equal(BattleSettlement.MapScene, host.Scene.Name);
    }

    /// <summary>
    /// Finds the open result panel of either type, ignoring destroyed ones, and gives null while
    /// the battle is still on.
    /// </summary>
    static Behaviour? Panel(HeadlessHost host) =>
        host.Scene.FindComponents<CLEndWinPanelManager>().Cast<Behaviour>().Concat(host.Scene.FindComponents<CLEndLostPanelManager>())
            .FirstOrDefault(p => !p.GameObject.IsDestroyed);
}
