using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>What a skill's launcher (its row in <see cref="SkillRegistry"/>) works with: the sides, the caster and the effects.</summary>
public partial class CLSkillManager
{
    public const string Folder = "Prefabs/CL/CLSkill/";

    internal List<ShiBingManager> Opposing => Side == "left" ? Director!.rightShiBingList : Director!.leftShiBingList;
    internal List<ShiBingManager> Own => Side == "left" ? Director!.leftShiBingList : Director!.rightShiBingList;
    internal Vector3 CasterAt => parentShiBing != null && !parentShiBing.GameObject.IsDestroyed ? parentShiBing.Transform.Position : Vector3.Zero;

    /// <summary>Launches the skill of <paramref name="code"/> with the button's current record; other codes launch nothing.</summary>
    public void Launch(int code)
    {
        if (Director == null || skillModel == null) return;
        SkillRegistry.Find(code)?.Launch(this);
    }

    /// <summary>A uniformly drawn unit of the other side's list (dying ones included), or null when it is empty.</summary>
    public ShiBingManager? GetRandomShiBing()
    {
        var list = Opposing;
        return list.Count == 0 ? null : list[Director!.random.Range(0, list.Count - 1)];
    }

    /// <summary>An effect of this button's skill and side at <paramref name="at"/>.</summary>
    internal T Effect<T>(string name, Vector3 at) where T : SkillEffect
    {
        var fx = CommManager.AddPrefabAtPosition(Folder + name, at).GetComponent<T>()!;
        // Over the soldiers from its first frame (its own start may sort it again).
        if (fx.GetComponent<Engine.SpriteRenderer>() is { } sr) sr.SortingOrder = SkillEffect.Layer(at.Y) + 1;
        fx.clskillModel = skillModel!;
        fx.zhenying = Side;
        fx.director = Director;
        return fx;
    }

    /// <summary>One effect from the caster on each of up to <paramref name="most"/> distinct units drawn from <paramref name="from"/>.</summary>
    internal void MarkEach<T>(string name, List<ShiBingManager> from, int most) where T : SkillEffect
    {
        var n = from.Count;
        if (n == 0) return;
        foreach (var i in CLCommMethod.GenerateNumber(n, Math.Min(n, most)))
        {
            var fx = Effect<T>(name, CasterAt);
            if (fx is MarkedStrike m) m.targetEnemy = from[i];
            else if (fx is CLSkill006Manager shell) shell.targetEnemy = from[i];
        }
    }
}
