using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>
/// What every skill effect shares: its skill record (the damage), the caster's side, the opposing units, the
/// skill hit (damage less defence, at least 1, never a miss) and the area hit around the effect.
/// </summary>
public abstract class SkillEffect : Behaviour, IAnimationEventReceiver
{
    public Animator? animator;
    public CLSkillModel clskillModel = new();
    public string zhenying = "left";
    /// <summary>The battle, handed over with the skill by the button that launched the effect.</summary>
    public CLBattleSceneManager? director;

    protected CLBattleSceneManager? Director => director;
    protected int Hurt => (int)clskillModel.hurt;

    protected List<ShiBingManager> Opposing =>
        zhenying == "left" ? Director?.rightShiBingList ?? [] : Director?.leftShiBingList ?? [];

    protected static bool Exists(ShiBingManager? u) => u != null && !u.GameObject.IsDestroyed;
    protected static bool Alive(ShiBingManager? u) => Exists(u) && !u!.isDead;

    /// <summary>Skill effects draw over every soldier (whose orders run from about −3000 to 4200 by depth), keeping
    /// their depth order among themselves, and under the generals' banners and the callouts.</summary>
    public const int AboveUnits = 10000;

    /// <summary>How much larger than their pictures effects are drawn: at 1280×720 a spark of a soldier's height
    /// is lost in a melee. Only the look grows; where an effect lands and what it hits stay as they were.</summary>
    public const float DrawScale = 1.35f;

    /// <summary>The drawing order of an effect at depth <paramref name="y"/>.</summary>
    public static int Layer(float y) => AboveUnits + CommMethod.GetLayerOrder(y);

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X * DrawScale, s.Y * DrawScale, s.Z);
        // Over the soldiers by default; an effect that follows a target sorts itself again.
        SortFrom(Transform.Position.Y);
    }

    /// <summary>Every living opposing unit strictly inside the square of half-side <paramref name="range"/> takes a skill hit.</summary>
    protected void AreaHit(float range)
    {
        var here = Transform.Position;
        var list = Opposing;
        // A hit can end a unit's life but never takes it off the list in this frame, so the list stays put.
        for (var i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!Alive(u)) continue;
            var p = u.Transform.Position;
            if (MathF.Abs(p.X - here.X) < range && MathF.Abs(p.Y - here.Y) < range) u.BeAttack(Hurt, null);
        }
    }

    /// <summary>The sound of this effect's skill, from its row.</summary>
    protected string? SkillSound => SkillRegistry.Find(clskillModel.id)?.Sound;

    protected void PlaySkillSound()
    {
        if (SkillSound is { } name) Director?.PlaySoundByPath(name);
    }

    protected void Play(string state, bool restart = true)
    {
        if (animator?.Set != null && animator.Set.States.ContainsKey(state)) animator.Play(state, restart);
    }

    protected void SortFrom(float y)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = Layer(y) + 1;
    }

    protected void SortOver(ShiBingManager target)
    {
        if (GetComponent<SpriteRenderer>() is { } sr)
            sr.SortingOrder = AboveUnits + (target.sprite?.SortingOrder ?? CommMethod.GetLayerOrder(target.Transform.Position.Y)) + 1;
    }

    /// <summary>Moves straight towards <paramref name="to"/> by <paramref name="speed"/> × frame time, never past it.</summary>
    protected Vector3 StepTowards(Vector3 to, float speed)
    {
        var here = Transform.Position;
        var next = Motion.MoveTowards(here, to with { Z = here.Z }, speed * Time.DeltaTime);
        Transform.Position = next;
        return next;
    }

    public void DestroySelf()
    {
        if (!GameObject.IsDestroyed) GameObject.Destroy();
    }

    public virtual void AttackForAnimator() { }
    public virtual void ChuanSong() { }

    public void OnAnimationEvent(string name)
    {
        if (name == AnimationMoments.EffectStrike) AttackForAnimator();
        else if (name == AnimationMoments.Spawn) ChuanSong();
        else if (name == AnimationMoments.DestroySelf) DestroySelf();
    }
}
