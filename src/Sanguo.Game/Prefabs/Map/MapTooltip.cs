using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>A small paper note beside the mouse over a city: its name, its owner, and for the player's own
/// cities their values. It never takes a click.</summary>
public sealed class MapTooltip : Behaviour
{
    public static IEnumerable<string> Texts => ["无主", "势力", "（我方）", "农业", "商业", "城防", "将领", "军队", "前往"];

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
