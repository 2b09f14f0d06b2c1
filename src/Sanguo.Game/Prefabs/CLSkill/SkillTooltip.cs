using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>What a skill does, shown over its button while the pointer rests on it.</summary>
public sealed class SkillTooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public GameObject? panel;

    public static readonly Vector2 Size = new(500, 236);

    public static GameObject Build(GameObject button)
    {
        var frame = Chrome.Frame(button, "Tooltip", Size, ArtPaths.PanelPaper);
        frame.RaycastTarget = false;
        frame.Transform.LocalPosition = new Vector3(0, SkillTemplates.ButtonSize.Y / 2 + Size.Y / 2 + 12, 0);
        var title = Chrome.Body(frame.GameObject, "TextTitle", "", new Vector2(460, 40), 28, TextAlignment.Left);
        title.Transform.LocalPosition = new Vector3(0, 82, 0);
        title.Bold = true;
        title.Color = Chrome.Lacquer;
        var body = Chrome.Body(frame.GameObject, "TextDes", "", new Vector2(460, 160), 22, TextAlignment.UpperLeft);
        body.Transform.LocalPosition = new Vector3(0, -22, 0);
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>Keeps the tooltip on the screen: it opens towards the middle from its side's edge.</summary>
    public static void Align(GameObject panel, bool left)
    {
        var x = (Size.X - SkillTemplates.ButtonSize.X) / 2;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(left ? x : -x, p.Y, p.Z);
    }

    /// <summary>Fills the texts: name, what it does, cool-down and damage, and for the enemy that it fires by itself.</summary>
    public static void Fill(GameObject panel, Sanguo.Core.Model.CLSkillModel skill, string general, bool enemy)
    {
        panel.Find("TextTitle")!.GetComponent<Text>()!.Content = skill.mingcheng + "　<size=22><color=#4A3F36>" + general + "</color></size>";
        var numbers = string.Create(CultureInfo.InvariantCulture, $"冷却：{skill.cd:0}秒　威力：{skill.hurt:0}");
        panel.Find("TextDes")!.GetComponent<Text>()!.Content = skill.miaoshu + "<br>" + numbers +
            (enemy ? "<br>敌方技能，充能完毕即自动施放。" : "<br>充能完毕后点击施放，点击可鼓舞士气。");
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (panel == null) return;
        panel.SetActive(true);
        panel.Transform.SetAsLastSibling();
    }

    public void OnPointerExit(PointerEventData e) => panel?.SetActive(false);
}
