/*
 * Show starts a countdown that Update runs down each frame, and Fade turns the time left into the
 * opacity of band and text. The object is inactive except while a cue runs.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>The new month at a glance: the date on a lacquer band at the top of the map, fading in and out.</summary>
public sealed class MonthCue : Behaviour
{
    public const float Seconds = 1.8f;

    public Text? label;
    public UIImage? band;
    float _left;

    public static MonthCue Build(GameObject canvas)
    {
        var img = UIFactory.Image(canvas, "MonthCue", new Vector2(520, 92),
            canvas.Scene.Runtime.Resources.LoadSprite(ArtPaths.TitlePlate), Chrome.Lacquer);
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
        // Applied at once, so the band starts at opacity 0; calling Show during a cue starts it
        // again.
        Fade();
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        // Unscaled time keeps the cue's length the same at any time scale.
        _left -= Time.UnscaledDeltaTime;
        // Returning here keeps Fade from computing a negative opacity.
        if (_left <= 0) { GameObject.SetActive(false); return; }
        Fade();
    }

    // Quick in, hold, slow out.
    void Fade()
    {
        var t = Seconds - _left;
        // With 1.7 s left, 0.1 s has passed and the opacity is 0.5; with 1 s left it is 1; with
        // 0.3 s left it is 0.5 again.
        var a = t < 0.2f ? t / 0.2f : _left < 0.6f ? _left / 0.6f : 1f;
        if (band != null) band.Color = band.Sprite == null ? Chrome.Lacquer.WithAlpha(a) : Color.White.WithAlpha(a);
        if (label != null) label.Color = Chrome.Gold.WithAlpha(a);
    }
}
