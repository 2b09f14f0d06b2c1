using System.Buffers;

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

    /// <summary>Writes the text as UTF-8 into <paramref name="buffer"/>: the string's bytes once it is made,
    /// else straight from the value by <see cref="RenderUtf8"/>.</summary>
    public void WriteUtf8(IBufferWriter<byte> buffer)
    {
        if (Volatile.Read(ref text) is { } made)
            Utf8Text.Write(made, buffer);
        else
            RenderUtf8(buffer);
    }

    /// <summary>The same bytes as <see cref="Render"/>'s text in UTF-8.</summary>
    protected virtual void RenderUtf8(IBufferWriter<byte> buffer) => Utf8Text.Write(Value, buffer);

    /// <summary>A row's text, whether stored as a string or made late.</summary>
    public static string Of(object row) => row is LateText late ? late.Value : (string)row;
}
