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

    public static Camera MainCamera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.Background = Chrome.WoodDark;
        return cam;
    }

    /// <summary>The canvas "GameCanvas" with the controller <typeparamref name="T"/> on it.</summary>
    public static T GameCanvas<T>(Scene scene, int sortingOrder = 0) where T : Behaviour, new() =>
        scene.CreateCanvas(GameCanvasName, sortingOrder).GameObject.AddComponent<T>();
}
