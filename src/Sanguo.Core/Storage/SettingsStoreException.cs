namespace Sanguo.Core.Storage;

/// <summary>The settings file could not be opened or written; <see cref="Problem"/> says so in the player's
/// words. When the file itself was unreadable it has been moved aside to <see cref="MovedTo"/> (never deleted).</summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException(StoreProblem problem, Exception? inner)
        : base(problem.Message, inner) => Problem = problem;

    public StoreProblem Problem { get; }

    /// <summary>Where the unreadable file now lies, or null when nothing was moved.</summary>
    public string? MovedTo => Problem.MovedTo;
}
