using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>Lines a side's skill buttons up from its own screen edge; a fallen general's button leaves no gap.</summary>
public sealed class SkillBarLayout : Behaviour
{
    public bool fromLeft = true;
    public float spacing = 14;

    protected override void Update()
    {
        var bar = GameObject.Rect!;
        var half = bar.Size.X / 2;
        var w = SkillTemplates.ButtonSize.X;
        var n = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.IsDestroyed || !c.GameObject.ActiveSelf) continue;
            var x = -half + w / 2 + n * (w + spacing);
            var at = new Vector3(fromLeft ? x : -x, 0, c.LocalPosition.Z);
            if (c.LocalPosition != at) c.LocalPosition = at;
            n++;
        }
    }
}
