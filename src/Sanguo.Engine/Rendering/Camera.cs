using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// An orthographic camera on a world object: it looks at the object's x, y and shows
/// <see cref="ViewHalfHeight"/> world units from the centre to the top edge of the screen. The object's
/// x scale multiplies the view (a pinch changes it). Pure maths; the screen size is given as data.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.FromBytes(24, 20, 18);

    public float ViewHalfHeight => OrthographicSize * MathF.Max(1e-4f, MathF.Abs(Transform.LocalScale.X));
    public Vector2 Center => new(Transform.Position.X, Transform.Position.Y);
    Vector2 Screen => Runtime.ScreenSize;

    public float PixelsPerUnit(Vector2 screen) => screen.Y / (2 * ViewHalfHeight);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y), Screen);
    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Screen);

    public Vector2 WorldToScreen(Vector2 world, Vector2 screen)
    {
        var ppu = PixelsPerUnit(screen);
        var c = Center;
        return new Vector2(screen.X / 2 + (world.X - c.X) * ppu, screen.Y / 2 - (world.Y - c.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 p, Vector2 screen)
    {
        var ppu = PixelsPerUnit(screen);
        var c = Center;
        return new Vector2(c.X + (p.X - screen.X / 2) / ppu, c.Y - (p.Y - screen.Y / 2) / ppu);
    }

    public Matrix3x2 WorldToScreenMatrix(Vector2 screen)
    {
        var ppu = PixelsPerUnit(screen);
        var c = Center;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(screen.X / 2, screen.Y / 2);
    }

    /// <summary>The world rectangle the screen shows.</summary>
    public RectF VisibleWorld
    {
        get
        {
            var h = ViewHalfHeight; var w = h * Screen.X / MathF.Max(1, Screen.Y);
            return new RectF(Center.X - w, Center.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>Moves the camera so the world point under a pointer stays under it after the pointer moved.</summary>
    public void PanByScreenDelta(Vector2 screenDelta)
    {
        var ppu = PixelsPerUnit(Screen);
        MoveTo(Center + new Vector2(-screenDelta.X / ppu, screenDelta.Y / ppu));
    }

    /// <summary>Changes the view size by <paramref name="factor"/> (below 1 zooms in) keeping the world point under <paramref name="screenPoint"/> fixed.</summary>
    public void ZoomAt(Vector2 screenPoint, float factor, float minHalfHeight, float maxHalfHeight)
    {
        var before = ScreenToWorld(screenPoint);
        var target = Math.Clamp(OrthographicSize * factor, minHalfHeight, maxHalfHeight);
        OrthographicSize = target;
        var after = ScreenToWorld(screenPoint);
        MoveTo(Center + (before - after));
    }

    /// <summary>Keeps the camera position inside <paramref name="bounds"/> (inclusive).</summary>
    public void ClampTo(RectF bounds) =>
        MoveTo(new Vector2(Math.Clamp(Center.X, bounds.X, bounds.XMax), Math.Clamp(Center.Y, bounds.Y, bounds.YMax)));

    void MoveTo(Vector2 c) => Transform.Position = new Vector3(c, Transform.Position.Z);
}
