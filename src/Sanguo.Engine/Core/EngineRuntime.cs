using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>What a host gives the engine when it starts.</summary>
public sealed class RuntimeOptions
{
    public Vector2 ScreenSize { get; init; } = new(1920, 1080);
    public IAudioDevice? Audio { get; init; }
    /// <summary>The procedural library (or any other source), asked after the files under content/.</summary>
    public IAssetSource? Assets { get; init; }
    /// <summary>Folder that holds content/ overrides; null: $SANGUO_CONTENT, else content/ beside the executable.</summary>
    public string? ContentDirectory { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    /// <summary>Rethrow errors of behaviours and callbacks (tests); otherwise log them and keep running.</summary>
    public bool StrictErrors { get; init; }
}

/// <summary>
/// The engine: scenes by name, the clock, input, scheduler, resources and audio. The host calls
/// <see cref="Tick"/> once per frame, then <see cref="Render"/> when it draws.
/// </summary>
public sealed partial class EngineRuntime
{
    [ThreadStatic] static EngineRuntime? _current;
    readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    readonly List<Action> _endOfFrame = [];
    readonly InputFrame _emptyInput = new();
    string? _pendingScene;

    public EngineRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        ScreenSize = options.ScreenSize;
        Audio = options.Audio ?? new NullAudioDevice();
        StrictErrors = options.StrictErrors;
        TextMeasurer = options.TextMeasurer ?? new EstimatingTextMeasurer();
        Scheduler = new Scheduler(Time);
        Resources = new Resources(this, options.ContentDirectory ?? DefaultContentDirectory(), options.Assets);
        Events = new EventSystem(this);
        _current = this;
    }

    readonly Dictionary<Type, object> _state = [];

    /// <summary>The game's state of kind <typeparamref name="T"/> for this run of the engine, made on first use: what
    /// outlives a scene (a quit under way, a message given once) lives here rather than in a static.</summary>
    public T State<T>() where T : class, new()
    {
        if (!_state.TryGetValue(typeof(T), out var s)) _state[typeof(T)] = s = new T();
        return (T)s;
    }

    /// <summary>The runtime running on this thread (the last one created or ticked here).</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("no engine runtime on this thread");
    internal static EngineRuntime? CurrentOrNull => _current;

    public Time Time { get; } = new();
    public InputSnapshot Input { get; } = new();
    public Scheduler Scheduler { get; }
    public Resources Resources { get; }
    public IAudioDevice Audio { get; }
    public Log Log { get; } = new();
    public EventSystem Events { get; }
    public ITextMeasurer TextMeasurer { get; set; }
    /// <summary>The system clipboard's text, given by the host (null: nothing to paste).</summary>
    public Func<string?>? ClipboardText { get; set; }
    public bool StrictErrors { get; set; }
    /// <summary>The player's interface size: every canvas is drawn this much larger (1 = fitted to the window).</summary>
    public float UiScale
    {
        get => _uiScale;
        set
        {
            var v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.5f, 2f);
            if (v == _uiScale) return;
            _uiScale = v;
            ActiveScene?.UiChanged();
        }
    }
    float _uiScale = 1f;

    /// <summary>Window size in pixels; the host keeps it current.</summary>
    public Vector2 ScreenSize { get; set; }
    public Scene? ActiveScene { get; private set; }
    public string? PreviousSceneName { get; private set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Counts scene switches, so a host can let go of what the previous scene alone used (textures).</summary>
    public long SceneLoads { get; private set; }

    public void RegisterScene(string name, Action<Scene> builder) => _scenes[name] = builder;
    public bool HasScene(string name) => _scenes.ContainsKey(name);
    public IEnumerable<string> SceneNames => _scenes.Keys;

    /// <summary>Switches to the scene at the end of this frame; the last request of a frame wins.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    /// <summary>Runs <paramref name="task"/> at the end of this frame, after the destroys, in the order asked.</summary>
    public void RunAtEndOfFrame(Action task) => _endOfFrame.Add(task);

    public void Quit() => QuitRequested = true;

    /// <summary>Builds <paramref name="scene"/> now, outside any frame: how a host opens its first scene.</summary>
    public void Start(string scene)
    {
        _current = this;
        _pendingScene = scene;
        SwitchScene();
        if (ActiveScene != null) UILayout.Run(ActiveScene);
    }

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void Tick(float dt, InputFrame? input = null)
    {
        _current = this;
        if (ActiveScene == null && _pendingScene != null) SwitchScene();
        Time.Advance(dt);
        Input.Take(input ?? _emptyInput);
        var scene = ActiveScene;
        if (scene != null)
        {
            scene.RunStarts();
            try { Events.Process(scene); } catch (Exception e) when (e is not EngineException) { ReportError("pointer handling", e); }
            scene.RunUpdates();
            Scheduler.Step();
            Animator.StepAll(scene, Time);
            Body2D.Separate(scene);
            scene.FlushDestroyed();
        }
        RunEndOfFrameTasks();
        if (_pendingScene != null) SwitchScene();
        if (ActiveScene != null) UILayout.Run(ActiveScene); // what was built this frame is drawn laid out
    }

    /// <summary>
    /// A frame in which the host knows that nothing would change (no behaviour acts, no delayed call is waiting):
    /// only the clock moves, by the same steps <see cref="Tick"/> would take. Headless runs skip quiet stretches so.
    /// </summary>
    public void TickQuiet(float dt) => Time.Advance(dt);

    void RunEndOfFrameTasks()
    {
        for (var i = 0; i < _endOfFrame.Count; i++)
        {
            try { _endOfFrame[i](); }
            catch (Exception e) { ReportError("end-of-frame task", e); }
        }
        _endOfFrame.Clear();
        ActiveScene?.FlushDestroyed();
    }

    /// <summary>Draw items of the active scene for a screen of <see cref="ScreenSize"/>; changes nothing. A copy to keep (tests).</summary>
    public DrawList Render() => ActiveScene == null ? DrawList.Empty : RenderFrame().ToDrawList();

    /// <summary>
    /// The draw commands of the active scene, without an object per item: what a host draws every frame. The
    /// frame is reused by the next call.
    /// </summary>
    public DrawFrame RenderFrame() => ActiveScene == null ? _emptyFrame : _renderer.Render(ActiveScene, ScreenSize, TextMeasurer);

    readonly SceneRenderer _renderer = new();
    readonly DrawFrame _emptyFrame = new();

    internal void Guard(Behaviour b, string phase, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportError($"{phase} of {b.GameObject}.{b.GetType().Name}", e); }
    }

    /// <summary>What failed in the active scene's frames so far.</summary>
    public FrameFailures Failures { get; } = new();

    /// <summary>Something the host did for the active scene failed (a picture not read back): logged and shown
    /// as the scene's own failures are.</summary>
    public void ReportFailure(string where, Exception e) => ReportError(where, e);

    internal void ReportError(string where, Exception e)
    {
        if (Failures.Add(where, e)) Log.Error($"{where} failed (repeats are counted, not logged): {e}");
        if (StrictErrors) throw new EngineException($"{where} failed: {e.Message}", e);
    }

    /// <summary>Logs the counts of repeated failures of the active scene; the host calls it when it closes.</summary>
    public void LogFailureCounts() => Failures.Close(Log, ActiveScene?.Name);

    static string DefaultContentDirectory() =>
        Environment.GetEnvironmentVariable("SANGUO_CONTENT") is { Length: > 0 } env ? env : Path.Combine(AppContext.BaseDirectory, "content");
}

public sealed class EngineException(string message, Exception inner) : Exception(message, inner);
