using System.Globalization;
using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>One column of a general table: the row child that shows it, its header and width.</summary>
internal readonly record struct Column(
    string Child, string Header, float Width, TextAlignment Align = TextAlignment.Center, string? SortButton = null);

/// <summary>
/// The general tables of the map panels: a header strip (plain or with sort buttons), rows in alternating paper
/// tones whose children are named after what they show, and the filling of those children from a general.
/// </summary>
internal static class GeneralTable
{
    public const float RowHeight = 54;
    public const float Padding = 16;
    public const float TextSize = 24;

    public static Column Name(float w = 230) => new("TextXingMing", "姓名", w, TextAlignment.Left);
    public static Column BingZhong => new("TextBingZhong", "兵种", 110);
    public static Column WuLi => new("TextWuLi", "武力", 100, TextAlignment.Right);
    public static Column TiLi => new("TextTiLi", "体力", 100, TextAlignment.Right);
    public static Column ZhiLi => new("TextZhiLi", "智力", 100, TextAlignment.Right);
    public static Column TongShuai => new("TextTongShuai", "统帅", 100, TextAlignment.Right);
    public static Column JiNeng(float w = 170) => new("TextJiNeng", "技能", w);

    /// <summary>The columns of the military and scouting panels.</summary>
    public static Column[] CityColumns => [Name(260), BingZhong, WuLi, TiLi, ZhiLi, TongShuai, JiNeng(200)];

    public static float Width(IEnumerable<Column> cols) => cols.Sum(c => c.Width) + 2 * Padding;

    /// <summary>The header strip; a column with a sort button gets a flat button under its header text.</summary>
    public static GameObject Header(GameObject parent, Column[] cols, float width, Vector3 at, Action<Column>? sort = null)
    {
        var sprite = parent.Scene.Runtime.Resources.LoadSprite(ArtCatalog.Ui.ColumnHeader);
        var strip = UIFactory.Image(
            parent, "Header", new Vector2(width, 50), sprite, sprite == null ? Chrome.WoodDark.WithAlpha(0.25f) : Color.White);
        strip.Transform.LocalPosition = at;
        strip.GameObject.Tag = PanelLayout.BlockTag;
        var x = -width / 2 + Padding;
        foreach (var c in cols)
        {
            var centre = new Vector3(x + c.Width / 2, 0, 0);
            if (c.SortButton != null && sort != null)
            {
                var b = UIFactory.Button(strip.GameObject, c.SortButton, c.Header + " ▾", new Vector2(c.Width - 6, 44), fontSize: TextSize);
                b.GetComponent<UIImage>()!.Color = Chrome.Lacquer.WithAlpha(0.12f);
                b.GameObject.Find("Text")!.GetComponent<Text>()!.Color = Chrome.Lacquer;
                b.GameObject.Tag = PanelLayout.BlockTag;
                b.Transform.LocalPosition = centre;
                var col = c;
                b.OnClick.Add(() => sort(col));
            }
            else
            {
                var t = Chrome.Body(strip.GameObject, "Head" + c.Child, c.Header, new Vector2(c.Width - 8, 44), TextSize, c.Align);
                t.Color = Chrome.SoftInk;
                t.Transform.LocalPosition = centre;
            }
            x += c.Width;
        }
        return strip.GameObject;
    }

    /// <summary>A row: its background and one label per column, named by the column's child name.</summary>
    public static GameObject Row(GameObject parent, string name, Column[] cols, float width)
    {
        var sprite = parent.Scene.Runtime.Resources.LoadSprite(ArtCatalog.Ui.RowA);
        var bg = UIFactory.Image(parent, name, new Vector2(width, RowHeight), sprite, sprite == null ? Chrome.Paper : Color.White);
        bg.GameObject.Tag = PanelLayout.BlockTag;
        var x = -width / 2 + Padding;
        foreach (var c in cols)
        {
            Cell(bg.GameObject, c, new Vector3(x + c.Width / 2, 0, 0));
            x += c.Width;
        }
        return bg.GameObject;
    }

    public static Text Cell(GameObject row, Column c, Vector3 at)
    {
        var t = Chrome.Body(row, c.Child, "", new Vector2(c.Width - 12, RowHeight - 6), TextSize, c.Align);
        t.Wrap = false;
        t.Transform.LocalPosition = at;
        return t;
    }

    /// <summary>Alternating paper tones, by the row's place in its list.</summary>
    public static void Tone(GameObject row, int index)
    {
        if (row.GetComponent<UIImage>() is not { } img) return;
        var sprite = row.Scene.Runtime.Resources.LoadSprite(index % 2 == 0 ? ArtCatalog.Ui.RowA : ArtCatalog.Ui.RowB);
        // White, so a button's own red fill does not tint the painted row.
        if (sprite != null) { img.Sprite = sprite; img.Color = Color.White; }
        else img.Color = index % 2 == 0 ? Chrome.Paper : Color.FromBytes(0xE2, 0xD2, 0xAC);
    }

    /// <summary>Fills the children every general table shares (those a row lacks are skipped).</summary>
    public static void Fill(GameObject row, CLJiangLingModel j)
    {
        Set(row, "TextXingMing", j.name);
        Set(row, "TextBingZhong", j.bingzhong);
        Set(row, "TextWuLi", Num(j.wuli));
        Set(row, "TextTiLi", Num(j.tili));
        Set(row, "TextZhiLi", Num(j.zhili));
        Set(row, "TextTongShuai", Num(j.tongshuai));
        Set(row, "TextJiNeng", CLSkillConfig.GetSkillNameById(j.wujiangji));
    }

    public static Text? Set(GameObject row, string child, string text)
    {
        var t = row.Find(child)?.GetComponent<Text>();
        if (t != null) t.Content = text;
        return t;
    }

    public static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
