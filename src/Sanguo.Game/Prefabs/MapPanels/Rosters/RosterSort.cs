using Sanguo.Core.Model;

namespace Sanguo.Game.Prefabs.MapPanels.Rosters;

/// <summary>
/// The roster orders. Abilities highest first; names and colour keys by the default text comparison; the
/// station ("suozai") by the city's name, generals with an army last. Every sort is stable: equal keys keep
/// the stored order. An empty or unknown key keeps the stored order.
/// </summary>
public static class RosterSort
{
    public static List<CLJiangLingModel> Sort(List<CLJiangLingModel> source, string order, Func<CLJiangLingModel, string>? cityName = null)
    {
        IEnumerable<CLJiangLingModel> sorted = order switch
        {
            "wuli" => source.OrderByDescending(j => j.wuli),
            "tili" => source.OrderByDescending(j => j.tili),
            "zhili" => source.OrderByDescending(j => j.zhili),
            "tongshuai" => source.OrderByDescending(j => j.tongshuai),
            "name" => source.OrderBy(j => j.name, StringComparer.CurrentCulture),
            "yanse" => source.OrderBy(j => j.yanse, StringComparer.CurrentCulture),
            "suozai" => source.OrderBy(j => j.suozaicity == 0).ThenBy(j => cityName?.Invoke(j) ?? "", StringComparer.CurrentCulture),
            _ => source,
        };
        return sorted.ToList();
    }
}
