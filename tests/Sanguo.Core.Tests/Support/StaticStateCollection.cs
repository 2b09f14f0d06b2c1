namespace Sanguo.Core.Tests.Support;

/// <summary>
/// Tests that swap process-wide state (SettingsStore.Current, GameRandom.Factory, GameClock, MapView.Current)
/// join this collection: its classes never run in parallel with each other or with other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}
