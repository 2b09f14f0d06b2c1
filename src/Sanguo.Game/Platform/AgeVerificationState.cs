using System.Text.Json;
using Sanguo.Core.Storage;

namespace Sanguo.Game.Platform;

/// <summary>
/// What the local verification service remembers (the user id of this installation's verified adult, never
/// any identity data), in its own small file beside the save store, so the store holds only the game's keys.
/// Written to a temporary file and renamed over the old one, so a crash leaves the old or the new state.
/// </summary>
public static class AgeVerificationState
{
    public const string FileName = "age-verification-state.json";
    /// <summary>Where earlier versions kept the same id, inside the game's store; moved out on first use.</summary>
    public const string OldStoreKey = "AntiAddictionVerifiedAdult";

    static string PathBeside(SettingsStore store) => Path.Combine(Path.GetDirectoryName(store.FilePath) ?? ".", FileName);

    public static string VerifiedAdult(SettingsStore store)
    {
        var old = store.GetString(OldStoreKey);
        if (old.Length > 0 && Remember(store, old)) store.DeleteKey(OldStoreKey);
        try
        {
            var path = PathBeside(store);
            if (!File.Exists(path)) return old;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.TryGetProperty("verifiedAdult", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Unreadable: the player is simply asked again.
            Console.Error.WriteLine($"sanguo: age verification state unreadable, asking again: {e.Message}");
            return "";
        }
    }

    /// <summary>Keeps <paramref name="userId"/> as the verified adult; false when the file could not be written
    /// (the player will be asked again next time, nothing else is lost).</summary>
    public static bool Remember(SettingsStore store, string userId)
    {
        var path = PathBeside(store);
        var temp = path + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
                JsonSerializer.Serialize(f, new Dictionary<string, string> { ["verifiedAdult"] = userId });
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sanguo: age verification state not written ({path}): {e.Message}");
            try { File.Delete(temp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
