namespace Sanguo.Core.CLCommon;

/// <summary>
/// A quick first test for "is this id one of a few": 256 bits set from each id's first and last characters.
/// False means certainly not; true means maybe (ask the real set). Write-backs that change a handful of
/// generals test every general of the campaign, and hashing each 32-character id was most of their cost.
/// </summary>
internal readonly struct IdFilter
{
    private readonly ulong b0, b1, b2, b3;

    public IdFilter(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            var bit = Bit(id);
            var mask = 1UL << (bit & 63);
            switch (bit >> 6)
            {
                case 0: b0 |= mask; break;
                case 1: b1 |= mask; break;
                case 2: b2 |= mask; break;
                default: b3 |= mask; break;
            }
        }
    }

    public bool MayContain(string? id)
    {
        if (id == null) return true;
        var bit = Bit(id);
        var word = (bit >> 6) switch { 0 => b0, 1 => b1, 2 => b2, _ => b3 };
        return (word & (1UL << (bit & 63))) != 0;
    }

    private static int Bit(string? id) => id is { Length: > 0 } ? (id[0] * 31 + id[^1] + id.Length * 7) & 255 : 0;
}
