/*
 * Drives the confirm dialog and the tip panel on a headless host and checks what the callbacks
 * record, what is drawn and which object is gone. The Dialog helper opens one confirm dialog and
 * returns the list its callbacks write to, so a test reads the answers in the order they came.
 * Clicks and keys pass through the host's input, while direct calls to the handlers skip it.
 */
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

public sealed class DialogTests : GameTestBase
{
    /// <summary>
    /// Each callback records its own prefix and the argument it was given, so "yes:Yes" shows both
    /// which one ran and what it received. A false flag passes null for that callback.
    /// </summary>
    static (HeadlessHost Host, ConfirmDialogManager Dialog, List<string> Calls) Dialog(bool withYes, bool withNo)
    {
        var host = WidgetScene.Host();
        var calls = new List<string>();
        var dialog = CommManager.AddPrefabConfirmDialogPanel(host.Canvas()).RequireComponent<ConfirmDialogManager>();
        dialog.InitView("游戏确认", "是否确定删除该记录？", withYes ? r => calls.Add("yes:" + r) : null, withNo ? r => calls.Add("no:" + r) : null);
        host.Step();
        return (host, dialog, calls);
    }

    [Fact]
    public void No_without_a_no_callback_closes_the_dialog_and_calls_nothing()
    {
        var (host, dialog, calls) = Dialog(withYes: true, withNo: false);
        Assert.True(host.Render().ShowsText("是否确定删除该记录？"));

        host.ClickButton("BtnNo");

        Assert.Empty(calls);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.False(host.Render().ShowsText("是否确定删除该记录？"));
    }

    [Fact]
    public void Yes_calls_the_yes_callback_once_with_Yes_even_when_pressed_twice_before_the_dialog_is_gone()
    {
        var (host, dialog, calls) = Dialog(withYes: true, withNo: true);

        // Calling the handlers directly, with no frame between them, reaches the same dialog three
        // times. Only the first answer may be recorded.
        dialog.BtnYes();
        dialog.BtnYes();
        dialog.BtnNo();
        host.Step();

        Assert.Equal(["yes:Yes"], calls);
        Assert.Null(host.Scene.FindDeep("ConfirmDialogPanel"));
    }

    [Fact]
    public void The_buttons_and_keys_answer_only_the_dialog_on_top()
    {
        var (host, lower, calls) = Dialog(withYes: true, withNo: true);
        var upper = CommManager.AddPrefabConfirmDialogPanel(host.Canvas()).RequireComponent<ConfirmDialogManager>();
        upper.InitView("游戏确认", "上层", r => calls.Add("upper:" + r), r => calls.Add("upper:" + r));
        host.Step();

        Assert.Throws<InvalidOperationException>(() => host.ClickButton("GameCanvas/ConfirmDialogPanel/Frame/BtnYes")); // the lower one's button lies under the upper veil
        Assert.Empty(calls);
        host.PressKey(Key.Escape);

        Assert.Equal(["upper:No"], calls);
        Assert.False(lower.GameObject.IsDestroyed);
        // The upper dialog has been answered, so the click now reaches the lower one and its own
        // callback.
        host.ClickButton("BtnYes");
        Assert.Equal(["upper:No", "yes:Yes"], calls);
    }

    [Fact]
    public void The_tip_shows_its_message_over_two_lines_and_OK_restores_normal_speed_and_closes_it()
    {
        var host = WidgetScene.Host();
        // Starting from a stopped clock makes the final value of 1 proof that OK set it.
        host.Runtime.Time.TimeScale = 0;
        CommManager.AddPrefabGameTipPanel(host.Canvas(), "游戏提示", "您的银两不足30!<br>请先发展商业");
        host.Step();
        // The <br> splits the message into two drawn texts. Screen Y grows downwards, so the
        // larger Y is the second line.
        var lines = host.Render().Texts.Where(t => t.Text.Contains("银两") || t.Text.Contains("商业")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.True(lines[1].Position.Y > lines[0].Position.Y);

        host.ClickButton("BtnOk");

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Null(host.Scene.FindDeep("TipPanel"));
    }
}
