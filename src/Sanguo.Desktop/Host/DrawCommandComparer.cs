using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop;

/// <summary>Whether two draw commands put the same pixels on the screen.</summary>
internal static class DrawCommandComparer
{
    /// <summary>Every field alike (pictures and objects by reference).</summary>
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Position == b.Position && a.Color == b.Color && a.Scale == b.Scale && a.Rotation == b.Rotation && a.To == b.To && Rest(in a, in b);

    /// <summary>
    /// Alike as far as the screen can tell: nothing moved, grew or turned by half a pixel or more, no colour changed
    /// by a step of 8 bits. Measured against the picture last drawn, so what shows is never that far behind.
    /// </summary>
    public static bool Alike(in DrawCommand a, in DrawCommand b)
    {
        if (!Rest(in a, in b) || !Near(a.Position, b.Position) || !Near(a.To, b.To) || !Near(a.Color, b.Color)) return false;
        var extent = new Vector2(a.Region.Width, a.Region.Height);
        if (!Near(a.Scale * extent, b.Scale * extent)) return false;
        var reach = MathF.Max(MathF.Abs(a.Scale.X) * extent.X, MathF.Abs(a.Scale.Y) * extent.Y) + MathF.Max(a.Width, 0);
        return MathF.Abs(a.Rotation - b.Rotation) * reach < HalfPixel;
    }

    const float HalfPixel = 0.5f, ColourStep = 0.5f / 255;

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < HalfPixel && MathF.Abs(a.Y - b.Y) < HalfPixel;

    static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < ColourStep && MathF.Abs(a.G - b.G) < ColourStep && MathF.Abs(a.B - b.B) < ColourStep && MathF.Abs(a.A - b.A) < ColourStep;

    // What must match exactly: which picture or text, where it is cut, and how it is laid out.
    static bool Rest(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Source, b.Source) && a.Clip == b.Clip
        && ReferenceEquals(a.Image, b.Image) && a.Region == b.Region && a.Origin == b.Origin
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.Size == b.Size && a.Face == b.Face && a.Bold == b.Bold
        && a.Outline == b.Outline && a.LetterSpacing == b.LetterSpacing && a.Width == b.Width;
}
