using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// One general in the setup's list: name and troop type, troops, the four values and the skill, and a tag
/// with his current position and role. The item is dragged by its <see cref="CLJiangLingOnDrag"/>.
/// </summary>
public sealed class CLJiangLingItem : Behaviour
{
    public const string PrefabPath = "Prefabs/CL/UI/CLJiangLingItem";
    public static readonly Vector2 Size = new(600, 150);

    public CLJiangLingModel? model;
    public Text? textZhuangTai;

    /// <summary>A copy of the scene's item beside it, filled for <paramref name="j"/>.</summary>
    public static GameObject Create(GameObject template, CLJiangLingModel j)
    {
        var go = CommManager.AddPrefabInList(PrefabPath, template.Parent!);
        go.Transform.LocalPosition = template.Transform.LocalPosition;
        go.Transform.LocalRotation = 0;
        Set(go, "TextName", j.name + " - " + j.bingzhong);
        Set(go, "TextBingLi", "兵力: " + j.bingli);
        Set(go, "TextWuLi", "武力: " + j.wuli);
        Set(go, "TextTiLi", "体力: " + j.tili);
        Set(go, "TextZhiLi", "智力: " + j.zhili);
        Set(go, "TextTongShuai", "统帅: " + j.tongshuai);
        Set(go, "TextJiNeng", "技能: " + CLSkillConfig.GetSkillNameById(j.wujiangji));
        var item = go.GetComponent<CLJiangLingItem>()!;
        item.model = j;
        item.ShowChoice();
        return go;
    }

    static void Set(GameObject go, string name, string text)
    {
        if (go.FindDeep(name)?.GetComponent<Text>() is { } t) t.Content = text;
    }

    /// <summary>"3号位 · 主将", "先锋", or nothing while the general waits in the list.</summary>
    public void ShowChoice()
    {
        if (textZhuangTai == null || model == null) return;
        var parts = new List<string>();
        if (model.zhenxingweizhi != "") parts.Add(model.zhenxingweizhi + "号位");
        if (model.zhenxingzhiwu == "ZhuShuai") parts.Add("主将");
        else if (model.zhenxingzhiwu == "XianFeng") parts.Add("先锋");
        textZhuangTai.Content = string.Join(" · ", parts);
        if (GetComponent<UIImage>() is { } img)
            img.Color = model.zhenxingweizhi != "" ? Color.FromBytes(255, 240, 200) : Color.White;
    }

    /// <summary>The item: a list row with the labels the setup fills by name.</summary>
    public static GameObject Build(Scene s)
    {
        var root = s.CreateObject("JiangLingItem", ui: true);
        root.Rect!.Size = Size;
        var row = s.Runtime.Resources.LoadSprite(Sanguo.Art.ArtCatalog.Ui.RowA);
        var img = root.AddComponent<UIImage>();
        img.Sprite = row;
        img.Color = Color.White;
        if (row == null) img.Color = Chrome.Paper;
        else if (!row.Image.Slice.IsZero) img.Type = ImageType.Sliced;

        var name = Chrome.Body(root, "TextName", "", new Vector2(380, 44), 30, TextAlignment.Left);
        name.Face = FontFace.Serif;
        name.Wrap = false;
        Place(name, 22, -14);
        var tag = UIFactory.Label(root, "TextZhuangTai", "", 24, new Vector2(180, 40), TextAlignment.Right);
        tag.Color = Chrome.Lacquer;
        tag.GameObject.Rect!.AnchorMin = tag.GameObject.Rect.AnchorMax = new Vector2(1, 1);
        tag.GameObject.Rect.Pivot = new Vector2(1, 1);
        tag.Transform.LocalPosition = new Vector3(-22, -18, 0);

        string[][] grid = [["TextBingLi", "TextTongShuai", "TextWuLi"], ["TextZhiLi", "TextTiLi", "TextJiNeng"]];
        for (var r = 0; r < 2; r++)
            for (var c = 0; c < 3; c++)
            {
                var t = Chrome.Body(root, grid[r][c], "", new Vector2(c == 2 ? 200 : 180, 36), 23, TextAlignment.Left);
                t.Color = Chrome.SoftInk;
                t.Wrap = false;
                Place(t, 22 + c * 190, -64 - r * 40);
            }

        var item = root.AddComponent<CLJiangLingItem>();
        item.textZhuangTai = tag;
        root.AddComponent<CLJiangLingOnDrag>();
        return root;
    }

    /// <summary>Pins a label's top-left corner at (x, y) from the row's top-left corner.</summary>
    static void Place(Text t, float x, float y)
    {
        var r = t.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 1);
        t.Transform.LocalPosition = new Vector3(x, y, 0);
    }
}
