using Sanguo.Engine;

namespace Sanguo.Desktop;

/// <summary>Whether two draw commands put the same pixels on the screen: every field alike (pictures and objects by reference).</summary>
internal static class DrawCommandComparer
{
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Source, b.Source) && a.Clip == b.Clip && a.Position == b.Position && a.Color == b.Color
        && ReferenceEquals(a.Image, b.Image) && a.Region == b.Region && a.Origin == b.Origin && a.Scale == b.Scale
        && a.Rotation == b.Rotation && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.Size == b.Size && a.Face == b.Face && a.Bold == b.Bold
        && a.Outline == b.Outline && a.LetterSpacing == b.LetterSpacing && a.To == b.To && a.Width == b.Width;
}
