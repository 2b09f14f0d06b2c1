using Sanguo.Core;
using Sanguo.Engine;
using Sanguo.Game.Platform;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>The age-verification window's two fields under a player who types, pastes and clicks too much.</summary>
public sealed class RealNameFieldTests : GameTestBase
{
    HeadlessHost _host = null!;
    RealNameWindow Window => _host.Scene.FindComponents<RealNameWindow>().Single();

    HeadlessHost Gate(string? clipboard = null)
    {
        GameClock.Source = () => new DateTime(2026, 12, 23, 10, 0, 0);
        GamePlatform.Settings = () => new AntiAddictionSettings { ClientId = "testgame" };
        _host = Host(ShiMingSceneManager.SceneName);
        _host.Runtime.ClipboardText = () => clipboard;
        _host.Run(0.25f);
        return _host;
    }

    void Click(string field) => _host.ClickAt(_host.ScreenPointOf(_host.Scene.FindDeep(field)!));

    void Paste()
    {
        _host.Input.KeysHeld.Add(Key.LeftControl);
        _host.PressKey(Key.V);
        _host.Input.KeysHeld.Remove(Key.LeftControl);
    }

    /// <summary>The field's shown text, caret included, fits the width of its box.</summary>
    void AssertInsideItsBox(string field)
    {
        var text = _host.Scene.FindDeep(field)!.Find("Text")!.GetComponent<Text>()!;
        var shown = text.Content.TrimEnd('|') + "|";
        var width = _host.Runtime.TextMeasurer.Measure(shown, text.FontSize, text.Face, text.Bold);
        Assert.True(width <= text.GameObject.Rect!.RectSize.X, $"\"{shown}\" is {width} wide in a box of {text.GameObject.Rect.RectSize.X}");
    }

    [Fact]
    public void Ten_thousand_characters_keep_to_the_cap_and_to_the_box_and_what_comes_after_goes_where_the_player_clicked()
    {
        Gate();
        Click("InputName");
        _host.Type(new string('赵', 10_000));
        Assert.Equal(new string('赵', 20), Window.nameField!.Value);
        AssertInsideItsBox("InputName");
        // The box shows the end, where the caret is.
        var shown = _host.Scene.FindDeep("InputName")!.Find("Text")!.GetComponent<Text>()!.Content.TrimEnd('|');
        Assert.True(shown.Length is > 0 and < 20, $"shows {shown.Length} characters");

        Click("InputIdNumber");
        _host.Type("110105194912310021");
        Assert.Equal(new string('赵', 20), Window.nameField.Value);
        Assert.Equal("110105194912310021", Window.idField!.Value);
        AssertInsideItsBox("InputIdNumber");

        // A click beside the fields takes the focus from them and gives it to neither.
        _host.ClickAt(_host.ScreenPointOf(_host.Scene.FindDeep("Note")!));
        _host.Type("王");
        Assert.False(Window.nameField.IsFocused || Window.idField.IsFocused);
        Assert.Equal(new string('赵', 20), Window.nameField.Value);
    }

    [Theory]
    [InlineData("InputName", "张三\n李四\t王五" , "张三李四王五")]                  // a pasted line break is no typed text
    [InlineData("InputName", "一二三四五六七八九十一二三四五六七八九十二十一", "一二三四五六七八九十一二三四五六七八九十")]
    [InlineData("InputIdNumber", "身份证 11010519491231002X 号码 123", "11010519491231002X")] // only what the field takes, to its cap
    public void A_paste_keeps_to_what_the_field_takes_and_to_its_cap(string field, string clipboard, string expected)
    {
        Gate(clipboard);
        Click(field);
        Paste();
        var input = field == "InputName" ? Window.nameField! : Window.idField!;
        Assert.Equal(expected, input.Value);
        AssertInsideItsBox(field);
        // A second paste adds only what is left under the cap.
        Paste();
        Assert.Equal(Math.Min(input.MaxLength, 2 * expected.Length), input.Value.Length);
    }
}
