namespace Sanguo.Core.Storage;

/// <summary>The settings file could not be opened or written. When the file itself was unreadable it has been
/// moved aside to <see cref="MovedTo"/> (never deleted), so the player's saves can still be rescued.</summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException(string message, string? movedTo, Exception? inner)
        : base(message, inner) => MovedTo = movedTo;

    /// <summary>Where the unreadable file now lies, or null when nothing was moved.</summary>
    public string? MovedTo { get; }
}
