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

    private static readonly JsonWriterOptions Utf8Options = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        SkipValidation = true,
    };

    [ThreadStatic]
    private static Utf8JsonWriter? utf8Writer;

    /// <summary>Writes the same bytes as <see cref="Write{T}"/>'s text in UTF-8 straight into
    /// <paramref name="buffer"/>, with no string made and this thread's writer reused.</summary>
    public static void WriteUtf8<T>(T value, System.Buffers.IBufferWriter<byte> buffer)
    {
        // Holds on to the last buffer until its next use: the writer thread's, which lives as long anyway.
        var writer = utf8Writer ??= new Utf8JsonWriter(buffer, Utf8Options);
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, value, Options);
        writer.Flush();
    }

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
