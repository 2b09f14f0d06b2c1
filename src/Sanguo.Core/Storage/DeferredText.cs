using System.Buffers;

namespace Sanguo.Core.Storage;

/// <summary>
/// A stored text that is rendered when first needed: by the writer thread when it commits (straight into its
/// reused UTF-8 buffer, with no string made), or as a string for a reader that asks for the raw text. Lets a
/// whole list be stored without serialising it on the game thread. The <see cref="Source"/> it renders must
/// never change afterwards.
/// </summary>
internal sealed class DeferredText
{
    private readonly Lazy<string> text;
    private readonly Action<IBufferWriter<byte>> writeUtf8;

    public DeferredText(object source, Func<string> render, Action<IBufferWriter<byte>> writeUtf8)
    {
        Source = source;
        text = new Lazy<string>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        this.writeUtf8 = writeUtf8;
    }

    /// <summary>The frozen value the text is rendered from.</summary>
    public object Source { get; }

    public string Value => text.Value;

    /// <summary>Writes the text as UTF-8 into <paramref name="buffer"/>: the string's bytes if a reader already
    /// made it, else rendered there directly.</summary>
    public void WriteUtf8(IBufferWriter<byte> buffer)
    {
        if (text.IsValueCreated)
            Utf8Text.Write(text.Value, buffer);
        else
            writeUtf8(buffer);
    }
}

internal static class Utf8Text
{
    public static void Write(string s, IBufferWriter<byte> buffer)
    {
        var span = buffer.GetSpan(System.Text.Encoding.UTF8.GetMaxByteCount(s.Length));
        buffer.Advance(System.Text.Encoding.UTF8.GetBytes(s, span));
    }
}
