using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;
using SkiaSharp;

namespace Sanguo.Art.Tools;

/// <summary>
/// Every unit kind in every faction colour standing on the battle field at the size a 1280×720 window shows
/// them (the battle view is 10.8 units high), one row per kind, for judging colour and silhouette at a glance.
/// </summary>
public static class BattleSheet
{
    /// <summary>Screen pixels per world unit at 1280×720.</summary>
    public const float ScreenPixelsPerUnit = 720f / 10.8f;

    public static readonly IReadOnlyList<string> Kinds =
    [
        .. ArtCatalog.UnitKinds.Select(ArtCatalog.Unit), ArtCatalog.Summoned(7), ArtCatalog.Summoned(8),
    ];

    public static void Write(string pngPath, ArtLibrary? library = null, string state = "Idle", int frame = 0)
    {
        library ??= new ArtLibrary();
        const int width = 1280, columnWidth = 108, left = 92;
        static int RowHeight(string kind) => kind.Contains("JiangLing", StringComparison.Ordinal) || kind.Contains("/XF", StringComparison.Ordinal) ? 96 : 74;
        var height = Kinds.Sum(RowHeight) + 40;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            var field = library.LoadImage(ArtCatalog.BattleField)!;
            using (var fieldBitmap = Raster.ToBitmap(field))
            using (var img = SKImage.FromBitmap(fieldBitmap))
            {
                // The field at screen scale, its centre at the sheet's centre (cropped, as the camera would).
                var scale = ScreenPixelsPerUnit / 80f;
                float fw = field.Width * scale, fh = field.Height * scale;
                // A sheet taller than the field shows it again below (a look sheet only).
                for (var copy = 0; copy * fh < height; copy++)
                {
                    var dest = new SKRect(width / 2f - fw / 2, copy * fh, width / 2f + fw / 2, (copy + 1) * fh);
                    c.DrawImage(img, new SKRect(0, 0, field.Width, field.Height), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                }
            }
            using var font = new SKFont(SKTypeface.Default, 12);
            using var text = new SKPaint { Color = new SKColor(0xF3, 0xE6, 0xC4), IsAntialias = true };
            for (var k = 0; k < Factions.Keys.Count; k++)
                c.DrawText(Factions.Keys[k], left + k * columnWidth + 30, 22, font, text);
            var baseY = 40f;
            for (var row = 0; row < Kinds.Count; row++)
            {
                baseY += RowHeight(Kinds[row]);
                c.DrawText(Kinds[row][(Kinds[row].LastIndexOf('/') + 1)..], 6, baseY - 20, font, text);
                var y = baseY - 8;
                for (var k = 0; k < Factions.Keys.Count; k++)
                {
                    var set = library.LoadAnimation(ArtCatalog.Coloured(Kinds[row], Factions.Keys[k]))!;
                    var clip = set.States.TryGetValue(state, out var s) ? s : set.States[set.DefaultState];
                    Draw(c, clip.Frames[Math.Min(frame, clip.Frames.Count - 1)], left + k * columnWidth + 50, y);
                }
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    /// <summary>A sprite with its pivot on the given screen point, at screen scale.</summary>
    static void Draw(SKCanvas c, Sprite sprite, float x, float y)
    {
        using var bitmap = Raster.ToBitmap(sprite.Image);
        using var img = SKImage.FromBitmap(bitmap);
        var scale = ScreenPixelsPerUnit / sprite.PixelsPerUnit;
        float w = sprite.Source.Width * scale, h = sprite.Source.Height * scale;
        var dest = new SKRect(x - w * sprite.Pivot.X, y - h * (1 - sprite.Pivot.Y), x + w * (1 - sprite.Pivot.X), y + h * sprite.Pivot.Y);
        var src = new SKRect(sprite.Source.X, sprite.Source.Y, sprite.Source.X + sprite.Source.Width, sprite.Source.Y + sprite.Source.Height);
        c.DrawImage(img, src, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
