/*
 * Gives vectors, texts and lists their stored JSON form through stateless converters, which the
 * serialiser calls with the reader on a value's first token. Each Read must leave the reader on
 * that value's last token, or the surrounding parse fails. The list converter fetches its element
 * converter from the options, so with GameJson's options a list of texts goes through
 * TextJsonConverter and null texts become "" there too.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sanguo.Core.Config;

/// <summary>A 3-vector as {"x":…,"y":…,"z":…}; a reader takes the members in any order and ignores others.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a 3-vector must be an object");
        // Absent members stay 0 and a repeated one takes its last value, so {"y":2,"y":3} reads as
        // (0, 3, 0).
        var v = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("malformed 3-vector");
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": v.X = ReadFloat(ref reader); break;
                case "y": v.Y = ReadFloat(ref reader); break;
                case "z": v.Z = ReadFloat(ref reader); break;
                // Steps over a nested value whole; otherwise the x inside "w":{"x":9} would be
                // taken for the vector's own.
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        WriteFloat(writer, "x", value.X);
        WriteFloat(writer, "y", value.Y);
        WriteFloat(writer, "z", value.Z);
        writer.WriteEndObject();
    }

    // Non-finite values are written as the texts "NaN", "Infinity", "-Infinity", like every other float.
    private static void WriteFloat(Utf8JsonWriter writer, string name, float f)
    {
        if (float.IsFinite(f))
            writer.WriteNumber(name, f);
        else
            writer.WriteString(name, f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes a JSON number or one of three exact texts; even "1.5" in quotes is refused. GetSingle
    /// raises InvalidOperationException on true or null, which GameJson.Read turns into
    /// StoredDataException.
    /// </summary>
    private static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String)
            return reader.GetSingle();
        var text = reader.GetString();
        return text is "NaN" or "Infinity" or "-Infinity"
            ? float.Parse(text, System.Globalization.CultureInfo.InvariantCulture)
            : throw new JsonException("a 3-vector member must be a number");
    }
}

/// <summary>An absent text is stored as "" and a stored null reads back as "".</summary>
internal sealed class TextJsonConverter : JsonConverter<string>
{
    /// <summary>
    /// Without this the serialiser would deal with null itself and not call the two methods below
    /// for it.
    /// </summary>
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value ?? "");
}

/// <summary>An absent list is stored as [] and a stored null reads back as an empty list.</summary>
internal sealed class ListJsonConverter<T> : JsonConverter<List<T>>
{
    public override bool HandleNull => true;

    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var list = new List<T>();
        if (reader.TokenType == JsonTokenType.Null)
            return list;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("a list must be an array");
        // Elements go straight to their converter, null ones included, so ["a",null] reads as "a"
        // and "" when T is string.
        var element = (JsonConverter<T>)options.GetConverter(typeof(T));
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(element.Read(ref reader, typeof(T), options)!);
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T>? value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        // A null list skips the loop, which leaves the bare [].
        if (value != null)
        {
            var element = (JsonConverter<T>)options.GetConverter(typeof(T));
            foreach (var item in value)
                element.Write(writer, item, options);
        }
        writer.WriteEndArray();
    }
}
