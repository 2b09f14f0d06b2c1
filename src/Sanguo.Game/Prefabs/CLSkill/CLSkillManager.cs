using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Battle.Units;

namespace Sanguo.Game.Prefabs.CLSkill;

/// <summary>
/// A general's skill button on his side's skill bar. It charges during the melee for the skill's cool-down;
/// the player presses his own, the enemy's fire as soon as they are charged. Every press of the player's
/// button raises his morale by 5; a charged button also launches the skill.
/// </summary>
public partial class CLSkillManager : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/JiNeng/BtnCLSkill";
    public const int MoraleGain = 5;

    public GameObject? scrollbar;
    public ShiBingManager? parentShiBing;
    public int skillCode;
    public CLSkillModel? skillModel;
    public bool isCanShiFang;
    public float cdTime;

    public UIImage? icon;
    public UIImage? overlay;
    public Text? textName;
    public Text? textCharge;
    public GameObject? readyGlow;
    public Button? button;
    public GameObject? tooltip;

    internal string Side => parentShiBing?.zhenying ?? "left";
    internal CLBattleSceneManager? Director => parentShiBing?.director;

    /// <summary>The general's button on his side's bar; null when the bar or the template is missing.</summary>
    public static GameObject? CreateFor(ShiBingManager unit)
    {
        var panel = unit.Scene.FindDeep(unit.IsLeft ? CLBattleScene.LeftSkillPanel : CLBattleScene.RightSkillPanel);
        if (panel == null || !unit.Runtime.Resources.HasTemplate(PrefabPath)) return null;
        var go = CommManager.AddPrefab(PrefabPath, panel);
        var m = go.GetComponent<CLSkillManager>()!;
        m.parentShiBing = unit;
        m.skillCode = unit.jinengcode;
        return go;
    }

    protected override void Start()
    {
        isCanShiFang = false;
        skillModel = CLSkillConfig.GetALLSkillList().FirstOrDefault(s => s.id == skillCode);
        if (skillModel != null && icon != null)
        {
            CommMethod.LoadFromFile("Images/CL/JiNengIcon/" + skillModel.icon, skillModel.icon);
            if (CommMethod.m_Tex is { } tex) icon.Sprite = Sanguo.Engine.Assets.Sprite.Whole(tex);
            icon.GameObject.Name = skillModel.icon;
        }
        if (textName != null) textName.Content = skillModel?.mingcheng ?? CLSkillConfig.NoSkillName;
        if (tooltip != null && skillModel != null)
        {
            SkillTooltip.Fill(tooltip, skillModel, parentShiBing?.jianglingname ?? "", Side != "left");
            SkillTooltip.Align(tooltip, Side == "left");
        }
        if (button != null && Side != "left")
        {
            // The enemy's buttons fire by themselves: shown, not pressed.
            button.Interactable = false;
            button.Colors = ColorBlock.Default with { Disabled = Color.White };
        }
        ShowCharge(1);
    }

    protected override void Update()
    {
        if (Director is not { battlejieduan: 2 } || isCanShiFang || skillModel == null) return;
        cdTime += Time.DeltaTime;
        var fill = 1 - cdTime / skillModel.cd;
        if (fill <= 0)
        {
            isCanShiFang = true;
            fill = 0;
            ShowCharge(fill);
            if (Side != "left") BtnShiFangSkill();
            return;
        }
        ShowCharge(fill);
    }

    /// <summary>The press: morale first (even when not charged), then the skill if the button is charged.</summary>
    public void BtnShiFangSkill()
    {
        Director?.ShiQiAdd(MoraleGain, Side);
        if (!isCanShiFang) return;
        isCanShiFang = false;
        cdTime = 0;
        ShowCharge(1);
        if (parentShiBing != null && skillModel != null)
        {
            // Over the caster, and across the middle of the field, where the player is looking.
            SkillCallout.Show(parentShiBing, skillModel.mingcheng);
            if (Director != null)
                Battle.Field.FieldCallout.Cast(Director.GameObject, parentShiBing.IsLeft, parentShiBing.jianglingname,
                    skillModel.mingcheng, parentShiBing.yanse);
        }
        Launch(skillCode);
    }

    int _shownPercent = -1;

    void ShowCharge(float fill)
    {
        if (overlay != null) overlay.FillAmount = fill;
        readyGlow?.SetActive(isCanShiFang);
        var percent = isCanShiFang ? 101 : Math.Clamp((int)((1 - fill) * 100), 0, 100);
        if (percent == _shownPercent || textCharge == null) return;
        _shownPercent = percent;
        textCharge.Content = isCanShiFang ? "就绪" : ChargeTexts[percent];
    }

    static readonly string[] ChargeTexts = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();
}
