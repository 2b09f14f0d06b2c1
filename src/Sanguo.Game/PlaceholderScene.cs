/*
 * Fills the first scene with sample objects and one working button. GameSetup registers Build
 * under Name and passes Texts on for warming up. Build first places the world objects (camera,
 * walking banner, cities, road), then a canvas with a framed panel whose button counts its presses
 * in the body text. After that only the button's handler and Walker.Update change anything.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game;

/// <summary>A stand-in first screen until the startup gate exists: shows text, a framed panel, sprites and a line.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";
    public const string Title = "三国 · 群雄逐鹿";
    public const string Body = "引擎已就绪。<br>主菜单与实名认证界面即将完成。";
    public const string Pressed = "按钮已按下 {0} 次。";
    /// <summary>
    /// The digits are listed by themselves because Pressed is warmed up with its {0} unfilled,
    /// while the count shown later needs them.
    /// </summary>
    internal static readonly string[] Texts = [Title, Body, Pressed, "开始游戏", "洛阳", "兵力 1234", "0123456789"];

    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        cam.Background = Color.FromBytes(58, 46, 36);
        var walker = scene.CreateObject("Walker");
        walker.Transform.LocalPosition = new Vector3(-6, -2.8f, 0);
        walker.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(PlaceholderArt.Banner(Color.FromBytes(215, 87, 58)), 64);
        walker.AddComponent<Walker>();
        for (var i = 0; i < 3; i++)
        {
            var city = scene.CreateObject("City" + i);
            // Gives (3, -1), (5.2, 0.5) and (7.4, -1): the middle city is raised by 1.5. The road
            // below repeats the first and last positions as plain numbers, so move them together.
            city.Transform.LocalPosition = new Vector3(3 + i * 2.2f, -1 + (i % 2) * 1.5f, 0);
            var sr = city.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprite.Whole(PlaceholderArt.Disc(Color.FromBytes(125, 183, 56)), 80);
            sr.SortingOrder = 10;
            var label = city.CreateChild("Name").AddComponent<Text>();
            label.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
            label.Content = i == 0 ? "洛阳" : i == 1 ? "许昌" : "兵力 1234";
            label.FontSize = 26;
            label.Outline = Color.Black;
            label.SortingOrder = 20;
            // The bars are filled to 0.3, 0.6 and 0.9, to show different levels.
            city.AddComponent<BarRenderer>().Fraction = 0.3f + 0.3f * i;
        }
        var road = scene.CreateObject("Road").AddComponent<LineRenderer>();
        road.SetPosition(0, new Vector3(3, -1, 0));
        road.SetPosition(1, new Vector3(7.4f, -1, 0));
        road.Width = 0.08f;
        road.Color = Color.FromBytes(219, 203, 63);

        var canvas = scene.CreateCanvas("GameCanvas");
        // The 96-pixel picture is stretched to 900 by 420; its slice borders keep the wood and
        // gold edge from being distorted.
        var panel = UIFactory.Image(canvas.GameObject, "Panel", new Vector2(900, 420), Sprite.Whole(PlaceholderArt.Frame()));
        panel.Transform.LocalPosition = new Vector3(-380, 180, 0);
        var title = UIFactory.Label(panel.GameObject, "Title", Title, 64, new Vector2(860, 110));
        title.Face = FontFace.Serif;
        title.LetterSpacing = 6;
        title.Color = Color.FromBytes(120, 30, 20);
        title.Transform.LocalPosition = new Vector3(0, 120, 0);
        var body = UIFactory.Label(panel.GameObject, "Body", Body, 30, new Vector2(780, 120));
        body.Color = Color.FromBytes(50, 36, 24);
        body.Transform.LocalPosition = new Vector3(0, -10, 0);
        var start = UIFactory.Button(panel.GameObject, "BtnStart", "开始游戏", new Vector2(280, 76));
        start.Transform.LocalPosition = new Vector3(0, -140, 0);
        var presses = 0;
        var sound = canvas.GameObject.AddComponent<AudioSource>();
        var click = PlaceholderArt.Pluck();
        // The handler captures presses, so the count lives as long as the button and starts at 0
        // with each Build. It is raised before formatting: the first press shows 1.
        start.OnClick.Add(() => { body.Content = string.Format(Pressed, ++presses); sound.PlayOneShot(click); });
        var version = UIFactory.Label(canvas.GameObject, "Version", "V0.1.0", 22, new Vector2(300, 40), TextAlignment.LowerRight);
        // Anchored to the lower right corner, 20 in from the side and 16 up.
        version.GameObject.Rect!.AnchorAt(new Vector2(1, 0), new Vector2(-20, 16), new Vector2(300, 40));
    }

    /// <summary>Walks to and fro so the screen shows the engine is alive.</summary>
    sealed class Walker : Behaviour
    {
        float _dir = 1;

        protected override void Update()
        {
            var p = Transform.Position;
            // Beyond a limit the direction is set, not flipped, so a step that overshoots cannot
            // make the banner jitter there; between -8 and -2 it keeps its direction. At one unit
            // per second a full crossing takes about 6 seconds.
            if (p.X > -2) _dir = -1; else if (p.X < -8) _dir = 1;
            Transform.Position = p + new Vector3(_dir * Time.DeltaTime, 0, 0);
            // Needs a SpriteRenderer on the same object, which Build adds; without one this line
            // throws.
            GetComponent<SpriteRenderer>()!.FlipX = _dir < 0;
        }
    }
}
