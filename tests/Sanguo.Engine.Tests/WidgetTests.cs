/*
 * Exercises buttons, sliders, toggles, scroll lists and rich text by feeding pointer input to a
 * headless host. Each test takes a fresh canvas from Ui, adds widgets straight to it, then clicks,
 * drags or turns the wheel at screen positions. Results are read from widget state, recorded
 * callbacks or the rendered output. Input set by hand takes effect only when the host is stepped,
 * so the order of input changes and steps is part of each test.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public class WidgetTests
{
    /// <summary>
    /// The canvas origin on a 1920 by 1080 screen. Local y grows upwards and screen y downwards, so
    /// a widget at local y 300 has its centre at screen y 240.
    /// </summary>
    static readonly Vector2 Centre = new(960, 540);

    static (HeadlessHost Host, GameObject Canvas) Ui()
    {
        GameObject? c = null;
        // The builder runs inside Host, so c is set by the time the tuple is returned.
        var host = TestKit.Host(s => c = s.CreateCanvas("GameCanvas").GameObject);
        return (host, c!);
    }

    [Fact]
    public void A_button_clicks_on_release_inside_after_a_press_inside_and_never_otherwise()
    {
        var (host, canvas) = Ui();
        var clicks = new List<string>();
        var a = TestKit.AddButton(canvas, "A", new Vector2(-200, 0), new Vector2(100, 60));
        var b = TestKit.AddButton(canvas, "B", new Vector2(200, 0), new Vector2(100, 60));
        a.OnClick.Add(() => clicks.Add("A"));
        b.OnClick.Add(() => clicks.Add("B"));
        var pa = Centre + new Vector2(-200, 0); var pb = Centre + new Vector2(200, 0);

        host.ClickAt(pa);
        Assert.Equal(["A"], clicks);
        host.Drag(pa, pb, steps: 1);                // pressed on A, released on B: nothing
        Assert.Equal(["A"], clicks);
        // Press and release are separate steps here so that the Pressed state can be seen between
        // them.
        host.Input.MousePosition = pb; host.Input.ButtonsHeld.Add(MouseButton.Left); host.Step();
        Assert.Equal(SelectionState.Pressed, b.State);
        host.Input.MousePosition = pb + new Vector2(3, 0); host.Step(); // small moves are not drags
        host.Input.ButtonsHeld.Remove(MouseButton.Left); host.Step();
        Assert.Equal(["A", "B"], clicks);
        b.Interactable = false;
        host.ClickAt(pb);
        Assert.Equal(["A", "B"], clicks);
        Assert.Equal(SelectionState.Disabled, b.State);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_counts()
    {
        var (host, canvas) = Ui();
        var n = 0;
        TestKit.AddButton(canvas, "Quick", Vector2.Zero, new Vector2(100, 60)).OnClick.Add(() => n++);
        host.Input.MousePosition = Centre;
        // The button is never added to ButtonsHeld, so the press would be lost if only held
        // buttons were looked at. Two steps leave time for the release, and the count shows a
        // single click.
        host.Input.ButtonsPressed.Add(MouseButton.Left); // pressed and released between two frames
        host.Step();
        host.Step();
        Assert.Equal(1, n);
    }

    [Fact]
    public void Headless_clicks_by_name_go_through_the_hit_test_so_a_covered_button_is_not_clicked()
    {
        var (host, canvas) = Ui();
        var n = 0;
        TestKit.AddButton(canvas, "BtnStart", Vector2.Zero, new Vector2(100, 60)).OnClick.Add(() => n++);
        host.ClickButton("BtnStart");
        Assert.Equal(1, n);
        // Added after the button, so it lies on top, and it fills the screen. Being half
        // transparent does not let clicks through.
        var veil = UIFactory.Image(canvas, "Veil", new Vector2(1920, 1080), color: new Color(0, 0, 0, 0.5f));
        host.Step();
        // A covered button raises an error that says so, instead of a click that silently does
        // nothing.
        var e = Assert.Throws<InvalidOperationException>(() => host.ClickButton("BtnStart"));
        Assert.Contains("covered by", e.Message);
        Assert.Equal(1, n);
    }

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.26f, 1f)]   // 1.3 rounds to 1
    [InlineData(0.34f, 2f)]   // 1.7 rounds to 2
    [InlineData(0.999f, 5f)]
    public void A_whole_number_slider_takes_integer_values_from_the_pointer(float fraction, float expected)
    {
        var (host, canvas) = Ui();
        var s = UIFactory.Slider(canvas, "Slider", new Vector2(500, 30), 0, 5, wholeNumbers: true);
        var seen = new List<float>();
        s.OnValueChanged.Add(seen.Add);
        // The 500 px track starts 250 px left of the centre. For 0.26 the pointer is 130 px along
        // it, which is 0.26 × 5 = 1.3 and gives 1.
        host.ClickAt(Centre + new Vector2(-250 + 500 * fraction, 0));
        Assert.Equal(expected, s.Value);
        // Listeners must not see fractions either, not just the final value.
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_slider_drag_moves_through_whole_values_and_setting_a_value_rounds_and_clamps()
    {
        var (host, canvas) = Ui();
        var s = UIFactory.Slider(canvas, "Slider", new Vector2(500, 30), 1, 10, wholeNumbers: true);
        host.Drag(Centre + new Vector2(-250, 0), Centre + new Vector2(250, 0), steps: 8);
        Assert.Equal(10, s.Value);
        s.Value = 3.5f;
        Assert.Equal(4, s.Value);
        s.Value = -7;
        Assert.Equal(1, s.Value);
        // The fill shows the place within the range, not the value itself: at the minimum, (1 − 1)
        // / (10 − 1) = 0.
        Assert.Equal(0, s.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_mark_and_a_group_keeps_one_on()
    {
        var (host, canvas) = Ui();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = UIFactory.Toggle(canvas, "A", new Vector2(60, 60), true);
        var b = UIFactory.Toggle(canvas, "B", new Vector2(60, 60), false);
        b.Transform.LocalPosition = new Vector3(200, 0, 0);
        var changes = new List<string>();
        a.OnValueChanged.Add(v => changes.Add($"A {v}"));
        b.OnValueChanged.Add(v => changes.Add($"B {v}"));
        // The toggles join with exactly one on, and the group then keeps it so until
        // AllowSwitchOff is set.
        a.Group = group; b.Group = group;
        host.ClickAt(Centre + new Vector2(200, 0));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The one switched off is announced before the one switched on.
        Assert.Equal(["A False", "B True"], changes);
        Assert.False(a.Graphic!.ActiveSelf);
        host.ClickAt(Centre + new Vector2(200, 0)); // the chosen one stays on
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        host.ClickAt(Centre + new Vector2(200, 0));
        Assert.False(b.IsOn);
    }

    [Fact]
    public void A_scroll_list_scrolls_by_drag_and_wheel_within_its_content_and_clips_what_is_outside()
    {
        var (host, canvas) = Ui();
        var list = UIFactory.ScrollList(canvas, "List", new Vector2(300, 400), spacing: 0);
        // Without inertia the list stops where the pointer stops, so offsets can be compared with
        // fixed numbers.
        list.Inertia = false;
        for (var i = 0; i < 10; i++) UIFactory.Image(list.Content!.GameObject, "Item" + i, new Vector2(0, 100));
        host.Step();
        // Ten items of 100 px make 1000 px of content; less the 400 px view, 600 px can be
        // scrolled.
        Assert.Equal(600, list.MaxOffset);
        host.Drag(Centre + new Vector2(0, 150), Centre + new Vector2(0, -50), steps: 4); // finger up: content up
        Assert.Equal(200, list.ScrollOffset, 1);
        // The wheel turn is far larger than the 400 px left, so the offset must stop at its
        // maximum.
        host.Wheel(Centre, -100);
        Assert.Equal(600, list.ScrollOffset);
        var drawn = host.Render().Sprites.Where(d => d.Source.Name.StartsWith("Item")).ToList();
        Assert.All(drawn, d => Assert.NotNull(d.Clip));
        // The point is 350 px below the top of the view. With the offset at 600 that is 950 px
        // into the content, inside Item9 (900 to 1000), and items clipped away must not be hit.
        Assert.Equal(["Item9"], host.Runtime.Events.RaycastAll(Centre + new Vector2(0, 150)).Select(h => h.GameObject.Name).Where(n => n.StartsWith("Item")));
    }

    /// <summary>A list item that hands the drag to its list while the pointer stays above a line, then drags out on its own.</summary>
    sealed class DragOut : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public ScrollRect List = null!;
        public float LeaveBelowY;
        public bool HandingOver;
        public List<string> Log = [];
        /// <summary>
        /// The list gets the begin event too, so that it can follow the moves forwarded later.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) { HandingOver = true; List.OnBeginDrag(e); Log.Add("begin"); }
        public void OnDrag(PointerEventData e)
        {
            // Checked before forwarding, so the move that crosses the line no longer scrolls the
            // list. Once false, HandingOver stays false until the next drag begins, even if the
            // pointer returns.
            if (e.Position.Y >= LeaveBelowY) HandingOver = false;
            if (HandingOver) List.OnDrag(e); else Log.Add("out");
        }
        /// <summary>
        /// Forwarded even after the item has left the list, so the list's own drag is closed as
        /// well.
        /// </summary>
        public void OnEndDrag(PointerEventData e) { List.OnEndDrag(e); Log.Add("end"); }
    }

    sealed class Cell : Component, IDropHandler
    {
        public int Drops;
        public void OnDrop(PointerEventData e) => Drops++;
    }

    [Fact]
    public void A_list_item_drag_scrolls_the_list_while_inside_and_drops_onto_a_cell_once_outside()
    {
        var (host, canvas) = Ui();
        var list = UIFactory.ScrollList(canvas, "List", new Vector2(300, 400), spacing: 0);
        list.Transform.LocalPosition = new Vector3(0, 300, 0); // screen y 40..440
        for (var i = 0; i < 10; i++) UIFactory.Image(list.Content!.GameObject, "Item" + i, new Vector2(0, 100));
        // 440 is the lower edge of the list on screen: 540 − 300 + 200.
        var item = list.Content!.GameObject.Find("Item1")!.AddComponent(new DragOut { List = null!, LeaveBelowY = 440 });
        item.List = list;
        var cell = UIFactory.Image(canvas, "WZ1", new Vector2(100, 100));
        cell.Transform.LocalPosition = new Vector3(0, -300, 0); // screen y 840
        var drop = cell.GameObject.AddComponent<Cell>();
        host.Step();
        host.Drag(new Vector2(960, 200), new Vector2(960, 160), steps: 2, release: false); // inside: the list scrolls
        Assert.Equal(40, list.ScrollOffset, 1);
        // Each step is about 113 px: the first two, near y 273 and 387, still go to the list and
        // pull it back; from about y 500 on, the item logs "out".
        host.Drag(new Vector2(960, 160), new Vector2(960, 840), steps: 6, release: false);
        var scrolled = list.ScrollOffset;
        // Released by hand over the cell, after the offset was read, to trigger both the drop and
        // the end of the drag.
        host.Input.ButtonsHeld.Remove(MouseButton.Left); host.Step();
        Assert.True(scrolled <= 40 + 1e-3 && scrolled >= 0);
        Assert.Equal("begin", item.Log[0]);
        Assert.Contains("out", item.Log);
        Assert.Equal("end", item.Log[^1]);
        Assert.Equal(1, drop.Drops);
    }

    [Fact]
    public void Rich_text_breaks_lines_at_br_and_wraps_long_lines_in_its_box()
    {
        var (host, canvas) = Ui();
        var t = UIFactory.Label(canvas, "Msg", "第一行<br>第二行<color=#FF0000>红</color>", 20, new Vector2(400, 200));
        host.Step();
        var texts = host.Render().Texts.ToList();
        // The colour tag splits the second line into two runs, drawn as separate texts at the same
        // height.
        Assert.Equal(["第一行", "第二行", "红"], texts.Select(x => x.Text));
        Assert.True(texts[1].Position.Y > texts[0].Position.Y);
        Assert.Equal(texts[1].Position.Y, texts[2].Position.Y);
        Assert.Equal(new Color(1, 0, 0), texts[2].Color);
        t.Content = new string('字', 30); // 600 px of ideographs in a 400 px box
        // At 20 px each, 20 characters fit a line, so 30 need two.
        Assert.Equal(2, host.Render().Texts.Count());
        Assert.Equal("第一行\n第二行红", RichText.Plain("第一行<br>第二行<color=#FF0000>红</color>"));
        // Tags that are not recognised stay in the text as written.
        Assert.Equal("a <unknown> b", RichText.Plain("a <unknown> b"));
    }
}
