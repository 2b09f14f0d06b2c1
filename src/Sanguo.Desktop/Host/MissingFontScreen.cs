/*
 * Shows a fixed notice in place of the game when the loaded fonts have no Chinese. The constructor
 * tries once to load the picture and logs the outcome; Draw then picks picture, text or nothing
 * from what that left behind. Draw does not clear the target, so the caller does that with
 * Background.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sanguo.Desktop.Fonts;

namespace Sanguo.Desktop;

/// <summary>
/// The window's only screen when no Chinese font is installed: the packaged notice picture in both languages,
/// scaled to the window, or without it the English lines in the Latin font (see <see cref="MissingFontNotice"/>).
/// </summary>
internal sealed class MissingFontScreen : IDisposable
{
    readonly SpriteBatch _batch;
    /// <summary>
    /// Null when the file is absent or could not be read, which sends Draw to the text lines.
    /// </summary>
    readonly Texture2D? _picture;
    readonly FontSet _fonts;

    internal MissingFontScreen(GraphicsDevice device, FontSet fonts, Action<string> log)
    {
        _batch = new SpriteBatch(device);
        _fonts = fonts;
        var file = Path.Combine(AppContext.BaseDirectory, MissingFontNotice.PictureFile);
        try
        {
            if (File.Exists(file)) { using var s = File.OpenRead(file); _picture = Texture2D.FromStream(device, s); }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log($"the notice picture {file} could not be read ({e.Message}); the notice is shown in English only");
        }
        log(_picture != null ? "no Chinese font: showing the notice (Chinese and English)"
            : fonts.HasAny ? "no Chinese font: showing the notice in English (no notice picture beside the executable)"
            : "no font at all and no notice picture: the window stays empty; install fonts-noto-cjk");
    }

    static Color Rgb((byte R, byte G, byte B) c) => new(c.R, c.G, c.B);

    internal Color Background => Rgb(MissingFontNotice.Paper);

    internal void Draw(int width, int height)
    {
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        if (_picture != null)
        {
            // The smaller ratio keeps the whole picture visible and undistorted: a 1000x500
            // picture in a 1280x720 window gets 1.28, so 1280x640, centred with 40 pixels above
            // and below.
            var scale = MathF.Min(width / (float)_picture.Width, height / (float)_picture.Height);
            var size = new Vector2(_picture.Width, _picture.Height) * scale;
            _batch.Draw(_picture, new Rectangle((int)((width - size.X) / 2), (int)((height - size.Y) / 2), (int)size.X, (int)size.Y), Color.White);
        }
        else if (_fonts.HasAny)
        {
            // The notice's English lines, sized so the longest fits the window.
            var lines = MissingFontNotice.English;
            var scale = MathF.Min(width / (float)MissingFontNotice.Width, height / (float)MissingFontNotice.Height);
            // Offsets are in the notice's own units times scale: lines start at 80, 144, 184, then
            // every 40, the heading taking the larger step.
            var y = 80 * scale;
            for (var i = 0; i < lines.Length; i++)
            {
                var font = _fonts.Font((i == 0 ? 40 : 20) * scale, Engine.FontFace.Sans);
                font.DrawText(_batch, lines[i], new Vector2(MathF.Round(64 * scale), MathF.Round(y)), i == 0 ? Rgb(MissingFontNotice.Lacquer) : Rgb(MissingFontNotice.Ink));
                y += (i == 0 ? 64 : 40) * scale;
            }
        }
        _batch.End();
    }

    public void Dispose()
    {
        // The font set came from the caller and is not disposed here.
        _picture?.Dispose();
        _batch.Dispose();
    }
}
