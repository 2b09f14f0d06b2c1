/*
 * Lays out a save slot card by fixed offsets from the card's centre, with the frame on the card
 * itself and the swatch, texts and buttons as children. The texts start empty and the buttons get
 * no click handlers here, so the code using the card reaches them by child name and must keep to
 * these names.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.Record;

/// <summary>Builder of one save slot card: the faction's colour, the scenario and date, difficulty, colour,
/// cities, what the faction holds and when it was last played, with resume and delete buttons.</summary>
internal static class RecordTemplates
{
    public const string RecordItemPath = "Prefabs/CL/UI/Record/RecordItem";
    public static readonly Vector2 RowSize = new(1580, 132);

    public static GameObject RecordItem(Scene s)
    {
        var row = s.CreateObject("RecordItem", ui: true);
        row.Rect!.Size = RowSize;
        var bg = row.AddComponent<UIImage>();
        bg.Sprite = s.Runtime.Resources.LoadSprite(ArtPaths.EntryFrame);
        // White leaves the sprite's own colours untouched; without a sprite the card falls back to
        // a flat paper colour.
        bg.Color = bg.Sprite == null ? Chrome.Paper : Color.White;
        if (bg.Sprite != null) bg.Type = ImageType.Sliced;

        var swatch = UIFactory.Image(row, "Swatch", new Vector2(92, 92), s.Runtime.Resources.LoadSprite(ArtPaths.EntryFrameSelected));
        // Keeps the swatch from catching the pointer ahead of the card.
        swatch.RaycastTarget = false;
        swatch.Transform.LocalPosition = new Vector3(-712, 0, 0);

        var name = Field(row, "Name", -640, 26, 420, 36);
        name.Face = FontFace.Serif;
        Field(row, "YouXiShiJian", -640, -28, 420, 28).Color = Chrome.SoftInk;
        Field(row, "YanSe", -200, 26, 210, 28);
        Field(row, "NanDu", 20, 26, 210, 28);
        Field(row, "City", 240, 26, 200, 28);
        Field(row, "Holdings", -200, -28, 430, 26).Color = Chrome.SoftInk;
        Field(row, "LastPlayed", 240, -28, 210, 24).Color = Chrome.SoftInk;

        var start = Chrome.PrimaryButton(row, "BtnStart", "继续游戏", new Vector2(190, 78), 28);
        // The card's right edge is at 790. This button spans 455 to 645 and the delete button 650
        // to 780, so widening either makes them overlap or leave the card.
        start.Transform.LocalPosition = new Vector3(550, 0, 0);
        var delete = Chrome.SecondaryButton(row, "BtnDelete", "删除", new Vector2(130, 78), 28);
        delete.Transform.LocalPosition = new Vector3(715, 0, 0);
        return row;
    }

    // A left-aligned field whose left edge is at x.
    static Text Field(GameObject row, string name, float x, float y, float width, float size)
    {
        var t = Chrome.Body(row, name, "", new Vector2(width, size * 1.5f), size, TextAlignment.Left);
        // Positions refer to the text's centre, so half the width is added: Name at -640 with
        // width 420 gets its centre at -430.
        t.Transform.LocalPosition = new Vector3(x + width / 2, y, 0);
        return t;
    }
}
