using System.Text.Json;

namespace Sanguo.Game.Platform;

/// <summary>
/// The build's settings for the age-verification service, from "age-verification.json" beside the executable,
/// each overridable by an environment variable. The token is a credential: it is never written to a log or shown,
/// and <see cref="ToString"/> leaves it out.
/// </summary>
public sealed class AntiAddictionSettings
{
    public const string FileName = "age-verification.json";

    public string ClientId { get; init; } = "";
    public string ClientToken { get; init; } = "";
    public string ServerAddress { get; init; } = "";
    public string Region { get; init; } = "CN";
    /// <summary>For tests and unattended runs: "adult", "minor" or "close" answers the verification window without a person.</summary>
    public string AutoAnswer { get; init; } = "";

    public bool HasValidToken => ClientToken.Length == 40 && ClientToken.All(char.IsAsciiLetterOrDigit);

    public override string ToString() =>
        $"client {ClientId}, region {Region}, server {ServerAddress}, " +
        $"token {(ClientToken.Length == 0 ? "missing" : HasValidToken ? "set" : "malformed")}";

    /// <summary>Reads the file in <paramref name="directory"/> (the executable's folder by default), then the environment.</summary>
    public static AntiAddictionSettings Load(string? directory = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = Path.Combine(directory ?? AppContext.BaseDirectory, FileName);
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            if (File.Exists(file))
                foreach (var p in JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // A damaged settings file must not stop the game; the environment may still supply everything.
        }
        string Get(string key, string env, string fallback) =>
            environment(env) is { Length: > 0 } v ? v : values.GetValueOrDefault(key) is { Length: > 0 } f ? f : fallback;
        return new AntiAddictionSettings
        {
            ClientId = Get("clientId", "SANGUO_AGE_CLIENT_ID", ""),
            ClientToken = Get("clientToken", "SANGUO_AGE_CLIENT_TOKEN", ""),
            ServerAddress = Get("serverAddress", "SANGUO_AGE_SERVER", ""),
            Region = Get("region", "SANGUO_AGE_REGION", "CN"),
            AutoAnswer = Get("autoAnswer", "SANGUO_AGE_CHECK", "").Trim().ToLowerInvariant(),
        };
    }
}
