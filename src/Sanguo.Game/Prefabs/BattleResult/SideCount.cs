using Sanguo.Core.Model;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>A count from where it started to what is left.</summary>
public readonly record struct Figure(int Start, int Left)
{
    public int Lost => Math.Max(Start - Left, 0);

    public static Figure operator +(Figure a, Figure b) => new(a.Start + b.Start, a.Left + b.Left);
}

/// <summary>
/// One side's strength at the end of a battle, split the way a result panel lists it: each general's soldiers
/// (what he takes home, the count the campaign's rosters show), the generals' own units, and summoned units.
/// The parts add up to the side panel's figure: <see cref="Total"/> starts where its bar started (summons
/// included) and ends at the living count it last showed. Taken at the opening and again at the end, since
/// the fallen leave the field's lists.
/// </summary>
public sealed record SideCount(IReadOnlyList<(string Id, Figure Soldiers)> Generals, Figure Selves, Figure Summoned)
{
    public Figure Total => Generals.Aggregate(Selves + Summoned, (sum, g) => sum + g.Soldiers);

    public Figure SoldiersOf(string id) => Generals.FirstOrDefault(g => g.Id == id).Soldiers;

    /// <summary>The side as its armies were built, before a blow: every unit at its hit points.</summary>
    public static SideCount Opening(List<ShiBingManager> units, IEnumerable<CLJiangLingModel> generals)
    {
        var (ids, soldiers, selves, others) = Living(units, generals.Select(j => j.id).Distinct().ToList());
        return new SideCount(ids.Select((id, i) => (id, new Figure(soldiers[i], soldiers[i]))).ToList(),
            new Figure(selves, selves), new Figure(others, others));
    }

    /// <summary>The side now: the living <paramref name="units"/> against the opening's starts, the summoned
    /// starting where the side panel's bar start (<paramref name="shownStart"/>) leaves them.</summary>
    public SideCount Now(List<ShiBingManager> units, int shownStart)
    {
        var (_, soldiers, selves, others) = Living(units, Generals.Select(g => g.Id).ToList());
        var rows = Generals.Select((g, i) => (g.Id, g.Soldiers with { Left = soldiers[i] })).ToList();
        var counted = rows.Sum(g => g.Item2.Start) + Selves.Start;
        // A summons raises the bar when cast, before its units step out: the bar's start is the truth.
        return new SideCount(rows, Selves with { Left = selves },
            new Figure(Math.Max(shownStart - counted, Summoned.Start), others));
    }

    // The dead leave their side's list as they fall, so only the living are there to count.
    static (List<string> Ids, int[] Soldiers, int Selves, int Others) Living(List<ShiBingManager> units, List<string> ids)
    {
        var soldiers = new int[ids.Count];
        int selves = 0, others = 0;
        foreach (var u in units)
        {
            if (u.ShiBingHp <= 0 || u.isDead) continue;
            var at = u.isjiangling || u.IsGeneralKind || u.IsSummonedKind ? -1 : ids.IndexOf(u.jianglingid);
            if (u.isjiangling || u.IsGeneralKind) selves += u.ShiBingHp;
            else if (at >= 0) soldiers[at] += u.ShiBingHp;
            else others += u.ShiBingHp;
        }
        return (ids, soldiers, selves, others);
    }
}
