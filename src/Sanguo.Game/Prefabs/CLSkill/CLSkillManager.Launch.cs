/*
 * Turns a skill code into effects on the field. Launch checks that the battle scene and the skill
 * record exist, then calls the matching method, which picks targets or places and creates the
 * prefabs. Damage, healing and summoning happen later, in the effects' own scripts, using the side
 * and, where needed, the record handed over here. Skill012 goes back through Launch for several
 * codes and replaces skillModel on the way.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

public partial class CLSkillManager
{
    public const string Folder = "Prefabs/CL/CLSkill/";

    List<ShiBingManager> Opposing => Side == "left" ? Director!.rightShiBingList : Director!.leftShiBingList;
    List<ShiBingManager> Own => Side == "left" ? Director!.leftShiBingList : Director!.rightShiBingList;
    /// <summary>
    /// Falls back to the centre of the field once the caster's object is gone, so a skill can still
    /// launch after his death.
    /// </summary>
    Vector3 CasterAt => parentShiBing != null && !parentShiBing.GameObject.IsDestroyed ? parentShiBing.Transform.Position : Vector3.Zero;

    /// <summary>Launches the skill of <paramref name="code"/> with the button's current record; other codes launch nothing.</summary>
    public void Launch(int code)
    {
        // The methods below use Director and skillModel without checking them again, so they rely
        // on this guard.
        if (Director == null || skillModel == null) return;
        switch (code)
        {
            case 1: Skill001(); break;
            case 2: Skill002(); break;
            case 3: Skill003(); break;
            case 4: Skill004(); break;
            case 5: Skill005(); break;
            case 6: Skill006(); break;
            case 7: Skill007(); break;
            case 8: Skill008(); break;
            case 9: Skill009(); break;
            case 10: Skill010(); break;
            case 11: Skill011(); break;
            case 12: Skill012(); break;
        }
    }

    /// <summary>A uniformly drawn unit of the other side's list (dying ones included), or null when it is empty.</summary>
    public ShiBingManager? GetRandomShiBing()
    {
        var list = Opposing;
        return list.Count == 0 ? null : list[Director!.random.Range(0, list.Count - 1)];
    }

    /// <summary>
    /// Creates an effect and gives it the current record and side. The reference to skillModel is
    /// taken at this moment, so Skill012 can swap the button's record afterwards without changing
    /// effects already launched.
    /// </summary>
    T Effect<T>(string name, Vector3 at) where T : SkillEffect
    {
        var fx = CommManager.AddPrefabAtPosition(Folder + name, at).GetComponent<T>()!;
        fx.clskillModel = skillModel!;
        fx.zhenying = Side;
        return fx;
    }

    void Skill001()
    {
        var first = Effect<CLSkill001Manager>("CLSkill001", CasterAt);
        first.parentShiBing = parentShiBing;
        // Index 0 with isErCi unset makes this the arrow that creates the rest of the volley.
        first.index = 0;
    }

    void Skill002()
    {
        if (GetRandomShiBing() is not { } target) return;
        var fx = Effect<CLSkill002Manager>("CLSkill002", target.Transform.Position);
        fx.lastPosition = target.Transform.Position;
        // One layer above the target's sprite; without a sprite, the layer is worked out from his
        // height on the field.
        fx.sortingOrder = (target.sprite?.SortingOrder ?? CommMethod.GetLayerOrder(target.Transform.Position.Y)) + 1;
    }

    void Skill003()
    {
        var fx = Effect<CLSkill003Manager>("CLSkill003", CasterAt);
        fx.jianglingPosition = CasterAt;
    }

    /// <summary>
    /// Puts one effect on each index drawn from the list, capped at the list's size: with 2 units
    /// and most 3, two are drawn. The effect's Start destroys it if it has no target, so a new
    /// effect type used here needs a branch below that sets targetEnemy.
    /// </summary>
    void MarkEach<T>(string name, List<ShiBingManager> from, int most) where T : SkillEffect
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

    void Skill004() => MarkEach<CLSkill004Manager>("CLSkill004", Opposing, 3);
    void Skill005() => MarkEach<CLSkill005Manager>("CLSkill005", Opposing, 3);
    void Skill006() => MarkEach<CLSkill006Manager>("CLSkill006", Opposing, 3);
    void Skill009() => MarkEach<CLSkill009Manager>("CLSkill009", Own, 10);

    void Skill007()
    {
        // The far side: portals of the left side open at x 9, among the right side's rear.
        var x = Side == "left" ? 9f : -9f;
        for (var i = 0; i < 8; i++)
        {
            var v = new Vector3(x, 1.0f - 0.4f * i, 0);
            var portal = CommManager.AddPrefabAtPosition(Folder + "Skill007ChuanSong", v).GetComponent<CLSkill007Manager>()!;
            (portal.zhenying, portal.v) = (Side, v);
        }
        // Eight portals at 100 hit points each make 800; keep this in step with the loop count and
        // CLSkill007Manager.UnitHp.
        Director!.UpDateBingLiStatusPanel(Side, 800);
    }

    void Skill008()
    {
        var v = new Vector3(Side == "left" ? -9f : 9f, -0.5f, 0);
        var portal = CommManager.AddPrefabAtPosition(Folder + "Skill008ChuanSong", v).GetComponent<CLSkill008Manager>()!;
        (portal.zhenying, portal.v) = (Side, v);
        // Matches the single beast's CLSkill008Manager.UnitHp.
        Director!.UpDateBingLiStatusPanel(Side, 300);
    }

    void Skill010()
    {
        var x = Side == "left" ? -11f : 11f;
        // Lanes are 0.5 apart and each bolt reaches less than 0.2 up or down, so the three strips
        // do not overlap.
        foreach (var y in new[] { 0f, -0.5f, -1.0f })
        {
            var fx = Effect<CLSkill010Manager>("CLSkill010", new Vector3(x, y, 0));
            fx.v = new Vector3(x, y, 0);
        }
    }

    void Skill011()
    {
        // Only generals qualify; with none in the list the skill launches nothing, though the
        // button's charge is already spent.
        var generals = Opposing.Where(u => u.IsGeneralKind).ToList();
        if (generals.Count == 0) return;
        var target = generals[Director!.random.Range(0, generals.Count - 1)];
        Effect<CLSkill011Manager>("CLSkill011", CasterAt).targetEnemy = target;
    }

    /// <summary>
    /// Must not contain 12, or Skill012 would call itself without end.
    /// </summary>
    static readonly int[] Combined = [3, 4, 5, 8, 9, 10, 11];

    /// <summary>Several skills at once, each with its own record; the button keeps the last one's (its cool-down too).</summary>
    void Skill012()
    {
        var all = CLSkillConfig.GetALLSkillList();
        foreach (var code in Combined)
        {
            // Set before Launch, because Effect copies the reference from here. First throws if a
            // code has no record. After the loop the record of 11 remains, while skillCode is
            // unchanged, so the next charged press launches the same combination.
            skillModel = all.First(s => s.id == code);
            Launch(code);
        }
    }
}
