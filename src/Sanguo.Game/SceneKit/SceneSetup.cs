using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// What every scene's builder starts with: the world camera "Main Camera" over a dark wood background, and
/// the canvas "GameCanvas" carrying the scene's controller.
/// </summary>
public static class SceneSetup
{
    /// <summary>Half the world height the camera shows: the painted backdrops are made for it.</summary>
    public const float CameraSize = 5.4f;

    public const string GameCanvasName = "GameCanvas";

    /// <summary>The world camera, at the origin, showing <paramref name="halfHeight"/> world units above and below.</summary>
    public static Camera MainCamera(Scene scene, float halfHeight = CameraSize)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.OrthographicSize = halfHeight;
        cam.Background = Chrome.WoodDark;
        return cam;
    }

    /// <summary>A screen of the front end past the menu: the menu picture dimmed behind one framed sheet
    /// <paramref name="name"/> with the title plate <paramref name="title"/>; the controller has its click sounds.</summary>
    public static (T Controller, GameObject Sheet) SheetScreen<T>(Scene scene, string name, string title, Vector2 size)
        where T : ScreenController<T>, new()
    {
        MainCamera(scene);
        Backdrop.Create(scene, ArtPaths.MenuBackdrop, new Color(0.5f, 0.46f, 0.42f));
        var mgr = GameCanvas<T>(scene);
        mgr.soundPlay = mgr.GameObject.AddComponent<AudioSource>();
        var sheet = Chrome.Frame(mgr.GameObject, name, size).GameObject;
        sheet.Transform.LocalPosition = new Vector3(0, -10, 0);
        Chrome.TitlePlate(sheet, title, 420);
        FitsTheWindow.On(sheet);
        return (mgr, sheet);
    }

    /// <summary>For a screen laid out edge to edge over the whole reference canvas (the map's bars, the battle and
    /// its setup): the interface size grows it only as far as the window still holds the whole layout.</summary>
    public static void KeepsWholeLayout(GameObject canvas)
    {
        if (canvas.GetComponent<Canvas>() is { } c) c.MinimumSize = c.ReferenceResolution;
    }

    /// <summary>The canvas "GameCanvas" with the controller <typeparamref name="T"/> on it.</summary>
    public static T GameCanvas<T>(Scene scene, int sortingOrder = 0) where T : Behaviour, new() =>
        scene.CreateCanvas(GameCanvasName, sortingOrder).GameObject.AddComponent<T>();
}
