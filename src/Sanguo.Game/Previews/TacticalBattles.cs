using Sanguo.Core;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Config;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.BattleResult;
using Sanguo.Game.Prefabs.MapPanels.Expedition;

namespace Sanguo.Game;

/// <summary>
/// The player's battles of a headless run played on the real battle scene: the ready-for-battle panel's walk-over
/// is taken as the panel takes it; otherwise the setup is chosen by a simple rule (the five ablest, the best
/// leader commanding, the strongest other leading the vanguard, the first formation), the player's side is
/// played by the battle AI the computer uses, captives are recruited where they yield and released otherwise,
/// and the settlement brings the map back. <see cref="Drive"/> is called between frames.
/// </summary>
public sealed class TacticalBattles
{
    /// <summary>The battle's own fixed frame.</summary>
    public const float BattleFrame = 1f / 60;
    /// <summary>Battle time after which a battle that has not ended is given up: the player retreats, by the
    /// retreat rules of its kind (battles last well under a minute; a few stall and would never end).</summary>
    public const float GiveUpAfter = 180;

    CLReadyBattlePanelManager? _seen;

    /// <summary>Battles played to their end so far.</summary>
    public int Fought { get; private set; }

    /// <summary>Battles given up after <see cref="GiveUpAfter"/> seconds, the player retreating.</summary>
    public int GivenUp { get; private set; }

    int _battleFrames;

    /// <summary>Moves the hand-over on by one step; true while it is under way (the map is not running).</summary>
    public bool Drive(HeadlessHost host)
    {
        var scene = host.Runtime.ActiveScene;
        if (scene == null) return false;
        if (scene.Name == CLBattleSceneManager.SceneName) { Battle(scene); return true; }
        if (scene.Name != CLGameMainMapSceneManager.SceneName) return true;
        var panel = scene.FindComponents<CLReadyBattlePanelManager>().FirstOrDefault(p => !p.GameObject.IsDestroyed);
        if (panel == null) return false;
        // Made during a frame, the panel starts (and settles a walk-over) in the next one.
        if (panel != _seen) { _seen = panel; return true; }
        _seen = null;
        if (panel.isOver) { panel.BtnGoToBattleSetScene(); return true; }
        Choose(panel.setinfo);
        CLGameMainMapSceneManager.instance?.SaveCurrentCamPosition();
        host.Runtime.LoadScene(CLBattleSceneManager.SceneName);
        return true;
    }

    /// <summary>What the setup screen stores, chosen by the simple rule.</summary>
    static void Choose(Core.Model.CLBattleSetInfoModel set)
    {
        var generals = set.battleleixing == "ShouCheng"
            ? CLCommMethod.GetJiangLingListByCityId(set.cityid)
            : CLCommMethod.GetChuZhengBuDuiById(set.buduiid) is { } army ? CLCommMethod.GetJiangLingListByIds(army.jianglingid) : [];
        var choice = CLBattleSceneManager.ChooseLikeTheEnemy(generals, new FirstOfEach());
        set.zhenxingid = choice.Formation.id;
        set.jianglingweizhi = choice.Stand;
        CLCommMethod.UpDataBattleSetInfoModel(set);
        CLCommMethod.UpDataBattleJiangLingModel(GameJson.WriteList(choice.Generals));
    }

    void Battle(Scene scene)
    {
        if (CLBattleSceneManager.instance is not { } director) return;
        if (director.outcome == null)
        {
            if (++_battleFrames * BattleFrame < GiveUpAfter) { HeadlessPlayer.Act(director); return; }
            if (_counted) return;
            _counted = true;
            GivenUp++;
            Retreat();
            scene.Runtime.LoadScene(CLGameMainMapSceneManager.SceneName);
            return;
        }
        if (scene.FindComponents<CLEndWinChuLiPanelManager>().FirstOrDefault(p => !p.GameObject.IsDestroyed) is { } chuli)
        {
            while (chuli.zhuazhudirenJiangLingShengYu.Count > 0 && chuli.btnShiFang is { GameObject.ActiveSelf: true })
            {
                var captive = chuli.zhuazhudirenJiangLingShengYu[0];
                chuli.QuanXiang();
                if (chuli.zhuazhudirenJiangLingShengYu.Count > 0 && chuli.zhuazhudirenJiangLingShengYu[0] == captive) chuli.ShiFang();
            }
            Ended();
            return;
        }
        if (scene.FindComponents<CLEndWinPanelManager>().FirstOrDefault(p => !p.GameObject.IsDestroyed) is { } won) { won.BtnOk(); Ended(); return; }
        if (scene.FindComponents<CLEndLostPanelManager>().FirstOrDefault(p => !p.GameObject.IsDestroyed) is { } lost) { lost.BtnOK(); Ended(); }
    }

    bool _counted;
    void Ended()
    {
        if (_counted) return;
        _counted = true;
        Fought++;
    }

    /// <summary>Called when the map is back, so the next battle is counted afresh.</summary>
    public void MapBack() => (_counted, _battleFrames) = (false, 0);

    /// <summary>The retreat the setup screen offers, by the battle's kind.</summary>
    static void Retreat()
    {
        var s = CLCommMethod.GetCurrentBattleSetInfo();
        var army = s == null ? null : CLCommMethod.GetChuZhengBuDuiById(s.buduiid);
        var own = army == null ? [] : CLCommMethod.GetJiangLingListByIds(army.jianglingid);
        switch (s?.battleleixing)
        {
            case "GongCheng": CLCommMethod.GongChengCheTui(own); break;
            case "ShouCheng": CLCommMethod.ShouChengCheTui(); break;
            case "ZaoYu": CLCommMethod.ZaoYuCheTui(own); break;
        }
    }

    /// <summary>The first value of every range: the first formation, the first stand.</summary>
    sealed class FirstOfEach : IGameRandom
    {
        public int Range(int minInclusive, int maxInclusive) => minInclusive;
    }
}
