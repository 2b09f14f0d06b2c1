using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Sanguo.Core.Storage;

namespace Sanguo.Core.Config;

/// <summary>
/// The one JSON reader and writer of the save form: public fields in declaration order, no whitespace,
/// Chinese left unescaped, unknown members ignored, missing members left at the constructor's value.
/// </summary>
public static class GameJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // A NaN that slipped into a position must not make the whole list unsavable.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new TextJsonConverter());
        options.Converters.Add(new ListJsonConverter<int>());
        options.Converters.Add(new ListJsonConverter<string>());
        options.MakeReadOnly();
        return options;
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The wrapper form {"target":[…]} of a list.</summary>
    public static string WriteList<T>(List<T> list) => Write(new Serialization<T>(list));

    /// <summary>Parses the text stored under <paramref name="key"/>; an unreadable text raises
    /// <see cref="StoredDataException"/> naming the key. Gives null for an empty text.</summary>
    public static T? Read<T>(string text, string key) where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new StoredDataException(key, e);
        }
    }

    /// <summary>The list inside a stored wrapper; an empty text or a wrapper without "target" gives an empty list.</summary>
    public static List<T> ReadList<T>(string text, string key) =>
        Read<Serialization<T>>(text, key)?.ToList() ?? new List<T>();
}
