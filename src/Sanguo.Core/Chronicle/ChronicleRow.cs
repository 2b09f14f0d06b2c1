using Sanguo.Core.Config;
using Sanguo.Core.Storage;

namespace Sanguo.Core.Chronicle;

/// <summary>An entry as its chronicle row: serialised by whoever first needs the text, normally the store's
/// writer thread; the entry is never changed once appended.</summary>
internal sealed class ChronicleRow(ChronicleEntry entry) : LateText
{
    public ChronicleEntry Entry { get; } = entry;

    protected override string Render() => GameJson.Write(Entry);

    protected override void RenderUtf8(System.Buffers.IBufferWriter<byte> buffer) => GameJson.WriteUtf8(Entry, buffer);
}
