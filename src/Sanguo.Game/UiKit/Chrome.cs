using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game.UiKit;

/// <summary>
/// The house look of panels, dialogs and buttons: dark wood frames with a gold line around paper, lacquer
/// title plates, lacquer (primary) and wood (secondary) buttons. Without the art library every piece falls back
/// to a flat colour of the same palette, so layouts stay readable in tests and tools.
/// </summary>
public static class Chrome
{
    public static readonly Color InkText = Color.FromBytes(0x2B, 0x24, 0x20);
    public static readonly Color SoftInk = Color.FromBytes(0x4A, 0x3F, 0x36);
    public static readonly Color LightText = Color.FromBytes(0xF3, 0xE6, 0xC4);
    public static readonly Color Gold = Color.FromBytes(0xE8, 0xC8, 0x72);
    public static readonly Color Lacquer = Color.FromBytes(0x8E, 0x1F, 0x1B);
    public static readonly Color WoodDark = Color.FromBytes(0x3B, 0x2A, 0x20);
    public static readonly Color Paper = Color.FromBytes(0xEF, 0xE4, 0xC8);

    static Sprite? Load(GameObject at, string path) => at.Scene.Runtime.Resources.LoadSprite(path);

    /// <summary>A translucent ink veil over the whole parent that also swallows clicks meant for what lies behind.</summary>
    public static UIImage Veil(GameObject parent)
    {
        var sprite = Load(parent, ArtPaths.Veil);
        var veil = UIFactory.Image(parent, "Veil", Vector2.Zero, sprite, sprite == null ? new Color(0.08f, 0.06f, 0.05f, 0.55f) : Color.White);
        veil.Type = ImageType.Simple;
        veil.GameObject.Rect!.Stretch(-4000); // beyond any window shape
        return veil;
    }

    /// <summary>A framed panel: <paramref name="framePath"/> sliced over <paramref name="size"/> (wood, gold line, paper).</summary>
    public static UIImage Frame(GameObject parent, string name, Vector2 size, string framePath = ArtPaths.PanelWood)
    {
        var sprite = Load(parent, framePath);
        return UIFactory.Image(parent, name, size, sprite, sprite == null ? Paper : Color.White);
    }

    /// <summary>A lacquer plate with gold text, centred on the panel's top edge.</summary>
    public static Text TitlePlate(GameObject panel, string title, float width = 360)
    {
        var sprite = Load(panel, ArtPaths.TitlePlate);
        var plate = UIFactory.Image(panel, "TitlePlate", new Vector2(width, 80), sprite, sprite == null ? Lacquer : Color.White);
        plate.RaycastTarget = false;
        var r = plate.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        plate.Transform.LocalPosition = new Vector3(0, 6, 0);
        var text = UIFactory.Label(plate.GameObject, "Title", title, 34);
        text.GameObject.Rect!.Stretch();
        text.Transform.LocalPosition = new Vector3(0, 2, 0);
        text.Face = FontFace.Serif;
        text.LetterSpacing = 6;
        text.Color = Gold;
        return text;
    }

    public static Button PrimaryButton(GameObject parent, string name, string label, Vector2 size, float fontSize = 30) =>
        StyledButton(parent, name, label, size, fontSize, ArtPaths.PrimaryButton, Lacquer);

    public static Button SecondaryButton(GameObject parent, string name, string label, Vector2 size, float fontSize = 30) =>
        StyledButton(parent, name, label, size, fontSize, ArtPaths.SecondaryButton, WoodDark);

    static Button StyledButton(GameObject parent, string name, string label, Vector2 size, float fontSize, Func<string, string> states, Color flat)
    {
        var normal = Load(parent, states("n"));
        var button = UIFactory.Button(parent, name, label, size, normal, fontSize);
        var img = button.GetComponent<UIImage>()!;
        if (normal == null) img.Color = flat;
        button.PressedSprite = Load(parent, states("p"));
        button.DisabledSprite = Load(parent, states("d"));
        button.HighlightedSprite = Load(parent, states("h"));
        if (button.HighlightedSprite != null) button.Colors = ColorBlock.Default with { Highlighted = Color.White, Pressed = Color.White };
        var text = button.GameObject.Find("Text")!.GetComponent<Text>()!;
        text.Color = LightText;
        text.Face = FontFace.Serif;
        text.LetterSpacing = fontSize * 0.12f;
        text.Outline = new Color(0.1f, 0.05f, 0.03f, 0.6f);
        return button;
    }

    /// <summary>Body text in ink on paper.</summary>
    public static Text Body(GameObject parent, string name, string content, Vector2 box, float size = 28, TextAlignment align = TextAlignment.Center)
    {
        var t = UIFactory.Label(parent, name, content, size, box, align);
        t.Color = InkText;
        t.LineSpacing = 1.25f;
        return t;
    }
}
