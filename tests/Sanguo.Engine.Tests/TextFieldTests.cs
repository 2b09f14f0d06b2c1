using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

public sealed class TextFieldTests
{
    [Theory]
    [InlineData(4, new[] { "ab😀cd" }, "ab😀c")]                 // an emoji is one character of the four
    [InlineData(3, new[] { "x👨‍👩‍👧yz" }, "x👨‍👩‍👧y")]              // so is a family joined with zero-width joiners
    [InlineData(2, new[] { "a👍🏽b" }, "a👍🏽")]                    // and a thumb with its skin tone
    [InlineData(10, new[] { "ab😀\b" }, "ab")]                   // Backspace takes the whole emoji
    [InlineData(10, new[] { "ab😀\b\b\bc" }, "c")]               // three repeats inside one frame all count
    [InlineData(10, new[] { "ne\u0301\b" }, "n")]                // a letter with its accent goes at once
    [InlineData(10, new[] { "a{high}", "{low}b" }, "a😀b")]       // halves of one emoji in two frames
    [InlineData(2, new[] { "ab", "\b😀" }, "a😀")]
    [InlineData(2, new[] { "😀", "ab" }, "😀a")]                 // what is already there counts whole too
    public void Length_cap_and_Backspace_count_whole_characters(int max, string[] frames, string expected)
    {
        InputField? field = null;
        var host = TestKit.Host(s =>
        {
            field = UIFactory.InputField(s.CreateCanvas("C").GameObject, "Name", new Vector2(400, 60), "姓名");
            field.MaxLength = max;
        });
        host.ClickAt(new Vector2(960, 540));
        // Lone halves cannot travel in test data; they are put in here.
        foreach (var f in frames) host.Type(f.Replace("{high}", "😀"[..1]).Replace("{low}", "😀"[1..]));
        Assert.Equal(expected, field!.Value);
        Assert.Equal(expected, host.Render().Texts.Single().Text.TrimEnd('|'));
    }

    [Fact]
    public void A_Backspace_key_without_typed_text_still_removes_one_character_and_each_edit_is_announced()
    {
        InputField? field = null;
        var values = new List<string>();
        var host = TestKit.Host(s =>
        {
            field = UIFactory.InputField(s.CreateCanvas("C").GameObject, "Name", new Vector2(400, 60), "姓名");
            field.OnValueChanged.Add(values.Add);
        });
        host.ClickAt(new Vector2(960, 540));
        host.Type("张😀");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        Assert.Equal(["张😀", "张", ""], values);
    }
}
