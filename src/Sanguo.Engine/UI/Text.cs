using System.Numerics;

namespace Sanguo.Engine;

public enum TextAlignment { UpperLeft, Upper, UpperRight, Left, Center, Right, LowerLeft, Lower, LowerRight }
public enum FontFace { Sans, Serif }

/// <summary>
/// A rich-text label: "&lt;br&gt;" and newlines break lines, &lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt; and
/// &lt;size=N&gt; style runs. Under a canvas it lays out in its rect (reference pixels); on a world object it is
/// a world-space label centred on the object, 100 reference pixels to one world unit.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false; // labels let clicks through to what they sit on

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 22;
    public FontFace Face { get; set; } = FontFace.Sans;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Extra space after every character, reference pixels (titles are set wide).</summary>
    public float LetterSpacing { get; set; }
    /// <summary>A thin outline in this colour keeps labels readable over busy pictures.</summary>
    public Color? Outline { get; set; }
    /// <summary>Box of a world-space label in reference pixels; zero: no wrapping, aligned on the object.</summary>
    public Vector2 WorldBox { get; set; }
    /// <summary>Sorting order of a world-space label among sprites.</summary>
    public int SortingOrder { get; set; }

    internal TextLayoutCache Cache;
}
