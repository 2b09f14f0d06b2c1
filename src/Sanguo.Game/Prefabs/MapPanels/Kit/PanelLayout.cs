using System.Numerics;
using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>
/// Layout pieces of the map panels in the house look. Everything a press can land on is tagged "Player", the
/// tag the map reads as "this press is not meant for me".
/// </summary>
internal static class PanelLayout
{
    public const string BlockTag = "Player";
    public static readonly Color Warn = new(1, 0, 0, 1);
    public static readonly Color Plain = new(1, 1, 1, 1);
    public static readonly Color ValueInk = Color.FromBytes(0x5A, 0x14, 0x10);

    /// <summary>A full-screen layer: an ink veil that keeps presses from the map, and a framed panel with a title plate.</summary>
    public static (GameObject Root, GameObject Frame) Shell(Scene s, string name, string title, Vector2 size)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Stretch();
        root.AddComponent<AudioSource>();
        Chrome.Veil(root).GameObject.Tag = BlockTag;
        var frame = Chrome.Frame(root, "Frame", size).GameObject;
        frame.Tag = BlockTag;
        Chrome.TitlePlate(frame, title, 420);
        FitsTheWindow.On(frame);
        return (root, frame);
    }

    /// <summary>A top-level object that is itself a wooden frame (the bars at the foot of the map).</summary>
    public static GameObject FramedRoot(Scene s, string name, Vector2 size)
    {
        var root = s.CreateObject(name, ui: true);
        root.Rect!.Size = size;
        root.Tag = BlockTag;
        var img = root.AddComponent<UIImage>();
        img.Sprite = s.Runtime.Resources.LoadSprite(ArtPaths.PanelWood);
        if (img.Sprite == null) img.Color = Chrome.WoodDark;
        else if (!img.Sprite.Image.Slice.IsZero) img.Type = ImageType.Sliced;
        FitsTheWindow.On(root, widthOnly: true);
        return root;
    }

    /// <summary>An invisible full-screen layer that swallows presses, so the map under it stays still.</summary>
    public static UIImage Blocker(GameObject parent)
    {
        var img = UIFactory.Image(parent, "Blocker", Vector2.Zero, color: Color.Clear);
        img.GameObject.Rect!.Stretch(-4000);
        img.GameObject.Tag = BlockTag;
        return img;
    }

    public static Text Caption(
        GameObject parent, string name, string text, Vector3 at, float width, float size = 26, TextAlignment align = TextAlignment.Right)
    {
        var t = Chrome.Body(parent, name, text, new Vector2(width, size * 1.7f), size, align);
        t.Color = Chrome.SoftInk;
        t.Transform.LocalPosition = at;
        return t;
    }

    /// <summary>A value label in deep lacquer ink, left-aligned, one line.</summary>
    public static Text Value(GameObject parent, string name, Vector3 at, float width, float size = 28)
    {
        var t = Chrome.Body(parent, name, "", new Vector2(width, size * 1.7f), size, TextAlignment.Left);
        t.Color = ValueInk;
        t.Bold = true;
        t.Wrap = false;
        t.Transform.LocalPosition = at;
        return t;
    }

    /// <summary>A caption and its value side by side ("城池：" 襄阳); the value label is returned.</summary>
    public static Text Field(
        GameObject parent, string name, string caption, Vector3 at, float captionWidth = 110, float valueWidth = 170, float size = 28)
    {
        Caption(parent, name + "Caption", caption, at + new Vector3(-captionWidth / 2, 0, 0), captionWidth, size);
        return Value(parent, name, at + new Vector3(valueWidth / 2 + 4, 0, 0), valueWidth, size);
    }

    public static Button Primary(GameObject parent, string name, string label, Vector2 size, Vector3 at, Action click, float font = 28)
    {
        var b = Chrome.PrimaryButton(parent, name, label, size, font);
        b.Transform.LocalPosition = at;
        b.GameObject.Tag = BlockTag;
        b.OnClick.Add(click);
        return b;
    }

    public static Button Secondary(GameObject parent, string name, string label, Vector2 size, Vector3 at, Action click, float font = 28)
    {
        var b = Chrome.SecondaryButton(parent, name, label, size, font);
        b.Transform.LocalPosition = at;
        b.GameObject.Tag = BlockTag;
        b.OnClick.Add(click);
        return b;
    }

    /// <summary>The close button in the frame's top-right corner.</summary>
    public static Button Close(GameObject frame, string name, Action click, string label = "关闭")
    {
        var b = Chrome.SecondaryButton(frame, name, label, new Vector2(150, 64), 26);
        var r = b.GameObject.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(1, 1);
        b.Transform.LocalPosition = new Vector3(-110, -58, 0);
        b.GameObject.Tag = BlockTag;
        b.OnClick.Add(click);
        return b;
    }

    /// <summary>A soft-ink note under a paid button: what it costs and what it may bring.</summary>
    public static Text Note(GameObject parent, string name, string text, Vector3 at, float width, float size = 22)
    {
        var t = Caption(parent, name, text, at, width, size, TextAlignment.Center);
        t.Wrap = false;
        return t;
    }

    /// <summary>A thin gold rule, for headers and groups.</summary>
    public static void Rule(GameObject parent, Vector3 at, float width)
    {
        var r = UIFactory.Image(parent, "Rule", new Vector2(width, 2), color: Chrome.Gold.WithAlpha(0.7f));
        r.RaycastTarget = false;
        r.Transform.LocalPosition = at;
    }

    public static UIImage Icon(GameObject parent, string path, Vector3 at, float size = 40)
    {
        var sprite = parent.Scene.Runtime.Resources.LoadSprite(path);
        var img = UIFactory.Image(parent, "Icon", new Vector2(size, size), sprite, sprite == null ? Chrome.Gold : Color.White);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.Transform.LocalPosition = at;
        return img;
    }

    /// <summary>A whole-number slider in the house look: a wooden groove, a gold fill and knob.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 size, Vector3 at)
    {
        var sl = UIFactory.Slider(parent, name, size, 0, 1, wholeNumbers: true);
        sl.Transform.LocalPosition = at;
        sl.GameObject.Tag = BlockTag;
        var res = parent.Scene.Runtime.Resources;
        Skin(sl.GameObject.Find("Background"), res.LoadSprite(ArtCatalog.Ui.SliderGroove));
        Skin(sl.GameObject.Find("Fill Area/Fill"), res.LoadSprite(ArtCatalog.Ui.SliderFill));
        var handle = sl.GameObject.Find("Handle")!;
        handle.Rect!.Size = new Vector2(size.Y * 1.8f, size.Y * 1.8f);
        Skin(handle, res.LoadSprite(ArtCatalog.Ui.SliderKnob));
        handle.GetComponent<UIImage>()!.PreserveAspect = true;
        return sl;
    }

    static void Skin(GameObject? go, Sanguo.Engine.Assets.Sprite? sprite)
    {
        if (go?.GetComponent<UIImage>() is not { } img || sprite == null) return;
        img.Sprite = sprite;
        img.Color = Color.White;
        img.Type = sprite.Image.Slice.IsZero ? ImageType.Simple : ImageType.Sliced;
    }

    public static string SilverIcon => ArtCatalog.Ui.IconSilver;
    public static string GrainIcon => ArtCatalog.Ui.IconGrain;
    public static string GemsIcon => ArtCatalog.Ui.IconGems;
    public static string TroopsIcon => ArtCatalog.Ui.IconTroops;
}
