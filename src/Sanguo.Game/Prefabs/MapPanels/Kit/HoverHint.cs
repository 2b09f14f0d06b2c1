using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>
/// A small paper note beside the pointer while it rests on a control: why a button is disabled, or what a paid
/// action costs and may bring. It watches the frame's hit list itself, since the button under it already takes
/// the enter and exit events. One note object per panel, shared by its hints.
/// </summary>
public sealed class HoverHint : Behaviour
{
    const string NoteName = "HoverHintNote";
    const float Delay = 0.25f;

    /// <summary>The text to show now; null or empty shows nothing.</summary>
    public Func<string?> text = () => null;
    /// <summary>Where the note lives instead of the hint's own panel: a layer of the screen's fixed interface, so
    /// the note draws over its neighbours but under any panel opened later.</summary>
    public GameObject? noteLayer;
    float _over;
    bool _shown;

    protected override void Update()
    {
        var hovering = IsUnderPointer();
        _over = hovering ? _over + Time.UnscaledDeltaTime : 0;
        var content = hovering && _over >= Delay ? text() : null;
        if (string.IsNullOrEmpty(content)) { if (_shown) Hide(); return; }
        Show(content);
    }

    bool IsUnderPointer()
    {
        // Only the top-most element counts: a control under a tip's veil is not being pointed at.
        var hits = Runtime.Events.Hits;
        if (!GameObject.ActiveInHierarchy || hits.Count == 0) return false;
        var top = hits[0].GameObject;
        return top == GameObject || top.Transform.IsChildOf(Transform);
    }

    /// <summary>The note lives in the panel that owns the hint (the child of the canvas it sits in), so it goes
    /// with the panel and never counts as a panel of its own.</summary>
    GameObject? Owner()
    {
        if (noteLayer != null) return noteLayer;
        var canvas = GameObject.CanvasOf()?.GameObject;
        var g = GameObject;
        while (g.Parent != null && g.Parent != canvas) g = g.Parent;
        return g.Parent == canvas ? g : null;
    }

    void Show(string content)
    {
        var canvas = GameObject.CanvasOf()?.GameObject;
        var owner = Owner();
        if (canvas == null || owner == null) return;
        var note = owner.Find(NoteName) ?? BuildNote(owner);
        note.SetActive(true);
        note.Transform.SetAsLastSibling();
        var label = note.Find("Text")!.GetComponent<Text>()!;
        label.Content = content;
        var p = GameObject.CanvasOf()!.ScreenToCanvas(Input.PointerPosition);
        var half = canvas.Rect!.Size / 2;
        var size = note.Rect!.Size;
        // Above and right of the pointer, kept inside the window.
        var x = Math.Clamp(p.X + size.X / 2 + 16, -half.X + size.X / 2, half.X - size.X / 2);
        var y = Math.Clamp(p.Y + size.Y / 2 + 20, -half.Y + size.Y / 2, half.Y - size.Y / 2);
        var centre = owner.Rect!.WorldRect.Center;
        note.Transform.LocalPosition = new Vector3(x - centre.X, y - centre.Y, 0);
        _shown = true;
    }

    void Hide()
    {
        _shown = false;
        if (Owner()?.Find(NoteName) is { } note) note.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_shown) Hide();
    }

    static GameObject BuildNote(GameObject owner)
    {
        var frame = Chrome.Frame(owner, NoteName, new Vector2(500, 120), ArtPaths.PanelWood);
        frame.RaycastTarget = false;
        var t = Chrome.Body(frame.GameObject, "Text", "", new Vector2(440, 84), 22);
        t.Color = Chrome.InkText;
        return frame.GameObject;
    }
}
