using Sanguo.Engine;

namespace Sanguo.Game.UiKit;

/// <summary>Keeps a label of player-made or table text (a scenario, a general's name) on its one line: the
/// size shrinks down to a floor, then the end gives way to "…".</summary>
public static class TextFit
{
    public static void OneLine(Text label, float minSize)
    {
        label.Wrap = false;
        var measurer = label.Runtime.TextMeasurer;
        var width = label.GameObject.Rect!.Size.X;
        float Width(string s) => measurer.Measure(s, label.FontSize, label.Face, label.Bold) + label.LetterSpacing * s.Length;
        while (label.FontSize > minSize && Width(label.Content) > width)
            label.FontSize = Math.Max(minSize, label.FontSize - 2);
        if (Width(label.Content) <= width) return;
        var text = label.Content;
        while (text.Length > 1 && Width(text + "…") > width)
            text = text[..^1];
        label.Content = text + "…";
    }
}
