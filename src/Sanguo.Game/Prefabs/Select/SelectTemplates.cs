using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Select;

/// <summary>Builders of the new-campaign screen's entries: a scenario entry and a faction colour button.</summary>
internal static class SelectTemplates
{
    public const string MapItemPath = "Prefabs/CL/UI/Select/MapItem";
    public const string YanSeItemPath = "Prefabs/CL/UI/Select/YanSeItem";
    public const string NanDuItemPath = "Prefabs/CL/UI/Select/NanDuItem";

    public static readonly Vector2 MapItemSize = new(540, 150);
    public static readonly Vector2 YanSeItemSize = new(168, 86);
    public static readonly Vector2 NanDuItemSize = new(210, 76);

    /// <summary>A scenario entry: a button with the children "Name" (the scenario), "City" (its city count)
    /// and "Date" (when it begins).</summary>
    public static GameObject MapItem(Scene s)
    {
        var button = Entry(s, "MapItem", MapItemSize);
        var go = button.GameObject;
        var name = Chrome.Body(go, "Name", "", new Vector2(480, 56), 38, TextAlignment.Left);
        name.Face = FontFace.Serif;
        name.Transform.LocalPosition = new Vector3(0, 24, 0);
        var city = Chrome.Body(go, "City", "", new Vector2(230, 40), 26, TextAlignment.Left);
        city.Color = Chrome.SoftInk;
        city.Transform.LocalPosition = new Vector3(-125, -32, 0);
        var date = Chrome.Body(go, "Date", "", new Vector2(230, 40), 26, TextAlignment.Right);
        date.Color = Chrome.SoftInk;
        date.Transform.LocalPosition = new Vector3(125, -32, 0);
        return go;
    }

    /// <summary>A colour button: an entry tinted in the faction's colour with its name in the child "Text", the
    /// cities it starts with in "Count", and a gold ring "Selected" around it while it is the chosen colour.</summary>
    public static GameObject YanSeItem(Scene s)
    {
        var button = Entry(s, "YanSeItem", YanSeItemSize);
        var text = UIFactory.Label(button.GameObject, "Text", "", 30, new Vector2(YanSeItemSize.X, 40));
        text.Transform.LocalPosition = new Vector3(0, 11, 0);
        text.Face = FontFace.Serif;
        var count = UIFactory.Label(button.GameObject, "Count", "", 21, new Vector2(YanSeItemSize.X, 28));
        count.Transform.LocalPosition = new Vector3(0, -20, 0);
        var ring = s.Runtime.Resources.LoadSprite(ArtPaths.RowSelected);
        var selected = UIFactory.Image(button.GameObject, "Selected", YanSeItemSize + new Vector2(18, 18), ring,
            ring == null ? Chrome.Gold with { A = 0.5f } : Color.White);
        selected.RaycastTarget = false;
        selected.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>A difficulty button: an entry with its name in the child "Text".</summary>
    public static GameObject NanDuItem(Scene s)
    {
        var button = Entry(s, "NanDuItem", NanDuItemSize);
        var text = Chrome.Body(button.GameObject, "Text", "", NanDuItemSize, 32);
        text.Face = FontFace.Serif;
        text.LetterSpacing = 4;
        return button.GameObject;
    }

    /// <summary>An entry of a choice list: the paper frame (its selected look is swapped in by the screen).</summary>
    internal static Button Entry(Scene s, string name, Vector2 size)
    {
        var go = s.CreateObject(name, ui: true);
        go.Rect!.Size = size;
        var img = go.AddComponent<UIImage>();
        img.Sprite = s.Runtime.Resources.LoadSprite(ArtPaths.EntryFrame);
        img.Color = img.Sprite == null ? Chrome.Paper : Color.White;
        if (img.Sprite != null) img.Type = ImageType.Sliced;
        return go.AddComponent<Button>();
    }
}
