namespace Sanguo.Engine;

/// <summary>
/// A one-line text entry: a click focuses it; typed text, Backspace and Enter are taken while focused.
/// <see cref="Accept"/> filters characters (digits only for an identity number, for example).
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    [ThreadStatic] static InputField? _focused;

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
            foreach (var ch in Input.Text)
                if (!char.IsControl(ch) && Value.Length < MaxLength && (Accept?.Invoke(ch) ?? true)) Value += ch;
            if (Input.WasPressed(Key.Backspace) && Value.Length > 0) Value = Value[..^1];
            if (Value != before) OnValueChanged.Invoke(Value);
            if (Input.WasPressed(Key.Enter)) OnSubmit.Invoke(Value);
        }
        if (TextComponent != null)
        {
            var caret = IsFocused && (int)(Time.UnscaledTotalTime * 2) % 2 == 0 ? "|" : "";
            TextComponent.Content = Escape(Value) + caret;
        }
        Placeholder?.GameObject.SetActive(Value.Length == 0 && !IsFocused);
    }

    protected override void OnDestroy() => Blur();

    // The field shows what was typed, never markup.
    static string Escape(string s) => s.Replace("<", "‹");
}
