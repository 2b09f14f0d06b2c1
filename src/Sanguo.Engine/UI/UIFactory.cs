/*
 * Builds ready-wired UI objects under a given parent and returns the main component of each. Image
 * and Label create a child, size its rect and add one graphic; the larger widgets are composed
 * from these, then get their behaviour component and its references to the parts. No state is kept
 * here. Child names such as "Handle" and "Background" are part of the contract, because callers
 * look parts up by them.
 */
using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>Builders for the usual widgets, so templates read as layout rather than wiring.</summary>
public static class UIFactory
{
    public static UIImage Image(GameObject parent, string name, Vector2 size, Sprite? sprite = null, Color? color = null)
    {
        var go = parent.CreateUIChild(name);
        go.Rect!.Size = size;
        var img = go.AddComponent<UIImage>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        // Without a sprite, or with zero borders, Type keeps its default, Simple. The choice is
        // made once, so a caller that assigns Sprite later must set Type itself.
        if (sprite != null && !sprite.Image.Slice.IsZero) img.Type = ImageType.Sliced;
        return img;
    }

    public static Text Label(GameObject parent, string name, string content, float size = 22, Vector2? box = null, TextAlignment align = TextAlignment.Center)
    {
        var go = parent.CreateUIChild(name);
        // The default height follows the font: size 22 gives a box of 400 by 35.2.
        go.Rect!.Size = box ?? new Vector2(400, size * 1.6f);
        var t = go.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Alignment = align;
        return t;
    }

    /// <summary>A button: an image (a plain colour without a sprite) with a centred label child "Text".</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 size, Sprite? sprite = null, float fontSize = 28)
    {
        var img = Image(parent, name, size, sprite, sprite == null ? Color.FromBytes(150, 40, 30) : Color.White);
        var text = Label(img.GameObject, "Text", label, fontSize);
        text.GameObject.Rect!.Stretch();
        text.Color = Color.FromBytes(245, 226, 170);
        // Added after the image, since Selectable.Awake takes the object's own Graphic as the one
        // to tint when none is set. The label ignores hits, so the image takes the press.
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>A switch with a background and a check mark child "Checkmark" shown while on.</summary>
    public static Toggle Toggle(GameObject parent, string name, Vector2 size, bool isOn, Sprite? background = null, Sprite? check = null)
    {
        var bg = Image(parent, name, size, background, background == null ? Color.FromBytes(235, 222, 196) : Color.White);
        var mark = Image(bg.GameObject, "Checkmark", size * 0.7f, check, check == null ? Color.FromBytes(178, 34, 34) : Color.White);
        mark.RaycastTarget = false;
        var t = bg.GameObject.AddComponent<Toggle>();
        t.Graphic = mark.GameObject;
        // Needs Graphic set first: with isOn false the value does not change, yet Set still calls
        // SetActive(false) on the mark, which would otherwise show on a switch that is off.
        t.SetIsOnWithoutNotify(isOn);
        return t;
    }

    /// <summary>A slider with children "Background", "Fill Area/Fill" and "Handle".</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 size, float min, float max, bool wholeNumbers)
    {
        var root = parent.CreateUIChild(name);
        root.Rect!.Size = size;
        var bg = Image(root, "Background", Vector2.Zero, color: Color.FromBytes(70, 48, 30));
        bg.GameObject.Rect!.Stretch();
        var area = root.CreateUIChild("Fill Area");
        area.Rect!.Stretch();
        var fill = Image(area, "Fill", Vector2.Zero, color: Color.FromBytes(200, 160, 60));
        fill.RaycastTarget = false;
        var handle = Image(root, "Handle", new Vector2(size.Y * 1.4f, size.Y * 1.4f), color: Color.FromBytes(230, 196, 90));
        var s = root.AddComponent<Slider>();
        // The root has no graphic of its own for Awake to find, so state tints are pointed at the
        // handle.
        s.TargetGraphic = handle;
        s.FillRect = fill.GameObject.Rect;
        s.HandleRect = handle.GameObject.Rect;
        s.WholeNumbers = wholeNumbers;
        s.MinValue = min;
        s.MaxValue = max;
        s.SetValueWithoutNotify(min);
        return s;
    }

    /// <summary>A vertical list: the object holds "Viewport" (clipping) and "Viewport/Content" (stacked items, or
    /// with <paramref name="stacked"/> false items that place themselves).</summary>
    public static ScrollRect ScrollList(GameObject parent, string name, Vector2 size, float spacing = 4, bool stacked = true)
    {
        var root = Image(parent, name, size, color: Color.Clear);
        var viewport = root.GameObject.CreateUIChild("Viewport");
        viewport.Rect!.Stretch();
        // Raycaster applies this clip to the children too, so rows scrolled out of the viewport
        // take no hits.
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateUIChild("Content");
        var cr = content.Rect!;
        // Pinned to the viewport's top edge with the pivot there, so growth goes downwards. Height
        // starts at zero, which keeps MaxOffset at 0; a content 900 high in a viewport 600 high
        // gives 300. With stacked false nothing here sizes the content, so the caller has to.
        cr.AnchorMin = new Vector2(0, 1); cr.AnchorMax = new Vector2(1, 1); cr.Pivot = new Vector2(0.5f, 1); cr.Size = Vector2.Zero;
        if (stacked) content.AddComponent<VerticalLayout>().Spacing = spacing;
        var sr = root.GameObject.AddComponent<ScrollRect>();
        sr.Viewport = viewport.Rect;
        sr.Content = cr;
        return sr;
    }

    /// <summary>A one-line entry: a paper box with children "Text" (what was typed) and "Placeholder" (the hint).</summary>
    public static InputField InputField(GameObject parent, string name, Vector2 size, string hint, float fontSize = 26)
    {
        var bg = Image(parent, name, size, color: Color.FromBytes(246, 238, 220));
        var text = Label(bg.GameObject, "Text", "", fontSize, align: TextAlignment.Left);
        text.GameObject.Rect!.Stretch(12);
        text.Color = Color.FromBytes(40, 28, 20);
        text.Wrap = false;
        var ph = Label(bg.GameObject, "Placeholder", hint, fontSize, align: TextAlignment.Left);
        // Same inset as the typed text, so the hint stands where typing starts.
        ph.GameObject.Rect!.Stretch(12);
        ph.Color = Color.FromBytes(150, 135, 115);
        var field = bg.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = ph;
        return field;
    }
}
