namespace Sanguo.Core.Storage;

/// <summary>
/// A stored text that is rendered when first needed: by the writer thread when it commits, or by a reader
/// that asks for the raw text. Lets a whole list be stored without serialising it on the game thread. The
/// <see cref="Source"/> it renders must never change afterwards.
/// </summary>
internal sealed class DeferredText
{
    private readonly Lazy<string> text;

    public DeferredText(object source, Func<string> render)
    {
        Source = source;
        text = new Lazy<string>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The frozen value the text is rendered from.</summary>
    public object Source { get; }

    public string Value => text.Value;
}
