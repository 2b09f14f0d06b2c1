/*
 * Switches between the five formations and the two stand choices, keeping the controller's fields,
 * the buttons and the cells in step. A formation change empties the cells and the generals'
 * positions before the list items and cell captions are refreshed from them.
 */
using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>The formation and stand choices: which formation's cells show, and where the generals stand.</summary>
public sealed partial class CLBattleSetSceneManager
{
    /// <summary>
    /// Takes 1 to 5: 3 gives id "3" and index 2 in both arrays. Choosing the current formation
    /// again also clears its positions, while roles stay.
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
            ShowChosen(buttons[i], false);
        }
        panels[xuhao - 1]?.SetActive(true);
        ShowChosen(buttons[xuhao - 1], true);
        ShowZhenXingDes();
        // Must hold the new panel's cells before RefreshItems, which writes place and role into
        // the cells of this list.
        zhenxinggezilist = new List<GameObject>();
        if (panels[xuhao - 1] is { } panel)
            foreach (var cell in panel.Children)
            {
                foreach (var label in cell.GetComponentsInChildren<Text>())
                    if (label.GameObject.Name is not (CLBattleSetScene.BadgeDigit or CLBattleSetScene.CellPlace)) label.Content = "";
                zhenxinggezilist.Add(cell);
            }
        foreach (var j in jianglingList)
            j.zhenxingweizhi = "";
        RefreshItems();
    }

    /// <summary>A choice button chosen (lacquer, gold text) or not (wood, light text).</summary>
    public static void ShowChosen(Button? b, bool chosen)
    {
        if (b == null) return;
        var res = b.Scene.Runtime.Resources;
        var state = chosen ? (Func<string, string>)UiKit.ArtPaths.PrimaryButton : UiKit.ArtPaths.SecondaryButton;
        if (b.GetComponent<UIImage>() is { } img)
        {
            img.Sprite = res.LoadSprite(state("n"));
            // White leaves the sprite's own colours untouched; without a sprite a flat colour
            // marks the choice.
            img.Color = img.Sprite != null ? Color.White : chosen ? ZhenXingSelected : ZhenXingUnselected;
        }
        b.HighlightedSprite = res.LoadSprite(state("h"));
        b.PressedSprite = res.LoadSprite(state("p"));
        if (b.GameObject.Find("Text")?.GetComponent<Text>() is { } t) t.Color = chosen ? UiKit.Chrome.Gold : UiKit.Chrome.LightText;
    }

    /// <summary>What the chosen formation does, in a line under the tabs.</summary>
    void ShowZhenXingDes()
    {
        if (textZhenXingDes != null) textZhenXingDes.Content = CLBattleSetScene.ZhenXingDes(zhenxingid);
    }

    /// <summary>
    /// The choice stays in the controller until StoreChoices writes it to the pending battle.
    /// </summary>
    public void ChooseWeiZhi(string weizhi)
    {
        BtnSound();
        jianglingweizhi = weizhi;
        ShowWeiZhi();
    }

    void ShowWeiZhi()
    {
        ShowChosen(btnweizhi1, jianglingweizhi == "1");
        // Any value but "1" lights the second button, so exactly one is lit.
        ShowChosen(btnweizhi2, jianglingweizhi != "1");
    }
}
