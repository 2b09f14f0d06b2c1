/*
 * Builds the map's fixed interface in code and hands its live parts to the scene manager, which
 * owns them afterwards. Build runs once per canvas: the bar, name plate, slider and buttons come
 * first, are tagged and listed in mgr.hud, and the pause badge, month cue and tooltip follow
 * untagged. Nothing is kept here; labels, slider and badge are stored in fields of the manager,
 * and clicks go straight to its methods. MapHints finds several of these objects by name, so a
 * renamed one loses its hint without an error.
 */
using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// The map's own interface on "GameCanvas": the top bar (silver, grain, gems, date), the scenario name with the
/// month slider under it, the buttons at the top right, and the tooltip, month cue and pause badge. Everything a
/// press can land on is tagged "Player", so presses there never reach the map.
/// </summary>
internal static class MapHud
{
    public const string BtnADShenJiangLabel = "免费名将";
    public const string PauseBadgeText = "已暂停　·　按空格键继续";

    /// <summary>
    /// The strings this interface shows, the date given as its digits and two signs because its
    /// text is set at run time. The button captions are literals repeated from the builders below,
    /// so a changed caption must be changed here too.
    /// </summary>
    public static IEnumerable<string> Texts =>
        ["设置", "所有将领", "我的将领", BtnADShenJiangLabel, "+", PauseBadgeText, "0123456789年月", .. MapTooltip.Texts];

    /// <summary>Tags the whole subtree so presses on it never reach the map.</summary>
    public static void TagBlocking(GameObject root)
    {
        // Recursion reaches only children that exist at the time of the call, so call it after the
        // subtree is complete.
        root.Tag = CLGameMainMapSceneManager.BlockingTag;
        foreach (var child in root.Children) TagBlocking(child);
    }

    static Sprite? Load(GameObject at, string path) => at.Scene.Runtime.Resources.LoadSprite(path);

    public static void Build(GameObject canvas, CLGameMainMapSceneManager mgr)
    {
        TopBar(canvas, mgr);
        NameAndSlider(canvas, mgr);
        Buttons(canvas, mgr);
        // Covers each child the canvas has at this moment. The three overlays below are built
        // after it on purpose: their images ignore the pointer, so they need no blocking tag, and
        // they enter mgr.hud by hand.
        foreach (var go in canvas.Children.ToList()) { TagBlocking(go); mgr.hud.Add(go); }

        mgr.pauseBadge = PauseBadge(canvas);
        mgr.monthCue = MonthCue.Build(canvas);
        mgr.tooltip = MapTooltip.Build(canvas);
        mgr.hud.Add(mgr.pauseBadge);
        mgr.hud.Add(mgr.monthCue.GameObject);
        mgr.hud.Add(mgr.tooltip.GameObject);
    }

    static void TopBar(GameObject canvas, CLGameMainMapSceneManager mgr)
    {
        var sprite = Load(canvas, ArtCatalog.Ui.TopBar);
        // Without the sprite the bar is a plain dark wood colour; with it the tint is white, which
        // leaves the art's own colours unchanged.
        var bar = UIFactory.Image(canvas, "TopBar", Vector2.Zero, sprite, sprite == null ? Chrome.WoodDark : Color.White);
        bar.GameObject.Rect!.AnchorAt(new Vector2(0, 1), new Vector2(14, -12), new Vector2(1060, 92));
        var b = bar.GameObject;
        mgr.textYinLiang = Value(b, "TextYinLiang", ArtCatalog.Ui.IconSilver, 24);
        mgr.textLiangShi = Value(b, "TextLiangShi", ArtCatalog.Ui.IconGrain, 266);
        // Narrower than the default 150 to leave room for the plus button: the text starts at 508
        // + 60 = 568 and ends at 686, just before the button's 688.
        mgr.textBaoShi = Value(b, "TextBaoShi", ArtCatalog.Ui.IconGems, 508, 118);
        var plus = Chrome.PrimaryButton(b, "BtnADBaoShi", "+", new Vector2(54, 54), 34);
        plus.GameObject.Rect!.AnchorAt(new Vector2(0, 0.5f), new Vector2(688, 0), new Vector2(54, 54));
        plus.OnClick.Add(mgr.ADAddBaoShi);
        var date = UIFactory.Label(b, "TextNianYue", "", 34, new Vector2(290, 60), TextAlignment.Center);
        date.GameObject.Rect!.AnchorAt(new Vector2(0, 0.5f), new Vector2(756, 0), new Vector2(290, 60));
        date.Face = FontFace.Serif;
        date.LetterSpacing = 3;
        Style(date);
        mgr.textNianYue = date;
    }

    /// <summary>
    /// Places an icon at x and its figure at x + 60, which leaves 8 after the 52 wide icon. The
    /// icon's object is called name + "Icon", the form MapHints looks up. The figure reads "0"
    /// until the manager writes to the returned text.
    /// </summary>
    static Text Value(GameObject bar, string name, string icon, float x, float width = 150)
    {
        var img = UIFactory.Image(bar, name + "Icon", new Vector2(52, 52), Load(bar, icon));
        img.GameObject.Rect!.AnchorAt(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(52, 52));
        var t = UIFactory.Label(bar, name, "0", 30, new Vector2(width, 56), TextAlignment.Left);
        t.GameObject.Rect!.AnchorAt(new Vector2(0, 0.5f), new Vector2(x + 60, 0), new Vector2(width, 56));
        t.Wrap = false;
        Style(t);
        return t;
    }

    static void Style(Text t)
    {
        t.Color = CLGameMainMapSceneManager.ToColor(CLConfig.CWenZiHuang);
        t.Outline = Color.FromBytes(0x1A, 0x12, 0x0C, 220);
    }

    static void NameAndSlider(GameObject canvas, CLGameMainMapSceneManager mgr)
    {
        var plate = UIFactory.Image(canvas, "MapName", Vector2.Zero, color: Chrome.WoodDark.WithAlpha(0.82f));
        plate.GameObject.Rect!.AnchorAt(new Vector2(0, 1), new Vector2(14, -110), new Vector2(400, 84));
        var name = UIFactory.Label(plate.GameObject, "Text", CLCommMethod.GetCurrentRecord()?.mapname ?? "", 26, new Vector2(400, 44));
        // Raised by 16 because the slider lies over the lower part of the plate: the plate spans
        // 110 to 194 below the top edge, the slider 164 to 184.
        name.Transform.LocalPosition = new Vector3(0, 16, 0);
        name.Face = FontFace.Serif;
        name.LetterSpacing = 4;
        name.Color = Chrome.LightText;
        mgr.mapname = plate.GameObject;

        // The month's progress under the scenario's name; as wide as the name's plate (the month end keeps it so).
        var slider = UIFactory.Slider(canvas, "ShiJianSlider", new Vector2(400, 20), 0, CLMonthClock.YueMiaoShu, false);
        slider.GameObject.Rect!.AnchorAt(new Vector2(0, 1), new Vector2(14, -164), new Vector2(400, 20));
        slider.Interactable = false;
        // A slider that is not interactable is drawn in its disabled colour; white keeps that from
        // dimming it.
        slider.Colors = ColorBlock.Default with { Disabled = Color.White };
        if (Load(canvas, ArtCatalog.Ui.SliderGroove) is { } groove) slider.GameObject.Find("Background")!.GetComponent<UIImage>()!.Sprite = groove;
        // The slider's own fill and handle are hidden and then detached, in that order because the
        // references are needed to reach the objects. From here on the slider only holds the
        // value, and the bar seen is the Filled image made below, so code that moves the slider
        // must set shijianFill.FillAmount as well.
        slider.FillRect!.GameObject.Parent!.SetActive(false);
        slider.FillRect = null;
        slider.HandleRect!.GameObject.SetActive(false);
        slider.HandleRect = null;
        var fill = UIFactory.Image(slider.GameObject, "Fill", Vector2.Zero, Load(canvas, ArtCatalog.Ui.SliderFill), Chrome.Gold);
        if (fill.Sprite != null) fill.Color = Color.White;
        fill.GameObject.Rect!.Stretch(2);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Value and picture are set apart but must agree: the value starts at its maximum and the
        // fill at 1, both full, and no change handler runs.
        slider.SetValueWithoutNotify(CLMonthClock.YueMiaoShu);
        fill.FillAmount = 1;
        mgr.shijianSlider = slider;
        mgr.shijianFill = fill;
    }

    static void Buttons(GameObject canvas, CLGameMainMapSceneManager mgr)
    {
        (string Name, string Label, float Width, Action Click, bool Primary)[] row =
        [
            ("BtnSetting", "设置", 130, mgr.BtnSetting, false),
            ("BtnMyJiangLing", "我的将领", 190, mgr.BtnMyJiangLing, true),
            ("BtnAllJiangLing", "所有将领", 190, mgr.BtnAllJiangLing, true),
            ("BtnADShenJiang", BtnADShenJiangLabel, 190, mgr.ADAddShenJiang, false),
        ];
        // Offset of the next button from the right edge, so the row is listed from right to left.
        // Each step adds the width and a gap of 12: -14, then -14 - 142 = -156, then -358, then
        // -560.
        var right = -14f;
        foreach (var b in row)
        {
            var size = new Vector2(b.Width, 78);
            var button = b.Primary
                ? Chrome.PrimaryButton(canvas, b.Name, b.Label, size, 30)
                : Chrome.SecondaryButton(canvas, b.Name, b.Label, size, 30);
            button.GameObject.Rect!.AnchorAt(new Vector2(1, 1), new Vector2(right, -16), size);
            button.OnClick.Add(b.Click);
            right -= b.Width + 12;
            // The manager keeps a reference to this button alone, matched by the name given in the
            // row above.
            if (b.Name == "BtnADShenJiang") mgr.btnADShenJiang = button.GameObject;
        }
    }

    static GameObject PauseBadge(GameObject canvas)
    {
        var badge = UIFactory.Image(canvas, "PauseBadge", Vector2.Zero, color: new Color(0.08f, 0.06f, 0.05f, 0.72f));
        // Below the speed control, which reaches under the top bar's middle.
        badge.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -186), new Vector2(460, 62));
        badge.RaycastTarget = false;
        var t = UIFactory.Label(badge.GameObject, "Text", PauseBadgeText, 28);
        t.GameObject.Rect!.Stretch();
        t.Color = Chrome.Gold;
        // Returned active, whereas the month cue and the tooltip hide themselves at the end of
        // their Build.
        return badge.GameObject;
    }
}
