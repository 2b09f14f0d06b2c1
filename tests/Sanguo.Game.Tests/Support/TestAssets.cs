using Sanguo.Engine.Assets;

namespace Sanguo.Game.Tests.Support;

/// <summary>
/// Small stand-ins for the art library: every "Music/…" path is a clip of <see cref="ClipLength"/> seconds, every
/// image path a small picture unless listed in <see cref="MissingImages"/>.
/// </summary>
public sealed class TestAssets : IAssetSource
{
    public const float ClipLength = 0.25f;
    public HashSet<string> MissingImages { get; } = [];
    public List<string> ImagesLoaded { get; } = [];

    public Image? LoadImage(string path)
    {
        if (MissingImages.Contains(path)) return null;
        ImagesLoaded.Add(path);
        var w = path.Contains("cloud") ? 200 + path[^1] : 16;
        return new Image(w, 16, new byte[w * 16 * 4]);
    }

    public AudioClip? LoadClip(string path) =>
        path.StartsWith("Music/", StringComparison.Ordinal) ? new AudioClip(path, new short[(int)(44100 * ClipLength)], 44100) : null;

    public AnimationSet? LoadAnimation(string path) => null;
}
