using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// Runs the engine without a window for tests and tools: steps frames with a chosen frame time, records what
/// would be drawn and which sounds were played, and drives the pointer — a click at a screen point, or a
/// click on a button by name that goes through the real hit test (a covered button is not clicked).
/// </summary>
public sealed class HeadlessHost
{
    readonly InputFrame _input = new();

    public HeadlessHost(Action<EngineRuntime>? configure = null, IAssetSource? assets = null, Vector2? screen = null, string? contentDirectory = null)
    {
        Audio = new NullAudioDevice();
        Runtime = new EngineRuntime(new RuntimeOptions
        {
            ScreenSize = screen ?? new Vector2(1920, 1080), Audio = Audio, Assets = assets, StrictErrors = true,
            ContentDirectory = contentDirectory ?? Path.Combine(Path.GetTempPath(), "sanguo-no-content"),
        });
        Audio.Clock = () => Runtime.Time.UnscaledTotalTime;
        configure?.Invoke(Runtime);
    }

    public EngineRuntime Runtime { get; }
    public NullAudioDevice Audio { get; }
    public float FrameTime { get; set; } = 1f / 60;
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("no scene loaded");
    public IReadOnlyList<string> SoundsPlayed => Audio.Played.Select(p => p.Clip).ToList();
    public InputFrame Input => _input;

    /// <summary>Builds the scene now; its first frame is the next step.</summary>
    public HeadlessHost Load(string scene)
    {
        Runtime.Start(scene);
        return this;
    }

    public void Step(float dt)
    {
        Runtime.Tick(dt, _input);
        _input.EndFrame();
    }

    /// <summary>One frame of <see cref="FrameTime"/>.</summary>
    public void Step() => Step(FrameTime);

    public void StepFrames(int frames, float? dt = null)
    {
        for (var i = 0; i < frames; i++) Step(dt ?? FrameTime);
    }

    /// <summary>Steps frames of <see cref="FrameTime"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds)
    {
        var n = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        StepFrames(n);
    }

    public DrawList Render() => Runtime.Render();

    /// <summary>This frame's draw commands as a desktop host gets them (reused by the next render).</summary>
    public DrawFrame RenderFrame() => Runtime.RenderFrame();

    public void MoveTo(Vector2 screen) { _input.MousePosition = screen; }

    /// <summary>Press and release at a screen point over two frames, as a real click.</summary>
    public void ClickAt(Vector2 screen)
    {
        _input.MousePosition = screen;
        _input.ButtonsHeld.Add(MouseButton.Left);
        Step();
        _input.ButtonsHeld.Remove(MouseButton.Left);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        _input.MousePosition = from;
        _input.ButtonsHeld.Add(MouseButton.Left);
        Step();
        for (var i = 1; i <= steps; i++) { _input.MousePosition = Vector2.Lerp(from, to, i / (float)steps); Step(); }
        if (!release) return;
        _input.ButtonsHeld.Remove(MouseButton.Left);
        Step();
    }

    public void Wheel(Vector2 at, float notches) { _input.MousePosition = at; _input.Wheel = notches; Step(); }

    public void PressKey(Key key) { _input.KeysPressed.Add(key); Step(); }

    public void Type(string text) { _input.Text = text; Step(); }

    /// <summary>The screen centre of a UI element (or a world object through the main camera).</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        if (go.Rect is { } r && go.CanvasOf() is { } canvas) return canvas.CanvasToScreen(r.WorldRect.Center);
        var cam = Scene.MainCamera ?? throw new InvalidOperationException("no camera to find a world object on screen");
        return cam.WorldToScreen(go.Transform.Position);
    }

    /// <summary>Clicks the active button named <paramref name="name"/> (a name or a path) through the hit test.</summary>
    public void ClickButton(string name)
    {
        var go = FindActive(name) ?? throw new InvalidOperationException($"no active object \"{name}\" in scene {Scene.Name}; visible buttons: {string.Join(", ", VisibleButtons())}");
        var button = go.GetComponent<Selectable>() ?? throw new InvalidOperationException($"\"{name}\" is not a button");
        if (!button.Interactable) throw new InvalidOperationException($"button \"{name}\" is not interactable");
        var p = ScreenPointOf(go);
        var hits = Runtime.Events.RaycastAll(p);
        var top = hits.Count > 0 ? hits[0].GameObject : null;
        if (top == null || (top != go && !top.Transform.IsChildOf(go.Transform)))
            throw new InvalidOperationException($"button \"{name}\" is covered by \"{top}\" at {p}");
        ClickAt(p);
    }

    public IEnumerable<string> VisibleButtons() =>
        Scene.FindComponents<Selectable>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.Name);

    GameObject? FindActive(string name) =>
        name.Contains('/') ? Scene.Find(name) is { ActiveInHierarchy: true } g ? g : null : Scene.FindDeep(name, activeOnly: true);
}
