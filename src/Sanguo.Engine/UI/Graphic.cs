using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A visible UI element. <see cref="RaycastTarget"/> decides whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    bool _raycastTarget = true, _visible = true;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get => _raycastTarget; set { if (_raycastTarget != value) { _raycastTarget = value; Owner?.Scene.UiChanged(); } } }
    public bool Visible { get => _visible; set { if (_visible != value) { _visible = value; Owner?.Scene.UiChanged(); } } }

    // Set by a selectable (button looks); kept apart from Color so the author's colour is never lost.
    internal Color StateTint = Color.White;
    internal Vector2 StateOffset;

    internal Color DrawColor => Color * StateTint;
}

/// <summary>Clips the element's descendants to its rect, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component;

/// <summary>A simple event list, in the spirit of UI toolkits: <c>button.OnClick.Add(Handler)</c>.</summary>
public sealed class UIEvent
{
    readonly List<Action> _handlers = [];
    public void Add(Action a) => _handlers.Add(a);
    public void Remove(Action a) => _handlers.Remove(a);
    public void Clear() => _handlers.Clear();
    public int Count => _handlers.Count;
    public void Invoke() { foreach (var h in _handlers.ToList()) h(); }
}

public sealed class UIEvent<T>
{
    readonly List<Action<T>> _handlers = [];
    public void Add(Action<T> a) => _handlers.Add(a);
    public void Remove(Action<T> a) => _handlers.Remove(a);
    public void Clear() => _handlers.Clear();
    public void Invoke(T value) { foreach (var h in _handlers.ToList()) h(value); }
}
