using System.Buffers;

namespace Sanguo.Core.Storage;

/// <summary>
/// A stored row whose text is made only when needed: by the writer thread when it commits, straight into its
/// UTF-8 buffer, or by a reader that asks for it. The game thread that stores it then only hands over the
/// frozen value itself, which must never change afterwards.
/// </summary>
internal interface ILateText
{
    string Render();

    /// <summary>The same bytes as <see cref="Render"/>'s text in UTF-8.</summary>
    void RenderUtf8(IBufferWriter<byte> buffer);
}

internal static class LateText
{
    /// <summary>A row's text, whether stored as a string or made late.</summary>
    public static string Of(object row) => row is ILateText late ? late.Render() : (string)row;

    /// <summary>A row's text as UTF-8 into <paramref name="buffer"/>.</summary>
    public static void WriteUtf8(object row, IBufferWriter<byte> buffer)
    {
        if (row is ILateText late)
            late.RenderUtf8(buffer);
        else
            Utf8Text.Write((string)row, buffer);
    }
}
