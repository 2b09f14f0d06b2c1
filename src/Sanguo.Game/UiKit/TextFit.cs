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

    /// <summary>Keeps a list written as lines ("<br>") inside its box: the size shrinks, down to a floor, until
    /// every line fits the box's height and the longest its width.</summary>
    public static void Lines(Text label, float minSize)
    {
        var measurer = label.Runtime.TextMeasurer;
        var box = label.GameObject.Rect!.Size;
        var lines = label.Content.Split("<br>");
        bool Fits() =>
            lines.Length * measurer.LineHeight(label.FontSize, label.Face) * label.LineSpacing <= box.Y
            && lines.All(l => measurer.Measure(l, label.FontSize, label.Face, label.Bold) + label.LetterSpacing * l.Length <= box.X);
        while (label.FontSize > minSize && !Fits())
            label.FontSize = Math.Max(minSize, label.FontSize - 1);
    }
}
