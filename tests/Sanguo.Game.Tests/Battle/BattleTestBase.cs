using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests.Battle;

/// <summary>
/// A hand-made campaign with one pending battle: the player's city 1 (Red) against the enemy's city 2 (Blue) or
/// the enemy's army "e1"; the battle scene runs headless on the art library's timing.
/// </summary>
public abstract class BattleTestBase : GameTestBase
{
    protected const string Slot = "slot1";

    protected BattleTestBase() => Store.SetString("CLCurrentBiaoShi", Slot);

    protected static CLJiangLingModel General(string id, string yanse, string zhiwu = "", string weizhi = "1", string bingzhong = "轻甲",
        int bingli = 1000, int wuli = 60, int zhili = 40, int tili = 70, int tongshuai = 60, string leixing = "2", int skill = 0) => new()
    {
        id = id, name = "将" + id, yanse = yanse, leixing = leixing, bingzhong = bingzhong, bingli = bingli, wuli = wuli,
        zhili = zhili, tili = tili, tongshuai = tongshuai, wujiangji = skill, zhenxingzhiwu = zhiwu, zhenxingweizhi = weizhi,
        zhuangtai = "正常",
    };

    static CLCityModel City(int id, string yanse, int chengfang) => new()
    {
        id = id, yanse = yanse, mingcheng = "城" + id, chengfang = chengfang, position = new Vector3(id, 0, 0),
        linkList = new List<int> { id == 1 ? 2 : 1 }, dengji = 1, maxjiangling = 10,
    };

    /// <summary>Stores the battle: the player's placed generals as the setup leaves them, the enemy's generals in
    /// city 2 ("GongCheng") or in army "e1" (the other kinds).</summary>
    protected static void StoreBattle(string kind, List<CLJiangLingModel> player, List<CLJiangLingModel> enemy,
        string zhenxing = "1", string stand = "2", int ownWalls = 10, int enemyWalls = 10)
    {
        foreach (var j in player) j.suozaicity = kind == "ShouCheng" ? 1 : 0;
        foreach (var j in enemy) j.suozaicity = kind == "GongCheng" ? 2 : 0;
        CLCommMethod.SaveAllCity(new List<CLCityModel> { City(1, "Red", ownWalls), City(2, "Blue", enemyWalls) });
        CLCommMethod.SaveAllJiangLing(player.Concat(enemy).ToList());
        var armies = new List<CLChuZhengBuDui>();
        if (kind != "GongCheng")
            armies.Add(new CLChuZhengBuDui { id = "e1", yanse = "Blue", jianglingid = enemy.Select(j => j.id).ToList(), fromcityid = 2, tocityid = 1 });
        CLCommMethod.SaveAllChuZhengBuDui(armies);
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel
        {
            battleleixing = kind, zhenxingid = zhenxing, jianglingweizhi = stand, cityid = kind == "ZaoYu" ? 0 : 1,
            enemycityid = kind == "ZaoYu" ? 0 : 2, enemybuduiid = kind == "GongCheng" ? "" : "e1", buduiid = kind == "ShouCheng" ? "" : "p1",
        });
        CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(player));
    }

    protected static HeadlessHost Battle(Action<EngineRuntime>? more = null)
    {
        var host = new HeadlessHost(rt =>
        {
            GameSetup.Configure(rt);
            // The way back, where the map is not part of this build.
            if (!rt.HasScene(Prefabs.Battle.Field.NoBattlePanel.MapScene)) rt.RegisterScene(Prefabs.Battle.Field.NoBattlePanel.MapScene, _ => { });
            more?.Invoke(rt);
        }, new BattleMomentArt());
        host.Load(CLBattleSceneManager.SceneName);
        return host;
    }

    protected static CLBattleSceneManager Director => CLBattleSceneManager.instance!;

    /// <summary>Steps frames until <paramref name="until"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    protected static bool RunUntil(HeadlessHost host, Func<bool> until, float seconds = 600)
    {
        for (var t = 0f; t < seconds; t += host.FrameTime)
        {
            if (until()) return true;
            host.Step();
        }
        return until();
    }

    protected static IEnumerable<ShiBingManager> Generals(List<ShiBingManager> side) => side.Where(u => u.isjiangling);
    protected static IEnumerable<ShiBingManager> Soldiers(List<ShiBingManager> side, string id) => side.Where(u => u.jianglingid == id);

    /// <summary>Puts a unit somewhere on the field (its body follows at once).</summary>
    protected static void Place(ShiBingManager u, float x, float y) => u.Transform.Position = new Vector3(x, y, 0);
}
