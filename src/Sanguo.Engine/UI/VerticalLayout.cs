/*
 * Stacks the active children downward from the top edge in child order, then sets the object's own
 * height to fit them. Apply does the placing; the property setters store a value and report a UI
 * change to the scene.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Stacks the children top-down and sizes the object to hold them (a list's content).</summary>
public sealed class VerticalLayout : Component
{
    float _spacing, _paddingTop, _paddingBottom;
    bool _stretchWidth = true;

    public float Spacing { get => _spacing; set { _spacing = value; Owner?.Scene.UiChanged(); } }
    public float PaddingTop { get => _paddingTop; set { _paddingTop = value; Owner?.Scene.UiChanged(); } }
    public float PaddingBottom { get => _paddingBottom; set { _paddingBottom = value; Owner?.Scene.UiChanged(); } }
    /// <summary>Children take the full width of the object.</summary>
    public bool StretchWidth { get => _stretchWidth; set { _stretchWidth = value; Owner?.Scene.UiChanged(); } }

    internal void Apply()
    {
        if (GameObject.Rect is not { } rect) return;
        var y = -PaddingTop;
        var any = false;
        var children = rect.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.Rect is not { } cr) continue;
            var h = cr.Size.Y;
            if (StretchWidth) { cr.AnchorMin = new Vector2(0, 1); cr.AnchorMax = new Vector2(1, 1); cr.Size = new Vector2(0, h); }
            else { cr.AnchorMin = cr.AnchorMax = new Vector2(0.5f, 1); }
            cr.Pivot = new Vector2(0.5f, 1);
            // The gap goes before each placed child but the first, so skipped children leave no
            // gap.
            if (any) y -= Spacing;
            cr.LocalPosition = new Vector3(0, y, cr.LocalPosition.Z);
            y -= h;
            any = true;
        }
        // With padding 10 and 10, spacing 5 and two children 30 high, y ends at -75 and the height
        // is 85.
        var height = -y + PaddingBottom;
        // Size.Y excludes the height that stretched anchors take from the parent, so that share
        // comes off.
        rect.Size = new Vector2(rect.Size.X, height - (rect.AnchorMax.Y - rect.AnchorMin.Y) * ((rect.Parent as RectTransform)?.RectSize.Y ?? 0));
    }
}
