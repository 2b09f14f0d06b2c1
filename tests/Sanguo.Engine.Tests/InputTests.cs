/*
 * Drives pointer, typing and key input through the headless host and checks what components see.
 * ClickAt, Type and PressKey deliver whole gestures, while the key test edits the host's input
 * sets itself and calls Step to show which frame reports which edge. The click test relies on the
 * default camera's 108 px per world unit.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public class InputTests
{
    sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void World_objects_with_a_pointer_area_take_clicks_unless_ui_lies_over_them()
    {
        ClickCounter? city = null;
        GameObject? canvas = null;
        var host = TestKit.Host(s =>
        {
            s.CreateObject("Cam").AddComponent<Camera>();
            var go = s.CreateObject("City");
            go.Transform.LocalPosition = new Vector3(2, 0, 0);
            go.AddComponent<PointerArea>().Radius = 0.5f;
            city = go.AddComponent<ClickCounter>();
            canvas = s.CreateCanvas("GameCanvas").GameObject;
        });
        // The city sits 2 units right of centre, which is 216 px; its radius of 0.5 reaches 54 px
        // around that.
        var at = new Vector2(960 + 216, 540);
        host.ClickAt(at);
        Assert.Equal(1, city!.Clicks);
        // Centred and 200 high, the bar spans y 440 to 640 and so covers the city's point. The
        // raycast still lists both, but the click does not pass through.
        var bar = UIFactory.Image(canvas!, "Bar", new Vector2(1920, 200));
        bar.GameObject.Tag = "Player";
        host.Step();
        Assert.True(host.Runtime.Events.RaycastAll(at).Count == 2);
        host.ClickAt(at);
        Assert.Equal(1, city.Clicks);
        Assert.True(host.Runtime.Events.PointerOverUI);
    }

    [Fact]
    public void A_text_field_takes_filtered_typing_while_focused_and_lets_go_on_a_click_elsewhere()
    {
        InputField? field = null;
        var host = TestKit.Host(s =>
        {
            field = UIFactory.InputField(s.CreateCanvas("C").GameObject, "Id", new Vector2(400, 60), "请输入身份证号");
            field.MaxLength = 18;
            field.Accept = c => char.IsAsciiDigit(c) || c == 'X';
        });
        host.Type("12");
        Assert.Equal("", field!.Value); // not focused yet
        Assert.True(host.Render().ShowsText("请输入身份证号"));
        host.ClickAt(new Vector2(960, 540));
        Assert.True(field.IsFocused);
        host.Type("11010519491231002X");
        // The field already holds its 18 characters, so even the valid 9 is dropped; the filter
        // refuses the rest.
        host.Type("9<b>");
        Assert.Equal("11010519491231002X", field.Value);
        host.PressKey(Key.Backspace);
        Assert.Equal("11010519491231002", field.Value);
        var submitted = "";
        field.OnSubmit.Add(v => submitted = v);
        host.PressKey(Key.Enter);
        Assert.Equal("11010519491231002", submitted);
        host.ClickAt(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        // Single also proves that the placeholder is no longer drawn beside the value.
        Assert.Equal("11010519491231002", host.Render().Texts.Single().Text);
    }

    [Fact]
    public void Keys_report_press_hold_and_release_in_the_frames_they_happen()
    {
        var seen = new List<string>();
        // The probe's own log goes to a throwaway list; only the pressed, held and released flags
        // are kept.
        var host = TestKit.Host(s => s.CreateObject("k").AddProbe([], "k").OnUpdate = p =>
            seen.Add($"{p.Input.WasPressed(Key.Escape)} {p.Input.IsHeld(Key.Escape)} {p.Input.WasReleased(Key.Escape)}"));
        host.Input.KeysHeld.Add(Key.Escape); host.Step(); host.Step();
        host.Input.KeysHeld.Remove(Key.Escape); host.Step();
        // KeysPressed lasts for one frame: the tap counts as pressed and held in the first Step,
        // then as released in the next.
        host.Input.KeysPressed.Add(Key.Escape); host.Step(); host.Step(); // a tap between two frames
        Assert.Equal(["True True False", "False True False", "False False True", "True True False", "False False True"], seen);
    }
}
