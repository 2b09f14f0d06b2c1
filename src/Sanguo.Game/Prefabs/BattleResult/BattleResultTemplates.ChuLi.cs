/*
 * Builds the captive panel as a tree of UI objects and wires it to its manager. Shell supplies the
 * root, frame and sound; the manager sits on the root and receives the labels, the row template
 * and the buttons as fields, with each button's click bound to one of its methods. The labels it
 * is given start empty, while the captions and the hint are fixed here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.BattleResult;

public static partial class BattleResultTemplates
{
    /// <summary>The captive panel: the remaining captives on the left, the current one's details, the last
    /// result and the decisions on the right.</summary>
    static GameObject ChuLiPanel(Scene s)
    {
        var (root, frame, sound) = Shell(s, "CLEndWinChuLiPanel", "处置俘虏", new Vector2(1400, 860));
        var mgr = root.AddComponent<CLEndWinChuLiPanelManager>();
        mgr.soundPlay = sound;

        mgr.textRemaining = Heading(frame, "TextRemaining", "", new Vector3(-360, 328, 0), 540);
        var list = UIFactory.ScrollList(frame, "CaptiveList", new Vector2(540, 600), spacing: 6);
        list.Transform.LocalPosition = new Vector3(-360, -10, 0);
        // The row handed over as the template lives inside the list's own content, inactive so
        // that it does not show; code that walks or clears that content meets it too.
        var template = CommManager.AddPrefabInList(CaptiveItem.PrefabPath, list.Content!.GameObject);
        template.Name = "CaptiveItemTemplate";
        template.SetActive(false);
        mgr.jianglingitem = template;

        var details = frame.CreateUIChild("Details");
        details.Rect!.Size = new Vector2(640, 300);
        details.Transform.LocalPosition = new Vector3(300, 160, 0);
        // At 620 wide the name spans both columns (320 + 300), so row 0 has no room for a second
        // label.
        mgr.TextName = Detail(details, "TextName", 0, 0, 620, 34);
        mgr.TextName.Face = FontFace.Serif;
        mgr.TextBingZhong = Detail(details, "TextBingZhong", 0, 1);
        mgr.TextJiNeng = Detail(details, "TextJiNeng", 1, 1);
        mgr.TextTongShuai = Detail(details, "TextTongShuai", 0, 2);
        mgr.TextWuLi = Detail(details, "TextWuLi", 1, 2);
        mgr.TextZhiLi = Detail(details, "TextZhiLi", 0, 3);
        mgr.TextTiLi = Detail(details, "TextTiLi", 1, 3);

        mgr.TextResult = Chrome.Body(frame, "TextResult", "", new Vector2(620, 110), 28);
        mgr.TextResult.Color = Chrome.Lacquer;
        mgr.TextResult.Transform.LocalPosition = new Vector3(300, -60, 0);

        // The three decisions stand 200 apart and are 190 wide, leaving gaps of 10; a wider button
        // needs new positions for its neighbours.
        mgr.btnQuanXiang = Chrome.PrimaryButton(frame, "BtnQuanXiang", "劝降", new Vector2(190, 80), 30);
        mgr.btnQuanXiang.Transform.LocalPosition = new Vector3(100, -200, 0);
        mgr.btnQuanXiang.OnClick.Add(mgr.QuanXiang);
        mgr.btnShiFang = Chrome.SecondaryButton(frame, "BtnShiFang", "释放", new Vector2(190, 80), 30);
        mgr.btnShiFang.Transform.LocalPosition = new Vector3(300, -200, 0);
        mgr.btnShiFang.OnClick.Add(mgr.ShiFang);
        mgr.btnZhanShou = Chrome.SecondaryButton(frame, "BtnZhanShou", "斩首", new Vector2(190, 80), 30);
        mgr.btnZhanShou.Transform.LocalPosition = new Vector3(500, -200, 0);
        mgr.btnZhanShou.OnClick.Add(mgr.BtnZhanShou);
        mgr.btnQuanBu = Chrome.SecondaryButton(frame, "BtnQuanBu", "全部处置", new Vector2(250, 66), 26);
        mgr.btnQuanBu.Transform.LocalPosition = new Vector3(300, -300, 0);
        mgr.btnQuanBu.OnClick.Add(mgr.BtnQuanBu);
        // Fixed text promising that each captive is persuaded in turn and released if he refuses;
        // it is not tied to BtnQuanBu, so a change to that method's behaviour must be repeated
        // here.
        var hint = Chrome.Body(frame, "TextQuanBuHint", "逐一劝降，不降者释放", new Vector2(400, 30), 21);
        hint.Color = Chrome.SoftInk;
        hint.Transform.LocalPosition = new Vector3(300, -355, 0);
        return root;
    }

    /// <summary>A detail label in a two-column grid, row 0 at the top.</summary>
    static Text Detail(GameObject parent, string name, int col, int row, float width = 300, float size = 28)
    {
        var t = Chrome.Body(parent, name, "", new Vector2(width, 44), size, TextAlignment.Left);
        t.Wrap = false;
        var r = t.GameObject.Rect!;
        // Anchors and pivot all sit at the top left, so the position is the offset between the
        // parent's corner and the label's. Column 1, row 3 gives (320, -186), and its 44 height
        // ends at 230 of the 300 in Details.
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 1);
        t.Transform.LocalPosition = new Vector3(col * 320, -row * 62, 0);
        return t;
    }
}
