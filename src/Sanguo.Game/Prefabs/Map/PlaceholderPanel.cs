using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>
/// Stands in for a map panel whose screen is not built yet: says so in the house look, pauses the map while it
/// is open and resumes it when closed. Registered only under paths that have no template of their own.
/// </summary>
public sealed class PlaceholderPanel : Behaviour
{
    public const string NotBuiltYet = "此功能尚未完成，敬请期待。";

    public Text? title;
    public Text? body;
    /// <summary>Run when the panel is closed, before the map resumes.</summary>
    public Action? onClose;

    protected override void Start() => CLGameMainMapSceneManager.instance?.ZanTing();

    /// <summary>What the panel is about (a city's or an army's name and a line about it).</summary>
    public void Describe(string heading, string line)
    {
        if (title != null && heading.Length > 0) title.Content = heading;
        if (body != null) body.Content = line.Length > 0 ? line + "<br>" + NotBuiltYet : NotBuiltYet;
    }

    public void BtnClose()
    {
        var map = CLGameMainMapSceneManager.instance;
        map?.BtnSound();
        GameObject.Destroy();
        map?.cityBottomPaenlList.Remove(GameObject);
        onClose?.Invoke();
        map?.HuiFu();
    }
}

/// <summary>Registers a stand-in under each map panel path that no one has registered a template for.</summary>
public static class MapPlaceholders
{
    static readonly (string Path, string Title, bool Bar)[] Panels =
    [
        (CLGameMainMapSceneManager.BottomPanelPath, "城池命令", true),
        (CLGameMainMapSceneManager.BuDuiPanelPath, "军队命令", true),
        (CLGameMainMapSceneManager.AllJiangLingPanelPath, "所有将领", false),
        (CLGameMainMapSceneManager.MyJiangLingPanelPath, "我的将领", false),
        (CLGameMainMapSceneManager.ReadyBattlePanelPath, "准备战斗", false),
    ];

    public static void RegisterMissing(EngineRuntime e)
    {
        foreach (var (path, heading, bar) in Panels)
            if (!e.Resources.HasTemplate(path))
                e.Resources.RegisterTemplate(path, s => bar ? Bar(s, heading) : Centred(s, heading));
    }

    public static IEnumerable<string> Texts => Panels.Select(p => p.Title).Append(PlaceholderPanel.NotBuiltYet).Append("关闭");

    static GameObject Centred(Scene s, string heading)
    {
        var root = s.CreateObject("PlaceholderPanel", ui: true);
        root.Rect!.Stretch();
        Chrome.Veil(root);
        var frame = Chrome.Frame(root, "Frame", new Vector2(860, 440)).GameObject;
        var title = Chrome.TitlePlate(frame, heading);
        var body = Chrome.Body(frame, "TextContent", PlaceholderPanel.NotBuiltYet, new Vector2(700, 200), 30);
        body.Transform.LocalPosition = new Vector3(0, 20, 0);
        return Finish(root, frame, title, body, new Vector3(0, -140, 0));
    }

    static GameObject Bar(Scene s, string heading)
    {
        var root = s.CreateObject("PlaceholderBar", ui: true);
        root.Rect!.Size = new Vector2(1500, 170);
        var sprite = s.Runtime.Resources.LoadSprite(ArtPaths.PanelWood);
        var img = root.AddComponent<UIImage>();
        img.Sprite = sprite;
        img.Color = sprite == null ? Chrome.Paper : Color.White;
        if (sprite != null && !sprite.Image.Slice.IsZero) img.Type = ImageType.Sliced;
        var title = UIFactory.Label(root, "TextTitle", heading, 34, new Vector2(600, 50), TextAlignment.Left);
        title.Transform.LocalPosition = new Vector3(-380, 36, 0);
        title.Face = FontFace.Serif;
        title.Color = Chrome.Lacquer;
        var body = Chrome.Body(root, "TextContent", PlaceholderPanel.NotBuiltYet, new Vector2(1100, 70), 24, TextAlignment.Left);
        body.Transform.LocalPosition = new Vector3(-130, -28, 0);
        return Finish(root, root, title, body, new Vector3(620, 0, 0));
    }

    static GameObject Finish(GameObject root, GameObject frame, Text title, Text body, Vector3 closeAt)
    {
        var mgr = root.AddComponent<PlaceholderPanel>();
        mgr.title = title;
        mgr.body = body;
        var close = Chrome.SecondaryButton(frame, "BtnClose", "关闭", new Vector2(200, 76));
        close.Transform.LocalPosition = closeAt;
        close.OnClick.Add(mgr.BtnClose);
        MapHud.TagBlocking(root);
        return root;
    }
}
