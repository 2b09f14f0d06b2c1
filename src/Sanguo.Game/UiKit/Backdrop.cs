using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UiKit;

/// <summary>
/// A full-screen picture behind the world, kept covering the camera's view on any window shape. When a wide
/// window needs it enlarged, it grows about <see cref="PinnedY"/>, so a line of the picture that world objects
/// stand on (the menu's footpath) stays where they stand.
/// </summary>
public sealed class Backdrop : Behaviour
{
    public float PinnedY;

    public static GameObject Create(Scene scene, string imagePath, Color? tint = null, float pinnedY = 0)
    {
        var go = scene.CreateObject("Backdrop");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Runtime.Resources.LoadSprite(imagePath);
        sr.Color = tint ?? Color.White;
        sr.SortingOrder = -10000;
        var b = go.AddComponent<Backdrop>();
        b.PinnedY = pinnedY;
        b.Fit();
        return go;
    }

    protected override void Update() => Fit();

    void Fit()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        var cam = Scene.MainCamera;
        if (sprite == null || cam == null) return;
        var screen = Runtime.ScreenSize;
        var viewH = 2 * cam.ViewHalfHeight;
        var viewW = screen.Y > 0 ? viewH * screen.X / screen.Y : viewH;
        var size = sprite.WorldSize;
        var s = MathF.Max(viewW / size.X, viewH / size.Y);
        Transform.LocalScale = new Vector3(s, s, 1);
        Transform.Position = new Vector3(cam.Center.X, cam.Center.Y + PinnedY * (1 - s), 0);
    }
}
