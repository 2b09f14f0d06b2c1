using System.Numerics;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>八面流星: eight fiery meteors in two rings around the caster.</summary>
public sealed class CLSkill003Manager : Meteor
{
    public static readonly SkillRow Row = new(3, Launch, [SkillTemplate.Of<CLSkill003Manager>("CLSkill003")], "skill003");

    public Vector3 jianglingPosition;

    static void Launch(CLSkillManager b) => b.Effect<CLSkill003Manager>("CLSkill003", b.CasterAt).jianglingPosition = b.CasterAt;

    static readonly Vector3[] Inner = [new(0, -0.4f, 0), new(-0.4f, 0, 0), new(0.4f, 0, 0)];
    static readonly Vector3[] Outer = [new(0, 0.65f, 0), new(0, -0.65f, 0), new(-0.65f, 0, 0), new(0.65f, 0, 0)];

    protected override void Start()
    {
        if (cishu == 1) lastPosition = jianglingPosition + new Vector3(0, 0.4f, 0);
        sortingOrder = Layer(lastPosition.Y) + 1;
        base.Start();
    }

    protected override void Begin()
    {
        if (cishu != 1) return;
        var c = jianglingPosition;
        foreach (var d in Inner) Secondary("CLSkill003", c + d, 1f);
        Invoke(() => { foreach (var d in Outer) Secondary("CLSkill003", c + d, 0.75f); }, 0.25f);
    }

    protected override int SecondaryOrder(Vector3 at) => Layer(at.Y) + 1;

    // The design sounds the burst every frame a meteor lies burning; one sound at a time, never restarted.
    protected override void OnGround()
    {
        if (SkillSound is { } name) Director?.PlaySoundUnlessPlaying(name);
    }
}
