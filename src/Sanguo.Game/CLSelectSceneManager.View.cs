using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Select;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>How the choices show: entries and buttons in their normal or selected frame, the thumbnail, the
/// colour buttons of the chosen scenario.</summary>
public sealed partial class CLSelectSceneManager
{
    /// <summary>Colour buttons per row.</summary>
    const int YanSePerRow = 5;

    static Vector3 EntryPosition(int i) => new(0, -i * (SelectTemplates.MapItemSize.Y + 24), 0);

    /// <summary>
    /// Fills rows from the left: with five per row, button 7 lands in column 2 of row 1, both
    /// counted from 0.
    /// </summary>
    static Vector3 YanSePosition(int i) => new(
        (i % YanSePerRow) * (SelectTemplates.YanSeItemSize.X + 16),
        -(i / YanSePerRow) * (SelectTemplates.YanSeItemSize.Y + 14), 0);

    /// <summary>Rebuilds the colour buttons for the scenario's city table: every owner but the unowned grey.</summary>
    void InitYanSeList(string citylist)
    {
        foreach (var old in btnYanSelistItem) old.GameObject.Destroy();
        btnYanSelistItem = new List<Button>();
        if (btnYanSeParent == null) return;
        var table = CLConfig.GetCityListByName(citylist);
        foreach (var key in CLConfig.GetColorTypeByWave(citylist))
        {
            if (key == CLConfig.grey) continue;
            var go = CommManager.AddPrefabInList(btnYanSeItem, btnYanSeParent);
            go.Name = "YanSe" + key;
            go.Transform.LocalPosition = YanSePosition(btnYanSelistItem.Count);
            var button = go.RequireComponent<Button>();
            btnYanSelistItem.Add(button);
            button.OnClick.Add(() => ChooseYanSe(button, key));
            var rgb = CLConfig.GetColorRGBByYanSe(key);
            var colour = Color.FromBytes(rgb.r, rgb.g, rgb.b);
            go.RequireComponent<UIImage>().Color = colour;
            SetText(go, "Text", CLConfig.GetChineseColorByYanSe(key));
            // The faction's emblem before its name, clear of the count below: the colour told by shape and character as well.
            FactionEmblem.AddUI(go, key, 40, new Vector2(-58, 9));
            // How strong a start it is: the cities the faction holds in the scenario's table.
            SetText(go, "Count", $"{table.Count(c => c.yanse == key)} 城");
            MarkStart(go, key, table);
            // Dark ink on light colours, light text on dark ones, so every label reads on its own colour.
            var dark = 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B < 0.55f;
            foreach (var label in new[] { go.Find("Text"), go.Find("Count") }.Select(o => o?.GetComponent<Text>()))
            {
                if (label == null) continue;
                label.Color = dark ? Chrome.LightText : Chrome.InkText;
                label.Outline = dark ? new Color(0.1f, 0.05f, 0.03f, 0.7f) : new Color(1f, 0.97f, 0.9f, 0.6f);
            }
        }
    }

    /// <summary>
    /// Redraws all three from CLNanDu, so the former choice loses its mark in the same pass.
    /// </summary>
    void ShowNanDu()
    {
        (Button? Button, string Key)[] all = [(btnEasy, "1"), (btnNormal, "2"), (btnHard, "3")];
        foreach (var (button, key) in all)
            if (button != null) ShowSelected(button.GameObject, key == CLNanDu);
    }

    void ShowSelected(GameObject entry, bool selected)
    {
        // If the frame picture cannot be loaded the present sprite stays, and the other marks
        // still show the choice.
        if (entry.GetComponent<UIImage>() is { } img)
            img.Sprite = Runtime.Resources.LoadSprite(selected ? EntrySelected : EntryNormal) ?? img.Sprite;
        entry.Find("Selected")?.SetActive(selected);
        if (entry.Find("Text")?.GetComponent<Text>() is { } label) label.Bold = selected;
    }

    void ShowThumbnail(Core.Model.CLMapListModel map)
    {
        // The loader leaves its result in the shared m_Tex, so it must be read before anything
        // else loads a picture.
        CommMethod.LoadFromFile(ThumbnailFolder + map.mapimg, map.mapimg);
        if (mapinfoSuoLueTu != null)
        {
            var image = CommMethod.m_Tex;
            // A missing picture clears the sprite and darkens the area, so the previous scenario's
            // thumbnail does not stay beside the new text.
            mapinfoSuoLueTu.Sprite = image == null ? null : Sprite.Whole(image);
            mapinfoSuoLueTu.Color = image == null ? Chrome.WoodDark : Color.White;
        }
        // Grey is left out as in InitYanSeList, so the number of factions agrees with the colour
        // buttons on offer.
        if (textMapInfo != null)
            textMapInfo.Content = $"<size=38>{map.mingcheng}</size><br>起始  {map.youxishijian}<br>城池  {map.citycount} 座<br>" +
                                  $"诸侯  {CLConfig.GetColorTypeByWave(map.citylist).Count(k => k != CLConfig.grey)} 路";
    }

    static void SetText(GameObject entry, string child, string content)
    {
        if (entry.Find(child)?.GetComponent<Text>() is { } t) t.Content = content;
    }
}
