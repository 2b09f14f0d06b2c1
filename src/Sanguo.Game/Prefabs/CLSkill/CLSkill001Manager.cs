/*
 * Fires six arrows from one edge of the field. Launch creates only the first; its Start places it,
 * draws a target and spawns five copies, whose own Start does the same but stops before spawning.
 * Update then flies each arrow to its own target, where it damages and freezes a unit still alive
 * and removes itself.
 */
using System.Numerics;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>
/// 冰箭群发: a volley of six homing ice arrows from behind the caster's lines, each at a drawn enemy; a hit
/// damages and freezes. The first arrow brings the other five.
/// </summary>
public sealed class CLSkill001Manager : SkillEffect
{
    public static readonly SkillRow Row = new(1, Launch, [SkillTemplate.Of<CLSkill001Manager>("CLSkill001")], "bow");

    public ShiBingManager? parentShiBing;
    public ShiBingManager? targetEnemy;
    public bool isErCi;
    public float index;
    public float moveSpeed = 15;
    public Vector3 lastPosition;

    public const int Volley = 6;

    static void Launch(CLSkillManager b)
    {
        var first = b.Effect<CLSkill001Manager>("CLSkill001", b.CasterAt);
        first.parentShiBing = b.parentShiBing;
        first.index = 0;
    }

    protected override void Start()
    {
        base.Start();
        PlaySkillSound();
        // The index spreads the volley down the edge: arrow 0 starts at y 2.5, arrow 1 at 1.2, and
        // arrow 5 at -4.0.
        Transform.Position = new Vector3(zhenying == "left" ? -11f : 11f, 2.5f - 1.3f * index, 0);
        targetEnemy = Director == null ? null : Draw();
        // With no enemy to draw, the first arrow goes before spawning, so the whole volley is
        // dropped.
        if (targetEnemy == null) { DestroySelf(); return; }
        lastPosition = targetEnemy.Transform.Position;
        Transform.LocalRotation = CommMethod.GetRoationByTwoPosition(Transform.Position, lastPosition);
        // Only the first arrow passes; without this check each copy would spawn five more.
        if (isErCi || index != 0) return;
        for (var i = 1; i < Volley; i++)
        {
            // Copies bypass CLSkillManager.Effect, so the side, record and director that Start and
            // the hit rely on are handed over here.
            var more = CommManager.AddPrefabAtPosition(CLSkillManager.Folder + "CLSkill001", Transform.Position)
                .GetComponent<CLSkill001Manager>()!;
            (more.parentShiBing, more.zhenying, more.clskillModel, more.director) = (parentShiBing, zhenying, clskillModel, director);
            (more.index, more.isErCi) = (i, true);
        }
    }

    ShiBingManager? Draw()
    {
        var list = Opposing;
        return list.Count == 0 ? null : list[Director!.random.Range(0, list.Count - 1)];
    }

    protected override void Update()
    {
        SortFrom(Transform.Position.Y);
        // Once the target dies this stops updating, so the arrow flies on to where it was last
        // seen alive and vanishes there without a hit.
        if (Alive(targetEnemy)) lastPosition = targetEnemy!.Transform.Position;
        var here = Transform.Position;
        if (CommMethod.GetDisByTwoVector3(here, lastPosition) < 0.1)
        {
            if (Alive(targetEnemy))
            {
                targetEnemy!.BeAttack(Hurt, null);
                targetEnemy.BeBingDong();
            }
            DestroySelf();
            return;
        }
        StepTowards(lastPosition, moveSpeed);
        Transform.LocalRotation = CommMethod.GetRoationByTwoPosition(here, lastPosition);
    }
}
