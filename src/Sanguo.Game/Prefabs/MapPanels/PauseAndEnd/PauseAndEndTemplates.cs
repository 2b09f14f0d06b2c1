/*
 * Builds the pause, victory and defeat panels in code and registers them, with the campaign chart
 * panel, under the paths their managers name. Each builder starts from Shell, which gives a veiled
 * root and a framed panel, puts the manager on the root and the visible parts on the frame, and
 * wires the buttons to the manager's methods. Victory and defeat differ only in name, texts and
 * manager, so both go through End. MapHud.TagBlocking comes last in each builder, when all the
 * children are in place.
 */
using System.Globalization;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;
using Sanguo.Game.Chronicle;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

/// <summary>Builders of the pause, victory and defeat panels: centred frames over an ink veil.</summary>
internal static class PauseAndEndTemplates
{
    public const string PauseTitle = "游戏暂停";
    public const string ContinueLabel = "继续游戏";
    public const string QuitLabel = "返回主菜单";
    public const string ZhanShiLabel = "战史";
    public const string KeysHint = "拖动或方向键移动地图　滚轮或 +/− 缩放　Home 回到首城　空格 暂停";
    public const string WinTitle = "天下一统";
    public const string WinText = "四十一城尽归我方旗下，天下归于一统！<br>此战功业，必将名垂青史。";
    public const string LostTitle = "兵败如山";
    public const string LostText = "我方已失去所有城池，大业未竟。<br>胜败乃兵家常事，来日再整旗鼓。";

    public static void Register(EngineRuntime e)
    {
        e.Resources.RegisterTemplate(CLPausePanelManager.TemplatePath, Pause);
        e.Resources.RegisterTemplate(GameEndPanelManager.TemplatePath, Win);
        e.Resources.RegisterTemplate(GameEndLostPanelManager.TemplatePath, Lost);
        // The chart panel's builder sits on its own manager, but its path is registered here
        // because the pause panel's BtnZhanShi opens it.
        e.Resources.RegisterTemplate(ZhanShiPanelManager.TemplatePath, ZhanShiPanelManager.Build);
    }

    /// <summary>
    /// The three literals repeat words written directly in End and Summary, so a change there must
    /// be made here too. The chart's own words arrive through ZhanShiPanelManager.Texts and serve
    /// the end panels' charts as well.
    /// </summary>
    public static IEnumerable<string> Texts =>
        [PauseTitle, ContinueLabel, QuitLabel, ZhanShiLabel, KeysHint, WinTitle, WinText, LostTitle, LostText, "确定", "城池", "将领",
            .. ZhanShiPanelManager.Texts];

    /// <summary>
    /// The summary is read once, while the panel is built, and is not refreshed; that suffices
    /// because the manager's Start pauses the map.
    /// </summary>
    static GameObject Pause(Scene s)
    {
        var (root, frame) = Shell(s, "CLPausePanel", PauseTitle, new Vector2(760, 660));
        var mgr = root.AddComponent<CLPausePanelManager>();
        var summary = Chrome.Body(frame, "TextSummary", Summary(), new Vector2(620, 130), 28);
        summary.Transform.LocalPosition = new Vector3(0, 180, 0);
        // The three buttons are 88 high with centres 110 apart (30, -80, -190), which leaves 22
        // between them; a fourth would run into the key hint at -272.
        var go = Chrome.PrimaryButton(frame, "BtnContinue", ContinueLabel, new Vector2(340, 88), 34);
        go.Transform.LocalPosition = new Vector3(0, 30, 0);
        go.OnClick.Add(mgr.BtnContinue);
        var history = Chrome.SecondaryButton(frame, "BtnZhanShi", ZhanShiLabel, new Vector2(340, 88), 32);
        history.Transform.LocalPosition = new Vector3(0, -80, 0);
        history.OnClick.Add(mgr.BtnZhanShi);
        var quit = Chrome.SecondaryButton(frame, "BtnQuit", QuitLabel, new Vector2(340, 88), 32);
        quit.Transform.LocalPosition = new Vector3(0, -190, 0);
        quit.OnClick.Add(mgr.BtnQuit);
        var keys = Chrome.Body(frame, "TextKeys", KeysHint, new Vector2(680, 40), 20);
        keys.Transform.LocalPosition = new Vector3(0, -272, 0);
        keys.Color = Chrome.SoftInk;
        MapHud.TagBlocking(root);
        return root;
    }

    // Where the campaign stands: scenario, date, and the player's cities and generals.
    static string Summary()
    {
        var r = CLCommMethod.GetCurrentRecord();
        // Without a current record the summary is left empty and the panel still opens with its
        // buttons.
        if (r == null) return "";
        var cities = CLCommMethod.GetCityListByYanSe(r.yanse).Count;
        var generals = CLCommMethod.GetJiangLingListByYanSe(r.yanse).Count;
        // The invariant culture keeps the figures the same whatever the system's language; 12
        // cities held out of a citycount of 41 reads "城池 12/41".
        return string.Create(CultureInfo.InvariantCulture,
            $"{r.mapname} · {CLConfig.GetChineseNanDuByXuHao(r.nandu)}<br>{r.youxishijian}　城池 {cities}/{r.citycount}　将领 {generals}");
    }

    /// <summary>
    /// The lambda adds the manager to the root and returns its BtnOK as a plain Action, so End can
    /// wire the button without knowing the manager's type.
    /// </summary>
    static GameObject Win(Scene s) => End(s, "GameEndPanel", WinTitle, WinText, root => root.AddComponent<GameEndPanelManager>().BtnOK);
    static GameObject Lost(Scene s) => End(s, "GameEndLostPanel", LostTitle, LostText, root => root.AddComponent<GameEndLostPanelManager>().BtnOK);

    static GameObject End(Scene s, string name, string title, string text, Func<GameObject, Action> manager)
    {
        // The campaign's chart under the verdict: how it came to this.
        var (root, frame) = Shell(s, name, title, new Vector2(1560, 960));
        // This call also attaches the manager to the root; without it the panel would have neither
        // its sound at Start nor a handler for the button.
        var ok = manager(root);
        var body = Chrome.Body(frame, "TextContent", text, new Vector2(1200, 110), 30);
        // The frame reaches 480 above and below its centre: the text spans 317 to 427 and the
        // button -356 to -444, which leaves the middle to the chart.
        body.Transform.LocalPosition = new Vector3(0, 372, 0);
        ChartView.Add(frame, "Chart", 1300, new Vector2(0, -16));
        var button = Chrome.PrimaryButton(frame, "BtnOK", "确定", new Vector2(280, 88), 34);
        button.Transform.LocalPosition = new Vector3(0, -400, 0);
        button.OnClick.Add(ok);
        MapHud.TagBlocking(root);
        return root;
    }

    /// <summary>
    /// Unlike PanelLayout.Shell, this adds no AudioSource and sets no tags, so a caller has to
    /// finish with MapHud.TagBlocking. Only the frame is given to FitsTheWindow; the root is
    /// stretched, and the veil is laid on it.
    /// </summary>
    static (GameObject Root, GameObject Frame) Shell(Scene s, string name, string title, Vector2 size)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", size).GameObject;
        Chrome.TitlePlate(frame, title);
        FitsTheWindow.On(frame);
        return (root, frame);
    }
}
