using System.Globalization;

namespace Sanguo.Engine;

/// <summary>
/// A one-line text entry: a click focuses it; typed text, Backspace and Enter are taken while focused.
/// <see cref="Accept"/> filters characters (digits only for an identity number, for example).
/// <see cref="MaxLength"/> and Backspace count characters as the player sees them (an emoji, a letter with its
/// accent), never half of one. A host may put Backspace into the typed text as '\b', in order and once per
/// key repeat, so repeats faster than the frame rate all count. Ctrl+V pastes the host's clipboard
/// (<see cref="EngineRuntime.ClipboardText"/>) under the same filter and cap. The text never runs past its box:
/// a value too long for it shows its end, where the caret is, and scrolls on as it grows. Focus changes only by
/// a click: on a field it moves there, anywhere else it leaves the field.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    [ThreadStatic] static InputField? _focused;
    string _pendingHalf = "";

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }
    public string Value { get; set; } = "";
    public int MaxLength { get; set; } = 64;
    public Func<char, bool>? Accept { get; set; }
    public bool Interactable { get; set; } = true;
    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnSubmit { get; } = new();
    public bool IsFocused => _focused == this;

    public void Focus() => _focused = this;
    public void Blur() { if (_focused == this) _focused = null; }

    public void OnPointerClick(PointerEventData e) { if (Interactable) Focus(); }

    protected override void Update()
    {
        if (_focused == this && (!GameObject.ActiveInHierarchy || GameObject.IsDestroyed)) _focused = null;
        if (IsFocused && Input.PointerPressed && !Runtime.Events.Hits.Any(h => h.GameObject == GameObject)) _focused = null;
        if (IsFocused)
        {
            var before = Value;
            var typed = TakeTyped(Input.Text);
            if (Input.WasPressed(Key.V) && (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl)) && Runtime.ClipboardText?.Invoke() is { } pasted)
                typed += OneLine(pasted);
            Value = Edit(Value, typed, MaxLength, Accept);
            if (!typed.Contains('\b') && Input.WasPressed(Key.Backspace)) Value = Edit(Value, "\b", MaxLength, Accept);
            if (Value != before) OnValueChanged.Invoke(Value);
            if (Input.WasPressed(Key.Enter)) OnSubmit.Invoke(Value);
        }
        if (TextComponent != null)
        {
            var caret = IsFocused && (int)(Time.UnscaledTotalTime * 2) % 2 == 0 ? "|" : "";
            TextComponent.Content = Escape(Visible(Value)) + caret;
        }
        Placeholder?.GameObject.SetActive(Value.Length == 0 && !IsFocused);
    }

    protected override void OnDestroy() => Blur();

    // A pasted line break or tab is not typed text; the pasted lines join as one.
    static string OneLine(string text) => new(text.Where(c => !char.IsControl(c)).ToArray());

    (string Value, float Width, string Shown) _visible = ("", 0, "");

    /// <summary>The end of <paramref name="value"/> that fits the text's box with the caret after it, cut
    /// between whole characters; all of it while it fits.</summary>
    string Visible(string value)
    {
        var text = TextComponent!;
        var width = text.GameObject.Rect?.RectSize.X ?? 0;
        if (width <= 0) return value;
        if (_visible.Value == value && _visible.Width == width) return _visible.Shown;
        float Width(string s) => Runtime.TextMeasurer.Measure(Escape(s), text.FontSize, text.Face, text.Bold)
            + text.LetterSpacing * new StringInfo(s).LengthInTextElements;
        var room = width - Width("|");
        var shown = value;
        if (Width(value) > room)
        {
            // The first whole character from which the rest fits: the width falls as the start moves on.
            var starts = StringInfo.ParseCombiningCharacters(value);
            int lo = 0, hi = starts.Length - 1;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (Width(value[starts[mid]..]) <= room) hi = mid; else lo = mid + 1;
            }
            shown = value[starts[lo]..];
        }
        _visible = (value, width, shown);
        return shown;
    }

    // A character outside the basic plane may arrive as two halves in two frames; the first waits for the second.
    string TakeTyped(string text)
    {
        text = _pendingHalf + text;
        _pendingHalf = text.Length > 0 && char.IsHighSurrogate(text[^1]) ? text[^1..] : "";
        return _pendingHalf.Length > 0 ? text[..^1] : text;
    }

    /// <summary><paramref name="value"/> after <paramref name="typed"/>: whole characters appended while fewer
    /// than <paramref name="max"/> are there, '\b' removes the last whole one, other control characters are ignored.</summary>
    public static string Edit(string value, string typed, int max, Func<char, bool>? accept)
    {
        var count = new StringInfo(value).LengthInTextElements;
        var e = StringInfo.GetTextElementEnumerator(typed);
        while (e.MoveNext())
        {
            var element = (string)e.Current;
            if (element == "\b")
            {
                if (value.Length == 0) continue;
                var starts = StringInfo.ParseCombiningCharacters(value);
                value = value[..starts[^1]];
                count--;
            }
            else if (count < max && !char.IsControl(element[0]) && !char.IsLowSurrogate(element[0]) && AcceptsAll(element, accept))
            {
                // A combining mark typed after a character joins it; count whole characters again.
                value += element;
                count = new StringInfo(value).LengthInTextElements;
                if (count > max) value = value[..StringInfo.ParseCombiningCharacters(value)[max]];
            }
        }
        return value;
    }

    static bool AcceptsAll(string element, Func<char, bool>? accept)
    {
        if (accept == null) return true;
        foreach (var c in element) if (!accept(c)) return false;
        return true;
    }

    // The field shows what was typed, never markup.
    static string Escape(string s) => s.Replace("<", "‹");
}
