using System.Globalization;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>
/// The expedition rows. Each row's children keep a fixed order — toggle, id, name, troop type, four abilities,
/// skill, troops, slider — so the toggle is child 0, the id child 1 and the troops child 9.
/// </summary>
public sealed partial class ChuZhengPanelManager
{
    public const int RowSliderMax = 1000;

    void BuildRows()
    {
        if (jinaglingitem == null || cityModel == null) return;
        jianglingitemlist = RowTemplate.Refill(jinaglingitem, jianglingitemlist, CLCommMethod.GetJiangLingListByCityMode(cityModel), (row, j, i) =>
        {
            GeneralTable.Fill(row, j);
            GeneralTable.Tone(row, i);
            GeneralTable.Set(row, "TextId", j.id);
            GeneralTable.Set(row, "TextBingLi", GeneralTable.Num(j.bingli));
            var toggle = Toggle(row);
            toggle.SetIsOnWithoutNotify(false);
            toggle.OnValueChanged.Add(_ => ItemSelect(row));
            var s = Slider(row);
            s.MinValue = 0;
            s.MaxValue = RowSliderMax;
            s.SetValueWithoutNotify(j.bingli);
            s.OnValueChanged.Add(v => ItemSliderChange(row, v));
        });
    }

    /// <summary>A general chosen or left behind: the click, and the grain label follows the choice at once.</summary>
    public void ItemSelect(GameObject row)
    {
        Click();
        if (row.GetComponent<UIImage>() is { } bg && Toggle(row).IsOn
            && row.Scene.Runtime.Resources.LoadSprite(Sanguo.Art.ArtCatalog.Ui.RowSelected) is { } chosen)
            bg.Sprite = chosen;
        else GeneralTable.Tone(row, jianglingitemlist.IndexOf(row));
        LiangCao();
        if (texttip != null) texttip.Content = "";
    }

    /// <summary>Moves troops between the garrison and the row's general; their sum stays the same.</summary>
    public void ItemSliderChange(GameObject row, float value)
    {
        var a = Troops(row);
        var b = Garrison;
        var (share, d, moved) = CLCommMethod.MoveTroops(a, b, value);
        if (!moved) { Slider(row).SetValueWithoutNotify(a); return; }
        RowLabel(row).Content = GeneralTable.Num(share);
        // The knob stays on the general's real share, so it never promises troops the city does not have.
        Slider(row).SetValueWithoutNotify(Troops(row));
        if (textbingli != null) textbingli.Content = GeneralTable.Num(d);
        LiangCao();
    }

    static Toggle Toggle(GameObject row) => row.Transform.Children[0].GameObject.RequireComponent<Toggle>();

    static Text RowLabel(GameObject row) => row.Transform.Children[9].GameObject.RequireComponent<Text>();

    static Slider Slider(GameObject row) => row.Find("BingLiSlider")!.RequireComponent<Slider>();

    static int Troops(GameObject row) =>
        int.TryParse(RowLabel(row).Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    static string RowText(GameObject row, string child) => row.Find(child)?.GetComponent<Text>()?.Content ?? "";
}
