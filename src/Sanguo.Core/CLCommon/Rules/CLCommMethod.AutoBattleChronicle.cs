using System.Numerics;
using Sanguo.Core.Chronicle;
using Sanguo.Core.Model;

namespace Sanguo.Core.CLCommon;

/// <summary>An auto-settled battle the player took part in (headless runs) goes into the
/// chronicle as his battles fought in the battle scene do.</summary>
public static partial class CLCommMethod
{
    /// <summary>Writes the battle once its results are in <paramref name="all"/>: troops lost per side from the
    /// fighters' troops before (<paramref name="winners"/>, <paramref name="losers"/>), and every captive, who
    /// in an auto battle joins his captor at once. Nothing unless the player is one of the two sides.</summary>
    private static void ChronicleAutoBattle(string battleleixing, string place, int cityid, Vector3 at, string winner,
        string loser, List<CLJiangLingModel> winners, List<CLJiangLingModel> losers, List<CLJiangLingModel> captured,
        List<CLJiangLingModel> all)
    {
        var player = GetCurrentYansSe();
        if (player.Length == 0 || (winner != player && loser != player))
            return;
        var won = winner == player;
        var index = ById(all);
        int Lost(List<CLJiangLingModel> before) =>
            before.Sum(j => Math.Max(0, j.bingli - (index.TryGetValue(j.id, out var now) && now.yanse == j.yanse ? now.bingli : 0)));
        var (own, enemy) = won ? (winners, losers) : (losers, winners);
        ChronicleRecord.PlayerBattle(battleleixing, place, cityid, at, won, won ? loser : winner, Lost(own), Lost(enemy),
            captured.Count);
        foreach (var c in captured)
        {
            if (!index.TryGetValue(c.id, out var now) || now.yanse == c.yanse)
                continue;
            if (won)
                ChronicleRecord.CaptiveFate(now, ChronicleRecord.Recruited, at);
            else
                ChronicleRecord.GeneralLost(c, winner, ChronicleRecord.Recruited, at);
        }
    }
}
