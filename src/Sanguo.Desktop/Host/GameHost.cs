using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sanguo.Core.Storage;
using Sanguo.Desktop.Fonts;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop;

/// <summary>The MonoGame window: ticks the engine each update, draws its list, takes screenshots on request.</summary>
internal sealed partial class GameHost : Microsoft.Xna.Framework.Game
{
    readonly GraphicsDeviceManager _graphics;
    readonly CommandLine.Play _options;
    EngineRuntime? _runtime;
    InputMapper? _input;
    DrawListRenderer? _renderer;
    int _framesDrawn;
    bool _firstFrameLogged, _firstTicked, _mayExit;
    Scene? _sceneLogged;
    long? _switchStarted;
    RoundTrips? _roundTrips;
    FontSet? _fonts;
    readonly Task<FontSet> _fontsLoading;
    readonly Engine.Assets.IAssetSource? _assets;

    internal int ExitCode { get; private set; }

    volatile bool _stopSignalled;

    /// <summary>From any thread: the window closes at its next frame.</summary>
    void StopSoon() => _stopSignalled = true;

    GameHost(CommandLine.Play options, Task<FontSet> fonts, Engine.Assets.IAssetSource? assets)
    {
        _options = options;
        _fontsLoading = fonts;
        _assets = assets;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true, PreferMultiSampling = false,
        };
        Window.AllowUserResizing = true;
        Window.Title = "三国";
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        OpenWindowAsLastTime();
    }

    internal static int Run(CommandLine.Play options)
    {
        StartupTimeline.Mark("runtime");
        if (options.ScreenshotFile is { } file && ScreenshotTarget.WhyNot(file) is { } why)
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        if (options.Seed is { } seed) Sanguo.Core.GameRandom.Seed(seed);
        // Opening the window is start-up's longest step and mostly the driver's: meanwhile another thread finds
        // and opens the fonts.
        NativeHeap.Configure();
        var fonts = Task.Run(() => FontSet.Load(Log));
        using var fresh = NewCampaign.Open(options, Log);
        if (fresh != null) StartupTimeline.Mark("fresh campaign");
        if (options.NewCampaign != null && fresh == null) return 2;
        if (fresh != null)
            options = options with { Scene = options.Scene ?? (options.BattleKind != null ? CLBattleSetSceneManager.SceneName : CLGameMainMapSceneManager.SceneName) };
        // SQLite loads on another thread while the window opens (the save store itself opens later, in the
        // scene that shows its state), and so do the first screens' big pictures when the gate comes first.
        _ = Task.Run(SettingsStore.LoadLibrary);
        var assets = GameSetup.CreateAssetSource();
        if (options.Scene == null) _ = GameSetup.PrepareFirstScreens(assets);
        using var game = new GameHost(options, fonts, assets);
        // A throw-away campaign's folder goes with the window, also when the run is stopped by a signal.
        using var stop = fresh != null ? StopSignals.Register(game.StopSoon) : null;
        game.Run();
        game._runtime?.LogFailureCounts();
        // Closed on the map: its armies and camera are stored as the pause panel's quit would store them.
        CLGameMainMapSceneManager.instance?.SaveForQuit();
        if (game._roundTrips?.Shortfall is { } shortfall)
        {
            Log("round trips: " + shortfall);
            return 1;
        }
        return game.ExitCode;
    }

    static void Log(string line) => Console.Error.WriteLine($"sanguo: {line}");

    protected override void Initialize()
    {
        base.Initialize();
        StartupTimeline.Mark("window");
        if (WindowIcon.TrySet(Window.Handle) is { } noIcon) Log("window icon not set: " + noIcon);
        var fonts = _fontsLoading.GetAwaiter().GetResult();
        StartupTimeline.Mark("fonts (loaded beside the window)");
        _fonts = fonts;
        foreach (var d in fonts.Described) Log("font " + d);
        if (!fonts.HasChinese) { _notice = new MissingFontScreen(GraphicsDevice, fonts, Log); return; }
        var audio = new AudioPlayer(Log);
        _runtime = new EngineRuntime(new RuntimeOptions
        {
            ScreenSize = BackBufferSize(), Audio = audio, Assets = _assets, TextMeasurer = fonts,
        });
        _runtime.Log.Sink = Log;
        _runtime.ClipboardText = SdlClipboard.Text;
        _runtime.Resources.AddSoundFormat(".ogg", OggDecoder.Decode);
        GameSetup.Configure(_runtime);
        StartupTimeline.Mark("engine");
        _input = new InputMapper(Window);
        if (!_input.WatchingButtons) Log("mouse buttons are polled only: clicks shorter than a frame may be missed");
        _input.FullScreenToggled += ToggleFullScreen;
        SdlWindowWatch.TryInstall();
        Window.ClientSizeChanged += (_, _) => FitBackBufferToWindow();
        _renderer = new DrawListRenderer(GraphicsDevice, new TextureCache(GraphicsDevice, _runtime.ReportFailure) { ReleaseIdlePixels = _runtime.Resources.ReleasePixels }, fonts);
        // With --new the campaign is already made (and its months played); the battle is prepared on it.
        BattleScreenshot.Prepare(_options);
        if (_options.RoundTrips > 0) _roundTrips = new RoundTrips(_options.RoundTrips, Log, GpuHeld);
        _runtime.Start(_options.Scene ?? GameSetup.FirstScene);
        StartupTimeline.Mark("first scene built");
        PlaceWindowAsLastTime();
        ReturnStartupMemory();
        StartupTimeline.Mark("start-up memory returned");
    }

    IEnumerable<float> WarmUpSizes()
    {
        var screen = BackBufferSize();
        var uiScale = MathF.Min(screen.X / 1920f, screen.Y / 1080f);
        return new float[] { 22, 26, 28, 30, 34, 44, 64 }.Select(s => s * uiScale);
    }

    // Looking glyphs up (their boxes and advances, per pixel size) is a text's first layout's cost. The first
    // screen looks up only what it shows; once the window shows, the fixed texts of every screen are looked up
    // at the sizes the UI's usual text sizes have in this window, a size a frame, so no frame waits for all.
    IEnumerator<float>? _glyphWarmUp;

    void StartGlyphWarmUp() => _glyphWarmUp = _fonts?.WarmUp(GameSetup.WarmUpTexts, WarmUpSizes()).GetEnumerator();

    void GlyphWarmUpStep()
    {
        if (_glyphWarmUp == null || _glyphWarmUp.MoveNext()) return;
        _glyphWarmUp.Dispose();
        _glyphWarmUp = null;
        StartupTimeline.Mark("fixed texts' glyphs (after the first frame, a size a frame)");
        if (_memoryLog) Log(StartupTimeline.Describe());
    }

    // Start-up leaves large buffers behind (font faces handed to the rasteriser, decoded pictures); a steady
    // frame makes no garbage, so without this they would stay in the process until some later collection.
    // Aggressive: the freed heap goes back to the system too; a forced collection kept it committed (on the
    // map, 60-90 MiB for 15 MiB alive), as no later collection would come to hand it back.
    static void ReturnStartupMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // The window manager decides the real window size (or refuses full screen); the picture follows the window.
    void FitBackBufferToWindow()
    {
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (b.Width > 0 && b.Height > 0 && (b.Width != pp.BackBufferWidth || b.Height != pp.BackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = b.Width;
            _graphics.PreferredBackBufferHeight = b.Height;
            _graphics.ApplyChanges();
        }
        if (_runtime != null) _runtime.ScreenSize = BackBufferSize();
    }

    System.Numerics.Vector2 BackBufferSize() =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(GameTime gameTime)
    {
        if (UpdateNotice()) { base.Update(gameTime); return; }
        if (_runtime == null || _input == null) return;
        _input.Poll(IsActive);
        // A stall (a window drag, a slow disk) is not played back as one huge step.
        var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.25);
        _runtime.ScreenSize = BackBufferSize();
        var tickStart = Stopwatch.GetTimestamp();
        var storeWasOpen = SettingsStore.CurrentIfOpen != null;
        _runtime.Tick(dt, _input.Frame);
        if (!_firstFrameLogged && !_firstTicked)
        {
            _firstTicked = true;
            StartupTimeline.Mark(!storeWasOpen && SettingsStore.CurrentIfOpen != null ? "first tick (save store opened)" : "first tick");
        }
        _roundTrips?.Frame(_runtime);
        GlyphWarmUpStep();
        // The frame's changes to the save go to the file together.
        SettingsStore.CurrentIfOpen?.FrameEnded();
        RememberWindowNowAndThen();
        _input.Frame.EndFrame();
        if (_runtime.ActiveScene is { } active && !ReferenceEquals(active, _sceneLogged))
        {
            _sceneLogged = active;
            _switchStarted = tickStart;
            Log("scene " + active.Name);
        }
        // Quitting waits for the save store (the game shows "正在保存…" meanwhile).
        if ((_runtime.QuitRequested && QuitGuard.MayClose(_runtime)) || _stopSignalled) { _mayExit = true; Exit(); }
        base.Update(gameTime);
    }

    // Closing the window takes the same road as the game's own quit buttons.
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_mayExit && _runtime != null && !QuitGuard.MayClose(_runtime))
        {
            args.Cancel = true;
            _runtime.Quit();
            return;
        }
        base.OnExiting(sender, args);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (DrawNotice()) { base.Draw(gameTime); return; }
        if (_runtime == null || _renderer == null || _frame is not { } list) return;
        _frame = null;
        _renderer.BeginFrame(_runtime.SceneLoads);
        var background = _frameBackground;
        _framesDrawn++;
        if (_options.ScreenshotFile is { } file && _framesDrawn >= _options.Frames)
        {
            var renderer = _renderer;
            if (!SaveScreenshot($"scene {_runtime.ActiveScene?.Name}", file, (_, _) => renderer.Draw(list, ToXna(background), shown: false))) ExitCode = 1;
            Exit();
        }
        _renderer.Draw(list, ToXna(background));
        Drawn(list, background);
        base.Draw(gameTime);
        if (_switchStarted is { } switched)
        {
            // From the tick that built the scene to its first picture (pictures are uploaded on their first draw).
            _switchStarted = null;
            Log($"scene {_sceneLogged?.Name} drawn {Stopwatch.GetElapsedTime(switched).TotalMilliseconds:F0} ms after its switch");
        }
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var ms = StartupTimeline.SinceStart;
            StartupTimeline.Mark("first frame");
            Log($"first frame after {ms:F0} ms");
            StartGlyphWarmUp();
        }
    }

    // What the window has uploaded: pictures and glyph pages.
    string GpuHeld() => $"{_renderer?.Textures.Describe()}, font pages {_fonts?.AtlasPages}";

    /// <summary>Draws <paramref name="what"/> into a window-sized target of its own and writes it to
    /// <paramref name="file"/>; false, said in one line, when the file could not be written after all (the disk
    /// filled, the folder went away since the start).</summary>
    bool SaveScreenshot(string what, string file, Action<int, int> draw)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        draw(target.Width, target.Height);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            using (var s = File.Create(file)) target.SaveAsPng(s, target.Width, target.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"screenshot not written: --out \"{file}\": {e.Message}");
            return false;
        }
        Log($"screenshot of {what} after {_framesDrawn} frames: {file} ({target.Width}x{target.Height})");
        return true;
    }

    static Microsoft.Xna.Framework.Color ToXna(Engine.Color c) => new(c.R, c.G, c.B, c.A);
}
