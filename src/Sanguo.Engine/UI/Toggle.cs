namespace Sanguo.Engine;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _on;
    ToggleGroup? _group;

    public GameObject? Graphic { get; set; }
    public UIEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set { _group?.Members.Remove(this); _group = value; value?.Members.Add(this); }
    }

    public bool IsOn
    {
        get => _on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (value && _group != null)
            foreach (var other in _group.Members.ToList())
                if (other != this && other._on) other.Set(false, notify);
        if (_on == value) { Graphic?.SetActive(_on); return; }
        _on = value;
        Graphic?.SetActive(_on);
        if (notify) OnValueChanged.Invoke(_on);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        if (_on && _group is { AllowSwitchOff: false }) return; // one of the group stays chosen
        IsOn = !_on;
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    internal readonly List<Toggle> Members = [];
    public bool AllowSwitchOff { get; set; }
    public Toggle? ActiveToggle => Members.FirstOrDefault(t => t.IsOn);
}
