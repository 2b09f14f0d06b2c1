using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>
/// Leaving the battle after the settlement: to the map once the click is heard out (or after
/// <c>atLeast</c> seconds, for a last result worth reading). A settlement that could not be saved is said
/// first; the map opens when the player closes that message. Waits run on real time: the battle's game speed
/// or pause must not hold the player on a finished battle.
/// </summary>
public sealed class ResultExit : Behaviour
{
    GameObject? _tip;

    public static void SettleThenMap(Behaviour owner, string error, AudioClip? click, float atLeast = 0)
    {
        if (error != "")
        {
            var canvas = owner.Scene.Find("GameCanvas") ?? owner.GameObject;
            var exit = owner.GameObject.AddComponent<ResultExit>();
            exit._tip = CommManager.AddPrefabGameTipPanel(canvas, "游戏提示", error);
            return;
        }
        CommManager.LoadSceneAfter(owner, BattleSettlement.MapScene, MathF.Max(click?.Length ?? 0, atLeast));
    }

    protected override void Update()
    {
        if (_tip is { IsDestroyed: true })
        {
            _tip = null;
            Runtime.LoadScene(BattleSettlement.MapScene);
        }
    }
}
