using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sanguo.Desktop;

// The window: borderless full screen on F11 and back to the size before it; size, place and full-screen
// state remembered between runs (window.json beside the saves). Full screen is a borderless window covering
// the display rather than a video mode switch, so it behaves the same with or without a window manager.
internal sealed partial class GameHost
{
    WindowSettings _settings = WindowSettings.Default;
    string? _settingsPath;
    bool _fullScreen;
    PixelRect _windowed;        // the windowed rectangle to come back to
    int _framesSinceCheck;

    bool RemembersWindow => _options.ScreenshotFile == null; // a screenshot is always taken at the default size

    static PixelRect Display()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new PixelRect(0, 0, mode.Width, mode.Height);
    }

    // Before the window first shows: its size, so it opens as it was.
    void OpenWindowAsLastTime()
    {
        if (!RemembersWindow) return;
        _settingsPath = WindowSettings.DefaultPath;
        _settings = WindowSettings.Load(_settingsPath, Log);
        _windowed = WindowSettings.Fit(_settings.Windowed, Display());
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
    }

    // Once the window exists: its place, and full screen if it was left so.
    void PlaceWindowAsLastTime()
    {
        if (!RemembersWindow) return;
        if (_settings.Windowed.X != WindowSettings.Centred) Window.Position = new Point(_windowed.X, _windowed.Y);
        else _windowed = CurrentWindow();
        if (_settings.FullScreen) SetFullScreen(true);
    }

    PixelRect CurrentWindow() => new(Window.Position.X, Window.Position.Y, Window.ClientBounds.Width, Window.ClientBounds.Height);

    void ToggleFullScreen()
    {
        SetFullScreen(!_fullScreen);
        RememberWindow();
    }

    void SetFullScreen(bool on)
    {
        if (on == _fullScreen) return;
        if (on) _windowed = CurrentWindow();
        _fullScreen = on;
        var target = on ? Display() : _windowed;
        Window.IsBorderless = on;
        _graphics.PreferredBackBufferWidth = target.Width;
        _graphics.PreferredBackBufferHeight = target.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(target.X, target.Y);
        FitBackBufferToWindow();
        Log($"full screen {(on ? "on" : "off")}: {BackBufferSize().X}x{BackBufferSize().Y} at {Window.Position.X},{Window.Position.Y}");
    }

    // The player may move or resize the window at any time and there is no event for a move: look once a second.
    void RememberWindowNowAndThen()
    {
        if (!RemembersWindow || ++_framesSinceCheck < 60) return;
        _framesSinceCheck = 0;
        if (!_fullScreen) _windowed = CurrentWindow();
        if (_windowed != _settings.Windowed || _fullScreen != _settings.FullScreen) RememberWindow();
    }

    void RememberWindow()
    {
        if (!RemembersWindow || _settingsPath == null) return;
        _settings = new WindowSettings(_windowed, _fullScreen);
        _settings.Save(_settingsPath, Log);
    }
}
