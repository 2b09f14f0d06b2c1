/*
 * Shows the campaign's chart in a framed panel that the pause panel adds beside itself, under the
 * same parent. Build makes the whole panel and wires its one button to BtnClose, which removes
 * this panel alone.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Chronicle;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

/// <summary>战史: the campaign's territory chart, opened from the pause panel over it; closing it goes back there.</summary>
public sealed class ZhanShiPanelManager : Behaviour
{
    public const string TemplatePath = "Prefabs/CL/UI/ZhanShiPanel";
    public const string Title = "战史";
    public const string CloseLabel = "返回";
    public const string Hint = "各势力每月所据城池；▲▼ 为我军胜败，✕ 为势力灭亡";

    /// <summary>
    /// Includes the chart's own words, so PauseAndEndTemplates gets them by spreading this one
    /// list.
    /// </summary>
    public static IEnumerable<string> Texts => [Title, CloseLabel, Hint, .. ChronicleChart.Texts];

    public void BtnClose()
    {
        CLGameMainMapSceneManager.instance?.BtnSound();
        // HuiFu is not called here, so the map stays paused for the pause panel underneath.
        GameObject.Destroy();
    }

    internal static GameObject Build(Scene s)
    {
        var root = s.CreateObject("ZhanShiPanel", ui: true);
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(1560, 900)).GameObject;
        Chrome.TitlePlate(frame, Title);
        var mgr = root.AddComponent<ZhanShiPanelManager>();
        // The chart sits 40 above the centre to leave the foot free: the hint ends at -338 and the
        // button begins at -350.
        ChartView.Add(frame, "Chart", 1440, new Vector2(0, 40));
        var hint = Chrome.Body(frame, "TextHint", Hint, new Vector2(1200, 40), 24);
        hint.Transform.LocalPosition = new Vector3(0, -318, 0);
        hint.Color = Chrome.SoftInk;
        var close = Chrome.PrimaryButton(frame, "BtnClose", CloseLabel, new Vector2(280, 84), 32);
        close.Transform.LocalPosition = new Vector3(0, -392, 0);
        close.OnClick.Add(mgr.BtnClose);
        MapHud.TagBlocking(root);
        return root;
    }
}
