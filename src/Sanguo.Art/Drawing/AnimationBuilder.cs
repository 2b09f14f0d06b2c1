using System.Numerics;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>
/// How to make one animation set: every frame is drawn into one atlas (a row per state) that is then cut into
/// sprites, so a host uploads one texture per animated thing, and the atlas alone can be kept on disk.
/// </summary>
/// <param name="Draw">paints one frame into a cell of <paramref name="Width"/> × <paramref name="Height"/> whose
/// origin is the cell's top-left.</param>
/// <param name="Feather">for glows and light: the width of a band at the cell's edge over which the frame fades
/// out, so a halo ends softly instead of in a straight cut. Figures keep 0 and stay inside their cells.</param>
internal sealed record AnimationRecipe(string Path, IReadOnlyList<ClipSpec> Specs, int Width, int Height,
    Vector2 Pivot, float PixelsPerUnit, Action<SKCanvas, ClipSpec, int> Draw, float Feather = 0)
{
    public Image PaintAtlas()
    {
        var columns = Specs.Max(s => s.Frames);
        return Raster.Draw(columns * Width, Specs.Count * Height, canvas =>
        {
            for (var row = 0; row < Specs.Count; row++)
                for (var f = 0; f < Specs[row].Frames; f++)
                {
                    canvas.Save();
                    canvas.Translate(f * Width, row * Height);
                    canvas.ClipRect(new SKRect(0, 0, Width, Height));
                    Draw(canvas, Specs[row], f);
                    if (Feather > 0) FeatherEdges(canvas);
                    canvas.Restore();
                }
        });
    }

    /// <summary>Multiplies the cell's alpha by a ramp from 0 at each edge to 1 at <see cref="Feather"/> inside.</summary>
    void FeatherEdges(SKCanvas canvas)
    {
        var f = Feather;
        void Ramp(SKRect band, SKPoint from, SKPoint to)
        {
            using var paint = new SKPaint
            {
                BlendMode = SKBlendMode.DstIn,
                Shader = SKShader.CreateLinearGradient(from, to, [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(band, paint);
        }
        Ramp(new SKRect(0, 0, f, Height), new SKPoint(0, 0), new SKPoint(f, 0));
        Ramp(new SKRect(Width - f, 0, Width, Height), new SKPoint(Width, 0), new SKPoint(Width - f, 0));
        Ramp(new SKRect(0, 0, Width, f), new SKPoint(0, 0), new SKPoint(0, f));
        Ramp(new SKRect(0, Height - f, Width, Height), new SKPoint(0, Height), new SKPoint(0, Height - f));
    }

    public AnimationSet Assemble(Image atlas)
    {
        var states = new Dictionary<string, AnimationClip>();
        for (var row = 0; row < Specs.Count; row++)
        {
            var spec = Specs[row];
            var frames = Enumerable.Range(0, spec.Frames)
                .Select(f => new Sprite(atlas, new RectInt(f * Width, row * Height, Width, Height), Pivot, PixelsPerUnit))
                .ToList();
            states[spec.State] = new AnimationClip(spec.State, frames, spec.FrameRate, spec.Loop, spec.Events);
        }
        return new AnimationSet(Path, states, Specs[0].State);
    }
}

internal static class AnimationBuilder
{
    public static AnimationRecipe Build(string path, IReadOnlyList<ClipSpec> specs, int width, int height,
        Vector2 pivot, float pixelsPerUnit, Action<SKCanvas, ClipSpec, int> draw, float feather = 0) =>
        new(path, specs, width, height, pivot, pixelsPerUnit, draw, feather);
}
