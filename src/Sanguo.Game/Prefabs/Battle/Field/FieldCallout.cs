using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Battle.Field;

/// <summary>
/// News of the fight written across the middle of the field, where the player's eyes are: a skill cast (who
/// casts what) and a general's fall, each on a dark strip with the side's emblem, the newest on top. A line holds
/// for <see cref="Seconds"/> of play whatever the game speed, and stands still while the battle is stopped.
/// </summary>
public sealed class FieldCallout : Behaviour
{
    public const string ObjectName = "FieldCallout";
    public const float Seconds = 2.2f, FadeSeconds = 0.5f;
    public const int MaxLines = 3;
    const float LineHeight = 60, Width = 680;

    public static IEnumerable<string> Texts => ["阵亡", "敌将", "我军", "施放", "·"];

    sealed class Line
    {
        public GameObject Root = null!;
        public UIImage Strip = null!;
        public Text Text = null!;
        public GameObject Emblem = null!;
        public float Age = Seconds;
    }

    readonly List<Line> _lines = new();

    /// <summary>Who, for a line: "我军 name" for the player's side, "敌将 name" for the enemy's.</summary>
    public static string Who(bool left, string name) => (left ? "我军 " : "敌将 ") + name;

    /// <summary>A general's cast, as the field's news.</summary>
    public static void Cast(GameObject canvas, bool left, string general, string skill, string yanse) =>
        Say(canvas, $"{Who(left, general)} 施放 <color=#E8C872>{skill}</color>", yanse);

    /// <summary>A general's fall, by name.</summary>
    public static void Fell(GameObject canvas, bool left, string general, string yanse) =>
        Say(canvas, $"{Who(left, general)} <color=#F0745C>阵亡</color>", yanse);

    /// <summary>Writes <paramref name="richText"/> with <paramref name="yanse"/>'s emblem across the battle's canvas.</summary>
    public static void Say(GameObject canvas, string richText, string yanse)
    {
        var callout = canvas.Find(ObjectName)?.GetComponent<FieldCallout>() ?? Create(canvas);
        callout.Add(richText, yanse);
    }

    static FieldCallout Create(GameObject canvas)
    {
        var root = canvas.CreateUIChild(ObjectName);
        // Across the middle of the field, just under the clock and between the side panels: where the player looks
        // for the state of the fight, and above where the armies meet.
        root.Rect!.AnchorAt(new Vector2(0.5f, 1), new Vector2(0, -162), new Vector2(Width, LineHeight * MaxLines));
        var callout = root.AddComponent<FieldCallout>();
        for (var i = 0; i < MaxLines; i++)
        {
            var line = new Line { Root = root.CreateUIChild("Line" + i) };
            line.Root.Rect!.Size = new Vector2(Width, LineHeight - 8);
            line.Strip = line.Root.AddComponent<UIImage>();
            line.Strip.Color = new Color(0.08f, 0.06f, 0.05f, 0.74f);
            line.Strip.RaycastTarget = false;
            line.Emblem = FactionEmblem.AddUI(line.Root, "Grey", 46, new Vector2(-Width / 2 + 36, 0));
            line.Text = UIFactory.Label(line.Root, "Text", "", 30, new Vector2(Width - 90, LineHeight - 8));
            line.Text.Transform.LocalPosition = new Vector3(30, 0, 0);
            line.Text.Bold = true;
            line.Text.Color = Chrome.LightText;
            line.Text.Outline = new Color(0.05f, 0.03f, 0.02f, 0.9f);
            line.Text.Wrap = false;
            line.Root.SetActive(false);
            callout._lines.Add(line);
        }
        return callout;
    }

    void Add(string richText, string yanse)
    {
        // The oldest line takes the new text and moves to the top.
        var line = _lines[^1];
        _lines.RemoveAt(_lines.Count - 1);
        _lines.Insert(0, line);
        line.Age = 0;
        line.Text.Content = richText;
        FactionEmblem.Set(line.Emblem, yanse);
        line.Strip.Color = line.Strip.Color with { A = 0.74f };
        line.Text.Color = Chrome.LightText;
        line.Root.SetActive(true);
        Place();
    }

    void Place()
    {
        for (var i = 0; i < _lines.Count; i++)
            _lines[i].Root.Transform.LocalPosition = new Vector3(0, LineHeight * (MaxLines - 1) / 2f - i * LineHeight, 0);
    }

    protected override void Update()
    {
        // The news is read in the player's time, not the battle's: ½× does not keep it up longer, 4× not shorter.
        if (Time.SpeedFactor <= 0) return;
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Age >= Seconds) continue;
            line.Age += dt;
            if (line.Age >= Seconds) { line.Root.SetActive(false); continue; }
            var a = Math.Clamp((Seconds - line.Age) / FadeSeconds, 0, 1);
            line.Strip.Color = line.Strip.Color with { A = 0.74f * a };
            line.Text.Color = Chrome.LightText with { A = a };
            if (line.Emblem.GetComponent<UIImage>() is { } flag) flag.Color = Color.White with { A = a };
        }
    }
}
