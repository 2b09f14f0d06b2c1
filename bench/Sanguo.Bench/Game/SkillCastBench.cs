/*
 * Measures battle frames under a heavy load of skill effects. Setup stores a siege with five
 * generals a side, loads the battle scene, gives the units huge health and collects the skill
 * buttons. Each invocation then presses every collected button and steps the same running battle
 * 40 frames, so state carries over from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Core.Model;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Prefabs.CLSkill;

namespace Sanguo.Bench.Game;

/// <summary>
/// Battle frames while skills land: both sides' generals cast the volley, spikes, lightning, cannon and
/// crossbow skills together (about thirty effects striking the crowd), then the frames they play out in.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SkillCastBench
{
    const int Frames = 40;
    /// <summary>
    /// Indexed by a general's place in the side, so it needs an entry for each of the five.
    /// </summary>
    static readonly int[] Codes = [1, 4, 5, 6, 10];
    HeadlessHost _host = null!;
    string _dir = "";
    readonly List<CLSkillManager> _buttons = new();

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sanguo-bench-skills-" + Guid.NewGuid().ToString("N"));
        SettingsStore.Current = SettingsStore.Open(Path.Combine(_dir, "settings.db"));
        Sanguo.Core.GameRandom.Seed(9);
        SettingsStore.Current.SetString("CLCurrentBiaoShi", "bench");
        // Builds one side of five: for "Red" the ids run Red0 to Red4, positions "1" to "5" and
        // tongshuai 60 to 64, and the first general alone is "ZhuShuai". Both sides therefore hold
        // the same five skill codes.
        List<CLJiangLingModel> Side(string yanse, int city) => Enumerable.Range(0, 5).Select(i => new CLJiangLingModel
        {
            id = yanse + i, name = "将" + i, yanse = yanse, leixing = "1", bingzhong = "轻甲", bingli = 1000, wuli = 70, zhili = 50,
            tili = 80, tongshuai = 60 + i, suozaicity = city, zhenxingweizhi = (i + 1).ToString(), zhenxingzhiwu = i == 0 ? "ZhuShuai" : "",
            wujiangji = Codes[i],
        }).ToList();
        var player = Side("Red", 0);
        // The city's id 2 ties the setup together: the Blue generals are placed in it and the
        // battle record names it as enemycityid.
        CLCommMethod.SaveAllCity(new List<CLCityModel> { new() { id = 2, yanse = "Blue", mingcheng = "城", chengfang = 50 } });
        CLCommMethod.SaveAllJiangLing(player.Concat(Side("Blue", 2)).ToList());
        CLCommMethod.UpDataBattleSetInfoModel(new CLBattleSetInfoModel { battleleixing = "GongCheng", zhenxingid = "1", jianglingweizhi = "2", enemycityid = 2 });
        CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(player));
        _host = new HeadlessHost(GameSetup.Configure, new BattleMomentArt(), new Vector2(1280, 720));
        _host.Load(CLBattleSceneManager.SceneName);
        _host.Step();
        var d = CLBattleSceneManager.instance!;
        // A million health keeps the units standing under repeated casts, so the crowd being
        // measured does not thin out.
        foreach (var u in d.leftShiBingList.Concat(d.rightShiBingList)) u.maxHp = u.ShiBingHp = 1_000_000;
        _host.Run(20);
        // Set again after the 20 warm-up frames to undo their damage and to cover units that
        // joined the lists meanwhile.
        foreach (var u in d.leftShiBingList.Concat(d.rightShiBingList)) u.maxHp = u.ShiBingHp = 1_000_000;
        _buttons.AddRange(_host.Scene.FindComponents<CLSkillManager>());
    }

    /// <summary>
    /// The result is per frame: the cost of the casts is spread over the 40 frames.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void CastAndPlayOut()
    {
        foreach (var b in _buttons)
        {
            // Forced on before each press, so a state left by the previous invocation does not
            // hold the cast back.
            b.isCanShiFang = true;
            b.BtnShiFangSkill();
        }
        for (var i = 0; i < Frames; i++) _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingsStore.Current.Dispose();
        Directory.Delete(_dir, true);
    }
}
