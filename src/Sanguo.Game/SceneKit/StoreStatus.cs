using System.Numerics;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game;

/// <summary>
/// On every scene: a banner that stays while the save store cannot write (its changes wait in order and go in
/// once it can), and, while quitting waits for the store, "正在保存…" or the panel that says it cannot.
/// </summary>
public sealed class StoreStatus : Behaviour
{
    public const string CanvasName = "StoreStatusCanvas";
    public const string Saving = "正在保存…";
    public const string QuitRefusedTitle = "进度无法保存";

    public GameObject? banner;
    public Text? bannerText;
    public GameObject? saving;
    public GameObject? quitPanel;
    public Text? quitText;
    StoreProblem? _shown;
    /// <summary>Previews show a state without a real disk fault.</summary>
    internal (StoreProblem? Problem, bool Quitting)? preview;

    /// <summary>Adds the status canvas to <paramref name="scene"/> once.</summary>
    public static void EnsureIn(Scene scene)
    {
        if (scene.Find(CanvasName) != null) return;
        StoreStatusViews.Build(scene.CreateCanvas(CanvasName, sortingOrder: 500).GameObject);
    }

    protected override void Update()
    {
        var problem = preview is { } p ? p.Problem : SettingsStore.CurrentIfOpen?.WriteProblem;
        if (!ReferenceEquals(problem, _shown))
        {
            _shown = problem;
            if (bannerText != null && problem != null) bannerText.Content = $"<color=#8E1F1B><b>{problem.Title}</b></color><br>{problem.Message}";
        }
        var quitting = preview?.Quitting ?? QuitGuard.Waiting(Runtime);
        banner?.SetActive(problem != null && !quitting);
        saving?.SetActive(quitting && problem == null && (preview != null || QuitGuard.WaitedFor(Runtime) >= QuitGuard.QuietWait));
        quitPanel?.SetActive(quitting && problem != null);
        if (quitting && problem != null && quitText != null)
            quitText.Content = $"退出前还有进度没有写入存档。<br><color=#8E1F1B><b>{problem.Title}</b></color>：" +
                $"{problem.Message.TrimEnd('。').Replace("。", "。<br>")}。<br>写入成功后游戏会自动退出；也可以放弃这些进度，直接退出。";
    }

    public void BtnLeaveUnsaved() => QuitGuard.LeaveUnsaved(Runtime);
}

/// <summary>The status canvas's pieces, in the house look.</summary>
internal static class StoreStatusViews
{
    public static void Build(GameObject canvas)
    {
        var status = canvas.AddComponent<StoreStatus>();

        // Just under the map's top bar and clear of its left-hand strip, so the money and buttons stay readable.
        var banner = Chrome.Frame(canvas, "StoreBanner", new Vector2(1020, 150)).GameObject;
        var r = banner.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        banner.Transform.LocalPosition = new Vector3(0, -172, 0);
        var mark = UIFactory.Label(banner, "Mark", "！", 64, new Vector2(80, 100));
        mark.Transform.LocalPosition = new Vector3(-440, 0, 0);
        mark.Color = Chrome.Lacquer;
        mark.Face = FontFace.Serif;
        status.bannerText = Chrome.Body(banner, "TextStoreProblem", "", new Vector2(860, 120), 26, TextAlignment.Left);
        status.bannerText.Transform.LocalPosition = new Vector3(40, 0, 0);
        status.bannerText.LineSpacing = 1.2f;
        banner.SetActive(false);
        status.banner = banner;

        var saving = canvas.CreateUIChild("Saving");
        saving.Rect!.Stretch();
        Chrome.Veil(saving);
        var plate = Chrome.Frame(saving, "Frame", new Vector2(520, 170)).GameObject;
        Chrome.Body(plate, "TextSaving", StoreStatus.Saving, new Vector2(440, 80), 40).Face = FontFace.Serif;
        saving.SetActive(false);
        status.saving = saving;

        var quit = canvas.CreateUIChild("QuitRefused");
        quit.Rect!.Stretch();
        Chrome.Veil(quit);
        var frame = Chrome.Frame(quit, "Frame", new Vector2(1040, 560)).GameObject;
        Chrome.TitlePlate(frame, StoreStatus.QuitRefusedTitle, 400);
        status.quitText = Chrome.Body(frame, "TextQuitRefused", "", new Vector2(900, 330), 28);
        status.quitText.Transform.LocalPosition = new Vector3(0, 30, 0);
        var leave = Chrome.SecondaryButton(frame, "BtnLeaveUnsaved", "放弃进度，直接退出", new Vector2(400, 86));
        leave.Transform.LocalPosition = new Vector3(0, -200, 0);
        leave.OnClick.Add(status.BtnLeaveUnsaved);
        quit.SetActive(false);
        status.quitPanel = quit;
    }
}
