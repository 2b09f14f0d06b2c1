/*
 * Plays a pretend video as a timed overlay and reports its end and its closing through two
 * callbacks. Show builds the widgets, stores the callbacks and draws the first state; Update then
 * counts left down each frame and Refresh copies the state into the text, bar and button label.
 * Running out of time calls the completed callback but leaves the overlay open, and BtnClose
 * destroys it and calls the closed one.
 */
using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Platform;

/// <summary>
/// The local video service's own window: a full-screen "video" with a countdown, and a close button that is
/// always there. Closing before the countdown ends forfeits the reward; after it, the reward is earned.
/// Runs on unscaled time: the game under it may be paused.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    public const string Title = "赞助视频";
    public const string Watching = "视频播放中，{0} 秒后可获得奖励";
    public const string Done = "奖励已获得，可以关闭视频";
    public const string CloseEarly = "关闭";
    public const string CloseDone = "关闭并领取";

    public float seconds;
    public float left;
    /// <summary>
    /// Turns true when the countdown reaches zero; from then on Update does nothing, so the reward
    /// is not reported again.
    /// </summary>
    public bool completed;
    public Text? countdown;
    public Text? closeLabel;
    public UIImage? progress;
    Action? _completed, _closed;

    /// <summary>
    /// The digits are listed separately because the number in Watching is filled in only at run
    /// time.
    /// </summary>
    public static IEnumerable<string> Texts => [Title, Watching, Done, CloseEarly, CloseDone, "0123456789"];

    public static RewardedVideoOverlay Show(GameObject canvas, float seconds, Action completed, Action closed)
    {
        var root = canvas.CreateUIChild("RewardedVideoOverlay");
        root.Rect!.Stretch();
        var screen = UIFactory.Image(root, "Screen", Vector2.Zero, color: Color.FromBytes(12, 10, 9, 245));
        screen.GameObject.Rect!.Stretch(-4000);
        var title = UIFactory.Label(root, "Title", Title, 56, new Vector2(900, 90));
        title.Transform.LocalPosition = new Vector3(0, 120, 0);
        title.Face = FontFace.Serif;
        title.LetterSpacing = 12;
        title.Color = Chrome.Gold;
        var text = UIFactory.Label(root, "Countdown", "", 30, new Vector2(1000, 60));
        text.Transform.LocalPosition = new Vector3(0, 20, 0);
        text.Color = Chrome.LightText;
        var groove = UIFactory.Image(root, "Progress", new Vector2(900, 14), color: Color.FromBytes(70, 58, 48));
        groove.Transform.LocalPosition = new Vector3(0, -50, 0);
        var fill = UIFactory.Image(groove.GameObject, "Fill", Vector2.Zero, color: Chrome.Gold);
        fill.GameObject.Rect!.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        var close = Chrome.SecondaryButton(root, "BtnCloseAd", CloseEarly, new Vector2(220, 72), 28);
        close.GameObject.Rect!.AnchorAt(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(220, 72));
        var mgr = root.AddComponent<RewardedVideoOverlay>();
        close.OnClick.Add(mgr.BtnClose);
        // Both start equal, so the bar begins empty: 1 - 15/15 = 0.
        mgr.seconds = mgr.left = seconds;
        mgr.countdown = text;
        mgr.closeLabel = close.GameObject.Find("Text")!.GetComponent<Text>();
        mgr.progress = fill;
        mgr._completed = completed;
        mgr._closed = closed;
        // Fills in the countdown text now, as it was created empty and would stay so until the
        // first Update.
        mgr.Refresh();
        // Comes after the widgets are built, since Tag walks the children that exist at that
        // moment.
        foreach (var go in new[] { root }) Tag(go);
        return mgr;
    }

    static void Tag(GameObject go)
    {
        go.Tag = "Player";
        foreach (var c in go.Children) Tag(c);
    }

    protected override void Update()
    {
        if (completed) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0)
        {
            // A long frame can overshoot, so 0.01 - 0.03 is brought back to 0 and the bar ends at
            // exactly 1.
            left = 0;
            completed = true;
            _completed?.Invoke();
        }
        Refresh();
    }

    void Refresh()
    {
        // Rounding up keeps the number at 1 or more while time remains: 14.2 shows 15 and 0.1
        // shows 1.
        if (countdown != null)
            countdown.Content = completed ? Done : string.Format(CultureInfo.InvariantCulture, Watching, (int)MathF.Ceiling(left));
        // With 15 seconds and 6 left the bar is at 1 - 6/15 = 0.6; a length of zero or less counts
        // as full, which avoids dividing by zero.
        if (progress != null) progress.FillAmount = seconds <= 0 ? 1 : 1 - left / seconds;
        if (closeLabel != null) closeLabel.Content = completed ? CloseDone : CloseEarly;
    }

    public void BtnClose()
    {
        // The callback is taken out and cleared first, so a second press reports nothing, and it
        // runs after Destroy so the listener finds the overlay already dismissed.
        var closed = _closed;
        _closed = null;
        GameObject.Destroy();
        closed?.Invoke();
    }
}
