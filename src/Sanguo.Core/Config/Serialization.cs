using System.Text.Json.Serialization;

namespace Sanguo.Core.Config;

/// <summary>The wrapper of every stored list: a JSON object whose one member "target" holds the records.</summary>
public class Serialization<T>
{
    // Internal rather than private so the compile-time serialiser can reach it; outside Core it stays hidden.
    [JsonInclude]
    [JsonPropertyName("target")]
    internal List<T> target;

    /// <summary>Keeps <paramref name="target"/> itself, not a copy.</summary>
    [JsonConstructor]
    public Serialization(List<T> target) => this.target = target ?? new List<T>();

    public List<T> ToList() => target;
}
