using System.Globalization;
using System.Text.Json;

namespace Sanguo.Desktop;

/// <summary>A rectangle of the desktop in pixels (the window's client area, or a display).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

/// <summary>
/// Where the window was: its windowed size and position, and whether it was full screen. Kept in
/// window.json beside the player's saves (a host setting, not part of any campaign); a missing or broken
/// file gives the defaults, and the game writes a good one again at the next change.
/// </summary>
internal sealed record WindowSettings(PixelRect Windowed, bool FullScreen)
{
    public const string FileName = "window.json";
    /// <summary>A position of <see cref="Centred"/> puts the window in the middle of the display.</summary>
    public const int Centred = int.MinValue;
    public static readonly PixelRect DefaultSize = new(Centred, Centred, 1280, 720);
    public static WindowSettings Default => new(DefaultSize, false);

    public static string DefaultPath => Path.Combine(Sanguo.Core.Storage.DataDirectory.Resolve(), FileName);

    public static WindowSettings Load(string path, Action<string> log)
    {
        if (!File.Exists(path)) return Default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            var w = new PixelRect(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("width").GetInt32(), r.GetProperty("height").GetInt32());
            if (w.Width <= 0 || w.Height <= 0) throw new InvalidDataException($"a window of {w.Width}x{w.Height}");
            return new WindowSettings(w, r.GetProperty("fullScreen").GetBoolean());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log($"window settings {path} could not be read ({e.Message}); the window opens at its default size");
            return Default;
        }
    }

    /// <summary>Writes the file whole or not at all (a new file moved over the old one).</summary>
    public void Save(string path, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, string.Create(CultureInfo.InvariantCulture,
                $"{{ \"x\": {Windowed.X}, \"y\": {Windowed.Y}, \"width\": {Windowed.Width}, \"height\": {Windowed.Height}, \"fullScreen\": {(FullScreen ? "true" : "false")} }}\n"));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window settings could not be written to {path} ({e.Message}); the window will open at its default size next time");
        }
    }

    /// <summary>
    /// The windowed rectangle made to fit <paramref name="display"/>: no larger than it, and moved so the whole
    /// window is on it (a window kept from a bigger or another display).
    /// </summary>
    public static PixelRect Fit(PixelRect wanted, PixelRect display, int minWidth = 320, int minHeight = 180)
    {
        var w = Math.Clamp(wanted.Width, Math.Min(minWidth, display.Width), display.Width);
        var h = Math.Clamp(wanted.Height, Math.Min(minHeight, display.Height), display.Height);
        var centred = wanted.X == Centred || wanted.Y == Centred;
        var x = centred ? display.X + (display.Width - w) / 2 : Math.Clamp(wanted.X, display.X, display.Right - w);
        var y = centred ? display.Y + (display.Height - h) / 2 : Math.Clamp(wanted.Y, display.Y, display.Bottom - h);
        return new PixelRect(x, y, w, h);
    }
}
