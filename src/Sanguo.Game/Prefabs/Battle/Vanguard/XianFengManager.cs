using Sanguo.Core.Model;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.Battle.Vanguard;

/// <summary>
/// A vanguard general in the opening duel. His stamina plus 75 are his duel hit points; the faster the fitter
/// he strikes; the one left standing is reported to the director (alone on the field he wins at once).
/// </summary>
public class XianFengManager : Behaviour, IAnimationEventReceiver
{
    public CLJiangLingModel jiangling = new();
    public XianFengManager? direnjiangling;
    /// <summary>The battle of this duel, handed over by the director that made the vanguard.</summary>
    public CLBattleSceneManager? director;
    public string zhenying = "";
    public BarRenderer? hpslider;
    public Animator? animator;
    public float cdAttackTime;
    public float cdAttackSpeed;
    public bool isDead;
    public bool isOVer;

    /// <summary>The side's colour key for the faction-coloured look.</summary>
    public string yanse = "";
    public int maxHp;

    public const int DuelBonus = 75;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        if (animator?.Set?.Path is { } path && yanse.Length > 0 &&
            Runtime.Resources.LoadAnimation(Sanguo.Art.ArtCatalog.Coloured(path, yanse)) is { } coloured)
            animator.Set = coloured;
        if (GetComponent<SpriteRenderer>() is { } sr) sr.FlipX = zhenying != "left";
        // The two vanguards duel at arm's length: each name leans out to its own side, so the two never overprint.
        var banner = Units.BannerLabel.Attach(GameObject, jiangling.name, yanse);
        banner.Transform.LocalPosition += new System.Numerics.Vector3(zhenying == "left" ? -0.45f : 0.45f, 0, 0);
        cdAttackSpeed = AttackInterval(jiangling.tili);
        jiangling.tili += DuelBonus;
        maxHp = jiangling.tili;
        ShowHp();
        direnjiangling = zhenying == "left" ? director?.rightxianfeng : director?.leftxianfeng;
        cdAttackTime = 1;
        if (direnjiangling == null)
        {
            isOVer = true;
            director?.XianFengJieGuo(this);
        }
    }

    /// <summary>Seconds between strikes: (150 − stamina) / 99, never under half a second.</summary>
    public static float AttackInterval(int tili) => MathF.Max((150 - tili) / 99f, 0.5f);

    /// <summary>Duel damage of a strike: a quarter of the striker's strength.</summary>
    public static int StrikeDamage(int wuli) => (int)(wuli * 0.25f);

    protected override void Update()
    {
        if (director is not { battlejieduan: 1 }) return;
        cdAttackTime += Time.DeltaTime;
        if (isDead) return;
        if (direnjiangling is { isDead: false } foe && !foe.GameObject.IsDestroyed && cdAttackTime > cdAttackSpeed)
            Play("Attack", restart: false);
    }

    public void AttackForAnimation()
    {
        director?.PlaySoundByPathAndYinLiang("attack", 0.5f);
        cdAttackTime = 0;
        Play("Idle");
        if (direnjiangling is { isDead: false } foe && !foe.GameObject.IsDestroyed) foe.BeAttack(jiangling.wuli);
    }

    /// <summary>
    /// Takes the striker's strength, not a damage figure; StrikeDamage drops the fraction, so 90
    /// costs 22 points.
    /// </summary>
    public void BeAttack(int wuli)
    {
        jiangling.tili -= StrikeDamage(wuli);
        ShowHp();
        if (jiangling.tili <= 0) Dead();
    }

    public void Dead()
    {
        if (isDead) return;
        isDead = true;
        Play("Dead");
        // With no animation set there is no end event to wait for, so the duel is settled at once.
        if (animator?.Set == null) DeadForDeadAnimation();
    }

    public void DeadForDeadAnimation()
    {
        if (GameObject.IsDestroyed) return;
        if (direnjiangling != null) director?.XianFengJieGuo(direnjiangling);
        GameObject.Destroy();
    }

    public void OnAnimationEvent(string name)
    {
        if (name == Sanguo.Art.AnimationMoments.Strike) AttackForAnimation();
        else if (name == Sanguo.Art.AnimationMoments.VanguardDeadEnd) DeadForDeadAnimation();
    }

    void ShowHp()
    {
        // Stamina can drop below zero on the last blow, so the bar is held at empty.
        if (hpslider != null) hpslider.Fraction = maxHp > 0 ? Math.Max(jiangling.tili, 0) / (float)maxHp : 0;
    }

    void Play(string state, bool restart = true)
    {
        // A state missing from the set is ignored and the current animation goes on.
        if (animator?.Set != null && animator.Set.States.ContainsKey(state)) animator.Play(state, restart);
    }
}
