using System.Numerics;

namespace Sanguo.Engine;

/// <summary>What a pointer handler is told. Positions are screen pixels (origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public GameObject? PressTarget { get; internal set; }
    public bool Dragging { get; internal set; }
    public float Wheel { get; internal set; }
    /// <summary>Everything under the pointer this frame, top-most first.</summary>
    public IReadOnlyList<RaycastHit> Hits { get; internal set; } = [];
    public GameObject? Over => Hits.Count > 0 ? Hits[0].GameObject : null;
    /// <summary>A handler sets this to stop the event reaching handlers further up the tree.</summary>
    public bool Used { get; set; }
}

/// <summary>One element under a point: UI hits come first (top-most first), then world pointer areas.</summary>
public readonly record struct RaycastHit(GameObject GameObject, bool IsUI, Vector2 WorldPoint)
{
    public string Tag => GameObject.Tag;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
