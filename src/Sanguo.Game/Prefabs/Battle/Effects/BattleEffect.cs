using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Effects;

/// <summary>A short effect that removes itself at the end of its animation (the hit burst, the dodge marker).</summary>
public abstract class BattleEffect : Behaviour, IAnimationEventReceiver
{
    string _path = "";
    FieldPool? _pool;

    /// <summary>
    /// Shows the effect at <paramref name="path"/> on a unit's position, drawn just over that unit; it is drawn from
    /// and given back to the pool of the <paramref name="director"/> whose unit asked for it.
    /// </summary>
    public static GameObject At(string path, Vector3 position, CLBattleSceneManager? director)
    {
        var pool = director?.pool;
        var go = pool != null ? pool.Take(path, null, position) : CommManager.AddPrefabAtPosition(path, position);
        if (go.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = CommMethod.GetLayerOrder(position.Y) + 1;
        if (go.GetComponent<BattleEffect>() is { } fx)
        {
            (fx._path, fx._pool) = (path, pool);
            if (go.GetComponent<Animator>() is { Set: { } set } anim) anim.Play(set.DefaultState);
        }
        return go;
    }

    protected override void Start()
    {
        // Without an animation there is no end to wait for.
        if (GetComponent<Animator>()?.Set == null) DestroySelf();
    }

    public void DestroySelf()
    {
        if (GameObject.IsDestroyed) return;
        if (_pool != null) _pool.Give(_path, GameObject);
        else GameObject.Destroy();
    }

    public void OnAnimationEvent(string name)
    {
        if (name == Sanguo.Art.AnimationMoments.DestroySelf) DestroySelf();
    }
}

/// <summary>The dodge marker over a unit that a blow missed.</summary>
public sealed class shanBiManager : BattleEffect;

/// <summary>The burst where a blow or a missile lands.</summary>
public sealed class AbBoomManager : BattleEffect;
