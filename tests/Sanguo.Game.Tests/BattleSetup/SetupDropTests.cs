/*
 * Drives the battle setup screen by simulated drags and clicks and checks where each general ends
 * up. A test calls Open first, with a battle kind and a number of generals, then DragTo drops a
 * general, picked by index, on a formation cell or a role slot, optionally off its centre or
 * without letting go. The outcome is read twice, from the general's own fields (zhenxingweizhi for
 * the cell, zhenxingzhiwu for the role) and from the texts and colours on screen, because the two
 * must agree after each move.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;

namespace Sanguo.Game.Tests.BattleSetup;

public sealed class SetupDropTests : SetupTestBase
{
    /// <summary>
    /// The reach is a straight-line distance with its limit between 89 and 91. At (70, 70) each
    /// axis alone would pass, but the distance is about 99, so the drop is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(89, 0, true)]
    [InlineData(0, -89, true)]
    [InlineData(91, 0, false)]
    [InlineData(70, 70, false)]
    public void A_drop_takes_the_nearest_cell_only_within_its_reach(float dx, float dy, bool placed)
    {
        var host = Open("GongCheng", 5, out _);

        DragTo(host, 0, Cell("WZ4"), new Vector2(dx, dy));

        // The general stores the cell's number without its prefix, so WZ4 becomes "4"; an empty
        // string means he is not placed.
        Assert.Equal(placed ? "4" : "", General(0).zhenxingweizhi);
        Assert.Equal(placed ? General(0).name : "", CellName("WZ4"));
        Assert.Equal(placed ? General(0).id : "", CellId("WZ4"));
        Assert.All(Setup.jianglingList.Skip(1), j => Assert.Equal("", j.zhenxingweizhi));
        // Position and role are separate fields: taking a cell must not hand out a role.
        Assert.Equal("", General(0).zhenxingzhiwu);
    }

    [Fact]
    public void A_drop_away_from_every_cell_and_slot_changes_nothing_but_the_estimate()
    {
        var host = Open("ShouCheng", 6, out _);
        DragTo(host, 0, Cell("WZ1"));
        DragTo(host, 1, Template.zhushuaiGezi!);
        // ToList copies the values now. Left as a lazy query, it would be read after the drop and
        // compare the new state with itself.
        var before = Setup.jianglingList.Select(j => (j.zhenxingweizhi, j.zhenxingzhiwu)).ToList();

        DragTo(host, 2, Setup.zhenxingpanel1!, new Vector2(-400, 0)); // the far left of the field, clear of every cell

        Assert.Equal(before, Setup.jianglingList.Select(j => (j.zhenxingweizhi, j.zhenxingzhiwu)).ToList());
        Assert.Equal(General(0).name, CellName("WZ1"));
        Assert.Equal(General(1).name, Template.textzhushuai!.Content);
        // The drag recolours the cells, so a drop that hits nothing still has to put the resting
        // colour back and hide the marker.
        Assert.All(Setup.zhenxinggezilist, c => Assert.Equal(CLJiangLingOnDrag.CellAtRest, c.GetComponent<UIImage>()!.Color));
        Assert.False(Template.TempGezi!.ActiveSelf);
    }

    [Fact]
    public void Dropping_on_a_filled_cell_sends_its_holder_back_to_the_list_with_his_role_and_moving_leaves_the_old_cell()
    {
        var host = Open("GongCheng", 5, out _);
        DragTo(host, 0, Cell("WZ2"));
        // General 0 now holds cell 2 and the vanguard role together, which lets the test see that
        // losing the one leaves the other.
        DragTo(host, 0, Template.xianfengGezi!);
        DragTo(host, 1, Cell("WZ3"));

        // One drop has two effects to check: general 0 is pushed out of cell 2, and general 1
        // gives up cell 3.
        DragTo(host, 1, Cell("WZ2"));

        Assert.Equal(("", "XianFeng"), (General(0).zhenxingweizhi, General(0).zhenxingzhiwu));
        Assert.Equal("2", General(1).zhenxingweizhi);
        Assert.Equal((General(1).name, General(1).id), (CellName("WZ2"), CellId("WZ2")));
        // Without this clearing, general 1 would be shown in two cells at once.
        Assert.Equal(("", ""), (CellName("WZ3"), CellId("WZ3")));
        Assert.Equal(General(0).name, Template.textxianfeng!.Content);
    }

    [Fact]
    public void The_vanguard_dropped_on_the_commander_slot_becomes_commander_and_the_old_commander_loses_his_role()
    {
        var host = Open("ZaoYu", 4, out _);
        DragTo(host, 0, Template.zhushuaiGezi!);
        DragTo(host, 1, Template.xianfengGezi!);

        // An offset of 140 still counts for a role slot, although a cell already refuses a drop at
        // 91.
        DragTo(host, 1, Template.zhushuaiGezi!, new Vector2(0, 140));

        // A general has one role and a role has one holder, so general 1 gives up XianFeng as he
        // takes ZhuShuai, and general 0 is left with nothing.
        Assert.Equal(["", "ZhuShuai", "", ""], Setup.jianglingList.Select(j => j.zhenxingzhiwu));
        Assert.Equal(General(1).name, Template.textzhushuai!.Content);
        Assert.Equal("", Template.textxianfeng!.Content);
        Assert.All(Setup.jianglingList, j => Assert.Equal("", j.zhenxingweizhi)); // a role does not place him
    }

    [Fact]
    public void Switching_formation_clears_every_placement_and_cell_but_keeps_both_roles()
    {
        var host = Open("ShouCheng", 5, out _);
        DragTo(host, 0, Cell("WZ1"));
        DragTo(host, 1, Cell("WZ5"));
        // Both generals get a cell and a role, so the switch has something to clear and something
        // to keep.
        DragTo(host, 0, Template.zhushuaiGezi!);
        DragTo(host, 1, Template.xianfengGezi!);

        host.ClickButton("BtnZhenXing3");

        Assert.Equal("3", Setup.zhenxingid);
        Assert.All(Setup.jianglingList, j => Assert.Equal("", j.zhenxingweizhi));
        Assert.Equal(["ZhuShuai", "XianFeng"], Setup.jianglingList.Take(2).Select(j => j.zhenxingzhiwu));
        Assert.Equal((General(0).name, General(1).name), (Template.textzhushuai!.Content, Template.textxianfeng!.Content));
        Assert.True(Setup.zhenxingpanel3!.ActiveSelf);
        Assert.False(Setup.zhenxingpanel1!.ActiveSelf);
        Assert.All(Setup.zhenxinggezilist, c => Assert.Equal(("", ""), (CellName(c.Name), CellId(c.Name))));
        // The chosen tab in lacquer, the others in wood; under the tabs, what the chosen formation does.
        var lacquer = host.Runtime.Resources.LoadSprite(Sanguo.Game.UiKit.ArtPaths.PrimaryButton("n"));
        var wood = host.Runtime.Resources.LoadSprite(Sanguo.Game.UiKit.ArtPaths.SecondaryButton("n"));
        Assert.NotNull(lacquer);
        // Guards the sprite checks that follow: if both paths gave the same sprite, or none, those
        // checks would pass without telling the tabs apart.
        Assert.NotSame(lacquer, wood);
        // Compared by reference, which relies on LoadSprite giving the same object for the same
        // path.
        Assert.Same(lacquer, Setup.btnzhenxing3!.GetComponent<UIImage>()!.Sprite);
        Assert.Same(wood, Setup.btnzhenxing1!.GetComponent<UIImage>()!.Sprite);
        Assert.Equal(CLBattleSetScene.ZhenXingDes("3"), Setup.textZhenXingDes!.Content);
        // Shows that the text really depends on the formation; one fixed description for all would
        // satisfy the check before it.
        Assert.NotEqual(CLBattleSetScene.ZhenXingDes("1"), Setup.textZhenXingDes.Content);

        // Going back to the first formation finds its cells cleared too.
        host.ClickButton("BtnZhenXing1");
        Assert.Equal(("", ""), (CellName("WZ1"), CellId("WZ1")));
    }

    [Fact]
    public void While_dragging_the_cell_in_reach_and_the_slot_in_reach_light_up_and_the_marker_says_what_a_drop_does()
    {
        var host = Open("GongCheng", 5, out _);
        DragTo(host, 0, Cell("WZ1"));

        // The pointer stays down 20 beside the occupied cell 1, well within reach, so the colours
        // and the marker can be read in mid-drag.
        DragTo(host, 1, Cell("WZ1"), new Vector2(20, 0), release: false);

        Assert.Equal(CLJiangLingOnDrag.Cblue, Cell("WZ1").GetComponent<UIImage>()!.Color);
        Assert.All(Setup.zhenxinggezilist.Where(c => c.Name != "WZ1"),
            c => Assert.Equal(CLJiangLingOnDrag.CellDragging, c.GetComponent<UIImage>()!.Color));
        // The pointer is out of the commander slot's reach here, so the slot must not light up
        // along with the cell.
        Assert.Equal(CLJiangLingOnDrag.SlotAtRest, Template.zhushuaiGezi!.GetComponent<UIImage>()!.Color);
        Assert.True(Template.TempGezi!.ActiveSelf);
        // The general's card rides on the pointer: his name, troop type and figures, over the cell in reach.
        Assert.Equal(General(1).name + " - " + General(1).bingzhong, Template.TempGeziName!.Content);
        Assert.Equal($"兵力 {General(1).bingli}　武力 {General(1).wuli}　统帅 {General(1).tongshuai}", Template.TempGeziValues!.Content);
        var pointer = Cell("WZ1").Rect!.WorldRect.Center + new Vector2(20, 0);
        // The marker's position has three coordinates; only X and Y are compared with the pointer,
        // and a gap below 2 is accepted.
        Assert.True(Vector2.Distance(pointer, new Vector2(Template.TempGezi.Transform.Position.X, Template.TempGezi.Transform.Position.Y)) < 2);
        // The hint names the present holder, general 0, because letting go here would send him
        // back to the list.
        Assert.Equal($"松开：放入1号位，替下{General(0).name}", Template.TempGeziHint!.Content);

        // Drag works in screen points, so the offset of 100 canvas units is multiplied by the
        // canvas scale.
        var to = host.ScreenPointOf(Template.zhushuaiGezi!) + new Vector2(0, 100 * host.Scene.Find("GameCanvas")!.GetComponent<Canvas>()!.Scale);
        // Start and end are the same point and nothing is released, so the drag already under way
        // simply jumps to the slot.
        host.Drag(to, to, steps: 1, release: false);
        Assert.Equal(CLJiangLingOnDrag.Cblue, Template.zhushuaiGezi!.GetComponent<UIImage>()!.Color);
        Assert.Equal("松开：任命为主将", Template.TempGeziHint!.Content);
    }

    [Theory]
    [InlineData("GongCheng")]
    [InlineData("ZaoYu")]
    public void Beside_the_estimate_stands_the_enemy_as_the_ready_panel_showed_him(string kind)
    {
        Open(kind, 3, out var made);
        // The expected text is built from the enemy that Open hands out: the number of generals,
        // then the sum of their bingli.
        Assert.Equal($"将领{made.Enemy.Count}名<br>兵力{made.Enemy.Sum(j => j.bingli)}", Setup.textdijun!.Content);
    }

    /// <summary>One role a general: the marker says beforehand that taking the other role gives this one up; a
    /// lone general stays commander (he cannot be made vanguard and leave the army without one), and the start
    /// that follows goes through instead of refusing.</summary>
    [Fact]
    public void The_marker_tells_the_one_role_rule_before_the_drop_and_a_lone_general_stays_commander()
    {
        var host = Open("GongCheng", 2, out _);
        DragTo(host, 0, Template.zhushuaiGezi!);
        DragTo(host, 0, Template.xianfengGezi!, release: false);
        Assert.Equal("松开：改任先锋（不再任主将）", Template.TempGeziHint!.Content);
        // Lets go where the pointer already is, which ends the held drag before the second screen
        // is opened.
        host.Drag(host.ScreenPointOf(Template.xianfengGezi!), host.ScreenPointOf(Template.xianfengGezi!), steps: 1);

        host = Open("GongCheng", 1, out _);
        DragTo(host, 0, Cell("WZ1"));
        DragTo(host, 0, Template.zhushuaiGezi!);
        DragTo(host, 0, Template.xianfengGezi!, release: false);
        // With a single general the hint is the refusal itself, where two generals got the
        // change-of-role text.
        Assert.Equal(CLJiangLingOnDrag.LoneCommander, Template.TempGeziHint!.Content);
        host.Drag(host.ScreenPointOf(Template.xianfengGezi!), host.ScreenPointOf(Template.xianfengGezi!), steps: 1);
        // The drop was let go on the vanguard slot and still changed nothing; the start below
        // depends on this role being kept.
        Assert.Equal("ZhuShuai", General(0).zhenxingzhiwu);
        Assert.Equal(General(0).name, Template.textzhushuai!.Content);
        host.ClickButton("BtnStart");
        host.Run(0.5f);
        Assert.Null(TipShown(host));
        Assert.Equal(CLBattleSceneManager.SceneName, host.Scene.Name);
    }

    [Fact]
    public void Of_two_cells_equally_near_the_one_earlier_in_the_formation_takes_the_drop()
    {
        var host = Open("GongCheng", 5, out _);
        // Bring cell 5 level with cell 4, 120 to its right: a drop midway is 60 from both.
        var (four, five) = (Cell("WZ4"), Cell("WZ5"));
        five.Transform.LocalPosition = four.Transform.LocalPosition + new System.Numerics.Vector3(120, 0, 0);
        // One step after moving the cell, before the drag uses its new place.
        host.Step();

        // Both cells are 60 away, inside the reach, so distance cannot decide and the order of the
        // cells does: WZ4 comes before WZ5.
        DragTo(host, 0, four, new Vector2(60, 0));

        Assert.Equal("4", General(0).zhenxingweizhi);
        Assert.Equal(("", ""), (CellName("WZ5"), CellId("WZ5")));
    }

    [Fact]
    public void The_estimate_after_a_drop_is_the_placed_generals_power_plus_the_commanders_defence_bonus()
    {
        var host = Open("ShouCheng", 6, out _);
        DragTo(host, 0, Cell("WZ1"));
        DragTo(host, 1, Cell("WZ2"));
        // Set before the commander's drop, because it is that drop's recalculation that has to see
        // the value.
        General(4).tongshuai = 95; // a commander worth the full bonus of 3
        DragTo(host, 4, Template.zhushuaiGezi!); // the commander counts whether placed or not

        // General 4 stands in no cell, so his own power is left out and he adds only the bonus,
        // 200 * 3 = 600.
        var expected = CLCommMethod.GetZhanLiByJiangLing(General(0)) + CLCommMethod.GetZhanLiByJiangLing(General(1))
            + 200 * 3;
        Assert.Equal(expected.ToString(), Setup.textzhanli!.Content);
    }
}
