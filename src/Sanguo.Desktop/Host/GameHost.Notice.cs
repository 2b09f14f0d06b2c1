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
            using var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(_notice.Background);
            _notice.Draw(target.Width, target.Height);
            GraphicsDevice.SetRenderTarget(null);
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            using (var s = File.Create(file)) target.SaveAsPng(s, target.Width, target.Height);
            Log($"screenshot of the missing-font notice after {_framesDrawn} frames: {file} ({target.Width}x{target.Height})");
            _mayExit = true;
            Exit();
        }
        GraphicsDevice.Clear(_notice.Background);
        _notice.Draw(pp.BackBufferWidth, pp.BackBufferHeight);
        return true;
    }
}
