using System.Numerics;
using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;

namespace Sanguo.Game;

/// <summary>The enemy's choices and where each unit of a side stands.</summary>
public partial class CLBattleSceneManager
{
    /// <summary>A side's choices as the enemy makes them: the five ablest (stable order), the best leader as
    /// commander, the strongest of the others as vanguard, a drawn formation, archers and sorcerers at the back
    /// ("5", "4", …) and the rest at the front ("1", "2", …), and a drawn stand "1" or "2".</summary>
    public static (List<CLJiangLingModel> Generals, CLZhenXingModel Formation, string Stand) ChooseLikeTheEnemy(
        List<CLJiangLingModel> all, IGameRandom r)
    {
        var generals = all.Count > 5
            ? all.OrderByDescending(j => j.tongshuai + j.wuli + j.zhili).Take(5).ToList()
            : all.ToList();
        foreach (var j in generals) { j.zhenxingweizhi = ""; j.zhenxingzhiwu = ""; }
        var commander = generals[0];
        foreach (var j in generals) if (j.tongshuai > commander.tongshuai) commander = j;
        commander.zhenxingzhiwu = "ZhuShuai";
        CLJiangLingModel? vanguard = null;
        foreach (var j in generals)
            if (j != commander && (vanguard == null || j.wuli > vanguard.wuli)) vanguard = j;
        if (vanguard != null) vanguard.zhenxingzhiwu = "XianFeng";
        var formations = CLConfig.CLZhenXingList;
        var formation = formations[r.Range(0, formations.Count - 1)];
        int back = 5, front = 1;
        foreach (var j in generals)
            j.zhenxingweizhi = (j.bingzhong is "弓箭" or "术士" ? back-- : front++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var stand = r.Range(1, 2) == 1 ? "1" : "2";
        return (generals, formation, stand);
    }

    /// <summary>The formation position a general's place names; the origin when it names none.</summary>
    public static Vector3 BasePoint(CLZhenXingModel zx, string weizhi) => weizhi switch
    {
        "1" => zx.po1,
        "2" => zx.po2,
        "3" => zx.po3,
        "4" => zx.po4,
        "5" => zx.po5,
        _ => Vector3.Zero,
    };

    /// <summary>Where soldier <paramref name="index"/> of a general stands: columns of five, 0.4 apart, the next
    /// column 0.5 further from the centre.</summary>
    public static Vector3 SoldierPosition(Vector3 basePoint, int index, bool left)
    {
        var column = index / 5;
        var row = index % 5;
        return new Vector3(basePoint.X + (left ? -0.5f : 0.5f) * column, basePoint.Y - 0.4f * row, basePoint.Z);
    }

    /// <summary>Where a general's own unit stands: at the rear edge with the stand "1", else just behind his troops.</summary>
    public static Vector3 GeneralPosition(Vector3 basePoint, int xuhao, bool left, string stand) => stand == "1"
        ? new Vector3(left ? -9f : 9f, 1.6f - 0.8f * xuhao, basePoint.Z)
        : new Vector3(left ? basePoint.X - 1f : basePoint.X + 1f, basePoint.Y - 0.8f, basePoint.Z);
}
