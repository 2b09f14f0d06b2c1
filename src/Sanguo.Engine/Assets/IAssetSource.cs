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
