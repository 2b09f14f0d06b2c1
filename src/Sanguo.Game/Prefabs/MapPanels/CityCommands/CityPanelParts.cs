using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>Pieces the city panels share: the city's figures across the top and the tabs to the sibling panels.</summary>
internal static class CityPanelParts
{
    /// <summary>城池, 势力, 将领 and the troops in one row; returns the four value labels. <paramref name="troops"/>
    /// names which of the city's counts the panel shows (<see cref="CityTroops"/>).</summary>
    public static (Text Name, Text Colour, Text Generals, Text Troops) Figures(
        GameObject frame, float y, float width, string troops = CityTroops.Garrison)
    {
        var step = width / 4;
        var x = -width / 2 + step / 2;
        var name = PanelLayout.Field(frame, "textcityname", "城池：", new Vector3(x - 30, y, 0), 100, 210);
        var colour = PanelLayout.Field(frame, "textyanse", "势力：", new Vector3(x + step - 30, y, 0), 100, 160);
        var generals = PanelLayout.Field(frame, "textjiangling", "将领：", new Vector3(x + 2 * step - 30, y, 0), 100, 160);
        var count = PanelLayout.Field(frame, "textbingli", troops + "：", new Vector3(x + 3 * step - 30, y, 0), 130, 160);
        return (name, colour, generals, count);
    }

    /// <summary>Fills the figures of <see cref="Figures"/> from the city; a null label is left as it is (the
    /// scouting panel shows a total of its own).</summary>
    public static void FillFigures(CLCityModel city, Text? name, Text? colour, Text? generals, Text? troops)
    {
        if (name != null) name.Content = city.mingcheng;
        if (colour != null) colour.Content = CLConfig.GetFactionNameByYanSe(city.yanse);
        if (troops != null) troops.Content = GeneralTable.Num(city.bingli);
        if (generals != null) generals.Content = GeneralTable.Num(CLCommMethod.GetJiangLingCountByCityMode(city));
    }

    /// <summary>Buttons to the sibling panels at the foot of the frame, left to right.</summary>
    public static void Tabs(GameObject frame, float y, params (string Name, string Label, Action Click)[] tabs)
    {
        var x = -(tabs.Length - 1) * 120f;
        foreach (var (name, label, click) in tabs)
        {
            PanelLayout.Secondary(frame, name, label, new Vector2(210, 76), new Vector3(x, y, 0), click);
            x += 240;
        }
    }

    /// <summary>The paper well a list or group sits in, a shade darker than the frame's paper.</summary>
    public static UIImage Well(GameObject frame, string name, Vector2 size, Vector3 at)
    {
        var sprite = frame.Scene.Runtime.Resources.LoadSprite(ArtPaths.PanelPaper);
        var img = UIFactory.Image(frame, name, size, sprite, sprite == null ? Chrome.Paper : Color.White);
        img.Transform.LocalPosition = at;
        img.GameObject.Tag = PanelLayout.BlockTag;
        return img;
    }
}
