namespace Sanguo.Core.Storage;

/// <summary>
/// A stored row whose text is made only when first needed: by the writer thread when it commits, or by a
/// reader that asks for it. The game thread that stores it then only hands over a small frozen value. Made
/// at most a few times over (a race makes the same text twice), from a value that never changes.
/// </summary>
internal abstract class LateText
{
    private string? text;

    public string Value
    {
        get
        {
            if (Volatile.Read(ref text) is { } made)
                return made;
            var rendered = Render();
            return Interlocked.CompareExchange(ref text, rendered, null) ?? rendered;
        }
    }

    protected abstract string Render();

    /// <summary>A row's text, whether stored as a string or made late.</summary>
    public static string Of(object row) => row is LateText late ? late.Value : (string)row;
}
