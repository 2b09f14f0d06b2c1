using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Sanguo.Desktop;

// Without a Chinese font the game itself is not started: the window shows what to install, and Esc, Enter or
// closing the window quits.
internal sealed partial class GameHost
{
    MissingFontScreen? _notice;

    bool UpdateNotice()
    {
        if (_notice == null) return false;
        var keys = Keyboard.GetState();
        if (IsActive && (keys.IsKeyDown(Keys.Escape) || keys.IsKeyDown(Keys.Enter))) { _mayExit = true; Exit(); }
        return true;
    }

    bool DrawNotice()
    {
        if (_notice == null) return false;
        var pp = GraphicsDevice.PresentationParameters;
        _framesDrawn++;
        if (_options.ScreenshotFile is { } file && _framesDrawn >= _options.Frames)
        {
            var notice = _notice;
            if (!SaveScreenshot("the missing-font notice", file, (w, h) => { GraphicsDevice.Clear(notice.Background); notice.Draw(w, h); })) ExitCode = 1;
            _mayExit = true;
            Exit();
        }
        GraphicsDevice.Clear(_notice.Background);
        _notice.Draw(pp.BackBufferWidth, pp.BackBufferHeight);
        return true;
    }
}
