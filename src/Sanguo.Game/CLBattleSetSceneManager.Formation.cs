/*
 * Applies the player's choice of formation and of the generals' stand. Both are kept as ids,
 * zhenxingid and jianglingweizhi, which StoreChoices writes to the pending battle. A new formation
 * also empties the positions, while a new stand only recolours its two buttons.
 */
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>The formation and stand choices: which formation's cells show, and where the generals stand.</summary>
public sealed partial class CLBattleSetSceneManager
{
    /// <summary>
    /// xuhao runs from 1 to 5, so 3 shows panels[2]. Picking the formation already shown clears its
    /// cells as well.
    /// </summary>
    public void ZhenXingChange(int xuhao)
    {
        BtnSound();
        zhenxingid = xuhao.ToString();
        var panels = ZhenXingPanels;
        var buttons = ZhenXingButtons;
        for (var i = 0; i < 5; i++)
        {
            panels[i]?.SetActive(false);
            SetButtonColour(buttons[i], ZhenXingUnselected);
        }
        panels[xuhao - 1]?.SetActive(true);
        SetButtonColour(buttons[xuhao - 1], ZhenXingSelected);
        zhenxinggezilist = new List<GameObject>();
        if (panels[xuhao - 1] is { } panel)
            foreach (var cell in panel.Children)
            {
                foreach (var label in cell.GetComponentsInChildren<Text>())
                    if (label.GameObject.Name != CLBattleSetScene.BadgeDigit) label.Content = "";
                zhenxinggezilist.Add(cell);
            }
        // Only the position is reset; zhenxingzhiwu stays, so the commander keeps his role but
        // must be placed again before BtnStart accepts the setup.
        foreach (var j in jianglingList)
            j.zhenxingweizhi = "";
        RefreshItems();
    }

    static void SetButtonColour(Button? b, Color c)
    {
        if (b?.GetComponent<UIImage>() is { } img) img.Color = c;
        if (b?.GameObject.Find("Text")?.GetComponent<Text>() is { } t) t.Color = c == ZhenXingSelected ? UiKit.Chrome.InkText : UiKit.Chrome.LightText;
    }

    public void ChooseWeiZhi(string weizhi)
    {
        BtnSound();
        jianglingweizhi = weizhi;
        ShowWeiZhi();
    }

    /// <summary>
    /// Any value other than "1" lights the second button.
    /// </summary>
    void ShowWeiZhi()
    {
        SetButtonColour(btnweizhi1, jianglingweizhi == "1" ? ZhenXingSelected : ZhenXingUnselected);
        SetButtonColour(btnweizhi2, jianglingweizhi == "1" ? ZhenXingUnselected : ZhenXingSelected);
    }
}
