using Sanguo.Art.Audio;
using Sanguo.Art.Drawing;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>
/// Assets an artist dropped into a folder (normally content/), at the same paths: "Images/UI/others/cloud1.png",
/// "Music/button.wav". Put it in front of the library with <see cref="LayeredAssetSource"/> so real art replaces
/// the generated one. Paths that would leave the folder are refused; unreadable files count as absent.
/// Animation sets are not read from files; those stay with the library.
/// </summary>
public sealed class ContentFolderSource(string root) : IAssetSource
{
    readonly string root = Path.GetFullPath(root);

    public Image? LoadImage(string path)
    {
        var file = Resolve(path, ".png");
        if (file == null) return null;
        try { return Raster.DecodePng(File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { return null; }
    }

    public AudioClip? LoadClip(string path)
    {
        var file = Resolve(path, ".wav");
        if (file == null) return null;
        try { return Wav.Decode(path, File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { return null; }
    }

    public AnimationSet? LoadAnimation(string path) => null;

    string? Resolve(string path, string extension)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(root, path + extension));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }
}

/// <summary>Asks each source in turn and takes the first answer.</summary>
public sealed class LayeredAssetSource(params IAssetSource[] sources) : IAssetSource
{
    public Image? LoadImage(string path) => sources.Select(s => s.LoadImage(path)).FirstOrDefault(a => a != null);
    public AudioClip? LoadClip(string path) => sources.Select(s => s.LoadClip(path)).FirstOrDefault(a => a != null);
    public AnimationSet? LoadAnimation(string path) => sources.Select(s => s.LoadAnimation(path)).FirstOrDefault(a => a != null);
}
