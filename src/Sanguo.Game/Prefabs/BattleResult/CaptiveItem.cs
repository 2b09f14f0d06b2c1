/*
 * Makes the rows of the captive list in two steps: Build lays out a blank row as the template, and
 * Create instantiates it by PrefabPath and fills in one captive. They are tied by the child names
 * TextName and TextValues and by the image on the root. The captive panel rebuilds its list after
 * each decision, so the selected look is put on a new row and never has to be removed.
 */
using System.Numerics;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.Config;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.BattleResult;

/// <summary>One captive in the captive panel's list: his name over his values; the one now being decided outlined as the selected row.</summary>
public static class CaptiveItem
{
    public const string PrefabPath = "Prefabs/CL/UI/CLEndWinChuLiItem";
    public static readonly Vector2 Size = new(500, 84);

    /// <summary>
    /// The template only lends its parent and position; the row itself comes from PrefabPath.
    /// </summary>
    public static GameObject Create(GameObject template, CLJiangLingModel j, bool first)
    {
        var go = CommManager.AddPrefabInList(PrefabPath, template.Parent!);
        go.Transform.LocalPosition = template.Transform.LocalPosition;
        var name = go.Find("TextName")!.GetComponent<Text>()!;
        name.Content = j.name;
        var values = go.Find("TextValues")!.GetComponent<Text>()!;
        values.Content = ResultRows.Values(j);
        if (first)
        {
            // The house's selected row: the row outlined in gold, its name in lacquer, the text still ink on paper.
            var img = go.GetComponent<UIImage>()!;
            if (go.Scene.Runtime.Resources.LoadSprite(ArtPaths.RowSelected) is { } ring)
            {
                img.Sprite = ring;
                // Without slice borders there is nothing to stretch by, so the sprite is drawn
                // whole.
                img.Type = ring.Image.Slice.IsZero ? ImageType.Simple : ImageType.Sliced;
                // White leaves the sprite's own colours untinted; without the sprite, the plain
                // row is tinted gold instead.
                img.Color = Color.White;
            }
            else img.Color = Chrome.Gold;
            name.Color = Chrome.Lacquer;
        }
        return go;
    }

    public static GameObject Build(Scene s)
    {
        var root = s.CreateObject("CaptiveItem", ui: true);
        root.Rect!.Size = Size;
        var img = root.AddComponent<UIImage>();
        img.Sprite = s.Runtime.Resources.LoadSprite(Sanguo.Art.ArtCatalog.Ui.RowA);
        img.Color = img.Sprite == null ? Chrome.Paper : Color.White;
        if (img.Sprite is { } sp && !sp.Image.Slice.IsZero) img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        var name = Chrome.Body(root, "TextName", "", new Vector2(470, 36), 27, TextAlignment.Left);
        name.Face = FontFace.Serif;
        // Kept to one line so that a long name cannot run down into the values.
        name.Wrap = false;
        name.Transform.LocalPosition = new Vector3(0, 16, 0);
        var values = Chrome.Body(root, "TextValues", "", new Vector2(470, 30), 19, TextAlignment.Left);
        values.Color = Chrome.SoftInk;
        values.Wrap = false;
        values.Transform.LocalPosition = new Vector3(0, -20, 0);
        return root;
    }
}
