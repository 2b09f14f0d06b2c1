using System.Numerics;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>
/// Draws every frame of a set into one atlas (a row per state) and cuts it into sprites, so a host uploads one
/// texture per animated thing.
/// </summary>
internal static class AnimationBuilder
{
    /// <param name="draw">paints one frame into a cell of <paramref name="width"/> × <paramref name="height"/>
    /// whose origin is the cell's top-left; the phase is frame / frames.</param>
    public static AnimationSet Build(string path, IReadOnlyList<ClipSpec> specs, int width, int height,
        Vector2 pivot, float pixelsPerUnit, Action<SKCanvas, ClipSpec, int> draw)
    {
        var columns = specs.Max(s => s.Frames);
        var atlas = Raster.Draw(columns * width, specs.Count * height, canvas =>
        {
            for (var row = 0; row < specs.Count; row++)
                for (var f = 0; f < specs[row].Frames; f++)
                {
                    canvas.Save();
                    canvas.Translate(f * width, row * height);
                    canvas.ClipRect(new SKRect(0, 0, width, height));
                    draw(canvas, specs[row], f);
                    canvas.Restore();
                }
        });
        var states = new Dictionary<string, AnimationClip>();
        for (var row = 0; row < specs.Count; row++)
        {
            var spec = specs[row];
            var frames = Enumerable.Range(0, spec.Frames)
                .Select(f => new Sprite(atlas, new RectInt(f * width, row * height, width, height), pivot, pixelsPerUnit))
                .ToList();
            states[spec.State] = new AnimationClip(spec.State, frames, spec.FrameRate, spec.Loop, spec.Events);
        }
        return new AnimationSet(path, states, specs[0].State);
    }
}
