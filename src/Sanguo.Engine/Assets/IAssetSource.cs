namespace Sanguo.Engine.Assets;

/// <summary>
/// Something that can answer a resource path with an asset, or null when it has none. The engine asks the
/// files under content/ first, then the procedural library, so real art can replace any generated asset.
/// </summary>
public interface IAssetSource
{
    Image? LoadImage(string path);
    AudioClip? LoadClip(string path);
    AnimationSet? LoadAnimation(string path);
}

/// <summary>
/// A source that can give a picture's pixels again (from a disk cache, by drawing it anew), so an uploaded
/// picture need not keep them in memory. The bytes must equal the first ones.
/// </summary>
public interface IPixelSource
{
    byte[]? LoadPixels(string path);
}
