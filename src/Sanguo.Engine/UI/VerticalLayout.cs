using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Stacks the children top-down and sizes the object to hold them (a list's content).</summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    /// <summary>Children take the full width of the object.</summary>
    public bool StretchWidth { get; set; } = true;

    internal void Apply()
    {
        if (GameObject.Rect is not { } rect) return;
        var y = -PaddingTop;
        var any = false;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed || child.Rect is not { } cr) continue;
            var h = cr.Size.Y;
            if (StretchWidth) { cr.AnchorMin = new Vector2(0, 1); cr.AnchorMax = new Vector2(1, 1); cr.Size = new Vector2(0, h); }
            else { cr.AnchorMin = cr.AnchorMax = new Vector2(0.5f, 1); }
            cr.Pivot = new Vector2(0.5f, 1);
            if (any) y -= Spacing;
            cr.LocalPosition = new Vector3(0, y, cr.LocalPosition.Z);
            y -= h;
            any = true;
        }
        var height = -y + PaddingBottom;
        rect.Size = new Vector2(rect.Size.X, height - (rect.AnchorMax.Y - rect.AnchorMin.Y) * ((rect.Parent as RectTransform)?.RectSize.Y ?? 0));
    }
}
