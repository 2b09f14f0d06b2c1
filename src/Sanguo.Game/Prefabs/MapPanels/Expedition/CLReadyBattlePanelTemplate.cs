/*
 * Builds the panel's object tree and hands its labels to the CLReadyBattlePanelManager it attaches
 * to the root. Build lays out the battle label, two mirrored wells made by Side, and the go-on
 * button; the label texts start empty and the manager fills them in its Start.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels.CityCommands;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.Expedition;

/// <summary>Builder of "Prefabs/CL/UI/CLReadyBattlePanel": the battle's label, our side and theirs, and the go-on button.</summary>
internal static class CLReadyBattlePanelTemplate
{
    public const string GoLabel = "进入战斗";
    static readonly Vector2 Size = new(1300, 820);
    public const float ListHeight = 390;

    public static GameObject Build(Scene s)
    {
        var (root, frame) = PanelLayout.Shell(s, "CLReadyBattlePanel", "两军对阵", Size);
        var mgr = root.AddComponent<CLReadyBattlePanelManager>();
        mgr.texttip = Chrome.Body(frame, "texttip", "", new Vector2(1100, 60), 38);
        mgr.texttip.Face = FontFace.Serif;
        mgr.texttip.Color = Chrome.Lacquer;
        mgr.texttip.Transform.LocalPosition = new Vector3(0, 290, 0);
        (mgr.textleft, mgr.textleftsum) = Side(frame, "Left", "我方", -300);
        (mgr.textright, mgr.textrightsum) = Side(frame, "Right", "敌方", 300);
        // The wells are 520 wide and centred at -300 and 300, so they end at -40 and 40; this
        // 80-wide sign fills the gap between them.
        var vs = Chrome.Body(frame, "TextVs", "对", new Vector2(80, 80), 48);
        vs.Face = FontFace.Serif;
        vs.Color = Chrome.Lacquer;
        vs.Transform.LocalPosition = new Vector3(0, 20, 0);
        var go = PanelLayout.Primary(
            frame, "BtnGoToBattleSetScene", GoLabel, new Vector2(300, 90), new Vector3(0, -330, 0), mgr.BtnGoToBattleSetScene, 32);
        // The manager needs the button's caption because a walk-over replaces GoLabel with its own
        // wording.
        mgr.btnOktext = go.GameObject.Find("Text")!.GetComponent<Text>();
        return root;
    }

    static (Text List, Text Sum) Side(GameObject frame, string key, string title, float x)
    {
        // As tall as the frame allows between the battle's label and the go-on button: a city side can list
        // fifteen generals, which then take smaller lines (the side's code fits them).
        var well = CityPanelParts.Well(frame, "Well" + key, new Vector2(520, 530), new Vector3(x, -10, 0)).GameObject;
        var head = Chrome.Body(well, "Title" + key, title, new Vector2(300, 50), 34);
        head.Face = FontFace.Serif;
        head.Transform.LocalPosition = new Vector3(0, 226, 0);
        PanelLayout.Rule(well, new Vector3(0, 196, 0), 440);
        var list = Chrome.Body(well, "text" + key.ToLowerInvariant(), "", new Vector2(480, ListHeight), 26, TextAlignment.Upper);
        // The position is the box's centre, so half the height is subtracted to pin the top at
        // 186, just under the rule at 196. With 390 the centre is -9 and the bottom -204, clear of
        // the sum line, whose top is -210; a larger ListHeight would run into it.
        list.Transform.LocalPosition = new Vector3(0, 186 - ListHeight / 2, 0);
        var sum = Chrome.Body(well, "text" + key.ToLowerInvariant() + "sum", "", new Vector2(480, 44), 26);
        sum.Color = PanelLayout.ValueInk;
        sum.Bold = true;
        sum.Transform.LocalPosition = new Vector3(0, -232, 0);
        return (list, sum);
    }
}
