using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Routes the primary pointer into the hit tree once per frame, before Update. A press captures the pointer
/// for the pressed handler; a click fires only on release over the same handler and not after a drag; a drag
/// begins once the pointer travels <see cref="DragThreshold"/> pixels and goes to the nearest drag handler.
/// Each event goes to the nearest handler from the top-most hit upward.
/// </summary>
public sealed class EventSystem
{
    readonly EngineRuntime _runtime;
    readonly PointerEventData _data = new();
    GameObject? _hovered, _pressed, _clickTarget, _dragTarget;
    bool _dragging;
    // The UI part of the hit test is kept while the pointer, the window and the UI stand still.
    readonly List<RaycastHit> _uiHits = [];
    readonly List<Canvas> _canvases = [];
    readonly List<int> _orders = [];
    List<RaycastHit> _hitsA = [], _hitsB = [];
    Scene? _hitScene;
    Vector2 _hitPoint, _hitScreen;
    long _hitVersion = -1;

    internal EventSystem(EngineRuntime runtime) => _runtime = runtime;

    public float DragThreshold { get; set; } = 8f;
    /// <summary>Everything under the pointer at the start of this frame, top-most first.</summary>
    public IReadOnlyList<RaycastHit> Hits { get; private set; } = [];
    /// <summary>True when the top-most thing under the pointer is a UI element (the world should ignore it).</summary>
    public bool PointerOverUI => Hits.Count > 0 && Hits[0].IsUI;
    public bool IsDragging => _dragging;
    public GameObject? Pressed => _pressed;

    public List<RaycastHit> RaycastAll(Vector2 screen) => _runtime.ActiveScene == null ? [] : Raycaster.RaycastAll(_runtime.ActiveScene, screen);

    internal void Reset()
    {
        _hovered = _pressed = _clickTarget = _dragTarget = null;
        _dragging = false;
        Hits = [];
        _hitScene = null;
    }

    // UI hits are redone only when something moved; world areas every frame (their objects and the camera move).
    List<RaycastHit> HitTest(Scene scene, Vector2 pos)
    {
        var screen = _runtime.ScreenSize;
        if (_hitScene != scene || _hitVersion != scene.UiVersion || _hitPoint != pos || _hitScreen != screen)
        {
            _uiHits.Clear();
            Raycaster.RaycastUI(scene, pos, _uiHits, _canvases);
            (_hitScene, _hitVersion, _hitPoint, _hitScreen) = (scene, scene.UiVersion, pos, screen);
        }
        // Two lists in turn: the list handed out last frame is not changed under its holder's feet.
        (_hitsA, _hitsB) = (_hitsB, _hitsA);
        var hits = _hitsA;
        hits.Clear();
        hits.AddRange(_uiHits);
        Raycaster.RaycastWorld(scene, pos, hits, _orders);
        return hits;
    }

    internal void Process(Scene scene)
    {
        UILayout.Run(scene);
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        Hits = HitTest(scene, pos);
        var over = Hits.Count > 0 ? Hits[0].GameObject : null;
        _data.Delta = pos - _data.Position;
        _data.Position = pos;
        _data.Hits = Hits;
        _data.Used = false;

        Hover(over, input.MouseInWindow || input.Touches.Count > 0);
        if (input.PointerPressed) Press(over, pos);
        if (_pressed != null || _dragTarget != null) DragStep(pos);
        if (input.PointerReleased || (!input.PointerHeld && (_pressed != null || _dragTarget != null))) Release(over);
        if (input.Wheel != 0 && over != null)
        {
            _data.Wheel = input.Wheel;
            Send<IScrollHandler>(over, h => h.OnScroll(_data));
        }
    }

    void Hover(GameObject? over, bool inside)
    {
        var target = inside ? Raycaster.HandlerOf<IPointerEnterHandler>(over) as Component : null;
        var go = target?.GameObject;
        if (go == _hovered) return;
        if (_hovered != null && !_hovered.IsDestroyed) Raycaster.HandlerOf<IPointerExitHandler>(_hovered)?.OnPointerExit(_data);
        _hovered = go;
        if (target is IPointerEnterHandler h) h.OnPointerEnter(_data);
    }

    void Press(GameObject? over, Vector2 pos)
    {
        _data.PressPosition = pos;
        _data.PressTarget = over;
        _data.Dragging = false;
        _dragging = false;
        var down = Raycaster.HandlerOf<IPointerDownHandler>(over);
        down?.OnPointerDown(_data);
        _pressed = (down as Component)?.GameObject ?? over;
        _clickTarget = (Raycaster.HandlerOf<IPointerClickHandler>(over) as Component)?.GameObject;
        _dragTarget = (Raycaster.HandlerOf<IDragHandler>(over) as Component)?.GameObject;
    }

    void DragStep(Vector2 pos)
    {
        if (_dragTarget == null || _dragTarget.IsDestroyed) return;
        if (!_dragging && Vector2.Distance(pos, _data.PressPosition) >= DragThreshold)
        {
            _dragging = _data.Dragging = true;
            Raycaster.HandlerOf<IBeginDragHandler>(_dragTarget)?.OnBeginDrag(_data);
        }
        if (_dragging && _data.Delta != Vector2.Zero) Raycaster.HandlerOf<IDragHandler>(_dragTarget)?.OnDrag(_data);
    }

    void Release(GameObject? over)
    {
        if (_pressed != null && !_pressed.IsDestroyed) Raycaster.HandlerOf<IPointerUpHandler>(_pressed)?.OnPointerUp(_data);
        var click = (Raycaster.HandlerOf<IPointerClickHandler>(over) as Component)?.GameObject;
        if (!_dragging && click != null && click == _clickTarget && !click.IsDestroyed)
            Raycaster.HandlerOf<IPointerClickHandler>(click)?.OnPointerClick(_data);
        if (_dragging)
        {
            if (over != null) Send<IDropHandler>(over, h => h.OnDrop(_data));
            if (_dragTarget != null && !_dragTarget.IsDestroyed) Raycaster.HandlerOf<IEndDragHandler>(_dragTarget)?.OnEndDrag(_data);
        }
        _pressed = _clickTarget = _dragTarget = null;
        _dragging = _data.Dragging = false;
    }

    static void Send<T>(GameObject from, Action<T> call) where T : class
    {
        var h = Raycaster.HandlerOf<T>(from);
        if (h != null) call(h);
    }
}
