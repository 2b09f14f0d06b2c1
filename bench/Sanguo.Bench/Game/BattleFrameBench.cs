using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Bench.Game;

/// <summary>
/// One headless frame of a full melee: ten generals with a hundred soldiers between them (archers and sorcerers
/// among them, so about thirty missiles are in the air), every unit made too tough to fall so the crowd stays.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class BattleFrameBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [Params(false, true)]
    public bool RealArt;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-battle-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        Sanguo.Core.GameRandom.Seed(7);
        StoreBattle();
        _host = new HeadlessHost(GameSetup.Configure, RealArt ? GameSetup.CreateAssetSource() : new BattleMomentArt(), new Vector2(1280, 720));
        _host.Load(CLBattleSceneManager.SceneName);
        _host.Step();
        foreach (var u in CLBattleSceneManager.instance!.leftShiBingList.Concat(CLBattleSceneManager.instance.rightShiBingList))
            u.maxHp = u.ShiBingHp = 1_000_000;
        _host.Run(30); // the duel is over and the melee under way
        foreach (var u in CLBattleSceneManager.instance.leftShiBingList.Concat(CLBattleSceneManager.instance.rightShiBingList))
            u.maxHp = u.ShiBingHp = 1_000_000;
        _host.Run(5);
        Console.WriteLine($"// units {CLBattleSceneManager.instance.leftShiBingList.Count + CLBattleSceneManager.instance.rightShiBingList.Count}, " +
                          $"missiles {_host.Scene.FindComponents<Sanguo.Game.Prefabs.Battle.Projectiles.Projectile>().Count()}");
    }

    internal static void StoreBattle()
    {
        SettingsStore.Current.SetString("CLCurrentBiaoShi", "bench");
        string[] types = ["弓箭", "术士", "重甲", "弓箭", "轻甲"];
        List<CLJiangLingModel> Side(string yanse, int city) => Enumerable.Range(0, 5).Select(i => new CLJiangLingModel
        {
            id = yanse + i, name = "将" + i, yanse = yanse, leixing = "2", bingzhong = types[i], bingli = 1000, wuli = 70, zhili = 50,
            tili = 80, tongshuai = 60 + i, suozaicity = city, zhenxingweizhi = (i + 1).ToString(), zhenxingzhiwu = i == 0 ? "ZhuShuai" : "",
        }).ToList();
        var player = Side("Red", 0);
        var enemy = Side("Blue", 2);
        CLCommMethod.SaveAllCity(new List<CLCityModel> { new() { id = 2, yanse = "Blue", mingcheng = "城", chengfang = 50 } });
        CLCommMethod.SaveAllJiangLing(player.Concat(enemy).ToList());
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "GongCheng", zhenxingid = "1", jianglingweizhi = "2", enemycityid = 2 });
        CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(player));
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public int DrawList() => _host.RenderFrame().Count;

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}

/// <summary>A whole headless battle, AI against AI, as `sanguo battle` plays it (its game seconds are printed once).</summary>
[MemoryDiagnoser, MedianColumn]
public class WholeBattleBench
{
    [Benchmark]
    public float Battle()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-whole-" + Guid.NewGuid().ToString("N"));
        using var campaign = FreshCampaign.Create("1:Red:2", 3, dir);
        PendingBattle.Prepare("ZaoYu", Sanguo.Core.GameRandom.Create());
        var host = new HeadlessHost(GameSetup.Configure, new BattleMomentArt());
        host.Load(CLBattleSceneManager.SceneName);
        while (CLBattleSceneManager.instance?.outcome == null)
        {
            host.Step();
            if (CLBattleSceneManager.instance is { } d) HeadlessPlayer.Act(d);
        }
        return CLBattleSceneManager.instance.outcome.Seconds;
    }
}

/// <summary>Opening the battle scene on a stored battle of ten generals with the art already made: from the
/// switch to the first frame with both armies on the field.</summary>
[MemoryDiagnoser, MedianColumn]
public class BattleSceneSwitchBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-switch-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        Sanguo.Core.GameRandom.Seed(7);
        BattleFrameBench.StoreBattle();
        _host = new HeadlessHost(GameSetup.Configure, GameSetup.CreateAssetSource(), new Vector2(1280, 720));
        _host.Runtime.RegisterScene("Bench/Empty", _ => { });
        _host.Load(CLBattleSceneManager.SceneName);
        _host.StepFrames(3); // the art cache is warm from here on
    }

    [Benchmark]
    public int SwitchToBattle()
    {
        _host.Runtime.LoadScene("Bench/Empty");
        _host.Step();
        _host.Runtime.LoadScene(CLBattleSceneManager.SceneName);
        _host.Step();
        _host.Step();
        return _host.RenderFrame().Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
