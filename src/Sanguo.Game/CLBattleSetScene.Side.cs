/*
 * Builds the right-hand column of the battle setup and the help panel, and hands the live controls
 * to the controller and to the drag handler. SideColumn needs the handler returned by ListPanel,
 * because the role slots are stored on that list template and each list item copies its scene
 * fields from it when the controller fills the list. Clicks go straight to controller methods,
 * which repaint the buttons and labels built here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

internal static partial class CLBattleSetScene
{
    /// <summary>
    /// These rules restate checks made elsewhere: BtnStart for the five-or-fewer rule and the
    /// placed commander, ZhenXingChange for the cleared positions, GetZhanLi for the power. A
    /// change to any of them needs a change here.
    /// </summary>
    public const string HelpText =
        "把左侧列表中的将领拖到阵型格子上，将领即上阵；拖到「主将」或「先锋」栏，即任命该职务。<br>" +
        "· 可出战的将领有五人或更多时，五个阵位都要有人；不足五人时，每位将领都要上阵。<br>" +
        "· 主将必须在阵中。开战先由两军先锋单挑，败方士气大挫；不设先锋时，敌方先锋不战而胜。<br>" +
        "· 拖到已有将领的格子上，原来的将领退回列表，职务不变；两人不会互换。<br>" +
        "· 更换阵型会清空所有阵位，主将与先锋不变。<br>" +
        "· 「后方待命」：将领留在战场后方，由你下令出击；「随军出战」：将领开战起就跟在本部兵马之后。<br>" +
        "· 预计战力：上阵将领的战力之和，加上主将统帅带来的加成。<br>" +
        "· 撤退可以避开这一战，但可能损失兵力。";

    /// <summary>The role slots, the generals' stand, the power estimate and the three buttons.</summary>
    static void SideColumn(GameObject canvas, CLBattleSetSceneManager mgr, CLJiangLingOnDrag drag)
    {
        // Centred at x 760 and 330 wide, the column spans 595 to 925, clear of the formation
        // plate, which ends at 558. Children are placed from the column's centre.
        var col = canvas.CreateUIChild("SideColumn");
        col.Rect!.Size = new Vector2(330, 860);
        col.Transform.LocalPosition = new Vector3(760, -40, 0);

        (drag.zhushuaiGezi, drag.textzhushuai) = RoleSlot(col, "ZhuShuaiGezi", "主将", 330);
        (drag.xianfengGezi, drag.textxianfeng) = RoleSlot(col, "XianFengGezi", "先锋", 30);

        // The plate spans y -81 to -271 and the power plate below starts at -276, so making either
        // taller means moving the other.
        var stand = Plate(col, "WeiZhiPlate", new Vector2(330, 190), new Vector3(0, -176, 0)).GameObject;
        Caption(stand, "TextWeiZhi", "将领位置", 26, new Vector3(0, 64, 0));
        // The strings "1" and "2" become jianglingweizhi, which is stored with the pending battle;
        // ShowWeiZhi compares against "1" to light the right button.
        mgr.btnweizhi1 = StandButton(stand, "BtnWeiZhi1", "后方待命", 0, () => mgr.ChooseWeiZhi("1"));
        mgr.btnweizhi2 = StandButton(stand, "BtnWeiZhi2", "随军出战", -66, () => mgr.ChooseWeiZhi("2"));

        // Our estimate beside what the player may know of the enemy (the ready-for-battle panel's figures).
        var power = Plate(col, "ZhanLiPlate", new Vector2(330, 100), new Vector3(0, -326, 0)).GameObject;
        Caption(power, "TextZhanLiTitle", "预计战力", 24, new Vector3(-80, 24, 0), 160);
        // Shows "0" until GetZhanLi writes the sum.
        mgr.textzhanli = UIFactory.Label(power, "TextZhanLi", "0", 40, new Vector2(160, 56));
        mgr.textzhanli.Transform.LocalPosition = new Vector3(-80, -18, 0);
        mgr.textzhanli.Face = FontFace.Serif;
        mgr.textzhanli.Color = Chrome.Gold;
        Caption(power, "TextDiJunTitle", "敌军", 24, new Vector3(82, 24, 0), 160);
        // Stays empty until ShowEnemy writes two lines, generals and troops, hence the taller box.
        mgr.textdijun = UIFactory.Label(power, "TextDiJun", "", 22, new Vector2(160, 60));
        mgr.textdijun.Transform.LocalPosition = new Vector3(82, -18, 0);
        mgr.textdijun.Color = Chrome.LightText;

        var start = Chrome.PrimaryButton(canvas, "BtnStart", "开始战斗", new Vector2(330, 84), 32);
        start.Transform.LocalPosition = new Vector3(760, -482, 0);
        start.OnClick.Add(mgr.BtnStart);
        var retreat = Chrome.SecondaryButton(canvas, "BtnCheTui", "撤退", new Vector2(158, 64), 26);
        // Anchored to the top edge, so y -52 counts down from there. With the help button the pair
        // covers x 597 to 923, matching the column's width.
        retreat.GameObject.Rect!.AnchorMin = retreat.GameObject.Rect.AnchorMax = new Vector2(0.5f, 1);
        retreat.Transform.LocalPosition = new Vector3(676, -52, 0);
        retreat.OnClick.Add(mgr.BtnCheTui);
        var help = Chrome.SecondaryButton(canvas, "BtnShuoMing", "说明", new Vector2(158, 64), 26);
        help.GameObject.Rect!.AnchorMin = help.GameObject.Rect.AnchorMax = new Vector2(0.5f, 1);
        help.Transform.LocalPosition = new Vector3(844, -52, 0);
        help.OnClick.Add(mgr.BtnShuoMing);
    }

    /// <summary>
    /// Returns the slot and its name label as a pair for the drag handler. RefreshItems reads that
    /// label to decide whether the slot still needs its hint.
    /// </summary>
    static (GameObject Slot, Text Name) RoleSlot(GameObject col, string name, string role, float y)
    {
        var slot = UIFactory.Image(col, name, new Vector2(330, 150), color: CLJiangLingOnDrag.SlotAtRest);
        slot.Transform.LocalPosition = new Vector3(0, y, 0);
        var caption = Caption(slot.GameObject, "TextRole", role, 28, new Vector3(0, 46, 0));
        caption.Face = FontFace.Serif;
        caption.Color = Chrome.Gold;
        var label = UIFactory.Label(slot.GameObject, "TextName", "", 34, new Vector2(310, 56));
        label.Transform.LocalPosition = new Vector3(0, -14, 0);
        label.Face = FontFace.Serif;
        label.Color = Chrome.LightText;
        label.Wrap = false;
        // RefreshItems finds this child by SlotHintName and shows it only while the name label is
        // empty, so both sides must use the constant.
        var hint = UIFactory.Label(slot.GameObject, CLBattleSetSceneManager.SlotHintName, "拖将领到此", 20, new Vector2(300, 30));
        hint.Transform.LocalPosition = new Vector3(0, -52, 0);
        hint.Color = new Color(0.95f, 0.9f, 0.77f, 0.55f);
        return (slot.GameObject, label);
    }

    /// <summary>
    /// The button does not light itself: its click reaches ChooseWeiZhi, which repaints both stand
    /// buttons together.
    /// </summary>
    static Button StandButton(GameObject parent, string name, string label, float y, Action click)
    {
        var b = ToggleButton(parent, name, label, new Vector2(280, 58), 26);
        b.Transform.LocalPosition = new Vector3(0, y, 0);
        b.OnClick.Add(click);
        return b;
    }

    /// <summary>One of a group of choices, in the house's buttons: lacquer while chosen, wood otherwise (the
    /// controller switches it with <see cref="CLBattleSetSceneManager.ShowChosen"/>).</summary>
    public static Button ToggleButton(GameObject parent, string name, string label, Vector2 size, float fontSize)
    {
        var b = Chrome.SecondaryButton(parent, name, label, size, fontSize);
        // Gives a defined unlit look from the start; the formation tabs are set again right after
        // creation, the stand buttons when the controller starts.
        CLBattleSetSceneManager.ShowChosen(b, false);
        return b;
    }

    /// <summary>The help panel: what the setup asks for, over a veil, closed by its button or Esc.</summary>
    static GameObject HelpPanel(GameObject canvas, CLBattleSetSceneManager mgr)
    {
        var root = canvas.CreateUIChild("HelpPanel");
        root.Rect!.Stretch();
        // The veil is added before the frame so that it lies behind it.
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(1220, 800)).GameObject;
        Chrome.TitlePlate(frame, "布阵说明");
        // The text box ends at y -256 and the button's top is at -278, so a longer help text soon
        // runs into the button.
        var body = Chrome.Body(frame, "TextHelp", HelpText, new Vector2(1080, 560), 27, TextAlignment.UpperLeft);
        body.Transform.LocalPosition = new Vector3(0, 24, 0);
        var ok = Chrome.PrimaryButton(frame, "BtnCloseShuoMing", "知道了", new Vector2(250, 80), 30);
        ok.Transform.LocalPosition = new Vector3(0, -318, 0);
        ok.OnClick.Add(mgr.BtnCloseShuoMing);
        // Hidden until BtnShuoMing shows it and moves it to the front; Esc closes it only while it
        // is active.
        root.SetActive(false);
        return root;
    }
}
