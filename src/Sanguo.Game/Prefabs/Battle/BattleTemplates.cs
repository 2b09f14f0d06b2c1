/*
 * Registers a factory under a resource path for each kind of battle object, so that a scene can
 * build one from its path. Register goes through the kinds and hands each to Unit, Vanguard,
 * Missile or Effect. Those factories all start from Animated, which makes the sprite object and
 * loads its animation from the same path, then add the components that give the object its
 * behaviour.
 */
using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Effects;
using Sanguo.Game.Prefabs.Battle.Projectiles;
using Sanguo.Game.Prefabs.Battle.Units;
using Sanguo.Game.Prefabs.Battle.Vanguard;

namespace Sanguo.Game.Prefabs.Battle;

/// <summary>The templates of everything on the battle field: units, vanguards, missiles and hit effects.</summary>
public static class BattleTemplates
{
    public const string UnitFolder = "Prefabs/CL/ShiBing/";
    public const string SkeletonPath = "Prefabs/CL/CLSkill/CLSkill007";
    public const string SnowBeastPath = "Prefabs/CL/CLSkill/CLSkill008";

    /// <summary>
    /// These two lists feed both Register and Kinds, so a name added here gets a template and also
    /// appears among the kinds to warm.
    /// </summary>
    static readonly string[] SoldierKinds = ["ShiBing01", "ShiBing02", "ShiBing03", "ShiBing04", "ShiBing05", "ShiBing06"];
    static readonly string[] GeneralKinds = ["JiangLingWen", "JiangLingWu", "JiangLingWenWu"];

    /// <summary>
    /// Stores factories and builds no object itself; each lambda does its work when it is given a
    /// scene.
    /// </summary>
    public static void Register(EngineRuntime e)
    {
        foreach (var kind in SoldierKinds) Unit(e, UnitFolder + kind, kind, 0.2f, 0.95f);
        // Generals get a larger body than soldiers, 0.26 against 0.2, and a bar set higher to
        // match.
        foreach (var kind in GeneralKinds) Unit(e, UnitFolder + kind, kind, 0.26f, 1.2f);
        // The summoned skeleton fights as the light summoned kind, the snow beast as the heavy one.
        Unit(e, SkeletonPath, "Skill01", 0.2f, 0.95f);
        Unit(e, SnowBeastPath, "Skill02", 0.4f, 1.75f);
        // The paths come out as UnitFolder plus XFWen, XFWu and XFWenWu.
        foreach (var kind in new[] { "Wen", "Wu", "WenWu" }) Vanguard(e, UnitFolder + "XF" + kind);
        // Missile and effect paths are constants of ShiBingManager, so a renamed path is changed
        // there.
        Missile<CLGongJianManager>(e, ShiBingManager.ArrowPath);
        Missile<ShuShiDanManager>(e, ShiBingManager.BoltPath);
        Effect<AbBoomManager>(e, ShiBingManager.HitBurstPath);
        Effect<shanBiManager>(e, ShiBingManager.DodgePath);
    }

    static GameObject Animated(Scene s, string path, string name)
    {
        var go = s.CreateObject(name);
        go.AddComponent<SpriteRenderer>();
        // The Animator is added only when an animation set loads; without one the object still has
        // its SpriteRenderer, and code using the animator must allow for its absence.
        if (s.Runtime.Resources.LoadAnimation(path) is { } set) go.AddComponent<Animator>().Set = set;
        return go;
    }

    /// <summary>
    /// The path is both the template's key and the animation's, while kind names the object and
    /// sets leixing; for summoned units the two differ, as in CLSkill007 and Skill01.
    /// </summary>
    static void Unit(EngineRuntime e, string path, string kind, float radius, float barHeight) =>
        e.Resources.RegisterTemplate(path, s =>
        {
            var go = Animated(s, path, kind);
            go.AddComponent<Body2D>().Radius = radius;
            var bar = go.AddComponent<BarRenderer>();
            // Bar width follows the body radius: 0.2 gives 0.64 and 0.4 gives 1.28.
            bar.Size = new Vector2(radius * 3.2f, 0.07f);
            bar.Offset = new Vector2(0, barHeight);
            var unit = go.AddComponent<ShiBingManager>();
            unit.leixing = kind;
            unit.hpslider = bar;
            // The bar is a component of the unit itself, so hpCanvas is the whole unit and not a
            // separate child.
            unit.hpCanvas = go;
            unit.animator = go.GetComponent<Animator>();
            return go;
        });

    static void Vanguard(EngineRuntime e, string path) =>
        e.Resources.RegisterTemplate(path, s =>
        {
            // Names the object after the part of the path behind the last slash, such as XFWen.
            var go = Animated(s, path, path[(path.LastIndexOf('/') + 1)..]);
            var bar = go.AddComponent<BarRenderer>();
            bar.Size = new Vector2(0.6f, 0.08f);
            bar.Offset = new Vector2(0, 1.3f);
            var xf = go.AddComponent<XianFengManager>();
            xf.hpslider = bar;
            xf.animator = go.GetComponent<Animator>();
            return go;
        });

    /// <summary>
    /// T picks the behaviour, so a new missile type needs just a Projectile subclass with a
    /// parameterless constructor and a line in Register.
    /// </summary>
    static void Missile<T>(EngineRuntime e, string path) where T : Projectile, new() =>
        e.Resources.RegisterTemplate(path, s =>
        {
            var go = Animated(s, path, path[(path.LastIndexOf('/') + 1)..]);
            go.AddComponent<T>();
            return go;
        });

    static void Effect<T>(EngineRuntime e, string path) where T : BattleEffect, new() =>
        e.Resources.RegisterTemplate(path, s =>
        {
            var go = Animated(s, path, path[(path.LastIndexOf('/') + 1)..]);
            go.AddComponent<T>();
            return go;
        });

    /// <summary>The art library's unit kinds, to warm the faction-coloured looks of one battle.</summary>
    public static IEnumerable<string> Kinds => SoldierKinds.Concat(GeneralKinds);

    internal static string Coloured(string path, string key) => ArtCatalog.Coloured(path, key);
}
