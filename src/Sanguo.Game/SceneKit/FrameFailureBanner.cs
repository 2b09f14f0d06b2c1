using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// On every scene: when something inside the running screen fails (an update, a callback, a handler), a banner
/// says so once, in the house look, with how often it has happened; the log has the first failure in full and
/// the count when the screen ends. Closed, it stays closed until a failure of another kind.
/// </summary>
public sealed class FrameFailureBanner : Behaviour
{
    public const string CanvasName = "FrameFailureCanvas";
    public const string Title = "界面出现内部错误";

    const float Top = -172, UnderStoreBanner = -340;

    public GameObject? banner;
    public Text? bannerText;
    int _kindsSeen, _countShown;

    public static void EnsureIn(Scene scene)
    {
        if (scene.Find(CanvasName) != null) return;
        Build(scene.CreateCanvas(CanvasName, sortingOrder: 510).GameObject);
    }

    public static string Message(int count) =>
        $"<color=#8E1F1B><b>{Title}</b></color><br>这个界面有一部分没能正常运行（共 {count} 次，详情已写入日志）。<br>" +
        "已保存的进度不受影响；画面若有异常，请返回主菜单再进入。";

    protected override void Update()
    {
        var failures = Runtime.Failures.Failures;
        if (failures.Count == 0)
        {
            _kindsSeen = 0;
            banner?.SetActive(false);
            return;
        }
        var count = failures.Sum(f => f.Count);
        if (failures.Count > _kindsSeen)
        {
            _kindsSeen = failures.Count;
            banner?.SetActive(true);
        }
        if (banner?.ActiveSelf == true)
            banner.Transform.LocalPosition = new Vector3(0,
                Scene.Find(StoreStatus.CanvasName + "/StoreBanner")?.ActiveSelf == true ? UnderStoreBanner : Top, 0);
        if (count != _countShown && bannerText != null && banner?.ActiveSelf == true)
        {
            _countShown = count;
            bannerText.Content = Message(count);
        }
    }

    public void BtnClose() => banner?.SetActive(false);

    static void Build(GameObject canvas)
    {
        var status = canvas.AddComponent<FrameFailureBanner>();
        // Just under the map's top bar, as the save store's banner; below it while that one shows too.
        var banner = Chrome.Frame(canvas, "FrameFailureBanner", new Vector2(1180, 170)).GameObject;
        var r = banner.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        banner.Transform.LocalPosition = new Vector3(0, Top, 0);
        var mark = UIFactory.Label(banner, "Mark", "！", 64, new Vector2(80, 100));
        mark.Transform.LocalPosition = new Vector3(-520, 0, 0);
        mark.Color = Chrome.Lacquer;
        mark.Face = FontFace.Serif;
        status.bannerText = Chrome.Body(banner, "TextFrameFailure", "", new Vector2(900, 140), 24, TextAlignment.Left);
        status.bannerText.Transform.LocalPosition = new Vector3(-10, 0, 0);
        status.bannerText.LineSpacing = 1.2f;
        var close = Chrome.SecondaryButton(banner, "BtnCloseFrameFailure", "知道了", new Vector2(150, 70), 26);
        close.Transform.LocalPosition = new Vector3(480, 0, 0);
        close.OnClick.Add(status.BtnClose);
        banner.SetActive(false);
        status.banner = banner;
    }
}
