using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Units;

/// <summary>
/// One unit on the battle field: a soldier, a general's own unit or a summoned unit. Each frame of the melee it
/// picks the nearest living enemy, walks to it and strikes on the strike moment of its "Attack" animation; it
/// takes hits, dies on its "Dead" animation and reports to the director when its side has no unit left.
/// The creator sets the fields above <see cref="ShiBingAttack"/> right after creating it, before it starts.
/// </summary>
public partial class ShiBingManager : Behaviour, IAnimationEventReceiver
{
    /// <summary>The battle this unit fights in, handed over by the director that made it.</summary>
    public CLBattleSceneManager? director;
    public string jianglingid = "";
    public string leixing = "";
    public Animator? animator;
    public bool isDead;
    public string zhenying = "";
    public int jinengcode;
    public bool isjiangling;
    public int ShiBingHp;
    public int ShiBingAttack;
    public int ShiBingJiNeng;
    public int ShiBingFangYu;
    public float AttackXiShu;
    public int FangYuJiaCheng;
    public float movespeed;
    public float attackspeed;
    public float attackRange;
    public float cdAttackTime;
    public ShiBingManager? nearEnemy;
    public Body2D? rigidbody;
    public float maxX = 10, maxY = 3, minY = -4.2f;
    public bool isBingDong;
    public float bingDongTime;
    public float yuanshiMoveSpeed;
    public GameObject? hpCanvas;
    public BarRenderer? hpslider;
    public GameObject? skillIcon;

    /// <summary>The side's colour key: the unit loads its faction-coloured look ("" keeps the template's).</summary>
    public string yanse = "";
    /// <summary>A general's name, shown on his banner over the unit ("" for soldiers).</summary>
    public string jianglingname = "";
    /// <summary>The bar's maximum: the hit points the unit started with.</summary>
    public int maxHp;
    public SpriteRenderer? sprite;
    /// <summary>The general's name over (or beside) his unit.</summary>
    public GameObject? banner;

    public const float FreezeSeconds = 3.5f;
    public const float FrozenSpeed = 0.1f;

    static readonly Color RightBarFill = Color.FromBytes(255, 0, 0);
    static readonly Color LeftBarFill = Color.FromBytes(70, 190, 90);

    public bool IsLeft => zhenying == "left";
    public bool IsGeneralKind => leixing is "JiangLingWen" or "JiangLingWu" or "JiangLingWenWu";
    public bool IsSummonedKind => leixing is "Skill01" or "Skill02";

    protected override void Start()
    {
        rigidbody = GetComponent<Body2D>();
        sprite = GetComponent<SpriteRenderer>();
        animator ??= GetComponent<Animator>();
        UseFactionLook();
        if (hpslider != null)
        {
            hpslider.Enabled = false;
            hpslider.Fill = IsLeft ? LeftBarFill : RightBarFill;
        }
        maxX = 10; maxY = 3; minY = -4.2f;
        FillFightingValues();
        if (IsGeneralKind && jinengcode != 0) skillIcon = CLSkill.CLSkillManager.CreateFor(this);
        maxHp = ShiBingHp;
        ShowHp();
        if (sprite != null)
        {
            sprite.FlipX = !IsLeft;
            sprite.SortingOrder = CommMethod.GetLayerOrder(Transform.Position.Y);
        }
        if (hpslider != null) hpslider.SortingOrder = CommMethod.GetLayerOrder(Transform.Position.Y) + 1;
        BannerLabel.Attach(this);
    }

    void UseFactionLook()
    {
        if (animator == null || yanse.Length == 0) return;
        var path = animator.Set?.Path;
        if (path == null) return;
        if (Runtime.Resources.LoadAnimation(Sanguo.Art.ArtCatalog.Coloured(path, yanse)) is { } coloured)
        {
            animator.Set = coloured;
            animator.Play("Idle");
        }
    }

    /// <summary>Attack, defence, speed, interval and reach from the unit's kind.</summary>
    public void FillFightingValues()
    {
        var s = UnitStats.For(leixing);
        ShiBingAttack = (int)(AttackXiShu * s.Attack);
        ShiBingFangYu = s.FixedDefence ? s.Defence : FangYuJiaCheng + s.Defence;
        movespeed = s.Speed;
        yuanshiMoveSpeed = s.Speed;
        attackspeed = s.Interval;
        attackRange = s.Reach;
    }

    void ShowHp()
    {
        if (hpslider != null) hpslider.Fraction = maxHp > 0 ? ShiBingHp / (float)maxHp : 0;
    }

    public void OnAnimationEvent(string name)
    {
        if (name == Sanguo.Art.AnimationMoments.Strike) AttackForAnimation();
        else if (name == Sanguo.Art.AnimationMoments.DeadEnd) DestroyForDeadAnimation();
    }

    void Play(string state, bool restart = true)
    {
        if (animator?.Set != null && animator.Set.States.ContainsKey(state)) animator.Play(state, restart);
    }
}
