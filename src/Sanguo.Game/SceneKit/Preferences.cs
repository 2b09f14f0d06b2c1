using System.Globalization;
using System.Text.Json;
using Sanguo.Core.Storage;

namespace Sanguo.Game;

/// <summary>
/// The player's own settings that belong to no campaign: interface size and the music and sound volumes. Kept in
/// preferences.json beside the saves (the campaign store holds only the game's keys). A missing or unreadable
/// file gives the defaults (an unreadable one is said once on the main menu); a change is written whole or not
/// at all, and a failed write keeps the setting for this run and says so on screen.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const float MinUiScale = 0.9f, MaxUiScale = 1.5f;

    public float UiScale { get; private set; } = 1f;
    public float MusicVolume { get; private set; } = 1f;
    public float SoundVolume { get; private set; } = 1f;

    static Preferences? _current;
    /// <summary>Read from the data folder on first use.</summary>
    public static Preferences Current => _current ??= Load(DefaultPath);
    /// <summary>Forgets what was read, so the next use reads the file again (tests, a changed data folder).</summary>
    public static void Reset() => _current = null;

    public static string DefaultPath => Path.Combine(DataDirectory.Resolve(), FileName);

    /// <summary>Each setter returns "" once the file holds the change, else the message to show (the change still
    /// holds for this run).</summary>
    public string SetUiScale(float v) { UiScale = Math.Clamp(v, MinUiScale, MaxUiScale); return Save(DefaultPath); }
    public string SetMusicVolume(float v) { MusicVolume = Math.Clamp(v, 0f, 1f); return Save(DefaultPath); }
    public string SetSoundVolume(float v) { SoundVolume = Math.Clamp(v, 0f, 1f); return Save(DefaultPath); }

    public const string UnreadableMessage = "设置文件无法读取，已使用默认设置。<br>存档不受影响，更改设置后将重新保存。";

    string _loadProblem = "";

    /// <summary>What went wrong reading the file, for the screen, once: "" after the first call or when nothing did.</summary>
    public string TakeLoadProblem()
    {
        var m = _loadProblem;
        _loadProblem = "";
        return m;
    }

    public const string NotSavedMessage = "设置未能保存到磁盘，本次游戏中仍然有效，下次启动将恢复为原来的设置。<br>请检查存档文件夹是否可写、磁盘是否已满。";

    public static Preferences Load(string path)
    {
        var p = new Preferences();
        if (!File.Exists(path)) return p;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            if (r.TryGetProperty("uiScale", out var s) && s.TryGetSingle(out var ui)) p.UiScale = Math.Clamp(ui, MinUiScale, MaxUiScale);
            if (r.TryGetProperty("music", out var m) && m.TryGetSingle(out var mv)) p.MusicVolume = Math.Clamp(mv, 0f, 1f);
            if (r.TryGetProperty("sound", out var d) && d.TryGetSingle(out var sv)) p.SoundVolume = Math.Clamp(sv, 0f, 1f);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"sanguo: preferences {path} could not be read ({e.Message}); the defaults are used");
            p = new Preferences { _loadProblem = UnreadableMessage }; // nothing half-read
        }
        return p;
    }

    public string Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, string.Create(CultureInfo.InvariantCulture,
                $"{{ \"uiScale\": {UiScale:0.##}, \"music\": {MusicVolume:0.##}, \"sound\": {SoundVolume:0.##} }}\n"));
            File.Move(tmp, path, overwrite: true);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sanguo: preferences could not be written to {path} ({e.Message}); they hold for this run only");
            return NotSavedMessage;
        }
    }
}
