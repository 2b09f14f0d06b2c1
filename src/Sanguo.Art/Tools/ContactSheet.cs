/*
 * Lays out thumbnails of the catalogue's images and animation clips and writes them to one PNG.
 * Write only measures: for each asset it adds a cell holding a size and a drawing callback. Render
 * then places the cells in rows, which gives the sheet's height, creates the bitmap and runs the
 * callbacks with the cell's corner as the origin. The measured size and what the callback draws
 * must therefore agree, or neighbours overlap.
 */
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Tools;

/// <summary>
/// One labelled sheet of every image and every animation's frames, on a paper-grey ground with a checker
/// under each asset so transparency shows. Faction variants of a set are shown as one idle frame per colour.
/// </summary>
public static class ContactSheet
{
    const int SheetWidth = 2400, Pad = 12, LabelHeight = 16, SmallBox = 150, LargeBox = 560;

    public static void Write(string pngPath, ArtLibrary? library = null)
    {
        library ??= new ArtLibrary();
        var cells = new List<(int W, int H, Action<SKCanvas> Draw)>();
        foreach (var path in ArtCatalog.AllImagePaths)
        {
            var image = library.LoadImage(path)!;
            var box = image.Width * image.Height > 300 * 300 ? LargeBox : SmallBox;
            // Shrinks to fit the box but never enlarges: 1280×720 counts as large and gets 0.4375,
            // so 560×315, while a 64×64 icon stays at 1.
            var s = Math.Min(1f, Math.Min(box / (float)image.Width, box / (float)image.Height));
            int w = Math.Max(LabelWidth(Short(path)), (int)(image.Width * s)), h = (int)(image.Height * s);
            cells.Add((w, h + LabelHeight, c => DrawImage(c, image, new SKRect(0, 0, image.Width * s, image.Height * s), Short(path))));
        }
        // A path whose last segment is a faction key is a colour variant; the loop below leaves
        // these out and shows them together after their base set.
        var variants = ArtCatalog.AllAnimationPaths.Where(p => Factions.IsKey(p[(p.LastIndexOf('/') + 1)..])).ToList();
        foreach (var path in ArtCatalog.AllAnimationPaths.Except(variants))
        {
            var set = library.LoadAnimation(path)!;
            foreach (var clip in set.States.Values)
            {
                // The first frame fixes the scale and box for the whole clip, so a frame of
                // another size is stretched into it. A first frame of 220×160 gives 0.5 and boxes
                // of 110×80.
                var f0 = clip.Frames[0].Source;
                var s = Math.Min(1f, 110f / Math.Max(f0.Width, f0.Height));
                int fw = (int)(f0.Width * s), fh = (int)(f0.Height * s);
                var label = $"{Short(path)} {clip.Name} {clip.Length:0.###}s" +
                            string.Concat(clip.Events.Select(e => $" {e.Name}@{e.Time:0.###}"));
                cells.Add((Math.Max(fw * clip.Frames.Count, LabelWidth(label)), fh + LabelHeight, c =>
                {
                    for (var i = 0; i < clip.Frames.Count; i++)
                        DrawSprite(c, clip.Frames[i], new SKRect(i * fw, 0, (i + 1) * fw, fh));
                    Label(c, label, 0, fh);
                }));
            }
            // The added slash keeps out variants of a set whose name merely begins with this one.
            var own = variants.Where(v => v.StartsWith(path + "/", StringComparison.Ordinal)).ToList();
            if (own.Count == 0) continue;
            var first = set.States[set.DefaultState].Frames[0].Source;
            var sc = Math.Min(1f, 80f / Math.Max(first.Width, first.Height));
            int vw = (int)(first.Width * sc), vh = (int)(first.Height * sc);
            cells.Add((vw * own.Count, vh + LabelHeight, c =>
            {
                for (var i = 0; i < own.Count; i++)
                {
                    // Loaded when Render runs the callback, not while measuring; the box comes
                    // from the base set's default state.
                    var v = library.LoadAnimation(own[i])!;
                    DrawSprite(c, v.States[v.DefaultState].Frames[0], new SKRect(i * vw, 0, (i + 1) * vw, vh));
                }
                Label(c, Short(path) + " /<colour key> x" + own.Count, 0, vh);
            }));
        }
        Render(pngPath, cells);
    }

    static void Render(string pngPath, List<(int W, int H, Action<SKCanvas> Draw)> cells)
    {
        var placed = new List<(float X, float Y, Action<SKCanvas> Draw)>();
        float x = Pad, y = Pad, rowH = 0;
        foreach (var (w, h, draw) in cells)
        {
            // Starts a new row when the cell would pass the right margin at 2388. The second test
            // keeps a cell wider than the sheet on a row that is still empty, where it is cut off
            // at the edge, instead of adding a useless gap above it.
            if (x + w > SheetWidth - Pad && x > Pad) { x = Pad; y += rowH + Pad; rowH = 0; }
            placed.Add((x, y, draw));
            x += w + Pad;
            rowH = Math.Max(rowH, h);
        }
        // Known only once the last cell is placed; an empty list still gives 24 px.
        var height = (int)(y + rowH + Pad);
        using var bitmap = new SKBitmap(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x9A, 0x96, 0x8E));
            foreach (var (px, py, draw) in placed)
            {
                canvas.Save();
                canvas.Translate(px, py);
                draw(canvas);
                canvas.Restore();
            }
        }
        // The full path gives a bare file name a folder too; without it the folder name would be
        // empty and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    static string Short(string path) => path.StartsWith("Images/", StringComparison.Ordinal) ? path[7..] :
        path.StartsWith("Prefabs/", StringComparison.Ordinal) ? path[8..] : path;

    static void DrawImage(SKCanvas c, Image image, SKRect dest, string label)
    {
        using var bitmap = Raster.ToBitmap(image);
        Checker(c, dest);
        using var img = SKImage.FromBitmap(bitmap);
        c.DrawImage(img, new SKRect(0, 0, image.Width, image.Height), dest, Sampling);
        Label(c, label, 0, dest.Bottom);
    }

    static void DrawSprite(SKCanvas c, Sprite sprite, SKRect dest)
    {
        using var bitmap = Raster.ToBitmap(sprite.Image);
        Checker(c, dest);
        var src = new SKRect(sprite.Source.X, sprite.Source.Y, sprite.Source.X + sprite.Source.Width, sprite.Source.Y + sprite.Source.Height);
        using var img = SKImage.FromBitmap(bitmap);
        c.DrawImage(img, src, dest, Sampling);
        // The pivot is a fraction from the left and the bottom, while the canvas counts down from
        // the top, hence the subtraction: pivot (0.5, 0.25) in a 100×80 box at the origin puts the
        // dot at 50, 60.
        using var pivot = Ink.Fill(new SKColor(255, 0, 80, 160));
        c.DrawCircle(dest.Left + dest.Width * sprite.Pivot.X, dest.Bottom - dest.Height * sprite.Pivot.Y, 1.5f, pivot);
    }

    static void Checker(SKCanvas c, SKRect r)
    {
        using var a = Ink.Fill(new SKColor(0xB4, 0xB0, 0xA8));
        using var b = Ink.Fill(new SKColor(0xA4, 0xA0, 0x98));
        c.DrawRect(r, a);
        // Odd rows start 8 px further right so the squares alternate, and Min trims the last ones
        // to stay inside r.
        for (var yy = r.Top; yy < r.Bottom; yy += 8)
            for (var xx = r.Left + ((int)((yy - r.Top) / 8) % 2) * 8; xx < r.Right; xx += 16)
                c.DrawRect(new SKRect(xx, yy, Math.Min(xx + 8, r.Right), Math.Min(yy + 8, r.Bottom)), b);
    }

    /// <summary>
    /// Must use the same typeface and size as Label, or cells come out too narrow for their text.
    /// </summary>
    static int LabelWidth(string text)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        return (int)font.MeasureText(text) + 4;
    }

    static void Label(SKCanvas c, string text, float x, float top)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        using var paint = new SKPaint { Color = new SKColor(0x1A, 0x16, 0x12), IsAntialias = true };
        // DrawText takes the baseline: 12 px down leaves 4 of the 16 px of LabelHeight for
        // descenders.
        c.DrawText(text, x + 1, top + 12, font, paint);
    }
}
