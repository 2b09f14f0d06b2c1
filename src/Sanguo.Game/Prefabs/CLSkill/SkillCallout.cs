/*
 * Shows a skill's name as world text that rises and fades above the caster. Show builds a separate
 * object at the caster's current position, so the text neither follows him nor depends on him
 * afterwards. Update then moves it, fades it and destroys it when its time is up.
 */
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>The skill's name rising over its caster as it fires, so both sides' casts are seen where they start.</summary>
public sealed class SkillCallout : Behaviour
{
    public const float Seconds = 1.4f;
    Text? _text;
    float _t;
    Color _colour;

    public static void Show(ShiBingManager caster, string name)
    {
        if (caster.GameObject.IsDestroyed) return;
        var go = caster.Scene.CreateObject("SkillCallout");
        go.Transform.Position = caster.Transform.Position + new Vector3(0, 1.9f, 0);
        var t = go.AddComponent<Text>();
        t.Content = name;
        t.FontSize = 34;
        t.Bold = true;
        t.WorldBox = new Vector2(400, 50);
        var c = CLConfig.GetColorRGBByYanSe(caster.yanse);
        t.Outline = Color.FromBytes(0x1A, 0x12, 0x0C);
        t.SortingOrder = 31000;
        var m = go.AddComponent<SkillCallout>();
        (m._text, m._colour) = (t, Color.FromBytes(c.r, c.g, c.b));
        t.Color = m._colour;
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_t >= Seconds) { GameObject.Destroy(); return; }
        // Rises about 0.7 units over the full 1.4 seconds.
        Transform.Position += new Vector3(0, 0.5f * Time.DeltaTime, 0);
        // Clamping keeps the text opaque for the first second, then fades it over the last 0.4: at
        // 1.2 seconds alpha is 0.5.
        if (_text != null) _text.Color = _colour with { A = Math.Clamp((Seconds - _t) / 0.4f, 0, 1) };
    }
}
