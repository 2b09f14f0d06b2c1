using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// The player's game speed, ½×, 1×, 2× or 4×, by its buttons or the keys 0, 1, 2 and 3, shown at all times on the map and
/// in battle. It is the clock's own speed factor, apart from the time scale that a tip resets to 1, so a tip never
/// changes it; it stays as chosen from scene to scene. In battle Space also stops and restarts the fight.
/// </summary>
public sealed class SpeedControl : Behaviour
{
    /// <summary>Half speed lets a newcomer follow a fight; the keys 0 … 3 pick these in order.</summary>
    public static readonly float[] Speeds = [0.5f, 1, 2, 4];
    /// <summary>The buttons' names: the half speed's own, then the speeds' numbers as before.</summary>
    public static readonly string[] ButtonNames = ["BtnSpeedHalf", "BtnSpeed1", "BtnSpeed2", "BtnSpeed3"];
    public static readonly string[] Labels = ["½×", "1×", "2×", "4×"];
    public const string PausedText = "已暂停";
    public static IEnumerable<string> Texts => ["速度", .. Labels, PausedText, "按 0、1、2、3 键切换游戏速度", "空格键暂停或继续战斗"];

    public readonly List<Button> buttons = new();
    public Text? label;
    /// <summary>Space stops and restarts the game here (the battle); the map keeps its own rule for Space.</summary>
    public bool spacePauses;
    float _beforePause = 1;

    public float Speed => Time.SpeedFactor;

    /// <summary>The chosen speed, one of <see cref="Speeds"/>; also ends a pause.</summary>
    public void Set(int index)
    {
        Time.SpeedFactor = Speeds[index];
        Refresh();
    }

    /// <summary>Stops the game, or restarts it at the speed it had.</summary>
    public void TogglePause()
    {
        if (Time.SpeedFactor > 0) { _beforePause = Time.SpeedFactor; Time.SpeedFactor = 0; }
        else Time.SpeedFactor = _beforePause;
        Refresh();
    }

    /// <summary>The speed the game plays at, or would play at again once restarted.</summary>
    public float ResumeSpeed => Time.SpeedFactor > 0 ? Time.SpeedFactor : _beforePause;

    /// <summary>Stops the game under a panel (a pause that Space alone does not end).</summary>
    public void Hold()
    {
        if (Time.SpeedFactor > 0) { _beforePause = Time.SpeedFactor; Time.SpeedFactor = 0; }
        Refresh();
    }

    /// <summary>Ends a <see cref="Hold"/> at <paramref name="speed"/>.</summary>
    public void Release(float speed)
    {
        Time.SpeedFactor = speed;
        Refresh();
    }

    protected override void Start()
    {
        if (Time.SpeedFactor == 0) Time.SpeedFactor = 1; // a scene never opens stopped
        Refresh();
    }

    // A pause belongs to the screen it was made on: leaving that screen plays on at the speed it had.
    protected override void OnDestroy()
    {
        if (Time.SpeedFactor == 0) Time.SpeedFactor = _beforePause;
    }

    protected override void Update()
    {
        var input = Input;
        var pick = input.WasPressed(Key.D0) ? 0 : input.WasPressed(Key.D1) ? 1 : input.WasPressed(Key.D2) ? 2 : input.WasPressed(Key.D3) ? 3 : -1;
        var space = spacePauses && input.WasPressed(Key.Space);
        // Looking for an open dialog walks the scene: only when a key of ours was pressed.
        if ((pick < 0 && !space) || ModalStack.AnyOpen(Scene)) return; // a question or message is answered first
        if (pick >= 0) Set(pick);
        if (space) TogglePause();
    }

    void Refresh()
    {
        var speed = Time.SpeedFactor;
        for (var i = 0; i < buttons.Count; i++)
        {
            var on = Speeds[i] == speed;
            if (buttons[i].GameObject.Find("Text")?.GetComponent<Text>() is { } t) t.Color = on ? Chrome.Gold : Chrome.LightText.WithAlpha(0.55f);
            if (buttons[i].GameObject.GetComponent<UIImage>() is { } img) img.Color = on ? Color.White : new Color(0.62f, 0.58f, 0.54f);
        }
        if (label != null) label.Content = speed == 0 ? PausedText : "速度";
    }

    /// <summary>The control on <paramref name="canvas"/>: a small wood plate with the four speeds, anchored at
    /// <paramref name="anchor"/> and placed at <paramref name="offset"/> from it (reference pixels).</summary>
    public static SpeedControl Create(GameObject canvas, Vector2 anchor, Vector2 offset, bool spacePauses)
    {
        var size = new Vector2(370, 64);
        var plate = UIFactory.Image(canvas, "SpeedControl", Vector2.Zero, color: Chrome.WoodDark.WithAlpha(0.86f));
        plate.GameObject.Rect!.AnchorAt(anchor, offset, size);
        var control = plate.GameObject.AddComponent<SpeedControl>();
        control.spacePauses = spacePauses;
        var label = UIFactory.Label(plate.GameObject, "TextSpeed", "速度", 24, new Vector2(90, 48));
        label.Transform.LocalPosition = new Vector3(-135, 0, 0);
        label.Color = Chrome.LightText;
        control.label = label;
        for (var i = 0; i < Speeds.Length; i++)
        {
            var index = i;
            var b = Chrome.SecondaryButton(plate.GameObject, ButtonNames[i], Labels[i], new Vector2(62, 48), 24);
            b.Transform.LocalPosition = new Vector3(-57 + i * 70, 0, 0);
            b.OnClick.Add(() => control.Set(index));
            control.buttons.Add(b);
        }
        return control;
    }
}
