using System.Numerics;
using Sanguo.Art.Charts;
using Sanguo.Core.Chronicle;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game.Chronicle;

/// <summary>The current campaign's chart as a UI picture. The picture is drawn again only when the chronicle or
/// the map changed since the last one, so opening a panel twice uploads nothing new.</summary>
public static class ChartView
{
    static (SettingsStore Store, string Slot, int Count, string Now, int Font)? _key;
    static Image? _image;

    /// <summary>The chart of the current campaign, drawn now or kept from the last time it was the same.</summary>
    public static Image Current()
    {
        var store = SettingsStore.Current;
        var slot = CLCommMethod.GetCurrentBiaoShi();
        var now = ChronicleRecord.Territory();
        var key = (store, slot, CampaignChronicle.Entries().Count, now, ChartFont.Generation);
        if (_image != null && _key is { } k && ReferenceEquals(k.Store, store) && k.Slot == slot && k.Count == key.Item3 &&
            k.Now == now && k.Font == key.Item5)
            return _image;
        _image = ChronicleChart.DrawCurrent();
        _key = key;
        return _image;
    }

    /// <summary>A picture of the chart under <paramref name="parent"/>, centred at <paramref name="at"/>, as wide as
    /// <paramref name="width"/> with the chart's proportions.</summary>
    public static UIImage Add(GameObject parent, string name, float width, Vector2 at)
    {
        var image = Current();
        var size = new Vector2(width, width * image.Height / image.Width);
        var picture = UIFactory.Image(parent, name, size, Sprite.Whole(image));
        picture.Transform.LocalPosition = new Vector3(at, 0);
        picture.RaycastTarget = false;
        return picture;
    }
}
