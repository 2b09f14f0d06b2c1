/*
 * Turns label markup into lines, each a list of runs with a single style. Parse walks the text
 * once and gathers characters in a buffer; ApplyTag recognises a tag, has the buffer flushed under
 * the style in force so far, and only then changes that style. Colours and sizes nest on stacks
 * and bold is a counter. None of them is reset at a line break, so a style opened on one line
 * carries on into the next.
 */
using System.Text;

namespace Sanguo.Engine;

/// <summary>A styled piece of one line.</summary>
public readonly record struct TextRun(string Text, Color? Color, float SizeScale, bool Bold);

/// <summary>Parses the label markup into lines of runs. Unknown tags stay as written, so no text is lost.</summary>
public static class RichText
{
    /// <summary>
    /// The result has at least one line, and a blank line is an empty list. For example
    /// "a&lt;b&gt;b&lt;/b&gt;\nc" gives the runs "a" and bold "b", then a second line with "c".
    /// </summary>
    public static List<List<TextRun>> Parse(string text, float baseSize)
    {
        var lines = new List<List<TextRun>> { new() };
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            lines[^1].Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : 1f, bold > 0));
            sb.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            // Dropped so that "\r\n" makes one break, not a stray character in the run.
            if (ch == '\r') continue;
            if (ch == '\n') { Flush(); lines.Add([]); continue; }
            if (ch == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.Substring(i + 1, end - i - 1).Trim();
                    // On success i lands on '>' and the loop steps past it. On failure only the
                    // '<' is appended here, and the rest of the tag follows as ordinary
                    // characters.
                    if (ApplyTag(tag, Flush, lines, colors, sizes, ref bold, baseSize)) { i = end; continue; }
                }
            }
            sb.Append(ch);
        }
        Flush();
        return lines;
    }

    static bool ApplyTag(string tag, Action flush, List<List<TextRun>> lines, Stack<Color> colors, Stack<float> sizes, ref int bold, float baseSize)
    {
        var lower = tag.ToLowerInvariant();
        if (lower is "br" or "br/" or "br /") { flush(); lines.Add([]); return true; }
        if (lower == "b") { flush(); bold++; return true; }
        // The floor of zero keeps a stray closing tag from cancelling a later opening one.
        if (lower == "/b") { flush(); bold = Math.Max(0, bold - 1); return true; }
        if (lower.StartsWith("color="))
        {
            // Hex is tried before the colour names. An unknown colour returns before the flush, so
            // neither the buffer nor the stack is touched.
            var c = Color.ParseHex(tag[6..].Trim('"', '\'')) ?? NamedColor(lower[6..]);
            if (c == null) return false;
            flush(); colors.Push(c.Value); return true;
        }
        if (lower == "/color") { flush(); if (colors.Count > 0) colors.Pop(); return true; }
        if (lower.StartsWith("size=") && float.TryParse(lower[5..], System.Globalization.CultureInfo.InvariantCulture, out var px) && px > 0)
        {
            // Stored as a ratio to the base size: with a base of 22, <size=33> pushes 1.5. Nested
            // sizes replace each other and do not multiply.
            flush(); sizes.Push(px / baseSize); return true;
        }
        if (lower == "/size") { flush(); if (sizes.Count > 0) sizes.Pop(); return true; }
        return false;
    }

    static Color? NamedColor(string name) => name switch
    {
        "red" => Color.FromBytes(215, 87, 58), "green" => Color.FromBytes(125, 183, 56), "yellow" => Color.FromBytes(219, 203, 63),
        "white" => Color.White, "black" => Color.Black, "blue" => Color.FromBytes(62, 153, 229), _ => null,
    };

    /// <summary>The text without markup, lines joined by '\n' (for tests and logs).</summary>
    public static string Plain(string text) =>
        string.Join("\n", Parse(text, 22).Select(l => string.Concat(l.Select(r => r.Text))));
}
