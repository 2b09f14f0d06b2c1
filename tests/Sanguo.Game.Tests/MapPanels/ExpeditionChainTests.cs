/*
 * Runs one army through the real chain of panels instead of building each panel by hand: a press
 * on the home city, the expedition panel, a press on the target, the march in game time and the
 * hand-over to the battle panel. Each stage relies on what the one before it left behind, so the
 * order of the steps cannot be changed.
 */
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game.Tests.MapPanels;

/// <summary>The whole road of an expedition on the map: bar, expedition panel, target, the march, the hand-over.</summary>
public sealed class ExpeditionChainTests : PanelMapFixture
{
    [Fact]
    public void An_army_sent_against_an_empty_neighbour_marches_there_takes_it_by_walk_over_and_the_map_reopens_with_it()
    {
        var a = General("甲", Home.id, 1000);
        Station(a);
        Open();
        LookAt(Home.position);
        PressMap(Home.position);
        Host.Step();
        Host.ClickButton("BtnChuZheng");
        Host.Step();
        var panel = Panel<ChuZhengPanelManager>();
        panel.jianglingitemlist[0].Transform.Children[0].GameObject.GetComponent<Toggle>()!.IsOn = true;
        // Enter stands in for the dispatch button and leads on to choosing the target.
        Host.PressKey(Key.Enter);
        Host.Step();
        LookAt(Enemy.position);
        PressMap(Enemy.position);
        // The price is a fifth of the 1000 troops, so 200 of the 1000 grain are gone.
        Assert.Equal(800, Record.liangshi);

        // 0.35 units a second; well before the first month end and the first city decision.
        var seconds = System.Numerics.Vector3.Distance(Home.position, Enemy.position) / 0.35f + 1f;
        Assert.True(seconds < 30, $"the road takes {seconds} s");
        // Gives the target panel time to close itself, since the army marches only on a resumed
        // map.
        Host.Run(0.3f);
        Assert.False(Map.isPause);
        // Advances in half seconds and stops as soon as the battle panel appears; the time limit
        // keeps a lost army from looping forever.
        for (var t = 0f; t < seconds && !Has<CLReadyBattlePanelManager>(); t += 0.5f) Host.Run(0.5f);

        var ready = Panel<CLReadyBattlePanelManager>();
        Host.Step();
        Assert.Equal("攻城: " + Enemy.mingcheng, ready.citytip);
        Assert.Equal("敌人城内无人防守，获得胜利!", ready.texttip!.Content);
        Assert.Equal(Player, City(Enemy.id).yanse);
        Assert.Equal(Enemy.id, CLCommMethod.GetAllJiangLingLis()[0].suozaicity);
        Host.ClickButton("BtnGoToBattleSetScene");
        Host.Run(0.5f);
        Assert.Equal(CLGameMainMapSceneManager.SceneName, Host.Scene.Name);
        Assert.Empty(CLCommMethod.GetAllChuZhengBuDuiList());
        Assert.False(Has<CLReadyBattlePanelManager>());
    }
}
