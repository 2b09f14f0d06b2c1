using Sanguo.Engine;
using Sanguo.Game.Prefabs.MapPanels;

namespace Sanguo.Game.Prefabs.Map;

/// <summary>A note under the pointer for every control of the map whose meaning is not written on it.</summary>
internal static class MapHints
{
    static readonly (string Name, string Text)[] Hints =
    [
        ("TextYinLiangIcon", "银两：每月月初按城池商业收入"),
        ("TextLiangShiIcon", "粮食：每月月初按城池农业收入，出征时消耗"),
        ("TextBaoShiIcon", "宝石"),
        ("BtnADBaoShi", "观看一段视频，获得30枚宝石（每月一次）"),
        ("BtnADShenJiang", "观看一段视频，获得一名优秀将领（每局一次）"),
        ("BtnSetting", "暂停游戏，或保存后返回主菜单（Esc）"),
        ("BtnAllJiangLing", "查看天下所有将领"),
        ("BtnMyJiangLing", "查看我方将领及其所在城池"),
        ("ShiJianSlider", "本月进度：每30秒为一个月，月初结算收入"),
        ("BtnSpeedHalf", "半速（按 0 键）"),
        ("BtnSpeed1", "正常速度（按 1 键）"),
        ("BtnSpeed2", "两倍速度（按 2 键）"),
        ("BtnSpeed3", "四倍速度（按 3 键）"),
        ("BtnEventLog", "战报：点击展开或收起，点击条目查看位置"),
    ];

    public static IEnumerable<string> Texts => Hints.Select(h => h.Text);

    /// <summary>The hints, their notes on a layer of their own above the rest of the map's interface.</summary>
    public static GameObject Add(GameObject canvas)
    {
        var layer = canvas.CreateUIChild("HintLayer");
        layer.Rect!.Stretch();
        foreach (var (name, text) in Hints)
            if (canvas.FindDeep(name) is { } go)
            {
                var hint = go.AddComponent<HoverHint>();
                hint.text = () => text;
                hint.noteLayer = layer;
            }
        return layer;
    }
}
