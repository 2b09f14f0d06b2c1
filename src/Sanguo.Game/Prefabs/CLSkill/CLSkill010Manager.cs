/*
 * Sends three bolts straight across the field, one per lane, from the caster's edge to the
 * opposite one. Launch stores each starting point in v, from which Start sets the position and the
 * far end. Update moves the bolt, then hits living enemies just ahead of it in its lane;
 * listHasAttack belongs to the single bolt and limits it to one hit per unit.
 */
using System.Numerics;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>巨弩穿透: a giant crossbow bolt across the whole field along its lane, hitting every enemy it passes once.</summary>
public sealed class CLSkill010Manager : SkillEffect
{
    public static readonly SkillRow Row = new(10, Launch, [SkillTemplate.Of<CLSkill010Manager>("CLSkill010")], "bow1");

    public Vector3 v;
    public float moveSpeed = 15;
    public Vector3 lastPosition;
    public List<ShiBingManager> listHasAttack = new();

    /// <summary>
    /// Half the width of a lane, exclusive. A unit at y -0.25 is 0.25 from both the lane at 0 and
    /// the one at -0.5, so neither bolt hits it.
    /// </summary>
    public const float Lane = 0.2f;

    bool Left => zhenying == "left";

    /// <summary>Three bolts from the caster's edge, one per lane.</summary>
    static void Launch(CLSkillManager b)
    {
        var x = b.Side == "left" ? -11f : 11f;
        foreach (var y in new[] { 0f, -0.5f, -1.0f }) b.Effect<CLSkill010Manager>("CLSkill010", new Vector3(x, y, 0)).v = new Vector3(x, y, 0);
    }

    protected override void Start()
    {
        base.Start();
        moveSpeed = 15;
        Transform.Position = v;
        lastPosition = new Vector3(Left ? 11f : -11f, v.Y, v.Z);
        if (!Left) Transform.LocalRotation = 180;
        PlaySkillSound();
    }

    protected override void Update()
    {
        var x = Transform.Position.X;
        if (Left ? x >= lastPosition.X : x <= lastPosition.X) DestroySelf();
        else x = StepTowards(lastPosition, moveSpeed).X;
        var y = Transform.Position.Y;
        var list = Opposing;
        for (var i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!Alive(u) || listHasAttack.Contains(u)) continue;
            var p = u.Transform.Position;
            // Measured from the position after this frame's step: a left-side bolt at x 2 reaches
            // units strictly between 2 and 3.
            var ahead = Left ? p.X > x && p.X < x + 1 : p.X > x - 1 && p.X < x;
            if (!ahead || MathF.Abs(p.Y - y) >= Lane) continue;
            u.BeAttack(Hurt, null);
            listHasAttack.Add(u);
        }
        SortFrom(y);
    }
}
