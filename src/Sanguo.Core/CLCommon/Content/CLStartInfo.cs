using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>
/// What a player needs to judge a start before choosing it, from the scenario's city table: the faction's
/// cities, generals and troops (each city starts with as many generals as its level, 1000 troops each, besides
/// its own garrison), and the strongest faction on its borders. A start is hard (艰难) when a bordering faction
/// has more than twice the troops.
/// </summary>
public sealed record CLStartInfo(string YanSe, int Cities, int Generals, int Troops, string? Neighbour, int NeighbourTroops)
{
    public const string HardMark = "艰难";

    public bool Hard => NeighbourTroops > 2L * Troops;

    public static CLStartInfo For(IReadOnlyList<CLCityModel> table, string yanse)
    {
        var own = table.Where(c => c.yanse == yanse).ToList();
        var ownIds = own.Select(c => c.id).ToHashSet();
        // A road may be listed by either of its two cities.
        var bordering = table.Where(c => c.yanse != yanse && c.yanse != CLConfig.grey
                && (c.linkList.Any(ownIds.Contains) || own.Any(o => o.linkList.Contains(c.id))))
            .Select(c => c.yanse).Distinct().ToList();
        var strongest = bordering.Select(y => (YanSe: y, Troops: FactionTroops(table, y)))
            .OrderByDescending(p => p.Troops).ThenBy(p => p.YanSe, StringComparer.Ordinal).FirstOrDefault();
        return new CLStartInfo(yanse, own.Count, own.Sum(c => c.dengji), FactionTroops(table, yanse), strongest.YanSe, strongest.Troops);
    }

    static int FactionTroops(IReadOnlyList<CLCityModel> table, string yanse) =>
        table.Where(c => c.yanse == yanse).Sum(c => c.dengji * CLLimits.MaxBingLi + c.bingli);
}
