using System.Text.Json;
using Sanguo.Art.Audio;
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Tools;

/// <summary>
/// Writes every asset as a file at its path under a folder: images as PNG, clips as WAV, animation sets as
/// their atlas PNG with a JSON description of states, frames and moments beside it. This is also where real
/// art starts: edit a file and drop it into content/ at the same path.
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
            var set = library.LoadAnimation(path)!;
            var atlas = set.States.Values.First().Frames[0].Image;
            File.WriteAllBytes(Target(directory, path, ".png"), Raster.EncodePng(atlas));
            File.WriteAllText(Target(directory, path, ".anim.json"), Describe(set));
            count++;
        }
        foreach (var path in ArtCatalog.AllClipPaths)
        {
            File.WriteAllBytes(Target(directory, path, ".wav"), Wav.Encode(library.LoadClip(path)!));
            count++;
        }
        return count;
    }

    static string Target(string directory, string path, string extension)
    {
        var file = Path.Combine(directory, path.Replace('/', Path.DirectorySeparatorChar) + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    static string Describe(AnimationSet set) => JsonSerializer.Serialize(new
    {
        path = set.Path,
        defaultState = set.DefaultState,
        states = set.States.Values.Select(c => new
        {
            name = c.Name,
            frameRate = c.FrameRate,
            loop = c.Loop,
            length = c.Length,
            events = c.Events.Select(e => new { time = e.Time, name = e.Name }),
            frames = c.Frames.Select(f => new
            {
                x = f.Source.X, y = f.Source.Y, w = f.Source.Width, h = f.Source.Height,
                pivotX = f.Pivot.X, pivotY = f.Pivot.Y, pixelsPerUnit = f.PixelsPerUnit,
            }),
        }),
    }, new JsonSerializerOptions { WriteIndented = true });
}
