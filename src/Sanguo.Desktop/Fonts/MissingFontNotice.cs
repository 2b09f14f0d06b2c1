using SkiaSharp;

namespace Sanguo.Desktop.Fonts;

/// <summary>
/// What the window says when no Chinese font is installed, instead of drawing empty boxes. Chinese cannot be
/// drawn then, so the whole notice (both languages) is drawn into a picture while packaging, with the packaging
/// machine's fonts, and shipped beside the executable (<see cref="PictureFile"/>); without the picture (a
/// developer's build) the window draws the English lines with whatever Latin font there is.
/// </summary>
internal static class MissingFontNotice
{
    internal const string PictureFile = "no-chinese-font.png";
    internal const int Width = 1280, Height = 720;

    internal static readonly string[] Chinese =
    [
        "找不到中文字体",
        "三国的文字都是中文，需要一个中文字体，但本机没有找到。请安装后重新启动游戏：",
        "Debian / Ubuntu：sudo apt install fonts-noto-cjk",
        "Fedora：sudo dnf install google-noto-sans-cjk-fonts　　Arch：sudo pacman -S noto-fonts-cjk",
        "Windows：在“设置 › 时间和语言 › 语言”中添加“中文(简体)”；macOS：在“字体册”中安装中文字体。",
        "也可以用环境变量 SANGUO_FONT 指定一个字体文件。按 Esc 或关闭窗口退出。",
    ];

    internal static readonly string[] English =
    [
        "No Chinese font found",
        "All of Sanguo's text is Chinese and needs a Chinese font; none was found here. Install one, then start again:",
        "Debian / Ubuntu: sudo apt install fonts-noto-cjk",
        "Fedora: sudo dnf install google-noto-sans-cjk-fonts      Arch: sudo pacman -S noto-fonts-cjk",
        "Windows: add Chinese (Simplified) in Settings > Time & language > Language; macOS: install one in Font Book.",
        "Or name a font file in the SANGUO_FONT setting. Press Esc or close the window to quit.",
    ];

    internal static readonly (byte R, byte G, byte B) Paper = (0xEF, 0xE4, 0xC8), Ink = (0x2B, 0x24, 0x20), Lacquer = (0x8E, 0x1F, 0x1B);

    /// <summary>The notice in both languages as a PNG, drawn with <paramref name="cjk"/> (which has Latin letters too).</summary>
    internal static byte[] Picture(FontFile cjk)
    {
        using var typeface = SKTypeface.FromFile(cjk.Path, cjk.Index)
            ?? throw new InvalidDataException($"{cjk.Path} face {cjk.Index} could not be opened");
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(new SKColor(Paper.R, Paper.G, Paper.B));
            using var frame = new SKPaint { Color = new SKColor(Lacquer.R, Lacquer.G, Lacquer.B), Style = SKPaintStyle.Stroke, StrokeWidth = 6, IsAntialias = true };
            c.DrawRoundRect(new SKRect(24, 24, Width - 24, Height - 24), 18, 18, frame);
            var y = 92f;
            foreach (var lines in new[] { Chinese, English })
            {
                for (var i = 0; i < lines.Length; i++)
                {
                    var title = i == 0;
                    using var font = new SKFont(typeface, title ? 40 : 21) { Subpixel = true, Edging = SKFontEdging.Antialias };
                    var colour = title ? Lacquer : Ink;
                    using var paint = new SKPaint { Color = new SKColor(colour.R, colour.G, colour.B), IsAntialias = true };
                    c.DrawText(lines[i], 72, y, SKTextAlign.Left, font, paint);
                    y += title ? 58 : i == 1 ? 44 : 36;
                }
                y += 48;
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
