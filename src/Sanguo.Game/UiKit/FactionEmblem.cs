using System.Numerics;
using Sanguo.Art;
using Sanguo.Core.CLCommon;
using Sanguo.Engine;

namespace Sanguo.Game.UiKit;

/// <summary>
/// A faction's emblem: its banner shape (from the art library) with its character written on it — the first
/// character of its colour's name (绿 红 蓝 …, 灰 for the unowned). Shape and character tell the side without colour.
/// One builder for panels (UI) and one for the map and the field (world), both recoloured with <see cref="Set"/>.
/// </summary>
public static class FactionEmblem
{
    public const string ObjectName = "Emblem";
    /// <summary>The emblem pictures' side in pixels.</summary>
    const float EmblemPixels = 96;
    static readonly Color DarkGlyph = Color.FromBytes(0x2B, 0x24, 0x20);
    static readonly Color LightGlyph = Color.FromBytes(0xFB, 0xF3, 0xDE);

    public static string Character(string yanse) => CLConfig.GetChineseColorByYanSe(yanse) is { Length: > 0 } name ? name[..1] : "";

    /// <summary>Ink on the light tones, paper on the deep ones, each edged in the other: the character reads on its banner.</summary>
    public static (Color Glyph, Color Edge) GlyphColours(string yanse)
    {
        var key = Factions.IsKey(yanse) ? yanse : CLConfig.grey;
        var (r, g, b, _) = Factions.PaintedRgba(key);
        var light = FactionText.Luminance(Color.FromBytes(r, g, b)) > 0.3f;
        return light ? (DarkGlyph, LightGlyph.WithAlpha(0.7f)) : (LightGlyph, DarkGlyph.WithAlpha(0.85f));
    }

    /// <summary>An emblem <paramref name="size"/> reference pixels square on a panel, centred at <paramref name="at"/>.</summary>
    public static GameObject AddUI(GameObject parent, string yanse, float size, Vector2 at)
    {
        var image = UIFactory.Image(parent, ObjectName, new Vector2(size, size));
        image.RaycastTarget = false;
        image.Transform.LocalPosition = new Vector3(at, 0);
        var glyph = UIFactory.Label(image.GameObject, "Glyph", "", size * 0.56f, new Vector2(size, size));
        glyph.Face = FontFace.Serif;
        glyph.Bold = true;
        glyph.Transform.LocalPosition = new Vector3(0, GlyphRise * size, 0);
        Set(image.GameObject, yanse);
        return image.GameObject;
    }

    /// <summary>An emblem <paramref name="units"/> world units square over a map marker or a unit.</summary>
    public static GameObject AddWorld(GameObject owner, string yanse, Vector3 at, float units, int sortingOrder)
    {
        var go = owner.CreateChild(ObjectName);
        go.Transform.LocalPosition = at;
        go.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        var glyph = go.CreateChild("Glyph");
        glyph.Transform.LocalPosition = new Vector3(0, GlyphRise * units, 0);
        var text = glyph.AddComponent<Text>();
        // A world label is 100 reference pixels to the unit.
        text.FontSize = units * 100 * 0.56f;
        text.Face = FontFace.Serif;
        text.Bold = true;
        text.WorldBox = new Vector2(units * 100, units * 100);
        text.SortingOrder = sortingOrder + 1;
        go.Transform.LocalScale = Vector3.One;
        Set(go, yanse, units);
        return go;
    }

    /// <summary>The character's middle sits a little above the picture's middle (the shapes hang from their top).</summary>
    static float GlyphRise => 0.5f - ArtCatalog.EmblemGlyphCentre.Y;

    /// <summary>Shows <paramref name="yanse"/>'s emblem on one built by <see cref="AddUI"/> or <see cref="AddWorld"/>.</summary>
    public static void Set(GameObject emblem, string yanse, float units = 0)
    {
        var key = Factions.IsKey(yanse) ? yanse : CLConfig.grey;
        var res = emblem.Scene.Runtime.Resources;
        var (glyphColour, edge) = GlyphColours(key);
        if (emblem.GetComponent<UIImage>() is { } image)
        {
            image.Sprite = res.LoadSprite(ArtCatalog.Emblem(key));
            image.Color = image.Sprite == null ? FlatColour(key) : Color.White;
        }
        if (emblem.GetComponent<SpriteRenderer>() is { } sr)
        {
            var size = units > 0 ? units : sr.Sprite?.WorldSize.X ?? 0.3f;
            sr.Sprite = res.LoadSprite(ArtCatalog.Emblem(key), EmblemPixels / size);
        }
        if (emblem.Find("Glyph")?.GetComponent<Text>() is { } text)
        {
            text.Content = Character(key);
            text.Color = glyphColour;
            text.Outline = edge;
        }
    }

    static Color FlatColour(string key)
    {
        var (r, g, b, _) = Factions.PaintedRgba(key);
        return Color.FromBytes(r, g, b);
    }
}
