using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down), in final drawing order. Immutable, so a host
/// or a test can keep the list. <see cref="Clip"/> is a screen rectangle outside which nothing shows.
/// </summary>
public abstract record DrawItem(GameObject Source, RectF? Clip);

/// <summary>
/// A textured (or, without an image, solid) quad: the <see cref="Origin"/> point of <see cref="Region"/> (source
/// pixels, top-left based) lands on <see cref="Position"/>, scaled by <see cref="Scale"/> screen pixels per
/// source pixel and turned by <see cref="Rotation"/> radians clockwise.
/// </summary>
public sealed record SpriteDraw(GameObject Source, Image? Image, RectInt Region, Vector2 Position, Vector2 Origin, Vector2 Scale,
    float Rotation, Color Tint, bool FlipX, bool FlipY, RectF? Clip) : DrawItem(Source, Clip)
{
    /// <summary>The screen rectangle covered when not rotated.</summary>
    public RectF Bounds => new(Position.X - Origin.X * Scale.X, Position.Y - Origin.Y * Scale.Y, Region.Width * Scale.X, Region.Height * Scale.Y);
}

/// <summary>One run of one line of text; <see cref="Position"/> is the top-left of its line box, <see cref="Size"/> the em size in pixels.</summary>
public sealed record TextDraw(GameObject Source, string Text, Vector2 Position, float Size, Color Color, FontFace Face, bool Bold,
    Color? Outline, RectF? Clip, float LetterSpacing = 0) : DrawItem(Source, Clip);

public sealed record LineDraw(GameObject Source, Vector2 From, Vector2 To, float Width, Color Color, RectF? Clip) : DrawItem(Source, Clip);

/// <summary>The draw items of one frame and, for tests, easy ways to look into them.</summary>
public sealed class DrawList(IReadOnlyList<DrawItem> items)
{
    public static readonly DrawList Empty = new([]);
    public IReadOnlyList<DrawItem> Items { get; } = items;
    public int Count => Items.Count;
    public IEnumerable<SpriteDraw> Sprites => Items.OfType<SpriteDraw>();
    public IEnumerable<TextDraw> Texts => Items.OfType<TextDraw>();
    public IEnumerable<LineDraw> Lines => Items.OfType<LineDraw>();
    public string AllText => string.Join("\n", Texts.Select(t => t.Text));
    public bool ShowsText(string fragment) => Texts.Any(t => t.Text.Contains(fragment, StringComparison.Ordinal)) || AllText.Replace("\n", "").Contains(fragment, StringComparison.Ordinal);
}
