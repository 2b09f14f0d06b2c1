namespace Sanguo.Desktop.Tests;

/// <summary>The tests that lay the game's screens out in this process (one store and one set of scene managers
/// at a time) and drive a real window: run one by one, apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "real window";
}
