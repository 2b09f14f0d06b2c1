/*
 * Covers what the keyboard and a resting pointer do in the panels. Esc has to act on the topmost
 * thing only, so a tip goes before the panel under it, and Enter presses the panel's main command.
 * The later tests look at the rendered frame for the notes on prices and on disabled buttons,
 * since those matter only if the player can see them.
 */
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.MapPanels;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.Prefabs.MapPanels.Expedition;
using Sanguo.TestSupport;

namespace Sanguo.Game.Tests.MapPanels;

public sealed class KeyboardAndHintTests : PanelMapFixture
{
    [Theory]
    [InlineData("BtnNeiZheng", typeof(NeiZhengPanelManager))]
    [InlineData("BtnJunShi", typeof(JunShiPanelManager))]
    [InlineData("BtnChuZheng", typeof(ChuZhengPanelManager))]
    public void Esc_closes_the_panel_on_top_and_resumes_the_map(string command, Type panel)
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton(command);
        Host.Step();
        Assert.True(Map.isPause);
        Assert.True(MapPanel.AnyOpen(Host.Scene));
        Host.PressKey(Key.Escape);
        Host.Step();
        // The panel type arrives as a value, so the generic Has cannot be used and the runtime
        // types are compared instead.
        Assert.DoesNotContain(Host.Scene.FindComponents<MapPanel>(), p => p.GetType() == panel);
        Assert.False(Map.isPause);
        Assert.False(MapPanel.AnyOpen(Host.Scene));
    }

    [Fact]
    public void Esc_with_a_tip_open_closes_only_the_tip_and_Enter_recruits_in_the_military_panel()
    {
        SetMoney(300, 300, 0);
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnJunShi");
        Host.Step();
        // At one silver a man, 100 recruits turn 300 silver into 200, so a second recruiting would
        // show up at once as 100.
        Panel<JunShiPanelManager>().slider!.Value = 100;
        Host.PressKey(Key.Enter);
        Assert.Equal("招募完成!<br><br>新增兵力100名!", TipText());
        Assert.Equal(200, Record.yinliang);
        // The tip lies over the military panel, so this key may take away the tip but not the
        // panel.
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Null(TipText());
        Assert.True(Has<JunShiPanelManager>());
        Assert.Equal(200, Record.yinliang); // the Enter that closed nothing else did not recruit again
    }

    [Fact]
    public void The_ready_for_battle_panel_has_no_way_back_so_Esc_leaves_it_open_and_Enter_goes_on()
    {
        Open();
        var go = CommManager.AddPrefab(CLReadyBattlePanelManager.PrefabPath, Canvas);
        // The battle info is given before the first step; its type is what must be stored once
        // Enter is pressed.
        go.RequireComponent<CLReadyBattlePanelManager>().setinfo = new CLBattleSetInfoModel { battleleixing = "ZaoYu", buduiid = "x", enemybuduiid = "y" };
        Host.Step();
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(Has<CLReadyBattlePanelManager>());
        Host.PressKey(Key.Enter);
        Assert.Equal("ZaoYu", Sanguo.Core.CLCommon.CLCommMethod.GetCurrentBattleSetInfo()!.battleleixing);
    }

    [Fact]
    public void Resting_on_a_disabled_search_button_says_why_and_the_note_goes_when_the_pointer_leaves()
    {
        // Three searches are the limit for a month, so the panel opens with this button already
        // disabled.
        EditCity(Home.id, c => c.tansuo = 3);
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        Host.Step();
        var panel = Panel<NeiZhengPanelManager>();
        Assert.False(panel.btnTanSuo!.Interactable);

        Host.MoveTo(Host.ScreenPointOf(panel.btnTanSuo.GameObject));
        // The pointer has to rest for a while before the note is drawn, hence the run in place of
        // a single step.
        Host.Run(0.4f);
        Assert.True(Host.Render().ShowsText("本月在此城已探索3次，下个月再来吧"));
        // The pointer moves to the other search button, so the note must follow the pointer and
        // not linger.
        Host.MoveTo(Host.ScreenPointOf(panel.btnBaoShiTanSuo!.GameObject));
        Host.Run(0.4f);
        Assert.False(Host.Render().ShowsText("本月在此城已探索3次，下个月再来吧"));
    }

    [Fact]
    public void Every_paid_command_shows_its_cost_before_it_is_pressed()
    {
        Open();
        OpenBar(City(Home.id));
        Host.ClickButton("BtnNeiZheng");
        Host.Step();
        var shown = Host.Render();
        foreach (var note in new[] { "花费30银两，农业+3～5", "花费30银两，商业+3～5", "花费30银两，城防+5", "花费30银两，本月还可探索3次", "花费10宝石，本月还可探索3次",
                     "可能获得：10～84银两、10～84粮食、", "10～18宝石，或一名优秀将领加入" })
            Assert.True(shown.ShowsText(note), note);
        // Esc closes the domestic panel first, because the scouting price is shown on the bar of
        // another city.
        Host.PressKey(Key.Escape);
        OpenBar(City(Enemy.id));
        Assert.True(Host.Render().ShowsText("花费10银两，查看城中将领"));
    }
}
