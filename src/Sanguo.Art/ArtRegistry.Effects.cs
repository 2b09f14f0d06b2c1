namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterEffects() { }
}
