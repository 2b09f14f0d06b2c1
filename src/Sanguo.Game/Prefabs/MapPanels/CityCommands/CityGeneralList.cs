using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Prefabs.MapPanels.CityCommands;

/// <summary>The generals list of the military and scouting panels: a header and a scrolling well with the hidden row template.</summary>
internal static class CityGeneralList
{
    public static GameObject Build(GameObject frame, Vector3 at, int visibleRows)
    {
        var cols = GeneralTable.CityColumns;
        var width = GeneralTable.Width(cols);
        var height = visibleRows * (GeneralTable.RowHeight + 4);
        GeneralTable.Header(frame, cols, width, at + new Vector3(0, height / 2 + 28, 0));
        var well = CityPanelParts.Well(frame, "JiangLingWell", new Vector2(width + 12, height + 12), at);
        var list = UIFactory.ScrollList(well.GameObject, "JiangLingList", new Vector2(width, height));
        list.GameObject.Tag = PanelLayout.BlockTag;
        var content = list.Content!.GameObject;
        var template = RowTemplate.Make(content, p => GeneralTable.Row(p, "JiangLingItem", cols, width));
        template.SetActive(false);
        var none = PanelLayout.Caption(well.GameObject, EmptyNote, "城中没有将领", Vector3.Zero, 400, 28, TextAlignment.Center);
        none.GameObject.SetActive(false);
        return template;
    }

    const string EmptyNote = "TextNoJiangLing";

    /// <summary>An empty list says so instead of showing a blank well.</summary>
    public static void MarkEmpty(GameObject template, int rows)
    {
        for (var g = template.Parent; g != null; g = g.Parent)
            if (g.Find(EmptyNote) is { } note) { note.SetActive(rows == 0); return; }
    }
}
