using Sanguo.Engine;
using Sanguo.Game.Prefabs.CLSkill;

namespace Sanguo.Game;

/// <summary>
/// Battle scenes for a look at later moments, on the stored pending battle: "Preview/BattleFast" is the battle at
/// eight times the game speed (a few hundred frames show the melee or the end); "Preview/BattleSkill1" …
/// "Preview/BattleSkill12" (one per skill) skip the opening and cast that skill from the player's first general a second into
/// the melee (and the same skill from the enemy's first general a second later).
/// </summary>
internal static class BattlePreviews
{
    public const string Fast = Previews.Prefix + "BattleFast";
    public const string Skill = Previews.Prefix + "BattleSkill";
    public const float FastSpeed = 8f;
    public const string Pause = Previews.Prefix + "BattlePause";
    public const string Against = Previews.Prefix + "BattleAgainst";

    static void RecolourEnemy(string colour)
    {
        if (Sanguo.Core.CLCommon.CLCommMethod.GetCurrentBattleSetInfo() is not { } set) return;
        var enemy = set.battleleixing == "GongCheng"
            ? Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByCityId(set.enemycityid)
            : Sanguo.Core.CLCommon.CLCommMethod.GetChuZhengBuDuiById(set.enemybuduiid) is { } army
                ? Sanguo.Core.CLCommon.CLCommMethod.GetJiangLingListByIds(army.jianglingid) : [];
        foreach (var j in enemy) j.yanse = colour;
        Sanguo.Core.CLCommon.CLCommMethod.UpDataJiangLingList(enemy);
    }

    public static void Register(EngineRuntime e)
    {
        e.RegisterScene(Fast, scene =>
        {
            CLBattleScene.Build(scene);
            scene.Runtime.Time.TimeScale = FastSpeed;
            scene.CreateObject("NormalSpeedAfter").AddComponent<NormalSpeedAfter>();
        });
        // "Preview/BattleAgainstYellow" …: the pending battle with the enemy's generals in that colour, to see
        // two chosen factions side by side on the field.
        foreach (var key in Sanguo.Art.Factions.Keys)
        {
            if (key == Sanguo.Core.CLCommon.CLConfig.grey) continue;
            var colour = key;
            e.RegisterScene(Against + colour, scene =>
            {
                RecolourEnemy(colour);
                CLBattleScene.Build(scene);
            });
        }
        // "Preview/BattlePause": the pause panel over the opening; "…Settings": its sliders' page.
        foreach (var (name, sliders) in new[] { (Pause, false), (Pause + "Settings", true) })
        {
            var show = sliders;
            e.RegisterScene(name, scene =>
            {
                CLBattleScene.Build(scene);
                scene.CreateObject("PreviewPause").AddComponent(new Pauser(show));
            });
        }
        for (var code = 1; code <= SkillRegistry.Count; code++)
        {
            var c = code;
            e.RegisterScene(Skill + c, scene =>
            {
                CLBattleScene.Build(scene);
                scene.CreateObject("PreviewCaster").AddComponent(new Caster(c));
            });
        }
    }

    /// <summary>The next scene (the map, after the battle) runs at the normal speed again.</summary>
    sealed class NormalSpeedAfter : Behaviour
    {
        protected override void OnDestroy() => Runtime.Time.TimeScale = 1f;
    }

    sealed class Pauser(bool settings) : Behaviour
    {
        bool _done;

        protected override void Update()
        {
            if (_done || CLBattleSceneManager.instance is not { } d) return;
            _done = true;
            var panel = Prefabs.Battle.Pause.BattlePausePanel.Open(d.GameObject, d.speedControl, d);
            if (settings) panel.Invoke(panel.BtnSettings, 0);
        }
    }

    sealed class Caster(int code) : Behaviour
    {
        float _t;
        int _cast;

        protected override void Update()
        {
            if (CLBattleSceneManager.instance is not { } d || d.outcome != null) return;
            if (d.battlejieduan < 2)
            {
                d.CancelInvokes();
                foreach (var xf in new[] { d.leftxianfeng, d.rightxianfeng })
                    if (xf != null && !xf.GameObject.IsDestroyed) xf.GameObject.Destroy();
                d.JieDuan2();
                d.isjianglingchuji = d.isrightjianglingchuji = true;
                d.btnJiangLingChuJi?.SetActive(false);
            }
            _t += Time.DeltaTime;
            if (_cast == 0 && _t > 1f) { Cast(d.leftShiBingList); _cast = 1; }
            if (_cast == 1 && _t > 2f) { Cast(d.rightShiBingList); _cast = 2; }
        }

        void Cast(List<Prefabs.Battle.Units.ShiBingManager> side)
        {
            var general = side.FirstOrDefault(u => u.isjiangling && !u.isDead);
            if (general == null) return;
            general.skillIcon?.Destroy();
            general.jinengcode = code;
            general.skillIcon = CLSkillManager.CreateFor(general);
            var button = general.skillIcon?.GetComponent<CLSkillManager>();
            if (button == null) return;
            button.Invoke(() =>
            {
                button.isCanShiFang = true;
                button.BtnShiFangSkill();
            }, 0.1f);
        }
    }
}
