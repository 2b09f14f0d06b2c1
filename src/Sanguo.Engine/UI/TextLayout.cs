/*
 * Places the text of a label as positioned runs inside a box. The label overload answers from the
 * cache held in the label, or calls the general one, which parses the markup, wraps each parsed
 * line with WrapLine and shifts the lines by the alignment factors. WrapLine cuts runs into tokens
 * and adds up their measured widths to find the breaks. Widths and line heights come from the
 * measurer passed in, so the same measurer must be used for drawing if the breaks are to match.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A run placed in its box: <see cref="Offset"/> is the top-left of its line box from the box's top-left.</summary>
public readonly record struct PlacedRun(string Text, Vector2 Offset, float Size, Color? Color, bool Bold);

/// <summary>
/// Holds the inputs of the last layout beside its result. An input that affects placement must be
/// stored here and compared in Layout, or a label keeps stale runs after it changes.
/// </summary>
internal struct TextLayoutCache
{
    public string? Content; public float Size; public float Width; public float Height; public TextAlignment Align;
    public bool Wrap; public float Spacing; public ITextMeasurer? Measurer; public FontFace Face; public bool Bold; public float Letter;
    public List<PlacedRun>? Runs;
}

/// <summary>Lines, wrapping and alignment of a label, done by the engine so every host lays text out alike.</summary>
public static class TextLayout
{
    /// <summary>
    /// Closing punctuation that must not begin a line; WrapLine lets it run past the width instead.
    /// </summary>
    const string NoBreakBefore = "，。！？；：、）》」』】,.!?;:)%";

    /// <summary>
    /// Wide characters can break a line on either side and count as a full em in the estimating
    /// measurer. '中' (U+4E2D) is wide; 'A' and the half-width forms from U+FF61 to U+FFDC are not.
    /// </summary>
    public static bool IsWide(char c) => c >= 0x2E80 && !(c >= 0xFF61 && c <= 0xFFDC) && c < 0xFFF0 || c is >= '\u3000' and <= '\u303F';

    /// <summary>
    /// The returned list is the cached one, so a caller that changes it changes what later calls
    /// get.
    /// </summary>
    internal static List<PlacedRun> Layout(Text t, Vector2 box, ITextMeasurer m)
    {
        // Taken by reference so that the assignment below reaches the label's own field and not a
        // copy of the struct.
        ref var c = ref t.Cache;
        if (c.Runs != null && c.Content == t.Content && c.Size == t.FontSize && c.Width == box.X && c.Height == box.Y && c.Align == t.Alignment
            && c.Wrap == t.Wrap && c.Spacing == t.LineSpacing && c.Measurer == m && c.Face == t.Face && c.Bold == t.Bold && c.Letter == t.LetterSpacing) return c.Runs;
        // The cache key keeps m, not this wrapper: a wrapper made on each call would never compare
        // equal, and spaced labels would be laid out every time.
        var measurer = t.LetterSpacing == 0 ? m : new SpacedMeasurer(m, t.LetterSpacing);
        var runs = Layout(t.Content, t.FontSize, t.Face, t.Bold, t.Alignment, t.Wrap && box.X > 0, t.LineSpacing, box, measurer);
        c = new TextLayoutCache { Content = t.Content, Size = t.FontSize, Width = box.X, Height = box.Y, Align = t.Alignment, Wrap = t.Wrap,
            Spacing = t.LineSpacing, Measurer = m, Face = t.Face, Bold = t.Bold, Letter = t.LetterSpacing, Runs = runs };
        return runs;
    }

    public static List<PlacedRun> Layout(string content, float size, FontFace face, bool bold, TextAlignment align, bool wrap, float spacing, Vector2 box, ITextMeasurer m)
    {
        var lines = new List<(List<PlacedRun> Runs, float Width, float Height)>();
        // Parsing with the same size that WrapLine multiplies by turns a size tag back into its
        // own pixels.
        foreach (var line in RichText.Parse(content, size))
            foreach (var wrapped in WrapLine(line, size, face, bold, wrap ? box.X : float.PositiveInfinity, m))
                lines.Add(wrapped);
        var total = lines.Sum(l => l.Height * spacing);
        var (hx, vy) = Factors(align);
        // Spare height is shared out by the factor: a box of 100 with 40 of text, centred, starts
        // at 30. Text taller than the box gives a negative start and overflows on both sides.
        var y = (box.Y - total) * vy;
        var result = new List<PlacedRun>();
        foreach (var (runs, width, height) in lines)
        {
            var x = (box.X - width) * hx;
            foreach (var r in runs) result.Add(r with { Offset = new Vector2(x + r.Offset.X, y + (height - m.LineHeight(r.Size, face)) ) });
            y += height * spacing;
        }
        return result;
    }

    static (float H, float V) Factors(TextAlignment a) => a switch
    {
        TextAlignment.UpperLeft => (0, 0), TextAlignment.Upper => (0.5f, 0), TextAlignment.UpperRight => (1, 0),
        TextAlignment.Left => (0, 0.5f), TextAlignment.Center => (0.5f, 0.5f), TextAlignment.Right => (1, 0.5f),
        TextAlignment.LowerLeft => (0, 1), TextAlignment.Lower => (0.5f, 1), _ => (1, 1),
    };

    static IEnumerable<(List<PlacedRun>, float, float)> WrapLine(List<TextRun> line, float size, FontFace face, bool bold, float maxWidth, ITextMeasurer m)
    {
        var runs = new List<PlacedRun>();
        // Starting from the label's own line height gives blank lines their height.
        float x = 0, height = m.LineHeight(size, face);
        foreach (var run in line)
        {
            var rs = size * run.SizeScale;
            var rb = bold || run.Bold;
            height = MathF.Max(height, m.LineHeight(rs, face));
            var pending = new System.Text.StringBuilder();
            float pendingX = x;
            foreach (var token in Tokens(run.Text))
            {
                var w = m.Measure(token, rs, face, rb);
                var breakable = x > 0 && !(token.Length == 1 && NoBreakBefore.Contains(token[0]));
                if (x + w > maxWidth && breakable)
                {
                    if (pending.Length > 0) runs.Add(new PlacedRun(pending.ToString().TrimEnd(), new Vector2(pendingX, 0), rs, run.Color, rb));
                    yield return (runs, TrimmedWidth(runs, m, face), height);
                    // A new list is needed because the caller still holds the one just yielded.
                    runs = []; pending.Clear(); x = 0; pendingX = 0; height = m.LineHeight(rs, face);
                    // The space that caused the break is dropped, so the next line is not
                    // indented.
                    if (token == " ") continue;
                }
                pending.Append(token);
                x += w;
            }
            if (pending.Length > 0) runs.Add(new PlacedRun(pending.ToString(), new Vector2(pendingX, 0), rs, run.Color, rb));
        }
        yield return (runs, TrimmedWidth(runs, m, face), height);
    }

    static float TrimmedWidth(List<PlacedRun> runs, ITextMeasurer m, FontFace face) =>
        runs.Count == 0 ? 0 : runs[^1].Offset.X + m.Measure(runs[^1].Text, runs[^1].Size, face, runs[^1].Bold);

    /// <summary>
    /// Splits into units that stay whole: "Hi 中文" gives "Hi", " ", "中", "文". Joined together, the
    /// tokens equal the input.
    /// </summary>
    static IEnumerable<string> Tokens(string s)
    {
        var i = 0;
        while (i < s.Length)
        {
            if (IsWide(s[i]) || s[i] == ' ') { yield return s[i].ToString(); i++; continue; }
            var j = i;
            while (j < s.Length && !IsWide(s[j]) && s[j] != ' ') j++;
            yield return s[i..j];
            i = j;
        }
    }
}

/// <summary>Letter spacing as the layout sees it: every character a little wider.</summary>
internal sealed class SpacedMeasurer(ITextMeasurer inner, float spacing) : ITextMeasurer
{
    /// <summary>
    /// Spacing grows with length, so token widths still add up: three characters at a spacing of 2
    /// gain 6, whole or split.
    /// </summary>
    public float Measure(string text, float size, FontFace face, bool bold) => inner.Measure(text, size, face, bold) + spacing * text.Length;
    public float LineHeight(float size, FontFace face) => inner.LineHeight(size, face);
}
