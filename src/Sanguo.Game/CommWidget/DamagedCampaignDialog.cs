using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// Says that a campaign was not opened because its save breaks the campaign's rules: which campaign, what is
/// wrong in the player's words, that nothing was changed. When every fault has a sound repair it lists what
/// 修复 will change and offers it; the repair runs only on that button.
/// </summary>
public sealed class DamagedCampaignDialog : Behaviour
{
    public const string Title = "战役存档已损坏";
    public const string RepairLabel = "修复";
    /// <summary>Of a long list, this many lines are shown; the rest are counted.</summary>
    const int MostLines = 4;
    static readonly Vector2 FrameSize = new(1240, 760);

    public Text? textContent;
    public Button? btnRepair;
    Action? _repair, _close;
    bool _answered;

    /// <summary>Opens the dialog over <paramref name="parent"/>. <paramref name="repair"/> is offered only when
    /// every fault can be repaired; <paramref name="close"/> runs when the player closes it.</summary>
    public static DamagedCampaignDialog Show(GameObject parent, CLMainRecordModel? record, IReadOnlyList<CampaignFault> faults,
        Action? repair, Action? close, string closeLabel = "关闭")
    {
        var root = parent.CreateUIChild("DamagedCampaignDialog");
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", FrameSize).GameObject;
        Chrome.TitlePlate(frame, Title, 420);
        var dialog = root.AddComponent<DamagedCampaignDialog>();
        var canRepair = repair != null && faults.Count > 0 && faults.All(f => f.Repairable);
        dialog.textContent = Chrome.Body(frame, "TextContent", Message(record, faults, canRepair), new Vector2(1080, 520), 28, TextAlignment.Left);
        dialog.textContent.Transform.LocalPosition = new Vector3(0, 40, 0);
        dialog.textContent.LineSpacing = 1.35f;
        dialog._close = close;
        var closing = canRepair ? Chrome.SecondaryButton(frame, "BtnClose", closeLabel, new Vector2(260, 84))
            : Chrome.PrimaryButton(frame, "BtnClose", closeLabel, new Vector2(260, 84));
        closing.Transform.LocalPosition = new Vector3(canRepair ? 170 : 0, -FrameSize.Y / 2 + 80, 0);
        closing.OnClick.Add(dialog.BtnClose);
        if (canRepair)
        {
            dialog._repair = repair;
            dialog.btnRepair = Chrome.PrimaryButton(frame, "BtnRepair", RepairLabel, new Vector2(260, 84));
            dialog.btnRepair.Transform.LocalPosition = new Vector3(-170, -FrameSize.Y / 2 + 80, 0);
            dialog.btnRepair.OnClick.Add(dialog.BtnRepair);
        }
        return dialog;
    }

    /// <summary>The dialog's text: the campaign, its faults, and what a repair would change or that none exists.</summary>
    public static string Message(CLMainRecordModel? record, IReadOnlyList<CampaignFault> faults, bool canRepair)
    {
        var name = record == null ? "这个战役"
            : $"「{record.mapname} · {CLConfig.GetChineseColorByYanSe(record.yanse)} · {record.youxishijian}」";
        var lines = new List<string> { $"{name}的存档数据有误，没有打开：" };
        lines.AddRange(Listed(faults.Select(f => f.Problem).Distinct()));
        if (canRepair)
        {
            lines.Add("<color=#8E1F1B>修复将会：</color>");
            lines.AddRange(Listed(faults.Select(f => f.RepairText!)));
            lines.Add("存档没有任何改动；点击“修复”才会做上面这些更改。");
        }
        else
            lines.Add("存档没有任何改动。这个战役无法自动修复，可以在存档列表中删除它；其他战役不受影响。");
        return string.Join("<br>", lines);
    }

    static IEnumerable<string> Listed(IEnumerable<string> items)
    {
        var all = items.ToList();
        foreach (var item in all.Take(all.Count > MostLines ? MostLines - 1 : MostLines)) yield return "· " + item;
        if (all.Count > MostLines) yield return $"· ……另有 {all.Count - (MostLines - 1)} 处";
    }

    public void BtnRepair() => Answer(_repair);

    public void BtnClose() => Answer(_close);

    // A second press in the same frame must not run the answer twice.
    void Answer(Action? then)
    {
        if (_answered) return;
        _answered = true;
        GameObject.Destroy();
        then?.Invoke();
    }

    protected override void Update()
    {
        if (ModalStack.IsTop(this) && Input.WasPressed(Key.Escape)) BtnClose();
    }
}
