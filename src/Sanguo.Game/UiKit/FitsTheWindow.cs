using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UiKit;

/// <summary>
/// Keeps a framed panel wholly on the screen: where the interface size or a small window leaves the canvas
/// smaller than the panel (with its title plate above the frame), the panel is drawn smaller by just as much, text
/// and all, and grows back to its own size when the room returns. Panels are laid out once at their full size;
/// only their scale follows the window.
/// </summary>
public sealed class FitsTheWindow : Behaviour
{
    /// <summary>Room kept free at each window edge, in reference pixels.</summary>
    public const float Margin = 12;
    /// <summary>How far the title plate stands above the frame's top edge.</summary>
    public float overhang = 50;
    /// <summary>A bar on a window edge: only its width is fitted, its height is its edge's business.</summary>
    public bool widthOnly;

    public static FitsTheWindow On(GameObject frame, float overhang = 50, bool widthOnly = false)
    {
        var fit = frame.GetComponent<FitsTheWindow>() ?? frame.AddComponent<FitsTheWindow>();
        fit.overhang = overhang;
        fit.widthOnly = widthOnly;
        fit.Fit();
        return fit;
    }

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    /// <summary>The scale that fits a panel of <paramref name="size"/> centred at <paramref name="centre"/> (from the
    /// canvas centre) into a canvas of <paramref name="canvas"/>: never above 1.</summary>
    public static float ScaleFor(Vector2 size, Vector2 centre, Vector2 canvas, float overhang)
    {
        if (size.X <= 0 || size.Y <= 0 || canvas.X <= 0 || canvas.Y <= 0) return 1;
        var roomX = canvas.X / 2 - MathF.Abs(centre.X) - Margin;
        var roomY = canvas.Y / 2 - MathF.Abs(centre.Y) - Margin - overhang;
        return Math.Clamp(MathF.Min(roomX / (size.X / 2), roomY / (size.Y / 2)), 0.2f, 1f);
    }

    public void Fit()
    {
        if (GameObject.Rect is not { } rect || GameObject.CanvasOf() is not { } canvas) return;
        var parentScale = GameObject.Parent?.Transform.LossyScale.X ?? 1;
        var centre = rect.WorldRect.Center;
        var s = widthOnly
            ? ScaleFor(new Vector2(rect.Size.X * parentScale, 1), new Vector2(centre.X, 0), new Vector2(canvas.Size.X, 1e6f), 0)
            : ScaleFor(rect.Size * parentScale, centre, canvas.Size, overhang);
        if (MathF.Abs(Transform.LocalScale.X - s) > 1e-4f) Transform.LocalScale = new Vector3(s, s, 1);
    }
}
