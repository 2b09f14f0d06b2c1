using System.Text;
using Sanguo.Art.Audio;
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Tools;

/// <summary>
/// Writes every asset as a file at its path under a folder: images as PNG, clips as WAV, animation sets as one
/// PNG per frame beside an .anim file in the engine's text form (states, frame rates, moments). This is also
/// where real art starts: edit a file and drop it into content/ at the same path; the engine reads it first.
/// </summary>
public static class AssetExport
{
    public static int Write(string directory, ArtLibrary? library = null)
    {
        library ??= new ArtLibrary();
        var count = 0;
        foreach (var path in ArtCatalog.AllImagePaths)
        {
            File.WriteAllBytes(Target(directory, path, ".png"), Raster.EncodePng(library.LoadImage(path)!));
            count++;
        }
        foreach (var path in ArtCatalog.AllAnimationPaths)
        {
            WriteAnimation(directory, path, library.LoadAnimation(path)!);
            count++;
        }
        foreach (var path in ArtCatalog.AllClipPaths)
        {
            File.WriteAllBytes(Target(directory, path, ".wav"), Wav.Encode(library.LoadClip(path)!));
            count++;
        }
        return count;
    }

    /// <summary>Frames go to a folder named after the set ("ShiBing01/Attack_2.png"), the description to
    /// "ShiBing01.anim"; frame paths in it are relative to the .anim file, as the engine expects.</summary>
    public static void WriteAnimation(string directory, string path, AnimationSet set)
    {
        var anim = Target(directory, path, ".anim");
        var name = Path.GetFileName(path);
        var text = new StringBuilder($"default {set.DefaultState}\n");
        foreach (var clip in set.States.Values)
        {
            text.Append(FormattableString.Invariant($"state {clip.Name} fps {clip.FrameRate} loop {(clip.Loop ? "true" : "false")}\n"));
            for (var i = 0; i < clip.Frames.Count; i++)
            {
                var frame = clip.Frames[i];
                var file = $"{name}/{clip.Name}_{i}.png";
                File.WriteAllBytes(Target(Path.GetDirectoryName(anim)!, file[..^4], ".png"), Raster.EncodePng(Crop(frame)));
                text.Append(FormattableString.Invariant($"pivot {frame.Pivot.X} {frame.Pivot.Y}\nppu {frame.PixelsPerUnit}\nframe {file}\n"));
            }
            foreach (var e in clip.Events)
                text.Append(FormattableString.Invariant($"event {e.Time} {e.Name}\n"));
        }
        File.WriteAllText(anim, text.ToString());
    }

    static Image Crop(Sprite frame)
    {
        var (src, r) = (frame.Image, frame.Source);
        if (r.X == 0 && r.Y == 0 && r.Width == src.Width && r.Height == src.Height) return src;
        var rgba = new byte[r.Width * r.Height * 4];
        for (var y = 0; y < r.Height; y++)
            Array.Copy(src.Rgba, ((r.Y + y) * src.Width + r.X) * 4, rgba, y * r.Width * 4, r.Width * 4);
        return new Image(r.Width, r.Height, rgba);
    }

    static string Target(string directory, string path, string extension)
    {
        var file = Path.Combine(directory, path.Replace('/', Path.DirectorySeparatorChar) + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
