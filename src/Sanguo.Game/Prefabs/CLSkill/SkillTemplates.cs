/*
 * Registers a builder for the skill button and one for each effect template that the rows of
 * SkillRegistry list. An effect's path serves twice: it names the template and finds its animation
 * set. The button builder stores its parts in the fields of the CLSkillManager it adds, so that
 * manager can reach them without searching the object tree.
 */
using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>The skill button and the templates of every skill effect.</summary>
public static class SkillTemplates
{
    public static void Register(EngineRuntime e)
    {
        e.Resources.RegisterTemplate(CLSkillManager.PrefabPath, SkillButton);
        foreach (var row in SkillRegistry.Rows)
            foreach (var t in row.Templates) Effect(e, t);
    }

    static void Effect(EngineRuntime e, SkillTemplate t)
    {
        var path = t.Path;
        e.Resources.RegisterTemplate(path, s =>
        {
            var go = s.CreateObject(t.Name);
            go.AddComponent<SpriteRenderer>();
            var fx = t.AddBehaviour(go);
            // An effect without an animation set gets no Animator; SkillEffect.Play checks for
            // that and does nothing.
            if (s.Runtime.Resources.LoadAnimation(path) is { } set)
            {
                var anim = go.AddComponent<Animator>();
                anim.Set = set;
                // SkillEffect.Start looks for an Animator only while this field is null, so it
                // keeps the one given here.
                fx.animator = anim;
            }
            return go;
        });
    }

    /// <summary>
    /// Also read by SkillBarLayout and SkillTooltip, so a change here moves the bar and the
    /// tooltip: at the default spacing of 14, buttons stand 136 + 14 = 150 apart.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(136, 168);

    static GameObject SkillButton(Scene s)
    {
        var res = s.Runtime.Resources;
        var root = s.CreateObject("BtnCLSkill", ui: true);
        root.Rect!.Size = ButtonSize;
        var frameSprite = res.LoadSprite(ArtCatalog.Ui.SkillButtonFrame);
        var frame = root.AddComponent<UIImage>();
        frame.Sprite = frameSprite;
        // White leaves the frame picture's own colours; without a picture, the wood colour fills
        // the button instead.
        frame.Color = frameSprite == null ? Chrome.WoodDark : Color.White;
        if (frameSprite != null && !frameSprite.Image.Slice.IsZero) frame.Type = ImageType.Sliced;
        var button = root.AddComponent<Button>();
        var m = root.AddComponent<CLSkillManager>();
        button.OnClick.Add(m.BtnShiFangSkill);
        m.button = button;
        var icon = UIFactory.Image(root, "Icon", new Vector2(104, 104));
        icon.Transform.LocalPosition = new Vector3(0, 20, 0);
        icon.RaycastTarget = false;
        m.icon = icon;
        var overlay = UIFactory.Image(icon.GameObject, "CoolDown", Vector2.Zero, color: new Color(0.05f, 0.04f, 0.03f, 0.68f));
        // The overlay is created with zero size and takes its extent from the icon, its parent,
        // through this stretch.
        overlay.GameObject.Rect!.Stretch();
        overlay.Type = ImageType.Filled;
        overlay.FillMethod = FillMethod.Vertical;
        overlay.FillOrigin = 1;
        overlay.RaycastTarget = false;
        m.overlay = overlay;
        m.scrollbar = overlay.GameObject;
        var glow = UIFactory.Image(root, "Ready", ButtonSize + new Vector2(10, 10), res.LoadSprite(ArtCatalog.Ui.RowSelected), Chrome.Gold);
        glow.RaycastTarget = false;
        m.readyGlow = glow.GameObject;
        // Added to the icon after the overlay, so the text is the later sibling and is drawn over
        // the shade.
        var charge = UIFactory.Label(icon.GameObject, "TextCharge", "", 28, new Vector2(104, 40));
        charge.Color = Chrome.LightText;
        charge.Outline = new Color(0.08f, 0.05f, 0.03f, 0.95f);
        charge.Bold = true;
        m.textCharge = charge;
        var name = UIFactory.Label(root, "TextName", "", 22, new Vector2(132, 34));
        name.Transform.LocalPosition = new Vector3(0, -58, 0);
        name.Color = Chrome.LightText;
        name.Outline = new Color(0.08f, 0.05f, 0.03f, 0.9f);
        m.textName = name;
        // The pointer resting on the button shows the tooltip; presses pass through to the button underneath.
        var hover = UIFactory.Image(root, "HoverArea", ButtonSize, color: Color.Clear);
        m.tooltip = SkillTooltip.Build(root);
        // The handlers on the hover area do nothing while panel is null, so it is set as soon as
        // the component is added.
        hover.GameObject.AddComponent<SkillTooltip>().panel = m.tooltip;
        return root;
    }
}
