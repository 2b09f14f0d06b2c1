using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>What a start is like, so a start that is lost on arrival can be seen before it is chosen: each
/// colour button says its cities and troops and carries the 艰难 seal when a bordering faction has more than
/// twice its troops; the chosen colour's lines under the scenario add its generals and its strongest neighbour.</summary>
public sealed partial class CLSelectSceneManager
{
    const string StartInfoName = "TextStartInfo";
    const string HardSealName = "HardSeal";

    /// <summary>Fills the colour button's start line and seal.</summary>
    static void MarkStart(GameObject button, string key, List<CLCityModel> table)
    {
        var info = CLStartInfo.For(table, key);
        if (button.Find("Count")?.GetComponent<Text>() is { } count)
        {
            // Right of the emblem, small enough for cities and troops side by side.
            count.Content = $"{info.Cities}城·{info.Troops}兵";
            count.FontSize = 18;
            count.Transform.LocalPosition = count.Transform.LocalPosition with { X = 16 };
            count.GameObject.Rect!.Size = new Vector2(124, 28);
        }
        if (!info.Hard) return;
        var seal = UIFactory.Image(button, HardSealName, new Vector2(54, 28), color: Chrome.Lacquer);
        seal.RaycastTarget = false;
        seal.Transform.LocalPosition = new Vector3(64, 34, 0);
        var mark = UIFactory.Label(seal.GameObject, "Text", CLStartInfo.HardMark, 19, new Vector2(54, 28));
        mark.Color = Chrome.LightText;
        mark.Bold = true;
    }

    /// <summary>The chosen colour's start under the scenario's facts; empty while no colour is chosen.</summary>
    void ShowStartInfo()
    {
        if (textMapInfo?.GameObject.Parent is not { } sheet) return;
        var label = sheet.Find(StartInfoName)?.GetComponent<Text>();
        if (label == null)
        {
            label = Chrome.Body(sheet, StartInfoName, "", new Vector2(420, 100), 25, TextAlignment.UpperLeft);
            label.LineSpacing = 1.35f;
            label.Transform.LocalPosition = new Vector3(580, 30, 0);
        }
        if (CLYanSe.Length == 0 || CLSelectMap == null) { label.Content = ""; return; }
        var info = CLStartInfo.For(CLConfig.GetCityListByName(CLSelectMap.citylist), CLYanSe);
        var neighbour = info.Neighbour == null ? "无相邻诸侯"
            : $"最强邻国  {CLConfig.GetChineseColorByYanSe(info.Neighbour)} {info.NeighbourTroops}兵";
        var hard = info.Hard ? $"  <color=#8E1F1B><b>{CLStartInfo.HardMark}</b></color>" : "";
        label.Content = $"{CLConfig.GetChineseColorByYanSe(CLYanSe)}  {info.Cities}城 {info.Generals}将 {info.Troops}兵<br>{neighbour}{hard}";
    }
}
