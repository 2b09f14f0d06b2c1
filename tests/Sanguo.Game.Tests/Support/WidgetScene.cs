/*
 * Builds a headless host whose one added scene holds just a camera and a canvas, so a test can
 * hang widgets on it through Canvas.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Tests.Support;

/// <summary>An empty screen with the game's templates registered: a camera and the canvas "GameCanvas".</summary>
public static class WidgetScene
{
    public const string Name = "WidgetTest";

    public static HeadlessHost Host(TestAssets? assets = null, System.Numerics.Vector2? screen = null, float uiScale = 1)
    {
        var host = new HeadlessHost(rt =>
        {
            GameSetup.Configure(rt);
            rt.RegisterScene(Name, s =>
            {
                s.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5.4f;
                s.CreateCanvas("GameCanvas");
            });
        }, assets ?? new TestAssets(), screen);
        // Set before Load, so the scale is already in place when the scene is built.
        host.Runtime.UiScale = uiScale;
        host.Load(Name);
        return host;
    }

    /// <summary>
    /// Finds the canvas by name in the current scene, so call it while this scene is loaded.
    /// </summary>
    public static GameObject Canvas(this HeadlessHost host) => host.Scene.Find("GameCanvas")!;
}
