namespace Sanguo.Core.Storage;

/// <summary>A stored text could not be read as the record it should hold. Raised instead of treating the
/// text as empty, so a screen can say so and the save is never overwritten by accident.</summary>
public sealed class StoredDataException : Exception
{
    public StoredDataException(string key, Exception? inner)
        : base($"存档数据已损坏，无法读取（{key}）", inner) => Key = key;

    /// <summary>The settings key whose text is unreadable.</summary>
    public string Key { get; }
}
