using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>A small paper note beside the mouse over a city: its name, its owner, and for the player's own
/// cities their values. It never takes a click.</summary>
public sealed class MapTooltip : Behaviour
{
    public static IEnumerable<string> Texts => ["无主之城", "势力", "（我方）", "农业", "商业", "城防", "将领"];

    public Text? title;
    public Text? body;
    public UIImage? frame;

    public static MapTooltip Build(GameObject canvas)
    {
        var img = Chrome.Frame(canvas, "MapTooltip", new Vector2(330, 150), ArtPaths.PanelPaper);
        img.RaycastTarget = false;
        var go = img.GameObject;
        go.Rect!.Pivot = new Vector2(0, 1);
        var t = UIFactory.Label(go, "Title", "", 28, new Vector2(290, 40), TextAlignment.Left);
        t.Transform.LocalPosition = new Vector3(0, 40, 0);
        t.Face = FontFace.Serif;
        t.Color = Chrome.Lacquer;
        var b = Chrome.Body(go, "Body", "", new Vector2(290, 90), 22, TextAlignment.UpperLeft);
        b.Transform.LocalPosition = new Vector3(0, -22, 0);
        b.LineSpacing = 1.15f;
        var tip = go.AddComponent<MapTooltip>();
        tip.title = t;
        tip.body = b;
        tip.frame = img;
        go.SetActive(false);
        return tip;
    }

    public void Show(string heading, string text)
    {
        if (title != null) title.Content = heading;
        if (body != null) body.Content = text;
        // One line of owner text needs a short note; the player's cities add two lines of values.
        var lines = 1 + CountBreaks(text);
        GameObject.Rect!.Size = new Vector2(330, 74 + lines * 30);
        if (title != null) title.Transform.LocalPosition = new Vector3(0, GameObject.Rect.Size.Y / 2 - 34, 0);
        if (body != null) body.Transform.LocalPosition = new Vector3(0, GameObject.Rect.Size.Y / 2 - 62 - body.GameObject.Rect!.Size.Y / 2 + 6, 0);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Keeps the note just below and right of the pointer, inside the window.</summary>
    public void Follow(Vector2 screen)
    {
        if (GameObject.CanvasOf() is not { } canvas) return;
        var p = canvas.ScreenToCanvas(screen) + new Vector2(24, -28);
        var half = canvas.Size / 2;
        var size = GameObject.Rect!.Size;
        p.X = MathF.Min(p.X, half.X - size.X - 8);
        p.Y = MathF.Max(p.Y, -half.Y + size.Y + 8);
        GameObject.Transform.LocalPosition = new Vector3(p, 0);
    }

    static int CountBreaks(string s)
    {
        var n = 0;
        for (var i = s.IndexOf("<br>", StringComparison.Ordinal); i >= 0; i = s.IndexOf("<br>", i + 4, StringComparison.Ordinal)) n++;
        return n;
    }
}

/// <summary>The new month at a glance: the date on a lacquer band at the top of the map, fading in and out.</summary>
public sealed class MonthCue : Behaviour
{
    public const float Seconds = 1.8f;

    public Text? label;
    public UIImage? band;
    float _left;

    public static MonthCue Build(GameObject canvas)
    {
        var img = UIFactory.Image(canvas, "MonthCue", new Vector2(520, 92), canvas.Scene.Runtime.Resources.LoadSprite(ArtPaths.TitlePlate), Chrome.Lacquer);
        img.RaycastTarget = false;
        img.GameObject.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -206), new Vector2(520, 92));
        var t = UIFactory.Label(img.GameObject, "Text", "", 44);
        t.GameObject.Rect!.Stretch();
        t.Face = FontFace.Serif;
        t.LetterSpacing = 8;
        t.Color = Chrome.Gold;
        var cue = img.GameObject.AddComponent<MonthCue>();
        cue.label = t;
        cue.band = img;
        img.GameObject.SetActive(false);
        return cue;
    }

    public void Show(string date)
    {
        if (label != null) label.Content = date;
        _left = Seconds;
        GameObject.SetActive(true);
        Fade();
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) { GameObject.SetActive(false); return; }
        Fade();
    }

    // Quick in, hold, slow out.
    void Fade()
    {
        var t = Seconds - _left;
        var a = t < 0.2f ? t / 0.2f : _left < 0.6f ? _left / 0.6f : 1f;
        if (band != null) band.Color = band.Sprite == null ? Chrome.Lacquer.WithAlpha(a) : Color.White.WithAlpha(a);
        if (label != null) label.Color = Chrome.Gold.WithAlpha(a);
    }
}
