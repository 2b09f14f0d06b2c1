/*
 * Moves pixels between Skia and the engine's Image, converting alpha on the way: Skia draws on
 * premultiplied bitmaps, while Image holds straight RGBA. Draw paints on a fresh bitmap and passes
 * it to ToImage; EncodePng goes the other way through ToBitmap.
 */
using System.Runtime.InteropServices;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Drawing;

/// <summary>Skia canvases in, engine images out (straight RGBA, rows top to bottom).</summary>
internal static class Raster
{
    public static Image Draw(int width, int height, Action<SKCanvas> paint, Borders slice = default)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Painting starts from full transparency, so whatever the callback leaves untouched
            // stays see-through.
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return ToImage(bitmap, slice);
    }

    public static Image ToImage(SKBitmap bitmap, Borders slice = default)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Rows are packed without padding, four bytes a pixel: 96 by 96 takes 36,864 bytes. The
        // array is pinned because native code writes to its address, and the finally block unpins
        // it even when the read fails.
        var bytes = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read back the drawn pixels");
        }
        finally { handle.Free(); }
        return new Image(bitmap.Width, bitmap.Height, bytes) { Slice = slice };
    }

    /// <summary>An engine image as a Skia bitmap (premultiplied), for composing sheets and atlases.</summary>
    public static SKBitmap ToBitmap(Image image)
    {
        var src = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var handle = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(src, handle.AddrOfPinnedObject(), src.RowBytes);
            // The pixmap points straight at the pinned array, so the drawing must finish before
            // the handle is freed.
            using var img = SKImage.FromPixels(pixmap);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(img, 0, 0);
        }
        finally { handle.Free(); }
        // The caller owns this bitmap and must dispose it, as EncodePng does.
        return bitmap;
    }

    public static byte[] EncodePng(Image image)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
